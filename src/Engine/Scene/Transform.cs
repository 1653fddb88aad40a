/*
 * Stores a pose relative to the parent and derives the world pose from it on demand. Setters for
 * world values convert into the parent's space and end in the local setters, which mark this node
 * and its subtree dirty; the next world read rebuilds the cached matrix and rotation, pulling the
 * ancestors up to date first. A clean node therefore has clean ancestors, and the dirty marking
 * relies on that. SetParent also keeps the tree in step with the scene's root list and the active
 * state.
 */
using System.Numerics;

namespace YardRunner.Engine;

public enum Space { Self, World }

/// <summary>Position, rotation and scale of an object, relative to its parent.</summary>
public sealed class Transform
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Transform? parent;
    readonly List<Transform> children = new();
    Matrix4x4 world = Matrix4x4.Identity;
    Quaternion worldRotation = Quaternion.Identity;
    /// <summary>
    /// Starts true so that the first world read builds the cache. Writes before that read do not
    /// raise Version.
    /// </summary>
    bool dirty = true;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public string Name => GameObject.Name;
    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    /// <summary>Changes whenever the world pose may have changed, so physics can skip colliders that stayed put.</summary>
    internal int Version { get; private set; }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Normalizing here keeps rounding errors from piling up when small turns are multiplied in
        // frame after frame.
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        // Solves world = parent * local for local, hence the parent's inverse on the left.
        set => LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>Scale in world space, ignoring any shear from rotated non-uniform parents.</summary>
    public Vector3 LossyScale => parent == null ? localScale : parent.LossyScale * localScale;

    public Matrix4x4 WorldMatrix
    {
        get { Refresh(); return world; }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);
    /// <summary>
    /// Uses the rotation only, so position and scale have no effect and the vector keeps its
    /// length.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        Matrix4x4.Invert(WorldMatrix, out var inverse);
        return Vector3.Transform(worldPoint, inverse);
    }

    /// <summary>
    /// With Space.Self the delta follows the object's axes but not its scale: after a yaw of 90
    /// degrees, (0, 0, 2) moves it 2 units along world x.
    /// </summary>
    public void Translate(Vector3 delta, Space space = Space.Self) =>
        Position += space == Space.Self ? TransformDirection(delta) : delta;

    public void Translate(float x, float y, float z, Space space = Space.Self) => Translate(new Vector3(x, y, z), space);

    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var delta = Euler.ToQuaternion(eulerDegrees);
        // In a quaternion product the right factor acts first. Delta on the right turns about the
        // object's own axes; on the left, in the other branch, about the world axes.
        if (space == Space.Self) LocalRotation = localRotation * delta;
        else Rotation = delta * Rotation;
    }

    public void Rotate(float x, float y, float z, Space space = Space.Self) => Rotate(new Vector3(x, y, z), space);

    /// <summary>Turns the forward axis towards <paramref name="target"/>, keeping the up axis near <paramref name="worldUp"/>.</summary>
    public void LookAt(Vector3 target, Vector3? worldUp = null)
    {
        var forward = target - Position;
        // A target within about 1e-6 units gives no usable direction, and normalizing it could
        // yield NaN, so the rotation stays as it is.
        if (forward.LengthSquared() < 1e-12f) return;
        Rotation = LookRotation(forward, worldUp);
    }

    /// <summary>The rotation whose forward axis points along <paramref name="forward"/> (not zero), with its up axis near <paramref name="worldUp"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3? worldUp = null)
    {
        forward = Vector3.Normalize(forward);
        var up = worldUp ?? Vector3.UnitY;
        var right = Vector3.Cross(up, forward);
        if (right.LengthSquared() < 1e-12f) right = Vector3.UnitX; // looking straight along the up axis
        right = Vector3.Normalize(right);
        // Needs no normalizing, as forward and right are perpendicular unit vectors. With forward
        // = z and up = y, right is y × z = x and this gives z × x = y, the identity. The rows
        // below are where the local x, y and z axes end up.
        var realUp = Vector3.Cross(forward, right);
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            realUp.X, realUp.Y, realUp.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        return Quaternion.CreateFromRotationMatrix(m);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>Re-parents, keeping the world pose unless <paramref name="worldPositionStays"/> is false.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // Starting at newParent itself also rejects parenting to self. The check runs before any
        // change, so a throw leaves the tree intact; a cycle would make the walks up the parents
        // endless.
        for (var t = newParent; t != null; t = t.parent)
            if (t == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");
        // A model's parts are parented as they are made, with no world pose to keep.
        var (position, rotation, scale) = worldPositionStays ? (Position, Rotation, LossyScale) : default;
        // A node is listed either among its parent's children or in the scene roots, so each move
        // takes it out of one list and puts it in another.
        if (parent != null) parent.children.Remove(this);
        else World.RemoveRoot(GameObject);
        parent = newParent;
        if (parent != null) parent.children.Add(this);
        else World.AddRoot(GameObject);
        if (worldPositionStays)
        {
            // From here parent is the new one, while position, rotation and scale were read under
            // the old. The fields are written directly, leaving one MarkDirty at the end to cover
            // them all.
            localPosition = parent == null ? position : parent.InverseTransformPoint(position);
            localRotation = parent == null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
            var parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Safe(scale.X, parentScale.X), Safe(scale.Y, parentScale.Y), Safe(scale.Z, parentScale.Z));
        }
        MarkDirty();
        // Must follow the parent switch, because the active state is worked out from the new
        // parent.
        GameObject.RefreshActive();
    }

    /// <summary>
    /// World scale 3 under a parent scale of 2 gives a local 1.5. A zero parent scale cannot be
    /// divided out, so the value is kept.
    /// </summary>
    static float Safe(float value, float by) => by == 0f ? value : value / by;

    /// <summary>Finds a child by name; a path "a/b" descends one level per part.</summary>
    /// <remarks>Walks the path in place rather than splitting it: scripts look children up as they start during play.</remarks>
    public Transform? Find(string path)
    {
        var current = this;
        int start = 0;
        while (true)
        {
            // For "a/b" the first pass has end = 1 and matches "a", then start = 2; the second
            // finds no slash, matches "b" and returns it. Among children of the same name the
            // first in the list wins, with no backtracking if the rest of the path fails below it.
            int end = path.IndexOf('/', start);
            var part = end < 0 ? path.AsSpan(start) : path.AsSpan(start, end - start);
            Transform? next = null;
            foreach (var child in current.children)
                if (part.Equals(child.Name, StringComparison.Ordinal)) { next = child; break; }
            if (next == null) return null;
            current = next;
            if (end < 0) return current;
            start = end + 1;
        }
    }

    /// <summary>Depth-first search of the whole subtree, this object excluded.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name) return child;
            var found = child.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Only unlinks: unlike SetParent, it neither adds the object to the scene roots nor marks the
    /// pose dirty.
    /// </summary>
    internal void DetachFromParent()
    {
        if (parent != null) parent.children.Remove(this);
        parent = null;
    }

    void MarkDirty()
    {
        // Stopping here is sound because everything below a dirty node is already dirty. It also
        // means Version rises once per clean-to-dirty change, so several writes between two world
        // reads count as one.
        if (dirty) return;
        dirty = true;
        Version++;
        foreach (var child in children) child.MarkDirty();
    }

    void Refresh()
    {
        if (!dirty) return;
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        local.Translation = localPosition;
        if (parent == null)
        {
            world = local;
            worldRotation = localRotation;
        }
        else
        {
            // Matrices here act on row vectors, so the left factor applies first: local, then
            // parent. Quaternions compose the other way round, which is why the next line puts the
            // parent on the left.
            world = local * parent.WorldMatrix;
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
        }
        dirty = false;
    }
}
