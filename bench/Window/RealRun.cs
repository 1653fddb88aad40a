using YardRunner.Desktop;
using YardRunner.Game;

namespace YardRunner.Bench.Window;

/// <summary>Takes the real scene from the menu into a run as a player does: the autopilot presses Play and steers from then on.</summary>
public static class RealRun
{
    const float Frame = 1f / 60f;

    public static void Start(DesktopHost host)
    {
        Autopilot.Engage();
        // Loading, the menu, the camera's glide and the speed-up to full pace.
        for (int i = 0; i < 60 * 30 && !(Playermuving.isplay && Playermuving.speedmuving >= 16f); i++) host.RunFrame(Frame);
    }
}
