using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Game.Tests;

/// <summary>
/// The one way game tests reach a state, as a player does: every host boots on a fresh store folder of its own,
/// removed when it is disposed; the menu comes once the loading bar has run, and a run by clicking Play.
/// </summary>
/// <remarks>
/// <c>beforeBoot</c> runs before the host boots, on an empty store in the host's folder, and what it sets is saved
/// there: a save an earlier session left. <c>afterBoot</c> runs once the host has booted, before its first frame.
/// </remarks>
public static class Play
{
    public const float Dt = 1f / 60f;

    /// <summary>The speed the start of every run ramps up to.</summary>
    public const float FullSpeed = 16f;

    /// <summary>The rig's depth damping once the start's ramp has locked it behind the runner.</summary>
    const float LockedDamping = 20f;

    /// <summary>Boots the game and runs no frame: a new player's, unless <paramref name="beforeBoot"/> saves otherwise.</summary>
    public static HeadlessHost Boot(int seed = 1, Action? beforeBoot = null) =>
        new(new YardRunnerGame(), new HeadlessOptions { Seed = seed, BeforeBoot = folder => Save(folder, beforeBoot) });

    /// <summary>Boots and waits out the loading bar, so the home menu is up; a player past the tutorial unless told otherwise.</summary>
    public static HeadlessHost AtMenu(int seed = 1, bool tutorialDone = true, Action? beforeBoot = null, Action? afterBoot = null)
    {
        var host = Boot(seed, tutorialDone ? () => PastTutorial(beforeBoot) : beforeBoot);
        afterBoot?.Invoke();
        host.StepSeconds(5.5f);
        if (!Ui.panelmain.ActiveInHierarchy) throw new InvalidOperationException("The menu did not come up.");
        return host;
    }

    /// <summary>Clicks Play in the menu and steps until the run has begun: at speed 5, as the camera's glide ends.</summary>
    public static void PressPlay(HeadlessHost host)
    {
        host.Click(MenuScreen.PlayButton);
        if (!StepUntil(host, () => Playermuving.isplay, 120)) throw new InvalidOperationException("Play did not start a run.");
    }

    /// <summary>
    /// A run from the menu, on until its start is over: at full speed with the rig locked behind the runner, a little
    /// before the first obstacle of the track.
    /// </summary>
    public static HeadlessHost Running(int seed = 1, bool tutorialDone = true, Action? beforeBoot = null, Action? afterBoot = null)
    {
        var host = AtMenu(seed, tutorialDone, beforeBoot, afterBoot);
        PressPlay(host);
        if (!StepUntil(host, () => Playermuving.speedmuving >= FullSpeed && Perencamera.heightDamping2 >= LockedDamping, 300))
            throw new InvalidOperationException("The run never came up to speed.");
        return host;
    }

    static void PastTutorial(Action? beforeBoot)
    {
        KeyValueStore.SetInt(managerdata.TutorialDoneKey, 1);
        beforeBoot?.Invoke();
    }

    /// <summary>Saves on an empty store in <paramref name="folder"/> what <paramref name="values"/> sets; without any, there is no save at all.</summary>
    static void Save(string folder, Action? values)
    {
        if (values == null) return;
        KeyValueStore.Folder = folder;
        KeyValueStore.DeleteAll();
        values();
        KeyValueStore.Save();
    }

    public static Playermuving Runner => Playermuving.player ?? throw new InvalidOperationException("The runner has not started.");

    public static Vector3 Position => Runner.Transform.Position;

    public static UImanager Ui => UImanager.uimanager ?? throw new InvalidOperationException("The game flow has not started.");

    public static bool Shown(string name) => GameObject.Find(name) is { ActiveInHierarchy: true };

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="frames"/> frames; true if it came.</summary>
    public static bool StepUntil(HeadlessHost host, Func<bool> done, int frames = 600)
    {
        for (int i = 0; i < frames; i++)
        {
            if (done()) return true;
            host.Step();
        }
        return done();
    }

    /// <summary>A horizontal stroke across a fifth of the screen, in the middle of it.</summary>
    public static void Stroke(HeadlessHost host, float dx, float dy)
    {
        var from = new Vector2(360, 640);
        host.Swipe(from, from + new Vector2(dx, dy));
    }

    /// <summary>Steps frames until <paramref name="seconds"/> of game time have passed, whatever the time scale.</summary>
    public static void StepGame(HeadlessHost host, float seconds)
    {
        float until = Time.GameTime + seconds;
        for (int i = 0; i < 100_000 && Time.GameTime < until; i++) host.Step();
    }
}
