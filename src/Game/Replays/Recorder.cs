using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>Keeps each frame of a yard from its build on, and hands out the record of a run when it ends.</summary>
/// <remarks>
/// The statics are taken before the yard is built; the seed and the saved progress on its first frame, when the
/// build has started the stream and a demo's end has put the progress back. Past <see cref="RunRecord.MostFrames"/>
/// it keeps nothing more, and no run after that is kept.
/// </remarks>
sealed class Recorder : IFrameTap
{
    readonly RunRecord start;
    /// <summary>Each frame as the change from the one before, as the record keeps them: a few bytes a frame, however long the yard.</summary>
    readonly MemoryStream tape = new(1 << 16);
    readonly BinaryWriter writer;
    TapeFrame last;
    int frames;
    readonly List<float> depths = new(256);
    readonly List<System.Numerics.Vector3> path = new(4096);
    int startFrame, crashFrame = -1;
    /// <summary>Game time at the run's start, while a run is on; null between runs.</summary>
    float? runStart;

    public Recorder(StaticValues statics)
    {
        start = new RunRecord { Statics = Replays.Named(statics) };
        writer = new BinaryWriter(tape);
    }

    public int FramesFor(in InputFrame devices) => 1;

    public void Pass(ref InputFrame input, ref float elapsed)
    {
        if (frames == RunRecord.MostFrames) return;
        if (frames == 0)
        {
            start.Seed = Rng.Current;
            start.Store = KeyValueStore.Snapshot();
        }
        if (frames % RunRecord.CheckEvery == 0) depths.Add(Playback.Depth);
        if (runStart is float started && Playback.Runner is { } runner)
            while (path.Count * RunRecord.PathStep <= Time.GameTime - started) path.Add(runner.Transform.Position);
        var frame = new TapeFrame { Input = input, Elapsed = elapsed };
        frame.WriteAfter(last, writer);
        last = frame;
        frames++;
    }

    /// <summary>The frame now running, counted from the yard's build.</summary>
    int Now => frames - 1;

    public void Heard(GameEvent what)
    {
        if (what == GameEvent.RunStart)
        {
            start.Daily = Daily.Playing;
            (startFrame, crashFrame, runStart) = (Now, -1, Time.GameTime);
            path.Clear();
        }
        if (what == GameEvent.Crash) crashFrame = Now;
        if (what == GameEvent.RunEnd) runStart = null;
    }

    /// <summary>The run that has just ended, from the yard's build to this frame; null past the longest record.</summary>
    public RunRecord? Take(RunFacts run)
    {
        if (frames == RunRecord.MostFrames) return null;
        writer.Flush();
        return new RunRecord
        {
            Seed = start.Seed,
            Daily = start.Daily,
            Store = start.Store,
            Statics = start.Statics,
            Taped = (tape.ToArray(), frames),
            Depths = [.. depths],
            Path = [.. path],
            StartFrame = startFrame,
            CrashFrame = crashFrame,
            EndFrame = Now,
            Score = run.Score,
            Coins = run.Coins,
            Character = managerdata.manager?.Getnowcharacter() ?? "",
            Date = WallClock.Now.ToString(BestRun.DateFormat, System.Globalization.CultureInfo.InvariantCulture),
        };
    }
}
