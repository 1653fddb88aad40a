using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>Switches between the home menu and the 3D shop: the shop's flat view only reaches the preview stands in front of the lens.</summary>
public class Showandhide : Behaviour
{
    public const float ShopFarClip = 1.81f;
    public const float MenuFarClip = 100f;

    /// <summary>The shop camera is this object's third child.</summary>
    public const int CameraChild = 2;

    // Scene references, set by the shop's builder.
    public GameObject MEnubuy = null!;
    public GameObject thismenu = null!;
    /// <summary>The home scenery; the intro set when the scene has one.</summary>
    public GameObject? map;
    public Camera? cam;

    /// <summary>The shop button of the home menu.</summary>
    public void backcameratobehigh()
    {
        MEnubuy.SetActive(true);
        thismenu.SetActive(false);
        Playermuving.player!.OpenMenu3D();
        map ??= mapitro.instance?.GameObject;
        map?.SetActive(false);
        cam = Transform.GetChild(CameraChild).GameObject.GetComponent<Camera>()!;
        GameObject.GetComponent<Animator>()!.Enabled = false;
        cam.Orthographic = true;
        cam.FarClip = ShopFarClip;
    }

    /// <summary>The shop's back button: the runner shows what was chosen.</summary>
    public void gotothemain()
    {
        thismenu.SetActive(true);
        Playermuving.player!.loadinganimation();
        MEnubuy.SetActive(false);
        map?.SetActive(true);
        if (cam != null)
        {
            cam.Orthographic = false;
            cam.FarClip = MenuFarClip;
        }
        Transform.Root.GameObject.GetComponent<Animator>()!.Enabled = true;
        // The menu's balances show what was spent in the shop.
        UImanager.uimanager?.awakemainmenu();
    }
}
