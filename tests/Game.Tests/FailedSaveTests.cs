using System.Diagnostics;
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Game.Tests;

/// <summary>
/// A data folder the game cannot save in, or one another copy of the game already plays on: the player is told,
/// play goes on, and no progress is lost.
/// </summary>
public class FailedSaveTests
{
    static readonly (string key, object value)[] Progress =
        [(managerdata.CoinKey, 70), (Preferences.MusicVolumeKey, 40), ("keyjump", "K")];

    /// <summary>
    /// The ways a folder refuses saves, each made on a folder the game already uses, and undone. A read-only folder is
    /// one root cannot write either, where the file system allows it; a full disk fails the write of every save.
    /// </summary>
    static readonly Dictionary<string, (Func<string, bool> fail, Action<string> mend)> Refusals = new()
    {
        ["a read-only folder"] = (MakeReadOnly, MakeWritable),
        ["a full disk"] = (_ =>
        {
            KeyValueStore.WriteOut = static (_, _) => throw new IOException("No space left on device");
            return true;
        }, _ => KeyValueStore.WriteOut = static (stream, bytes) => stream.Write(bytes)),
    };

    public static TheoryData<string> RefusalNames => new(Refusals.Keys);

    static void Refuse(HeadlessHost host, string how) =>
        Skip.IfNot(Refusals[how].fail(host.StoreFolder), $"{host.StoreFolder} cannot be made read-only here.");

    [SkippableTheory]
    [MemberData(nameof(RefusalNames))]
    public void A_save_that_fails_is_said_once_on_screen_and_play_goes_on(string how)
    {
        using var host = Play.AtMenu(beforeBoot: Play.Saving(Progress));
        Refuse(host, how);
        try
        {
            Assert.False(Play.Shown(SaveNotice.Name));
            host.Click(MenuScreen.SettingsButton);
            host.Click("btnmusicdown");

            Assert.True(Play.Shown(SaveNotice.Name));
            Assert.Contains("could not be written", Assert.Single(host.Log, l => !Adverts.IsAdvertLine(l)));
            host.StepSeconds(SaveNotice.Seconds + 0.5f);
            Assert.False(Play.Shown(SaveNotice.Name));
            // Once: the saves that fail after it say nothing more, and the settings still change.
            host.Click("btnmusicdown");
            host.PressKey(Key.Escape);
            Play.PressPlay(host);
            Play.UpToSpeed(host);
            Assert.False(Play.Shown(SaveNotice.Name));
            Assert.Equal(20, Preferences.MusicVolume);
        }
        finally
        {
            Refusals[how].mend(host.StoreFolder);
        }
    }

    [SkippableTheory]
    [MemberData(nameof(RefusalNames))]
    public void A_reset_the_folder_refuses_says_so_and_keeps_the_progress_and_the_settings(string how)
    {
        using var host = Play.AtMenu(beforeBoot: Play.Saving(Progress));
        Refuse(host, how);
        try
        {
            host.Click(MenuScreen.SettingsButton);
            host.Click("btnresetprogress");
            host.Click("btnconfirmreset");
            host.StepSeconds(1f);

            Assert.Equal(70, managerdata.manager!.Getcoin());
            Assert.True(Play.Shown("showsetting"));
            Assert.False(Play.Shown("confirmreset"));
            Assert.Equal(Options.NotReset, GameObject.Find("status")!.GetComponent<Text>()!.Value);
            Assert.Contains(host.Log, l => l.Contains("Progress was not reset"));
            Assert.DoesNotContain(host.Log, l => l.Contains("Progress was reset"));
        }
        finally
        {
            Refusals[how].mend(host.StoreFolder);
        }

        host.Reboot();
        host.Step();
        Assert.Equal(70, managerdata.manager!.Getcoin());
        Assert.Equal(40, Preferences.MusicVolume);
        Assert.Equal(Key.K, KeyBindings.Of(KeyAction.Jump));
        Assert.Empty(Directory.GetFiles(host.StoreFolder, KeyValueStore.FileName + ".reset-*"));
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_says_the_game_is_already_running_and_leaves_the_progress_alone()
    {
        using var first = Play.AtMenu(beforeBoot: Play.Saving(Progress));
        var store = Path.Combine(first.StoreFolder, KeyValueStore.FileName);
        var saved = File.ReadAllText(store);

        // Built by hand: a second copy on the first one's folder, which no host of Play shares.
        using (var second = new HeadlessHost(new YardRunnerGame(), storeFolder: first.StoreFolder))
        {
            second.Step(10);
            Assert.True(Play.Shown("panelbusy"));
            Assert.Equal(BusyScreen.Title, GameObject.Find("title")!.GetComponent<Text>()!.Value);
            Assert.Contains("already running", Assert.Single(second.Log));
            // Left alone past the home menu's idle time: a second copy plays no demo and saves nothing.
            second.StepSeconds(40f);
            second.PressKey(Key.Enter);
            Assert.True(Application.QuitRequested);
        }
        Assert.Equal(saved, File.ReadAllText(store));

        first.Reboot();
        Assert.True(Play.StepUntil(first, () => Play.MenuTakesKeys));
        Assert.Equal(70, managerdata.manager!.Getcoin());
    }

    /// <summary>Makes the folder read-only, also for root where the file system can mark it immutable; false where it stays writable.</summary>
    static bool MakeReadOnly(string folder)
    {
        if (OperatingSystem.IsWindows()) return false;
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        if (Writable(folder)) Run("chattr", "+i", folder);
        return !Writable(folder);
    }

    static void MakeWritable(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        Run("chattr", "-i", folder);
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    static bool Writable(string folder)
    {
        var probe = Path.Combine(folder, "probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        catch (IOException)
        {
            return false;
        }
    }

    static void Run(string tool, params string[] args)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(tool, args) { RedirectStandardError = true, UseShellExecute = false });
            process?.WaitForExit();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Not installed: the folder stays as it is, and the case is skipped.
        }
    }
}
