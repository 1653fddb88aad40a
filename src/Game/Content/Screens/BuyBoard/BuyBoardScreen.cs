/*
 * Builds the hoverboard dialog once, hidden, and puts the button that opens it on the home menu.
 * That button refreshes the hint text and then asks the flow object to open the dialog; buying and
 * closing also go to the flow's handlers. The flow's panelmain must exist before Build runs.
 */
using System.Numerics;
using YardRunner.Engine;
using static YardRunner.Game.Content.Widgets;

namespace YardRunner.Game.Content;

/// <summary>
/// The home menu's hoverboard dialog "showbuyvaninthemain": one hoverboard for 300 coins without going to the shop.
/// The menu's "+ BOARD" button opens it; Enter buys, Esc closes.
/// </summary>
public static class BuyBoardScreen
{
    public const string MenuButton = "btnbuyvan";

    public static void Build(UImanager flow)
    {
        var (screen, keys) = Screen("showbuyvaninthemain", flow.GameObject);
        screen.AddComponent<Panel>().Color = new Color(0.02f, 0.03f, 0.08f, 0.7f);
        screen.GetComponent<UiRect>()!.BlocksPointer = true;
        keys.Back = flow.closebuyvan;

        var dialog = Panel("dialog", screen, Centre, new Vector2(0f, 40f), new Vector2(580f, 520f), Night, 36f);
        Label("title", dialog, Top, new Vector2(0f, -70f), new Vector2(520f, 70f), "HOVERBOARD", 56f, Ink);
        Icon("board", dialog, Centre, new Vector2(0f, 50f), 170f, Icons.Board);
        var what = Label("what", dialog, Centre, new Vector2(0f, -78f), new Vector2(520f, 76f), "", 30f, Ink.WithAlpha(0.8f));
        // The caption is formatted from BoardPrice, so it follows that constant. Centred 130 left
        // of the middle and 230 wide, the button spans -245 to -15; CLOSE mirrors it, leaving a
        // gap of 30.
        var buy = Button("btnbuyboard", dialog, Bottom, new Vector2(-130f, 80f), new Vector2(230f, 96f), Go, UImanager.BoardPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), 44f, flow.clicthebtnbuyvan);
        buy.GameObject.AddComponent<PriceLook>();
        Icon("coin", buy.GameObject, Left, new Vector2(36f, 0f), 44f, Icons.Coin);
        Button("btnclosebuyvan", dialog, Bottom, new Vector2(130f, 80f), new Vector2(230f, 96f), Stop, "CLOSE", 40f, flow.closebuyvan);
        keys.DefaultButton = buy;

        // Hidden until asked for; the flow gets the reference here.
        screen.SetActive(false);
        flow.showbuyvaninthemain = screen;

        // Written at each opening, so it names the key bound now.
        Button(MenuButton, flow.panelmain, Bottom, new Vector2(235f, MenuScreen.BoardRowY), new Vector2(200f, 64f), Slate, "+ BOARD", 34f, () =>
        {
            // Set before opening, since the label is built empty.
            what.Value = $"Double tap, {KeyBindings.Name(KeyBindings.Of(KeyAction.Board))} or pad X in a run:\nit takes one crash";
            flow.openbuyvan();
        });
    }
}
