using System.Globalization;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The figures of the player's whole play; the power-ups last, in the order of <see cref="PowerUpKind"/>.</summary>
public enum Figure { Runs, Distance, Coins, Longest, Crashes, Continues, Sneakers, Magnet, DoubleCoins, Jetpack, Headstart, Hoverboard }

/// <summary>
/// The ten best runs and the statistics of the player's whole play, counted from the game's events and kept in
/// the store at each crash, continue and end of a run.
/// </summary>
public sealed class Records : GameEventListener
{
    public static Records? Current;

    public const int TableSize = 10;
    public const string BestRunsKey = "bestruns";

    /// <summary>Where each figure is saved, in the order of <see cref="Figure"/>.</summary>
    public static readonly string[] FigureKeys =
    {
        "statruns", "statdistance", "statcoins", "statlongest", "statcrashes", "statcontinues",
        "statsneakers", "statmagnet", "statdoublecoins", "statjetpack", "statheadstart", "stathoverboard",
    };

    /// <summary>Best first; a run ties below the runs that scored as much before it.</summary>
    public readonly List<BestRun> Best = new();

    /// <summary>The place the run just ended took in the table; 0 when it took none.</summary>
    public int LastPlace { get; private set; }

    /// <summary>The end-of-run panel's line that says the place; absent in scenes without it.</summary>
    public Text? PlaceText;

    readonly int[] figures = new int[FigureKeys.Length];
    /// <summary>A run is on and counts: it started while counting was on.</summary>
    bool running;
    /// <summary>The slowest game speed the run has gone at so far, which its entry in the table shows.</summary>
    int slowest;

    public int this[Figure figure] => figures[(int)figure];

    public static Figure FigureOf(PowerUpKind kind) => Figure.Sneakers + (int)kind;

    protected override void Awake()
    {
        Current = this;
        Load();
    }

    /// <summary>
    /// The saved figures and table; a store from before them has none, which reads as zeros and an empty table. A
    /// figure below 0 becomes 0 and a run no save could hold is dropped, said in one log line; the rest is kept.
    /// </summary>
    void Load()
    {
        var changes = new List<string>();
        for (int i = 0; i < figures.Length; i++)
        {
            string key = FigureKeys[i];
            if (KeyValueStore.HasString(key))
            {
                // A figure written as text: its number if it is one, else nothing counted.
                string text = KeyValueStore.GetString(key);
                figures[i] = int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int number) ? number : 0;
                changes.Add($"\"{key}\" \"{text}\" became {figures[i]}");
                continue;
            }
            int value = KeyValueStore.GetInt(key);
            if (value < 0) changes.Add($"\"{key}\" {value} became 0");
            figures[i] = Math.Max(value, 0);
        }
        if (KeyValueStore.HasKey(BestRunsKey) && !KeyValueStore.HasString(BestRunsKey))
            changes.Add($"\"{BestRunsKey}\" {KeyValueStore.GetInt(BestRunsKey)} holds no runs and became an empty table");
        string saved = KeyValueStore.GetString(BestRunsKey, "");
        var runs = new List<BestRun>();
        int dropped = 0;
        if (saved.Length > 0)
            foreach (var entry in saved.Split(';'))
            {
                if (BestRun.Parse(entry) is { } run) runs.Add(run);
                else dropped++;
            }
        // A hand-edited table may be out of order or too long; a stable sort keeps the older of two equal runs first.
        Best.AddRange(runs.OrderByDescending(r => r.Score).Take(TableSize));
        dropped += runs.Count - Best.Count;
        if (dropped > 0) changes.Add($"{dropped} of the runs in \"{BestRunsKey}\" were dropped");
        if (changes.Count == 0) return;
        Debug.LogError($"The saved records held values the game cannot use; {string.Join(", ", changes)}.");
        Save();
    }

    void Save()
    {
        for (int i = 0; i < figures.Length; i++) KeyValueStore.SetInt(FigureKeys[i], figures[i]);
        KeyValueStore.SetString(BestRunsKey, string.Join(";", Best));
        KeyValueStore.Save();
    }

    void Add(Figure figure, int amount) => figures[(int)figure] = (int)Math.Min((long)figures[(int)figure] + amount, int.MaxValue);

    protected override void OnHappened(GameEvent what, RunFacts run)
    {
        if (what == GameEvent.RunStart)
        {
            running = true;
            slowest = Preferences.GameSpeed;
            LastPlace = 0;
            PlaceText?.GameObject.SetActive(false);
            return;
        }
        if (!running) return;
        switch (what)
        {
            case GameEvent.Crash:
                Add(Figure.Crashes, 1);
                Save();
                break;
            case GameEvent.Continue:
                Add(Figure.Continues, 1);
                Save();
                break;
            case GameEvent.RunEnd:
                EndRun(run);
                break;
        }
    }

    protected override void OnCoins(int count, RunFacts run)
    {
        if (running) Add(Figure.Coins, count);
    }

    protected override void OnPowerUp(PowerUpKind kind, RunFacts run)
    {
        if (running) Add(FigureOf(kind), 1);
    }

    protected override void OnRan(RunFacts run) => slowest = Math.Min(slowest, Preferences.GameSpeed);

    void EndRun(RunFacts run)
    {
        running = false;
        Add(Figure.Runs, 1);
        Add(Figure.Distance, (int)MathF.Max(0f, run.Distance));
        figures[(int)Figure.Longest] = Math.Max(this[Figure.Longest], (int)run.Seconds);
        string today = WallClock.Now.ToString(BestRun.DateFormat, CultureInfo.InvariantCulture);
        LastPlace = Enter(new BestRun(run.Score, run.Coins, managerdata.manager!.Getnowcharacter(), today, slowest));
        Save();
        if (PlaceText == null) return;
        PlaceText.Value = "#" + LastPlace.ToString(CultureInfo.InvariantCulture) + " IN YOUR BEST RUNS";
        PlaceText.GameObject.SetActive(LastPlace > 0);
    }

    /// <summary>Puts the run in its place; the run pushed below the tenth falls out. Returns the place, or 0.</summary>
    int Enter(BestRun run)
    {
        if (run.Score <= 0) return 0;
        int place = Best.FindIndex(b => b.Score < run.Score);
        if (place < 0) place = Best.Count;
        if (place >= TableSize) return 0;
        Best.Insert(place, run);
        if (Best.Count > TableSize) Best.RemoveAt(TableSize);
        return place + 1;
    }
}
