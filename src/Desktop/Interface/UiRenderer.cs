using System.Numerics;
using Raylib_cs;
using YardRunner.Desktop.Rendering;
using YardRunner.Engine;
using Image = YardRunner.Engine.Image;

namespace YardRunner.Desktop.Interface;

/// <summary>
/// Draws the canvases over the 3D view in the engine's draw order: per element its panel, image,
/// slider bar, button feedback and text, clipped to the scroll view it sits in.
/// </summary>
public sealed class UiRenderer
{
    public Font Font { get; set; }

    /// <summary>The gap between letters, as a share of the font size.</summary>
    public const float TextSpacing = 0.04f;

    Rectangle? clipWindow;

    public void Draw()
    {
        Rect? scissor = null;
        // Indexed: a foreach through the list's interface would box its enumerator every frame.
        var items = Ui.DrawOrder();
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Clip != scissor)
            {
                if (scissor != null) Raylib.EndScissorMode();
                scissor = item.Clip;
                clipWindow = scissor is Rect clip ? ToWindow(clip) : null;
                if (clipWindow is Rectangle window) Scissor(window);
            }
            DrawElement(item);
        }
        if (scissor != null) Raylib.EndScissorMode();
        clipWindow = null;
    }

    static void Scissor(Rectangle r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    void DrawElement(UiDrawItem item)
    {
        var obj = item.Element.GameObject;
        var rect = ToWindow(item.Rect);
        if (rect.Width <= 0 || rect.Height <= 0) return;
        float rotation = item.Element.Rotation;
        if (rotation != 0f)
        {
            // Turn about the pivot; the window's y runs down, so a counter-clockwise turn is negative.
            var pivot = new Vector2(rect.X + item.Element.Pivot.X * rect.Width, rect.Y + (1f - item.Element.Pivot.Y) * rect.Height);
            Rlgl.PushMatrix();
            Rlgl.Translatef(pivot.X, pivot.Y, 0);
            Rlgl.Rotatef(-rotation, 0, 0, 1);
            Rlgl.Translatef(-pivot.X, -pivot.Y, 0);
        }
        float unit = Ui.CanvasScale * item.Scale.Y;

        if (obj.GetComponent<Panel>() is { Enabled: true } panel) DrawPanel(rect, panel.Color, panel.CornerRadius * unit);
        if (obj.GetComponent<Image>() is { Enabled: true } image) DrawImage(rect, image);
        // Timer bars are disabled so they cannot be dragged, yet must stay on screen.
        if (obj.GetComponent<Slider>() is { } slider) DrawSlider(rect, slider);
        if (obj.GetComponent<Button>() is { Enabled: true } button) DrawFeedback(rect, button, obj.GetComponent<Panel>()?.CornerRadius * unit ?? 0f);
        if (obj.GetComponent<Text>() is { Enabled: true } text) DrawText(rect, text, unit);

        if (rotation != 0f) Rlgl.PopMatrix();
    }

    /// <summary>A canvas rectangle (origin bottom-left) in window pixels (origin top-left).</summary>
    static Rectangle ToWindow(Rect canvas)
    {
        var screen = Ui.CanvasToScreen(canvas);
        return new Rectangle(screen.X, Screen.Height - screen.Y - screen.Height, screen.Width, screen.Height);
    }

    static void DrawPanel(Rectangle rect, YardRunner.Engine.Color color, float radius)
    {
        if (color.A <= 0f) return;
        var c = color.ToRaylib();
        float shortest = MathF.Min(rect.Width, rect.Height);
        if (radius <= 0.5f || shortest <= 0f) Raylib.DrawRectangleRec(rect, c);
        else Raylib.DrawRectangleRounded(rect, Math.Clamp(2f * radius / shortest, 0f, 1f), 8, c);
    }

    void DrawImage(Rectangle rect, Image image)
    {
        if (image.Color.A <= 0f || image.FillAmount <= 0f) return;
        // A partly filled image shows its left part, as a timer bar empties towards the left.
        var shown = rect with { Width = rect.Width * image.FillAmount };
        if (string.IsNullOrEmpty(image.Sprite))
        {
            Raylib.DrawRectangleRec(shown, image.Color.ToRaylib());
            return;
        }
        bool partial = image.FillAmount < 1f;
        // Raylib's scissor does not nest: cut the fill to the scroll clip, then put the clip back.
        if (partial) Scissor(clipWindow is Rectangle clip ? Raylib.GetCollisionRec(shown, clip) : shown);
        SpriteArt.Draw(image.Sprite, rect, image.Color);
        if (!partial) return;
        Raylib.EndScissorMode();
        if (clipWindow is Rectangle outer) Scissor(outer);
    }

    static void DrawSlider(Rectangle rect, Slider slider)
    {
        float radius = MathF.Min(rect.Width, rect.Height) / 2f;
        DrawPanel(rect, slider.BackgroundColor, radius);
        float fill = Math.Clamp(slider.FilledFraction, 0f, 1f);
        if (fill > 0f) DrawPanel(rect with { Width = rect.Width * fill }, slider.FillColor, radius);
    }

    static void DrawFeedback(Rectangle rect, Button button, float radius)
    {
        if (!button.Interactable) DrawPanel(rect, new(0.3f, 0.3f, 0.3f, 0.45f), radius);
        else if (button.Pressed) DrawPanel(rect, new(0f, 0f, 0f, 0.25f), radius);
        else if (button.Hovered) DrawPanel(rect, new(1f, 1f, 1f, 0.18f), radius);
        if (button.Focused) DrawFocusRing(rect, radius);
    }

    /// <summary>A bright outline just outside the button, so keyboard players see where Enter acts.</summary>
    static void DrawFocusRing(Rectangle rect, float radius)
    {
        // Raylib draws the lines outward from the rectangle given, so a small gap keeps the ring off the button.
        const float gap = 2f;
        float thick = MathF.Max(3f, MathF.Min(rect.Width, rect.Height) * 0.06f);
        var ring = new Rectangle(rect.X - gap, rect.Y - gap, rect.Width + 2f * gap, rect.Height + 2f * gap);
        float shortest = MathF.Min(ring.Width, ring.Height);
        float roundness = Math.Clamp(2f * (radius + gap) / shortest, 0f, 1f);
        Raylib.DrawRectangleRoundedLinesEx(ring, roundness, 8, thick, new Raylib_cs.Color(255, 214, 64, 255));
    }

    void DrawText(Rectangle rect, Text text, float unit)
    {
        if (text.Color.A <= 0f) return;
        float size = MathF.Max(text.FontSize * unit, 1f);
        var color = text.Color.ToRaylib();
        Span<byte> number = stackalloc byte[NumberBytes];
        if (text.TryWriteNumber(number[..^1], out int length))
        {
            number[length] = 0;
            DrawLine(rect, text.Align, size, color, number);
            return;
        }
        var value = text.Value;
        if (string.IsNullOrEmpty(value)) return;
        if (!value.Contains('\n'))
        {
            DrawLines(rect, text.Align, size, color, value);
            return;
        }
        DrawLines(rect, text.Align, size, color, TextLines.Of(value));
    }

    /// <summary>Room for a prefix and a number on the stack, with the closing zero.</summary>
    const int NumberBytes = 128;

    void DrawLines(Rectangle rect, TextAlign align, float size, Raylib_cs.Color color, params ReadOnlySpan<string> lines)
    {
        float widest = 0f;
        foreach (var line in lines) widest = MathF.Max(widest, Raylib.MeasureTextEx(Font, line, size, size * TextSpacing).X);
        size = Fit(rect, size, widest);
        for (int i = 0; i < lines.Length; i++)
        {
            float width = Raylib.MeasureTextEx(Font, lines[i], size, size * TextSpacing).X;
            Raylib.DrawTextEx(Font, lines[i], LineAt(rect, align, size, i, lines.Length, width), size, size * TextSpacing, color);
        }
    }

    /// <summary>One line given as UTF-8 ending in a zero byte, placed as <see cref="DrawLines"/> places it.</summary>
    unsafe void DrawLine(Rectangle rect, TextAlign align, float size, Raylib_cs.Color color, ReadOnlySpan<byte> utf8)
    {
        fixed (byte* bytes = utf8)
        {
            var line = (sbyte*)bytes;
            size = Fit(rect, size, Raylib.MeasureTextEx(Font, line, size, size * TextSpacing).X);
            float width = Raylib.MeasureTextEx(Font, line, size, size * TextSpacing).X;
            Raylib.DrawTextEx(Font, line, LineAt(rect, align, size, 0, 1, width), size, size * TextSpacing, color);
        }
    }

    /// <summary>Text too wide for its box shrinks to fit rather than spilling over its neighbours.</summary>
    static float Fit(Rectangle rect, float size, float widest) => widest > rect.Width && widest > 0f ? size * rect.Width / widest : size;

    /// <summary>Where line <paramref name="index"/> of <paramref name="count"/> starts: the block centred in the box's height.</summary>
    static Vector2 LineAt(Rectangle rect, TextAlign align, float size, int index, int count, float width)
    {
        float lineHeight = size * 1.1f;
        float y = rect.Y + (rect.Height - lineHeight * count) / 2f + (lineHeight - size) / 2f + index * lineHeight;
        float x = align switch
        {
            TextAlign.Left => rect.X,
            TextAlign.Right => rect.X + rect.Width - width,
            _ => rect.X + (rect.Width - width) / 2f,
        };
        return new Vector2(MathF.Round(x), MathF.Round(y));
    }
}
