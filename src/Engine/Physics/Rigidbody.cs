using System.Numerics;

namespace YardRunner.Engine;

/// <summary>Makes its object move under velocity and gravity and collide with solid colliders.</summary>
public sealed class Rigidbody : Component
{
    public Vector3 Velocity { get; set; }
    public float Mass { get; set; } = 1f;
    public bool UseGravity { get; set; } = true;

    /// <summary>Moved only by scripts: no gravity, no velocity integration, no push-out.</summary>
    public bool IsKinematic { get; set; }
}
