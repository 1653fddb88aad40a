using System.Numerics;
using YardRunner.Engine;
using static YardRunner.Game.Content.Widgets;

namespace YardRunner.Game.Content;

/// <summary>
/// The card under the score that names each stroke of the lesson as it starts, in a solid hand, with the keys and
/// the pad that do the same; it stays until the next stroke or a little after its hand has swept.
/// </summary>
public sealed class LessonCard : Behaviour
{
    /// <summary>Real seconds a card stays up when no other stroke follows it first.</summary>
    public const float HoldSeconds = 2.2f;

    /// <summary>Per stroke, in the lesson's order: what it is called, the hand's and the arrow's turn, the key action and the pad.</summary>
    public static readonly (string title, float angle, KeyAction action, string pad)[] Strokes =
    [
        ("SWIPE RIGHT", 0f, KeyAction.Right, "PAD: D-PAD OR STICK RIGHT"),
        ("SWIPE LEFT", 180f, KeyAction.Left, "PAD: D-PAD OR STICK LEFT"),
        ("SWIPE UP TO JUMP", 90f, KeyAction.Jump, "PAD: D-PAD OR STICK UP"),
        ("SWIPE DOWN TO ROLL", -90f, KeyAction.Roll, "PAD: D-PAD OR STICK DOWN"),
    ];

    public Text Title = null!;
    public Text Keys = null!;
    public Text Pad = null!;
    public UiRect Hand = null!;
    public UiRect Arrow = null!;
    public GameObject Card = null!;

    float shownAt;

    /// <summary>The stroke on the card, or -1 while none is.</summary>
    public int Showing { get; private set; } = -1;

    protected override void OnEnable() => GameEvents.LessonStroke += Show;

    protected override void OnDisable()
    {
        GameEvents.LessonStroke -= Show;
        Hide();
    }

    void Show(int stroke)
    {
        var (title, angle, action, pad) = Strokes[stroke];
        Title.Value = title;
        // Space jumps too, whatever the jump key is bound to.
        string also = action == KeyAction.Jump ? "SPACE OR " : "";
        Keys.Value = $"OR {also}{KeyBindings.Name(KeyBindings.Of(action)).ToUpperInvariant()}";
        Pad.Value = pad;
        Hand.Rotation = angle;
        Arrow.Rotation = angle;
        Showing = stroke;
        shownAt = Time.RealTime;
        Card.SetActive(true);
    }

    void Hide()
    {
        Showing = -1;
        Card.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (Showing >= 0 && Time.RealTime - shownAt >= HoldSeconds) Hide();
    }

    public static void Build(GameObject overlay)
    {
        // Just under the score, above the horizon where the obstacles come into view.
        var holder = Element("lesson card", overlay, Top, new Vector2(0f, -365f), new Vector2(640f, 190f));
        var card = Panel("card", holder, Centre, Vector2.Zero, new Vector2(640f, 190f), Night.WithAlpha(0.92f), 36f);
        var look = holder.AddComponent<LessonCard>();
        look.Card = card;
        look.Hand = Icon("hand", card, Left, new Vector2(90f, 0f), 150f, Icons.Swipe).GetComponent<UiRect>()!;
        look.Title = Label("title", card, Left, new Vector2(410f, 50f), new Vector2(440f, 56f), "", 44f, Gold);
        look.Arrow = Icon("arrow", card, Left, new Vector2(224f, -14f), 48f, Icons.ArrowKey).GetComponent<UiRect>()!;
        look.Keys = Label("keys", card, Left, new Vector2(434f, -14f), new Vector2(360f, 44f), "", 34f, Ink, TextAlign.Left);
        look.Pad = Label("pad", card, Left, new Vector2(410f, -62f), new Vector2(440f, 36f), "", 26f, Ink);
        card.SetActive(false);
    }
}
