/*
 * Writes a chosen set of saved values before the game boots and checks what missions, records and
 * balances come out of them. One test uses a store with no mission or record values, one damages a
 * single value at a time, and one fills the mission slots with the same mission. Each counts the
 * log lines outside the adverts, then reboots and expects no more of them, which shows that the
 * repair itself was saved. The table of damages pairs each bad value with the check that runs both
 * before and after that reboot.
 */
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Game.Tests;

/// <summary>The missions, best runs and statistics on a store from before them, and on one whose values of theirs are damaged.</summary>
public class SavedProgressTests
{
    /// <summary>What a player had saved before missions and records existed.</summary>
    static readonly (string key, object value)[] Earlier = [(managerdata.CoinKey, 70), (managerdata.GiayKey, 2), (managerdata.NowCharacterKey, Names.NvGirl)];

    /// <summary>
    /// Advert lines are left out, as they come and go without any bearing on the saved values.
    /// </summary>
    static int LogLines(HeadlessHost host) => host.Log.Count(line => !Adverts.IsAdvertLine(line));

    [Fact]
    public void A_store_from_before_them_loads_with_a_first_set_drawn_an_empty_table_and_zero_statistics()
    {
        using var host = Play.AtMenu(beforeBoot: Play.Saving(Earlier));
        var missions = Play.Missions;
        Assert.Equal((1, 0), (missions.Level, missions.Completed));
        Assert.Equal([(MissionKind.Coins, 30), (MissionKind.Rolls, 10), (MissionKind.Score, 1000)], missions.Active.Select(m => (m.Kind, m.Target)));
        Assert.All(missions.Active, m => Assert.Equal(0, m.Progress));
        Assert.Empty(Play.Records.Best);
        Assert.All(Enum.GetValues<Figure>(), f => Assert.Equal(0, Play.Records[f]));
        Assert.Equal((70, 2), (managerdata.manager!.Getcoin(), managerdata.manager!.GetDataItemGiay()));
        // Values that are simply absent are not damage, so they are filled in without a word in
        // the log.
        Assert.Equal(0, LogLines(host));

        // As the menu shows them: Enter and Esc close each panel as its CLOSE does.
        host.Click("btnmissions");
        var panel = GameObject.Find("panelmissions")!.Transform.Find("card")!;
        Assert.Equal("LEVEL 1", panel.Find("level")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal(("Collect 30 coins in one run", "0/30"), (panel.Find("mission")!.Find("text")!.GameObject.GetComponent<Text>()!.Value,
            panel.Find("mission")!.Find("count")!.GameObject.GetComponent<Text>()!.Value));
        host.PressKey(Key.Escape);
        Assert.False(Play.Shown("panelmissions"));
        host.Click("btnrecords");
        Assert.True(Play.Shown("empty"));
        // The records panel is closed with Enter and the missions panel with Escape, so both keys
        // are tried.
        host.PressKey(Key.Enter);
        Assert.False(Play.Shown("panelrecords"));
        Assert.True(Play.Shown("panelmain"));

        // The first set drawn is the one kept.
        host.Reboot();
        host.Step();
        // Drawing again at each boot would also give three missions, so the kinds are compared
        // with those of the first boot.
        Assert.Equal([MissionKind.Coins, MissionKind.Rolls, MissionKind.Score], Play.Missions.Active.Select(m => m.Kind));
        Assert.Equal(0, LogLines(host));
    }

    /// <summary>
    /// A sound save that the damage cases start from: level 3 with one mission completed, two best
    /// runs of 5000 and 300, four runs and 25 coins. The checks in the damage test repeat these
    /// numbers, so the two must be changed together.
    /// </summary>
    static readonly (string key, object value)[] Progress =
    [
        .. MissionTests.Mission(0, "jumps", 12, 3), .. MissionTests.Mission(1, "boards", 3, 1), .. MissionTests.Mission(2, "powerups", 5, 4),
        (Missions.LevelKey, 3), (Missions.CompletedKey, 1), (Records.BestRunsKey, "5000,10,nvgau,2024-05-01;300,2,nvgirl,2024-05-02"),
        ("statruns", 4), ("statcoins", 25),
    ];

    /// <summary>A damaged value of missions or records, and what the game starts with in its place; all else is as saved.</summary>
    static readonly Dictionary<string, ((string key, object value) damage, Action check)> Damages = new()
    {
        ["a mission level below 1"] = ((Missions.LevelKey, -3), () => Assert.Equal(1, Play.Missions.Level)),
        ["more completions than a set holds"] = ((Missions.CompletedKey, 7), () => Assert.Equal(0, Play.Missions.Completed)),
        ["a mission of a kind that does not exist"] = ((Missions.SlotKey(1), "flying"), DrawnAfresh),
        ["a mission's target of 0"] = ((Missions.SlotKey(1) + "target", 0), DrawnAfresh),
        ["runs in the table that no save could hold"] = ((Records.BestRunsKey, "5000,10,nvgau,2024-05-01;garbage;-3,1,nvgirl,2024-05-02;9,9,robot,2024-05-03"),
            () => Assert.Equal([new BestRun(5000, 10, Names.NvGau, "2024-05-01")], Play.Records.Best)),
        ["game speeds no run is played at"] = ((Records.BestRunsKey, "5000,10,nvgau,2024-05-01,70;300,2,nvgirl,2024-05-02,100;4,4,nvgirl,2024-05-03,50;3,3,nvgirl,2024-05-03,slow"),
            () => Assert.Equal([new BestRun(5000, 10, Names.NvGau, "2024-05-01", 70)], Play.Records.Best)),
        ["a statistic below 0"] = (("statcoins", -4), () => Assert.Equal(0, Play.Records[Figure.Coins])),
        ["the table saved as a number"] = ((Records.BestRunsKey, 5000), EmptyTableSavedAsText),
        ["a statistic saved as a number in a string"] = (("statcoins", "31"), () => SavedAsNumber(31)),
        ["a statistic saved as a word"] = (("statcoins", "many"), () => SavedAsNumber(0)),
    };

    static void EmptyTableSavedAsText()
    {
        Assert.Empty(Play.Records.Best);
        // The empty table must also have replaced the number in the store with text, or the next
        // boot would meet the same wrong type.
        Assert.True(KeyValueStore.HasString(Records.BestRunsKey));
    }

    /// <summary>The coins statistic reads as <paramref name="coins"/> and the store holds it as a number again.</summary>
    static void SavedAsNumber(int coins)
    {
        Assert.Equal(coins, Play.Records[Figure.Coins]);
        // The fallback of -1 tells a missing key from a saved 0, which is a proper outcome for the
        // word "many".
        Assert.Equal((coins, false), (KeyValueStore.GetInt("statcoins", -1), KeyValueStore.HasString("statcoins")));
    }

    /// <summary>The second slot holds a new mission, of a kind the other two are not.</summary>
    static void DrawnAfresh()
    {
        var drawn = Play.Missions.Active[1];
        // Jumps and power-ups are held by the slots on either side, and board rides is what this
        // slot held before the damage, so the draw must avoid all three.
        Assert.DoesNotContain(drawn.Kind, new[] { MissionKind.Jumps, MissionKind.BoardRides, MissionKind.PowerUps });
        Assert.Equal(0, drawn.Progress);
    }

    /// <summary>
    /// Just the names are handed to the theory; the test looks up the damage and its check by name,
    /// and the name says which case failed.
    /// </summary>
    public static TheoryData<string> DamageNames => new(Damages.Keys);

    [Theory]
    [MemberData(nameof(DamageNames))]
    public void A_damaged_value_falls_back_with_one_log_line_and_nothing_else_is_lost(string name)
    {
        var (damage, check) = Damages[name];
        // The sound value under the damaged key is taken out before the damaged one is added, so
        // the key is saved once and the damage is what the game reads.
        using var host = Play.AtMenu(beforeBoot: Play.Saving([.. Earlier, .. Progress.Where(v => v.key != damage.key), damage]));

        check();
        // One bad value gives one line, even where the repair touches several saved values, as
        // with a mission's kind, target and progress.
        Assert.Equal(1, LogLines(host));
        var missions = Play.Missions;
        var records = Play.Records;
        // The damaged key is excepted here and below, since its own check has already dealt with
        // it; what remains must be as it was saved.
        if (damage.key != Missions.LevelKey) Assert.Equal(3, missions.Level);
        if (damage.key != Missions.CompletedKey) Assert.Equal(1, missions.Completed);
        // The jumps mission in the first slot keeps its kind and target of 12, though its saved
        // progress of 3 is gone.
        Assert.Equal((MissionKind.Jumps, 12), (missions.Active[0].Kind, missions.Active[0].Target));
        // A count within one run starts afresh at the next run; one over many runs is kept.
        Assert.Equal(0, missions.Active[0].Progress);
        // Progress of 4 out of 5 comes through the boot, unlike that of the jumps mission.
        Assert.Equal((MissionKind.PowerUps, 5, 4), (missions.Active[2].Kind, missions.Active[2].Target, missions.Active[2].Progress));
        if (damage.key != Records.BestRunsKey) Assert.Equal([5000, 300], records.Best.Select(r => r.Score));
        Assert.Equal(4, records[Figure.Runs]);
        if (damage.key != "statcoins") Assert.Equal(25, records[Figure.Coins]);
        Assert.Equal((70, 2), (managerdata.manager!.Getcoin(), managerdata.manager!.GetDataItemGiay()));

        // Put right once: a fresh start finds nothing more to say.
        host.Reboot();
        host.Step();
        // The same check again, now on the repaired store: the fallback must hold without being
        // worked out a second time.
        check();
        Assert.Equal(0, LogLines(host));
    }

    [Fact]
    public void The_same_mission_in_every_slot_keeps_the_first_and_draws_the_others_afresh_with_one_log_line()
    {
        using var host = Play.AtMenu(beforeBoot: Play.Saving([.. Earlier, .. MissionTests.Mission(0, "rolls", 15, 6),
            .. MissionTests.Mission(1, "rolls", 15, 6), .. MissionTests.Mission(2, "rolls", 15, 6), (Missions.LevelKey, 2)]));

        var active = Play.Missions.Active;
        // The first slot is left as saved, progress of 6 included; the repair falls on the later
        // copies.
        Assert.Equal((MissionKind.Rolls, 15, 6), (active[0].Kind, active[0].Target, active[0].Progress));
        Assert.Equal(3, active.Select(m => m.Kind).Distinct().Count());
        // A newly drawn mission must not take over the 6 rolls saved by the copy it replaces.
        Assert.All(active[1..], m => Assert.Equal(0, m.Progress));
        // Two slots are repaired but a single line tells of it, so that line has to name both of
        // them.
        var line = Assert.Single(host.Log, l => !Adverts.IsAdvertLine(l));
        Assert.Contains(Missions.SlotKey(1), line);
        Assert.Contains(Missions.SlotKey(2), line);
        Assert.Equal(70, managerdata.manager!.Getcoin());

        // Copied out before the reboot, to show that the drawn missions were saved and are not
        // drawn anew.
        var kinds = active.Select(m => m.Kind).ToArray();
        host.Reboot();
        host.Step();
        Assert.Equal(kinds, Play.Missions.Active.Select(m => m.Kind));
        Assert.Equal(0, LogLines(host));
    }
}
