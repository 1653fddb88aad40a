using System.Numerics;
using YardRunner.Desktop;
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Bench.Window;

/// <summary>
/// Takes the real scene from the menu into a run as a player does: the autopilot presses Play and steers from
/// then on, and once a run is well under way two quick taps put the runner on the hoverboard kept in stock.
/// </summary>
public sealed class RealRun : IInputFilter
{
    const float Frame = 1f / 60f;
    /// <summary>Seconds into the first run at which the board goes on.</summary>
    const float BoardAfter = 20f;

    readonly Autopilot bot = Autopilot.Engage();
    float running;
    int tap = -1;

    /// <summary>What the measured frames went through, for the report.</summary>
    public int Runs { get; private set; }
    public int Crashes { get; private set; }
    public int FlightFrames { get; private set; }
    public int BoardFrames { get; private set; }
    bool wasPlaying;

    public static RealRun Start(DesktopHost host)
    {
        managerdata.manager!.savevan(1);
        var run = new RealRun();
        Input.Filter = run;
        // Loading, the menu, the camera's glide and the speed-up to full pace.
        for (int i = 0; i < 60 * 30 && !(Playermuving.isplay && Playermuving.speedmuving >= 16f); i++) host.RunFrame(Frame);
        return run;
    }

    public void Filter(ref InputFrame frame)
    {
        bot.Filter(ref frame);
        if (Playermuving.isplay) running += Time.UnscaledDeltaTime;
        if (tap < 0 && running >= BoardAfter && Manageritem.baycoin == false && Manageritem.van == false) tap = 0;
        if (tap < 0 || tap >= 6) return;
        // Press, let go, wait a frame, press, let go: a double tap well inside its 0.2 s.
        var centre = new Vector2(frame.ScreenWidth / 2f, frame.ScreenHeight / 3f);
        frame.Pointer = centre;
        frame.PointerPressed = tap is 0 or 3;
        frame.PointerHeld = tap is 0 or 3;
        frame.PointerReleased = tap is 1 or 4;
        tap++;
    }

    /// <summary>Notes the state of the frame just run.</summary>
    public void Observe()
    {
        if (Playermuving.isplay && !wasPlaying) Runs++;
        if (!Playermuving.isplay && wasPlaying) Crashes++;
        wasPlaying = Playermuving.isplay;
        if (!Playermuving.isplay) return;
        if (Manageritem.baycoin || Manageritem.baylongcoin) FlightFrames++;
        if (Manageritem.van) BoardFrames++;
    }

    public override string ToString() =>
        $"{Runs} run(s) and {Crashes} crash(es) seen, {FlightFrames} frames in flight, {BoardFrames} on the hoverboard";
}
