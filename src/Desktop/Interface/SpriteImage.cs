using System.Numerics;
using Raylib_cs;
using YardRunner.Engine;
using EngineColor = YardRunner.Engine.Color;

namespace YardRunner.Desktop.Interface;

/// <summary>
/// A sprite recipe drawn into an image on the processor, with no window: the window's icon, and the PNG that a
/// standalone copy brings for menus. Shapes follow <see cref="SpriteArt"/>'s geometry; each pixel is sampled
/// 4 × 4 times so edges come out smooth.
/// </summary>
public static class SpriteImage
{
    const int Samples = 4;

    /// <summary>The recipe in a square image of <paramref name="size"/> pixels on a clear ground; the caller unloads it.</summary>
    public static unsafe Raylib_cs.Image Draw(SpriteRecipe recipe, int size)
    {
        // Premultiplied, so shapes blend over each other and over clear alike.
        var pixels = new Vector4[size * size];
        float k = size / recipe.Size;
        foreach (var shape in recipe.Shapes)
        {
            var (min, max) = Bounds(shape);
            int x0 = Math.Max(0, (int)MathF.Floor(min.X * k)), x1 = Math.Min(size, (int)MathF.Ceiling(max.X * k));
            int y0 = Math.Max(0, (int)MathF.Floor(min.Y * k)), y1 = Math.Min(size, (int)MathF.Ceiling(max.Y * k));
            var c = shape.Color;
            var colour = new Vector4(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                {
                    int hits = 0;
                    for (int sy = 0; sy < Samples; sy++)
                        for (int sx = 0; sx < Samples; sx++)
                            if (Inside(shape, new Vector2(x + (sx + 0.5f) / Samples, y + (sy + 0.5f) / Samples) / k)) hits++;
                    if (hits == 0) continue;
                    var src = colour * (hits / (float)(Samples * Samples));
                    ref var dst = ref pixels[y * size + x];
                    dst = src + dst * (1f - src.W);
                }
        }
        var image = Raylib.GenImageColor(size, size, Raylib_cs.Color.Blank);
        var data = (byte*)image.Data;
        for (int i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            float a = p.W;
            var straight = a > 0f ? new Vector3(p.X, p.Y, p.Z) / a : Vector3.Zero;
            data[4 * i] = Byte(straight.X);
            data[4 * i + 1] = Byte(straight.Y);
            data[4 * i + 2] = Byte(straight.Z);
            data[4 * i + 3] = Byte(a);
        }
        return image;
    }

    /// <summary>The recipe drawn and encoded as a PNG, so the file it goes to may have any name.</summary>
    public static unsafe byte[] Png(SpriteRecipe recipe, int size)
    {
        var image = Draw(recipe, size);
        try
        {
            int length = 0;
            byte* png;
            fixed (byte* type = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)type, &length);
            if (png == null) throw new InvalidOperationException("The icon could not be encoded as a PNG.");
            try { return new ReadOnlySpan<byte>(png, length).ToArray(); }
            finally { Raylib.MemFree(png); }
        }
        finally { Raylib.UnloadImage(image); }
    }

    static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);

    static (Vector2 min, Vector2 max) Bounds(SpriteShape shape) => shape switch
    {
        CircleShape s => (s.Centre - new Vector2(s.Radius), s.Centre + new Vector2(s.Radius)),
        RingShape s => (s.Centre - new Vector2(s.Outer), s.Centre + new Vector2(s.Outer)),
        BoxShape s => (s.Corner - new Vector2(s.Outline), s.Corner + s.Size + new Vector2(s.Outline)),
        TriangleShape s => (Vector2.Min(s.A, Vector2.Min(s.B, s.C)), Vector2.Max(s.A, Vector2.Max(s.B, s.C))),
        LineShape s => (Vector2.Min(s.From, s.To) - new Vector2(s.Width / 2f), Vector2.Max(s.From, s.To) + new Vector2(s.Width / 2f)),
        _ => (Vector2.Zero, Vector2.Zero),
    };

    static bool Inside(SpriteShape shape, Vector2 p) => shape switch
    {
        CircleShape s => Vector2.Distance(p, s.Centre) <= s.Radius,
        RingShape s => InRing(s, p),
        BoxShape s => InBox(s, p),
        TriangleShape s => InTriangle(s.A, s.B, s.C, p),
        LineShape s => OnLine(s, p),
        _ => false,
    };

    /// <summary>Angles run clockwise from the right, as y points down; the two ends may come in either order.</summary>
    static bool InRing(RingShape s, Vector2 p)
    {
        var d = p - s.Centre;
        float r = d.Length();
        if (r < s.Inner || r > s.Outer) return false;
        float from = MathF.Min(s.FromDegrees, s.ToDegrees), span = MathF.Abs(s.ToDegrees - s.FromDegrees);
        if (span >= 360f) return true;
        float angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        return ((angle - from) % 360f + 360f) % 360f <= span;
    }

    /// <summary>Corners round to a radius of roundness × half the shorter side; an outline lies outside the box.</summary>
    static bool InBox(BoxShape s, Vector2 p)
    {
        float radius = s.Roundness * MathF.Min(s.Size.X, s.Size.Y) / 2f;
        float edge = BoxDistance(s.Corner, s.Size, radius, p);
        if (s.Outline <= 0f) return edge <= 0f;
        var grown = new Vector2(s.Outline);
        return edge > 0f && BoxDistance(s.Corner - grown, s.Size + 2f * grown, radius > 0f ? radius + s.Outline : 0f, p) <= 0f;
    }

    /// <summary>Signed distance from a rounded box's edge, below 0 inside.</summary>
    static float BoxDistance(Vector2 corner, Vector2 size, float radius, Vector2 p)
    {
        var half = size / 2f;
        var q = Vector2.Abs(p - (corner + half)) - (half - new Vector2(radius));
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>Either winding: the point is on the same side of all three edges.</summary>
    static bool InTriangle(Vector2 a, Vector2 b, Vector2 c, Vector2 p)
    {
        static float Side(Vector2 u, Vector2 v, Vector2 p) => (v.X - u.X) * (p.Y - u.Y) - (v.Y - u.Y) * (p.X - u.X);
        float ab = Side(a, b, p), bc = Side(b, c, p), ca = Side(c, a, p);
        return (ab >= 0f && bc >= 0f && ca >= 0f) || (ab <= 0f && bc <= 0f && ca <= 0f);
    }

    /// <summary>A band of the line's width between its two ends, cut square there.</summary>
    static bool OnLine(LineShape s, Vector2 p)
    {
        var d = s.To - s.From;
        float length = d.Length();
        if (length <= 0f) return false;
        var along = d / length;
        float t = Vector2.Dot(p - s.From, along);
        float across = MathF.Abs(along.X * (p.Y - s.From.Y) - along.Y * (p.X - s.From.X));
        return t >= 0f && t <= length && across <= s.Width / 2f;
    }
}
