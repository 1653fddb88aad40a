using System.Collections;
using System.Globalization;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>
/// The three active missions and the mission level. Progress counts from the game's events while a run is on;
/// a completed mission shows in the run's banner and makes way for a new one before the next run. The third
/// completion at a level raises the level and pays the set's reward.
/// </summary>
public sealed class Missions : GameEventListener
{
    public static Missions? Current;

    public const int Slots = 3;
    /// <summary>Completions that make a set.</summary>
    public const int SetSize = 3;

    public const string LevelKey = "missionlevel";
    public const string CompletedKey = "missionsdone";
    /// <summary>Where in the table the next draw looks first.</summary>
    public const string NextKey = "missionnext";
    /// <summary>A slot's kind; its target and progress are saved under this name with "target" and "progress" added.</summary>
    public static string SlotKey(int slot) => "mission" + (slot + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>A slot's kind, target and progress keys.</summary>
    public static string[] SlotKeys(int slot) => [SlotKey(slot), SlotKey(slot) + "target", SlotKey(slot) + "progress"];

    /// <summary>The level of a new player, and the least a save may hold.</summary>
    public const int FirstLevel = 1;

    public const string DoneTag = "MISSION DONE";
    public const string SetDoneTag = "SET DONE";
    static readonly WaitForSeconds BannerTime = new(2.5f);

    /// <summary>What completing the set at <paramref name="level"/> pays: coins that grow with the level, keys at every third level instead.</summary>
    public static (int coins, int keys) Reward(int level) => level % 3 == 0 ? (0, level / 3) : (Grown(250, 250, level), 0);

    /// <summary><paramref name="first"/> at level 1 and <paramref name="perLevel"/> more at each level after it; a level far beyond play stops at the largest number.</summary>
    static int Grown(int first, int perLevel, int level) => (int)Math.Min(first + (long)perLevel * (level - 1), int.MaxValue);

    /// <summary>The reward as the screens say it.</summary>
    public static string RewardText(int level)
    {
        var (coins, keys) = Reward(level);
        return coins > 0 ? "+" + coins.ToString(CultureInfo.InvariantCulture) + " coins" : "+" + keys.ToString(CultureInfo.InvariantCulture) + (keys == 1 ? " key" : " keys");
    }

    public int Level { get; private set; } = FirstLevel;
    /// <summary>Missions completed at this level.</summary>
    public int Completed { get; private set; }
    public readonly Mission[] Active = new Mission[Slots];

    // The in-run banner; absent in scenes without the run display.
    public GameObject? Banner;
    public Text? BannerTag;
    public Text? BannerText;

    int next;
    /// <summary>A run is on and counts: it started while counting was on.</summary>
    bool running;
    /// <summary>No coin taken yet in this run.</summary>
    bool coinless;
    readonly List<(string tag, string text)> banners = new();
    bool bannerUp;

    static int Saved(string key, int fallback = 0) => KeyValueStore.GetInt(key, fallback);

    protected override void Awake()
    {
        Current = this;
        Load();
    }

    /// <summary>
    /// The saved missions, with a first set drawn for a store from before them and a completed one replaced. A
    /// value no save could hold is put right (a slot drawn afresh) and said in one log line; the rest is kept.
    /// </summary>
    void Load()
    {
        var changes = new List<string>();
        Level = Saved(LevelKey, FirstLevel);
        if (Level < FirstLevel)
        {
            changes.Add($"\"{LevelKey}\" {Level} became {FirstLevel}");
            Level = FirstLevel;
        }
        Completed = Saved(CompletedKey);
        if (Completed < 0 || Completed >= SetSize)
        {
            changes.Add($"\"{CompletedKey}\" {Completed} became 0");
            Completed = 0;
        }
        next = Saved(NextKey);
        if (next < 0 || next >= Mission.Rules.Length)
        {
            changes.Add($"\"{NextKey}\" {next} became 0");
            next = 0;
        }
        for (int slot = 0; slot < Slots; slot++)
        {
            string key = SlotKey(slot);
            if (!KeyValueStore.HasKey(key)) continue;
            var mission = Read(SlotKeys(slot));
            // A kind twice would count every step twice over.
            if (mission == null || Array.Exists(Active, m => m?.Kind == mission.Kind))
            {
                changes.Add($"\"{key}\" was drawn afresh");
                continue;
            }
            // No run is on: what counts within one run starts again at the next.
            if (mission.Rule.OneRun && !mission.Done) mission.Progress = 0;
            Active[slot] = mission;
        }
        ReplaceDone();
        if (changes.Count > 0)
            Debug.LogError($"The saved missions held values the game cannot use; {string.Join(", ", changes)}.");
        Save();
    }

    static Mission? Read(string[] keys)
    {
        string saved = KeyValueStore.GetString(keys[0], "");
        int index = Array.FindIndex(Mission.Rules, r => r.Saved == saved);
        int target = Saved(keys[1]), progress = Saved(keys[2]);
        if (index < 0 || target <= 0 || progress < 0) return null;
        return new Mission(Mission.Rules[index].Kind, target, Math.Min(progress, target));
    }

    void Save()
    {
        KeyValueStore.SetInt(LevelKey, Level);
        KeyValueStore.SetInt(CompletedKey, Completed);
        KeyValueStore.SetInt(NextKey, next);
        for (int slot = 0; slot < Slots; slot++)
        {
            var keys = SlotKeys(slot);
            var mission = Active[slot];
            KeyValueStore.SetString(keys[0], mission.Rule.Saved);
            KeyValueStore.SetInt(keys[1], mission.Target);
            KeyValueStore.SetInt(keys[2], mission.Progress);
        }
        KeyValueStore.Save();
    }

    /// <summary>Empty and completed slots get the next kinds in the table that are not active, at this level's target.</summary>
    bool ReplaceDone()
    {
        bool replaced = false;
        for (int slot = 0; slot < Slots; slot++)
        {
            if (Active[slot] is { Done: false }) continue;
            Active[slot] = Draw();
            replaced = true;
        }
        return replaced;
    }

    Mission Draw()
    {
        // Three slots leave six kinds free, so this ends within the table's length.
        while (true)
        {
            var rule = Mission.Rules[next];
            next = (next + 1) % Mission.Rules.Length;
            if (Array.Exists(Active, m => m != null && m.Kind == rule.Kind)) continue;
            return new Mission(rule.Kind, Grown(rule.First, rule.PerLevel, Level));
        }
    }

    protected override void OnHappened(GameEvent what, RunFacts run)
    {
        if (what == GameEvent.RunStart) StartRun();
        if (!running) return;
        foreach (var mission in Active)
            if (mission.Rule.Step == what) Count(mission, mission.Progress + 1);
        // What a run has counted is kept from its crash on, should the game be closed there.
        if (what == GameEvent.Crash) Save();
        if (what == GameEvent.RunEnd)
        {
            running = false;
            Save();
        }
    }

    void StartRun()
    {
        if (ReplaceDone()) Save();
        foreach (var mission in Active)
            if (mission.Rule.OneRun) mission.Progress = 0;
        coinless = true;
        running = true;
    }

    protected override void OnCoins(int count, RunFacts run)
    {
        if (!running) return;
        coinless = false;
        foreach (var mission in Active)
            if (mission.Kind == MissionKind.Coins) Count(mission, mission.Progress + count);
    }

    protected override void OnPowerUp(PowerUpKind kind, RunFacts run)
    {
        if (!running) return;
        foreach (var mission in Active)
            if (mission.Kind == MissionKind.PowerUps) Count(mission, mission.Progress + 1);
    }

    protected override void OnRan(RunFacts run)
    {
        if (!running) return;
        foreach (var mission in Active)
            if (mission.Kind == MissionKind.Score || (mission.Kind == MissionKind.ScoreWithoutCoins && coinless))
                Count(mission, Math.Max(mission.Progress, run.Score));
    }

    void Count(Mission mission, int progress)
    {
        if (mission.Done) return;
        mission.Progress = Math.Min(progress, mission.Target);
        if (mission.Done) Complete(mission);
    }

    void Complete(Mission mission)
    {
        Announce(DoneTag, mission.Text);
        if (++Completed == SetSize)
        {
            var (coins, keys) = Reward(Level);
            var data = managerdata.manager!;
            if (coins > 0) data.savecoin(coins);
            if (keys > 0) data.savekey(keys);
            Announce(SetDoneTag, RewardText(Level));
            Completed = 0;
            Level++;
        }
        Save();
    }

    void Announce(string tag, string text)
    {
        if (Banner == null) return;
        banners.Add((tag, text));
        if (!bannerUp) StartSequence(ShowBanners());
    }

    IEnumerator ShowBanners()
    {
        bannerUp = true;
        while (banners.Count > 0)
        {
            var (tag, text) = banners[0];
            BannerTag!.Value = tag;
            BannerText!.Value = text;
            Banner!.SetActive(true);
            yield return BannerTime;
            banners.RemoveAt(0);
        }
        Banner!.SetActive(false);
        bannerUp = false;
    }
}
