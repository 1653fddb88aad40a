using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Bench;

/// <summary>
/// The whole game headless with the autopilot playing for five minutes of game time: loading, menu, runs,
/// crashes and the way home, as a player would go through them. Each frame is timed and its allocations
/// counted. Steady frames are those in which the bot pressed nothing and no scene was loaded.
/// </summary>
static class AutopilotBench
{
    const double BudgetMicroseconds = 50;
    const float GameSeconds = 300f;
    const float WarmUpSeconds = 60f;

    public static int Run()
    {
        try
        {
            var meter = new FrameMeter("autopilot", 40_000);
            // On a game of its own: how long the compiler takes to go quiet would otherwise move the stretch measured.
            using (var warm = FrameMeter.Boot(new YardRunnerGame(), seed: 7))
            {
                Autopilot.Engage();
                meter.WarmUp(() => warm.StepSeconds(WarmUpSeconds), seconds: 3, untilCompiled: true);
            }
            using var host = FrameMeter.Boot(new YardRunnerGame(), seed: 7);
            var bot = Autopilot.Engage();
            host.StepSeconds(WarmUpSeconds);

            int runs = 0, farthest = 0;
            float until = Time.GameTime + GameSeconds;
            bool wasPlaying = Playermuving.isplay;
            while (Time.GameTime < until)
            {
                int moves = bot.Moves;
                var scene = UImanager.uimanager;
                long built = GameObject.Created;
                var frame = meter.Step(host);
                meter.Add(frame, steady: bot.Moves == moves && scene == UImanager.uimanager && built == GameObject.Created);
                if (Playermuving.isplay && !wasPlaying) runs++;
                wasPlaying = Playermuving.isplay;
                if (Playermuving.isplay && Playermuving.player != null) farthest = Math.Max(farthest, (int)Playermuving.player.Transform.Position.Z);
            }
            Console.WriteLine($"autopilot: {GameSeconds} s of game time, {runs} run(s) started, {bot.Moves} moves, farthest z {farthest}; " +
                              $"{(meter.SteadyBytes + meter.OtherBytes) / (double)meter.Count:F0} bytes per frame over all frames");
            meter.Report();
            // Most steady frames allocate nothing.
            return meter.Verdict(meter.Median <= BudgetMicroseconds && 2 * meter.Allocating < meter.SteadyCount, $"median under {BudgetMicroseconds} µs, most steady frames allocating nothing");
        }
        finally
        {
            Autopilot.Disengage();
        }
    }
}
