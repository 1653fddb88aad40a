using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The accessor of the saved progress and the list of every saved key. Every write is flushed at once.</summary>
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

    /// <summary>The progress keys written at wake when missing, in this order, with their defaults.</summary>
    static readonly (string key, object fallback)[] Progress =
    {
        (KeyKey, 0), (CoinKey, 0),
        // The best score is kept across starts: it is only written when missing.
        (BestKey, 0), (VanKey, 0), (SettingKey, 1), (FlyKey, 0),
        (ItemFlyKey, 0), (GiayKey, 0), (MagnetKey, 0), (X2Key, 0),
        (Names.VanChinh, 1), (Names.VanTron, 0), (Names.VanCaMap, 0), (SelectedVanKey, Names.VanChinh),
        (Names.NvChinh, 0), (Names.NvGirl, 1), (Names.NvGau, 0), (NowCharacterKey, Names.NvGirl),
    };

    /// <summary>
    /// Every key the game saves, with what a store without it reads as (null: only its presence counts, or it is drawn
    /// afresh): the one list of the saved format. The features' keys and defaults come from their own tables.
    /// </summary>
    public static readonly (string key, object? fallback)[] SavedKeys =
    [
        .. Progress,
        (TutorialDoneKey, null),
        (LoginRewardKey, 0),
        .. Preferences.Settings.Select(s => (s.key, (object?)s.fallback)),
        .. KeyBindings.Actions.Select(a => (a.saveKey, (object?)a.fallback.ToString())),
        (Missions.LevelKey, Missions.FirstLevel), (Missions.CompletedKey, 0), (Missions.NextKey, 0),
        .. Enumerable.Range(0, Missions.Slots).SelectMany(Missions.SlotKeys).Select(key => (key, (object?)null)),
        (Records.BestRunsKey, ""),
        .. Records.FigureKeys.Select(key => (key, (object?)0)),
    ];

    // Wakes before any start step, so every reader finds the defaults in place.
    protected override void Awake()
    {
        manager = this;
        foreach (var (key, fallback) in Progress)
            if (!KeyValueStore.HasKey(key))
            {
                if (fallback is string text) Set(key, text);
                else Set(key, (int)fallback);
            }
        RepairDamage();
        KeyValueStore.Save();
    }

    /// <summary>Counts and levels that are never below 0; a negative one can only come from a damaged file.</summary>
    public static readonly string[] Counts = { CoinKey, KeyKey, VanKey, FlyKey, ItemFlyKey, GiayKey, MagnetKey, X2Key };

    /// <summary>Each saved choice, the catalogue it picks from and the one a fresh install owns and selects.</summary>
    static readonly (string key, string[] catalogue, string fallback)[] Choices =
    {
        (NowCharacterKey, Names.Characters, Names.NvGirl),
        (SelectedVanKey, Names.Boards, Names.VanChinh),
    };

    /// <summary>
    /// A damaged or hand-edited file must not spend debts or leave the runner without a model: negative counts
    /// become 0, ownership flags 0 or 1, and a choice of nothing or of something not owned goes back to an owned one.
    /// Said in one log line.
    /// </summary>
    static void RepairDamage()
    {
        var changes = new List<string>();
        foreach (var key in Counts)
        {
            int value = Get(key);
            if (value >= 0) continue;
            KeyValueStore.SetInt(key, 0);
            changes.Add($"\"{key}\" {value} became 0");
        }
        // A flag neither owned (1) nor not (0) reads as the nearer of the two, so a choice made with it stays.
        foreach (var (_, catalogue, _) in Choices)
            foreach (var name in catalogue)
            {
                int flag = Get(name), owned = Math.Clamp(flag, 0, 1);
                if (flag == owned) continue;
                KeyValueStore.SetInt(name, owned);
                changes.Add($"\"{name}\" {flag} became {owned}");
            }
        foreach (var (key, catalogue, fallback) in Choices)
        {
            string chosen = KeyValueStore.GetString(key, "");
            bool known = Array.IndexOf(catalogue, chosen) >= 0;
            if (known && Owned(chosen)) continue;
            string replacement = Owned(fallback) ? fallback : Array.Find(catalogue, Owned) ?? fallback;
            // Owning nothing at all, the player gets back what every fresh install owns.
            if (!Owned(replacement)) KeyValueStore.SetInt(replacement, 1);
            KeyValueStore.SetString(key, replacement);
            changes.Add($"\"{key}\" \"{chosen}\" ({(known ? "not owned" : "unknown")}) became \"{replacement}\"");
        }
        if (changes.Count > 0)
            Debug.LogError($"The saved data held values the game cannot use; {string.Join(", ", changes)}.");
    }

    static bool Owned(string name) => Get(name) == 1;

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

    // A balance at the largest value stays there instead of wrapping round into a debt.
    static void Add(string key, int delta) => Set(key, (int)Math.Clamp((long)Get(key) + delta, int.MinValue, int.MaxValue));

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
