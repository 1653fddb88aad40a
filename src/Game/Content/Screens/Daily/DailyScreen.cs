using System.Numerics;
using YardRunner.Engine;
using static YardRunner.Game.Content.Widgets;

namespace YardRunner.Game.Content;

/// <summary>The home menu's DAILY, left of the best score as EARN is right of it, and today's best on the records panel.</summary>
public static class DailyScreen
{
    public const string MenuButton = "btndaily";

    public static void Build(UImanager flow, RecordsPanel records)
    {
        var daily = new GameObject("daily").AddComponent<Daily>();
        daily.Flow = flow;
        Button(MenuButton, flow.panelmain, Top, new Vector2(-282f, -285f), new Vector2(130f, 70f), Go, "DAILY", 32f, daily.Begin);
        var card = records.Transform.Find("card")!.GameObject;
        daily.Best = Label("todaysbest", card, Top, new Vector2(150f, -150f), new Vector2(300f, 44f), "", 30f, Ink);
    }
}
