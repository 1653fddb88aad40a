using System.Numerics;

namespace YardRunner.Engine;

/// <summary>Makes its object move under velocity and gravity and collide with solid colliders.</summary>
public sealed class Rigidbody : Component
{
    public Vector3 Velocity { get; set; }
    public float Mass { get; set; } = 1f;
    public bool UseGravity { get; set; } = true;

    /// <summary>Linear damping per second: each physics step scales the velocity by max(0, 1 - drag × step).</summary>
    public float Drag { get; set; }

    /// <summary>Moved only by scripts: no gravity, no velocity integration, no push-out.</summary>
    public bool IsKinematic { get; set; }

    internal bool Registered;

    internal override void OnEnableInternal() => PhysicsWorld.Add(this);
    internal override void OnDisableInternal() => PhysicsWorld.Remove(this);
}
