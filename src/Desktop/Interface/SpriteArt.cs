using System.Numerics;
using Raylib_cs;
using YardRunner.Desktop.Rendering;
using EngineColor = YardRunner.Engine.Color;

namespace YardRunner.Desktop.Interface;

/// <summary>
/// The game's icons, drawn from shapes by name into a square fitted in the rectangle and tinted by the
/// image colour. An unknown name draws a plain rounded tile, so a typo shows instead of vanishing.
/// </summary>
public static class SpriteArt
{
    public static void Draw(string name, Rectangle rect, EngineColor tint)
    {
        float s = MathF.Min(rect.Width, rect.Height);
        var c = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        Raylib_cs.Color T(uint rgb, float a = 1f) => Tint(EngineColor.Hex(rgb, a), tint);
        switch (name)
        {
            case "coin":
                Raylib.DrawCircleV(c, s * 0.48f, T(0xB8860B));
                Raylib.DrawCircleV(c, s * 0.40f, T(0xFFD23F));
                Raylib.DrawRing(c, s * 0.30f, s * 0.34f, 0, 360, 32, T(0xE0A800));
                Raylib.DrawRectangleRec(Box(c, s, -0.05f, -0.20f, 0.10f, 0.40f), T(0xE0A800));
                Raylib.DrawCircleV(c + new Vector2(-0.16f, -0.18f) * s, s * 0.07f, T(0xFFFFFF, 0.7f));
                break;
            case "key":
                Raylib.DrawRing(c + new Vector2(-0.22f, 0) * s, s * 0.11f, s * 0.22f, 0, 360, 32, T(0xFFC83D));
                Raylib.DrawRectangleRec(Box(c, s, -0.02f, -0.06f, 0.48f, 0.12f), T(0xFFC83D));
                Raylib.DrawRectangleRec(Box(c, s, 0.28f, 0.06f, 0.08f, 0.14f), T(0xFFC83D));
                Raylib.DrawRectangleRec(Box(c, s, 0.14f, 0.06f, 0.07f, 0.10f), T(0xFFC83D));
                break;
            case "board":
                Raylib.DrawRectangleRounded(Box(c, s, -0.46f, -0.14f, 0.92f, 0.24f), 1f, 12, T(0x2EC4B6));
                Raylib.DrawRectangleRec(Box(c, s, -0.30f, -0.14f, 0.10f, 0.24f), T(0xFF9F1C));
                Raylib.DrawRectangleRec(Box(c, s, 0.20f, -0.14f, 0.10f, 0.24f), T(0xFF9F1C));
                Raylib.DrawCircleV(c + new Vector2(-0.28f, 0.17f) * s, s * 0.07f, T(0x333333));
                Raylib.DrawCircleV(c + new Vector2(0.28f, 0.17f) * s, s * 0.07f, T(0x333333));
                break;
            case "magnet":
                Raylib.DrawRing(c + new Vector2(0, -0.02f) * s, s * 0.18f, s * 0.40f, 0, 180, 24, T(0xE63946));
                Raylib.DrawRectangleRec(Box(c, s, -0.40f, -0.36f, 0.22f, 0.34f), T(0xE63946));
                Raylib.DrawRectangleRec(Box(c, s, 0.18f, -0.36f, 0.22f, 0.34f), T(0xE63946));
                Raylib.DrawRectangleRec(Box(c, s, -0.40f, -0.46f, 0.22f, 0.12f), T(0xDDDDDD));
                Raylib.DrawRectangleRec(Box(c, s, 0.18f, -0.46f, 0.22f, 0.12f), T(0xDDDDDD));
                break;
            case "sneakers":
                Raylib.DrawRectangleRounded(Box(c, s, -0.44f, -0.02f, 0.88f, 0.26f), 0.6f, 10, T(0x3A86FF));
                Raylib.DrawRectangleRounded(Box(c, s, -0.44f, -0.30f, 0.42f, 0.40f), 0.5f, 10, T(0x3A86FF));
                Raylib.DrawRectangleRec(Box(c, s, -0.46f, 0.20f, 0.92f, 0.08f), T(0xFFFFFF));
                Raylib.DrawLineEx(c + new Vector2(-0.30f, -0.18f) * s, c + new Vector2(-0.10f, -0.06f) * s, s * 0.04f, T(0xFFFFFF));
                break;
            case "jetpack":
                Raylib.DrawRectangleRounded(Box(c, s, -0.36f, -0.40f, 0.30f, 0.62f), 0.8f, 10, T(0xB0B7C3));
                Raylib.DrawRectangleRounded(Box(c, s, 0.06f, -0.40f, 0.30f, 0.62f), 0.8f, 10, T(0xB0B7C3));
                Raylib.DrawRectangleRec(Box(c, s, -0.10f, -0.24f, 0.20f, 0.30f), T(0x6C757D));
                Raylib.DrawTriangle(c + new Vector2(-0.33f, 0.24f) * s, c + new Vector2(-0.21f, 0.46f) * s, c + new Vector2(-0.09f, 0.24f) * s, T(0xFF7B00));
                Raylib.DrawTriangle(c + new Vector2(0.09f, 0.24f) * s, c + new Vector2(0.21f, 0.46f) * s, c + new Vector2(0.33f, 0.24f) * s, T(0xFF7B00));
                break;
            case "box":
                Raylib.DrawRectangleRounded(Box(c, s, -0.42f, -0.30f, 0.84f, 0.72f), 0.12f, 8, T(0x7B2CBF));
                Raylib.DrawRectangleRounded(Box(c, s, -0.46f, -0.42f, 0.92f, 0.20f), 0.2f, 8, T(0x9D4EDD));
                Raylib.DrawRectangleRec(Box(c, s, -0.06f, -0.42f, 0.12f, 0.84f), T(0xFFD23F));
                Raylib.DrawRing(c + new Vector2(0, 0.02f) * s, s * 0.10f, s * 0.17f, 180, 450, 20, T(0xFFFFFF));
                Raylib.DrawCircleV(c + new Vector2(0, 0.28f) * s, s * 0.04f, T(0xFFFFFF));
                break;
            case "hand":
                Raylib.DrawRectangleRounded(Box(c, s, -0.08f, -0.46f, 0.16f, 0.50f), 1f, 10, T(0xFFE0BD));
                Raylib.DrawRectangleRounded(Box(c, s, -0.26f, -0.06f, 0.52f, 0.50f), 0.5f, 10, T(0xFFE0BD));
                Raylib.DrawRectangleRoundedLinesEx(Box(c, s, -0.26f, -0.06f, 0.52f, 0.50f), 0.5f, 10, s * 0.02f, T(0xC68642));
                Raylib.DrawRectangleRoundedLinesEx(Box(c, s, -0.08f, -0.46f, 0.16f, 0.50f), 1f, 10, s * 0.02f, T(0xC68642));
                break;
            default:
                Raylib.DrawRectangleRounded(Box(c, s, -0.45f, -0.45f, 0.9f, 0.9f), 0.25f, 8, T(0xCCCCCC));
                break;
        }
    }

    /// <summary>A rectangle given in fractions of the square's side, from its centre (y down).</summary>
    static Rectangle Box(Vector2 centre, float side, float x, float y, float width, float height) =>
        new(centre.X + x * side, centre.Y + y * side, width * side, height * side);

    static Raylib_cs.Color Tint(EngineColor art, EngineColor tint) =>
        new EngineColor(art.R * tint.R, art.G * tint.G, art.B * tint.B, art.A * tint.A).ToRaylib();
}
