/*
 * Builds the user interface pieces that screens are assembled from, each as a GameObject under a
 * given parent. Most factories go through Element, which creates, parents and places the object;
 * Panel, Label, Icon and Bar add one visual component to it, Button builds on Panel, and Notice
 * combines a Panel, a Label and a Button. Screen goes its own way, because it fills the window
 * instead of taking an anchor and size. The class keeps no state beyond its constant colours and
 * anchors, so the caller holds on to whatever is returned.
 */
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>The pieces every screen is made of, on the 720 x 1280 canvas, and the screens' shared colours.</summary>
public static class Widgets
{
    public static readonly Color Night = Color.Hex(0x14213D);
    /// <summary>
    /// The fourth component is opacity: at 0.62 the page behind still shows through.
    /// </summary>
    public static readonly Color Shade = new(0.04f, 0.07f, 0.14f, 0.62f);
    public static readonly Color Gold = Color.Hex(0xFFC53D);
    public static readonly Color Go = Color.Hex(0x2BB673);
    public static readonly Color Slate = Color.Hex(0x3A506B);
    public static readonly Color Stop = Color.Hex(0xD1495B);
    /// <summary>
    /// Nearly white despite its name, as it is the text colour laid over the darker fills of
    /// buttons and notices.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0xF7F7F2);

    /// <summary>
    /// Anchors are fractions of the parent with y growing upwards, so Top has y 1 and an offset
    /// down from it is negative, like the -45 in Notice.
    /// </summary>
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    public static GameObject Element(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        obj.AddComponent<UiRect>().Place(anchor, position, size);
        return obj;
    }

    /// <summary>A screen on the canvas whose backdrop, if it has one, fills the window; it names its keys with <see cref="ScreenKeys"/>.</summary>
    public static (GameObject screen, ScreenKeys keys) Screen(string name, GameObject parent)
    {
        var screen = new GameObject(name);
        screen.Transform.SetParent(parent.Transform, false);
        screen.AddComponent<UiRect>().FillWindow();
        return (screen, screen.AddComponent<ScreenKeys>());
    }

    public static GameObject Panel(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius = 0f)
    {
        var obj = Element(name, parent, anchor, position, size);
        // As a type argument, Panel means the component and not this method; the same holds for
        // Button below.
        var panel = obj.AddComponent<Panel>();
        panel.Color = color;
        panel.CornerRadius = radius;
        return obj;
    }

    public static Text Label(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, string value,
        float fontSize, Color color, TextAlign align = TextAlign.Centre)
    {
        var text = Element(name, parent, anchor, position, size).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Align = align;
        return text;
    }

    public static Image Icon(string name, GameObject parent, Vector2 anchor, Vector2 position, float size, string sprite)
    {
        // The single size fills both axes, so the icon's box is square.
        var image = Element(name, parent, anchor, position, new Vector2(size)).AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A rounded button with a caption, bound to <paramref name="onClick"/>.</summary>
    public static Button Button(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        string caption, float fontSize, Action? onClick)
    {
        // The radius follows the shorter side: a 140 x 56 button gets 56 * 0.3 = 16.8.
        var obj = Panel(name, parent, anchor, position, size, color, MathF.Min(size.X, size.Y) * 0.3f);
        // The caption sits on the panel's own object, not on a child, so it shares the button's
        // rectangle.
        var text = obj.AddComponent<Text>();
        text.Value = caption;
        text.FontSize = fontSize;
        text.Color = Ink;
        var button = obj.AddComponent<Button>();
        // May be null, which leaves the button without a handler until the caller sets OnClick.
        button.OnClick = onClick;
        return button;
    }

    /// <summary>A red card that says why a press did nothing, with OK to put it away.</summary>
    public static GameObject Notice(string name, GameObject parent, Vector2 position, string caption, string okName, Action onOk)
    {
        var notice = Panel(name, parent, Centre, position, new Vector2(560f, 150f), Stop, 36f);
        // A tap on the card is the card's, not the page's behind it.
        notice.GetComponent<UiRect>()!.BlocksPointer = true;
        Label("text", notice, Top, new Vector2(0f, -45f), new Vector2(520f, 60f), caption, 46f, Ink);
        // okName names only the object; the visible caption is fixed. Nothing here hides the card
        // on a press, so onOk has to.
        Button(okName, notice, Bottom, new Vector2(0f, 40f), new Vector2(140f, 56f), Slate, "OK", 34f, onOk);
        LargeText.On(notice, 1.2f);
        // Starts hidden; the caller activates it when there is something to say.
        notice.SetActive(false);
        return notice;
    }

    public static Slider Bar(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color fill, float max = 1f)
    {
        var slider = Element(name, parent, anchor, position, size).AddComponent<Slider>();
        // With the default max of 1 the caller can set the value as a plain fraction.
        slider.MaxValue = max;
        slider.FillColor = fill;
        slider.BackgroundColor = new Color(0f, 0f, 0f, 0.45f);
        return slider;
    }
}
