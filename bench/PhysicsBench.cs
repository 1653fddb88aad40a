using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Bench;

/// <summary>
/// A long, narrow track like the game's: 1,000 solid boxes over 1,000 units of z (ground tiles and side blocks),
/// 300 trigger coins on the runner's lane, and one capsule body moved forward by its transform every frame,
/// jumping now and then and landing on the ground. Passed objects are moved 1,000 units ahead, as the track
/// generator moves its sections, so the broad phase sees colliders move.
/// </summary>
static class PhysicsBench
{
    const int WarmUpFrames = 1_000;
    const int Frames = 10_000;
    const float TrackLength = 1_000f;
    const double BudgetMicros = 50;

    public static int Run()
    {
        using var host = FrameMeter.Boot(new SceneGame(Build));
        var meter = new FrameMeter("physics", Frames);
        meter.WarmUp(() => host.Step(WarmUpFrames));

        Runner.Landings = 0;
        Runner.Coins = 0;
        meter.Steady(host, Frames);

        var runner = host.Find("runner")!;
        Console.WriteLine($"physics: {Frames} frames at 1/60 s, runner at z = {runner.Transform.Position.Z:F0}, " +
                          $"{Runner.Landings} landings, {Runner.Coins} coins touched");
        meter.Report();
        return meter.Verdict(meter.Median < BudgetMicros && meter.SteadyBytes == 0, $"median under {BudgetMicros} µs, no bytes on any frame");
    }

    static void Build()
    {
        var track = new List<Transform>();
        const int tiles = 100;
        for (int i = 0; i < tiles; i++)
            track.Add(Box("wall", new Vector3(0f, -0.5f, (i + 0.5f) * TrackLength / tiles), new Vector3(9f, 1f, TrackLength / tiles)));
        const int blocks = 1_000 - tiles;
        for (int i = 0; i < blocks; i++)
        {
            float x = i % 2 == 0 ? -2.5f : 2.5f;
            track.Add(Box("ship", new Vector3(x, 1.5f, i * TrackLength / blocks), new Vector3(2f, 3f, 4f)));
        }
        const int coins = 300;
        for (int i = 0; i < coins; i++)
        {
            var coin = new GameObject("coin") { Tag = "coin" };
            coin.Transform.Position = new Vector3(0f, 0.8f, 10f + i * TrackLength / coins);
            var sphere = coin.AddComponent<SphereCollider>();
            sphere.Radius = 0.4f;
            sphere.IsTrigger = true;
            track.Add(coin.Transform);
        }
        track.Sort((a, b) => a.Position.Z.CompareTo(b.Position.Z));

        var obj = new GameObject("runner");
        obj.Transform.Position = new Vector3(0f, 1f, 0f);
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.46f;
        capsule.Height = 1.77f;
        capsule.Center = new Vector3(0f, -0.08f, 0f);
        var body = obj.AddComponent<Rigidbody>();
        body.Drag = 0.5f;
        obj.AddComponent<Runner>().Track = track.ToArray();
    }

    static Transform Box(string tag, Vector3 position, Vector3 size)
    {
        var obj = new GameObject(tag) { Tag = tag };
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>().Size = size;
        return obj.Transform;
    }

    /// <summary>Runs forward by its transform, jumps every second, and moves what it passed to the far end of the track.</summary>
    sealed class Runner : Behaviour
    {
        public static int Landings;
        public static int Coins;

        public Transform[] Track = [];
        int next;
        float untilJump = JumpEvery;
        const float JumpEvery = 1.5f;
        Rigidbody body = null!;

        protected override void Start()
        {
            body = GetComponent<Rigidbody>()!;
            Physics.Gravity = new Vector3(0f, -40f, 0f);
        }

        protected override void Update()
        {
            Transform.Position += new Vector3(0f, 0f, 16f * Time.DeltaTime);
            untilJump -= Time.DeltaTime;
            if (untilJump <= 0f)
            {
                untilJump = JumpEvery;
                body.Velocity = new Vector3(0f, 15f, 0f);
            }
            float behind = Transform.Position.Z - 20f;
            while (Track[next].Position.Z < behind)
            {
                Track[next].Position += new Vector3(0f, 0f, TrackLength);
                next = (next + 1) % Track.Length;
            }
        }

        protected override void OnCollisionEnter(Collision collision)
        {
            if (collision.GameObject.CompareTag("wall")) Landings++;
        }

        protected override void OnTriggerEnter(Collider other) => Coins++;
    }
}
