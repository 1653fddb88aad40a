using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Game.Tests;

/// <summary>What a sound tells in a run is written on screen too, whether the sound is on or off.</summary>
public sealed class CaptionTests
{
    static bool Says(string caption) => Play.Shown("soundcaption") && GameObject.Find("soundcaption")!.Transform.Find("text")!.GameObject.GetComponent<Text>()!.Value == caption;

    /// <summary>Steps until the caption is up, at most <paramref name="frames"/> frames.</summary>
    static bool Seen(HeadlessHost host, string caption, int frames) => Play.StepUntil(host, () => Says(caption), frames);

    /// <summary>What happens, on which ground, and the line that must come up.</summary>
    static readonly Dictionary<string, (Ground ground, Action<HeadlessHost> happen, string caption, int frames)> Happenings = new()
    {
        ["a crash into a train"] = (Ground.Track, host => CrashLoopTests.TrainAhead(), "CRASH!", 300),
        // A side bump into a train beside the lane, with the chaser close behind.
        ["a side bump"] = (Ground.PlainYard, host =>
        {
            Fixture.Box(Tags.Ship, Fixture.Ahead(6f, x: -2.5f) with { Y = 1.5f }, new Vector3(2.5f, 3f, 20f));
            host.PressKey(Key.Left);
        }, "SIREN: THE CHASER IS CLOSE", 60),
        // The magnet's bar runs 10 s; the line comes in its last fifth.
        ["a magnet running out"] = (Ground.PlainYard, host => Fixture.Pickup(Tags.NamCham, Fixture.Ahead(3f)), "MAGNET RUNNING OUT", 700),
    };

    public static TheoryData<string, bool> Cases()
    {
        var data = new TheoryData<string, bool>();
        foreach (var name in Happenings.Keys)
            foreach (bool soundOn in new[] { true, false }) data.Add(name, soundOn);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void What_a_sound_tells_shows_as_a_line_for_a_moment_with_the_sound_on_or_off(string name, bool soundOn)
    {
        var (ground, happen, caption, frames) = Happenings[name];
        using var host = Play.Running(beforeBoot: soundOn ? null : Play.Saving((managerdata.SettingKey, 0)), ground: ground);
        // The siren at the start has had its say.
        host.StepSeconds(Captions.Seconds);
        Assert.False(Play.Shown("soundcaption"));

        happen(host);
        Assert.True(Seen(host, caption, frames), $"\"{caption}\" did not show");
        if (name == "a magnet running out")
            Assert.True(Play.Ui.timeriteamhut.Value >= Play.Ui.timeriteamhut.MaxValue * (1f - Captions.RunningOut));
        host.StepSeconds(Captions.Seconds + 0.1f);
        Assert.False(Says(caption));
    }
}
