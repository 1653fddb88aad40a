namespace YardRunner.Engine;

/// <summary>A filled rectangle behind other UI, drawn on its object's <see cref="UiRect"/>.</summary>
public sealed class Panel : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Radius of the rounded corners in canvas units; 0 for square ones.</summary>
    public float CornerRadius { get; set; }
}
