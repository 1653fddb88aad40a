using System.Numerics;
using Raylib_cs;
using YardRunner.Engine;
using Color = YardRunner.Engine.Color;

namespace YardRunner.Desktop.Rendering;

/// <summary>Draws <see cref="TextMesh"/> labels as textured quads in the scene, readable from behind their object.</summary>
public static class SceneText
{
    const int Quads = 0x0007;

    /// <param name="eye">The camera's position: a label fades into the sky with the fog, as the parts around it do.</param>
    public static unsafe void Draw(TextMesh label, Font font, Vector3 eye)
    {
        var text = label.Text;
        if (string.IsNullOrEmpty(text)) return;
        var lines = text.Contains('\n') ? TextLines.Of(text) : null;
        int count = lines?.Length ?? 1;
        float scale = label.CharacterSize / font.BaseSize;
        float spacing = Spacing(font);
        float blockHeight = count * font.BaseSize;
        var world = label.Transform.WorldMatrix;
        var tint = Fogged(label.Color, Vector3.Distance(eye, world.Translation)).ToRaylib();

        Rlgl.SetTexture(font.Texture.Id);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int l = 0; l < count; l++)
        {
            var line = lines?[l] ?? text;
            float width = LineWidth(font, line);
            float penX = -width / 2f;
            float top = blockHeight / 2f - l * font.BaseSize;
            foreach (var rune in line.EnumerateRunes())
            {
                int index = Raylib.GetGlyphIndex(font, rune.Value);
                var glyph = font.Glyphs[index];
                var rec = font.Recs[index];
                float x0 = penX + glyph.OffsetX, x1 = x0 + rec.Width;
                float y0 = top - glyph.OffsetY, y1 = y0 - rec.Height;
                float u0 = rec.X / font.Texture.Width, u1 = (rec.X + rec.Width) / font.Texture.Width;
                float v0 = rec.Y / font.Texture.Height, v1 = (rec.Y + rec.Height) / font.Texture.Height;
                Corner(world, x0 * scale, y0 * scale, u0, v0);
                Corner(world, x0 * scale, y1 * scale, u0, v1);
                Corner(world, x1 * scale, y1 * scale, u1, v1);
                Corner(world, x1 * scale, y0 * scale, u1, v0);
                penX += (glyph.AdvanceX > 0 ? glyph.AdvanceX : rec.Width) + spacing;
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>How wide a label is drawn, in world units: its widest line.</summary>
    public static float Width(TextMesh label, Font font)
    {
        float widest = 0f;
        foreach (var line in TextLines.Of(label.Text)) widest = MathF.Max(widest, LineWidth(font, line));
        return widest * label.CharacterSize / font.BaseSize;
    }

    static float Spacing(Font font) => font.BaseSize / 10f;

    /// <summary>A line's width in the font's own units.</summary>
    static float LineWidth(Font font, string line) => Raylib.MeasureTextEx(font, line, font.BaseSize, Spacing(font)).X;

    /// <summary>The same linear ramp into the sky colour as the lit shader's.</summary>
    static Color Fogged(Color color, float distance)
    {
        if (!RenderSettings.Fog) return color;
        var (scale, offset) = LitShader.FogRamp();
        float amount = Math.Clamp(distance * scale + offset, 0f, 1f);
        var sky = RenderSettings.SkyColor;
        return Color.Lerp(color, sky with { A = color.A }, amount);
    }

    static void Corner(in Matrix4x4 world, float x, float y, float u, float v)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0f), world);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
