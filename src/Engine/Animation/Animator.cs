using System.Numerics;

namespace YardRunner.Engine;

/// <summary>
/// An animation controller: named bool parameters, a current state with the time spent in it, and an
/// IK pass. Each frame after the late steps it advances, calls OnAnimatorIK on its object's scripts and
/// hands itself to <see cref="PoseDriver"/>, which moves the model. Disabled, it does none of that.
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, bool> bools = new();
    readonly List<AnimationEvent> events = new();
    readonly Vector3[] ikPositions = new Vector3[2];
    readonly float[] ikWeights = new float[2];
    bool justPlayed;

    public IPoseDriver? PoseDriver { get; set; }

    /// <summary>The state playing; empty until one is played.</summary>
    public string CurrentState { get; private set; } = "";

    /// <summary>Seconds (scaled by <see cref="Speed"/>, on the clock of <see cref="UpdateMode"/>) since the current state began.</summary>
    public float StateTime { get; private set; }

    /// <summary>Multiplies how fast state time runs; 0 (or less) holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Which clock state time follows: game time, or real time for what must run while the game is paused.</summary>
    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>Whether the animation may move the object itself; the pose driver reads it.</summary>
    public bool ApplyRootMotion { get; set; } = true;

    public void SetBool(string name, bool value) => bools[name] = value;

    /// <summary>False for a name never set.</summary>
    public bool GetBool(string name) => bools.TryGetValue(name, out var value) && value;

    /// <summary>Starts <paramref name="stateName"/> from <paramref name="time"/> seconds in, even when it is already playing.</summary>
    public void Play(string stateName, float time = 0f)
    {
        CurrentState = stateName;
        StateTime = Math.Max(0f, time);
        justPlayed = true;
    }

    public void SetIKPosition(AvatarIKGoal goal, Vector3 position) => ikPositions[(int)goal] = position;
    public Vector3 GetIKPosition(AvatarIKGoal goal) => ikPositions[(int)goal];

    /// <summary>How strongly the limb reaches for its target, kept in [0, 1].</summary>
    public void SetIKPositionWeight(AvatarIKGoal goal, float weight) =>
        ikWeights[(int)goal] = float.IsNaN(weight) ? 0f : Math.Clamp(weight, 0f, 1f);

    public float GetIKPositionWeight(AvatarIKGoal goal) => ikWeights[(int)goal];

    /// <summary>
    /// Calls <paramref name="callback"/> each time the state <paramref name="stateName"/> reaches
    /// <paramref name="time"/> seconds; an event at the time a state is played from fires on its first frame.
    /// </summary>
    public void AddEvent(string stateName, float time, Action callback) => events.Add(new AnimationEvent(stateName, time, callback));

    /// <summary>Advances state time by the frame's step, fires the events it passes, and returns the step.</summary>
    internal float Advance(float dt)
    {
        var state = CurrentState;
        float before = StateTime;
        float step = Math.Max(0f, dt * Speed);
        float after = before + step;
        StateTime = after;
        bool fromStart = justPlayed;
        justPlayed = false;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.State != state) continue;
            bool passed = (e.Time > before || (fromStart && e.Time == before)) && e.Time <= after;
            if (!passed) continue;
            try { e.Callback(); }
            catch (Exception ex) { Debug.LogException(ex); }
            // A callback may play another state; the rest of this state's events no longer apply.
            if (CurrentState != state || StateTime != after) break;
        }
        return step;
    }

    internal override void OnEnableInternal() => Animators.Add(this);
    internal override void OnDisableInternal() => Animators.Remove(this);

    readonly record struct AnimationEvent(string State, float Time, Action Callback);
}

public enum AnimatorUpdateMode
{
    /// <summary>Game time: stretched by the time scale and still at 0.</summary>
    Normal,

    /// <summary>Real time, whatever the time scale.</summary>
    UnscaledTime,
}
