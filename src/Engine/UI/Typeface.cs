namespace YardRunner.Engine;

/// <summary>The font file the game's texts are drawn in, registered with its content so every system draws the same letters.</summary>
public static class Typeface
{
    static string? name;
    static Func<Stream>? open;

    /// <summary>What the registered font is called, so a host keeps one it has already loaded; null before one is registered.</summary>
    public static string? Name => name;

    /// <summary>Registers a TrueType font, read through <paramref name="opener"/> when a host draws text.</summary>
    public static void Register(string fontName, Func<Stream> opener)
    {
        name = fontName;
        open = opener;
    }

    /// <summary>The registered font's bytes, or null when none is registered.</summary>
    public static byte[]? Read()
    {
        if (open == null) return null;
        using var stream = open();
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
