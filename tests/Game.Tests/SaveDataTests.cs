/*
 * Checks the save layer that managerdata puts over KeyValueStore: the defaults of a fresh store,
 * how each saver changes its value, the upgrade prices, the best score and what outlasts a reboot.
 * The tests call managerdata straight after Boot, without stepping a frame, so its instance and
 * defaults must be ready by then. Several also read the store by its literal key, which pins the
 * key names that existing saves depend on.
 */
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Game.Tests;

public class SaveDataTests
{
    /// <summary>
    /// Looked up on each use, so after a reboot the tests reach the current instance and not the
    /// one from before.
    /// </summary>
    static managerdata Data => managerdata.manager!;

    [Fact]
    public void Fresh_store_gets_every_default_but_the_tutorial_key_and_the_login_flag_once_the_social_offer_starts()
    {
        using var host = Play.Boot();
        var ints = new (string key, int value)[]
        {
            ("coin", 0), ("key", 0), ("coinmuving", 0), ("van", 0), ("setting", 1), ("fly", 0),
            ("itemfly", 0), ("giay", 0), ("magnet", 0), ("x2", 0),
            ("vanchinh", 1), ("vantron", 0), ("vancamap", 0), ("nvchinh", 0), ("nvgirl", 1), ("nvgau", 0),
        };
        foreach (var (key, value) in ints)
        {
            Assert.True(KeyValueStore.HasKey(key), key);
            // The fallback of -99 is a value no default has, so a missing key cannot pass for a
            // stored 0.
            Assert.Equal(value, KeyValueStore.GetInt(key, -99));
        }
        Assert.Equal("vanchinh", Data.Getvanuser());
        Assert.Equal("nvgirl", Data.Getnowcharacter());
        Assert.False(KeyValueStore.HasKey("hd"));
        Assert.Equal(0, KeyValueStore.GetInt("alowgetcoin", -99));
    }

    /// <summary>
    /// Each row holds the store key, the saver, its getter, and whether the saver adds to the value
    /// (true) or overwrites it (false). A new saver needs a row here to be covered.
    /// </summary>
    public static TheoryData<string, Action<managerdata, int>, Func<managerdata, int>, bool> Savers => new()
    {
        { "coin", (d, v) => d.savecoin(v), d => d.Getcoin(), true },
        { "key", (d, v) => d.savekey(v), d => d.getkey(), true },
        { "van", (d, v) => d.savevan(v), d => d.getvan(), true },
        { "fly", (d, v) => d.SaveFly(v), d => d.GetFly(), true },
        { "itemfly", (d, v) => d.SaveDataItemFly(v), d => d.GetDataItemFly(), true },
        { "giay", (d, v) => d.SaveDataItemGiay(v), d => d.GetDataItemGiay(), true },
        { "magnet", (d, v) => d.SaveDataItemMagnet(v), d => d.GetDataItemMagnet(), true },
        { "x2", (d, v) => d.SaveDataItemX2(v), d => d.GetDataItemX2(), true },
        { "setting", (d, v) => d.savesetting(v), d => d.getsetting(), false },
        { "nvchinh", (d, v) => d.SetCharacternvchinh(v), d => d.GetCharacternvchinh(), false },
        { "nvgirl", (d, v) => d.SetCharacternvgirl(v), d => d.GetCharacternvgirl(), false },
        { "nvgau", (d, v) => d.SetCharacternvGau(v), d => d.GetCharacternvGau(), false },
        { "vanchinh", (d, v) => d.Savevanchinh(v), d => d.Getvanchinh(), false },
        { "vantron", (d, v) => d.Savevantron(v), d => d.Getvantron(), false },
        { "vancamap", (d, v) => d.Savevancamap(v), d => d.Getvancamap(), false },
    };

    [Theory]
    [MemberData(nameof(Savers))]
    public void Adders_add_signed_deltas_and_setters_overwrite(string key, Action<managerdata, int> save, Func<managerdata, int> get, bool adds)
    {
        using var host = Play.Boot();
        int start = get(Data);
        save(Data, 5);
        save(Data, -2);
        // An adder ends 3 above its start, as coin goes 0, 5, 3. A setter keeps the last value, as
        // vanchinh goes 1, 5, -2; the negative number is stored unchanged.
        Assert.Equal(adds ? start + 3 : -2, get(Data));
        Assert.Equal(get(Data), KeyValueStore.GetInt(key));
    }

    [Fact]
    public void Names_are_overwritten()
    {
        using var host = Play.Boot();
        Data.Setnowcharacter("nvgau");
        Data.Savevanuser("vantron");
        Assert.Equal("nvgau", Data.Getnowcharacter());
        Assert.Equal("vantron", Data.Getvanuser());
    }

    /// <summary>
    /// Levels 0 and 5 are the ends of the priced range. One step outside either end, and the lowest
    /// int, must give 0 and not an indexing error.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 500)]
    [InlineData(1, 1500)]
    [InlineData(4, 30000)]
    [InlineData(5, 100000)]
    [InlineData(6, 0)]
    [InlineData(int.MinValue, 0)]
    public void PriceOfTheNextUpgrade(int level, int price)
    {
        using var host = Play.Boot();
        Assert.Equal(price, Data.Getprice(level));
    }

    [Fact]
    public void Best_score_only_rises()
    {
        using var host = Play.Boot();
        Data.savemuving(300);
        Data.savemuving(300);
        // Neither an equal nor a lower score changes the best; 301 is the smallest that can
        // replace 300.
        Data.savemuving(120);
        Assert.Equal(300, Data.getmuving());
        Data.savemuving(301);
        Assert.Equal(301, Data.getmuving());
    }

    [Fact]
    public void Progress_and_best_score_survive_a_restart()
    {
        using var host = Play.Boot();
        Data.savemuving(1234);
        Data.savecoin(77);
        Data.SetCharacternvGau(1);
        Data.Setnowcharacter("nvgau");
        // Nothing asks for a write first, so the savers and the reboot between them must be enough
        // to keep the values.
        host.Reboot();
        Assert.Equal(1234, Data.getmuving());
        Assert.Equal(77, Data.Getcoin());
        Assert.Equal("nvgau", Data.Getnowcharacter());
    }
}
