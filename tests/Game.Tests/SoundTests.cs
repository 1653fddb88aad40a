/*
 * Checks that effects, background music and the police siren obey the saved sound setting, both in
 * play and across a pause. Each test starts a headless game, writes the setting through
 * managerdata.manager and calls the Soundmanager singleton, then reads the host's list of played
 * sounds or the IsPlaying flags. Both singletons are static, so they are fetched only once the
 * host is up.
 */
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Game.Tests;

/// <summary>The sound player obeys the sound setting: only exactly 1 is on.</summary>
public class SoundTests
{
    /// <summary>
    /// The order matters: it mirrors the calls in PlayEveryEffect, because the theory compares the
    /// two sequences item by item.
    /// </summary>
    static readonly string[] Effects = ["police", "swipe", "crash", "pickup", "click", "continue", "newbest"];

    static void PlayEveryEffect(Soundmanager sound)
    {
        sound.PlayPoliceSound();
        sound.PlaySwipe();
        sound.Playruang();
        sound.Getitemplay();
        sound.OpenSoundClic();
        sound.PlayAgain();
        sound.PlaynewHighscore();
    }

    [Theory]
    [InlineData(1, true, true)]
    [InlineData(0, false, false)]
    // Neither on nor off: silent, and music that was playing is left playing.
    [InlineData(2, false, true)]
    [InlineData(-1, false, true)]
    public void Effects_and_music_follow_the_setting(int setting, bool effects, bool music)
    {
        using var host = Play.Boot();
        host.Step(2);
        var sound = Soundmanager.soundmanager!;
        Assert.False(sound.backgrod.IsPlaying);
        sound.PlayBackgroudSound();
        managerdata.manager!.savesetting(setting);
        // Counted here so that only later sounds are compared. The music was started before the
        // setting changed, which is how 2 and -1 can leave it playing.
        int before = host.SoundsPlayed.Count;

        sound.PlayBackgroudSound();
        PlayEveryEffect(sound);

        Assert.Equal(effects ? Effects : [], Play.Sounds(host, before, Effects));
        Assert.Equal(music, sound.backgrod.IsPlaying);
    }

    [Fact]
    public void With_sound_off_the_music_stays_paused_after_loading_and_the_coin_pitch_stands_still()
    {
        using var host = Play.Running();
        managerdata.manager!.savesetting(0);
        var sound = Soundmanager.soundmanager!;
        sound.PlayBackgroudSound();
        Fixture.Pickup(Tags.Coin, Fixture.Ahead(3f));

        host.Step(20);

        // One coin proves that the pickup happened, so the unmoved pitch below cannot come from a
        // missed coin.
        Assert.Equal(1, UImanager.coin);
        Assert.Equal(0.75f, Soundmanager.pitchsound);
        Assert.False(sound.backgrod.IsPlaying);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Pausing_holds_music_and_siren_whatever_the_setting_and_resuming_plays_the_music_only_with_sound_on(int setting, bool resumes)
    {
        using var host = Play.Boot();
        host.Step(2);
        var sound = Soundmanager.soundmanager!;
        sound.PlayBackgroudSound();
        sound.PlayPoliceSound();
        managerdata.manager!.savesetting(setting);

        sound.Pause();
        Assert.False(sound.backgrod.IsPlaying);
        Assert.False(sound.police.IsPlaying);
        host.Step(30);
        sound.Continued();

        Assert.Equal(resumes, sound.backgrod.IsPlaying);
        // Continued brings back the music at most: the siren stays silent even with the setting at
        // 1.
        Assert.False(sound.police.IsPlaying);
    }
}
