using System.Globalization;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>
/// Feeds a record's frames to the game in place of the devices, and says where the runner first stood elsewhere
/// than it did. The devices only steer the playback: pause, faster, leave.
/// </summary>
/// <remarks>
/// The stretch before the run (the loading, the menu, runs before it on the same yard) goes by at
/// <see cref="LeadIn"/> frames to each one shown; then the run plays at the chosen speed, and the last frame
/// stays on screen until the player leaves.
/// </remarks>
public sealed class Playback(RunRecord record) : IFrameTap
{
    public static readonly int[] Speeds = { 1, 2, 4 };
    const int LeadIn = 16;
    /// <summary>How close the run must stay to the record: the same inputs give the same floats, so any gap is a fault.</summary>
    const float Tolerance = 1e-3f;

    public RunRecord Record { get; } = record;
    /// <summary>Frames fed so far.</summary>
    public int Fed { get; private set; }
    public int Speed { get; private set; } = 1;
    public bool Paused { get; private set; }
    public bool Ended => Fed == Record.Frames.Count;
    /// <summary>Where the run first parted from the record, or null.</summary>
    public string? Diverged { get; private set; }
    /// <summary>The run's facts at the end it came to while playing, and the frame of its last crash.</summary>
    public RunFacts? EndedAs { get; private set; }
    public int CrashFrame { get; private set; } = -1;

    /// <summary>The bar that shows the playback's state and takes its buttons; null headless or before it is built.</summary>
    public static WatchBar? Bar;

    /// <summary>The runner's depth a record keeps now and then; NaN when there is no runner.</summary>
    internal static float Depth => Runner?.Transform.Position.Z ?? float.NaN;

    /// <summary>The runner of this yard; the static still names the last yard's until the new one starts.</summary>
    internal static Playermuving? Runner => Playermuving.player is { GameObject.IsDestroyed: false } runner ? runner : null;

    InputFrame before;
    bool leaving;

    public int FramesFor(in InputFrame devices)
    {
        Steer(devices);
        before = devices;
        // One more frame, so the yard the player goes back to is built at its end.
        if (leaving) return 1;
        if (Paused) return 0;
        int wanted = Fed < Record.StartFrame - LeadIn ? LeadIn : Speed;
        return Math.Min(wanted, Record.Frames.Count - Fed);
    }

    public void Pass(ref InputFrame input, ref float elapsed)
    {
        if (Ended) return;
        if (Fed % RunRecord.CheckEvery == 0 && Diverged == null) Check(Record.Depths[Fed / RunRecord.CheckEvery]);
        var frame = Record.Frames[Fed++];
        input = frame.Input;
        elapsed = frame.Elapsed;
    }

    public void Heard(GameEvent what, RunFacts run)
    {
        if (what == GameEvent.RunStart) (EndedAs, CrashFrame) = (null, -1);
        if (what == GameEvent.Crash) CrashFrame = Fed - 1;
        if (what == GameEvent.RunEnd) EndedAs = run;
    }

    void Check(float recorded)
    {
        float now = Depth;
        if (float.IsNaN(now) && float.IsNaN(recorded)) return;
        if (MathF.Abs(now - recorded) <= Tolerance) return;
        Diverged = string.Create(CultureInfo.InvariantCulture, $"diverged at frame {Fed}: runner z {now:0.0}, recorded {recorded:0.0}");
        Debug.LogError("The record " + Diverged + ".");
    }

    /// <summary>Space, P or the pad's A pauses; the right arrow or the D-pad's right goes faster, in turn; Esc or B leaves.</summary>
    void Steer(InputFrame devices)
    {
        bool Down(Key key) => (devices.KeysHeld & (1UL << (int)key)) != 0 && (before.KeysHeld & (1UL << (int)key)) == 0;
        bool Pad(PadButton button) => (devices.PadHeld & (1UL << (int)button)) != 0 && (before.PadHeld & (1UL << (int)button)) == 0;
        var tapped = devices.PointerReleased ? Bar?.At(devices.Pointer) : null;
        if (Down(Key.Escape) || Pad(PadButton.East) || tapped == WatchBar.Part.Leave)
        {
            leaving = true;
            Replays.Leave();
        }
        else if (Down(Key.Space) || Down(Key.P) || Pad(PadButton.South) || tapped == WatchBar.Part.Pause) Paused = !Paused;
        else if (Down(Key.Right) || Pad(PadButton.DpadRight) || tapped == WatchBar.Part.Faster) Speed = Speeds[(Array.IndexOf(Speeds, Speed) + 1) % Speeds.Length];
        Bar?.Show(this);
    }
}
