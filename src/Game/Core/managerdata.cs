using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The one accessor of the saved progress. Every write is flushed at once.</summary>
public class managerdata : Behaviour
{
    public static managerdata? manager;

    public const string CoinKey = "coin";
    public const string KeyKey = "key";
    public const string BestKey = "coinmuving";
    public const string VanKey = "van";
    public const string SettingKey = "setting";
    public const string FlyKey = "fly";
    public const string ItemFlyKey = "itemfly";
    public const string GiayKey = "giay";
    public const string MagnetKey = "magnet";
    public const string X2Key = "x2";
    public const string SelectedVanKey = "selectedvan";
    public const string NowCharacterKey = "nowcharacter";
    /// <summary>Tutorial done; only its presence counts.</summary>
    public const string TutorialDoneKey = "hd";
    public const string LoginRewardKey = "alowgetcoin";

    // Wakes before any start step, so every reader finds the defaults in place.
    protected override void Awake()
    {
        Default(KeyKey, 0);
        Default(CoinKey, 0);
        // The best score is kept across starts: it is only written when missing.
        Default(BestKey, 0);
        Default(VanKey, 0);
        Default(SettingKey, 1);
        Default(FlyKey, 0);
        manager = this;
        Default(ItemFlyKey, 0);
        Default(GiayKey, 0);
        Default(MagnetKey, 0);
        Default(X2Key, 0);
        Default(Names.VanChinh, 1);
        Default(Names.VanTron, 0);
        Default(Names.VanCaMap, 0);
        Default(SelectedVanKey, Names.VanChinh);
        Default(Names.NvChinh, 0);
        Default(Names.NvGirl, 1);
        Default(Names.NvGau, 0);
        Default(NowCharacterKey, Names.NvGirl);
        KeyValueStore.Save();
    }

    static void Default(string key, int value)
    {
        if (!KeyValueStore.HasKey(key)) Set(key, value);
    }

    static void Default(string key, string value)
    {
        if (!KeyValueStore.HasKey(key)) Set(key, value);
    }

    static int Get(string key) => KeyValueStore.GetInt(key, 0);

    static void Set(string key, int value)
    {
        KeyValueStore.SetInt(key, value);
        KeyValueStore.Save();
    }

    static void Set(string key, string value)
    {
        KeyValueStore.SetString(key, value);
        KeyValueStore.Save();
    }

    static void Add(string key, int delta) => Set(key, Get(key) + delta);

    public int Getcoin() => Get(CoinKey);
    public void savecoin(int coin) => Add(CoinKey, coin);

    public int getkey() => Get(KeyKey);
    public void savekey(int value) => Add(KeyKey, value);

    public int getmuving() => Get(BestKey);

    /// <summary>Stores the score only when it beats the best.</summary>
    public void savemuving(int maxmuving)
    {
        if (Get(BestKey) < maxmuving) Set(BestKey, maxmuving);
    }

    public int getvan() => Get(VanKey);
    public void savevan(int value) => Add(VanKey, value);

    public int GetFly() => Get(FlyKey);
    public void SaveFly(int value) => Add(FlyKey, value);

    public int getsetting() => Get(SettingKey);
    public void savesetting(int value) => Set(SettingKey, value);

    public int GetDataItemFly() => Get(ItemFlyKey);
    public int GetDataItemGiay() => Get(GiayKey);
    public int GetDataItemMagnet() => Get(MagnetKey);
    public int GetDataItemX2() => Get(X2Key);

    public void SaveDataItemFly(int value) => Add(ItemFlyKey, value);
    public void SaveDataItemGiay(int value) => Add(GiayKey, value);
    public void SaveDataItemMagnet(int value) => Add(MagnetKey, value);
    public void SaveDataItemX2(int value) => Add(X2Key, value);

    /// <summary>Coins for the next upgrade of an item at this level; 0 once there is none.</summary>
    public int Getprice(int valuelv) => valuelv switch
    {
        0 => 500,
        1 => 1500,
        2 => 3000,
        3 => 10000,
        4 => 30000,
        5 => 100000,
        _ => 0,
    };

    public string Getnowcharacter() => KeyValueStore.GetString(NowCharacterKey, "");
    public void Setnowcharacter(string value) => Set(NowCharacterKey, value);

    public int GetCharacternvchinh() => Get(Names.NvChinh);
    public int GetCharacternvgirl() => Get(Names.NvGirl);
    public int GetCharacternvGau() => Get(Names.NvGau);

    public void SetCharacternvchinh(int value) => Set(Names.NvChinh, value);
    public void SetCharacternvgirl(int value) => Set(Names.NvGirl, value);
    public void SetCharacternvGau(int value) => Set(Names.NvGau, value);

    public string Getvanuser() => KeyValueStore.GetString(SelectedVanKey, "");
    public void Savevanuser(string value) => Set(SelectedVanKey, value);

    public int Getvanchinh() => Get(Names.VanChinh);
    public int Getvantron() => Get(Names.VanTron);
    public int Getvancamap() => Get(Names.VanCaMap);

    public void Savevanchinh(int value) => Set(Names.VanChinh, value);
    public void Savevantron(int value) => Set(Names.VanTron, value);
    public void Savevancamap(int value) => Set(Names.VanCaMap, value);
}
