/*
 * Holds one captured picture in managed memory, so that tests can read single pixels and compare
 * whole areas. From copies the native pixels into an array, the indexer reads them by column and
 * row, and both Distance overloads feed the same colour measure that Differences counts with.
 */
using YardRunner.Engine;
using RaylibImage = Raylib_cs.Image;

namespace YardRunner.Desktop.Tests;

/// <summary>A frame read back from the window.</summary>
public sealed class Frame(int width, int height, Raylib_cs.Color[] pixels)
{
    public int Width => width;
    public int Height => height;

    public Raylib_cs.Color this[int x, int y] => pixels[y * width + x];

    public static unsafe Frame From(RaylibImage image)
    {
        // The colours are a native buffer, so they are copied before the finally block frees them;
        // the image itself stays the caller's to unload.
        var colors = Raylib_cs.Raylib.LoadImageColors(image);
        try { return new Frame(image.Width, image.Height, new Span<Raylib_cs.Color>(colors, image.Width * image.Height).ToArray()); }
        finally { Raylib_cs.Raylib.UnloadImageColors(colors); }
    }

    /// <summary>Pixels of the rectangle (top-left origin) whose colour differs from the other frame's by more than a little.</summary>
    public int Differences(Frame other, int x0, int y0, int w, int h)
    {
        int n = 0;
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
                if (Distance(this[x, y], other[x, y]) > 24) n++;
        return n;
    }

    public static int Distance(Raylib_cs.Color a, Raylib_cs.Color b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    /// <summary>
    /// Engine channels run from 0 to 1, so 0.5 becomes 128 here; alpha plays no part.
    /// </summary>
    public static int Distance(Raylib_cs.Color a, Color b) =>
        Distance(a, new Raylib_cs.Color((byte)Math.Round(b.R * 255), (byte)Math.Round(b.G * 255), (byte)Math.Round(b.B * 255), (byte)255));
}
