namespace YardRunner.Engine;

public enum PrimitiveMesh { Box, Cylinder, Sphere, Capsule, Plane, Wedge }

/// <summary>Draws one primitive, unit-sized in its object's local space (scale the object to size it).</summary>
/// <remarks>Box, sphere, capsule and cylinder span −0.5..0.5 on each axis; the plane lies in x-z;
/// the wedge is a ramp rising from y = −0.5 at z = −0.5 to y = 0.5 at z = 0.5.</remarks>
public sealed class MeshRenderer : Component
{
    public PrimitiveMesh Mesh { get; set; } = PrimitiveMesh.Box;
    public Color Color { get; set; } = Color.White;

    /// <summary>Light the part gives off regardless of the scene lighting; black for none.</summary>
    public Color Emissive { get; set; } = Color.Black;

    /// <summary>Draws the faces turned away from the eye instead: a slightly larger copy round a part shows as its outline.</summary>
    public bool InsideOut { get; set; }
}
