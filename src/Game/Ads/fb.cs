#pragma warning disable CS8981 // the game's class names are lower-case words
using System.Collections;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>
/// The social-login offer. Logging in, sharing and friends are not part of this game, so it never grants
/// coins: what is left is its connectivity check with the no-internet popup and the saved reward flag.
/// </summary>
public class fb : Behaviour
{
    public static fb? checkloging;

    static readonly WaitForSeconds OneSecond = new(1f);

    /// <summary>The social offer is still open.</summary>
    public bool isadspanel = true;

    /// <summary>The social panel.</summary>
    public GameObject PanelActip = null!;

    /// <summary>Its no-internet popup.</summary>
    public Animator amin = null!;

    /// <summary>The popup's carrier, parked above the screen.</summary>
    public GameObject showbtnss = null!;

    protected override void Awake()
    {
        if (KeyValueStore.HasKey(managerdata.LoginRewardKey)) return;
        KeyValueStore.SetInt(managerdata.LoginRewardKey, 0);
        KeyValueStore.Save();
    }

    protected override void Start() => checkloging = this;

    /// <summary>The end-of-run screens ask; there is no login to check, so it only waits.</summary>
    public void checkLogin()
    {
        if (isadspanel && PanelActip.ActiveInHierarchy) StartSequence(Wait());
    }

    IEnumerator Wait()
    {
        yield return OneSecond;
    }

    /// <summary>The social entry of the earn page: online it closes the offer, offline it says so. Nothing is granted.</summary>
    public void GetCoinInADS_Logto_Facebook(int value) => StartSequence(LogIn());

    IEnumerator LogIn()
    {
        var check = Connectivity.Check();
        yield return check;
        if (check.Error != null) StartSequence(Popup.Play(amin, atOnce: false));
        else if (KeyValueStore.GetInt(managerdata.LoginRewardKey) != 1) isadspanel = false;
    }

    protected override void OnDisable()
    {
        amin.Enabled = false;
        Popup.Park(showbtnss, showbtnss);
    }
}
