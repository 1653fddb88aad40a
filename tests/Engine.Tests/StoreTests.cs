/*
 * Exercises KeyValueStore against real files: what a save leaves on disk, what a boot loads, and
 * what happens when files are corrupt, blocked or replaced by links. xUnit makes a new instance
 * for each case, so each gets a folder of its own with a host booted on it. The store is static,
 * so tests call it directly and it works on the folder of the host booted last, unless a test sets
 * another. Reboot makes the store load again from disk as a new process would, dropping unsaved
 * changes, and host.Log then holds only the reports of the new boot. Many tests save two different
 * values first, which leaves the newer in the store file and the older in its .bak.
 */
using System.Text;

namespace YardRunner.Engine.Tests;

public sealed class StoreTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the name is ready when the host boots
    /// on it.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "yr-store-" + Guid.NewGuid().ToString("N"));
    readonly HeadlessHost host;

    public StoreTests() => host = new HeadlessHost(new SceneGame(() => { }), storeFolder: folder);

    /// <summary>
    /// The host goes first because it holds the lock file in this folder. Some tests have disposed
    /// it already, so a second Dispose must do no harm.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    string StorePath => Path.Combine(folder, KeyValueStore.FileName);

    string[] Leftovers(string pattern) => Directory.GetFiles(folder, pattern);

    /// <summary>Every file in the folder with its bytes, but the lock, which the host holds and no one reads.</summary>
    Dictionary<string, byte[]> SavedFiles() => Directory.GetFiles(folder)
        .Where(f => Path.GetFileName(f) != DataFolder.LockName).ToDictionary(f => f, File.ReadAllBytes);

    [Fact]
    public void Saved_keys_survive_a_reboot_and_unsaved_changes_do_not()
    {
        KeyValueStore.SetInt("coin", 120);
        KeyValueStore.SetInt("min", int.MinValue);
        KeyValueStore.SetInt("max", int.MaxValue);
        // A key holds one kind of value: setting the string replaces the int, so GetInt later
        // gives 0 rather than 5.
        KeyValueStore.SetInt("switched", 5);
        KeyValueStore.SetString("switched", "now a string");
        KeyValueStore.SetString("nowcharacter", "nvgirl");
        KeyValueStore.Save();
        // Set after the save, so these live only in memory and the reboot must bring back 120 and
        // no such key.
        KeyValueStore.SetInt("coin", 999);
        KeyValueStore.SetInt("unsaved", 1);

        host.Reboot();

        Assert.Equal(120, KeyValueStore.GetInt("coin"));
        Assert.Equal(int.MinValue, KeyValueStore.GetInt("min"));
        Assert.Equal(int.MaxValue, KeyValueStore.GetInt("max"));
        Assert.Equal("now a string", KeyValueStore.GetString("switched"));
        Assert.Equal(0, KeyValueStore.GetInt("switched"));
        Assert.Equal("nvgirl", KeyValueStore.GetString("nowcharacter"));
        Assert.False(KeyValueStore.HasKey("unsaved"));
        Assert.Equal("", KeyValueStore.GetString("missing"));
        Assert.Empty(host.Log);
    }

    [Fact]
    public void A_save_that_changes_nothing_leaves_the_file_and_its_backup_as_they_are_also_after_a_reboot()
    {
        // Two saves leave 2 in the store file and 1 in the backup.
        KeyValueStore.SetInt("coin", 1);
        KeyValueStore.Save();
        KeyValueStore.SetInt("coin", 2);
        KeyValueStore.Save();
        string backup = StorePath + ".bak";
        var before = (File.ReadAllText(StorePath), File.ReadAllText(backup));

        // Setting the value a key already has, and saving straight after a load, both count as no
        // change. If either rolled the file over, the backup would also hold 2 and the older 1
        // would be lost.
        KeyValueStore.SetInt("coin", 2);
        KeyValueStore.Save();
        host.Reboot();
        KeyValueStore.Save();
        Assert.Equal(before, (File.ReadAllText(StorePath), File.ReadAllText(backup)));

        // A real change still rolls the file over to the backup.
        KeyValueStore.SetInt("coin", 3);
        KeyValueStore.Save();
        // The backup now holds what the store file held before this save, the one with 2.
        Assert.Equal(before.Item1, File.ReadAllText(backup));
    }

    [Fact]
    public void Held_writes_are_read_back_never_reach_the_disk_and_are_all_dropped_together()
    {
        KeyValueStore.SetInt("coin", 120);
        KeyValueStore.SetString("name", "ada");
        KeyValueStore.SetInt("switched", 5);
        KeyValueStore.Save();
        // Taken after the save, so any write during the hold shows up as a difference in names or
        // bytes.
        var files = SavedFiles();

        KeyValueStore.HoldWrites();
        // Covers a changed int, a new key, a changed string and a key that switches from int to
        // string; dropping the hold has to undo each of them.
        KeyValueStore.SetInt("coin", 999);
        KeyValueStore.SetInt("new", 1);
        KeyValueStore.SetString("name", "bob");
        KeyValueStore.SetString("switched", "now a string");
        // Holding again keeps what was there at the first hold.
        KeyValueStore.HoldWrites();
        KeyValueStore.SetInt("coin", 5);
        KeyValueStore.Save();

        Assert.Equal((5, 1, "bob", "now a string"),
            (KeyValueStore.GetInt("coin"), KeyValueStore.GetInt("new"), KeyValueStore.GetString("name"), KeyValueStore.GetString("switched")));
        Assert.Equal(files, SavedFiles());

        // Goes back to the state at the first hold, so coin is 120; had the second hold taken its
        // own snapshot, it would be 999.
        KeyValueStore.DropHeldWrites();

        Assert.Equal((120, false, "ada", 5, ""),
            (KeyValueStore.GetInt("coin"), KeyValueStore.HasKey("new"), KeyValueStore.GetString("name"), KeyValueStore.GetInt("switched"), KeyValueStore.GetString("switched")));
        // Saves reach the disk again.
        KeyValueStore.SetInt("coin", 130);
        KeyValueStore.Save();
        host.Reboot();
        Assert.Equal(130, KeyValueStore.GetInt("coin"));
        Assert.Empty(host.Log);
    }

    [Fact]
    public void A_process_ended_while_writes_are_held_starts_again_from_the_disk_and_saves_to_it()
    {
        KeyValueStore.SetInt("coin", 120);
        KeyValueStore.Save();
        KeyValueStore.HoldWrites();
        KeyValueStore.SetInt("coin", 999);
        KeyValueStore.Save();

        // The hold is not dropped first. It must end with the process all the same, or the 7 saved
        // below would stay in memory and the second reboot would read 120.
        host.Reboot();

        Assert.Equal(120, KeyValueStore.GetInt("coin"));
        KeyValueStore.SetInt("coin", 7);
        KeyValueStore.Save();
        host.Reboot();
        Assert.Equal(7, KeyValueStore.GetInt("coin"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("say \"hi\" \\ back\\slash /")]
    [InlineData("line one\nline two\r\n\ttabbed")]
    [InlineData("\u0000\u0001\u001f\u007f")]
    [InlineData("héllo wörld, 你好, \U0001F682\U0001F3C3")]
    [InlineData("lone \uD800 high and \uDC00 low")]
    [InlineData("\"}, \"ints\": {\"coin\": 99999}, \"x\": {\"")]
    public void Odd_strings_round_trip_as_values_and_keys(string text)
    {
        // The same text goes in as a value and as a key, so both have to be escaped in the file. A
        // lone surrogate has no UTF-8 form and would come back as a replacement character if
        // written raw.
        KeyValueStore.SetString("value", text);
        KeyValueStore.SetInt(text, 7);
        KeyValueStore.Save();

        host.Reboot();

        Assert.Equal(text, KeyValueStore.GetString("value"));
        Assert.Equal(7, KeyValueStore.GetInt(text));
        // The last case, written unescaped, would close its string and add an ints section with a
        // coin of 99999.
        Assert.False(KeyValueStore.HasKey("coin"));
        Assert.Empty(host.Log);
    }

    [Fact]
    public void A_torn_save_is_ignored_and_removed()
    {
        KeyValueStore.SetInt("coin", 10);
        KeyValueStore.Save();
        // Stands for a process that ended while writing: the text stops in the middle of the JSON.
        // The boot must take the 10 from the whole file, and clear this one away without a report.
        File.WriteAllText(StorePath + ".tmp", "{\n  \"format\": 1,\n  \"ints\": {\"coin\": 5");

        host.Reboot();

        Assert.Equal(10, KeyValueStore.GetInt("coin"));
        Assert.Empty(Leftovers("*.tmp"));
        Assert.Empty(host.Log);
    }

    /// <summary>
    /// Some of these are not JSON or are cut short; others parse but break the format: an array at
    /// the root, a string or a fraction where an int belongs, a number above int.MaxValue
    /// (2147483647), a number where a string belongs, or a second document after the first.
    /// </summary>
    public static TheoryData<byte[]> CorruptFiles => new()
    {
        Array.Empty<byte>(),
        Encoding.UTF8.GetBytes("not json at all"),
        Encoding.UTF8.GetBytes("{\"format\": 1, \"ints\": {\"coin\": 1"),
        Encoding.UTF8.GetBytes("[1, 2]"),
        Encoding.UTF8.GetBytes("{\"ints\": {\"coin\": \"lots\"}}"),
        Encoding.UTF8.GetBytes("{\"ints\": {\"coin\": 1.5}}"),
        Encoding.UTF8.GetBytes("{\"ints\": {\"coin\": 99999999999}}"),
        Encoding.UTF8.GetBytes("{\"strings\": {\"name\": 3}}"),
        Encoding.UTF8.GetBytes("{\"ints\": {}} {\"ints\": {}}"),
        new byte[] { 0x7b, 0x22, 0xff, 0xfe, 0x22, 0x3a, 0x31, 0x7d },
    };

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void A_corrupt_file_is_kept_aside_reported_once_and_the_last_good_copy_is_used(byte[] corrupt)
    {
        // Leaves 200 in the store file and 100 in the backup, so reading 100 after the damage
        // proves that the backup was used.
        KeyValueStore.SetInt("coin", 100);
        KeyValueStore.Save();
        KeyValueStore.SetInt("coin", 200);
        KeyValueStore.Save();
        File.WriteAllBytes(StorePath, corrupt);

        host.Reboot();

        Assert.Equal(100, KeyValueStore.GetInt("coin"));
        var aside = Assert.Single(Leftovers(KeyValueStore.FileName + ".corrupt-*"));
        // The damaged bytes are kept exactly as they were, so a player's data can still be looked
        // at by hand.
        Assert.Equal(corrupt, File.ReadAllBytes(aside));
        var report = Assert.Single(host.Log);
        Assert.Contains(Path.GetFileName(aside), report);

        // The damaged file is no longer under the store's name, so a second boot finds the same
        // 100 and has nothing to report.
        host.Reboot();
        Assert.Equal(100, KeyValueStore.GetInt("coin"));
        Assert.Empty(host.Log);

        // Saving has to work normally again after the recovery, and its result must win over the
        // recovered 100.
        KeyValueStore.SetInt("coin", 300);
        KeyValueStore.Save();
        host.Reboot();
        Assert.Equal(300, KeyValueStore.GetInt("coin"));
        Assert.Empty(host.Log);
    }

    [Fact]
    public void A_file_kept_aside_stays_whole_beside_a_fresh_one_and_the_backup_is_left_alone()
    {
        KeyValueStore.SetInt("coin", 100);
        KeyValueStore.Save();
        KeyValueStore.SetInt("coin", 200);
        KeyValueStore.Save();
        var backup = File.ReadAllText(StorePath + ".bak");
        var old = File.ReadAllText(StorePath);

        // SaveAfresh moves the current file aside under a name with the given label, runs the
        // action on the keys and saves what they then are. It returns whether it saved, the name
        // of the kept file and the problem, if any.
        var (saved, aside, problem) = KeyValueStore.SaveAfresh("reset", static () =>
        {
            KeyValueStore.DeleteAll();
            KeyValueStore.SetInt("fresh", 1);
        });

        Assert.Equal((true, null), (saved, problem));
        // The name carries the time to the second, which is why two calls close together need
        // something more to tell them apart.
        Assert.Matches(@"^store\.json\.reset-\d{8}T\d{6}Z$", aside);
        Assert.Equal(old, File.ReadAllText(Path.Combine(folder, aside!)));
        // An ordinary save would have put the file with 200 here and lost the 100; a fresh one
        // keeps the old file aside instead.
        Assert.Equal(backup, File.ReadAllText(StorePath + ".bak"));
        host.Reboot();
        Assert.Equal((0, 1), (KeyValueStore.GetInt("coin"), KeyValueStore.GetInt("fresh")));
        Assert.Empty(host.Log);

        // Twice within a second, each copy gets a name of its own; with no file at all there is nothing to keep.
        Assert.NotEqual(aside, KeyValueStore.SaveAfresh("reset", static () => { }).keptAs);
        File.Delete(StorePath);
        var none = KeyValueStore.SaveAfresh("reset", static () => { });
        // Having nothing to keep is still a success, so saved is true while the name is null.
        Assert.Equal((true, null), (none.saved, none.keptAs));
        Assert.Empty(host.Log);
    }

    /// <summary>Ways a fresh save fails half-way: the new file cannot be written (a full disk), or the old one cannot be moved aside.</summary>
    public static TheoryData<string> AfreshFailures => new() { "disk full", "file cannot be moved" };

    [Theory]
    [MemberData(nameof(AfreshFailures))]
    public void A_fresh_save_that_fails_leaves_the_disk_and_every_key_as_they_were(string how)
    {
        // An int and a string, so that the check on memory covers both kinds of key.
        KeyValueStore.SetInt("coin", 100);
        KeyValueStore.SetString("name", "ada");
        KeyValueStore.Save();
        KeyValueStore.SetInt("coin", 200);
        KeyValueStore.Save();
        var files = SavedFiles();
        // Swaps the static step that writes the file for one that throws, so the failure comes
        // without filling a disk.
        if (how == "disk full") KeyValueStore.WriteOut = static (_, _) => throw new IOException("No space left on device");

        // A name to keep the old file as in a folder that does not exist: the move aside fails.
        var (saved, keptAs, problem) = KeyValueStore.SaveAfresh(how == "disk full" ? "reset" : "missing/reset", static () =>
        {
            // Whatever this does to memory has to be undone when the save fails, or the next
            // ordinary save would write the emptied store to disk.
            KeyValueStore.DeleteAll();
            KeyValueStore.SetInt("fresh", 1);
        });

        Assert.False(saved);
        Assert.Null(keptAs);
        Assert.NotNull(problem);
        // Read before the reboot, so these come from memory: 200 and ada are back and the new key
        // is gone.
        Assert.Equal((200, "ada", false), (KeyValueStore.GetInt("coin"), KeyValueStore.GetString("name"), KeyValueStore.HasKey("fresh")));
        host.Reboot();
        Assert.Equal(200, KeyValueStore.GetInt("coin"));
        // Each file that was there before must still be there. Names added since are left out of
        // the comparison, and contents are compared for the store file alone.
        Assert.Equal(files.Keys.Order(), SavedFiles().Keys.Where(files.ContainsKey).Order());
        Assert.Equal(files[StorePath], File.ReadAllBytes(StorePath));
        Assert.Empty(host.Log);
    }

    [Fact]
    public void With_no_good_copy_left_the_store_starts_empty()
    {
        KeyValueStore.SetInt("coin", 100);
        KeyValueStore.Save();
        KeyValueStore.Save();
        File.WriteAllText(StorePath, "garbage");
        // Written directly, so there is a bad backup whether or not the saves above made one.
        File.WriteAllText(StorePath + ".bak", "more garbage");

        host.Reboot();

        Assert.False(KeyValueStore.HasKey("coin"));
        // Both files are kept aside, but the player gets a single report that covers the two.
        Assert.Equal(2, Leftovers("*.corrupt-*").Length);
        Assert.Contains("defaults", Assert.Single(host.Log));
    }

    [Theory]
    [InlineData(".tmp")]
    [InlineData(".bak")]
    [InlineData("")]
    public void A_link_planted_beside_the_store_is_replaced_and_its_target_never_written(string suffix)
    {
        // Lies outside the test's folder, so Dispose does not remove it and the finally block has
        // to.
        var elsewhere = Path.Combine(Path.GetTempPath(), "yr-elsewhere-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(elsewhere, "the player's own file");
        try
        {
            KeyValueStore.SetInt("coin", 1);
            KeyValueStore.Save();
            // File.Delete does nothing when the file is missing, so this also serves the suffixes
            // that a first save leaves no file for. The name must be free before a link can be
            // made there.
            File.Delete(StorePath + suffix);
            File.CreateSymbolicLink(StorePath + suffix, elsewhere);

            // A changed value forces a real save. Opening the linked name for writing would follow
            // the link and overwrite the target, so the store has to replace the link itself.
            KeyValueStore.SetInt("coin", 2);
            KeyValueStore.Save();
            KeyValueStore.Save();

            Assert.Equal("the player's own file", File.ReadAllText(elsewhere));
            host.Reboot();
            Assert.Equal(2, KeyValueStore.GetInt("coin"));
            Assert.Empty(host.Log);
        }
        finally
        {
            File.Delete(elsewhere);
        }
    }

    [Fact]
    public void A_backup_that_cannot_be_replaced_is_logged_once_and_saving_goes_on()
    {
        KeyValueStore.SetInt("coin", 1);
        KeyValueStore.Save();
        // The first save had no older file to roll over, so this name is still free. A directory
        // with a file in it cannot be replaced by a file, so each later rollover fails.
        Directory.CreateDirectory(StorePath + ".bak");
        File.WriteAllText(Path.Combine(StorePath + ".bak", "inside.txt"), "kept");

        // Two changed values make two real saves, both with a failing backup, yet the log may hold
        // just one line.
        KeyValueStore.SetInt("coin", 2);
        KeyValueStore.Save();
        KeyValueStore.SetInt("coin", 3);
        KeyValueStore.Save();

        Assert.Contains("backup", Assert.Single(host.Log));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(StorePath + ".bak", "inside.txt")));
        // Shows that the store file itself was written both times, although its backup was not.
        host.Reboot();
        Assert.Equal(3, KeyValueStore.GetInt("coin"));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_logged_once_and_keeps_memory()
    {
        KeyValueStore.Folder = Path.Combine(folder, "blocked");
        // A file under the folder's name means that the folder can neither be created nor hold a
        // store.
        File.WriteAllText(KeyValueStore.Folder, "a file where the folder should be");
        KeyValueStore.SetInt("coin", 5);

        // Both saves fail; the second must not add another line to the log.
        KeyValueStore.Save();
        KeyValueStore.Save();

        Assert.Equal(5, KeyValueStore.GetInt("coin"));
        Assert.Contains("could not be written", Assert.Single(host.Log));
    }

    [Fact]
    public void A_host_removes_the_temp_folder_it_made_but_not_a_folder_it_was_given()
    {
        // This host boots while the class's own is still running, and the static store moves to
        // its folder, so the coin below is saved there and not in the class's folder.
        using var own = new HeadlessHost(new SceneGame(() => { }));
        KeyValueStore.SetInt("coin", 1);
        KeyValueStore.Save();
        Assert.True(File.Exists(Path.Combine(own.StoreFolder, KeyValueStore.FileName)));
        // The using statement disposes this host again at the end of the test, so disposing twice
        // has to work.
        own.Dispose();
        Assert.False(Directory.Exists(own.StoreFolder));

        // The class's own host lets go of its folder first, or the one given it would find the game already running there.
        host.Dispose();
        using var given = new HeadlessHost(new SceneGame(() => { }), storeFolder: folder);
        KeyValueStore.Save();
        given.Dispose();
        // The coin saved earlier went to the other host's folder, so this file is not left from
        // that save.
        Assert.True(File.Exists(StorePath));
    }

    [Fact]
    public void What_a_hosts_own_folder_is_given_before_the_first_load_is_what_it_loads_whatever_the_process_held()
    {
        // Left unsaved in the static store, to show that a new host does not carry over what an
        // earlier one had in memory.
        KeyValueStore.SetInt("left over", 1);
        using var own = new HeadlessHost(new SceneGame(() => { }), new HeadlessOptions
        {
            PrepareStore = () =>
            {
                // Runs inside PrepareStore, so the old keys must be cleared before the callback
                // and not merely by the load that follows it.
                Assert.False(KeyValueStore.HasKey("left over"));
                KeyValueStore.SetInt("coin", 7);
                KeyValueStore.Save();
            },
        });
        Assert.Equal(7, KeyValueStore.GetInt("coin"));
        Assert.True(File.Exists(Path.Combine(own.StoreFolder, KeyValueStore.FileName)));

        // Not saved, so the reboot has to bring back the 7 that PrepareStore put on disk.
        KeyValueStore.SetInt("coin", 8);
        own.Reboot();
        Assert.Equal(7, KeyValueStore.GetInt("coin"));
        own.Dispose();
        Assert.False(Directory.Exists(own.StoreFolder));
    }

    /// <summary>
    /// An absolute path is used with the game's folder added. An empty or relative one is ignored,
    /// and the null here stands for the fallback under the home folder.
    /// </summary>
    [Theory]
    [InlineData("/srv/data", "/srv/data/YardRunner")]
    [InlineData("", null)]
    [InlineData("relative/data", null)]
    public void The_default_folder_follows_XDG_DATA_HOME(string dataHome, string? expected)
    {
        // Environment variables belong to the whole process, so the finally block puts both back.
        // One that was not set reads as null, and setting null removes it again.
        var before = (data: Environment.GetEnvironmentVariable("XDG_DATA_HOME"), home: Environment.GetEnvironmentVariable("HOME"));
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", dataHome);
            // A home of the test's own, so the boot reads no real player's store.
            Environment.SetEnvironmentVariable("HOME", folder);
            // Booted as the desktop boots, naming no folder.
            GameHost.Boot(new SceneGame(() => { }), new NoDevices(), new BootOptions());
            // On Unix .NET takes this from HOME, so there it is the test's own folder set above.
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(expected ?? Path.Combine(home, ".local", "share", "YardRunner"), KeyValueStore.Folder);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", before.data);
            Environment.SetEnvironmentVariable("HOME", before.home);
        }
    }

    /// <summary>Each system's own place, unless a player's earlier copy left its save only in the XDG place.</summary>
    [Theory]
    [InlineData("Linux", "", "xdg")]
    [InlineData("Linux", "xdg", "xdg")]
    [InlineData("Windows", "", "local")]
    [InlineData("Windows", "xdg", "xdg")]
    [InlineData("Windows", "xdg.bak", "xdg")]
    [InlineData("Windows", "xdg local", "local")]
    [InlineData("Windows", "xdg noappdata", "xdg")]
    [InlineData("MacOS", "", "support")]
    [InlineData("MacOS", "xdg", "xdg")]
    [InlineData("MacOS", "xdg support", "support")]
    public void The_default_folder_is_the_systems_own_unless_an_old_save_is_only_in_the_xdg_place(
        string system, string saves, string expected)
    {
        var home = Path.Combine(folder, "home");
        var local = Path.Combine(home, "AppData", "Local");
        var places = new Dictionary<string, string>
        {
            ["xdg"] = Path.Combine(home, ".local", "share", "YardRunner"),
            ["local"] = Path.Combine(local, "YardRunner"),
            ["support"] = Path.Combine(home, "Library", "Application Support", "YardRunner"),
        };
        // The saves text lists places separated by spaces: with "xdg local" both get a store file,
        // with "xdg.bak" only a backup is left in the first. The word noappdata names no place; it
        // is skipped here and read further down.
        foreach (var save in saves.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(s => s != "noappdata"))
        {
            // Cuts the four characters of .bak off the end, so "xdg.bak" becomes the place xdg and
            // the suffix .bak.
            var (place, suffix) = save.EndsWith(".bak", StringComparison.Ordinal) ? (save[..^4], ".bak") : (save, "");
            Directory.CreateDirectory(places[place]);
            File.WriteAllText(Path.Combine(places[place], KeyValueStore.FileName + suffix), "{}");
        }
        // An empty path stands for a Windows that reports no local data folder; the store then has
        // to stay in the XDG place.
        var appData = saves.Contains("noappdata", StringComparison.Ordinal) ? "" : local;

        // The platform and the paths are passed in, so each system's rule can be checked on any
        // machine. On Windows and macOS an old save or backup wins only while the system's own
        // place has none: "xdg" gives xdg, "xdg local" gives local.
        Assert.Equal(places[expected], KeyValueStore.DefaultFolder(Enum.Parse<KeyValueStore.Platform>(system), home, xdgDataHome: null, appData));
    }

    /// <summary>
    /// Lets GameHost.Boot run without a window or input devices: each read gives a new InputFrame
    /// with nothing set by the test, and drawing does nothing.
    /// </summary>
    sealed class NoDevices : IBackend
    {
        public void Attach() { }
        public InputFrame ReadInput() => new();
        public void Draw() { }
    }
}
