using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Game.Tests;

/// <summary>The four moves of the runner, and waiting.</summary>
public enum Move { None, Left, Right, Jump, Roll }

/// <summary>Records the tag of every contact the runner begins, and where the runner was.</summary>
/// <remarks>It also applies the ramp rule of the runner's contact handling: no gravity while on a ramp,
/// so the runner is carried up by its forward motion instead of sliding back down.</remarks>
public sealed class ContactLog : Behaviour
{
    public readonly List<(string tag, Vector3 at)> Contacts = new();

    protected override void OnCollisionEnter(Collision collision)
    {
        Contacts.Add((collision.GameObject.Tag, Transform.Position));
        if (collision.GameObject.Tag == Tags.UpCamera) GameObject.GetComponent<Rigidbody>()!.UseGravity = false;
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (collision.GameObject.Tag == Tags.UpCamera) GameObject.GetComponent<Rigidbody>()!.UseGravity = true;
    }

    public bool Touched(string tag) => Contacts.Exists(c => c.tag == tag);

    /// <summary>A side bump into a train, barrier or bridge.</summary>
    public bool Bumped => Contacts.Exists(c => c.tag is Tags.Ship or Tags.ShipNotDie or Tags.ThanhChan or Tags.Cau);
}

/// <summary>
/// A run against obstacles a test lays with the generator's own templates, at z counted from the start of the track,
/// with every contact of the runner logged.
/// </summary>
public sealed class Course : IDisposable
{
    const float GroundEnd = 400f;

    public readonly HeadlessHost Host;
    public readonly ContactLog Log;
    public Playermuving Runner => Play.Runner;
    public Vector3 Position => Runner.Transform.Position;

    Course(HeadlessHost host)
    {
        Host = host;
        Log = Runner.GameObject.AddComponent<ContactLog>();
    }

    /// <summary>
    /// A run from the menu once its start is over, with the track's own obstacles ahead put away, in lane
    /// <paramref name="startX"/> and with what <paramref name="lay"/> creates ahead.
    /// </summary>
    public static Course Run(Action lay, float startX = 0f)
    {
        var host = Play.Running();
        Fixture.ClearAhead();
        lay();
        if (startX != Play.Position.X) Fixture.PlaceAt(host, startX);
        return new Course(host);
    }

    /// <summary>A run from <see cref="Run"/> that plays moves when the runner reaches given z; the caller disposes it.</summary>
    public static Course Planned(Action lay, float startX, float end, params (float z, Move move)[] moves)
    {
        var course = Run(lay, startX);
        foreach (var (z, move) in moves)
        {
            course.RunTo(z);
            course.Do(move);
        }
        course.RunTo(end);
        return course;
    }

    /// <summary>
    /// The runner set going at <paramref name="speed"/> and <paramref name="timeScale"/> on a bare ground, with what
    /// <paramref name="lay"/> creates ahead by the generator's own patterns. A fixture for the move search alone: it
    /// replays some 1400 runs, and a start from the menu would cost each a tenth of a second. The replays of a search
    /// share <paramref name="store"/>, as a fresh store costs each the twenty saves of a first start.
    /// </summary>
    public static Course Bare(Action<Makesupway> lay, float speed, float timeScale, string store)
    {
        var host = new HeadlessHost(new SceneGame(() => BuildBare(lay), state: typeof(YardRunnerGame).Assembly), storeFolder: store);
        host.Step(2);
        Playermuving.isplay = true;
        Playermuving.speedmuving = speed;
        Time.TimeScale = timeScale;
        return new Course(host);
    }

    static void BuildBare(Action<Makesupway> lay)
    {
        MainLevel.BuildRunState();
        var ground = new GameObject("ground") { Tag = Tags.Wall };
        ground.Transform.Position = new Vector3(0f, -0.5f, GroundEnd / 2f - 20f);
        ground.Transform.LocalScale = new Vector3(10f, 1f, GroundEnd + 40f);
        ground.AddComponent<BoxCollider>();
        Content.Runner.Build();
        // The generator only creates obstacles here: asleep on a hidden object, it never starts.
        var holder = new GameObject("obstacles");
        holder.SetActive(false);
        var generator = holder.AddComponent<Makesupway>();
        TrackContent.UseObstacles(generator);
        lay(generator);
    }

    /// <summary>Lays pattern <paramref name="pattern"/> with its first row at <paramref name="firstRow"/>, as the build chain does.</summary>
    public static Action<Makesupway> Pattern(int pattern, float firstRow) => g =>
    {
        for (int row = 1; row <= Obstaclepatterns.Rows; row++)
        {
            g.locationemty.Z = firstRow + Obstaclepatterns.RowLength * (row - 1);
            g.createrow(pattern, row);
        }
    };

    /// <summary>One obstacle from <paramref name="template"/> at (x, y, z), as the generator would place it.</summary>
    public static Action One(Template template, float x, float y, float z) =>
        () => GameObject.Instantiate(template, new Vector3(x, y, z), Quaternion.Identity);

    public void Do(Move move)
    {
        var r = Runner;
        switch (move)
        {
            case Move.Left: r.StartSequence(r.Muvingright()); break;
            case Move.Right: r.StartSequence(r.Muvingleft()); break;
            case Move.Jump: r.Jump(); break;
            case Move.Roll: r.StartSequence(r.Muvingdow()); break;
        }
    }

    /// <summary>Steps until the runner reaches <paramref name="z"/>, or the run stops (or a frame limit, should it be held up).</summary>
    public void RunTo(float z)
    {
        for (int i = 0; i < 2000 && Playermuving.isplay && Position.Z < z; i++) Host.Step();
    }

    public bool Died => Log.Touched(Tags.Die);

    /// <summary>What the search avoids: always a "die" contact, and side bumps too when <see cref="Clean"/>.</summary>
    public bool Failed => Died || (Clean && Log.Bumped);

    public bool Clean { get; set; } = true;

    public void Dispose() => Host.Dispose();
}

/// <summary>Searches move sequences that get a runner through obstacles without touching "die".</summary>
public static class MoveSearch
{
    /// <summary>Frames between two decisions.</summary>
    public const int Interval = 8;

    /// <summary>
    /// A depth-first search: waiting is followed within the same run, every other move is tried by replaying the
    /// moves so far in a fresh run. States already seen at a decision are not explored again.
    /// </summary>
    public static List<Move>? Find(Func<Course> start, float decideFrom, float end, int budget = 4000)
    {
        var seen = new HashSet<(int, int, int, int, int, bool, bool)>();
        var pending = new Stack<List<Move>>();
        pending.Push(new List<Move>());
        int runs = 0;
        while (pending.Count > 0 && runs++ < budget)
        {
            var path = pending.Pop();
            using var play = start();
            if (!Replay(play, path, decideFrom)) continue;
            while (true)
            {
                if (play.Position.Z >= end) return path;
                var p = play.Position;
                var v = play.Runner.rb.Velocity;
                var key = (path.Count, (int)MathF.Round(p.X * 4), (int)MathF.Round(p.Y * 4), (int)MathF.Round(v.X), (int)MathF.Round(v.Y / 2),
                    play.Runner.alowjupm, play.Runner.GameObject.GetComponent<CapsuleCollider>()!.Height < 1.5f);
                if (!seen.Add(key)) break;
                foreach (var move in new[] { Move.Roll, Move.Jump, Move.Right, Move.Left })
                    pending.Push(new List<Move>(path) { move });
                path = new List<Move>(path) { Move.None };
                if (!Segment(play, Move.None)) break;
            }
        }
        return null;
    }

    /// <summary>Runs to the first decision point and plays <paramref name="moves"/>; false if it touched "die".</summary>
    public static bool Replay(Course play, IReadOnlyList<Move> moves, float decideFrom)
    {
        play.RunTo(decideFrom);
        foreach (var move in moves)
            if (!Segment(play, move)) return false;
        return !play.Failed;
    }

    static bool Segment(Course play, Move move)
    {
        play.Do(move);
        float z = play.Position.Z;
        play.Host.Step(Interval);
        // Held up by something in front: that is no way through either.
        return !play.Failed && play.Position.Z > z + 0.5f;
    }
}
