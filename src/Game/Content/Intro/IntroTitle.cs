using System.Numerics;
using YardRunner.Engine;
using static YardRunner.Game.Content.Widgets;

namespace YardRunner.Game.Content;

/// <summary>
/// The intro title "txtitro" over the home menu: three word badges that wait below the screen, rise in turn when
/// the menu first shows, hold, and slide out to the left. Its animator starts it and switches it off.
/// </summary>
/// <remarks>
/// Each piece is a carrier that rises to four tenths of the screen's height, where the runner stands; its badge rides
/// <see cref="Lift"/> above it, in a band of open sky under the menu's upper buttons, and shows only inside that band.
/// So the words never pass over the runner or the menu's buttons.
/// </remarks>
public static class IntroTitle
{
    public static readonly (string word, Color colour, Color ink, float x)[] Pieces =
    [
        ("RUN", Go, Ink, 150f),
        ("JUMP", Gold, Night, 360f),
        ("ROLL!", Stop, Ink, 570f),
    ];

    public static readonly Vector2 PieceSize = new(196f, 110f);

    /// <summary>Canvas height of the carriers' centres while they wait: just below the bottom edge.</summary>
    public const float StartY = -110f;

    /// <summary>How far above its carrier a badge rides.</summary>
    public const float Lift = 270f;

    /// <summary>The band the badges show in, on the canvas: from above the runner's head to below the upper buttons.</summary>
    public const float BandBottom = 725f, BandTop = 870f;

    public static openitrotxt Build(UImanager flow)
    {
        var title = Element("txtitro", flow.GameObject, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        title.GetComponent<UiRect>()!.Stretch();
        var load = Element("load", title, Bottom, new Vector2(0f, (BandBottom + BandTop) / 2f), new Vector2(Ui.CanvasWidth, BandTop - BandBottom));
        load.AddComponent<Mask>();
        foreach (var (word, colour, ink, x) in Pieces)
        {
            var carrier = Element(word, load, Vector2.Zero, new Vector2(x, StartY - BandBottom), PieceSize);
            var badge = Panel("badge", carrier, Centre, new Vector2(0f, Lift), PieceSize, colour, 28f);
            var text = badge.AddComponent<Text>();
            text.Value = word;
            text.FontSize = 64f;
            text.Color = ink;
        }
        var animator = title.AddComponent<Animator>();
        var script = title.AddComponent<openitrotxt>();
        script.load = load;
        animator.PoseDriver = new TitleShow(flow, script);
        animator.Play(TitleShow.Waiting);
        animator.AddEvent(TitleShow.Open, 0f, script.startopen);
        animator.AddEvent(TitleShow.Exit, TitleShow.ExitHold, script.off);
        return script;
    }
}

/// <summary>The title's animation: open once the menu shows; switched off once it has slid out, or when the menu goes first.</summary>
public sealed class TitleShow(UImanager flow, openitrotxt title) : IPoseDriver
{
    public const string Waiting = "waiting";
    public const string Open = "open";
    public const string Exit = "exit";
    /// <summary>Long enough for the pieces to have left the screen.</summary>
    public const float ExitHold = 1.5f;

    public void Pose(Animator animator, float dt)
    {
        bool menu = flow.panelmain.ActiveInHierarchy;
        switch (animator.CurrentState)
        {
            case Waiting:
                if (menu) animator.Play(Open);
                break;
            case Open:
                if (animator.GetBool(AnimBools.Exir)) animator.Play(Exit);
                else if (!menu) title.off();
                break;
        }
    }
}
