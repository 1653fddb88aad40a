using System.Numerics;

namespace YardRunner.Engine;

/// <summary>
/// Two colliders that touched on a recent step: A always has a body. Pooled with its two event objects, so a
/// lasting contact costs no allocation.
/// </summary>
internal sealed class ContactPair
{
    internal Collider A = null!;
    internal Collider B = null!;
    internal bool IsTrigger;
    internal bool Fresh;
    internal bool Dead;
    internal int Stamp;
    internal Vector3 Normal;
    /// <summary>The calls the scripts of both sides fill in, as of <see cref="HearersVersion"/>.</summary>
    internal int Hearers;
    internal int HearersVersion;
    Collision? forA;
    Collision? forB;

    internal long Key => KeyOf(A, B);

    internal static long KeyOf(Collider a, Collider b) => ((long)a.Id << 32) | (uint)b.Id;

    internal void Set(Collider a, Collider b, bool isTrigger)
    {
        A = a;
        B = b;
        IsTrigger = isTrigger;
        Fresh = true;
        Dead = false;
        HearersVersion = GameObject.HearersVersion - 1;
    }

    /// <summary>Lets go of both colliders (and their objects) while the pair waits in the pool to be reused.</summary>
    internal void Release()
    {
        A = B = null!;
        if (forA != null) forA.Collider = forA.OwnCollider = null!;
        if (forB != null) forB.Collider = forB.OwnCollider = null!;
    }

    /// <summary>The contact as A sees it: B is the other side, the normal points from B towards A.</summary>
    internal Collision ForA() => Fill(ref forA, B, A, Normal);

    internal Collision ForB() => Fill(ref forB, A, B, -Normal);

    static Collision Fill(ref Collision? slot, Collider other, Collider own, Vector3 normal)
    {
        if (slot == null) return slot = new Collision(other, own, normal);
        slot.Collider = other;
        slot.OwnCollider = own;
        slot.Normal = normal;
        return slot;
    }
}
