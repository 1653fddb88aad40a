using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Soak;

/// <summary>The save a soak starts from.</summary>
public enum StartSave { Fresh, BeforeLesson, Rich, NearLargest }

static class Saves
{
    /// <summary>A little below the largest count, so a run's takings reach the top.</summary>
    const int NearTop = int.MaxValue - 5;

    const int Owned = 1;

    /// <summary>What each save holds beyond a fresh install's defaults; only the last two are past the lesson.</summary>
    static readonly (StartSave save, (string key, int value)[] values)[] Table =
    {
        (StartSave.Fresh, []),
        (StartSave.BeforeLesson,
        [
            // One board: a player who rides it has none left in stock.
            (managerdata.CoinKey, 1500), (managerdata.KeyKey, 3), (managerdata.VanKey, 1), (managerdata.FlyKey, 2),
        ]),
        (StartSave.Rich,
        [
            (managerdata.TutorialDoneKey, 1), (managerdata.CoinKey, 2_000_000), (managerdata.KeyKey, 5000),
            (managerdata.VanKey, 100), (managerdata.FlyKey, 50), (managerdata.ItemFlyKey, 3), (managerdata.GiayKey, 3),
            (managerdata.MagnetKey, 3), (managerdata.X2Key, 3), (managerdata.BestKey, 2000),
            (Names.NvChinh, Owned), (Names.NvGau, Owned), (Names.VanTron, Owned), (Names.VanCaMap, Owned),
        ]),
        (StartSave.NearLargest,
        [
            (managerdata.TutorialDoneKey, 1), (managerdata.CoinKey, NearTop), (managerdata.KeyKey, NearTop),
            (managerdata.VanKey, NearTop), (managerdata.FlyKey, NearTop), (managerdata.ItemFlyKey, 6), (managerdata.GiayKey, 6),
            (managerdata.MagnetKey, 6), (managerdata.X2Key, 6), (managerdata.BestKey, NearTop),
            (Names.NvChinh, Owned), (Names.NvGau, Owned), (Names.VanTron, Owned), (Names.VanCaMap, Owned),
        ]),
    };

    /// <summary>Writes the save into the store and onto disk; the next boot starts from it.</summary>
    public static void Write(StartSave save)
    {
        foreach (var (key, value) in Array.Find(Table, s => s.save == save).values) KeyValueStore.SetInt(key, value);
        KeyValueStore.Save();
    }
}
