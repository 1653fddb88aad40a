/*
 * Checks how an audio source plays, pauses, loops and stops, both without a sound device and with
 * a recording one. Rig puts one source on a child object in a headless scene. Without a backend
 * the source keeps its own clock, from the clip length in Audio.ClipLengths and the pitch, and it
 * moves when the host is stepped. When Device is set as Audio.Backend, the source passes its
 * changes on, and the tests compare the list of calls, which fixes their order too.
 */
namespace YardRunner.Engine.Tests;

public class AudioTests
{
    sealed class Rig : IDisposable
    {
        public AudioSource Source = null!;
        public readonly HeadlessHost Host;

        public Rig(string clip = "slide", bool playOnAwake = false)
        {
            // The source sits on a child so that a test can switch off its parent. PlayOnAwake is
            // set after the component is added, which works because the awake step comes later,
            // once the scene is built.
            Host = new HeadlessHost(new SceneGame(() =>
            {
                var sounds = new GameObject("sounds");
                var child = new GameObject(clip);
                child.Transform.SetParent(sounds.Transform, false);
                Source = child.AddComponent<AudioSource>();
                Source.Clip = clip;
                Source.PlayOnAwake = playOnAwake;
            }));
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>Records the calls a sound device would get.</summary>
    sealed class Device : IAudioBackend
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Tests set this to false to act as a device whose clip has run out.
        /// </summary>
        public bool Sounding = true;
        public void Play(AudioSource s) => Calls.Add($"play {s.Clip} {s.Pitch} {s.AudibleVolume} {s.Loop}");
        public void Pause(AudioSource s) => Calls.Add("pause");
        public void Resume(AudioSource s) => Calls.Add("resume");
        public void Stop(AudioSource s) => Calls.Add("stop");
        public void SetPitch(AudioSource s, float pitch) => Calls.Add($"pitch {pitch}");
        public void SetVolume(AudioSource s, float volume) => Calls.Add($"volume {volume}");
        public void SetLoop(AudioSource s, bool loop) => Calls.Add($"loop {loop}");
        public bool IsPlaying(AudioSource s) => Sounding;
    }

    [Fact]
    public void Every_play_is_recorded_by_clip_name_but_not_from_a_switched_off_source()
    {
        using var rig = new Rig("backgroud", playOnAwake: true);
        var s = rig.Source;

        // Plays are counted and resumes are not, so the pause and resume below add nothing to the
        // list.
        s.Play();
        s.Pause();
        s.UnPause();
        s.Play();
        s.Enabled = false;
        s.Play();
        s.Enabled = true;

        // Awake, two plays, and awake again on re-enabling.
        Assert.Equal(["backgroud", "backgroud", "backgroud", "backgroud"], rig.Host.SoundsPlayed);
        Assert.True(s.IsPlaying);
    }

    /// <summary>
    /// A clip lasts its length divided by its pitch: 1 second at pitch 2 ends after 0.5, so it is
    /// over at 0.6, while at pitch 0.5 it lasts 2 and still plays at 1.5.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 1f, 0.9f, true)]
    [InlineData(false, 1f, 1f, 1.1f, false)]
    [InlineData(false, 1f, 2f, 0.6f, false)]   // twice the pitch, half the length
    [InlineData(false, 1f, 0.5f, 1.5f, true)]
    [InlineData(true, 1f, 1f, 5f, true)]       // looping
    [InlineData(false, -1f, 1f, 60f, true)]    // length unknown: plays until stopped
    public void Headless_a_clip_ends_after_its_length_over_the_pitch(bool loop, float length, float pitch, float seconds, bool playing)
    {
        using var rig = new Rig();
        // A length of -1 is this test's own mark for leaving the clip unregistered, and the source
        // then has no end to reach.
        if (length > 0f) Audio.ClipLengths["slide"] = length;
        rig.Source.Loop = loop;
        rig.Source.Pitch = pitch;

        rig.Source.Play();
        rig.Host.StepSeconds(seconds);

        Assert.Equal(playing, rig.Source.IsPlaying);
    }

    [Fact]
    public void A_pause_holds_the_clip_and_a_pitch_change_applies_from_then_on()
    {
        using var rig = new Rig();
        Audio.ClipLengths["slide"] = 1f;
        var s = rig.Source;
        s.Play();
        rig.Host.StepSeconds(0.25f);

        s.Pause();
        rig.Host.StepSeconds(2f);
        Assert.False(s.IsPlaying);
        Assert.True(s.IsPaused);
        Assert.Equal(0.25f, s.ClipTime, 2);

        s.UnPause();
        s.Pitch = 2f;
        rig.Host.StepSeconds(0.3f);
        // The clip had played 0.25, the two paused seconds add nothing, and 0.3 seconds at double
        // pitch add 0.6. Another 0.1 brings it to 1.05, past the end.
        Assert.Equal(0.85f, s.ClipTime, 2);
        Assert.True(s.IsPlaying);
        rig.Host.StepSeconds(0.1f);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void A_loop_wraps_and_once_ended_finishes_its_current_pass()
    {
        using var rig = new Rig();
        Audio.ClipLengths["slide"] = 1f;
        var s = rig.Source;
        s.Loop = true;
        s.Play();
        rig.Host.StepSeconds(2.5f);
        // After 2.5 passes of a one-second clip the time is back at 0.5.
        Assert.Equal(0.5f, s.ClipTime, 2);

        // Turning the loop off does not cut the sound. The pass goes on to 0.9 and still plays,
        // then crosses 1 in the next step and ends.
        s.Loop = false;
        rig.Host.StepSeconds(0.4f);
        Assert.True(s.IsPlaying);
        rig.Host.StepSeconds(0.2f);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void Stop_and_switching_the_object_off_end_the_sound()
    {
        using var rig = new Rig();
        var s = rig.Source;

        s.Play();
        s.Stop();
        Assert.False(s.IsPlaying);
        // Stopping is not pausing: there is nothing left to resume.
        s.UnPause();
        Assert.False(s.IsPlaying);

        s.Play();
        // The source's own object stays switched on, but an inactive parent makes it inactive too.
        s.GameObject.Transform.Parent!.GameObject.SetActive(false);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void The_backend_hears_every_change_while_the_source_plays()
    {
        using var rig = new Rig("coin");
        var device = new Device();
        Audio.Backend = device;
        var s = rig.Source;

        s.Pitch = 0.75f;               // not playing: kept for the next play
        s.Play();
        s.Pitch = 0.76f;
        // Muting sends volume 0 and not a pause. The volume set while muted is also sent as 0, and
        // the stored 0.5 is heard when the mute ends.
        s.Mute = true;
        s.Volume = 0.5f;
        s.Mute = false;
        s.Loop = true;
        s.Pause();
        s.UnPause();
        // With a backend, the device decides whether the source still plays. Switching the object
        // off afterwards still sends a stop.
        device.Sounding = false;
        Assert.False(s.IsPlaying);
        s.GameObject.SetActive(false);

        Assert.Equal(
            ["play coin 0.75 1 False", "pitch 0.76", "volume 0", "volume 0", "volume 0.5", "loop True", "pause", "resume", "stop"],
            device.Calls);
        Assert.Equal(["coin"], rig.Host.SoundsPlayed);
    }

    [Fact]
    public void A_group_volume_scales_its_sources_at_once_and_from_their_next_play_and_leaves_other_groups_alone()
    {
        using var rig = new Rig("coin");
        var device = new Device();
        Audio.Backend = device;
        var s = rig.Source;
        s.Group = "effects";
        s.Volume = 0.5f;
        var other = new GameObject("music").AddComponent<AudioSource>();
        other.Clip = "music";
        other.Group = "music";
        rig.Host.Step();
        other.Play();
        s.Play();

        // The audible volume is 0.5 times 0.4, which is 0.2. It is sent at once to the playing
        // source and used again by its next play.
        Audio.SetGroupVolume("effects", 0.4f);
        s.Stop();
        s.Play();
        // A group volume above 1 counts as 1, so the source returns to its own 0.5 and not to 1.
        Audio.SetGroupVolume("effects", 2f);

        Assert.Equal(0.5f, s.AudibleVolume);
        Assert.Equal(1f, other.AudibleVolume);
        Assert.Equal(["play music 1 1 False", "play coin 1 0.5 False", "volume 0.2", "stop", "play coin 1 0.2 False", "volume 0.5"], device.Calls);
    }

    /// <summary>
    /// The device would go on sounding after its source is gone, so unloading the scene has to send
    /// it a stop.
    /// </summary>
    [Fact]
    public void A_scene_load_stops_what_its_sources_were_playing()
    {
        using var rig = new Rig("police");
        var device = new Device();
        Audio.Backend = device;
        rig.Source.Play();

        Application.LoadScene("test");
        rig.Host.Step();

        Assert.Equal(["play police 1 1 False", "stop"], device.Calls);
    }
}
