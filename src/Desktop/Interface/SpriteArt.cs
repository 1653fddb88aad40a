using System.Numerics;
using Raylib_cs;
using YardRunner.Desktop.Rendering;
using YardRunner.Engine;
using EngineColor = YardRunner.Engine.Color;

namespace YardRunner.Desktop.Interface;

/// <summary>
/// Draws a registered sprite recipe into a square fitted in the rectangle, tinted by the image colour.
/// An unknown name draws a plain rounded tile, so a typo shows instead of vanishing.
/// </summary>
public static class SpriteArt
{
    static readonly SpriteRecipe Missing = new(1f, [new BoxShape(new(0.05f, 0.05f), new(0.9f, 0.9f), 0.25f, EngineColor.Hex(0xCCCCCC))]);

    public static void Draw(string name, Rectangle rect, EngineColor tint)
    {
        var recipe = SpriteLibrary.Find(name) ?? Missing;
        float side = MathF.Min(rect.Width, rect.Height);
        float k = side / recipe.Size;
        var origin = new Vector2(rect.X + (rect.Width - side) / 2f, rect.Y + (rect.Height - side) / 2f);
        Vector2 P(Vector2 p) => origin + p * k;
        var shapes = recipe.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            var c = Tint(shape.Color, tint);
            switch (shape)
            {
                case CircleShape s:
                    Raylib.DrawCircleV(P(s.Centre), s.Radius * k, c);
                    break;
                case RingShape s:
                    Raylib.DrawRing(P(s.Centre), s.Inner * k, s.Outer * k, s.FromDegrees, s.ToDegrees, 32, c);
                    break;
                case BoxShape s:
                    var box = new Rectangle(P(s.Corner), s.Size * k);
                    if (s.Outline > 0f) Raylib.DrawRectangleRoundedLinesEx(box, s.Roundness, 10, s.Outline * k, c);
                    else if (s.Roundness > 0f) Raylib.DrawRectangleRounded(box, s.Roundness, 10, c);
                    else Raylib.DrawRectangleRec(box, c);
                    break;
                case TriangleShape s:
                    DrawTriangle(P(s.A), P(s.B), P(s.C), c);
                    break;
                case LineShape s:
                    Raylib.DrawLineEx(P(s.From), P(s.To), s.Width * k, c);
                    break;
            }
        }
    }

    /// <summary>raylib fills only counter-clockwise triangles on screen; a recipe may list its corners either way round.</summary>
    static void DrawTriangle(Vector2 a, Vector2 b, Vector2 c, Raylib_cs.Color color)
    {
        float turn = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (turn > 0f) (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, color);
    }

    static Raylib_cs.Color Tint(EngineColor art, EngineColor tint) =>
        new EngineColor(art.R * tint.R, art.G * tint.G, art.B * tint.B, art.A * tint.A).ToRaylib();
}
