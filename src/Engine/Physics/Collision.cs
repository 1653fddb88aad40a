using System.Numerics;

namespace YardRunner.Engine;

/// <summary>A contact as the receiving script sees it: the other side of the pair. Valid during the call only; the engine reuses it.</summary>
public sealed class Collision
{
    public Collision(Collider collider, Collider ownCollider, Vector3 normal)
    {
        Collider = collider;
        OwnCollider = ownCollider;
        Normal = normal;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; }

    /// <summary>The receiver's own collider in this contact.</summary>
    public Collider OwnCollider { get; internal set; }

    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>Contact normal pointing from the other collider towards the receiver.</summary>
    public Vector3 Normal { get; internal set; }
}
