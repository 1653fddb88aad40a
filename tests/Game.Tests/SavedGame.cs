using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Game.Tests;

/// <summary>
/// A store folder holding what a player's earlier play saved, written as the game writes its file, and the
/// runs played on it from the home menu.
/// </summary>
public sealed class SavedGame : IDisposable
{
    public readonly string Folder = Path.Combine(Path.GetTempPath(), "yr-saved-" + Guid.NewGuid().ToString("N"));

    /// <summary>A store with <paramref name="values"/>, of a player past the tutorial.</summary>
    public SavedGame(params (string key, object value)[] values)
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Path.Combine(Folder, KeyValueStore.FileName), DamagedSaveTests.Save([(managerdata.TutorialDoneKey, 1), .. values]));
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    /// <summary>The three saved values of a mission slot, counted from 0.</summary>
    public static (string key, object value)[] Mission(int slot, string kind, int target, int progress = 0)
    {
        string key = Missions.SlotKey(slot);
        return [(key, kind), (key + "target", target), (key + "progress", progress)];
    }

    /// <summary>Boots on the folder and waits out the loading bar.</summary>
    public HeadlessHost AtMenu()
    {
        var host = new HeadlessHost(new YardRunnerGame(), storeFolder: Folder);
        host.StepSeconds(5.5f);
        Assert.True(Tests.Play.Shown("panelmain"));
        return host;
    }

    public static Missions Missions => Missions.Current ?? throw new InvalidOperationException("The missions have not woken.");
    public static Records Records => Records.Current ?? throw new InvalidOperationException("The records have not woken.");

    /// <summary>
    /// Presses Play and waits until the run is up to speed. The obstacles of the first stretch are put away, as if
    /// the player dodged them all, so the run lasts until the test runs it into a train. Returns where the run began.
    /// </summary>
    public static float Play(HeadlessHost host)
    {
        host.Click("btnplay");
        Assert.True(Tests.Play.StepUntil(host, () => Playermuving.isplay, 120));
        float start = Tests.Play.Position.Z;
        Assert.True(Tests.Play.StepUntil(host, () => Playermuving.speedmuving >= 16f, 300));
        Fixture.ClearAhead();
        return start;
    }

    /// <summary>Lays <paramref name="count"/> coins in the runner's lane and runs until the run's count has risen by as many.</summary>
    public static void TakeCoins(HeadlessHost host, int count)
    {
        int before = UImanager.coin;
        for (int i = 0; i < count; i++) Fixture.Pickup(Tags.Coin, Fixture.Ahead(3f + 1.5f * i, Tests.Play.Position.X));
        Assert.True(Tests.Play.StepUntil(host, () => UImanager.coin >= before + count, 200));
    }

    /// <summary>The run's coins as the end-of-run panel counted them up.</summary>
    public static int RunCoins => int.Parse(Tests.Play.Ui.yourcoinnow.Value, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Runs into a train and lets the crash window run out: the advert closed, the new best tapped away, the end-of-run panel filled.</summary>
    public static void EndRun(HeadlessHost host)
    {
        CrashLoopTests.Crash(host);
        CrashLoopTests.CloseAdvert(host);
        if (Tests.Play.Shown("newcoinmaxmung")) host.Click("tabtabcontinued");
        Assert.True(Tests.Play.StepUntil(host, () => Tests.Play.Shown("panellost"), 300));
        host.StepSeconds(2.5f);
    }
}
