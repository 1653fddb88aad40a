using System.Collections;
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>
/// The gesture lesson of a new player's first run: as the runner passes fixed depths, a hand sweeps across
/// the screen and fades, right, left, up and down. It only shows; nothing waits for the stroke.
/// </summary>
public class howtoplay : Behaviour
{
    public static howtoplay? Howtoplay;

    /// <summary>Time scale of a normal run, given back when the last gesture has played.</summary>
    public const float NormalTimeScale = 0.8f;

    /// <summary>Screen pixels the hand moves per step.</summary>
    public const float StepPixels = 20f;

    /// <summary>One sweep of the hand; positions are screen pixels from the integer screen size.</summary>
    /// <param name="Threshold">The runner's z past which it starts.</param>
    /// <param name="Start">Where the carrier is placed, from the screen's width and height.</param>
    /// <param name="Angle">The hand's turn, degrees counter-clockwise from pointing right.</param>
    /// <param name="Fade">Alpha taken off per step.</param>
    /// <param name="FirstWait">Null when the sweep moves without a first wait.</param>
    /// <param name="StopsForNext">It stops after a step in which the next gesture has begun.</param>
    /// <param name="WhiteLate">It turns the hand opaque only after its first wait.</param>
    /// <param name="FadesAhead">It fades before each wait rather than after each move, and its last move ends the lesson.</param>
    public sealed record Gesture(float Threshold, Func<int, int, Vector2> Start, float Angle, Vector2 Direction, float Fade,
        WaitForSeconds? FirstWait, WaitForSeconds StepWait, int Steps, bool StopsForNext, bool WhiteLate, bool FadesAhead);

    static readonly WaitForSeconds Blink = new(0.001f);

    public static readonly Gesture[] Gestures =
    [
        new(7.89f, (w, h) => new(w / 4 - w / 4, h / 2), 0f, Vector2.UnitX, 0.01f, Blink, new(0.004f), 70, StopsForNext: true, WhiteLate: true, FadesAhead: false),
        new(28f, (w, h) => new(w, h / 2), 180f, -Vector2.UnitX, 0.01f, Blink, new(0.004f), 70, StopsForNext: true, WhiteLate: false, FadesAhead: false),
        new(40f, (w, h) => new(w / 2, h / 2 - h / 2), 90f, Vector2.UnitY, 0.01f, Blink, new(0.004f), 100, StopsForNext: false, WhiteLate: false, FadesAhead: false),
        new(55f, (w, h) => new(w / 2, h), -90f, -Vector2.UnitY, 0.005f, null, new(0.0015f), 100, StopsForNext: false, WhiteLate: false, FadesAhead: true),
    ];

    public GameObject howtostyle = null!;
    public GameObject howtostylerotay = null!;

    /// <summary>Per gesture: not yet started. Cleared once and never set back, so each plays at most once a scene.</summary>
    readonly bool[] pending = [true, true, true, true];

    protected override void Start()
    {
        Howtoplay = this;
        howtostyle = Transform.Find(Names.StyleMuving)!.GameObject;
        howtostylerotay = howtostyle.Transform.Find(Names.Img)!.GameObject;
    }

    protected override void Update()
    {
        if (Makesupway.isnewgame && Playermuving.isplay && Playermuving.player != null)
        {
            float z = Playermuving.player.Transform.Position.Z;
            for (int i = 0; i < Gestures.Length; i++)
            {
                if (z <= Gestures[i].Threshold || !pending[i]) continue;
                pending[i] = false;
                GameEvents.Lesson(i);
                StartSequence(Sweep(i));
            }
        }
        if (!Playermuving.isplay) GameObject.SetActive(false);
    }

    public IEnumerator ringht() => Sweep(0);
    public IEnumerator left() => Sweep(1);
    public IEnumerator up() => Sweep(2);
    public IEnumerator down() => Sweep(3);

    IEnumerator Sweep(int index)
    {
        var g = Gestures[index];
        var image = howtostylerotay.GetComponent<Image>()!;
        var colour = Color.White;
        if (!g.WhiteLate) image.Color = colour;
        var carrier = howtostyle.GetComponent<UiRect>()!;
        carrier.CanvasPosition = Ui.ScreenToCanvas(g.Start(Screen.Width, Screen.Height));
        howtostylerotay.GetComponent<UiRect>()!.Rotation = g.Angle;
        if (g.FadesAhead) Fade(image, ref colour, g.Fade);
        if (g.FirstWait != null) yield return g.FirstWait;
        if (g.WhiteLate) image.Color = colour;

        for (int step = 1; step <= g.Steps; step++)
        {
            if (step > 1 || g.FirstWait == null) yield return g.StepWait;
            carrier.CanvasPosition += g.Direction * (StepPixels / Ui.CanvasScale);
            if (g.FadesAhead)
            {
                if (step == g.Steps) break;
                Fade(image, ref colour, g.Fade);
                continue;
            }
            Fade(image, ref colour, g.Fade);
            if (g.StopsForNext && !pending[index + 1]) yield break;
        }
        if (!g.FadesAhead) yield break;
        Time.TimeScale = NormalTimeScale;
        GameObject.SetActive(false);
    }

    static void Fade(Image image, ref Color colour, float amount)
    {
        colour = colour.WithAlpha(colour.A - amount);
        image.Color = colour;
    }
}
