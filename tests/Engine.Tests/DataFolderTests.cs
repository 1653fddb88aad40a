/*
 * Checks who may write to a data folder when several hosts use it, and which log files remain
 * there. Two hosts on one folder in the same process act as two copies of the game, and a child
 * process covers a copy that is killed. FolderInUse tells the outcome of the latest boot or
 * reboot, so it is read straight after one.
 */
namespace YardRunner.Engine.Tests;

/// <summary>One copy of the game per data folder, and the log it keeps there.</summary>
public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// A new name for each test, since xUnit builds a new instance of the class for each.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "yr-folder-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static HeadlessHost Host(string folder) => new(new SceneGame(() => { }), storeFolder: folder);

    string At(string name) => Path.Combine(folder, name);

    /// <summary>The files a second copy must leave as they are; the lock is held and read by no one.</summary>
    Dictionary<string, byte[]> Files() => Directory.GetFiles(folder)
        .Where(f => Path.GetFileName(f) != DataFolder.LockName).ToDictionary(f => f, File.ReadAllBytes);

    [Fact]
    public void A_second_copy_on_the_folder_says_the_game_is_already_running_and_leaves_every_file_alone()
    {
        using var first = Host(folder);
        KeyValueStore.SetInt("coin", 5);
        KeyValueStore.Save();
        KeyValueStore.SetInt("coin", 6);
        KeyValueStore.Save();
        // The first copy's save half-way: a second copy that boots must not take it for a leftover.
        File.WriteAllText(At(KeyValueStore.FileName + ".tmp"), "half a save");
        var before = Files();

        using (var second = Host(folder))
        {
            Assert.True(GameHost.FolderInUse);
            var line = Assert.Single(second.Log);
            Assert.Contains("already running", line);
            Assert.Contains(folder, line);
            Assert.False(KeyValueStore.HasKey("coin"));
            // The second copy may change its values in memory, but neither this save nor the
            // reboot may reach the disk.
            KeyValueStore.SetInt("coin", 0);
            KeyValueStore.Save();
            second.Reboot();
            Assert.True(GameHost.FolderInUse);
            Assert.Equal(before, Files());
        }

        // The first copy still holds the folder; once it lets go, the next start has it.
        first.Reboot();
        Assert.False(GameHost.FolderInUse);
        // Read back from disk: the last value the first copy saved, not the 0 set by the second.
        Assert.Equal(6, KeyValueStore.GetInt("coin"));
        Assert.Empty(first.Log);
        first.Dispose();
        using var next = Host(folder);
        Assert.False(GameHost.FolderInUse);
        Assert.Equal(6, KeyValueStore.GetInt("coin"));
    }

    [Fact]
    public void A_copy_killed_while_it_holds_the_folder_leaves_it_free_for_the_next_start()
    {
        var child = SaveKillTests.StartSaving(folder);
        try
        {
            // Waits until the child has saved, so it surely holds the folder before the host here
            // tries for it.
            SaveKillTests.WaitForFirstSave(child);
            using var host = Host(folder);
            Assert.True(GameHost.FolderInUse);

            child.Kill();
            child.WaitForExit();
            host.Reboot();
            Assert.False(GameHost.FolderInUse);
            Assert.True(KeyValueStore.GetInt("count") > 0);
            Assert.Empty(host.Log);
        }
        finally
        {
            // Reached with the child still alive if a check failed before the kill. Left running,
            // it would go on using the folder that Dispose deletes.
            if (!child.HasExited) child.Kill();
            child.Dispose();
        }
    }

    [Fact]
    public void The_log_beside_the_saves_holds_the_last_five_starts_and_a_second_copy_adds_to_none()
    {
        using var host = Host(folder);
        Debug.Log("start 1");
        // The boot is start 1 and six reboots follow, so of seven starts 3 to 7 are kept.
        for (int start = 2; start <= 7; start++)
        {
            host.Reboot();
            Debug.Log("start " + start);
        }
        using (Host(folder)) Debug.Log("second copy");

        // In ordinal order digits come before letters, which puts log.txt last.
        var logs = Directory.GetFiles(folder, "log*").Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(["log.1.txt", "log.2.txt", "log.3.txt", "log.4.txt", "log.txt"], logs);
        for (int back = 0; back < DataFolder.LogsKept; back++)
        {
            // A single line per file also shows that the second copy's line went into none. With
            // back 0 it is start 7, with back 4 start 3.
            var line = Assert.Single(File.ReadAllLines(At(DataFolder.OldLogName(back))));
            Assert.Matches($@"^\d{{4}}-\d\d-\d\dT\d\d:\d\d:\d\dZ start {7 - back}$", line);
        }
    }

    [Fact]
    public void A_log_that_floods_stops_at_its_cap_on_disk_and_memory_keeps_only_the_latest_lines()
    {
        using var host = Host(folder);
        var padding = new string('x', 200);
        // Twice the lines that would fill the cap by their padding alone, so the cap is certainly
        // passed.
        int lines = (int)(DataFolder.LogBytes / padding.Length) * 2;
        for (int i = 0; i < lines; i++) Debug.Log($"{i} {padding}");

        Assert.Equal(Debug.LinesKept, host.Log.Count);
        Assert.Equal($"{lines - 1} {padding}", host.Log[^1]);
        var file = new FileInfo(At(DataFolder.LogName));
        // The file may end up to two lines short, as a line that does not fit is left out, or
        // slightly over because of the closing note.
        Assert.InRange(file.Length, DataFolder.LogBytes - 2 * padding.Length, DataFolder.LogBytes + 100);
        Assert.Contains("stops here", File.ReadLines(file.FullName).Last());
        // What is said after that is still seen by the host.
        Debug.Log("later");
        Assert.Equal("later", host.Log[^1]);
    }
}
