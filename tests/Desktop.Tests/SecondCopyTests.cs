using System.Diagnostics;
using YardRunner.Engine;

namespace YardRunner.Desktop.Tests;

/// <summary>The built game started on a data folder that another copy of the game already holds.</summary>
public sealed class SecondCopyTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "yardrunner-second-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void A_second_copy_says_the_game_is_already_running_leaves_the_saves_alone_and_ends_with_1()
    {
        Skip.IfNot(Display.IsAvailable(out var reason), "No display, so the second copy cannot open its window: " + reason);
        using var first = new DataFolder();
        Assert.True(first.Hold(folder));
        var store = Path.Combine(folder, KeyValueStore.FileName);
        const string saved = """{"format": 1, "ints": {"coin": 70}, "strings": {}}""";
        File.WriteAllText(store, saved);
        File.WriteAllText(store + ".tmp", "the first copy's save, half-way");

        var exe = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "YardRunner.exe" : "YardRunner");
        var start = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add("--data");
        start.ArgumentList.Add(folder);
        using var second = Process.Start(start)!;
        try
        {
            var said = Task.Run(() =>
            {
                while (second.StandardOutput.ReadLine() is { } line)
                    if (line.Contains("already running")) return line;
                return null;
            });
            Assert.True(said.Wait(TimeSpan.FromSeconds(30)), "the second copy said nothing");
            Assert.Contains(folder, said.Result);
            // Its window shows the busy screen until the player closes it; a polite kill ends it as closing does.
            using (var term = Process.Start("kill", ["-TERM", second.Id.ToString()])) term.WaitForExit();
            Assert.True(second.WaitForExit(30_000), "the second copy did not end");
            Assert.Equal(1, second.ExitCode);
        }
        finally
        {
            if (!second.HasExited) second.Kill();
        }
        Assert.Equal(saved, File.ReadAllText(store));
        Assert.Equal("the first copy's save, half-way", File.ReadAllText(store + ".tmp"));
        // No backup, nothing set aside, no log of its own: only the first copy's files.
        Assert.Equal([DataFolder.LogName, KeyValueStore.FileName, KeyValueStore.FileName + ".tmp", DataFolder.LockName],
            Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }
}
