/*
 * Lets the autopilot play the real game from the menu and checks that it presses play, steers by
 * keys, and finds its way through crash, end screens and mystery box back into a run. Engage comes
 * after the menu is up, and the bot then acts as the host is stepped. Playermuving.isplay tells a
 * run from the screens between runs. Seeds fix the yard, so a change to track or bot may call for
 * other seeds.
 */
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Game.Tests;

public class AutopilotTests
{
    /// <summary>How far the runner gets in a minute of game time, the bot playing or nobody touching anything.</summary>
    static float Farthest(int seed, bool pilot)
    {
        using var host = Play.AtMenu(seed);
        if (pilot) Autopilot.Engage();
        else host.Click(MenuScreen.PlayButton);
        // The best distance of any run in the minute, since the bot may crash and start again
        // nearer the beginning.
        float farthest = 0f;
        float until = Time.GameTime + 60f;
        // The frame cap ends the loop even if game time stands still.
        for (int i = 0; i < 20_000 && Time.GameTime < until; i++)
        {
            host.Step();
            if (Playermuving.isplay) farthest = MathF.Max(farthest, Play.Position.Z);
        }
        return farthest;
    }

    [Fact]
    public void The_bot_presses_play_itself_and_gets_past_where_a_runner_left_alone_is_stopped_on_most_seeds()
    {
        // The better of two untouched runs sets the bar, so one early crash cannot make it too
        // easy.
        float alone = MathF.Max(Farthest(1, pilot: false), Farthest(2, pilot: false));
        int past = 0;
        for (int seed = 1; seed <= 5; seed++)
            if (Farthest(seed, pilot: true) > alone + 100f) past++;
        Assert.True(past >= 4, $"only {past} of 5 seeds got 100 units past {alone:F0}");
    }

    [Fact]
    public void The_bot_plays_through_the_keys_and_never_moves_the_runner_itself()
    {
        // A yard the bot lasts the 20 s on.
        using var host = Play.AtMenu(seed: 2);
        var bot = Autopilot.Engage();
        var moved = new List<Key>();
        for (int i = 0; i < 60 * 20; i++)
        {
            host.Step();
            // Read after each step, as a key counts as down only in its own frame; the total must
            // equal the bot's own count.
            foreach (var key in new[] { Key.Left, Key.Right, Key.Up, Key.Down })
                if (Input.GetKeyDown(key)) moved.Add(key);
        }
        Assert.True(Playermuving.isplay);
        Assert.True(bot.Moves > 0);
        Assert.Equal(bot.Moves, moved.Count);
        Autopilot.Disengage();
        Assert.Null(Input.Filter);
    }

    [Fact]
    public void After_a_crash_the_bot_goes_through_the_crash_window_and_end_screens_into_another_run()
    {
        using var host = Play.AtMenu(seed: 4);
        Autopilot.Engage();
        int runs = 0;
        bool was = false;
        float until = Time.GameTime + 200f;
        for (int i = 0; i < 60_000 && Time.GameTime < until && runs < 2; i++)
        {
            host.Step();
            // Counts only the change from not playing to playing, so a long run is one run.
            if (Playermuving.isplay && !was) runs++;
            was = Playermuving.isplay;
        }
        Assert.True(runs >= 2, $"only {runs} run(s) started");
    }

    [Fact]
    public void A_mystery_box_taken_in_the_run_is_opened_and_closed_and_the_bot_plays_on()
    {
        using var host = Play.AtMenu(seed: 4);
        Autopilot.Engage();
        Assert.True(Play.StepUntil(host, () => Playermuving.isplay, 60 * 20));
        host.Step(60);
        var box = Fixture.Pickup(Tags.HopQua, Fixture.Ahead(3f));
        Assert.True(Play.StepUntil(host, () => box.IsDestroyed, 120));

        var panel = UImanager.uimanager!.panelbox!;
        bool shown = false, replayed = false;
        for (int i = 0; i < 60 * 200 && !replayed; i++)
        {
            host.Step();
            shown |= panel.ActiveSelf;
            // The runner is still playing when the loop begins, so play counts as resumed only
            // once the panel has been seen.
            replayed = shown && Playermuving.isplay;
        }
        Assert.True(shown, "the box was never opened");
        Assert.True(replayed, "the bot stayed at the box");
    }
}
