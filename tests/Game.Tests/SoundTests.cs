using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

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

    /// <summary>A clip started at a moment of the mix and played at a pitch.</summary>
    public record struct Voice(string Clip, double Start, double Pitch = 1);

    /// <summary>Full-scale fraction of the loudest sample of <paramref name="voices"/> added up, each at full volume.</summary>
    static double MixPeak(params Voice[] voices)
    {
        var clips = voices.Select(v => v.Clip).Distinct().ToDictionary(c => c, SoundSynth.Make);
        double end = voices.Max(v => v.Start + clips[v.Clip].Length / (double)SoundSynth.SampleRate / v.Pitch);
        double loudest = 0;
        for (int i = 0; i < end * SoundSynth.SampleRate; i++)
        {
            double t = i / (double)SoundSynth.SampleRate, sum = 0;
            foreach (var v in voices)
            {
                var samples = clips[v.Clip];
                double at = (t - v.Start) * v.Pitch * SoundSynth.SampleRate;
                int k = (int)at;
                if (at < 0 || k + 1 >= samples.Length) continue;
                sum += samples[k] + (samples[k + 1] - samples[k]) * (at - k);
            }
            loudest = Math.Max(loudest, Math.Abs(sum) / short.MaxValue);
        }
        return loudest;
    }

    /// <summary>Coins taken one every <paramref name="gap"/> seconds from <paramref name="start"/>, each a step higher as the game plays them.</summary>
    static Voice[] CoinSeries(int count, double start, double gap) =>
        [.. Enumerable.Range(0, count).Select(i => new Voice("coin", start + i * gap, 0.75 + 0.01 * (i + 1)))];

    static double Peak(string clip) => SoundSynth.Make(clip).Max(s => Math.Abs((int)s)) / (double)short.MaxValue;

    static double Dbfs(double fraction) => 20 * Math.Log10(fraction);

    public static TheoryData<string, Voice[]> LoudMoments => new()
    {
        { "crash", [new("crash", 0)] },
        { "crash on the siren", [new("police", 0), new("crash", 0.05)] },
        { "crash on the siren as the runner swerves", [new("police", 0), new("swipe", 0.02), new("crash", 0.05)] },
        // Coins pulled in by the magnet come a frame or two apart; the crash lands in the thick of them.
        { "crash in a coin series", [.. CoinSeries(24, 0, 1 / 30.0), new("crash", 0.3)] },
        { "power-up in a coin series", [.. CoinSeries(24, 0, 1 / 30.0), new("pickup", 0.2)] },
        { "continue on the siren", [new("police", 0), new("continue", 0.1)] },
        { "new best with its hurrah", [new("newbest", 0), new(SoundSynth.Hooray, 0)] },
    };

    [Theory]
    [MemberData(nameof(LoudMoments))]
    public void Loud_moments_over_the_music_keep_a_decibel_of_headroom(string moment, Voice[] voices)
    {
        // The music's loudest sample may fall anywhere under them: its peak is added whole.
        double peak = MixPeak(voices) + Peak(SoundSynth.Music);
        Assert.True(Dbfs(peak) <= -1, $"{moment}: {Dbfs(peak):0.00} dBFS");
    }

    [Fact]
    public void A_crash_still_stands_out_over_the_music()
    {
        Assert.InRange(Dbfs(Peak("crash")) - Dbfs(Peak(SoundSynth.Music)), 3, 10);
    }
}
