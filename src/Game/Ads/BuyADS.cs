using System.Collections;
using System.Globalization;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>
/// The earn page: a video for keys, a list of the maker's other apps that grant coins once their store
/// page has opened, the no-internet popup and the information popup, and the page's own counters.
/// </summary>
public class BuyADS : Behaviour
{
    public static BuyADS? Instance;

    static readonly WaitForSeconds LinkPause = new(0.2f);
    static readonly WaitForSeconds LinkRest = new(3f);

    /// <summary>The promotion entries, in list order.</summary>
    public List<GameObject> lisapp = new();

    /// <summary>Coin amount of the entry tapped last, as its text.</summary>
    public string? valuecoin;

    /// <summary>False from the moment a link opens until 0.2 s later.</summary>
    public bool continuedjumptolink = true;

    /// <summary>False only while the information popup runs.</summary>
    public bool alow = true;

    public Animator amin = null!;
    public Text Information = null!;
    public Animator aminnotinternet = null!;
    public GameObject showbtnss = null!;
    public GameObject showbtnssnotinternet = null!;
    /// <summary>The popup that says a store page could not be opened, so nothing was granted.</summary>
    public Animator aminlinkfailed = null!;
    public GameObject showbtnsslinkfailed = null!;
    public Text textkey = null!;
    public Text texcoin = null!;
    /// <summary>The earn page as the game flow shows it.</summary>
    public GameObject shopearm = null!;

    protected override void Start()
    {
        Instance = this;
        amin.Enabled = false;
        GetLisGame();
        showText();
    }

    /// <summary>Entries made for the other phone store are not offered here.</summary>
    public void GetLisGame()
    {
        foreach (var entry in lisapp)
            if (entry.Tag == Tags.AppIos) entry.SetActive(false);
    }

    /// <summary>Only while the runner stands in the run or menu place; seen from the character shop the page is reopened instead.</summary>
    public void showText()
    {
        if (Playermuving.player is not { } runner || !(runner.Transform.Position.Z > -4f)) return;
        var saved = managerdata.manager!;
        textkey.SetNumber(saved.getkey());
        texcoin.SetNumber(saved.Getcoin());
    }

    /// <summary>The video button.</summary>
    public void Earm_tovide() => GoogleMobileAdsScript.Instance?.ShowRewardBasedVideo();

    /// <summary>A promotion entry hands in its coin text before its link.</summary>
    public void Getvaluue(Text value) => valuecoin = value.Value;

    /// <summary>A promotion entry's tap with its store link.</summary>
    public void jumptolink(string link)
    {
        if (!alow) return;
        if (link.Length > Application.MaxUrlLength)
        {
            Debug.Log($"Promotion link refused: {link.Length} characters, and at most {Application.MaxUrlLength} are opened.");
            return;
        }
        if (!PromotionLink.IsSafe(link))
        {
            Debug.Log($"Promotion link refused \"{link}\": only plain absolute http and https addresses are opened.");
            return;
        }
        // The amount of this tap, so a later tap on another entry cannot change what this one grants.
        StartSequence(Link(link, valuecoin));
    }

    IEnumerator Link(string link, string? coins)
    {
        var check = Connectivity.Check();
        yield return check;
        if (check.Error != null)
        {
            Popup.Park(showbtnss, showbtnss);
            StartSequence(Popup.Play(aminnotinternet, atOnce: false));
            continuedjumptolink = alow = true;
            yield break;
        }
        if (!continuedjumptolink)
        {
            // A link opened less than 0.2 s ago: this tap is the same press again.
            continuedjumptolink = alow = true;
            yield break;
        }
        continuedjumptolink = false;
        if (!Application.OpenURL(link))
        {
            // No store page came up, so there is nothing to come back from and nothing is granted.
            StartSequence(Popup.Play(aminlinkfailed, atOnce: false));
            continuedjumptolink = alow = true;
            yield break;
        }
        StartSequence(Grant(coins));
        yield return LinkRest;
        continuedjumptolink = alow = true;
    }

    /// <summary>Game time stands still while the browser has the screen, so this lands when the player is back.</summary>
    IEnumerator Grant(string? coins)
    {
        yield return LinkPause;
        // An information popup running now swallows the grant.
        if (!alow) yield break;
        continuedjumptolink = true;
        if (int.TryParse(coins, NumberStyles.None, CultureInfo.InvariantCulture, out int amount) && amount > 0)
            managerdata.manager!.savecoin(amount);
        RefreshCounters();
    }

    void RefreshCounters()
    {
        if (Playermuving.player is { } runner && !(runner.Transform.Position.Z < -5f)) showText();
        else if (shopearm.ActiveSelf) UImanager.uimanager?.onpenshopEarm();
    }

    /// <summary>Shows <paramref name="value"/> for a few seconds; grants nothing.</summary>
    public void StartAddcoinToLogFacebook(string value) => StartSequence(InformationPopup(value));

    IEnumerator InformationPopup(string value)
    {
        if (!alow) yield break;
        alow = false;
        Information.Value = value;
        yield return Popup.Play(amin, atOnce: true);
        RefreshCounters();
        alow = true;
    }

    protected override void OnDisable()
    {
        alow = true;
        amin.Enabled = false;
        aminnotinternet.Enabled = false;
        aminlinkfailed.Enabled = false;
        Popup.Park(showbtnss, showbtnss);
        Popup.Park(showbtnssnotinternet, showbtnss);
        Popup.Park(showbtnsslinkfailed, showbtnss);
    }
}
