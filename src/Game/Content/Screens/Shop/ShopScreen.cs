/*
 * Builds the shop once as a tree of objects, hands the pieces to the components that run it, and
 * leaves it switched off until the entrance button is pressed. Build lays out the flat controls
 * and fills the fields of Canvatbuyshop, ShopCarousel and Showandhide; Row makes the two scrolling
 * rows, and Stage hangs the models under the same screen, so they come and go with it. The entry
 * tables feed both the rows and the models, so one name ties a picture to its model. Once the shop
 * is open, ShopCarousel moves the rows and ShopStage holds and turns the stands.
 */
using System.Numerics;
using YardRunner.Engine;
using static YardRunner.Game.Content.Widgets;

namespace YardRunner.Game.Content;

/// <summary>
/// The 3D shop "MEnubuy": back and the balances along the top, the character and board tabs, the turning model on
/// its stand in the middle, the carousel of entries and the buy/select button below. The home menu's shop button
/// opens it. Enter presses the buy button, Esc goes back, the arrow keys page the carousel.
/// </summary>
public static class ShopScreen
{
    /// <summary>Half the height of the shop camera's flat view, in world units: a character fills about half the screen.</summary>
    public const float ViewHalfHeight = 3f;

    static readonly Color Backdrop = Color.Hex(0x2B2D6E);
    static readonly Color Pedestal = Color.Hex(0xE9ECF5);
    static readonly Color PedestalRim = Color.Hex(0xFFC53D);
    static readonly Color Card = Color.Hex(0x3A506B);
    static readonly Color TabOff = Color.Hex(0x26364A);

    /// <summary>
    /// The name becomes the entry's object name, which ShopCarousel compares with the character in
    /// use when the tab opens; if none matches, the tab opens on the first entry. The order here is
    /// the order from left to right.
    /// </summary>
    public static readonly (string name, string picture)[] CharacterEntries =
    {
        (Names.NvChinh, Icons.FaceChinh), (Names.NvGirl, Icons.FaceGirl), (Names.NvGau, Icons.FaceGau),
    };
    static readonly (string name, string picture)[] BoardEntries =
    {
        (Names.VanChinh, Icons.BoardChinh), (Names.VanTron, Icons.BoardTron), (Names.VanCaMap, Icons.BoardCaMap),
    };

    /// <summary>
    /// The home panel must already be in flow.panelmain, because it is read here once, and the rig
    /// needs its camera at child index Showandhide.CameraChild.
    /// </summary>
    public static void Build(UImanager flow, GameObject rig, Button entrance)
    {
        var (screen, keys) = Screen("MEnubuy", flow.GameObject);
        var shop = screen.AddComponent<Canvatbuyshop>();
        var views = rig.AddComponent<Showandhide>();
        views.MEnubuy = screen;
        views.thismenu = flow.panelmain;
        var lens = rig.Transform.GetChild(Showandhide.CameraChild);
        lens.GameObject.GetComponent<Camera>()!.OrthographicSize = ViewHalfHeight;

        Button("btnback", screen, TopLeft, new Vector2(95f, -70f), new Vector2(160f, 84f), Stop, "BACK", 38f, views.gotothemain);
        keys.Back = views.gotothemain;

        var bar = Panel("balances", screen, TopRight, new Vector2(-175f, -70f), new Vector2(320f, 84f), Shade, 30f);
        Icon("coin", bar, Left, new Vector2(40f, 0f), 52f, Icons.Coin);
        shop.cointxt = Label("cointxt", bar, Left, new Vector2(130f, 0f), new Vector2(120f, 56f), "0", 38f, Gold, TextAlign.Left);
        Icon("key", bar, Left, new Vector2(225f, 0f), 48f, Icons.Key);
        shop.keytxt = Label("keytxt", bar, Left, new Vector2(285f, 0f), new Vector2(60f, 56f), "0", 38f, Ink, TextAlign.Left);

        var characterTab = Button("btncharacters", screen, Top, new Vector2(-160f, -180f), new Vector2(300f, 84f), Go, "CHARACTERS", 36f, shop.BTNbuyCharacter);
        var boardTab = Button("btnboards", screen, Top, new Vector2(160f, -180f), new Vector2(300f, 84f), TabOff, "BOARDS", 36f, shop.BTNbuyvan);

        // The width must stay three times ShopCarousel.Spacing (3 * 220 = 660): the carousel takes
        // the scroll range to be one spacing for each entry after the first, and that holds only
        // when exactly three slots are in view.
        var carousel = Panel("panebuyall", screen, Bottom, new Vector2(0f, 370f), new Vector2(660f, 250f), Shade, 30f);
        var scroll = carousel.AddComponent<ScrollContent>();
        scroll.Axis = ScrollAxis.Horizontal;
        // ShopCarousel eases the row to rest itself once the pointer is let go, and would take any
        // further glide for another drag.
        scroll.Inertia = false;
        // The centre slot, drawn behind the entries.
        shop.Objectcheck = Panel("Objectcheck", carousel, Centre, Vector2.Zero, new Vector2(226f, 226f), Gold.WithAlpha(0.5f), 36f);
        var pager = carousel.AddComponent<ShopCarousel>();
        shop.panebuycharacter = Row("panebuycharacter", carousel, CharacterEntries, shop, pager, characters: true);
        shop.panebuyvan = Row("panebuyvan", carousel, BoardEntries, shop, pager, characters: false);
        shop.panebuyvan.SetActive(false);
        shop.panebuyall = carousel;
        shop.tranformlistcharacter = shop.panebuycharacter.Transform;
        shop.tranformlist = shop.panebuyvan.Transform;
        // The carousel opens a tab when it sees this content change, so its first update opens the
        // characters. The hidden board row and board stand match that start.
        scroll.Content = shop.panebuycharacter.GetComponent<UiRect>();
        scroll.OnScroll = shop.CheckiteminTheList;
        pager.Scroll = scroll;
        pager.Shop = shop;
        // The arrow keys page the carousel only while these keys are the current ones, so a dialog
        // on top does not move it.
        pager.Keys = keys;
        pager.Characters = shop.panebuycharacter.GetComponent<UiRect>()!;
        pager.Boards = shop.panebuyvan.GetComponent<UiRect>()!;
        pager.Tabs = [(pager.Characters, characterTab.GetComponent<Panel>()!), (pager.Boards, boardTab.GetComponent<Panel>()!)];
        pager.TabOn = Go;
        pager.TabOff = TabOff;

        var buy = Button("btnbuy", screen, Bottom, new Vector2(0f, 165f), new Vector2(440f, 120f), Go, "", 60f, shop.ClicBuyvan);
        // The price is written into the button's own caption, which is why the button is made with
        // an empty one.
        shop.cost = buy.GetComponent<Text>()!;
        buy.GameObject.AddComponent<PriceLook>();
        keys.DefaultButton = buy;
        // The arrow keys page the carousel; Tab still walks the buttons.
        keys.KeepsMoveKeys = true;

        Stage(screen, shop, lens);
        screen.SetActive(false);

        entrance.OnClick = views.backcameratobehigh;
        entrance.Interactable = true;
    }

    /// <summary>A carousel row: a spacer, the entries, a spacer, so the first and last entries can reach the centre.</summary>
    static GameObject Row(string name, GameObject carousel, (string name, string picture)[] entries, Canvatbuyshop shop, ShopCarousel pager, bool characters)
    {
        float s = ShopCarousel.Spacing;
        var row = new GameObject(name);
        row.Transform.SetParent(carousel.Transform, false);
        var rect = row.AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 0.5f);
        // Two slots more than there are entries, for the spacers. Three entries give 5 * 220 =
        // 1100 units; less the 660 in view, that leaves 440 to scroll, two steps of 220.
        rect.Size = new Vector2((entries.Length + 2) * s, 240f);

        Element(Canvatbuyshop.Spacer, row, Left, new Vector2(s * 0.5f, 0f), new Vector2(s, 200f));
        for (int i = 0; i < entries.Length; i++)
        {
            var (entryName, picture) = entries[i];
            // Entry i is centred at (i + 1.5) spacings: 330, 550 and 770 for three entries. The
            // first thus lies at the middle of the 660 wide panel with nothing scrolled.
            var entry = Element(entryName, row, Left, new Vector2(s * (i + 1.5f), 0f), new Vector2(140f, 140f));
            entry.AddComponent<Image>().Color = Card;
            entry.AddComponent<rotaychilditem>();
            // This has to stay the entry's first child, as ShopCarousel turns child 0.
            Icon(Names.Item, entry, Centre, Vector2.Zero, 120f, picture);
            var button = entry.AddComponent<Button>();
            // Tapping a character also tells the shop which one was tapped; a board is only
            // brought to the centre, where the scroll check picks it up.
            if (characters) button.OnClick = () =>
            {
                shop.GetCharacTerOnClic(entry);
                pager.CentreOn(entry);
            };
            else button.OnClick = () => pager.CentreOn(entry);
        }
        Element(Canvatbuyshop.Spacer, row, Left, new Vector2(s * (entries.Length + 1.5f), 0f), new Vector2(s, 200f));
        return row;
    }

    /// <summary>The two preview stands before a backdrop, held in the shop camera's short view.</summary>
    static void Stage(GameObject screen, Canvatbuyshop shop, Transform lens)
    {
        // ShopStage places this origin 1.05 in front of the lens. The backdrop, 0.7 further back,
        // is therefore centred at 1.75, just short of the view's end at 1.81, so there is little
        // room to move either.
        var stage = new GameObject("shop3d");
        stage.Transform.SetParent(screen.Transform, false);
        // Behind the stands, still inside the flat view's far end.
        Parts.Shape("backdrop", stage, PrimitiveMesh.Box, new Vector3(0f, 0f, -0.7f), new Vector3(8f, 8f, 0.02f), Backdrop);

        shop.characterselecshow = Stand("characterselecshow", stage, new Vector3(0f, -0.4f, 0f), 0.62f);
        var characters = Parts.Node("playeritemCharacter", shop.characterselecshow, Vector3.Zero);
        foreach (var (name, _) in CharacterEntries)
        {
            // Any name without a case of its own gets the Gau look, so a new character needs a
            // case here as well as an entry in the table.
            var look = name switch { Names.NvChinh => CharacterModel.Chinh, Names.NvGirl => CharacterModel.Girl, _ => CharacterModel.Gau };
            CharacterModel.Build(name, look, characters);
        }
        shop.playeritemCharacter = characters.Transform;

        shop.charactershowvan = Stand("charactershowvan", stage, new Vector3(0f, -0.1f, 0f), 0.75f);
        // Tilted towards the lens, so the deck shows as it turns.
        var boards = Parts.Node("playeritem", shop.charactershowvan, new Vector3(0f, 0.45f, 0f));
        boards.Transform.LocalEulerAngles = new Vector3(35f, 0f, 0f);
        boards.Transform.LocalScale = new Vector3(1.1f);
        foreach (var (name, _) in BoardEntries) BoardModel.Build(name, boards);
        shop.playeritem = boards.Transform;
        shop.charactershowvan.SetActive(false);

        var turning = stage.AddComponent<ShopStage>();
        turning.Lens = lens;
        // Only the nodes holding the models turn; the pedestals stay still.
        turning.Turntables = [characters.Transform, boards.Transform];
    }

    static GameObject Stand(string name, GameObject stage, Vector3 at, float radius)
    {
        var stand = Parts.Node(name, stage, at);
        // Sunk by half its height, so the top lies at the stand's origin, where the characters'
        // node is placed.
        Parts.Shape("pedestal", stand, PrimitiveMesh.Cylinder, new Vector3(0f, -0.06f, 0f), new Vector3(radius * 2f, 0.12f, radius * 2f), Pedestal);
        Parts.Shape("rim", stand, PrimitiveMesh.Cylinder, new Vector3(0f, -0.13f, 0f), new Vector3(radius * 2.1f, 0.04f, radius * 2.1f), PedestalRim);
        return stand;
    }
}
