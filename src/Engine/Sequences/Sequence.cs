using System.Collections;

namespace YardRunner.Engine;

/// <summary>One running timed routine of a script. Yielding it from another routine waits for it to finish.</summary>
public sealed class Sequence : CustomWait
{
    internal enum WaitKind { NextFrame, GameTime, RealTime, FixedStep, Custom }

    internal Sequence(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    internal Behaviour Owner { get; }
    internal IEnumerator Routine { get; }
    internal WaitKind Kind;
    internal float Remaining;
    internal int ArmedFrame;
    internal CustomWait? Custom;

    public bool IsRunning { get; internal set; } = true;
    public override bool KeepWaiting => IsRunning;

    public void Stop() => IsRunning = false;
}
