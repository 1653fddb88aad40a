namespace YardRunner.Engine;

/// <summary>Advances every enabled animator after the late steps, runs its IK pass, then poses its model.</summary>
internal static class Animators
{
    static List<Animator> active = new();
    static List<Animator> snapshot = new();

    internal static void Add(Animator animator) => active.Add(animator);
    internal static void Remove(Animator animator) => active.Remove(animator);

    /// <summary>Whether an animation runs on real time now, which moves even while the time scale is 0.</summary>
    internal static bool AnyOnRealTime()
    {
        foreach (var animator in active)
            if (animator.UpdateMode == AnimatorUpdateMode.UnscaledTime && animator.IsActiveAndEnabled) return true;
        return false;
    }

    internal static void Apply()
    {
        // Callbacks may switch animators on or off; this frame's set is fixed first.
        snapshot.Clear();
        snapshot.AddRange(active);
        foreach (var animator in snapshot)
        {
            // Checked again between the stages, because an event or script callback may disable
            // this animator or a later one in the snapshot.
            if (!animator.IsActiveAndEnabled) continue;
            // With game time stopped the step is 0 in Normal mode, yet the IK pass and the pose
            // still run.
            float step = animator.Advance(animator.UpdateMode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
            if (!animator.IsActiveAndEnabled) continue;
            RunIKPass(animator);
            if (!animator.IsActiveAndEnabled || animator.PoseDriver == null) continue;
            try { animator.PoseDriver.Pose(animator, step); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    static void RunIKPass(Animator animator)
    {
        var obj = animator.GameObject;
        // Skips the component scan when no script on the object overrides OnAnimatorIK.
        if ((obj.ScriptCalls & Behaviour.IKPassCall) == 0) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || (b.OverriddenCalls & Behaviour.IKPassCall) == 0 || !b.IsActiveAndEnabled) continue;
            try { b.OnAnimatorIK(); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }
}
