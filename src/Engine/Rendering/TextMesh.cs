namespace YardRunner.Engine;

/// <summary>Text standing in the scene, facing along its object's forward axis, centred on the object.</summary>
public sealed class TextMesh : Component
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;

    /// <summary>Height of a line in world units.</summary>
    public float CharacterSize { get; set; } = 1f;
}
