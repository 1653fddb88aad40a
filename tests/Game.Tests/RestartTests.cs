/*
 * Calls the runner's restart and pause methods directly, without the windows that normally lead to
 * them. The first test spoils position, time scale and gravity and then expects playagain to put
 * them right; the second pauses and resumes, with and without a headstart.
 */
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Game.Tests;

/// <summary>The runner's side of the end of a run and of the pause, as the crash window and the pause panel call it.</summary>
public class RestartTests
{
    [Fact]
    public void At_the_end_of_a_run_the_runner_is_put_at_1_8_in_the_middle_lane_and_the_next_run_scores_from_there()
    {
        using var host = Play.Running();
        Fixture.PlaceAt(host, 2.5f);
        host.Step(30);
        var runner = Play.Runner;
        Time.TimeScale = 1.1f;

        runner.rb.UseGravity = false;

        runner.StartSequence(runner.playagain(0));

        // No frame is stepped before these checks, so playagain must do this part as soon as the
        // sequence starts; gravity follows only between 20 and 40 frames later.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0f, Play.Position.X);
        Assert.Equal(1.8f, Play.Position.Y, 4);
        host.Step(20);
        Assert.False(runner.rb.UseGravity);
        host.Step(20);
        Assert.True(runner.rb.UseGravity);
        // A score of zero without moving shows that distance is now counted from the runner's
        // present position.
        runner.Getscore(1f);
        Assert.Equal(0, UImanager.coinmuving);
    }

    [Theory]
    [InlineData(false, 15f, true)]
    [InlineData(true, 28f, false)]
    public void Resuming_from_the_pause_sets_the_speed_whatever_it_was(bool headstart, float speed, bool gravity)
    {
        using var host = Play.Running();
        var runner = Play.Runner;
        if (headstart)
        {
            Fixture.Pickup(Tags.BayCao, Fixture.Ahead(2f));
            Assert.True(Play.StepUntil(host, () => Manageritem.baylongcoin, 60));
        }

        // Pausing zeroes the speed, so ExitPause cannot restore it from that field and has to
        // choose by the headstart: 28 without gravity, or 15 with it.
        runner.PauseGame();
        Assert.Equal(0f, Playermuving.speedmuving);
        Assert.False(runner.animationPlayer.Enabled);
        runner.ExitPause();

        Assert.Equal(speed, Playermuving.speedmuving);
        Assert.Equal(gravity, runner.rb.UseGravity);
        Assert.True(runner.animationPlayer.Enabled);
    }
}
