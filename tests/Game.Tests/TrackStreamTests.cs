/*
 * Drives a headless game and checks how the track ahead of the runner is kept supplied. Eight
 * slots, each 80 long and made of one piece or two, take turns: when the runner reaches a trigger,
 * the slot whose turn it is moves to the laying position, and the next trigger lies 80 further on.
 * Obstacle patterns are chosen separately, by an index that must differ from the one before, and
 * are laid over several frames. The tests place the runner or call the generator directly, then
 * step frames so that its sequences can finish. The generator, flags and triggers are partly
 * static, so the tests read whichever game started last.
 */
using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Game.Tests;

/// <summary>The ring of track sections, the first layout and the choice of patterns.</summary>
public class TrackStreamTests
{
    /// <summary>
    /// Reads the static on each access, so it follows a newly started game instead of holding on to
    /// an old generator. Before one exists it throws with a clear message, which spares the tests a
    /// null reference. The trail tests use it too.
    /// </summary>
    public static Makesupway Generator => Makesupway.makemap ?? throw new InvalidOperationException("The generator has not started.");

    /// <summary>Puts the runner at <paramref name="z"/> and lets a few frames pass, enough for a two-piece slot.</summary>
    static void RunnerAt(HeadlessHost host, float z)
    {
        // Only z changes; x and y are kept, so the runner stays in its lane and at its height.
        var p = Play.Position;
        Play.Runner.Transform.Position = new Vector3(p.X, p.Y, z);
        host.Step(4);
    }

    static float Z(GameObject obj) => obj.Transform.Position.Z;

    /// <summary>The patterns whose obstacles are shown, with the z of their reference obstacle.</summary>
    static List<(int pattern, float z)> ShownPatterns()
    {
        var shown = new List<(int, float)>();
        for (int p = 1; p <= Obstaclepatterns.Count; p++)
        {
            // Pattern numbers start at 1. The first obstacle of the list stands for the whole
            // pattern, both for being shown and for its z.
            var list = Generator.Patternlist(p);
            if (list[0].ActiveSelf) shown.Add((p, Z(list[0])));
        }
        return shown;
    }

    [Fact]
    public void First_layout_covers_four_hundred_units_and_builds_every_obstacle_once()
    {
        using var host = Play.AtMenu();
        var g = Generator;
        Assert.Equal(0f, Z(g.Map1));
        Assert.Equal(80f, Z(g.Map2));
        // Three slots of two 40-long pieces follow the two 80-long sections: 80 + 80 + 6 * 40 =
        // 400, which is where the next section goes.
        Assert.Equal(new[] { 160f, 200f, 240f, 280f, 320f, 360f },
            g.map2.Concat(g.map21).Concat(g.map22).Select(Z));
        Assert.Equal(400f, g.location.Z);
        Assert.Equal(190, g.allemty.Count);
        Assert.Equal(190, g.allemty.Distinct().Count());
        // A hidden obstacle passes only while it still waits at a negative z; one that was placed
        // must also be active.
        Assert.All(g.allemty, o => Assert.True(Z(o) < 0 || o.ActiveSelf, "a hidden obstacle was moved"));
    }

    [Fact]
    public void Without_its_track_reference_the_first_layout_only_counts_but_still_places_patterns()
    {
        // Marking the tutorial as done makes this a normal game, hence the two patterns expected
        // at the end.
        using var host = Play.Boot(beforeBoot: () => KeyValueStore.SetInt(managerdata.TutorialDoneKey, 1));
        var g = host.Find("makesupway")!.GetComponent<Makesupway>()!;
        // Must be cleared before the 4.2 seconds pass, because the first layout runs within them.
        g.makesupway = null;
        host.StepSeconds(4.2f);
        Assert.True(Z(g.Map1) < 0);
        Assert.Empty(g.map2);
        Assert.Equal(0f, g.location.Z);
        Assert.Equal(2, ShownPatterns().Count);
    }

    [Fact]
    public void Each_trigger_moves_the_section_furthest_behind_to_the_front()
    {
        using var host = Play.AtMenu();
        var g = Generator;
        // Half a unit short of the trigger, nothing may move yet. Reaching exactly 100 is enough,
        // as the next step shows.
        RunnerAt(host, 99.5f);
        Assert.Equal(100f, Makesupway.checkshowx);
        Assert.Equal(0f, Z(g.Map1));

        RunnerAt(host, 100f);
        Assert.Equal(180f, Makesupway.checkshowx);
        Assert.Equal(400f, Z(g.Map1));
        RunnerAt(host, 180f);
        Assert.Equal(260f, Makesupway.checkshowx);
        Assert.Equal(480f, Z(g.Map2));
        RunnerAt(host, 260f);
        Assert.Equal(340f, Makesupway.checkshowx);
        // The third trigger moves a two-piece slot: its pieces go to 560 and 600, and the laying
        // position ends at 400 + 3 * 80 = 640.
        Assert.Equal(new[] { 560f, 600f }, g.map2.Select(Z));
        Assert.Equal(640f, g.location.Z);
        Assert.Equal(3, g.valueofmap);
    }

    /// <summary>
    /// Listed in the order the slots take their turns, from Map1 at slot 0 to Map4 at slot 7. The
    /// two-piece slots contribute two entries each, so list indexes are not slot numbers.
    /// </summary>
    static IEnumerable<GameObject> Sections(Makesupway g) =>
        new[] { g.Map1, g.Map2 }.Concat(g.map2).Concat(g.map21).Concat(g.map22).Concat(new[] { g.Map6hamcho, g.Map5, g.Map4 });

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void A_slot_still_ahead_is_skipped_and_the_next_slot_takes_its_place(int slot)
    {
        using var host = Play.AtMenu();
        var g = Generator;
        // A two-piece slot is judged by its first piece alone.
        var ahead = slot == 3 ? g.map21[0] : g.Map6hamcho;
        var next = slot == 3 ? g.map22[0] : g.Map5;
        ahead.Transform.Position = new Vector3(0, 0, 5000);
        // Uses up the turns before the tested slot. For slot 3 the triggers are 100, 180 and 260,
        // which leaves the laying position at 640.
        for (int n = 0; n < slot; n++) RunnerAt(host, 100 + 80 * n);
        float laying = 400 + 80 * slot;
        Assert.Equal(laying, g.location.Z);

        // The list must be built now: a lazy Select would read the positions after the trigger and
        // compare them with themselves.
        var before = Sections(g).Select(Z).ToList();
        RunnerAt(host, 100 + 80 * slot);
        Assert.Equal(before, Sections(g).Select(Z));
        Assert.Equal(laying, g.location.Z);
        // The turn is used up although nothing moved. The laying position stays, so the next slot
        // fills that same spot and no gap opens in the track.
        Assert.Equal(slot + 1, g.valueofmap);

        RunnerAt(host, 100 + 80 * (slot + 1));
        Assert.Equal(laying, Z(next));
        Assert.Equal(laying + 80, g.location.Z);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_last_slot_always_rerolls_the_scenery(bool map4Behind)
    {
        using var host = Play.AtMenu();
        var g = Generator;
        if (!map4Behind) g.Map4.Transform.Position = new Vector3(0, 0, 5000);
        // Seven triggers, 100 to 580, bring the turn to the last slot and the laying position to
        // 400 + 7 * 80 = 960.
        for (int n = 0; n < 7; n++) RunnerAt(host, 100 + 80 * n);
        // With all three hidden, the one found active below can only have been shown by the
        // trigger at 660.
        foreach (var scenery in new[] { g.tha1, g.th2, g.th3 }) scenery.SetActive(false);
        float laying = g.location.Z;

        RunnerAt(host, 660f);
        Assert.Equal(1, new[] { g.tha1, g.th2, g.th3 }.Count(s => s.ActiveSelf));
        Assert.Equal(map4Behind ? laying : 5000f, Z(g.Map4));
        // After slot 7 the turn wraps round to slot 0.
        Assert.Equal(0, g.valueofmap);
    }

    [Fact]
    public void A_new_game_places_one_pattern_further_ahead_and_a_normal_game_two_different_ones()
    {
        // The first game is fully checked before the second starts, since the flag and the
        // generator are static and would then describe the second game.
        using var newGame = Play.AtMenu(tutorialDone: false);
        Assert.True(Makesupway.isnewgame);
        Assert.True(Generator.MapHowToPlay.ActiveSelf);
        var single = ShownPatterns();
        Assert.Single(single);
        Assert.InRange(single[0].z, 95f, 95.1f);

        using var returning = Play.AtMenu();
        Assert.False(Makesupway.isnewgame);
        Assert.False(Generator.MapHowToPlay.ActiveSelf);
        var two = ShownPatterns().OrderBy(s => s.z).ToList();
        Assert.Equal(2, two.Count);
        Assert.NotEqual(two[0].pattern, two[1].pattern);
        Assert.InRange(two[0].z, 30f, 30.1f);
        Assert.InRange(two[1].z, 110f, 110.1f);
    }

    [Fact]
    public void The_first_pattern_of_a_run_is_never_the_index_zero_pattern()
    {
        for (int seed = 1; seed <= 12; seed++)
        {
            using var host = Play.AtMenu(seed);
            var first = ShownPatterns().OrderBy(s => s.z).First();
            Assert.NotEqual(Obstaclepatterns.PatternOf(0), first.pattern);
        }
    }

    [Fact]
    public void Consecutive_choices_differ_and_cover_every_other_pattern()
    {
        using var host = Play.AtMenu();
        var g = Generator;
        var seen = new HashSet<int>();
        int last = g.lasrandum;
        for (int i = 0; i < 300; i++)
        {
            // Reopens the choice by hand. No frames pass in this loop, so without it the calls
            // after the first would be refused and the index would not change.
            g.call = true;
            g.randumtheemty();
            Assert.NotEqual(last, g.lasrandum);
            // The field holds a zero-based index, not a pattern number; PatternOf translates it.
            Assert.InRange(g.lasrandum, 0, 14);
            last = g.lasrandum;
            seen.Add(last);
        }
        Assert.Equal(15, seen.Count);
    }

    [Fact]
    public void A_second_choice_within_half_a_second_lays_nothing()
    {
        using var host = Play.AtMenu();
        var g = Generator;
        g.randumtheemty();
        int chosen = g.lasrandum;
        var pattern = g.Patternlist(Obstaclepatterns.PatternOf(chosen));
        // These 25 frames stay within the half second yet are enough to lay the pattern. The 0.1
        // seconds further down carry the wait past its end.
        host.Step(25);
        // A pattern starts 16 beyond the next trigger and is at most 64 long: with the trigger at
        // 100, from 116 to 180.
        Assert.All(pattern, o => Assert.InRange(Z(o), Makesupway.checkshowx + 16 - 0.1f, Makesupway.checkshowx + 16 + 64.1f));

        g.randumtheemty();
        Assert.Equal(chosen, g.lasrandum);
        host.StepSeconds(0.1f);
        g.randumtheemty();
        Assert.NotEqual(chosen, g.lasrandum);
    }

    [Fact]
    public void Nothing_is_laid_near_the_special_section_and_each_call_rerolls_the_scenery()
    {
        using var host = Play.AtMenu();
        var g = Generator;
        // Positive offsets put the section behind checkshow and negative ones ahead of it, so
        // these run from 119 ahead to 9 behind. At 121 ahead, tested last, a pattern is laid
        // again.
        foreach (float offset in new[] { -119f, -60f, 0f, 9f })
        {
            g.Map4.Transform.Position = new Vector3(0, 0, g.checkshow - offset);
            foreach (var scenery in new[] { g.tha1, g.th2, g.th3 }) scenery.SetActive(false);
            int before = g.lasrandum;
            g.randumtheemty();
            Assert.Equal(before, g.lasrandum);
            // A refused call leaves the choice open, so the next call can lay a pattern without
            // waiting.
            Assert.True(g.call);
            Assert.Equal(1, new[] { g.tha1, g.th2, g.th3 }.Count(s => s.ActiveSelf));
        }
        g.Map4.Transform.Position = new Vector3(0, 0, g.checkshow + 121f);
        int last = g.lasrandum;
        g.randumtheemty();
        Assert.NotEqual(last, g.lasrandum);
    }

    /// <summary>
    /// Both the headstart flag and an end marker are needed to hold patterns back, and only while
    /// the marker is more than about 120 ahead of the runner. Without a trail the distance goes
    /// unused.
    /// </summary>
    [Theory]
    [InlineData(true, true, 121f, false)]
    [InlineData(true, true, 119f, true)]
    [InlineData(true, false, 500f, true)]
    [InlineData(false, true, 500f, true)]
    public void NoPatternIsLaidUnderAHeadstartTrailUntilItsEndIsNear(bool headstart, bool trail, float toEnd, bool laid)
    {
        using var host = Play.AtMenu();
        var g = Generator;
        Manageritem.baylongcoin = headstart;
        if (trail)
        {
            g.coinend = new GameObject("coinendtem2");
            g.coinend.Transform.Position = new Vector3(0f, 8f, Play.Position.Z + toEnd);
        }
        int before = g.lasrandum;
        g.randumtheemty();
        Assert.Equal(laid, g.lasrandum != before);
        Assert.Equal(!laid, g.call);
    }

    [Fact]
    public void A_pattern_is_laid_as_one_block_one_obstacle_per_frame()
    {
        using var host = Play.AtMenu();
        var g = Generator;
        g.Enable();
        var list = g.Patternlist(6);
        // Offsets from the first obstacle, stored before the pattern moves, so that the laid block
        // can be compared with its original shape.
        var shape = list.Select(o => o.Transform.Position - list[0].Transform.Position).ToList();
        g.StartSequence(g.Randummap(list, 6));
        host.Step(list.Count / 2);
        // Halfway through, at least one obstacle must still be hidden or waiting at a negative z;
        // a pattern laid in a single frame would fail here.
        Assert.Contains(list, o => !o.ActiveSelf || Z(o) < 0);
        host.Step(list.Count);
        Assert.Equal(Makesupway.checkshowx + 16, Z(list[0]), 0.01f);
        for (int k = 0; k < list.Count; k++)
            Assert.True(Vector3.Distance(shape[k], list[k].Transform.Position - list[0].Transform.Position) < 1e-3f);
    }
}
