/*
 * Drives the home menu's settings dialog and a short run through a headless host, to check that
 * the saved sound setting governs the caption, the mute mark, the music and the effects. The game
 * is reached through static state, so each test boots its own host and disposes of it at the end.
 * A starting value is stored before the boot; later changes go through the dialog's button or
 * keys. A value of 1 means sound on and 0 sound off, while the other values tried are silent even
 * though the caption still reads as on.
 */
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Game.Tests;

/// <summary>The settings dialog's sound switch, as the home menu shows it, and the clicks and effects it governs.</summary>
public class SettingsTests
{
    static UImanager Ui => Play.Ui;
    static int Setting => managerdata.manager!.getsetting();

    [Theory]
    [InlineData(1, "Sound On", false)]
    [InlineData(0, "Sound OFF", true)]
    // Neither on nor off: the dialog is left as it was built.
    [InlineData(2, "Sound On", false)]
    public void The_dialog_shows_the_saved_setting(int setting, string caption, bool muted)
    {
        using var host = Play.AtMenu(beforeBoot: () => KeyValueStore.SetInt(managerdata.SettingKey, setting));
        host.Click("btnsetting");
        Assert.True(Play.Shown("showsetting"));
        Assert.Equal(caption, Ui.showsown.Value);
        Assert.Equal(muted, Play.Shown("notshowsound"));
    }

    public enum Switch { Button, Enter, M }

    [Theory]
    [InlineData(Switch.Button)]
    [InlineData(Switch.Enter)]
    [InlineData(Switch.M)]
    public void Switching_twice_comes_back_to_sound_on_saved_each_time_with_the_music_following(Switch how)
    {
        // No setting is passed in, so the check for playing music confirms that the menu starts
        // with sound on before the first press.
        using var host = Play.AtMenu();
        var music = Soundmanager.soundmanager!.backgrod;
        Assert.True(music.IsPlaying);
        host.Click("btnsetting");

        Press(host, how);
        Assert.Equal(0, Setting);
        Assert.Equal(0, Saved(host));
        Assert.Equal(("Sound OFF", true), (Ui.showsown.Value, Play.Shown("notshowsound")));
        Assert.False(music.IsPlaying);

        Press(host, how);
        Assert.Equal(1, Setting);
        Assert.Equal(1, Saved(host));
        Assert.Equal(("Sound On", false), (Ui.showsown.Value, Play.Shown("notshowsound")));
        Assert.True(music.IsPlaying);
    }

    static void Press(HeadlessHost host, Switch how)
    {
        // There is no default case: a new Switch value without a case here would press nothing,
        // and the first check after the press would fail.
        switch (how)
        {
            case Switch.Button: host.Click("btnsound"); break;
            case Switch.Enter: host.PressKey(Key.Enter); break;
            case Switch.M: host.PressKey(Key.M); break;
        }
    }

    /// <summary>The setting as the file on disk holds it now.</summary>
    static int Saved(HeadlessHost host)
    {
        // Read from disk while the host is still running, so a value held only in memory fails the
        // test. GetProperty throws if the key was never written.
        using var file = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(host.StoreFolder, "store.json")));
        return file.RootElement.GetProperty("ints").GetProperty(managerdata.SettingKey).GetInt32();
    }

    [Fact]
    public void A_setting_that_is_neither_on_nor_off_is_silent_and_one_press_turns_the_sound_on()
    {
        // A plain flip between 0 and 1 has no answer for 7; the test pins it as silent, with one
        // press leading to 1 rather than 0.
        using var host = Play.AtMenu(beforeBoot: () => KeyValueStore.SetInt(managerdata.SettingKey, 7));
        Assert.False(Soundmanager.soundmanager!.backgrod.IsPlaying);
        host.Click("btnsetting");
        host.Click("btnsound");
        Assert.Equal(1, Setting);
        Assert.True(Soundmanager.soundmanager.backgrod.IsPlaying);
    }

    [Fact]
    public void The_music_is_a_loop_of_more_than_thirty_seconds_whose_length_is_known_without_a_sound_device()
    {
        using var host = Play.AtMenu();
        var music = Soundmanager.soundmanager!.backgrod;
        float length = Audio.ClipLengths[music.Clip];
        // The lower bound also keeps the end check sound: at 30 s or more, running 5 s past the
        // end can wrap the clip just once.
        Assert.InRange(length, 30f, 90f);
        // The pointer stirs now and then, as a player's does, so the menu never stands idle long enough for the demo.
        for (float heard = 0f; heard < length + 5f; heard += 10f)
        {
            host.Move(300f + heard, 600f);
            // The passes add up to the length plus 5 s, less one frame each. For 42 s they are
            // four of 10 s and one of 7 s, 47 s in all, so a looping clip stands near 5 s, inside
            // the 4 to 6 allowed below.
            host.StepSeconds(MathF.Min(10f, length + 5f - heard) - 1f / 60f);
        }
        Assert.True(music.IsPlaying);
        Assert.InRange(music.ClipTime, 4f, 6f);
    }

    [Fact]
    public void While_the_dialog_is_open_the_menu_beneath_cannot_be_pressed()
    {
        using var host = Play.AtMenu();
        host.Click("btnsetting");
        host.Click(MenuScreen.PlayButton);
        // One second of frames lets a press that did get through open the coin panel before it is
        // looked for.
        host.Step(60);
        Assert.False(Play.Shown("panelcoin"));
        Assert.True(Play.Shown("showsetting"));
    }

    [Fact]
    public void Closing_from_the_menu_leaves_the_menu_as_it_was()
    {
        using var host = Play.AtMenu();
        host.Click("btnsetting");
        host.PressKey(Key.Escape);
        Assert.False(Play.Shown("showsetting"));
        Assert.True(Play.Shown("panelmain"));
        host.Click("btnsetting");
        host.Click("btnclosesetting");
        Assert.False(Play.Shown("showsetting"));
        Assert.True(Play.Shown(MenuScreen.PlayButton));
    }

    [Theory]
    [InlineData(1, new[] { "click", "police", "swipe", "police", "crash" })]
    [InlineData(0, new string[0])]
    [InlineData(3, new string[0])]
    public void A_run_clicks_sounds_the_siren_swipes_and_shakes_on_a_crash_only_with_sound_on(int setting, string[] expected)
    {
        using var host = Play.AtMenu(beforeBoot: () => KeyValueStore.SetInt(managerdata.SettingKey, setting));
        int before = host.SoundsPlayed.Count;
        Play.PressPlay(host);
        Play.UpToSpeed(host);
        Play.Stroke(host, 150, 0);
        host.Step(30);
        // The X is read thirty frames after the stroke, so the box lies in the lane the runner has
        // moved to and is met head on.
        Fixture.Box(Tags.Die, Fixture.Ahead(6f, Play.Position.X), new System.Numerics.Vector3(3f, 2f, 1f));
        Assert.True(Play.StepUntil(host, () => !Playermuving.isplay, 120));

        Assert.Equal(expected, Play.Sounds(host, before, "click", "police", "swipe", "crash"));
    }
}
