using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Bench;

/// <summary>
/// The 3D shop open on the real scene, paged through all six entries again and again with the arrow keys and
/// both tabs. Reports the median simulated frame of the whole scene (for comparison with the menu's) and fails when
/// any frame once the shop is open allocates.
/// </summary>
static class ShopBench
{
    const int Rounds = 40;
    const int WarmUpLaps = 5;
    const int SettleFrames = 30;

    public static int Run()
    {
        using var host = FrameMeter.Boot(new YardRunnerGame());
        host.StepSeconds(5.5f);
        host.Click("btnshop");
        var meter = new FrameMeter("shop", Rounds * 8 * (SettleFrames + 2));
        // Laps first, so every lazily made string and list exists before measuring.
        meter.WarmUp(() => Lap(host, meter), WarmUpLaps);

        for (int i = 0; i < Rounds; i++) Lap(host, meter);
        Console.WriteLine($"shop: paging {Rounds} laps over six entries and both tabs");
        meter.Report();
        return meter.Verdict(meter.SteadyBytes == 0, "no bytes on any frame once the shop is open");
    }

    /// <summary>Right over the three characters, the board tab, right over the three boards, back to characters.</summary>
    static void Lap(HeadlessHost host, FrameMeter meter)
    {
        var board = GameObject.Find("btnboards")!.GetComponent<Button>()!;
        var character = GameObject.Find("btncharacters")!.GetComponent<Button>()!;
        Tab(character);
        for (int tab = 0; tab < 2; tab++)
        {
            for (int i = 0; i < 2; i++) Page(host, Key.Left, meter);
            for (int i = 0; i < 2; i++) Page(host, Key.Right, meter);
            Tab(board);
        }
    }

    static void Tab(Button tab) => tab.OnClick!();

    static void Page(HeadlessHost host, Key key, FrameMeter meter)
    {
        host.HoldKey(key);
        meter.Add(meter.Step(host));
        host.ReleaseKey(key);
        for (int i = 0; i < SettleFrames; i++) meter.Add(meter.Step(host));
    }
}
