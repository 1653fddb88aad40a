using System.Numerics;

namespace YardRunner.Engine;

/// <summary>A solid or trigger volume in its object's local space.</summary>
public abstract class Collider : Component
{
    Vector3 center;

    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeDirty = true; }
    }

    public bool IsTrigger { get; set; }

    /// <summary>Corners of the world-space box around the collider, as of the latest physics step.</summary>
    public Vector3 BoundsMin => Min;
    public Vector3 BoundsMax => Max;

    /// <summary>The body this collider moves with: on its own object or the nearest ancestor.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var body = t.GameObject.GetComponent<Rigidbody>();
                if (body != null) return body;
            }
            return null;
        }
    }

    // Bookkeeping of the physics world, which owns every field below.
    internal int Id;
    internal int Index = -1;
    internal bool ShapeDirty = true;
    internal int SeenVersion;
    internal int SeenBodies = -1;
    internal Rigidbody? Body;
    internal bool InBodyList;
    internal bool InWideList;
    internal int CellLo;
    internal int CellHi = -1;
    internal int QueryStamp;
    /// <summary>Live pairs this collider is in: taking it out stops looking once all are found.</summary>
    internal int PairCount;

    // The shape in world space: a box (centre A, axes, half extents) or a swept sphere from A to B.
    internal bool IsBox;
    /// <summary>A box whose axes are the world's: its shape is exactly its bounds.</summary>
    internal bool IsAligned;
    internal Vector3 WorldA, WorldB;
    internal float WorldRadius;
    internal Vector3 AxisX, AxisY, AxisZ, Half;
    internal Vector3 Min, Max;

    internal bool InGrid => InWideList || CellLo <= CellHi;

    internal abstract void UpdateWorldShape();

    internal void TranslateShape(Vector3 delta)
    {
        WorldA += delta;
        WorldB += delta;
        Min += delta;
        Max += delta;
    }

    internal void SetRound(Vector3 a, Vector3 b, float radius)
    {
        IsBox = false;
        IsAligned = false;
        WorldA = a;
        WorldB = b;
        WorldRadius = radius;
        var r = new Vector3(radius);
        Min = Vector3.Min(a, b) - r;
        Max = Vector3.Max(a, b) + r;
    }

    internal override void OnEnableInternal() => PhysicsWorld.Add(this);
    internal override void OnDisableInternal() => PhysicsWorld.Remove(this);
}

public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set { size = value; ShapeDirty = true; }
    }

    internal override void UpdateWorldShape()
    {
        var t = Transform;
        var rotation = t.Rotation;
        IsBox = true;
        WorldA = Vector3.Transform(Center, t.WorldMatrix);
        Half = Vector3.Abs(size * t.LossyScale) * 0.5f;
        AxisX = Vector3.Transform(Vector3.UnitX, rotation);
        AxisY = Vector3.Transform(Vector3.UnitY, rotation);
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        IsAligned = AxisX == Vector3.UnitX && AxisY == Vector3.UnitY && AxisZ == Vector3.UnitZ;
        var extent = Vector3.Abs(AxisX) * Half.X + Vector3.Abs(AxisY) * Half.Y + Vector3.Abs(AxisZ) * Half.Z;
        Min = WorldA - extent;
        Max = WorldA + extent;
    }
}

/// <summary>A capsule along the object's vertical axis.</summary>
public sealed class CapsuleCollider : Collider
{
    float radius = 0.5f;
    float height = 2f;

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeDirty = true; }
    }

    /// <summary>End to end, caps included; a height below the diameter makes a sphere.</summary>
    public float Height
    {
        get => height;
        set { height = value; ShapeDirty = true; }
    }

    internal override void UpdateWorldShape()
    {
        var t = Transform;
        var scale = Vector3.Abs(t.LossyScale);
        var c = Vector3.Transform(Center, t.WorldMatrix);
        float r = MathF.Max(0f, radius * MathF.Max(scale.X, scale.Z));
        float core = MathF.Max(0f, height * scale.Y * 0.5f - r);
        var axis = Vector3.Transform(Vector3.UnitY, t.Rotation) * core;
        SetRound(c - axis, c + axis, r);
    }
}

public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeDirty = true; }
    }

    internal override void UpdateWorldShape()
    {
        var t = Transform;
        var scale = Vector3.Abs(t.LossyScale);
        var c = Vector3.Transform(Center, t.WorldMatrix);
        SetRound(c, c, MathF.Max(0f, radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))));
    }
}
