using System.Globalization;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>
/// The yard of the day: DAILY builds the yard whose seed is today's date, the same for every player, and starts its
/// run at once. Today's best is kept beside the best runs; a run from the end panel's REPLAY goes on along the yard
/// as any other and is not a daily try.
/// </summary>
public sealed class Daily : Behaviour
{
    public const string BestKey = "dailybest";
    const float MenuSettles = 0.3f;

    /// <summary>A daily try is on: from DAILY until its run ends.</summary>
    public static bool Playing;
    /// <summary>DAILY was pressed and the yard is being built: its run starts once the menu is up.</summary>
    static bool starting;

    public UImanager Flow = null!;
    /// <summary>Today's best as the records show it.</summary>
    public Text? Best;

    /// <summary>The seed of a day's yard: the date as yyyyMMdd.</summary>
    public static int SeedOf(DateTime day) => day.Year * 10_000 + day.Month * 100 + day.Day;

    static string Today => WallClock.Now.ToString(BestRun.DateFormat, CultureInfo.InvariantCulture);

    /// <summary>Today's best score, 0 before today's first daily run ends; a best of another day is no longer today's.</summary>
    public static int TodaysBest() =>
        KeyValueStore.GetString(BestKey).Split(',') is [var day, var score] && day == Today && int.TryParse(score, NumberStyles.None, CultureInfo.InvariantCulture, out int best) ? best : 0;

    public void Begin()
    {
        Rng.SeedNext(SeedOf(WallClock.Now));
        starting = true;
        Flow.gotohome();
    }

    protected override void OnEnable()
    {
        GameEvents.Happened += Heard;
        Show();
    }

    protected override void OnDisable() => GameEvents.Happened -= Heard;

    /// <summary>Real seconds the menu has been up for: the run starts once it has settled, as a press of Play would.</summary>
    float menuUp;

    protected override void Update()
    {
        if (!starting) return;
        menuUp = ScreenKeys.Current?.GameObject == Flow.panelmain ? menuUp + Time.UnscaledDeltaTime : 0f;
        if (menuUp < MenuSettles) return;
        starting = false;
        Playing = true;
        Flow.play();
    }

    void Heard(GameEvent what, RunFacts run)
    {
        // However the run on the day's yard was started, it is the daily try.
        if (what == GameEvent.RunStart && starting) (starting, Playing) = (false, true);
        if (what != GameEvent.RunEnd || !Playing) return;
        Playing = false;
        if (run.Score <= TodaysBest()) return;
        KeyValueStore.SetString(BestKey, Today + "," + run.Score.ToString(CultureInfo.InvariantCulture));
        KeyValueStore.Save();
        Show();
    }

    void Show()
    {
        if (Best == null) return;
        int best = TodaysBest();
        Best.Value = best > 0 ? "TODAY: " + best.ToString(CultureInfo.InvariantCulture) : "TODAY: NO RUN";
    }
}
