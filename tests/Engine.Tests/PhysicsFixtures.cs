using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Engine.Tests;

/// <summary>Records every contact and trigger event its object receives, in order.</summary>
sealed class Probe : Behaviour
{
    public readonly List<string> Events = new();
    /// <summary>The two colliders of the last contact event, as its collision named them during the call.</summary>
    public Collider? LastOwn, LastOther;
    public readonly Dictionary<string, Vector3> NormalFrom = new();
    public int FixedSteps;
    public GameObject? DeactivateOnEnter;

    protected internal override void FixedUpdate() => FixedSteps++;

    protected internal override void OnCollisionEnter(Collision c) { Record("enter", c); DeactivateOnEnter?.SetActive(false); }
    protected internal override void OnCollisionStay(Collision c) => Record("stay", c);
    protected internal override void OnCollisionExit(Collision c) => Record("exit", c);
    protected internal override void OnTriggerEnter(Collider other) { Events.Add("trigger-enter " + other.GameObject.Name); DeactivateOnEnter?.SetActive(false); }
    protected internal override void OnTriggerStay(Collider other) => Events.Add("trigger-stay " + other.GameObject.Name);
    protected internal override void OnTriggerExit(Collider other) => Events.Add("trigger-exit " + other.GameObject.Name);

    void Record(string phase, Collision c)
    {
        Events.Add(phase + " " + c.GameObject.Name);
        (LastOwn, LastOther) = (c.OwnCollider, c.Collider);
        NormalFrom[c.GameObject.Name] = c.Normal;
    }

    public int Count(string prefix) => Events.Count(e => e.StartsWith(prefix + " ", StringComparison.Ordinal));
}

/// <summary>Moves its object along world z by a fixed speed every frame, as the runner is moved.</summary>
sealed class Mover : Behaviour
{
    public Vector3 Speed;

    protected internal override void Update() => Transform.Position += Speed * Time.DeltaTime;
}

static class PhysicsScene
{
    public const float Step = 0.02f;

    public static HeadlessHost Boot(Action build) => new(new SceneGame(build));

    /// <summary>The runner's shape: radius 0.46, height 1.77, centre 0.08 below the object.</summary>
    public static GameObject Runner(Vector3 position, bool gravity = true)
    {
        var obj = new GameObject("runner");
        obj.Transform.Position = position;
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.46f;
        capsule.Height = 1.77f;
        capsule.Center = new Vector3(0f, -0.08f, 0f);
        obj.AddComponent<Rigidbody>().UseGravity = gravity;
        obj.AddComponent<Probe>();
        return obj;
    }

    /// <summary>How far the runner's object sits above the bottom of its capsule.</summary>
    public const float RunnerFoot = 1.77f / 2f + 0.08f;

    public static GameObject Box(string name, Vector3 position, Vector3 size, bool trigger = false, Quaternion? rotation = null)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        if (rotation.HasValue) obj.Transform.Rotation = rotation.Value;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        obj.AddComponent<Probe>();
        return obj;
    }

    /// <summary>A wide floor whose top is at y = 0.</summary>
    public static GameObject Ground() => Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));

    public static Probe ProbeOf(GameObject obj) => obj.GetComponent<Probe>()!;
}
