using YardRunner.Desktop;
using YardRunner.Game;

namespace YardRunner.Bench.Window;

/// <summary>Takes the real scene from the menu into a run, with the steps the play button takes, until the rig follows the runner.</summary>
public static class RealRun
{
    const float Frame = 1f / 60f;

    public static void Start(DesktopHost host)
    {
        Frames(host, 2f);
        var chaser = emty.emtyplayer!;
        chaser.StartSequence(chaser.intheplay());
        Frames(host, 0.3f);
        Perencamera.managerscen!.amin.SetBool(AnimBools.Play, true);
        folow.distance = 10;
        Frames(host, 0.5f);
        Playermuving.isplay = true;
        Playermuving.speedmuving = 5;
        emty.isactac = true;
        emty.die = 1;
        Frames(host, 1.5f);
    }

    static void Frames(DesktopHost host, float seconds)
    {
        for (float t = 0; t < seconds; t += Frame) host.RunFrame(Frame);
    }
}
