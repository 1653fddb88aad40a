using System.Collections;

namespace YardRunner.Engine;

/// <summary>Schedules every running sequence of the scene.</summary>
internal static class Sequences
{
    static List<Sequence> waiting = new();
    static List<Sequence> resuming = new();

    internal static int Count => waiting.Count;

    internal static Sequence Start(Behaviour owner, IEnumerator routine)
    {
        var sequence = new Sequence(owner, routine);
        if (owner.GameObject.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            sequence.IsRunning = false;
            return sequence;
        }
        Advance(sequence);
        return sequence;
    }

    internal static void StopAll(Behaviour owner)
    {
        // During a resume pass the routines not yet reached sit in the other list.
        foreach (var s in waiting)
            if (s.Owner == owner) s.IsRunning = false;
        foreach (var s in resuming)
            if (s.Owner == owner) s.IsRunning = false;
    }

    /// <summary>After each physics step: those waiting for it go on.</summary>
    internal static void ResumeFixed() => Resume(fixedStep: true);

    /// <summary>After the frame steps: next-frame waits, finished timed waits and met conditions go on.</summary>
    internal static void ResumeFrame() => Resume(fixedStep: false);

    static void Resume(bool fixedStep)
    {
        // Routines that wait again land in the fresh list, so none is resumed twice in one pass.
        (waiting, resuming) = (resuming, waiting);
        waiting.Clear();
        int count = resuming.Count;
        for (int i = 0; i < count; i++)
        {
            var s = resuming[i];
            if (!s.IsRunning) continue;
            if (fixedStep ? s.Kind == Sequence.WaitKind.FixedStep : DueThisFrame(s)) Advance(s);
            else waiting.Add(s);
        }
        resuming.Clear();
    }

    static bool DueThisFrame(Sequence s)
    {
        if (s.ArmedFrame >= Time.FrameCount) return false;
        switch (s.Kind)
        {
            case Sequence.WaitKind.NextFrame: return true;
            case Sequence.WaitKind.GameTime:
                // Even a wait shorter than the rounding slack stands still while game time does.
                s.Remaining -= Time.DeltaTime;
                return Time.DeltaTime > 0f && s.Remaining <= Time.Tolerance;
            case Sequence.WaitKind.RealTime: s.Remaining -= Time.UnscaledDeltaTime; return s.Remaining <= Time.Tolerance;
            case Sequence.WaitKind.Custom: return !s.Custom!.KeepWaiting;
            default: return false;
        }
    }

    static void Advance(Sequence s)
    {
        bool more;
        try
        {
            more = s.Routine.MoveNext();
        }
        catch (Exception e)
        {
            s.IsRunning = false;
            Debug.LogException(e);
            return;
        }
        if (!more || !s.IsRunning)
        {
            s.IsRunning = false;
            return;
        }
        s.ArmedFrame = Time.FrameCount;
        switch (s.Routine.Current)
        {
            case null: s.Kind = Sequence.WaitKind.NextFrame; break;
            case WaitForSeconds w: s.Kind = Sequence.WaitKind.GameTime; s.Remaining = w.Seconds; break;
            case WaitForSecondsRealtime w: s.Kind = Sequence.WaitKind.RealTime; s.Remaining = w.Seconds; break;
            case WaitForFixedUpdate: s.Kind = Sequence.WaitKind.FixedStep; break;
            case CustomWait c: s.Kind = Sequence.WaitKind.Custom; s.Custom = c; break;
            case IEnumerator nested: s.Kind = Sequence.WaitKind.Custom; s.Custom = Start(s.Owner, nested); break;
            default: s.Kind = Sequence.WaitKind.NextFrame; break;
        }
        waiting.Add(s);
    }
}
