using System.Collections;

namespace YardRunner.Engine;

/// <summary>A script: the engine calls the steps it overrides.</summary>
public abstract class Behaviour : Component
{
    internal bool Started;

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

    /// <summary>Runs <paramref name="routine"/> at once up to its first wait, then resumes it as its waits end.</summary>
    public Sequence StartSequence(IEnumerator routine) => Sequences.Start(this, routine);

    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    public void StopAllSequences() => Sequences.StopAll(this);

    internal override void OnAwakeInternal() => Awake();
    internal override void OnEnableInternal() => OnEnable();
    internal override void OnDisableInternal() => OnDisable();
    internal override void OnDestroyInternal() => OnDestroy();
}
