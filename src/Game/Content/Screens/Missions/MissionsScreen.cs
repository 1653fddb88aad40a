using System.Numerics;
using YardRunner.Engine;
using static YardRunner.Game.Content.Widgets;

namespace YardRunner.Game.Content;

/// <summary>
/// The missions: the panel "panelmissions" that MISSIONS opens from the home menu, with each mission's bar, the
/// level, the set's pips and its reward; short lines on the pause panel and the end-of-run panel; and the banner
/// of a mission done in a run, just below the score. Enter or Esc closes the panel.
/// </summary>
public static class MissionsScreen
{
    static readonly Color Dim = new(0.04f, 0.07f, 0.14f, 0.86f);

    public static void Build(UImanager flow, inthepanelpause pause)
    {
        var missions = new GameObject("missions").AddComponent<Missions>();
        Banner(flow.panelcoin, missions);
        // Below the pause card and its hint, over the dimmed run.
        Lines(pause.panelpause, Centre, new Vector2(0f, -440f), 600f);
        // Under the card, above the character's stand and Replay.
        Lines(flow.panellost!, Bottom, new Vector2(0f, 575f), 640f);
        var panel = BuildPanel(flow);
        Button("btnmissions", flow.panelmain, Top, new Vector2(-125f, -372f), new Vector2(230f, 66f), Slate, "MISSIONS", 32f, panel.Open);
    }

    /// <summary>One line, shown a moment for each mission done and for a set done; it stays clear of the power-up bars.</summary>
    static void Banner(GameObject run, Missions missions)
    {
        var banner = Panel("missionbanner", run, Top, new Vector2(0f, -297f), new Vector2(640f, 54f), Night.WithAlpha(0.92f), 20f);
        Icon("tick", banner, Left, new Vector2(32f, 0f), 40f, Icons.Tick);
        missions.BannerTag = Label("tag", banner, Left, new Vector2(160f, 0f), new Vector2(240f, 40f), "", 30f, Gold, TextAlign.Left);
        missions.BannerText = Label("text", banner, Left, new Vector2(460f, 0f), new Vector2(350f, 40f), "", 30f, Ink, TextAlign.Left);
        LargeText.On(banner, 1.1f, new Vector2(0f, -18f));
        banner.SetActive(false);
        missions.Banner = banner;
    }

    /// <summary>The three missions in short lines: a tick once done, the text, and the count.</summary>
    static void Lines(GameObject screen, Vector2 anchor, Vector2 position, float width)
    {
        var box = Panel("missionlines", screen, anchor, position, new Vector2(width, 170f), Shade, 24f);
        var list = box.AddComponent<MissionList>();
        float textWidth = width - 170f;
        for (int i = 0; i < Missions.Slots; i++)
        {
            float y = 52f - i * 52f;
            var tick = Icon("tick", box, Left, new Vector2(32f, y), 32f, Icons.Tick).GameObject;
            var text = Label("text", box, Left, new Vector2(58f + textWidth / 2f, y), new Vector2(textWidth, 44f), "", 30f, Ink, TextAlign.Left);
            var count = Label("count", box, Right, new Vector2(-85f, y), new Vector2(150f, 44f), "", 30f, Gold, TextAlign.Right);
            list.Rows.Add(new MissionRow(text, count, tick));
        }
    }

    static MissionList BuildPanel(UImanager flow)
    {
        var (screen, keys) = Screen("panelmissions", flow.GameObject);
        screen.AddComponent<Panel>().Color = Dim;
        screen.GetComponent<UiRect>()!.BlocksPointer = true;
        var list = screen.AddComponent<MissionList>();

        var card = Panel("card", screen, Centre, new Vector2(0f, 10f), new Vector2(660f, 1000f), Night, 40f);
        Label("title", card, Top, new Vector2(0f, -75f), new Vector2(600f, 90f), "MISSIONS", 70f, Ink);
        Panel("stripe", card, Top, new Vector2(0f, -135f), new Vector2(420f, 8f), Gold);
        list.LevelText = Label("level", card, Top, new Vector2(0f, -190f), new Vector2(400f, 50f), "", 42f, Gold);
        list.PipLit = Gold;
        list.PipDark = Slate;
        for (int i = 0; i < Missions.SetSize; i++)
            list.Pips.Add(Panel("pip", card, Top, new Vector2((i - 1) * 70f, -240f), new Vector2(56f, 14f), Slate, 7f).GetComponent<Panel>()!);

        for (int i = 0; i < Missions.Slots; i++)
        {
            var row = Panel("mission", card, Top, new Vector2(0f, -345f - i * 165f), new Vector2(600f, 145f), Slate, 28f);
            var text = Label("text", row, Left, new Vector2(260f, 30f), new Vector2(480f, 48f), "", 32f, Ink, TextAlign.Left);
            var tick = Icon("tick", row, Right, new Vector2(-50f, 30f), 50f, Icons.Tick).GameObject;
            var bar = Bar("bar", row, Left, new Vector2(240f, -32f), new Vector2(420f, 24f), Gold);
            var count = Label("count", row, Right, new Vector2(-75f, -32f), new Vector2(120f, 44f), "", 30f, Gold, TextAlign.Right);
            list.Rows.Add(new MissionRow(text, count, tick, bar));
        }

        var reward = Panel("reward", card, Bottom, new Vector2(0f, 200f), new Vector2(560f, 80f), Shade, 26f);
        Label("label", reward, Left, new Vector2(130f, 0f), new Vector2(220f, 44f), "SET REWARD", 30f, Gold, TextAlign.Left);
        list.RewardText = Label("value", reward, Right, new Vector2(-140f, 0f), new Vector2(260f, 50f), "", 36f, Ink, TextAlign.Right);

        var close = Button("btnclosemissions", card, Bottom, new Vector2(0f, 80f), new Vector2(300f, 100f), Stop, "CLOSE", 46f, list.Close);
        keys.DefaultButton = close;
        keys.Back = list.Close;
        screen.SetActive(false);
        return list;
    }
}
