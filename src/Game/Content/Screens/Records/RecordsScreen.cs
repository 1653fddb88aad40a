using System.Numerics;
using YardRunner.Engine;
using static YardRunner.Game.Content.Widgets;

namespace YardRunner.Game.Content;

/// <summary>
/// The records "panelrecords" that RECORDS opens from the home menu: the ten best runs with score, coins, runner
/// and date, and the statistics of the player's whole play below them. The end-of-run card says the place a run
/// took in the table. Enter or Esc closes the panel.
/// </summary>
public static class RecordsScreen
{
    public const string PlaceLine = "bestrunplace";

    static readonly Color Dim = new(0.04f, 0.07f, 0.14f, 0.86f);
    const float RowHeight = 44f;

    /// <summary>The totals in two columns, row by row.</summary>
    static readonly (Figure figure, string label)[] Totals =
    {
        (Figure.Runs, "RUNS"), (Figure.Distance, "DISTANCE"),
        (Figure.Coins, "COINS"), (Figure.Longest, "LONGEST"),
        (Figure.Crashes, "CRASHES"), (Figure.Continues, "CONTINUES"),
    };

    /// <summary>
    /// Listed from left to right; the sprite also serves as the icon object's name.
    /// </summary>
    static readonly (PowerUpKind kind, string sprite)[] PowerUps =
    {
        (PowerUpKind.Sneakers, Icons.Sneakers), (PowerUpKind.Magnet, Icons.Magnet), (PowerUpKind.DoubleCoins, Icons.DoubleCoins),
        (PowerUpKind.Jetpack, Icons.Jetpack), (PowerUpKind.Headstart, Icons.Headstart), (PowerUpKind.Hoverboard, Icons.Board),
    };

    /// <summary>Builds the records; gives back the panel, which other lines of the player's play may join.</summary>
    public static RecordsPanel Build(UImanager flow)
    {
        var records = new GameObject("records").AddComponent<Records>();
        // In the end-of-run card, between the run's coins and the balances.
        var card = flow.panellost!.Transform.Find("card")!.GameObject;
        records.PlaceText = Label(PlaceLine, card, Top, new Vector2(0f, -475f), new Vector2(560f, 50f), "", 36f, Gold);
        records.PlaceText.GameObject.SetActive(false);

        var panel = BuildPanel(flow);
        Button("btnrecords", flow.panelmain, Top, new Vector2(125f, -372f), new Vector2(230f, 66f), Slate, "RECORDS", 32f, panel.Open);
        return panel;
    }

    static RecordsPanel BuildPanel(UImanager flow)
    {
        var (screen, keys) = Screen("panelrecords", flow.GameObject);
        screen.AddComponent<Panel>().Color = Dim;
        screen.GetComponent<UiRect>()!.BlocksPointer = true;
        var panel = screen.AddComponent<RecordsPanel>();

        var card = Panel("card", screen, Centre, Vector2.Zero, new Vector2(680f, 1230f), Night, 40f);
        Label("title", card, Top, new Vector2(0f, -60f), new Vector2(600f, 80f), "RECORDS", 64f, Ink);
        Panel("stripe", card, Top, new Vector2(0f, -112f), new Vector2(420f, 8f), Gold);

        // Today's yard's best beside it, on the right.
        Label("best runs", card, Top, new Vector2(-150f, -150f), new Vector2(280f, 44f), "BEST RUNS", 32f, Gold);
        var table = Panel("table", card, Top, new Vector2(0f, -420f), new Vector2(620f, 480f), Shade, 24f);
        Label("head score", table, TopLeft, new Vector2(136f, -24f), new Vector2(132f, 30f), "SCORE", 30f, Gold, TextAlign.Right);
        Icon("head coins", table, TopLeft, new Vector2(250f, -24f), 30f, Icons.Coin);
        // Two heads are wider than their columns: RUNNER stands centred over the faces, SPEED flush with its column's right.
        Label("head runner", table, TopLeft, new Vector2(337f, -24f), new Vector2(128f, 30f), "RUNNER", 30f, Gold);
        Label("head date", table, TopLeft, new Vector2(450f, -24f), new Vector2(176f, 30f), "DATE", 30f, Gold);
        for (int i = 0; i < Records.TableSize; i++)
        {
            var line = Element("run", table, TopLeft, new Vector2(310f, -66f - i * RowHeight), new Vector2(620f, RowHeight));
            // The whole line plays the run back where its record is kept: first, so its words lie over it.
            int row = i;
            var watch = Button("btnwatch", line, Centre, Vector2.Zero, new Vector2(620f, RowHeight), Color.Clear, "", 30f, () => panel.Watch(row));
            Label("place", line, Left, new Vector2(35f, 0f), new Vector2(62f, 36f), "#" + (i + 1), 30f, Gold);
            var score = Label("score", line, Left, new Vector2(136f, 0f), new Vector2(132f, 36f), "", 30f, Ink, TextAlign.Right);
            var coins = Label("coins", line, Left, new Vector2(250f, 0f), new Vector2(84f, 36f), "", 30f, Ink);
            var faces = Element("faces", line, Left, new Vector2(337f, 0f), new Vector2(40f, 40f));
            foreach (var (name, picture) in ShopScreen.CharacterEntries) Icon(name, faces, Centre, Vector2.Zero, 40f, picture);
            var date = Label("date", line, Left, new Vector2(450f, 0f), new Vector2(176f, 36f), "", 30f, Ink);
            // A run played slower says at what speed, so it is not taken for one at full pace.
            var speed = Label("speed", line, Left, new Vector2(578f, 0f), new Vector2(76f, 36f), "", 30f, Gold, TextAlign.Right);
            panel.Rows.Add(new RunRow(line, score, coins, date, speed, faces.Transform, watch.GameObject));
        }
        Label("head speed", table, TopLeft, new Vector2(566f, -24f), new Vector2(100f, 30f), "SPEED", 30f, Gold, TextAlign.Right);
        panel.Empty = Label("empty", table, Centre, Vector2.Zero, new Vector2(560f, 50f), "No runs yet: press Play!", 32f, Ink).GameObject;

        Label("statistics", card, Top, new Vector2(0f, -705f), new Vector2(600f, 44f), "STATISTICS", 32f, Gold);
        var totals = Panel("totals", card, Top, new Vector2(0f, -820f), new Vector2(620f, 170f), Shade, 24f);
        for (int i = 0; i < Totals.Length; i++)
        {
            var (figure, label) = Totals[i];
            float x = i % 2 == 0 ? 0f : 310f, y = -32f - i / 2 * 52f;
            Label("label", totals, TopLeft, new Vector2(x + 105f, y), new Vector2(180f, 34f), label, 30f, Gold, TextAlign.Left);
            panel.Figures.Add((figure, Label("value", totals, TopLeft, new Vector2(x + 230f, y), new Vector2(140f, 40f), "", 30f, Ink, TextAlign.Right)));
        }

        Label("power-ups", card, Top, new Vector2(0f, -935f), new Vector2(600f, 40f), "POWER-UPS TAKEN", 30f, Gold);
        var powerUps = Panel("powerups", card, Top, new Vector2(0f, -1025f), new Vector2(620f, 120f), Shade, 24f);
        for (int i = 0; i < PowerUps.Length; i++)
        {
            var (kind, sprite) = PowerUps[i];
            float x = 55f + i * 102f;
            Icon(sprite, powerUps, Left, new Vector2(x, 18f), 56f, sprite);
            panel.Figures.Add((Records.FigureOf(kind), Label("count", powerUps, Left, new Vector2(x, -36f), new Vector2(100f, 32f), "", 30f, Ink)));
        }

        var close = Button("btncloserecords", card, Bottom, new Vector2(0f, 60f), new Vector2(300f, 90f), Stop, "CLOSE", 44f, panel.Close);
        keys.DefaultButton = close;
        keys.Back = panel.Close;
        screen.SetActive(false);
        return panel;
    }
}
