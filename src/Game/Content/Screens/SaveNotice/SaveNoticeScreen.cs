using System.Numerics;
using YardRunner.Engine;
using static YardRunner.Game.Content.Widgets;

namespace YardRunner.Game.Content;

/// <summary>The card that says progress is not being saved: red like the other notices, high up so the run stays in view.</summary>
public static class SaveNoticeScreen
{
    public static void Build(UImanager flow)
    {
        var watch = flow.GameObject.AddComponent<SaveNotice>();
        var card = Panel(SaveNotice.Name, flow.GameObject, Centre, new Vector2(0f, 380f), new Vector2(600f, 210f), Stop, 36f);
        Label("text", card, Top, new Vector2(0f, -45f), new Vector2(560f, 60f), "PROGRESS NOT SAVED", 44f, Ink);
        Label("detail", card, Top, new Vector2(0f, -100f), new Vector2(560f, 40f), "The save folder cannot be written; play goes on.", 30f, Ink);
        Button("btnoksavefailed", card, Bottom, new Vector2(0f, 40f), new Vector2(140f, 56f), Slate, "OK", 34f, watch.Hide);
        LargeText.On(card, 1.15f);
        card.SetActive(false);
        watch.Card = card;
    }
}
