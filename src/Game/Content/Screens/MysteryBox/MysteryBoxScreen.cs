/*
 * Assembles the panel once in code and leaves it inactive, storing the panel, the burst and the
 * two prize texts in fields of the UImanager passed in. Taps and keys go to that object's two
 * handlers, and its Animator carries the resulting state. BoxLook, added to the panel, reads that
 * Animator each frame and moves the box, lid and rays built here. The UImanager's object therefore
 * needs its Animator before Build runs.
 */
using System.Numerics;
using YardRunner.Engine;
using static YardRunner.Game.Content.Widgets;

namespace YardRunner.Game.Content;

/// <summary>
/// The mystery-box panel "panelbox": the box in the middle of a darkened screen; a tap on it throws the lid open
/// in a burst of turning rays and shows the prize, a tap beside it closes the panel. Enter opens, Esc closes.
/// </summary>
public static class MysteryBoxScreen
{
    public const string BoxButton = "btnbox";

    static readonly Color Body = Color.Hex(0x7B2CBF);
    static readonly Color Lid = Color.Hex(0x9D4EDD);
    static readonly Color Ribbon = Color.Hex(0xFFD23F);

    public static void Build(UImanager flow)
    {
        var (screen, keys) = Screen("panelbox", flow.GameObject);
        screen.AddComponent<Panel>().Color = new Color(0.02f, 0.03f, 0.08f, 0.85f);
        screen.GetComponent<UiRect>()!.BlocksPointer = true;
        // The backdrop is itself the closing button, so the box needs its own button on top to
        // open instead of close.
        screen.AddComponent<Button>().OnClick = flow.tabtoclosebox;
        keys.Back = flow.tabtoclosebox;

        Label("title", screen, Top, new Vector2(0f, -160f), new Vector2(660f, 90f), "MYSTERY BOX", 72f, Ink);

        // The burst sits behind the box and spins while it is shown.
        var burst = Element("showieffcts", screen, Centre, new Vector2(0f, 120f), new Vector2(10f, 10f));
        var rays = new UiRect[12];
        for (int i = 0; i < rays.Length; i++)
        {
            var ray = Panel("ray", burst, Centre, Vector2.Zero, new Vector2(i % 2 == 0 ? 46f : 28f, 420f), Ribbon.WithAlpha(i % 2 == 0 ? 0.55f : 0.35f), 14f);
            ray.Tag = Tags.Bum;
            var rect = ray.GetComponent<UiRect>()!;
            // With the pivot at the foot, a ray swings about the burst's centre rather than its
            // own middle, both here and when BoxLook turns it.
            rect.Pivot = new Vector2(0.5f, 0f);
            // Twelve rays at 30 degrees fill the circle: ray 0 stands at 0, ray 11 at 330. A
            // different ray count needs a different step.
            rect.Rotation = i * 30f;
            rays[i] = rect;
        }
        var glow = Panel("glow", burst, Centre, Vector2.Zero, new Vector2(260f, 260f), Color.Hex(0xFFF3B0, 0.6f), 130f);
        glow.Tag = Tags.Bum;
        burst.SetActive(false);
        flow.showieffcts = burst;

        var box = Element(BoxButton, screen, Centre, new Vector2(0f, 80f), new Vector2(300f, 300f));
        var boxButton = box.AddComponent<Button>();
        boxButton.OnClick = flow.tabtothebox;
        keys.DefaultButton = boxButton;
        var body = Panel("body", box, Bottom, new Vector2(0f, 110f), new Vector2(260f, 200f), Body, 18f);
        Panel("ribbon", body, Centre, Vector2.Zero, new Vector2(44f, 200f), Ribbon);
        // A child of the box, not of the body, so it scales with the box yet can fly off alone.
        // BoxLook takes this position as its rest: open, the lid heads for (70, 340).
        var lid = Panel("lid", box, Bottom, new Vector2(0f, 230f), new Vector2(296f, 64f), Lid, 18f);
        Panel("ribbon", lid, Centre, Vector2.Zero, new Vector2(48f, 64f), Ribbon);
        Label("mark", body, Centre, new Vector2(0f, -10f), new Vector2(120f, 120f), "?", 110f, Ink);

        flow.showtexbox = Label("showtexbox", screen, Centre, new Vector2(0f, -170f), new Vector2(600f, 60f), "YOU GOT", 44f, Ink);
        flow.yourrandumitembox = Label("yourrandumitembox", screen, Centre, new Vector2(0f, -250f), new Vector2(660f, 90f), "", 66f, Gold);
        flow.showtexbox.GameObject.SetActive(false);
        flow.yourrandumitembox.GameObject.SetActive(false);
        Label("hint", screen, Bottom, new Vector2(0f, 160f), new Vector2(660f, 50f), "Tap the box to open, beside it to close", 30f, Ink.WithAlpha(0.75f));

        var look = screen.AddComponent<BoxLook>();
        look.Animator = flow.GameObject.GetComponent<Animator>()!;
        look.Box = box.GetComponent<UiRect>()!;
        look.Lid = lid.GetComponent<UiRect>()!;
        look.Burst = burst.GetComponent<UiRect>()!;
        look.Rays = rays;

        screen.SetActive(false);
        flow.panelbox = screen;
    }
}
