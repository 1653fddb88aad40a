namespace YardRunner.Engine;

/// <summary>A view into the scene; the enabled camera with the highest depth draws.</summary>
public sealed class Camera : Component
{
    public const int LayerCount = 32;

    public bool Orthographic { get; set; }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the view height in world units when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public float Depth { get; set; }

    /// <summary>Per-layer draw distance; 0 means the far clip.</summary>
    public float[] LayerCullDistances { get; set; } = new float[LayerCount];

    /// <summary>The enabled camera that draws this frame, if any.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            foreach (var c in all)
                if (c.IsActiveAndEnabled && (best == null || c.Depth > best.Depth)) best = c;
            return best;
        }
    }

    static List<Camera> all = new();

    internal override void OnEnableInternal() => all.Add(this);
    internal override void OnDisableInternal() => all.Remove(this);
}
