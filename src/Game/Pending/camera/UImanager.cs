namespace YardRunner.Game;

public partial class UImanager
{
    /// <summary>Will open the crash window; until then a crash or a catch simply ends the run.</summary>
    public void Lost() => Playermuving.isplay = false;
}
