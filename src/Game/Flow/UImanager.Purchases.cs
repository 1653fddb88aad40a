using System.Collections;
using System.Globalization;
using YardRunner.Engine;

namespace YardRunner.Game;

// The item shop (consumables and upgrades), the home menu's hoverboard dialog and the mystery box.
public partial class UImanager
{
    public const int BoardPrice = 300;
    public const int HeadstartPrice = 2000;
    public const int BoxPrice = 500;

    /// <summary>The level an upgrade stops at: the price table ends there.</summary>
    public const int TopLevel = 6;

    public const string TopLevelPrice = "MAX";
    public const string YouHave = "You have";
    public const string YouHaveBought = "You have : ";
    public const string LoginRewardTaken = "You got";
    public const string LoginToEarn = "Login to get coins";

    /// <summary>The card children that hold an upgrade's level bar and price.</summary>
    public const string LevelBar = "Slider";
    public const string PriceText = "txtseo";

    // Bools and the state of the animator that plays the box.
    public const string BoxShown = "box";
    public const string BoxOpen = "open";
    public const string BoxOpening = "mian";
    // Bools of a shop card's animator.
    public const string CardOpen = "open";
    public const string CardClose = "close";

    /// <summary>The notice that the coins do not reach a price that was pressed.</summary>
    public const string NotEnoughCoins = "notenoughcoins";

    static readonly WaitForSeconds BoxCloseHold = new(2f);
    const float NoticeSeconds = 2f;

    /// <summary>An upgrade: its saved level and the card that shows it.</summary>
    public readonly record struct Upgrade(Func<managerdata, int> Level, Action<managerdata, int> Add, Func<UImanager, GameObject> Card);

    /// <summary>Jetpack, super sneakers, coin magnet and double coins, in card order.</summary>
    public static readonly Upgrade[] Upgrades =
    {
        new(d => d.GetDataItemFly(), (d, v) => d.SaveDataItemFly(v), u => u.imgjetpack),
        new(d => d.GetDataItemGiay(), (d, v) => d.SaveDataItemGiay(v), u => u.imgSuperSneakers),
        new(d => d.GetDataItemMagnet(), (d, v) => d.SaveDataItemMagnet(v), u => u.imgSuperMagnet),
        new(d => d.GetDataItemX2(), (d, v) => d.SaveDataItemX2(v), u => u.imgX2Coin),
    };

    /// <summary>What a mystery box can hold, one in four each.</summary>
    public static readonly (string text, Action<managerdata> give)[] Prizes =
    {
        ("Get 500 coin", d => d.savecoin(500)),
        ("Get 1000 coin", d => d.savecoin(1000)),
        ("x3 skateboard", d => d.savevan(3)),
        ("x1 Key revival", d => d.savekey(1)),
    };

    // Scene references of the item shop, set by its builder. The cards are objects with an animator that folds them open.
    public GameObject panel_main_shop = null!;
    public GameObject panel_Earm_Coin = null!;
    public Text txtkeyinshop = null!;
    public Text txtcoininshop = null!;
    public Text counHoverboard = null!;
    public Text showyouhaveHeadstar = null!;
    public Text showtextog_facebook = null!;
    public GameObject imgHoverboard = null!;
    public GameObject MysteryBox = null!;
    public GameObject imgheadstart = null!;
    public GameObject imgjetpack = null!;
    public GameObject imgSuperSneakers = null!;
    public GameObject imgSuperMagnet = null!;
    public GameObject imgX2Coin = null!;
    /// <summary>The card that is expanded, if any.</summary>
    public Animator? layoutamin;
    /// <summary>Level bar and price text of the card refreshed last.</summary>
    public Slider? jetpackslider;
    public Text? gettx;

    // Scene references of the mystery box.
    public GameObject showieffcts = null!;
    public Text yourrandumitembox = null!;
    public Text showtexbox = null!;

    public GameObject notenoughcoins = null!;

    Sequence? closeHold;
    Sequence? noticeHold;

    static managerdata Saved => managerdata.manager!;

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The item page of the shop.</summary>
    public void onpenshop()
    {
        loaditem();
        OpenShopPage(items: true);
    }

    /// <summary>The earning page of the shop.</summary>
    public void onpenshopEarm()
    {
        showtextog_facebook.Value = KeyValueStore.GetInt(managerdata.LoginRewardKey) == 1 ? LoginRewardTaken : LoginToEarn;
        loaditem();
        OpenShopPage(items: false);
    }

    void OpenShopPage(bool items)
    {
        shoppanel!.SetActive(true);
        panel_Earm_Coin.SetActive(!items);
        panel_main_shop.SetActive(items);
        ShowShopCounts();
    }

    /// <summary>The balances and what is held, as the shop shows them when it opens.</summary>
    void ShowShopCounts()
    {
        ShowShopBalances();
        counHoverboard.Value = YouHave + " " + Number(Saved.getvan());
        showyouhaveHeadstar.Value = YouHave + Number(Saved.GetFly());
    }

    /// <summary>The item shop's close button; the menu's balances show what was spent.</summary>
    public void CloseItemShop()
    {
        shoppanel!.SetActive(false);
        awakemainmenu();
    }

    void ShowShopBalances()
    {
        txtkeyinshop.Value = Number(Saved.getkey());
        txtcoininshop.Value = Number(Saved.Getcoin());
    }

    /// <summary>Expands a card and folds the one expanded before.</summary>
    public void setanimation(GameObject animation)
    {
        if (layoutamin != null)
        {
            layoutamin.SetBool(CardClose, true);
            layoutamin.SetBool(CardOpen, false);
        }
        layoutamin = animation.GetComponent<Animator>()!;
        layoutamin.SetBool(CardOpen, true);
        layoutamin.SetBool(CardClose, false);
    }

    public void OpenBigMenuHoverboard() => setanimation(imgHoverboard);
    public void OpenBigMenuMysteryBox() => setanimation(MysteryBox);
    public void OpenBigMenuHeadstart() => setanimation(imgheadstart);
    public void ClicItemJetpack() => setanimation(imgjetpack);
    public void ClicItemSuperSneakers() => setanimation(imgSuperSneakers);
    public void ClicItemSuperMagnet() => setanimation(imgSuperMagnet);
    public void ClicItemX2() => setanimation(imgX2Coin);

    /// <summary>Refreshes the four upgrade cards.</summary>
    public void loaditem()
    {
        foreach (var upgrade in Upgrades)
        {
            int level = upgrade.Level(Saved);
            loadatherimg(upgrade.Card(this), level, Saved.Getprice(level));
        }
    }

    /// <summary>Writes a card's level into its bar and its next price, or that it is at the top.</summary>
    public void loadatherimg(GameObject img, int valuelv, int valueprice)
    {
        jetpackslider = img.Transform.Find(LevelBar)!.GameObject.GetComponent<Slider>()!;
        jetpackslider.Value = valuelv;
        gettx = img.Transform.Find(PriceText)!.GameObject.GetComponent<Text>()!;
        gettx.Value = valuelv >= TopLevel ? TopLevelPrice : Number(valueprice);
        ShowShopBalances();
    }

    public void BuyitemJetpack() => BuyUpgrade(Upgrades[0]);
    public void BuyitemSuperSneakers() => BuyUpgrade(Upgrades[1]);
    public void BuyitemSuperMagnet() => BuyUpgrade(Upgrades[2]);
    public void BuyitemX2() => BuyUpgrade(Upgrades[3]);

    /// <summary>One level up for its price; at the top level there is nothing more to buy.</summary>
    void BuyUpgrade(Upgrade upgrade)
    {
        int level = upgrade.Level(Saved);
        if (level < 0 || level >= TopLevel || !Pay(Saved.Getprice(level), panel_main_shop)) return;
        upgrade.Add(Saved, 1);
        loadatherimg(upgrade.Card(this), level + 1, Saved.Getprice(level + 1));
    }

    public void ClicBuyHoverboardInShop()
    {
        if (!Pay(BoardPrice, panel_main_shop)) return;
        Saved.savevan(1);
        ShowShopBalances();
        counHoverboard.Value = YouHaveBought + Number(Saved.getvan());
    }

    public void ClicBuyHesdstart()
    {
        if (!Pay(HeadstartPrice, panel_main_shop)) return;
        Saved.SaveFly(1);
        ShowShopBalances();
        showyouhaveHeadstar.Value = YouHaveBought + Number(Saved.GetFly());
    }

    public void ClicBuyMysteryBox()
    {
        if (!Pay(BoxPrice, panel_main_shop)) return;
        ShowShopBalances();
        buyitemboxintheshop = true;
        openbox();
    }

    /// <summary>Takes the price if the balance covers it, else says so over <paramref name="page"/>.</summary>
    bool Pay(int price, GameObject page)
    {
        if (Saved.Getcoin() < price)
        {
            ShowNotEnoughCoins(page);
            return false;
        }
        Saved.savecoin(-price);
        return true;
    }

    /// <summary>
    /// A price pressed without the coins for it: nothing is bought, and a notice says why for a moment, over the
    /// <paramref name="page"/> it speaks for; turning to another tab or page puts it away.
    /// </summary>
    public void ShowNotEnoughCoins(GameObject page)
    {
        notenoughcoins.SetActive(true);
        StopSequence(noticeHold);
        noticeHold = StartSequence(HideNotEnoughCoinsSoon(page));
    }

    public void HideNotEnoughCoins() => notenoughcoins.SetActive(false);

    IEnumerator HideNotEnoughCoinsSoon(GameObject page)
    {
        float until = Time.RealTime + NoticeSeconds;
        while (Time.RealTime < until && page.ActiveInHierarchy) yield return null;
        HideNotEnoughCoins();
    }

    public void openbuyvan() => showbuyvaninthemain!.SetActive(true);

    public void closebuyvan() => showbuyvaninthemain!.SetActive(false);

    /// <summary>Buys one hoverboard from the home menu.</summary>
    public void clicthebtnbuyvan()
    {
        if (!Pay(BoardPrice, showbuyvaninthemain!)) return;
        Saved.savevan(1);
        int boards = Saved.getvan();
        showvan.Value = Number(boards);
        showvan1.Value = Number(boards);
        showcoin.Value = Number(Saved.Getcoin());
        showkey.Value = Number(Saved.getkey());
    }

    /// <summary>Shows the box, bought in the shop or won in a run; each box holds one prize.</summary>
    public void openbox()
    {
        alowopen = true;
        panelbox!.SetActive(true);
        var animator = GameObject.GetComponent<Animator>()!;
        animator.Enabled = true;
        animator.SetBool(BoxShown, true);
    }

    /// <summary>A tap on the box: the first opens it, and every tap holds the panel open for 2 s.</summary>
    public void tabtothebox()
    {
        if (alowopen)
        {
            alowopen = false;
            var animator = GameObject.GetComponent<Animator>()!;
            animator.Play(BoxOpening);
            animator.SetBool(BoxOpen, true);
            randumiteminthebox();
            showieffcts.SetActive(true);
        }
        Closebox = false;
        // A newer tap starts the hold again rather than letting an older one end it early.
        StopSequence(closeHold);
        closeHold = StartSequence(delayOpen());
    }

    public void randumiteminthebox()
    {
        var (text, give) = Prizes[Rng.Range(0, Prizes.Length)];
        yourrandumitembox.Value = text;
        give(Saved);
        yourrandumitembox.GameObject.SetActive(true);
        showtexbox.GameObject.SetActive(true);
    }

    public IEnumerator delayOpen()
    {
        yield return BoxCloseHold;
        Closebox = true;
    }

    /// <summary>A tap to close the box: a box won in a run goes on to the end-of-run screens.</summary>
    public void tabtoclosebox()
    {
        if (!Closebox) return;
        showieffcts.SetActive(false);
        var animator = GameObject.GetComponent<Animator>()!;
        animator.SetBool(BoxOpen, false);
        animator.SetBool(BoxShown, false);
        yourrandumitembox.GameObject.SetActive(false);
        showtexbox.GameObject.SetActive(false);
        animator.Enabled = false;
        panelbox!.SetActive(false);
        if (!buyitemboxintheshop)
        {
            StartSequence(playopenmenumainsocore());
            return;
        }
        buyitemboxintheshop = false;
        // The prize is already in the balances and the boards held; the shop shows it.
        ShowShopCounts();
    }
}
