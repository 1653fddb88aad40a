/*
 * Taps a running game twice at a set spacing and reads whether a board was deployed, from the
 * stock in managerdata and the runner's Van animation flag. Static switches such as
 * Manageritem.baycoin and UImanager.getvan are set before the taps to bar it.
 */
using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Game.Tests;

public class DoubleTapTests
{
    /// <summary><paramref name="framesApart"/> counts sixtieths of a second of game time, whatever the pace of the run.</summary>
    [Theory]
    [InlineData(9, "", true, false)]           // 0.15 s apart
    [InlineData(15, "", false, false)]         // 0.25 s apart
    [InlineData(9, "high", false, false)]      // at jetpack height
    [InlineData(9, "jetpack", false, false)]
    [InlineData(9, "", true, true)]            // each tap pressed and let go within a frame, as a touchpad taps
    [InlineData(15, "", false, true)]
    public void TwoQuickTapsDeployABoardFromStock(int framesApart, string gate, bool deploys, bool oneFrameTaps)
    {
        using var host = Play.Running();
        managerdata.manager!.savevan(1);
        if (gate == "high")
        {
            // Without gravity the runner stays at height 12 through both taps.
            Physics.Gravity = Vector3.Zero;
            Play.Runner.Transform.Position = Play.Position with { Y = 12f };
            host.Step();
        }
        Manageritem.baycoin = gate == "jetpack";
        // Turns game time into frames to step. At a time scale of 0.8, 9 becomes 11.25, rounded to
        // 11, and 15 becomes 19.
        int frames = (int)MathF.Round(framesApart / Time.TimeScale);
        if (oneFrameTaps)
        {
            host.QuickTap(300, 500);
            // A quick tap counts as one frame and a plain tap as two, hence 1 less here and 2 less
            // below: both put the second press the same number of frames after the first.
            host.Step(frames - 1);
            host.QuickTap(300, 500);
        }
        else
        {
            host.Tap(300, 500);
            host.Step(frames - 2);
            host.Tap(300, 500);
        }
        host.Step(2);
        Assert.Equal(deploys ? 0 : 1, managerdata.manager.getvan());
        Assert.Equal(deploys, Play.Runner.animationPlayer.GetBool(AnimBools.Van));
    }

    [Fact]
    public void One_tap_within_a_frame_is_a_single_tap()
    {
        using var host = Play.Running();
        managerdata.manager!.savevan(1);
        host.QuickTap(300, 500);
        // The press and release of one tap must not be taken for two taps.
        host.Step(5);
        Assert.Equal(1, managerdata.manager.getvan());
        Assert.False(Play.Runner.animationPlayer.GetBool(AnimBools.Van));
    }

    [Fact]
    public void Nothing_is_deployed_with_an_empty_stock_or_while_boards_are_barred()
    {
        using var host = Play.Running();
        host.Tap(300, 500);
        // Five frames is well inside the double-tap window, so only the empty stock can stop the
        // board.
        host.Step(5);
        host.Tap(300, 500);
        host.Step(2);
        Assert.Equal(0, managerdata.manager!.getvan());
        Assert.False(Play.Runner.animationPlayer.GetBool(AnimBools.Van));

        managerdata.manager.savevan(1);
        UImanager.getvan = false;
        // Long enough that the earlier taps cannot pair with the next ones.
        host.Step(70);
        host.Tap(300, 500);
        host.Step(5);
        host.Tap(300, 500);
        host.Step(2);
        Assert.Equal(1, managerdata.manager.getvan());
    }
}
