/*
 * Lays out the item shop once, hidden, and hands its texts, pages and cards to UImanager, whose
 * methods are bound to the buttons; no prices are charged or counts changed here. Build makes the
 * screen and both pages, and Card turns each entry of the Cards table into a panel on the item
 * page. From then on only Unfold runs, driven by each card's own Animator. MenuScreen.Build has to
 * run first, because the entrance button is placed on flow.panelmain, which it sets.
 */
using System.Numerics;
using YardRunner.Engine;
using static YardRunner.Game.Content.Widgets;

namespace YardRunner.Game.Content;

/// <summary>
/// The item shop "shoppanel": the balances and the two pages, items and earning coins. The item page has seven
/// cards: hoverboards, mystery box and headstarts to buy, and four upgrades with their level bars and next price.
/// The home menu's "ITEMS" button opens it; Esc closes it.
/// </summary>
public static class ItemShopScreen
{
    public const string MenuButton = "btnitems";

    /// <summary>The line about the login reward, on the earn page.</summary>
    public const string LoginLine = "login";

    /// <summary>
    /// As a member of this class it takes precedence over the Right imported from Widgets, so
    /// changing it moves only this screen's right-anchored parts.
    /// </summary>
    static readonly Vector2 Right = new(1f, 0.5f);

    const float CardHeight = 112f;
    /// <summary>
    /// Cards repeat every 112 + 12 = 124 units. Seven of them end at 6 * 124 + 112 = 856, inside
    /// the 880-unit page; an eighth would run over.
    /// </summary>
    const float CardGap = 12f;
    static readonly Color CardColor = Color.Hex(0x3A506B);
    static readonly Color CardOpenColor = Color.Hex(0x4F6D94);

    /// <summary>What a card sells, how it looks, which operations it is bound to and who shows the count held.</summary>
    readonly record struct CardSpec(string Name, string Title, string Sprite, string Price, bool Upgrade,
        Action<UImanager, GameObject> Bind, Func<UImanager, Action> Tap, Func<UImanager, Action> Buy, Action<UImanager, Text>? Held = null);

    /// <summary>
    /// The table is static and built without a UImanager, so its entries hold functions that take
    /// one: Bind stores the finished card in its field, while Tap and Buy return the handler to
    /// attach. Table order is the order down the page. Upgrades start with an empty price and carry
    /// no Held, which Card would not call for them.
    /// </summary>
    static readonly CardSpec[] Cards =
    {
        new("imgHoverboard", "HOVERBOARD", Icons.Board, "300", false, (u, c) => u.imgHoverboard = c, u => u.OpenBigMenuHoverboard, u => u.ClicBuyHoverboardInShop, (u, t) => u.counHoverboard = t),
        new("MysteryBox", "MYSTERY BOX", Icons.Box, "500", false, (u, c) => u.MysteryBox = c, u => u.OpenBigMenuMysteryBox, u => u.ClicBuyMysteryBox),
        new("imgheadstart", "HEADSTART", Icons.Headstart, "2000", false, (u, c) => u.imgheadstart = c, u => u.OpenBigMenuHeadstart, u => u.ClicBuyHesdstart, (u, t) => u.showyouhaveHeadstar = t),
        new("imgjetpack", "JETPACK", Icons.Jetpack, "", true, (u, c) => u.imgjetpack = c, u => u.ClicItemJetpack, u => u.BuyitemJetpack),
        new("imgSuperSneakers", "SUPER SNEAKERS", Icons.Sneakers, "", true, (u, c) => u.imgSuperSneakers = c, u => u.ClicItemSuperSneakers, u => u.BuyitemSuperSneakers),
        new("imgSuperMagnet", "COIN MAGNET", Icons.Magnet, "", true, (u, c) => u.imgSuperMagnet = c, u => u.ClicItemSuperMagnet, u => u.BuyitemSuperMagnet),
        new("imgX2Coin", "DOUBLE COINS", Icons.DoubleCoins, "", true, (u, c) => u.imgX2Coin = c, u => u.ClicItemX2, u => u.BuyitemX2),
    };

    /// <summary>Builds the shop; returns the earn page's login line, which the earn screen makes a button.</summary>
    public static GameObject Build(UImanager flow)
    {
        var (screen, keys) = Screen("shoppanel", flow.GameObject);
        screen.AddComponent<Panel>().Color = Night;
        screen.GetComponent<UiRect>()!.BlocksPointer = true;
        keys.Back = flow.CloseItemShop;

        Label("title", screen, Top, new Vector2(0f, -70f), new Vector2(440f, 80f), "ITEM SHOP", 60f, Ink);
        Button("btnclose", screen, TopRight, new Vector2(-70f, -70f), new Vector2(96f, 84f), Stop, "X", 44f, flow.CloseItemShop);
        var bar = Panel("balances", screen, Top, new Vector2(0f, -160f), new Vector2(440f, 70f), Shade, 26f);
        Icon("coin", bar, Left, new Vector2(45f, 0f), 50f, Icons.Coin);
        flow.txtcoininshop = Label("txtcoininshop", bar, Left, new Vector2(160f, 0f), new Vector2(170f, 56f), "0", 38f, Gold, TextAlign.Left);
        Icon("key", bar, Left, new Vector2(300f, 0f), 46f, Icons.Key);
        flow.txtkeyinshop = Label("txtkeyinshop", bar, Left, new Vector2(375f, 0f), new Vector2(90f, 56f), "0", 38f, Ink, TextAlign.Left);

        Button("btnpageitems", screen, Top, new Vector2(-160f, -248f), new Vector2(300f, 72f), Slate, "ITEMS", 34f, flow.onpenshop);
        Button("btnpageearn", screen, Top, new Vector2(160f, -248f), new Vector2(300f, 72f), Slate, "EARN COINS", 34f, flow.onpenshopEarm);

        var items = Element("panel_main_shop", screen, Top, new Vector2(0f, -740f), new Vector2(720f, 880f));
        for (int i = 0; i < Cards.Length; i++) Card(flow, items, Cards[i], i);
        flow.panel_main_shop = items;

        // It takes the same rectangle as the item page, so only one of the two should be active at
        // a time. It starts hidden, leaving the items as the first page.
        var earn = Element("panel_Earm_Coin", screen, Top, new Vector2(0f, -740f), new Vector2(720f, 880f));
        var login = Panel(LoginLine, earn, Top, new Vector2(0f, -80f), new Vector2(660f, 130f), CardColor, 30f);
        Icon("coin", login, Left, new Vector2(70f, 0f), 84f, Icons.Coin);
        flow.showtextog_facebook = Label("showtextog_facebook", login, Left, new Vector2(370f, 0f), new Vector2(460f, 60f), "", 38f, Ink);
        earn.SetActive(false);
        flow.panel_Earm_Coin = earn;

        screen.SetActive(false);
        flow.shoppanel = screen;

        // The caption beside the icon, not under it.
        var entrance = Button(MenuButton, flow.panelmain, Bottom, new Vector2(-235f, MenuScreen.BoardRowY), new Vector2(200f, 64f), Slate, "", 34f, flow.onpenshop);
        Icon("box", entrance.GameObject, Left, new Vector2(30f, 0f), 44f, Icons.Box);
        Label("caption", entrance.GameObject, Left, new Vector2(125f, 0f), new Vector2(140f, 50f), "ITEMS", 34f, Ink);
        return login;
    }

    static void Card(UImanager flow, GameObject list, CardSpec entry, int row)
    {
        // The offset is to the card's centre, hence the half height: row 0 sits at -56, row 1 at
        // -180, row 6 at -800.
        var card = Panel(entry.Name, list, Top, new Vector2(0f, -CardHeight / 2f - row * (CardHeight + CardGap)), new Vector2(660f, CardHeight), CardColor, 26f);
        card.AddComponent<Button>().OnClick = entry.Tap(flow);
        // Each card gets its own Animator, so the CardOpen bool that Unfold reads belongs to that
        // card alone.
        card.AddComponent<Animator>().PoseDriver = new Unfold(card.GetComponent<UiRect>()!, card.GetComponent<Panel>()!);
        Icon("icon", card, Left, new Vector2(62f, 0f), 80f, entry.Sprite);
        // The button and the level bar below take their object names from UImanager's constants;
        // keep using those constants so that both sides agree on the names.
        var buy = Button(UImanager.PriceText, card, Right, new Vector2(-100f, 0f), new Vector2(170f, 76f), Go, entry.Price, 36f, entry.Buy(flow));
        buy.GameObject.AddComponent<PriceLook>();
        // The coin straddles the button's left edge: it covers 443 to 479 across the 660-unit
        // card, clear of the title, which ends at 400.
        Icon("coin", buy.GameObject, Left, new Vector2(-14f, 0f), 36f, Icons.Coin);
        if (entry.Upgrade)
        {
            Label("title", card, Left, new Vector2(260f, 24f), new Vector2(280f, 40f), entry.Title, 30f, Ink, TextAlign.Left);
            // The 260 here is also the width the notches are spaced by, so change both together.
            // There is one notch fewer than there are levels, as the bar's ends need none.
            var level = Bar(UImanager.LevelBar, card, Left, new Vector2(250f, -24f), new Vector2(260f, 20f), Gold, UImanager.TopLevel);
            // Notches between the levels, so the bar reads as steps.
            for (int i = 1; i < UImanager.TopLevel; i++)
                Panel("notch", level.GameObject, Left, new Vector2(i * 260f / UImanager.TopLevel, 0f), new Vector2(3f, 20f), CardColor);
        }
        else
        {
            Label("title", card, Left, new Vector2(260f, 22f), new Vector2(280f, 40f), entry.Title, 30f, Ink, TextAlign.Left);
            var held = Label("held", card, Left, new Vector2(250f, -24f), new Vector2(260f, 36f), "", 30f, Gold, TextAlign.Left);
            // The mystery box has no Held, so its label simply stays empty.
            entry.Held?.Invoke(flow, held);
        }
        // Bound last, so the flow receives a card that already has its button, price and bar or
        // count.
        entry.Bind(flow, card);
    }

    /// <summary>A card's fold: the expanded card stands out a little larger and lighter.</summary>
    sealed class Unfold(UiRect rect, Panel panel) : IPoseDriver
    {
        public void Pose(Animator animator, float dt)
        {
            bool open = animator.GetBool(UImanager.CardOpen);
            float target = open ? 1.04f : 1f;
            // The share of the remaining distance covered this frame: at 60 frames a second it is
            // 0.2, so an opening card goes 1, 1.008, 1.0144 and on towards 1.04. The clamp makes a
            // frame longer than 1/12 s land on the target instead of overshooting it.
            float k = Math.Clamp(dt * 12f, 0f, 1f);
            float scale = rect.Scale.X + (target - rect.Scale.X) * k;
            rect.Scale = new Vector2(scale);
            // The colour switches at once, while the size eases.
            panel.Color = open ? CardOpenColor : CardColor;
        }
    }
}
