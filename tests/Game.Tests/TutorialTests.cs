using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Game.Tests;

/// <summary>A new player's first run: the hand that shows each stroke, and the stretch that asks for it.</summary>
public class TutorialTests
{
    static readonly float[] Thresholds = [7.89f, 28f, 40f, 55f];
    static readonly float[] Angles = [0f, 180f, 90f, -90f];

    static UiRect Carrier => Play.Ui.UIHowToPlay!.Transform.Find("stylemuving")!.GameObject.GetComponent<UiRect>()!;
    static UiRect Hand => Carrier.Transform.Find("img")!.GameObject.GetComponent<UiRect>()!;
    static float HandAlpha => Hand.GameObject.GetComponent<Image>()!.Color.A;

    /// <summary>The menu of a player whose store has never seen a game over, then Play.</summary>
    static HeadlessHost FirstRun()
    {
        var host = Play.AtMenu(tutorialDone: false);
        host.Click(MenuScreen.PlayButton);
        return host;
    }

    /// <summary>What a player saw and where the run got to.</summary>
    sealed record Outcome(List<(float angle, float z, float timeScale)> Shown, bool Playing, float Z);

    /// <summary>
    /// Watches the hand and, <paramref name="reaction"/> frames after each new sweep appears, strokes the way it
    /// points, except for the gesture <paramref name="missed"/>. Stops at <paramref name="until"/> or when the run does.
    /// <paramref name="everyFrame"/> looks at the screen after each frame.
    /// </summary>
    static Outcome Follow(HeadlessHost host, int reaction, int missed = -1, float until = 90f, Action? everyFrame = null)
    {
        var shown = new List<(float, float, float)>();
        int due = -1;
        for (int frame = 0; frame < 2000; frame++)
        {
            host.Step();
            everyFrame?.Invoke();
            var hand = Hand;
            if (HandAlpha > 0f && (shown.Count == 0 || shown[^1].Item1 != hand.Rotation))
            {
                shown.Add((hand.Rotation, Play.Position.Z, Time.TimeScale));
                due = frame + reaction;
            }
            if (frame == due && shown.Count - 1 != missed)
            {
                float a = shown[^1].Item1 * Euler.Deg2Rad;
                Play.Stroke(host, MathF.Cos(a) * 200f, MathF.Sin(a) * 200f);
            }
            if (Play.Position.Z >= until || (frame > 120 && !Playermuving.isplay)) break;
        }
        return new Outcome(shown, Playermuving.isplay, Play.Position.Z);
    }

    [Theory]
    [InlineData(12)]
    [InlineData(30)]
    [InlineData(48)]
    public void A_new_player_who_makes_each_shown_stroke_passes_the_stretch_and_runs_on_at_normal_speed(int reactionFrames)
    {
        using var host = FirstRun();
        var run = Follow(host, reactionFrames);

        Assert.True(run.Playing);
        Assert.Equal(Angles, run.Shown.Select(s => s.angle));
        for (int i = 0; i < Thresholds.Length; i++)
            Assert.InRange(run.Shown[i].z, Thresholds[i], Thresholds[i] + 0.5f);
        Assert.All(run.Shown, s => Assert.Equal(0.6f, s.timeScale));
        // The roll's sweep has ended: the run goes on at 0.8 without the overlay.
        Assert.Equal(howtoplay.NormalTimeScale, Time.TimeScale);
        Assert.False(Play.Shown("UIHowToPlay"));
        // The roll's hand fades by half over its sweep.
        Assert.Equal(0.5f, HandAlpha, 3);
        Assert.False(Play.Shown("panelseleckey"));
    }

    [Fact]
    public void No_sweep_of_the_hand_covers_the_score_coins_or_pause_button()
    {
        using var host = FirstRun();
        var display = new[] { "score", "coins", "to best", "BtnPause" }.Select(n => GameObject.Find(n)!.GetComponent<UiRect>()!).ToArray();
        var seen = new HashSet<float>();
        var run = Follow(host, reaction: 12, everyFrame: () =>
        {
            if (HandAlpha <= 0f || !Play.Shown("UIHowToPlay")) return;
            seen.Add(Hand.Rotation);
            var hand = Layout.Drawn(Hand);
            foreach (var part in display)
                Assert.False(Layout.Overlap(hand, part.CanvasRect), $"the hand at {Hand.Rotation} covers {part.GameObject.Name}");
        });
        Assert.True(run.Playing);
        Assert.Equal(Angles.Order(), seen.Order());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Leaving_out_any_one_stroke_stops_the_run_at_the_obstacle_that_asked_for_it(int missed)
    {
        using var host = FirstRun();
        var run = Follow(host, reaction: 30, missed);

        Assert.False(run.Playing);
        float next = missed + 1 < Thresholds.Length ? Thresholds[missed + 1] : 70f;
        Assert.InRange(run.Z, Thresholds[missed], next);
        Assert.Equal(missed + 1, run.Shown.Count);
    }

    [Fact]
    public void A_crash_before_the_roll_ends_the_lesson_for_good_and_the_next_run_from_the_menu_has_none()
    {
        using var host = FirstRun();
        // Doing nothing runs into the first train.
        var run = Follow(host, reaction: 0, missed: 0);
        Assert.False(run.Playing);
        Assert.False(Play.Shown("UIHowToPlay"));
        Assert.True(KeyValueStore.HasKey(managerdata.TutorialDoneKey));
        Assert.False(Makesupway.isnewgame);

        // Through the crash window and the end screens, home, and Play again.
        for (int i = 0; i < 3000 && !Play.Shown("btnhome"); i++)
        {
            if (Play.Shown("newcoinmaxmung")) host.PressKey(Key.Escape);
            else host.Step();
            Assert.False(Play.Shown("UIHowToPlay"));
        }
        Assert.Equal(0f, Hand.Rotation);
        host.Click("btnhome");
        host.StepSeconds(5.5f);
        Assert.True(Play.Shown("panelmain"));
        Assert.False(Play.Shown(Names.MapHd));
        host.Click(MenuScreen.PlayButton);
        for (int i = 0; i < 300 && Play.Position.Z < 12f; i++)
        {
            host.Step();
            Assert.False(Play.Shown("UIHowToPlay"));
        }
        Assert.Equal(0.8f, Time.TimeScale);
    }

    [Theory]
    // Right and left together: right makes one move and gives way, so the left sweep carries the hand left.
    [InlineData(33f, 180f, 1f, 0.5f, -1f, 0f)]
    // Right, left and jump together: right and left each make one move and stop, and the jump climbs.
    [InlineData(45f, 90f, 0.5f, 0f, 0f, 1f)]
    public void A_runner_past_several_depths_in_one_frame_starts_those_strokes_together_right_first(
        float z, float lastAngle, float startX, float startY, float dirX, float dirY)
    {
        using var host = FirstRun();
        for (int i = 0; i < 300 && Play.Position.Z < 2f; i++) host.Step();
        // No stroke gets a runner this far in one frame; only a placement does.
        Play.Runner.Transform.Position = Play.Position with { Z = z };
        host.Step();

        // The one started last is the one whose placement and turn stand.
        Assert.Equal(lastAngle, Hand.Rotation);
        var start = Ui.CanvasToScreen(Carrier.CanvasPosition);
        Assert.Equal(new Vector2((int)(Screen.Width * startX), (int)(Screen.Height * startY)), start);
        const int frames = 6;
        host.Step(frames);
        var moved = Ui.CanvasToScreen(Carrier.CanvasPosition) - start;
        // The surviving sweep moves 20 a frame; along x the right sweep's one move takes one of those back.
        var expected = new Vector2(dirX, dirY) * frames * howtoplay.StepPixels;
        if (dirX != 0f) expected.X -= dirX * howtoplay.StepPixels;
        Assert.Equal(expected.X, moved.X, 2);
        Assert.Equal(expected.Y, moved.Y, 2);
    }

    [Fact]
    public void A_player_past_the_lesson_never_sees_the_overlay_and_starts_at_normal_speed()
    {
        using var host = Play.AtMenu();
        Assert.False(Play.Shown(Names.MapHd));
        host.Click(MenuScreen.PlayButton);
        for (int i = 0; i < 300 && Play.Position.Z < 12f; i++)
        {
            host.Step();
            Assert.False(Play.Shown("UIHowToPlay"));
        }
        Assert.True(Playermuving.isplay);
        Assert.Equal(0.8f, Time.TimeScale);
    }

    [Fact]
    public void Each_stroke_of_the_lesson_is_named_on_a_solid_card_with_the_keys_and_the_pad_that_do_the_same()
    {
        // A player who has bound Right to L sees L, not the default.
        using var host = Play.AtMenu(tutorialDone: false, beforeBoot: Play.Saving(("keyright", "L")));
        host.Click(MenuScreen.PlayButton);
        var card = Play.Ui.UIHowToPlay!.Transform.Find("lesson card")!.GameObject.GetComponent<LessonCard>()!;
        var display = new[] { "score", "coins", "to best", "BtnPause" }.Select(n => GameObject.Find(n)!.GetComponent<UiRect>()!).ToArray();
        var shown = new List<(string title, string keys, string pad, float angle)>();
        var upFor = new List<float>();
        float since = 0f;
        var run = Follow(host, reaction: 30, everyFrame: () =>
        {
            if (card.Showing < 0) return;
            if (shown.Count == 0 || shown[^1].title != card.Title.Value)
            {
                shown.Add((card.Title.Value, card.Keys.Value, card.Pad.Value, card.Hand.Rotation));
                upFor.Add(0f);
                since = Time.RealTime;
            }
            upFor[^1] = Time.RealTime - since;
            Assert.Equal(1f, card.Hand.GameObject.GetComponent<Image>()!.Color.A);
            foreach (var part in display)
                Assert.False(Layout.Overlap(card.Card.GetComponent<UiRect>()!.CanvasRect, part.CanvasRect), $"the card covers {part.GameObject.Name}");
        });

        Assert.True(run.Playing);
        Assert.Equal(
        [
            ("SWIPE RIGHT", "OR L", "PAD: D-PAD OR STICK RIGHT", 0f),
            ("SWIPE LEFT", "OR A", "PAD: D-PAD OR STICK LEFT", 180f),
            ("SWIPE UP TO JUMP", "OR SPACE OR W", "PAD: D-PAD OR STICK UP", 90f),
            ("SWIPE DOWN TO ROLL", "OR S", "PAD: D-PAD OR STICK DOWN", -90f),
        ], shown);
        // Long enough to read before the next stroke takes its place.
        Assert.All(upFor, seconds => Assert.True(seconds >= 1f, $"up for {seconds:0.00} s"));
    }
}
