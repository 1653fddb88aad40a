using YardRunner.Desktop;
using YardRunner.Game;

namespace YardRunner.Bench.Window;

/// <summary>Takes the real scene through the loading screen and Play into a run, until the rig follows the runner.</summary>
public static class RealRun
{
    const float Frame = 1f / 60f;

    public static void Start(DesktopHost host)
    {
        Frames(host, 5.5f);
        UImanager.uimanager!.play();
        Frames(host, 2.5f);
    }

    static void Frames(DesktopHost host, float seconds)
    {
        for (float t = 0; t < seconds; t += Frame) host.RunFrame(Frame);
    }
}
