using System.Collections;

namespace YardRunner.Engine;

/// <summary>A script: the engine calls the steps it overrides.</summary>
public abstract class Behaviour : Component
{
    internal bool Started;

    /// <summary>
    /// The calls the engine skips where a class leaves them empty: the six contact and trigger calls, in the order the
    /// physics indexes them (enter, stay, exit), then the three steps a frame runs over every script, then the IK pass.
    /// </summary>
    static readonly string[] SkippableCalls =
        [nameof(OnCollisionEnter), nameof(OnCollisionStay), nameof(OnCollisionExit), nameof(OnTriggerEnter), nameof(OnTriggerStay), nameof(OnTriggerExit),
         nameof(FixedUpdate), nameof(Update), nameof(LateUpdate), nameof(OnAnimatorIK)];

    internal const int FixedStepCall = 1 << 6, FrameStepCall = 1 << 7, LateStepCall = 1 << 8, IKPassCall = 1 << 9;

    static Dictionary<Type, int> overriddenByType = new();
    int overridden = -1;

    /// <summary>
    /// Bit i set when the script's class overrides <see cref="SkippableCalls"/>[i]. A long trigger overlaps hundreds of
    /// colliders every step, and a track holds hundreds of scripts that fill one step at most: the calls that would
    /// land in the empty base methods are not made.
    /// </summary>
    internal int OverriddenCalls => overridden >= 0 ? overridden : overridden = OverriddenBy(GetType());

    static int OverriddenBy(Type type)
    {
        if (overriddenByType.TryGetValue(type, out int mask)) return mask;
        mask = 0;
        var methods = type.GetMethods(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic);
        for (int i = 0; i < SkippableCalls.Length; i++)
            foreach (var method in methods)
                if (method.Name == SkippableCalls[i] && method.DeclaringType != typeof(Behaviour) && method.GetBaseDefinition().DeclaringType == typeof(Behaviour))
                    mask |= 1 << i;
        return overriddenByType[type] = mask;
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionStay(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnAnimatorIK() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    /// <summary>The application is leaving: a quit, a closed window or a signal; the last word before the store is saved.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Runs <paramref name="routine"/> at once up to its first wait, then resumes it as its waits end.</summary>
    public Sequence StartSequence(IEnumerator routine) => Sequences.Start(this, routine);

    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    internal override void OnAwakeInternal() => Awake();
    internal override void OnEnableInternal() => OnEnable();
    internal override void OnDisableInternal() => OnDisable();
    internal override void OnDestroyInternal() => OnDestroy();
}
