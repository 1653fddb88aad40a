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
    /// A run started as a player starts it: through the loading screen, Play pressed in the menu, and on until the
    /// run has begun (speed 5, about half a second into the camera's glide).
    /// </summary>
    public static HeadlessHost FromMenu(int seed = 1, bool tutorialDone = false)
    {
        var host = Yard(seed);
        if (tutorialDone) KeyValueStore.SetInt(managerdata.TutorialDoneKey, 1);
        PressPlay(host);
        return host;
    }

    const float YardLength = 1500f;

    /// <summary>
    /// The real level on a long plain yard with nothing to run into, so a chase lasts as long as a test needs and
    /// every stumble is the test's own.
    /// </summary>
    public static HeadlessHost Yard(int seed = 1)
    {
        // Named like the game's scene, so the way home after a crash reloads this yard.
        return new HeadlessHost(new SceneGame(BuildYard, YardRunnerGame.MainScene, state: typeof(YardRunnerGame).Assembly), seed);
    }

    static void BuildYard()
    {
        MainLevel.Build();
        // The real level without its track: nothing is laid or parked ahead, and a long plain bed carries the runner.
        GameObject.Find("makesupway")!.SetActive(false);
        GameObject.Find("makeship")!.SetActive(false);
        var yard = new GameObject("yard");
        yard.Transform.Position = new System.Numerics.Vector3(0f, 0f, -60f);
        TrackModels.Bed(yard, YardLength, TrackModels.Gravel);
        TrackModels.Lanes(yard, YardLength);
    }

    /// <summary>Waits out the loading screen, presses Play and steps until the run has begun.</summary>
    public static void PressPlay(HeadlessHost host)
    {
        host.Step(2);
        for (int i = 0; i < 600 && !Play.Shown("panelmain"); i++) host.Step();
        host.Click("btnplay");
        for (int i = 0; i < 120 && !Playermuving.isplay; i++) host.Step();
        if (!Playermuving.isplay) throw new InvalidOperationException("Play did not start a run.");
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
