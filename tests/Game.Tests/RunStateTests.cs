/*
 * Pins down which of the game's static values survive a cleared power-up set, a reloaded scene and
 * a new host. Flags are all set by hand first, so one that ends up false was cleared by the game.
 * The mystery box flag is the exception that must stay set.
 */
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Game.Tests;

public class RunStateTests
{
    static void SetAllFlags(bool value)
    {
        Manageritem.giay = Manageritem.x2coin = Manageritem.hutcoin = Manageritem.baycoin = value;
        Manageritem.baylongcoin = Manageritem.van = Manageritem.box = Manageritem.usingbayitembuy = value;
    }

    static void AssertFlagsClearedButBox()
    {
        // Joined with "or", so a single flag left on fails the check.
        Assert.False(Manageritem.giay || Manageritem.x2coin || Manageritem.hutcoin || Manageritem.baycoin
            || Manageritem.baylongcoin || Manageritem.van || Manageritem.usingbayitembuy);
        Assert.True(Manageritem.box);
    }

    [Fact]
    public void Clearing_the_power_ups_keeps_the_mystery_box()
    {
        using var host = Play.Boot();
        host.Step();
        SetAllFlags(true);
        Manageritem.mngitem!.DeleteAllItemWendie();
        AssertFlagsClearedButBox();
    }

    [Fact]
    public void A_scene_reload_republishes_the_instances_and_clears_power_ups_but_the_box()
    {
        using var host = Play.Running();
        // The old instances are held so that the reload can be shown to have put new ones in their
        // place, not kept the old.
        var oldRunner = Playermuving.player;
        var oldFlags = Manageritem.mngitem;
        SetAllFlags(true);

        Application.LoadScene(YardRunnerGame.MainScene);
        host.Step(2);

        Assert.NotNull(Playermuving.player);
        Assert.NotSame(oldRunner, Playermuving.player);
        Assert.NotSame(oldFlags, Manageritem.mngitem);
        Assert.False(Playermuving.isplay);
        // Nothing resets the speed on a reload: it is not back at its first value.
        Assert.Equal(Play.FullSpeed, Playermuving.speedmuving);
        AssertFlagsClearedButBox();
    }

    [Fact]
    public void A_scene_written_in_the_tests_boots_with_the_games_statics_fresh_when_it_names_the_game()
    {
        // Leaves isplay true behind a disposed host. The next host names the game's assembly as
        // its state, and must therefore find the flag false again.
        using (Play.Started(tutorialDone: false, ground: Ground.PlainYard)) Assert.True(Playermuving.isplay);
        // Built by hand: a scene of the test's own is what is tested.
        using var host = new HeadlessHost(new SceneGame(() => { }, state: typeof(YardRunnerGame).Assembly));
        Assert.False(Playermuving.isplay);
    }
}
