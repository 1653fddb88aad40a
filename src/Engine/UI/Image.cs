namespace YardRunner.Engine;

/// <summary>A sprite tinted by <see cref="Color"/>, filling its object's rectangle. Disabled, it is not drawn.</summary>
public sealed class Image : Component
{
    float fillAmount = 1f;

    /// <summary>A name in <see cref="SpriteLibrary"/>, or null for a plain rectangle of the colour.</summary>
    public string? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>How much of the image is shown, from the left, in [0, 1].</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
