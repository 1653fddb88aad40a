using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Game.Tests;

/// <summary>Starts runs from the menu and makes the runner stumble, as the play button and the runner's side bumps do.</summary>
public static class Chase
{
    public static Perencamera Rig => Perencamera.managerscen ?? throw new InvalidOperationException("The rig has not started.");
    public static emty Chaser => emty.emtyplayer ?? throw new InvalidOperationException("The chaser has not started.");
    public static Camerafolow Camera => Camerafolow.camfolowplayer ?? throw new InvalidOperationException("The camera has not started.");
    public static GameObject ChaserBody => Chaser.Transform.Find(Names.SkeletonZombie)!.GameObject;

    /// <summary>
    /// A run from the menu's play button, step for step: the chaser's first approach, the rig's "play" and the chaser 10 back
    /// 0.3 s later, the run at speed 5 another 0.5 s later. Stops there, with the camera still gliding.
    /// </summary>
    public static HeadlessHost FromMenu(int seed = 1, bool tutorialDone = false)
    {
        var host = Yard(seed);
        if (tutorialDone) KeyValueStore.SetInt(managerdata.TutorialDoneKey, 1);
        host.Step(2);
        PressPlay(host);
        return host;
    }

    const float YardLength = 1500f;

    /// <summary>
    /// The real runner, camera rig and chaser on a long plain yard with nothing to run into, so a chase lasts as
    /// long as a test needs and every stumble is the test's own.
    /// </summary>
    public static HeadlessHost Yard(int seed = 1)
    {
        // The host puts back the statics of the scene's own assembly; the game's are put back here.
        ProcessState.Reset(typeof(emty).Assembly);
        return new HeadlessHost(new SceneGame(BuildYard), seed);
    }

    static void BuildYard()
    {
        MainLevel.BuildRunState();
        var yard = new GameObject("yard");
        yard.Transform.Position = new System.Numerics.Vector3(0f, 0f, -60f);
        TrackModels.Bed(yard, YardLength, TrackModels.Gravel);
        TrackModels.Lanes(yard, YardLength);
        var runner = Runner.Build();
        CameraRig.Build(runner);
        ChaserModel.Build(runner);
    }

    /// <summary>The play button's steps, from the menu.</summary>
    public static void PressPlay(HeadlessHost host)
    {
        Chaser.StartSequence(Chaser.intheplay());
        host.StepSeconds(0.3f);
        Rig.amin.SetBool(AnimBools.Play, true);
        folow.distance = 10;
        host.StepSeconds(0.5f);
        Playermuving.isplay = true;
        Playermuving.speedmuving = 5;
        emty.isactac = true;
        emty.die = 1;
    }

    /// <summary>A run from the menu, once the camera's glide has ended and the rig follows the runner.</summary>
    public static HeadlessHost Following(int seed = 1, bool tutorialDone = false)
    {
        var host = FromMenu(seed, tutorialDone);
        for (int i = 0; i < 120 && !Perencamera.isfolowwenstartnew; i++) host.Step();
        if (!Perencamera.isfolowwenstartnew) throw new InvalidOperationException("The rig never started following.");
        return host;
    }

    /// <summary>
    /// A side bump into a train, as the runner handles it: counted only when the chaser allows it,
    /// then the count, the 0.1 s debounce and the approach, in that order.
    /// </summary>
    public static void Stumble()
    {
        if (!emty.alowcallhere) return;
        var chaser = Chaser;
        chaser.startatact();
        chaser.StartSequence(chaser.alowcalltheactact());
        chaser.StartSequence(chaser.animationrunplay());
    }

    /// <summary>Steps until the chaser has given up on the runner, or the time runs out.</summary>
    public static void UntilGivenUp(HeadlessHost host, float seconds = 20f)
    {
        int frames = (int)(seconds * 60);
        for (int i = 0; i < frames && !(emty.die == 0 && !emty.isfolowplayer); i++) host.Step();
        Assert.Equal(0, emty.die);
    }
}
