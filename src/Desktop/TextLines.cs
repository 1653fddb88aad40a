namespace YardRunner.Desktop;

/// <summary>The lines of a text, split once and kept: a shown text is drawn every frame, and a split each time is garbage each time.</summary>
public static class TextLines
{
    /// <summary>Texts kept at most; a window shows far fewer, so going over means texts that change, and the cache starts afresh.</summary>
    const int MostKept = 256;
    static readonly Dictionary<string, string[]> Split = new();

    public static string[] Of(string text)
    {
        if (Split.TryGetValue(text, out var lines)) return lines;
        if (Split.Count >= MostKept) Split.Clear();
        return Split[text] = text.Split('\n');
    }
}
