/*
 * Plays clips through the window's sound device and checks how a source behaves when they end,
 * loop, pause, stop or cannot be found. Speaker builds a scene with one source and skips the test
 * when the host has no sound. Frames are run between steps so that the host can act on the source,
 * and the last test measures how fast the device takes samples.
 */
using YardRunner.Desktop.Sound;
using YardRunner.Engine;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace YardRunner.Desktop.Tests;

[Collection("window")]
public sealed class SoundDeviceTests(WindowFixture window)
{
    (DesktopHost host, AudioSource source) Speaker(string clip, bool loop = false)
    {
        // Show runs the callback that sets this, so it holds the source by the time Speaker
        // returns.
        AudioSource source = null!;
        var host = window.Show(() =>
        {
            source = new GameObject("Speaker").AddComponent<AudioSource>();
            source.Clip = clip;
            source.Loop = loop;
        });
        Skip.If(host.Sound == null, "No sound device here (the log says so); CI gives one through a null ALSA device.");
        return (host, source);
    }

    [SkippableTheory]
    [InlineData("coin", false)]
    [InlineData("crash", false)]
    [InlineData("music", true)]
    public void A_one_shot_clip_runs_out_and_a_looping_one_goes_on(string clip, bool loop)
    {
        var (host, source) = Speaker(clip, loop);
        // Double pitch halves the playing time, so a clip of up to nearly 3 seconds can end within
        // the 1.5 second limit.
        source.Pitch = 2f;
        source.Play();
        // Wait for the device to play the clip through: a null device takes no time, a real one the clip's length.
        var waited = Stopwatch.StartNew();
        while (source.IsPlaying && waited.Elapsed < TimeSpan.FromSeconds(1.5)) host.RunFrame(1f / 60f);
        // A looping clip leaves the wait only through the time limit and must still be playing
        // then.
        Assert.Equal(loop, source.IsPlaying);
    }

    [SkippableFact]
    public void A_playing_clip_pauses_resumes_where_it_was_and_stops()
    {
        var (host, source) = Speaker("music", loop: true);
        source.Play();
        source.Pause();
        host.RunFrame(1f / 60f);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        source.UnPause();
        host.RunFrame(1f / 60f);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [SkippableFact]
    public void An_unknown_clip_plays_nothing_and_is_reported_once()
    {
        var (_, source) = Speaker("no such clip");
        source.Play();
        source.Play();
        Assert.False(source.IsPlaying);
        // Play is called twice above, yet the log may hold only one line about the clip.
        Assert.Single(Debug.Lines, l => l.Contains("no such clip"));
    }

    [SkippableFact]
    public void A_device_that_takes_frames_faster_than_any_real_one_waits_while_the_game_is_out_of_the_sound_library()
    {
        var (host, source) = Speaker("music", loop: true);
        source.Play();
        host.RunFrame(1f / 60f);
        long before = DevicePacer.Frames;
        var clock = Stopwatch.StartNew();
        // This thread runs no frames while it sleeps, so whatever is counted meanwhile was taken
        // by the device on its own.
        Thread.Sleep(500);
        long taken = DevicePacer.Frames - before;
        // It mixes on, but a null device no longer runs flat out: the time and the lead at most, and one more mix.
        Assert.InRange(taken, 1, (long)(DevicePacer.MostFramesPerSecond * (clock.Elapsed.TotalSeconds + DevicePacer.LeadSeconds)) + 48_000);
    }
}
