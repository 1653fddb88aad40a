namespace YardRunner.Engine;

/// <summary>
/// The root of a user interface: its object's UI children are laid out on the 720 x 1280 canvas
/// and drawn over the 3D view. Canvases draw in ascending <see cref="SortOrder"/>, later ones on top.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Draw order among canvases; equal orders keep the order they were enabled in.</summary>
    public int SortOrder { get; set; }

    internal override void OnEnableInternal() => Ui.AddCanvas(this);
    internal override void OnDisableInternal() => Ui.RemoveCanvas(this);
}
