/*
 * Drives the settings dialog through clicks, keys and pad buttons on a headless host, then checks
 * what the player would see or hear, what the run does, and what the store file holds. A test
 * usually boots the game to the menu, opens the dialog, changes a setting, closes the dialog and
 * starts a run; several then reboot to prove that the change was saved. Values are read from the
 * JSON file itself where saving matters, and from live objects where the effect matters. Tests
 * that need an older or damaged save write it before the boot, because the settings are loaded
 * during start-up.
 */
using System.Numerics;
using System.Text.Json;
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Game.Tests;

/// <summary>The settings dialog beyond the sound switch, reached from the home menu as a player reaches it.</summary>
public sealed class OptionsTests
{
    /// <summary>
    /// Found anew at each use, so a test never holds on to a dialog from before a reboot.
    /// </summary>
    static Options Dialog => GameObject.Find("settings")!.GetComponent<Options>()!;
    static string Cap(KeyAction action) => Dialog.KeyCaps[(int)action].Value;

    /// <summary>
    /// The values written by beforeBoot must be in the store before the game starts, as loading
    /// them is part of what is tested. The caller owns the host returned and disposes of it.
    /// </summary>
    static HeadlessHost InSettings(Action? beforeBoot = null, Ground ground = Ground.Track)
    {
        var host = Play.AtMenu(beforeBoot: beforeBoot, ground: ground);
        host.Click("btnsetting");
        return host;
    }

    /// <summary>What the store file in the folder holds under the key now, as its text.</summary>
    static string? Saved(string storeFolder, string key) => SavedIn(Path.Combine(storeFolder, KeyValueStore.FileName), key);

    /// <summary>
    /// Reads the file rather than the running store, so a value that was changed in memory but not
    /// yet written does not pass. Both sections must exist; a key in neither gives null. Numbers
    /// and strings come back alike as text: 70 as "70", the key name A as "A".
    /// </summary>
    static string? SavedIn(string path, string key)
    {
        using var file = JsonDocument.Parse(File.ReadAllText(path));
        foreach (var kind in new[] { "ints", "strings" })
            if (file.RootElement.GetProperty(kind).TryGetProperty(key, out var value)) return value.ToString();
        return null;
    }

    /// <summary>Hears what the mixer sends the sound device, by source.</summary>
    sealed class Device : IAudioBackend
    {
        /// <summary>
        /// Keeps only the last volume of each source. A source that has neither started nor changed
        /// since this device was put in has no entry, and indexing it throws.
        /// </summary>
        public readonly Dictionary<AudioSource, float> Heard = new();
        public void Play(AudioSource s) => Heard[s] = s.AudibleVolume;
        public void SetVolume(AudioSource s, float volume) => Heard[s] = volume;
        public void Pause(AudioSource s) { }
        public void Resume(AudioSource s) { }
        public void Stop(AudioSource s) { }
        public void SetPitch(AudioSource s, float pitch) { }
        public void SetLoop(AudioSource s, bool loop) { }
        /// <summary>
        /// There is no playback here that could run out, so a source counts as sounding for as long
        /// as it is asked about.
        /// </summary>
        public bool IsPlaying(AudioSource s) => true;
    }

    [Theory]
    [InlineData("music", Preferences.MusicVolumeKey, Preferences.MusicGroup, Soundmanager.Background, Preferences.EffectsGroup)]
    [InlineData("effects", Preferences.EffectsVolumeKey, Preferences.EffectsGroup, Soundmanager.UiClick, Preferences.MusicGroup)]
    public void A_volume_is_saved_at_once_heard_at_once_and_kept_after_a_restart(string row, string key, string group, string source, string otherGroup)
    {
        using var host = InSettings();
        var device = new Device();
        // Put in after the boot, so it hears only what is sent from here on.
        Audio.Backend = device;
        // The music plays in the menu and every press clicks, so each group has a sound going.
        var sound = Soundmanager.soundmanager!.Transform.Find(source)!.GameObject.GetComponent<AudioSource>()!;

        // Each press takes off 10: from 100 the three end at 70, which the group holds as 0.7.
        for (int i = 0; i < 3; i++) host.Click($"btn{row}down");

        Assert.Equal("70", Saved(host.StoreFolder, key));
        // The second number guards against one row moving both groups.
        Assert.Equal((0.7f, 1f), (Audio.GroupVolume(group), Audio.GroupVolume(otherGroup)));
        Assert.Equal(0.7f, device.Heard[sound], 4);
        Assert.Equal("70 %", GameObject.Find(row)!.Transform.Find($"{row}bar/value")!.GameObject.GetComponent<Text>()!.Value);

        // A step past the top stays at 100; the bar dragged to its left end is silence.
        for (int i = 0; i < 4; i++) host.Click($"btn{row}up");
        // Four steps up from 70 would make 110, so this also proves the upper limit.
        Assert.Equal("100", Saved(host.StoreFolder, key));
        var bar = GameObject.Find($"{row}bar")!.GetComponent<UiRect>()!.CanvasRect;
        // Two units inside the left edge still hits the bar, and the value there comes out as 0.
        host.Tap(bar.X + 2f, bar.Centre.Y);
        Assert.Equal("0", Saved(host.StoreFolder, key));
        Assert.Equal(0f, device.Heard[sound]);

        host.Reboot();
        // Silence is a value of its own: a saved 0 must not be taken for a missing setting and
        // turned back into full volume.
        Assert.Equal(0f, Audio.GroupVolume(group));
        Assert.Equal(1f, Audio.GroupVolume(otherGroup));
    }

    [Theory]
    [InlineData(KeyAction.Left, Key.J, Key.A)]
    [InlineData(KeyAction.Pause, Key.K, Key.P)]
    [InlineData(KeyAction.Board, Key.Digit7, Key.B)]
    public void A_key_bound_anew_acts_in_a_run_and_the_old_one_no_longer_does(KeyAction action, Key bound, Key old)
    {
        // One board in the stock, without which the Board case would have nothing to ride.
        using var host = InSettings(Play.Saving((managerdata.VanKey, 1)));
        host.Click("btntabkeys");
        // The action's number is the index into the table, so the table must stay in the order of
        // KeyAction. For Left the button is "btnkeyleft".
        host.Click("btn" + KeyBindings.Actions[(int)action].saveKey);
        // The click has set the dialog waiting, so this press is taken as the new binding.
        host.PressKey(bound);
        Assert.Equal(KeyBindings.Name(bound), Cap(action));
        host.Click("btnclosesetting");
        Play.PressPlay(host);
        Play.UpToSpeed(host);

        // Tells by its effect whether the action happened: a lane change carries the runner past
        // -2 on X, a board sets its animation flag. The last arm looks for the pause panel, so an
        // action added to the cases needs an arm of its own.
        bool Acted() => action switch
        {
            KeyAction.Left => Play.Position.X < -2f,
            KeyAction.Board => Play.Runner.animationPlayer.GetBool(AnimBools.Van),
            _ => Play.Shown("panelpause"),
        };
        // The old key goes first, while nothing has happened yet. After the new key the effect
        // would already be there, and this check could tell nothing.
        host.PressKey(old);
        host.Step(30);
        Assert.False(Acted());
        host.PressKey(bound);
        host.Step(30);
        Assert.True(Acted());
        // The hint on the pause panel has to follow the binding too, or it would name a key that
        // no longer resumes.
        if (action == KeyAction.Pause)
            Assert.Equal($"Esc or {KeyBindings.Name(bound)} resumes", GameObject.Find("panelpause")!.Transform.Find("hint")!.GameObject.GetComponent<Text>()!.Value);

        // Starts again from the store, so the binding must come back from there.
        host.Reboot();
        Assert.Equal(bound, KeyBindings.Of(action));
    }

    [Fact]
    public void The_arrows_still_move_and_reset_keys_brings_back_every_default()
    {
        using var host = InSettings();
        host.Click("btntabkeys");
        host.Click("btnkeyleft");
        host.PressKey(Key.J);
        host.Click("btnkeypause");
        host.PressKey(Key.Digit5);
        // A digit shows as "5" although the key is Digit5, so the cap uses the display name and
        // not the enum's.
        Assert.Equal(("J", "5"), (Cap(KeyAction.Left), Cap(KeyAction.Pause)));
        host.Click("btnresetkeys");
        // The caps stand in the order of KeyAction: Left, Right, Jump, Roll, Board, Pause.
        Assert.Equal(["A", "D", "W", "S", "B", "P"], Dialog.KeyCaps.Select(c => c.Value));
        Assert.Equal("A", Saved(host.StoreFolder, "keyleft"));

        // Left is moved off A once more, so the arrow is tried while the letter is not at its
        // default.
        host.Click("btnkeyleft");
        host.PressKey(Key.J);
        host.Click("btnclosesetting");
        Play.PressPlay(host);
        Play.UpToSpeed(host);
        host.PressKey(Key.Left);
        host.Step(30);
        Assert.True(Play.Position.X < -2f);
    }

    [Theory]
    [InlineData(Key.D, "D already moves right")]
    [InlineData(Key.B, "B already rides a board")]
    [InlineData(Key.Up, "Up arrow always jumps")]
    [InlineData(Key.Space, "Space always jumps")]
    [InlineData(Key.M, "M switches the sound")]
    [InlineData(Key.Enter, "Enter presses buttons")]
    [InlineData(Key.Tab, "Tab moves between buttons")]
    public void A_key_that_is_taken_is_refused_with_why_the_wait_goes_on_and_esc_ends_it_alone(Key key, string why)
    {
        using var host = InSettings();
        host.Click("btntabkeys");
        host.Click("btnkeyleft");
        // The question mark stands on the cap for as long as the dialog waits for a key.
        Assert.Equal(("?", "Press a key for Left, or Esc"), (Cap(KeyAction.Left), Dialog.Status.Value));

        host.PressKey(key);
        Assert.Equal(why + ": press another key", Dialog.Status.Value);
        Assert.Equal("?", Cap(KeyAction.Left));
        // The waiting has not touched the store, so leaving now would lose nothing.
        Assert.Equal("A", Saved(host.StoreFolder, "keyleft"));
        // The key did nothing else: the sound is still on and no button was pressed.
        Assert.Equal(1, managerdata.manager!.getsetting());
        Assert.Equal(UImanager.SoundOnText, Play.Ui.showsown.Value);

        // The first Escape only ends the wait and puts the cap and the hint back. It takes a
        // second one to close the dialog, so one press must never do both.
        host.PressKey(Key.Escape);
        Assert.True(Play.Shown("showsetting"));
        Assert.Equal(("A", Options.Hint), (Cap(KeyAction.Left), Dialog.Status.Value));
        host.PressKey(Key.Escape);
        Assert.False(Play.Shown("showsetting"));
    }

    /// <summary>Each page of the dialog, by its tab, and its controls in reading order.</summary>
    static readonly (string tab, string[] controls)[] Pages =
    [
        ("btntabsound", ["btnsound", "btnmusicdown", "btnmusicup", "btneffectsdown", "btneffectsup"]),
        ("btntabplay", ["btngamespeed", "btnlargetext", "btnhighcontrast", "btnshowfps", "btnreducedmotion", "btnfieldofviewdown", "btnfieldofviewup"]),
        ("btntabkeys", ["btnkeyleft", "btnkeyright", "btnkeyjump", "btnkeyroll", "btnkeyhoverboard", "btnkeypause", "btnresetkeys"]),
    ];

    /// <summary>
    /// The tabs come first and the two bottom buttons last on each page; only the middle changes.
    /// </summary>
    static string[] ReadingOrder(string[] page) =>
        ["btntabsound", "btntabplay", "btntabkeys", .. page, "btnresetprogress", "btnclosesetting"];

    /// <summary>
    /// Three ways to go one control forward. Each must visit the same controls in the same order,
    /// so a test runs its whole round once for each.
    /// </summary>
    static readonly Action<HeadlessHost>[] FocusMoves =
    [
        host => host.PressKey(Key.Tab),
        host => host.PressKey(Key.Down),
        host =>
        {
            // The button is held for one frame and let go for another, so that the next move
            // counts as a new press and not as the same one still held.
            host.HoldPad(PadButton.DpadRight);
            host.Step();
            host.ReleasePad(PadButton.DpadRight);
            host.Step();
        },
    ];

    /// <summary>
    /// Null while no control has the focus.
    /// </summary>
    static string? Focused => ScreenKeys.Focus?.GameObject.Name;

    [Fact]
    public void Every_page_is_opened_by_keys_and_the_pad_and_every_control_on_it_is_reached_in_reading_order()
    {
        using var host = InSettings();
        for (int page = Pages.Length - 1; page >= 0; page--)
        {
            // Tab to the page's tab, then Enter opens the page.
            for (int i = 0; i < 20 && Focused != Pages[page].tab; i++) host.PressKey(Key.Tab);
            // The search may take 20 presses, more than a full round: the longest page has 7
            // controls of its own and 5 shared ones, 12 stops in all. A tab that Tab cannot reach
            // therefore fails here instead of looping for ever.
            Assert.Equal(Pages[page].tab, Focused);
            host.PressKey(Key.Enter);
            Assert.True(Play.Shown(Pages[page].controls[0]));
            // The last control of a page stands for the whole page, so exactly one of the three
            // may be visible.
            for (int i = 0; i < Pages.Length; i++) Assert.Equal(i == page, Play.Shown(Pages[i].controls[^1]));
            // Closing and opening again puts the dialog back on its first page, so each search
            // starts from the same place.
            host.PressKey(Key.Escape);
            host.Click("btnsetting");
        }
        // The dialog opens on its first page, whatever was shown last.
        Assert.True(Play.Shown("btnsound"));
        foreach (var (tab, controls) in Pages)
        {
            host.Click(tab);
            string[] order = ReadingOrder(controls);
            foreach (var move in FocusMoves)
            {
                // Round to the first tab, then once over the page.
                for (int i = 0; i < 20 && Focused != order[0]; i++) move(host);
                // The first stop is already in the list, so the loop makes one move fewer than
                // there are controls.
                var seen = new List<string> { Focused! };
                for (int i = 1; i < order.Length; i++)
                {
                    move(host);
                    seen.Add(Focused!);
                }
                // Comparing whole lists catches a control that is skipped, visited twice or out of
                // turn.
                Assert.Equal(order, seen);
            }
        }
    }

    [Fact]
    public void Every_control_of_the_first_page_is_reached_by_tab_the_arrows_and_the_d_pad_in_reading_order()
    {
        // The first move lands on the sound switch, which Enter presses anyway.
        string[] order = [.. Pages[0].controls, "btnresetprogress", "btnclosesetting", "btntabsound", "btntabplay", "btntabkeys"];
        using var host = InSettings();
        // A full round is 10 moves and ends on the keys tab. The next way of moving therefore
        // starts on the sound switch again, with nothing to set up in between.
        foreach (var move in FocusMoves)
        {
            var seen = new List<string>();
            for (int i = 0; i < order.Length; i++)
            {
                move(host);
                seen.Add(Focused!);
            }
            Assert.Equal(order, seen);
        }
        // The pad's A presses what has the focus: here, after a full round, the sound switch again.
        host.PressKey(Key.Tab);
        // The press is held over one frame so that the game sees it, then released. The sound was
        // on, so one press turns the setting from 1 to 0.
        host.HoldPad(PadButton.South);
        host.Step();
        host.ReleasePad(PadButton.South);
        host.Step();
        Assert.Equal(0, managerdata.manager!.getsetting());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reduced_motion_shows_no_pickup_flash_and_keeps_the_camera_still_when_a_stumble_is_caught(bool reduced)
    {
        using var host = Play.AtMenu(ground: Ground.PlainYard);
        host.Click(MenuScreen.SettingsButton);
        host.Click("btntabplay");
        if (reduced) host.Click("btnreducedmotion");
        host.Click("btnclosesetting");
        Play.PressPlay(host);
        Play.UpToSpeed(host);

        Fixture.Pickup(Tags.Key, Fixture.Ahead(3f));
        // The flash may last only a few frames, so it is looked for in each frame and remembered.
        bool flashed = false;
        for (int i = 0; i < 40; i++)
        {
            host.Step();
            flashed |= Play.Runner.itemeffct.ActiveInHierarchy;
        }
        // The key has been counted, so a missing flash cannot mean that the pickup was missed.
        Assert.Equal(1, managerdata.manager!.getkey());
        Assert.Equal(!reduced, flashed);

        // The chaser is still close behind, so the stumble is a catch, which shakes the camera.
        var camera = Play.Camera.Transform;
        // The camera travels with the run, so its shake is measured as its distance from the point
        // it follows.
        var anchor = Play.Camera.folowtofly.Transform;
        // A long obstacle beside the runner on the left: steering into it is the stumble.
        Fixture.Box(Tags.Ship, Fixture.Ahead(6f, x: -2.5f) with { Y = 1.5f }, new Vector3(2.5f, 3f, 20f));
        host.PressKey(Key.Left);
        float shaken = 0f;
        for (int i = 0; i < 60; i++)
        {
            host.Step();
            shaken = MathF.Max(shaken, Vector3.Distance(camera.Position, anchor.Position));
        }
        // The run has ended, so the catch did happen and the camera had its reason to shake.
        Assert.False(Playermuving.isplay);
        // A limit of 0.0001 leaves room for rounding only, while a real shake must pass 0.1. The
        // gap between them keeps the two cases clearly apart.
        if (reduced) Assert.True(shaken < 1e-4f, $"the camera moved {shaken} from its place");
        else Assert.True(shaken > 0.1f, $"the camera moved only {shaken}");
    }

    [Fact]
    public void Show_fps_off_hides_the_read_out_in_a_run_and_stays_off_after_a_restart()
    {
        using var host = InSettings();
        var readOut = Play.Ui.SHOW.GameObject;
        Assert.True(readOut.ActiveSelf);
        host.Click("btntabplay");
        host.Click("btnshowfps");
        Assert.Equal(Options.Off, Dialog.FpsValue.Value);
        host.Click("btnclosesetting");
        Play.PressPlay(host);
        // The run display is up, so the read-out is not hidden merely because the run has yet to
        // begin.
        Assert.True(Play.Shown("panelcoin"));
        Assert.False(Play.Ui.SHOW.GameObject.ActiveInHierarchy);

        host.Reboot();
        host.Step();
        // ActiveSelf is the read-out's own switch, so a hidden parent on the menu cannot make this
        // pass.
        Assert.False(Play.Ui.SHOW.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A save with progress but no volume, display, speed or key setting in it.
    /// </summary>
    static readonly (string key, object value)[] OldProgress = [("coin", 250), ("setting", 1), ("hd", 1), ("nowcharacter", "nvgirl")];

    [Fact]
    public void A_save_from_before_these_settings_loads_them_at_their_defaults_and_keeps_its_progress()
    {
        using var host = InSettings(Play.Saving(OldProgress));

        // A setting that is missing is not a damaged one: the default is filled in without a word
        // in the log.
        Assert.DoesNotContain(host.Log, line => line.Contains("settings"));
        Assert.Equal(250, managerdata.manager!.Getcoin());
        Assert.Equal((1f, 1f), (Audio.GroupVolume(Preferences.MusicGroup), Audio.GroupVolume(Preferences.EffectsGroup)));
        Assert.True(Play.Ui.SHOW.GameObject.ActiveSelf);
        Assert.False(Preferences.ReducedMotion);
        Assert.Equal((Options.On, Options.Off), (Dialog.FpsValue.Value, Dialog.MotionValue.Value));
        Assert.Equal(["A", "D", "W", "S", "B", "P"], Dialog.KeyCaps.Select(c => c.Value));
        // The defaults are written in, so the file now holds every setting.
        Assert.Equal(["100", "100", "1", "0", "100", "0", "0", "62", "A", "P"],
            new[]
            {
                Preferences.MusicVolumeKey, Preferences.EffectsVolumeKey, Preferences.ShowFpsKey, Preferences.ReducedMotionKey, Preferences.GameSpeedKey,
                Preferences.LargeTextKey, Preferences.HighContrastKey, Preferences.FieldOfViewKey, "keyleft", "keypause",
            }.Select(key => Saved(host.StoreFolder, key)));
        Assert.Equal(("100 %", Options.Normal, Options.Off, "62°"), (Dialog.SpeedValue.Value, Dialog.TextValue.Value, Dialog.ContrastValue.Value, Dialog.FovValue.Value));
        Assert.Equal(CameraRig.FieldOfView, Camera.Main!.FieldOfView);
    }

    /// <summary>The board's default is taken by the saved Jump, or left free by it.</summary>
    [Theory]
    [InlineData("B", Key.A)]
    [InlineData("W", Key.B)]
    public void A_save_from_before_the_board_key_keeps_every_key_the_player_bound_and_the_board_takes_a_free_one(string jump, Key board)
    {
        // The save has no entry for the board. With Jump on B the board's default is taken and it
        // gets A, which is free because Left sits on Q. With Jump on W, B is free and the board
        // keeps it.
        using var host = InSettings(Play.Saving(("keyleft", "Q"), ("keyright", "E"), ("keyjump", jump), ("keyroll", "S"), ("keypause", "P")));
        Assert.Equal(["Q", "E", jump, "S", KeyBindings.Name(board), "P"], Dialog.KeyCaps.Select(c => c.Value));
        Assert.DoesNotContain(host.Log, line => line.Contains("keyhoverboard"));
        // The key that was chosen is written down at once, under the enum's name, so the next
        // start finds it like any other.
        Assert.Equal(board.ToString(), Saved(host.StoreFolder, "keyhoverboard"));
    }

    /// <summary>
    /// Each row is a key, a value it cannot hold, and the default expected in its place. The values
    /// fail in different ways: out of range, between two steps such as 55 or 61, the wrong type
    /// such as "yes" or the number 5, the wrong case such as "a", or a key with a fixed use such as
    /// Space.
    /// </summary>
    public static TheoryData<string, object, string> Damaged => new()
    {
        { Preferences.MusicVolumeKey, 250, "100" },
        { Preferences.EffectsVolumeKey, 55, "100" },
        { Preferences.EffectsVolumeKey, -10, "100" },
        { Preferences.ShowFpsKey, 2, "1" },
        { Preferences.ReducedMotionKey, "yes", "0" },
        { Preferences.GameSpeedKey, 90, "100" },
        { Preferences.GameSpeedKey, 0, "100" },
        { Preferences.LargeTextKey, 2, "0" },
        { Preferences.HighContrastKey, "on", "0" },
        { Preferences.FieldOfViewKey, 61, "62" },
        { Preferences.FieldOfViewKey, 120, "62" },
        { "keyleft", "Banana", "A" },
        { "keyleft", "a", "A" },
        { "keyjump", "Space", "W" },
        { "keyroll", "3", "S" },
        // Numbers that name no key at all: the first would read as M, the second as no key.
        { "keyjump", "9999", "W" },
        { "keyroll", "-1", "S" },
        { "keypause", 5, "P" },
        // Left on Right's key: both cannot stand, so every key goes back to its default.
        { "keyleft", "D", "A" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_setting_falls_back_to_its_default_with_one_log_line_and_the_rest_is_kept(string key, object value, string fallback)
    {
        // A good value of 40 goes in beside the bad one, under whichever volume is not being
        // tested, to show that one bad setting does not take the others with it.
        using var host = Play.Boot(beforeBoot: Play.Saving([.. OldProgress, (key, value), (key == Preferences.MusicVolumeKey ? Preferences.EffectsVolumeKey : Preferences.MusicVolumeKey, 40)]));
        host.Step();

        // One line for the whole load, even where two actions share a key and all of them go back.
        var line = Assert.Single(host.Log, l => l.Contains("settings"));
        Assert.Contains(key, line);
        Assert.Equal(fallback, Saved(host.StoreFolder, key));
        Assert.Equal(250, managerdata.manager!.Getcoin());
        // Which group holds the 40 depends on the case, so it is looked for in both.
        Assert.Contains(0.4f, new[] { Audio.GroupVolume(Preferences.MusicGroup), Audio.GroupVolume(Preferences.EffectsGroup) });

        // The default was written over the bad value, so a second start has nothing left to
        // report.
        host.Reboot();
        host.Step();
        Assert.DoesNotContain(host.Log, l => l.Contains("settings"));
    }

    [Fact]
    public void Reset_progress_asks_first_keeps_the_old_save_aside_and_starts_a_first_time_player_with_the_settings_kept()
    {
        // Each value differs from that of a new player, so the checks after the reset can tell a
        // cleared value from one that was never set.
        using var host = InSettings(() =>
        {
            KeyValueStore.SetInt(managerdata.CoinKey, 5000);
            KeyValueStore.SetInt(managerdata.KeyKey, 7);
            KeyValueStore.SetInt(managerdata.BestKey, 900);
            KeyValueStore.SetInt(managerdata.GiayKey, 3);
            KeyValueStore.SetInt(Names.NvGau, 1);
            KeyValueStore.SetString(managerdata.NowCharacterKey, Names.NvGau);
            KeyValueStore.Save();
        });
        // Two settings are changed as well, a volume and a key, because the reset must leave them
        // alone.
        host.Click("btnmusicdown");
        host.Click("btntabkeys");
        host.Click("btnkeyleft");
        host.PressKey(Key.J);

        host.Click("btnresetprogress");
        Assert.True(Play.Shown("confirmreset"));
        var question = GameObject.Find("confirmreset")!.Transform.Find("card/text")!.GameObject.GetComponent<Text>()!.Value;
        foreach (var lost in new[] { "coins", "keys", "items", "characters", "best score", "missions", "best runs", "statistics" }) Assert.Contains(lost, question);
        // Enter keeps the progress: the safe answer is the one already chosen.
        host.PressKey(Key.Enter);
        Assert.False(Play.Shown("confirmreset"));
        Assert.True(Play.Shown("showsetting"));
        Assert.Equal(5000, managerdata.manager!.Getcoin());

        host.Click("btnresetprogress");
        host.Click("btnconfirmreset");
        // The reset goes back through the loading, so the menu needs this time to appear.
        host.StepSeconds(5.5f);

        // The end of the file name varies, so it is found by pattern. Exactly one match shows that
        // the first, declined question put nothing aside.
        var aside = Assert.Single(Directory.GetFiles(host.StoreFolder, KeyValueStore.FileName + ".reset-*"));
        // The copy must hold the values from before the reset, or the old progress could not be
        // recovered from it.
        Assert.Equal(["5000", "900", "nvgau"], new[] { managerdata.CoinKey, managerdata.BestKey, managerdata.NowCharacterKey }.Select(key => SavedIn(aside, key)));
        Assert.Contains(host.Log, l => l.Contains(Path.GetFileName(aside)));

        // Fetched after the reset, so the checks read the manager that is in use now.
        var data = managerdata.manager!;
        Assert.True(Play.Shown("panelmain"));
        Assert.Equal((0, 0, 0, 0, Names.NvGirl), (data.Getcoin(), data.getkey(), data.getmuving(), data.GetDataItemGiay(), data.Getnowcharacter()));
        Assert.Equal(0, data.GetCharacternvGau());
        Assert.Equal(UImanager.NoHighScore, Play.Ui.ShowHighscor3D.Value);
        // One step down from 100 gives 90. The volume, the key and the sound switch are all read
        // from the new save.
        Assert.Equal(("90", "J", "1"), (Saved(host.StoreFolder, Preferences.MusicVolumeKey), Saved(host.StoreFolder, "keyleft"), Saved(host.StoreFolder, managerdata.SettingKey)));

        // A first-time player again: the lesson's slower pace.
        host.Click(MenuScreen.PlayButton);
        // Runs on until the runner is 12 along the track, or for 300 frames at most.
        for (int i = 0; i < 300 && Play.Position.Z < 12f; i++) host.Step();
        Assert.Equal(0.6f, Time.TimeScale);
    }

    [Fact]
    public void Reset_progress_is_not_offered_over_a_paused_run()
    {
        using var host = Play.Running();
        host.Click("BtnPause");
        host.Click("btnsettingpause");
        Assert.True(Play.Shown("showsetting"));
        Assert.False(Play.Shown("btnresetprogress"));
    }

    /// <summary>Opens a page of the dialog and presses one of its buttons <paramref name="times"/> times.</summary>
    static void Press(HeadlessHost host, string tab, string button, int times = 1)
    {
        // The tab is clicked each time, so it does not matter which page is open. With times at 0
        // the page is opened and nothing on it is pressed.
        host.Click(tab);
        for (int i = 0; i < times; i++) host.Click(button);
    }

    /// <summary>Game speed chosen in the dialog, from a fresh menu; the run started and up to speed on a plain yard.</summary>
    static HeadlessHost RunningAt(int presses, Ground ground = Ground.Track)
    {
        var host = InSettings(ground: ground);
        // The button goes round its choices: no press leaves 100, one gives 85, two give 70, and a
        // third would be back at 100.
        Press(host, "btntabplay", "btngamespeed", presses);
        host.Click("btnclosesetting");
        Play.PressPlay(host);
        Play.UpToSpeed(host);
        return host;
    }

    [Fact]
    public void A_slower_game_speed_slows_the_whole_run_but_not_its_time_scale_or_what_a_metre_scores()
    {
        var runs = new List<(float metres, float perMetre, float scale)>();
        foreach (int presses in new[] { 0, 1, 2 })
        {
            using var host = RunningAt(presses, Ground.PlainYard);
            float from = Play.Position.Z;
            int score = UImanager.coinmuving;
            // The same number of frames at each speed, so the ratio of the distances is the ratio
            // of the speeds.
            host.Step(120);
            float metres = Play.Position.Z - from;
            // Dividing by the distance takes the speed out again: a slower run scores less in 120
            // frames but must score the same for a metre.
            runs.Add((metres, (UImanager.coinmuving - score) / metres, Time.TimeScale));
        }
        Assert.Equal(0.85f, runs[1].metres / runs[0].metres, 2);
        Assert.Equal(0.70f, runs[2].metres / runs[0].metres, 2);
        // The run's own time scale and the score it gives a metre are those of a run at full speed.
        Assert.All(runs, r => Assert.Equal((runs[0].scale, runs[0].perMetre), (r.scale, r.perMetre), new ScoreComparer()));
    }

    /// <summary>
    /// The time scale must match exactly. The score is counted in whole points, so its rate for a
    /// metre may differ by up to 2 percent.
    /// </summary>
    sealed class ScoreComparer : IEqualityComparer<(float scale, float perMetre)>
    {
        public bool Equals((float scale, float perMetre) a, (float scale, float perMetre) b) =>
            a.scale == b.scale && MathF.Abs(a.perMetre - b.perMetre) < 0.02f * a.perMetre;

        /// <summary>
        /// Values that are only nearly equal would hash differently, so all share one hash and
        /// Equals decides.
        /// </summary>
        public int GetHashCode((float scale, float perMetre) value) => 0;
    }

    [Fact]
    public void The_loading_and_the_menu_keep_their_own_pace_at_a_slow_game_speed_and_the_run_after_it_goes_home_at_full_pace()
    {
        // Counts frames and not seconds, because a slower pace would show as more frames before
        // the menu takes keys. It stops counting at 1000.
        int FramesToMenu(HeadlessHost host)
        {
            int frames = 0;
            while (!Play.MenuTakesKeys && frames < 1000)
            {
                host.Step();
                frames++;
            }
            return frames;
        }
        using var host = RunningAt(2);
        Assert.True(Time.Pace < 1f);
        CrashLoopTests.EndRun(host);
        // The setting is still 70 here; only the pace has gone back to 1, so the slowing belongs
        // to the run and not to the whole game.
        Assert.Equal(1f, Time.Pace);
        host.Reboot();
        int slow = FramesToMenu(host);
        Assert.Equal(70, Preferences.GameSpeed);
        host.Click("btnsetting");
        // One press from 70 goes round to 100, which gives the second count its full-speed
        // setting.
        Press(host, "btntabplay", "btngamespeed");
        Assert.Equal(100, Preferences.GameSpeed);
        host.Reboot();
        Assert.Equal(slow, FramesToMenu(host));
    }

    [Fact]
    public void A_run_played_slower_is_marked_in_the_best_runs_and_a_change_on_the_pause_panel_takes_hold_at_once()
    {
        using var host = RunningAt(1);
        host.Click("BtnPause");
        host.Click("btnsettingpause");
        Press(host, "btntabplay", "btngamespeed");
        Assert.Equal("70 %", Dialog.SpeedValue.Value);
        host.Click("btnclosesetting");
        host.Click("btnresume");
        // Resuming does not start the run in the same frame, so this waits until time moves again
        // before reading the pace.
        Assert.True(Play.StepUntil(host, () => Time.TimeScale > 0f, 400));
        Assert.Equal(0.7f, Time.Pace, 3);
        CrashLoopTests.EndRun(host);

        // The slowest speed of the run is the one it is marked with.
        Assert.Equal(70, Play.Records.Best[0].Speed);
        // The speed is the last field of the saved entry, so it can be checked without knowing the
        // others.
        Assert.EndsWith(",70", Saved(host.StoreFolder, Records.BestRunsKey));
        host.Reboot();
        host.StepSeconds(5.5f);
        host.Click("btnrecords");
        // The table's first four children come before the rows, so child 4 is the best run.
        var first = GameObject.Find("panelrecords")!.Transform.Find("card/table")!.GetChild(4);
        Assert.Equal("70%", first.Find("speed")!.GameObject.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void The_field_of_view_steps_between_its_ends_is_seen_through_in_a_run_and_kept_and_the_other_screens_keep_the_cameras_own()
    {
        using var host = InSettings();
        // Three presses from 62 end at the top, 70, and the six that follow reach the bottom, 54.
        Press(host, "btntabplay", "btnfieldofviewup", 3);
        Assert.Equal("70°", Dialog.FovValue.Value);
        Press(host, "btntabplay", "btnfieldofviewdown", 6);
        Assert.Equal(("54°", "54"), (Dialog.FovValue.Value, Saved(host.StoreFolder, Preferences.FieldOfViewKey)));
        // The menu frames its figures through the camera's own view.
        Assert.Equal(CameraRig.FieldOfView, Camera.Main!.FieldOfView);
        host.Click("btnclosesetting");
        Play.PressPlay(host);
        Play.UpToSpeed(host);
        // Gives the camera a second to settle on the run's view before it is read.
        host.StepSeconds(1f);
        Assert.Equal(54f, Camera.Main!.FieldOfView);
        CrashLoopTests.EndRun(host);
        Assert.Equal(CameraRig.FieldOfView, Camera.Main!.FieldOfView);

        host.Reboot();
        host.StepSeconds(5.5f);
        Play.PressPlay(host);
        Play.UpToSpeed(host);
        host.StepSeconds(1f);
        Assert.Equal(54f, Camera.Main!.FieldOfView);
    }

    /// <summary>
    /// The height as it stands on the canvas, which is where a change of text size shows.
    /// </summary>
    static float Tall(string name) => GameObject.Find(name)!.GetComponent<UiRect>()!.CanvasRect.Height;

    [Fact]
    public void Large_text_grows_the_run_display_and_the_notices_after_a_restart_too_and_normal_puts_them_back()
    {
        using var host = InSettings();
        Press(host, "btntabplay", "btnlargetext");
        Assert.Equal(Options.Large, Dialog.TextValue.Value);
        host.Click("btnclosesetting");
        Play.PressPlay(host);
        Play.UpToSpeed(host);
        // There is no board in the stock, so the press brings up the notice whose height is
        // measured next.
        host.PressKey(Key.B);
        Assert.Equal((70f * 1.2f, 100f * 1.2f), (Tall("cointxt"), Tall(UImanager.NoBoards)), new Near());

        // Chosen in an earlier session, the run display comes up large and in its place at once.
        host.Reboot();
        host.StepSeconds(5.5f);
        Play.PressPlay(host);
        Play.UpToSpeed(host);
        // The frame round the score has to grow with it: 84 times 1.2 is 100.8.
        var score = GameObject.Find("cointxt")!.Transform.Parent!.GameObject.GetComponent<UiRect>()!.CanvasRect;
        Assert.Equal((70f * 1.2f, 84f * 1.2f), (Tall("cointxt"), score.Height), new Near());
        // Growing must not push the score past the right edge of the canvas.
        Assert.True(score.XMax <= Ui.CanvasWidth, $"the score reaches {score.XMax}");

        host.Click("BtnPause");
        host.Click("btnsettingpause");
        Press(host, "btntabplay", "btnlargetext");
        Assert.Equal(Options.Normal, Dialog.TextValue.Value);
        // Read straight after the press, with the run still paused: the change needs neither a
        // restart nor a new run.
        Assert.Equal(70f, Tall("cointxt"), 2);
    }

    [Fact]
    public void Large_text_grows_the_lesson_board_and_its_words_alike_so_they_still_fit()
    {
        // The lesson has not been done, so its board stands in the yard and can be looked up.
        using var host = Play.AtMenu(tutorialDone: false);
        host.Click("btnsetting");
        Press(host, "btntabplay", "btnlargetext");
        var face = GameObject.Find("face")!;
        var words = face.GetComponentInChildren<TextMesh>()!;
        Assert.Equal(new Vector3(TutorialSign.Grown), face.Transform.LocalScale);
        // The board grows by its scale and the words by their character size, so both are checked
        // against the same factor. If only one grew, the words would no longer fit the board.
        Assert.Equal(0.5f * TutorialSign.Grown, words.CharacterSize, 4);
        Press(host, "btntabplay", "btnlargetext");
        Assert.Equal((Vector3.One, 0.5f), (face.Transform.LocalScale, words.CharacterSize));
    }

    /// <summary>
    /// Half a unit either way is allowed on each height, far less than the 14 units by which a
    /// height of 70 grows.
    /// </summary>
    sealed class Near : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 0.5f && MathF.Abs(a.Item2 - b.Item2) < 0.5f;
        public int GetHashCode((float, float) value) => 0;
    }

    /// <summary>The rims drawn inside out round the parts of <paramref name="model"/> that show now.</summary>
    static int Rims(GameObject model) =>
        model.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Count(r => r.InsideOut && r.GameObject.ActiveInHierarchy);

    [Fact]
    public void High_contrast_outlines_the_obstacles_coins_and_pickups_ahead_and_off_takes_the_outlines_away()
    {
        using var host = InSettings();
        Press(host, "btntabplay", "btnhighcontrast");
        Assert.Equal(Options.On, Dialog.ContrastValue.Value);
        host.Click("btnclosesetting");
        Play.PressPlay(host);
        Play.UpToSpeed(host);
        // The track's own obstacles and coins near the start, and a pickup of each kind just ahead.
        static List<GameObject> Tagged(string tag) => GameObject.FindGameObjectsWithTag(tag)
            .Select(o => o.Transform.Root.GameObject).Distinct().Where(o => o.ActiveInHierarchy && Vector3.Distance(o.Transform.Position, Play.Position) < 80f).ToList();
        // A tag may sit on a part of a model, so the search goes up to the root and drops repeats.
        // Only models that show and are within 80 of the runner count.
        var obstacles = Tagged(Tags.Die);
        var coins = Tagged(Tags.Coin);
        Assert.NotEmpty(obstacles);
        Assert.NotEmpty(coins);
        Template[] pickups = [ItemModels.Sneakers, ItemModels.Magnet, ItemModels.DoubleCoins, ItemModels.Hoverboard, ItemModels.Jetpack, ItemModels.Headstart, ItemModels.MysteryBox, ItemModels.Key];
        // The pickups are made after the setting was turned on, so they show that new models get
        // their outline too, and not just those already standing.
        var models = obstacles.Concat(coins).Concat(pickups.Select(p => GameObject.Instantiate(p, Fixture.Ahead(40f), Quaternion.Identity))).ToList();
        // One frame for the outlines to appear on the models just made.
        host.Step();
        Assert.All(models, model => Assert.True(Rims(model) > 0, $"{model.Name} has no rim"));

        host.Click("BtnPause");
        host.Click("btnsettingpause");
        Press(host, "btntabplay", "btnhighcontrast");
        // The same models are checked again with no frame in between, so the outlines must go as
        // soon as the setting is turned off.
        Assert.All(models, model => Assert.Equal(0, Rims(model)));
    }
}
