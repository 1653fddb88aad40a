using System.Numerics;
using YardRunner.Engine;
using static YardRunner.Game.Content.Widgets;

namespace YardRunner.Game.Content;

/// <summary>
/// The caption line at the foot of the run, across the runner's feet, that writes what a sound tells: the siren of the
/// chaser closing in, a crash, a board lost, a power-up running out. It shows over the crash window too.
/// </summary>
public static class CaptionsScreen
{
    static readonly (string source, string caption)[] Said =
    {
        (Soundmanager.Police, "SIREN: THE CHASER IS CLOSE"),
        (Soundmanager.Rung, "CRASH!"),
        (Soundmanager.PlayAgianName, "BACK ON YOUR FEET"),
    };

    public static void Build(UImanager flow)
    {
        var holder = new GameObject("captions");
        holder.Transform.SetParent(flow.GameObject.Transform, false);
        holder.AddComponent<UiRect>().Stretch();
        var captions = holder.AddComponent<Captions>();
        captions.Said = Said;
        captions.Bars =
        [
            (flow.timeriteam, "BOARD RUNNING OUT"),
            (flow.timeriteamgiay, "SNEAKERS RUNNING OUT"),
            (flow.timeriteamhut, "MAGNET RUNNING OUT"),
            (flow.timeriteamx2, "DOUBLE COINS RUNNING OUT"),
            (flow.timeriteambay, "HEADSTART RUNNING OUT"),
        ];
        // Over the runner's feet, clear of the FPS read-out and of the crash window's card.
        captions.Card = Panel("soundcaption", holder, Bottom, new Vector2(0f, 80f), new Vector2(500f, 50f), Night.WithAlpha(0.8f), 18f);
        captions.Line = Label("text", captions.Card, Centre, Vector2.Zero, new Vector2(480f, 40f), "", 30f, Ink);
        LargeText.On(captions.Card, 1.2f, new Vector2(0f, 16f));
        captions.Card.SetActive(false);
    }
}
