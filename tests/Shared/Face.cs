namespace YardRunner.Tests.Shared;

/// <summary>
/// How wide the desktop's face draws a line, for checks of the layout that run without a window: each printable
/// character's advance as a share of the font size, plus the letter gap. A window test holds it to the face.
/// </summary>
public static class Face
{
    /// <summary>The gap between letters, as a share of the font size, as the desktop draws them.</summary>
    public const float Spacing = 0.04f;

    /// <summary>Characters 32 (space) to 126 (tilde).</summary>
    static readonly float[] Advances =
    [
        0.2969f, 0.3906f, 0.4375f, 0.7188f, 0.5938f, 0.8594f, 0.7344f, 0.25f, 0.3906f, 0.3906f, 0.4375f, 0.7188f,
        0.3125f, 0.3438f, 0.3125f, 0.3125f, 0.5938f, 0.5938f, 0.5938f, 0.5938f, 0.5938f, 0.5938f, 0.5938f, 0.5938f,
        0.5938f, 0.5938f, 0.3281f, 0.3281f, 0.7188f, 0.7188f, 0.7188f, 0.4844f, 0.8438f, 0.6563f, 0.6406f, 0.625f,
        0.7031f, 0.5781f, 0.5781f, 0.7031f, 0.7188f, 0.3125f, 0.3125f, 0.6563f, 0.5469f, 0.8438f, 0.7188f, 0.7188f,
        0.625f, 0.7188f, 0.6563f, 0.6094f, 0.5781f, 0.6875f, 0.6563f, 0.9375f, 0.6563f, 0.6094f, 0.6094f, 0.3906f,
        0.3125f, 0.3906f, 0.7188f, 0.4219f, 0.4219f, 0.5781f, 0.6094f, 0.5f, 0.6094f, 0.5781f, 0.3594f, 0.6094f,
        0.6094f, 0.2813f, 0.2813f, 0.5625f, 0.2813f, 0.8906f, 0.6094f, 0.5781f, 0.6094f, 0.6094f, 0.4219f, 0.5f,
        0.4063f, 0.6094f, 0.5469f, 0.7813f, 0.5469f, 0.5469f, 0.5f, 0.6094f, 0.3125f, 0.6094f, 0.7188f,
    ];

    /// <summary>A character outside the table counts as the widest one, so a check errs on the side of too wide.</summary>
    static readonly float Widest = Advances.Max();

    /// <summary>The width of one line drawn at <paramref name="size"/>.</summary>
    public static float Width(string line, float size)
    {
        if (line.Length == 0) return 0f;
        float width = 0f;
        foreach (char c in line) width += c is >= ' ' and <= '~' ? Advances[c - ' '] : Widest;
        return size * (width + Spacing * (line.Length - 1));
    }
}
