using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Bench;

/// <summary>
/// Frames of a run with the camera rig, the follow camera and the chaser in: started from the menu the way
/// the play button does, then steady following, and stumbles that bring the chaser back. Steady frames must
/// allocate nothing; the time a frame takes and the bytes per stumble (the sequences it starts) are reported.
/// </summary>
static class ChaseBench
{
    const int WarmUpFrames = 3_000;
    const int Frames = 12_000;
    const int FramesPerStumble = 600;

    public static int Run()
    {
        using var host = FrameMeter.Boot(new SceneGame(Build, YardRunnerGame.MainScene, state: typeof(YardRunnerGame).Assembly));
        host.Step(2);
        PressPlay(host);
        host.Step(120);
        if (!Perencamera.isfolowwenstartnew)
        {
            Console.WriteLine("chase: the rig never started following");
            return 1;
        }
        var meter = new FrameMeter("chase", 2 * Frames);
        int stumbles = meter.SteadyThenEvents(host, Frames, WarmUpFrames, frame => frame % FramesPerStumble == 0 && Stumble());

        Console.WriteLine($"chase: {Frames} steady frames of a run with the rig, camera and chaser, then {Frames} with {stumbles} stumbles: {(double)meter.OtherBytes / stumbles:F0} bytes per stumble");
        meter.Report();
        // A catch would end the run and the figures would be of the menu.
        return meter.Verdict(meter.SteadyBytes == 0 && Playermuving.isplay, "0 bytes per steady frame, and the run still on");
    }

    /// <summary>Waits out the loading screen and presses Play, as a player does.</summary>
    static void PressPlay(HeadlessHost host)
    {
        for (int i = 0; i < 600 && GameObject.Find("panelmain") is not { ActiveInHierarchy: true }; i++) host.Step();
        host.Click("btnplay");
        for (int i = 0; i < 120 && !Playermuving.isplay; i++) host.Step();
    }

    /// <summary>
    /// A side bump once the chaser has given up, as the runner reports it: the chaser comes back and the run goes on.
    /// </summary>
    static bool Stumble()
    {
        if (emty.die != 0 || !emty.alowcallhere) return false;
        var chaser = emty.emtyplayer!;
        chaser.startatact();
        chaser.StartSequence(chaser.alowcalltheactact());
        chaser.StartSequence(chaser.animationrunplay());
        return true;
    }

    static void Build()
    {
        MainLevel.Build();
        // The real level without its track, on a plain yard the runner loops over.
        GameObject.Find("makesupway")!.SetActive(false);
        GameObject.Find("makeship")!.SetActive(false);
        BenchYard.LayLooped(160f);
    }
}
