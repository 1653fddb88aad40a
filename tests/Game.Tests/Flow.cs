using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Game.Tests;

/// <summary>Gets through the loading screen and into a run the way a player does.</summary>
public static class Flow
{
    public static UImanager Ui => UImanager.uimanager ?? throw new InvalidOperationException("The game flow has not started.");

    public static bool Shown(string name) => GameObject.Find(name) is { ActiveInHierarchy: true };

    /// <summary>Boots and waits out the loading bar, so the home menu is up; a player past the tutorial unless told otherwise.</summary>
    public static HeadlessHost AtMenu(int seed = 1, Action? beforeBoot = null, bool tutorialDone = true)
    {
        var host = Runs.Boot(seed);
        if (tutorialDone) KeyValueStore.SetInt(managerdata.TutorialDoneKey, 1);
        beforeBoot?.Invoke();
        host.StepSeconds(5.5f);
        if (!Shown("panelmain")) throw new InvalidOperationException("The menu did not come up.");
        return host;
    }

    /// <summary>Steps frames until <paramref name="seconds"/> of game time have passed, whatever the time scale.</summary>
    public static void StepGame(HeadlessHost host, float seconds)
    {
        float until = Time.GameTime + seconds;
        for (int i = 0; i < 100_000 && Time.GameTime < until; i++) host.Step();
    }

    /// <summary>Presses Play and waits until the run is up to speed, a little before the first obstacle.</summary>
    public static HeadlessHost Playing(int seed = 1, Action? beforeBoot = null)
    {
        var host = AtMenu(seed, beforeBoot);
        host.Click("btnplay");
        for (int i = 0; i < 300 && !(Playermuving.isplay && Playermuving.speedmuving >= 16f); i++) host.Step();
        return host;
    }
}
