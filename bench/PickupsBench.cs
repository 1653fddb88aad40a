using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Bench;

/// <summary>
/// Frames of a run that picks things up: rows of coins, every kind of pickup in turn and a jetpack flight over
/// a trail of coins, on the start yard. Reports the median simulated frame, the bytes allocated on frames where
/// nothing is laid or taken, and the largest number of live objects over the run.
/// </summary>
static class PickupsBench
{
    const int Frames = 20_000;
    const int WarmUpFrames = 6_000;
    const double BudgetMicros = 50;

    public static int Run()
    {
        using var host = FrameMeter.Boot(new SceneGame(Build, state: typeof(YardRunnerGame).Assembly));
        host.Step(2);
        Playermuving.isplay = true;
        Playermuving.speedmuving = 15;
        var meter = new FrameMeter("pickups", Frames);
        meter.WarmUp(() => host.Step(WarmUpFrames));

        int largest = 0, coinsBefore = UImanager.coin, flightsBefore = Course.Flights;
        for (int i = 0; i < Frames; i++)
        {
            int coins = UImanager.coin, sounds = host.SoundsPlayed.Count, laid = Course.Laid;
            var frame = meter.Step(host);
            // A pickup plays its sound in the frame it is taken.
            meter.Add(frame, steady: UImanager.coin == coins && host.SoundsPlayed.Count == sounds && Course.Laid == laid);
            if (i % 50 == 0) largest = Math.Max(largest, Count(SceneGraph.Roots));
        }
        Console.WriteLine($"pickups: {Frames} frames, {UImanager.coin - coinsBefore} coins, {Course.Flights - flightsBefore} jetpack flights, largest live object count {largest}; steady: nothing laid or taken");
        meter.Report();
        return meter.Verdict(meter.Median <= BudgetMicros && meter.SteadyBytes == 0, $"median under {BudgetMicros} µs, no bytes on a steady frame");
    }

    static int Count(IReadOnlyList<GameObject> objects)
    {
        int n = 0;
        for (int i = 0; i < objects.Count; i++)
        {
            var children = objects[i].Transform.Children;
            n++;
            for (int c = 0; c < children.Count; c++) n += 1 + Count(children[c].GameObject.Transform.Children);
        }
        return n;
    }

    static int Count(IReadOnlyList<Transform> children)
    {
        int n = 0;
        for (int c = 0; c < children.Count; c++) n += 1 + Count(children[c].GameObject.Transform.Children);
        return n;
    }

    const float YardEndZ = 200f;

    static void Build()
    {
        MainLevel.BuildRunState();
        BenchYard.Lay(YardEndZ);
        var ground = new GameObject("ground") { Tag = Tags.Wall };
        ground.Transform.Position = new Vector3(0f, -0.5f, (BenchYard.StartZ + YardEndZ) / 2f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, YardEndZ - BenchYard.StartZ);
        Runner.Build();
        new GameObject("course").AddComponent<Course>();
    }

    /// <summary>Lays coins and pickups ahead of the runner, takes away what it missed, and loops the yard.</summary>
    sealed class Course : Behaviour
    {
        public static int Laid, Flights;

        static readonly string[] Kinds = [Tags.Key, Tags.HopQua, Tags.X2Coin, Tags.NamCham, Tags.ItemGiay, Tags.Van, Tags.Bay];
        readonly List<GameObject> live = new(256);
        int frame, kind;
        bool trailLaid;

        protected override void Update()
        {
            var runner = Playermuving.player!;
            var at = runner.Transform.Position;
            frame++;
            bool cruising = Manageritem.baycoin && at.Y >= Playermuving.CruiseHeight;
            if (cruising && !trailLaid)
            {
                // A trail at cruising height ending in the coin that sets the runner down.
                for (int i = 0; i < 20; i++) Lay(Tags.Coin, new Vector3(0f, Playermuving.CruiseHeight, at.Z + 6f + 2f * i), i == 19 ? Names.CoinEnd : Tags.Coin);
                trailLaid = true;
                Flights++;
            }
            // The follow camera's rule, which this yard has no camera for: a landed jetpack flight is over.
            if (Manageritem.baycoin && trailLaid && at.Y <= 4.1f && runner.rb.Velocity.Y < -1f) Manageritem.baycoin = false;
            if (!Manageritem.baycoin) trailLaid = false;
            if (frame % 90 == 0 && !Manageritem.baycoin)
                for (int i = 0; i < 8; i++) Lay(Tags.Coin, new Vector3(0f, 1f, at.Z + 20f + 2f * i), Tags.Coin);
            if (frame % 400 == 0 && !Manageritem.baycoin)
                Lay(Kinds[kind++ % Kinds.Length], new Vector3(0f, 1f, at.Z + 40f), "pickup");

            for (int i = live.Count - 1; i >= 0; i--)
            {
                var obj = live[i];
                if (obj.IsDestroyed) live.RemoveAt(i);
                else if (obj.Transform.Position.Z < at.Z - 10f) { GameObject.Destroy(obj); live.RemoveAt(i); }
            }
        }

        void Lay(string tag, Vector3 at, string name)
        {
            var obj = new GameObject(name) { Tag = tag };
            obj.Transform.Position = at;
            var trigger = obj.AddComponent<BoxCollider>();
            trigger.Size = new Vector3(0.8f);
            trigger.IsTrigger = true;
            live.Add(obj);
            Laid++;
        }

        protected override void LateUpdate()
        {
            var runner = Playermuving.player!;
            if (runner.Transform.Position.Z < YardEndZ - 60f) return;
            var back = new Vector3(0f, 0f, -150f);
            runner.Transform.Position += back;
            runner.checkdie.Transform.Position += back;
            foreach (var obj in live) obj.Transform.Position += back;
        }
    }
}
