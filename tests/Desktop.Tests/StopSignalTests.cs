using System.Diagnostics;
using System.Runtime.InteropServices;

namespace YardRunner.Desktop.Tests;

/// <summary>The built game in its window, stopped by the system as closing a terminal, Ctrl+C or a kill stops it.</summary>
public sealed partial class StopSignalTests : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), "yardrunner-stop-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int pid, int signal);

    [SkippableTheory]
    [InlineData(1)] // SIGHUP: the terminal was closed
    [InlineData(2)] // SIGINT: Ctrl+C
    [InlineData(15)] // SIGTERM: a polite kill
    public void A_stop_from_the_system_ends_the_game_as_quit_does(int signal)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the signals are sent the Linux way");
        Skip.IfNot(Display.IsAvailable(out var reason), "No display, so the game cannot be started: " + reason);
        var exe = Path.Combine(AppContext.BaseDirectory, "YardRunner");
        var start = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "--data", data, "--autoplay", "--seed", "5" }) start.ArgumentList.Add(arg);
        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        // The window is open once raylib's scratch folder stands; the boot that follows is stopped as well as play is.
        var scratch = Path.Combine(Path.GetTempPath(), "yardrunner-raylib-" + game.Id);
        var watch = Stopwatch.StartNew();
        while (!Directory.Exists(scratch) && !game.HasExited && watch.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(50);
        Thread.Sleep(1500);
        Assert.False(game.HasExited, "the game ended by itself");
        Assert.Equal(0, Kill(game.Id, signal));
        if (!game.WaitForExit(30_000))
        {
            game.Kill();
            Assert.Fail("the game did not stop");
        }
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}: {errors.Result}{output.Result}");
        Assert.True(File.Exists(Path.Combine(data, "store.json")), "nothing was saved");
        Assert.False(Directory.Exists(scratch), "raylib's scratch folder was left behind");
    }
}
