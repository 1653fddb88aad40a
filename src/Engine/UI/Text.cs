using System.Globalization;

namespace YardRunner.Engine;

public enum TextAlign { Left, Centre, Right }

/// <summary>A line (or lines, split at '\n') of text in its object's rectangle, centred vertically.</summary>
public sealed class Text : Component
{
    string value = "";
    // A number shown by SetNumber, turned into a string only when something reads Value.
    string? prefix;
    double number;
    bool single;
    bool numberShown;
    bool stale;

    public string Value
    {
        get
        {
            if (stale)
            {
                value = prefix + (single ? ((float)number).ToString(CultureInfo.InvariantCulture) : number.ToString(CultureInfo.InvariantCulture));
                stale = false;
            }
            return value;
        }
        set
        {
            this.value = value ?? "";
            numberShown = false;
            stale = false;
        }
    }

    /// <summary>
    /// Writes a number not yet read as a string into <paramref name="utf8"/>, prefix first, so a counter that changes
    /// every frame is drawn without making a string each frame. False for any other text, or one that does not fit:
    /// read <see cref="Value"/> then.
    /// </summary>
    public bool TryWriteNumber(Span<byte> utf8, out int written)
    {
        written = 0;
        if (!stale || prefix is { } p && (p.Contains('\n') || !System.Text.Encoding.UTF8.TryGetBytes(p, utf8, out written))) return false;
        bool fits = single
            ? ((float)number).TryFormat(utf8[written..], out int digits, default, CultureInfo.InvariantCulture)
            : number.TryFormat(utf8[written..], out digits, default, CultureInfo.InvariantCulture);
        written += digits;
        return fits;
    }

    /// <summary>
    /// Shows <paramref name="prefix"/> followed by the number. The string is made only when read (when drawn),
    /// so a counter that changes every frame costs the frame step nothing.
    /// </summary>
    public void SetNumber(int newNumber, string? newPrefix = null) => Show(newNumber, false, newPrefix);

    /// <summary>As the whole-number form, with the float in its shortest round-trip form.</summary>
    public void SetNumber(float newNumber, string? newPrefix = null) => Show(newNumber, true, newPrefix);

    void Show(double newNumber, bool isSingle, string? newPrefix)
    {
        if (numberShown && number.Equals(newNumber) && single == isSingle && ReferenceEquals(prefix, newPrefix)) return;
        number = newNumber;
        single = isSingle;
        prefix = newPrefix;
        numberShown = true;
        stale = true;
    }

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize { get; set; } = 40f;

    /// <summary>How tall a capital letter stands, as a share of <see cref="FontSize"/>, in the face the desktop draws; a window test holds it to that.</summary>
    public const float CapHeight = 0.65f;

    public TextAlign Align { get; set; } = TextAlign.Centre;
    public Color Color { get; set; } = Color.White;
}
