using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>Holds the earn page's three offer buttons for the scene; it does nothing itself.</summary>
public class UimanagerAdmod : Behaviour
{
    public GameObject? btn_Getcoinvideo;
    public GameObject? btn_Getcoin_logto_facebook;
    public GameObject? btn_Getcoin_Intall_App;
}
