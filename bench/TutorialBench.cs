using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Bench;

/// <summary>
/// Steady frames of the intro and the lesson must allocate nothing: the menu with the title resting, the intro
/// train driving past its wrap, and a hand sweep with the runner held still between two depths. Starting a
/// title piece or a sweep allocates its timed sequence once; those frames are not counted.
/// </summary>
static class TutorialBench
{
    const int RestFrames = 60;
    const int TrainFrames = 720;
    const int SweepFrames = 90;

    public static int Run()
    {
        using var host = FrameMeter.Boot(new YardRunnerGame());
        // No warm-up: each stretch is a moment of the game that passes, measured as a new player meets it.
        var meter = new FrameMeter("tutorial", RestFrames + TrainFrames + SweepFrames);
        host.Step();
        for (int i = 0; i < 600 && GameObject.Find("panelmain") is not { ActiveInHierarchy: true }; i++) host.Step();

        // The pieces take about 50 frames to rise and then hold for 1.5 s.
        host.Step(60);
        long rest = Allocated(host, meter, RestFrames);

        // Once the title has gone, let the train run: it reaches x 10 and comes round from 100 back.
        host.Step(240);
        var train = mapitro.instance!.muvingship;
        train.GetComponent<ShipMuvinginItro>()!.Enabled = true;
        host.Step();
        long driving = 0;
        bool wrapped = false;
        for (int i = 0; i < TrainFrames; i++)
        {
            float x = train.Transform.Position.X;
            driving += Allocated(host, meter, 1);
            wrapped |= train.Transform.Position.X < x;
        }

        // The first run of a new player: hold the runner once the right sweep shows, while it plays out.
        host.Click("btnplay");
        var image = UImanager.uimanager!.UIHowToPlay!.Transform.Find("stylemuving")!.Find("img")!.GameObject.GetComponent<Image>()!;
        for (int i = 0; i < 600 && image.Color.A <= 0f; i++) host.Step();
        Playermuving.speedmuving = 0f;
        host.Step();
        long sweep = Allocated(host, meter, SweepFrames);
        bool held = Playermuving.isplay && UImanager.uimanager.UIHowToPlay.ActiveInHierarchy;

        Console.WriteLine($"tutorial: {RestFrames} menu frames with the title resting: {rest} bytes allocated");
        Console.WriteLine($"tutorial: {TrainFrames} frames of the intro train driving{(wrapped ? ", past its wrap" : "")}: {driving} bytes allocated");
        Console.WriteLine($"tutorial: {SweepFrames} frames of a hand sweep and the depth checks: {sweep} bytes allocated");
        meter.Report();
        return meter.Verdict(meter.SteadyBytes == 0 && wrapped && held, "0 bytes per steady frame, with the train past its wrap and the run still on");
    }

    static long Allocated(HeadlessHost host, FrameMeter meter, int frames)
    {
        long bytes = 0;
        for (int i = 0; i < frames; i++)
        {
            var frame = meter.Step(host);
            meter.Add(frame);
            bytes += frame.Bytes;
        }
        return bytes;
    }
}
