using System.Diagnostics;

namespace YardRunner.Engine.Tests;

/// <summary>A child process saves the store over and over and is killed at random moments, as a crash or a power cut would.</summary>
public sealed class SaveKillTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "yr-kill-" + Guid.NewGuid().ToString("N"));

    const int Children = 4;

    string Folder(int child) => Path.Combine(root, "data" + child);

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Killed_mid_save_the_store_boots_without_loss_and_its_backup_is_always_readable()
    {
        // The fixed seed repeats the same list of delays, 0 to 29 ms, on each run; where in a save
        // the kill lands still varies.
        var random = new Random(14);
        var before = new int[Children];
        for (int round = 0; round < 15; round++)
        {
            SaveUntilKilled(TimeSpan.FromMilliseconds(random.Next(0, 30)));

            for (int child = 0; child < Children; child++)
            {
                string kill = $"round {round}, child {child}";
                var backup = Path.Combine(Folder(child), KeyValueStore.FileName + ".bak");
                // A child may be killed before it has a backup, so a missing one is accepted; one
                // that exists must read whole and hold a count above 0.
                if (File.Exists(backup)) Assert.True(ReadsWhole(backup) > 0, $"{kill}: the backup is not readable");

                using var host = new HeadlessHost(new SceneGame(() => { }), storeFolder: Folder(child));
                Assert.Empty(host.Log);
                int count = KeyValueStore.GetInt("count");
                Assert.True(count >= before[child], $"{kill}: the store went back from {before[child]} to {count}");
                before[child] = count;
            }
        }
        for (int child = 0; child < Children; child++)
        {
            Assert.True(before[child] > 0);
            Assert.Empty(Directory.GetFiles(Folder(child), "*.corrupt-*"));
        }
    }

    /// <summary>Starts the saving children, lets each get through its first save, and kills them all a moment later.</summary>
    void SaveUntilKilled(TimeSpan after)
    {
        var children = new List<Process>();
        try
        {
            for (int child = 0; child < Children; child++) children.Add(StartSaving(Folder(child)));
            foreach (var child in children) WaitForFirstSave(child);
            Thread.Sleep(after);
        }
        finally
        {
            foreach (var child in children)
            {
                child.Kill();
                child.WaitForExit();
                child.Dispose();
            }
        }
    }

    /// <summary>A child process that boots on the folder and saves there over and over for 30 s.</summary>
    internal static Process StartSaving(string folder)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "YardRunner.SaveLoop.dll"));
        start.ArgumentList.Add(folder);
        return Process.Start(start)!;
    }

    internal static void WaitForFirstSave(Process child)
    {
        var saving = child.StandardOutput.ReadLineAsync();
        Assert.True(saving.Wait(TimeSpan.FromSeconds(20)), "a child never saved");
        Assert.Equal("saving", saving.Result);
    }

    /// <summary>Boots a store of its own on a copy of the file; the count it holds, or 0 if it did not read whole.</summary>
    static int ReadsWhole(string file)
    {
        // Two levels up from the backup is root, so the scratch folder sits beside the data
        // folders and booting there leaves them untouched.
        var scratch = Path.Combine(Path.GetDirectoryName(Path.GetDirectoryName(file))!, "scratch");
        Directory.CreateDirectory(scratch);
        try
        {
            // The copy takes the store's main file name, so the boot reads it as the store itself,
            // with no other copy to fall back on.
            File.Copy(file, Path.Combine(scratch, KeyValueStore.FileName), overwrite: true);
            using var host = new HeadlessHost(new SceneGame(() => { }), storeFolder: scratch);
            return host.Log.Count == 0 ? KeyValueStore.GetInt("count") : 0;
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }
}
