using System.Globalization;
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The character and board shop: the carousel check, the two tabs, the preview stands, and buying or selecting.</summary>
public class Canvatbuyshop : Behaviour
{
    /// <summary>The shop shows characters (true) or boards (false).</summary>
    public static bool openshopcharacter = true;

    public const string Select = "SELECT";
    public const string Selected = "SELECTED";

    /// <summary>Entries closer than this to the centre marker, in canvas units, are the centred one.</summary>
    public const float CentreDistance = 0.2f;
    public const float CentredScale = 1.5f;

    /// <summary>Carousel children with this name are spacers, not entries.</summary>
    public const string Spacer = "m";

    /// <summary>One entry of the catalogue: its name (also its owned flag's key), price and tab.</summary>
    public readonly record struct Offer(string Name, int Price, bool Character, Func<managerdata, int> Owned, Action<managerdata> Own)
    {
        /// <summary>The price as the button shows it, made once so paging through the carousel allocates nothing.</summary>
        public string PriceText { get; } = Price.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The catalogue, in shop order.</summary>
    public static readonly Offer[] Catalogue =
    {
        new(Names.NvChinh, 99000, true, d => d.GetCharacternvchinh(), d => d.SetCharacternvchinh(1)),
        new(Names.NvGirl, 5000, true, d => d.GetCharacternvgirl(), d => d.SetCharacternvgirl(1)),
        new(Names.NvGau, 74000, true, d => d.GetCharacternvGau(), d => d.SetCharacternvGau(1)),
        new(Names.VanChinh, 55000, false, d => d.Getvanchinh(), d => d.Savevanchinh(1)),
        new(Names.VanTron, 47000, false, d => d.Getvantron(), d => d.Savevantron(1)),
        new(Names.VanCaMap, 90000, false, d => d.Getvancamap(), d => d.Savevancamap(1)),
    };

    // Scene references, set by the shop's builder.
    public Transform tranformlist = null!;
    public Transform tranformlistcharacter = null!;
    public Transform playeritem = null!;
    public Transform playeritemCharacter = null!;
    public GameObject Objectcheck = null!;
    public Text cost = null!;
    public Text cointxt = null!;
    public Text keytxt = null!;
    public GameObject panebuyall = null!;
    public GameObject panebuycharacter = null!;
    public GameObject panebuyvan = null!;
    public GameObject characterselecshow = null!;
    public GameObject charactershowvan = null!;

    public readonly List<Image> img = new();
    public readonly List<Image> imgcharacter = new();
    public readonly List<GameObject> item = new();
    public readonly List<GameObject> itemcharacter = new();

    /// <summary>The entry at the centre of the carousel, or null before one has been centred.</summary>
    public GameObject? bettent;

    static managerdata Data => managerdata.manager!;

    protected override void Start()
    {
        openshopcharacter = true;
        Entries(tranformlist, img);
        Children(playeritem, item);
        Entries(tranformlistcharacter, imgcharacter);
        Children(playeritemCharacter, itemcharacter);
        showcointext();
    }

    static void Entries(Transform parent, List<Image> into)
    {
        var children = parent.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.Name != Spacer && children[i].GameObject.GetComponent<Image>() is { } image) into.Add(image);
    }

    static void Children(Transform parent, List<GameObject> into)
    {
        var children = parent.Children;
        for (int i = 0; i < children.Count; i++) into.Add(children[i].GameObject);
    }

    /// <summary>Finds the centred entry; the carousel calls it whenever it moves.</summary>
    public void CheckiteminTheList()
    {
        var entries = openshopcharacter ? imgcharacter : img;
        var centre = Objectcheck.GetComponent<UiRect>()!.CanvasPosition;
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i].GameObject;
            var rect = entry.GetComponent<UiRect>()!;
            var spinner = entry.GetComponent<rotaychilditem>();
            if (Vector2.Distance(rect.CanvasPosition, centre) < CentreDistance)
            {
                bettent = entry;
                if (spinner != null) spinner.istrue = true;
                rect.Scale = new Vector2(CentredScale);
                if (openshopcharacter)
                {
                    ShowCharacter(entry.Name);
                    showCostCharacter(entry.Name);
                }
                else
                {
                    Showiteminplayer(entry.Name);
                    GetCost(entry.Name);
                }
            }
            else
            {
                if (spinner != null) spinner.istrue = false;
                rect.Scale = Vector2.One;
            }
        }
    }

    /// <summary>A tap on a character entry; it becomes the one the button buys, so the button never buys one thing while showing another.</summary>
    public void GetCharacTerOnClic(GameObject namecharacter)
    {
        bettent = namecharacter;
        showCostCharacter(namecharacter.Name);
        ShowCharacter(namecharacter.Name);
    }

    public void Showiteminplayer(string nameitem) => ShowOnly(item, nameitem);

    public void ShowCharacter(string nameitem) => ShowOnly(itemcharacter, nameitem);

    static void ShowOnly(List<GameObject> models, string name)
    {
        for (int i = 0; i < models.Count; i++) models[i].SetActive(models[i].Name == name);
    }

    public void GetCost(string nameitem) => WriteCost(nameitem, Data.Getvanuser());

    public void showCostCharacter(string namecharacter) => WriteCost(namecharacter, Data.Getnowcharacter());

    /// <summary>The price of what is not owned, else whether it is the one in use; names outside the catalogue leave the text alone.</summary>
    void WriteCost(string name, string inUse)
    {
        int at = IndexOf(name);
        if (at < 0) return;
        var offer = Catalogue[at];
        if (offer.Owned(Data) != 1) cost.Value = offer.PriceText;
        else cost.Value = name == inUse ? Selected : Select;
    }

    static int IndexOf(string name)
    {
        for (int i = 0; i < Catalogue.Length; i++)
            if (Catalogue[i].Name == name) return i;
        return -1;
    }

    /// <summary>The buy/select button: selects what is owned, buys what is affordable, and reads the button's own text to know which.</summary>
    public void ClicBuyvan()
    {
        string t = cost.Value;
        if (t == Selected || bettent == null) return;
        int at = IndexOf(bettent.Name);
        // Only an entry of the open tab can be bought or selected there.
        if (at < 0 || Catalogue[at].Character != openshopcharacter) return;
        if (t == Select)
        {
            Choose(bettent.Name);
            cost.Value = Selected;
            showcointext();
            return;
        }
        // Anything but plain digits is not a price: nothing is bought, so nothing can be given away.
        if (!int.TryParse(t, NumberStyles.None, CultureInfo.InvariantCulture, out int price)) return;
        if (Data.Getcoin() < price)
        {
            UImanager.uimanager?.ShowNotEnoughCoins(openshopcharacter ? panebuycharacter : panebuyvan);
            showcointext();
            return;
        }
        Choose(bettent.Name);
        Data.savecoin(-price);
        Catalogue[at].Own(Data);
        cost.Value = Selected;
        showcointext();
    }

    void Choose(string name)
    {
        if (openshopcharacter) Data.Setnowcharacter(name);
        else Data.Savevanuser(name);
    }

    public void BTNbuyCharacter()
    {
        openshopcharacter = true;
        panebuyall.GetComponent<ScrollContent>()!.Content = panebuycharacter.GetComponent<UiRect>();
        panebuycharacter.SetActive(true);
        characterselecshow.SetActive(true);
        charactershowvan.SetActive(false);
        panebuyvan.SetActive(false);
    }

    public void BTNbuyvan()
    {
        openshopcharacter = false;
        panebuyall.GetComponent<ScrollContent>()!.Content = panebuyvan.GetComponent<UiRect>();
        panebuycharacter.SetActive(false);
        characterselecshow.SetActive(false);
        panebuyvan.SetActive(true);
        charactershowvan.SetActive(true);
    }

    public void showcointext()
    {
        cointxt.Value = Data.Getcoin().ToString(CultureInfo.InvariantCulture);
        keytxt.Value = Data.getkey().ToString(CultureInfo.InvariantCulture);
    }
}
