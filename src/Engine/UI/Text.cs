namespace YardRunner.Engine;

public enum TextAlign { Left, Centre, Right }

/// <summary>A line (or lines, split at '\n') of text in its object's rectangle, centred vertically.</summary>
public sealed class Text : Component
{
    public string Value { get; set; } = "";

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize { get; set; } = 40f;

    public TextAlign Align { get; set; } = TextAlign.Centre;
    public Color Color { get; set; } = Color.White;
}
