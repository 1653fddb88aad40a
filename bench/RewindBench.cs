using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Bench;

/// <summary>
/// Rewinds of a busy track, as the game does them: the real scene started from the menu, the runner carried over
/// the obstacles while the generator lays patterns, coins and pickups ahead, then brought down into one of the
/// generator's trains. Every other crash is paid for with keys through the crash window's button; the others are
/// taken by a hoverboard picked up just before. Reports the time of the rewind's own frames (the one that moves
/// the obstacles back, the one that hides them and lays afresh, the one that destroys the coins and pickups),
/// the bytes they allocate, and what is still alive after the next section trigger: the coins and pickups the
/// rewind destroyed, and the managed heap against what it held before the crash.
/// </summary>
static class RewindBench
{
    const int WarmUpRewinds = 40;
    const int Rewinds = 40;
    const float Height = 9f;
    const float Speed = 16f;
    /// <summary>Long enough for a section trigger and its pattern and coins to be laid ahead.</summary>
    const float BusySeconds = 6f;
    /// <summary>From the continue (or the save) to well past the rewind's last step, 0.42 s after it began.</summary>
    const int WatchFrames = 45;
    const double BudgetMicros = 2000;

    static managerdata Data => managerdata.manager!;

    public static int Run()
    {
        using var host = FrameMeter.Boot(new YardRunnerGame());
        KeyValueStore.SetInt(managerdata.TutorialDoneKey, 1);
        host.Step(2);
        for (int i = 0; i < 600 && GameObject.Find("panelmain") is not { ActiveInHierarchy: true }; i++) host.Step();
        host.Click("btnplay");
        for (int i = 0; i < 300 && !(Playermuving.isplay && Playermuving.speedmuving >= 16f); i++) host.Step();
        float ground = Playermuving.player!.Transform.Position.Y;

        var meters = new[] { new FrameMeter("rewind", Rewinds), new FrameMeter("rewind", Rewinds) };
        var cold = new FrameMeter("rewind", WarmUpRewinds);
        var everDestroyed = new List<WeakReference<GameObject>>();
        int survivors = 0;
        long heldMore = 0;
        var heldAfter = new List<long>();
        for (int n = 0; n < WarmUpRewinds + Rewinds; n++)
        {
            bool board = n % 2 == 1;
            Fly(host, BusySeconds);
            var doomed = Doomed();
            long heap = GC.GetTotalMemory(true);
            var meter = n < WarmUpRewinds ? cold : meters[board ? 1 : 0];
            if (!Crash(host, ground, board) || Watch(host, meter) is not Measured rewind)
            {
                Console.WriteLine($"rewind: the {Kinds[board ? 1 : 0]} of rewind {n + 1} did not happen as a player would see it");
                return 1;
            }
            float trigger = Makesupway.checkshowx;
            for (int i = 0; i < 1200 && Makesupway.checkshowx == trigger; i++) FlyFrame(host);
            long held = GC.GetTotalMemory(true);
            meter.Add(rewind);
            if (n < WarmUpRewinds) continue;
            everDestroyed.AddRange(doomed);
            survivors += Alive(doomed);
            heldMore += held - heap;
            heldAfter.Add(held);
        }

        int count = meters[0].Count + meters[1].Count;
        for (int k = 0; k < Kinds.Length; k++) meters[k].Report(Kinds[k] + "s, the rewind's three frames summed");
        cold.Report("first rewinds, while the runtime still compiles the game's code (not held to the budget)");
        double worst = Math.Max(meters[0].Percentile(1), meters[1].Percentile(1));
        Console.WriteLine($"rewind: {Makesupway.makemap!.allemty.Count} obstacles moved back and {(double)everDestroyed.Count / count:F0} coins and pickups destroyed a rewind (the fresh coins among the bytes it allocates); the slowest took {worst:F0} µs");
        Console.WriteLine($"rewind: after the next section trigger {survivors} of the {everDestroyed.Count} destroyed coins and pickups were still alive; at the end {Alive(everDestroyed)} of them are");
        Console.WriteLine($"rewind: managed heap after the next trigger minus before the crash: {heldMore / count} bytes on average; after the first measured rewind {heldAfter[0]} bytes, after the last {heldAfter[^1]}");
        // Held by nothing of the game's: a coin lost to a rewind may stay alive only until the physics reuses the
        // contact record it was last in, so what stays must not add up from one rewind to the next.
        return meters[0].Verdict(worst <= BudgetMicros && Alive(everDestroyed) < everDestroyed.Count / count && heldMore <= 0,
            $"every rewind under {BudgetMicros} µs, and what it destroyed not held on to");
    }

    static readonly string[] Kinds = ["paid continue", "hoverboard save"];

    static int Alive(List<WeakReference<GameObject>> objects)
    {
        int alive = 0;
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].TryGetTarget(out _)) alive++;
        return alive;
    }

    /// <summary>Weak handles on every coin and pickup the generator has laid, which the next rewind destroys.</summary>
    static List<WeakReference<GameObject>> Doomed()
    {
        var track = Makesupway.makemap!;
        var list = new List<WeakReference<GameObject>>();
        foreach (var coin in track.ManagerAllcoin)
            if (!coin.IsDestroyed) list.Add(new WeakReference<GameObject>(coin));
        foreach (var item in track.ManagerAllitem)
            if (!item.IsDestroyed) list.Add(new WeakReference<GameObject>(item));
        return list;
    }

    static void Fly(HeadlessHost host, float seconds)
    {
        for (int i = 0; i < seconds * 60f; i++) FlyFrame(host);
    }

    /// <summary>One frame of the run carried above every collider, so nothing is met until the runner is brought down.</summary>
    static void FlyFrame(HeadlessHost host)
    {
        var runner = Playermuving.player!;
        runner.rb.UseGravity = false;
        runner.rb.Velocity = Vector3.Zero;
        var p = runner.Transform.Position;
        if (p.Y != Height || p.X != 0f) runner.Transform.Position = new Vector3(0f, Height, p.Z);
        Playermuving.isplay = true;
        Playermuving.speedmuving = Speed;
        host.Step();
    }

    /// <summary>
    /// Brings the runner down in the middle lane with one of the generator's trains just ahead. On a board the
    /// crash is taken at once; else the crash window opens and its continue button is pressed with the keys it asks
    /// (topped up first, as bought). True once the rewind has been asked for.
    /// </summary>
    static bool Crash(HeadlessHost host, float ground, bool board)
    {
        var runner = Playermuving.player!;
        var p = runner.Transform.Position;
        if (board)
        {
            GameObject.Instantiate(ItemModels.Hoverboard, new Vector3(0f, Height, p.Z + 3f), Quaternion.Identity);
            for (int i = 0; i < 30 && !Manageritem.van; i++) FlyFrame(host);
            if (!Manageritem.van) return false;
            p = runner.Transform.Position;
        }
        runner.Transform.Position = new Vector3(0f, ground, p.Z);
        runner.rb.UseGravity = true;
        var train = Makesupway.makemap!.allemty.Find(o => o.Name.StartsWith("shipdie", StringComparison.Ordinal))!;
        train.SetActive(true);
        train.Transform.Position = new Vector3(0f, train.Transform.Position.Y, p.Z + 6f);
        for (int i = 0; i < 120 && Playermuving.isplay; i++) host.Step();
        if (Playermuving.isplay) return false;
        if (board) return true;
        for (int i = 0; i < 60 && GameObject.Find("panelseleckey") is not { ActiveInHierarchy: true }; i++) host.Step();
        if (GameObject.Find("panelseleckey") is not { ActiveInHierarchy: true }) return false;
        Data.savekey(Math.Max(0, UImanager.uimanager!.needkey - Data.getkey()));
        host.Click("btncontinue");
        return true;
    }

    /// <summary>
    /// Steps through the rewind, measuring each frame: its own frames are the one in which the obstacles move 300 back,
    /// the one after which they are all hidden, and the next, which destroys the coins and pickups.
    /// </summary>
    static Measured? Watch(HeadlessHost host, FrameMeter meter)
    {
        var obstacles = Makesupway.makemap!.allemty;
        var first = obstacles[0];
        int moved = -1, hidden = -1;
        Measured own = default;
        for (int f = 0; f < WatchFrames; f++)
        {
            float z = first.Transform.Position.Z;
            var frame = meter.Step(host);
            bool counts = false;
            if (moved < 0 && first.Transform.Position.Z < z - 299f) { moved = f; counts = true; }
            else if (moved >= 0 && hidden < 0 && NoneShown(obstacles)) { hidden = f; counts = true; }
            else if (hidden >= 0 && f == hidden + 1) counts = true;
            if (counts) own += frame;
        }
        return hidden >= 0 ? own : null;
    }

    static bool NoneShown(List<GameObject> obstacles)
    {
        for (int i = 0; i < obstacles.Count; i++)
            if (obstacles[i].ActiveSelf) return false;
        return true;
    }
}
