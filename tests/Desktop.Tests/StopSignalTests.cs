using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace YardRunner.Desktop.Tests;

/// <summary>The built game in its window, stopped by the system as closing a terminal, Ctrl+C or a kill stops it.</summary>
public sealed partial class StopSignalTests : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), "yardrunner-stop-" + Guid.NewGuid().ToString("N"));
    static readonly string Built = Path.Combine(AppContext.BaseDirectory, "YardRunner");
    static readonly string[] Play = ["--autoplay", "--seed", "5"];

    public void Dispose()
    {
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int pid, int signal);

    [LibraryImport("libc", EntryPoint = "posix_openpt", SetLastError = true)]
    private static partial int OpenTerminal(int flags);

    [LibraryImport("libc", EntryPoint = "grantpt")]
    private static partial int Grant(int fd);

    [LibraryImport("libc", EntryPoint = "unlockpt")]
    private static partial int Unlock(int fd);

    [LibraryImport("libc", EntryPoint = "ptsname_r")]
    private static unsafe partial int TerminalName(int fd, byte* name, nint length);

    [LibraryImport("libc", EntryPoint = "read", SetLastError = true)]
    private static unsafe partial nint Read(int fd, byte* buffer, nint count);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);

    static void SkipWithoutWindow()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the signals and terminals are the Linux ones");
        Skip.IfNot(Display.IsAvailable(out var reason), "No display, so the game cannot be started: " + reason);
    }

    [SkippableTheory]
    [InlineData(1)] // SIGHUP: the terminal was closed
    [InlineData(2)] // SIGINT: Ctrl+C
    [InlineData(15)] // SIGTERM: a polite kill
    public void A_stop_from_the_system_ends_the_game_as_quit_does(int signal)
    {
        SkipWithoutWindow();
        var start = new ProcessStartInfo(Built) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "--data", data }.Concat(Play)) start.ArgumentList.Add(arg);
        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        var scratch = WaitForWindow(game);
        Assert.Equal(0, Kill(game.Id, signal));
        EndedAsQuit(game, scratch, () => errors.Result + output.Result);
    }

    [SkippableFact]
    public unsafe void Closing_the_terminal_the_game_runs_in_ends_it_as_quit_does()
    {
        SkipWithoutWindow();
        const int readWrite = 2, noControllingTerminal = 0x100, nonBlocking = 0x800, closedOnExec = 0x80000;
        // Closed on exec: a game that kept this end open would never see its terminal go.
        int terminal = OpenTerminal(readWrite | noControllingTerminal | nonBlocking | closedOnExec);
        Assert.True(terminal >= 0 && Grant(terminal) == 0 && Unlock(terminal) == 0, "no pseudo-terminal");
        var name = new byte[128];
        fixed (byte* p = name) Assert.Equal(0, TerminalName(terminal, p, name.Length));
        // A session of its own whose terminal is this one, as a terminal window starts a shell and the shell the game.
        var start = new ProcessStartInfo("setsid") { UseShellExecute = false };
        foreach (var arg in new[] { "sh", "-c", "exec \"$0\" \"$@\" <>\"$TERMINAL\" >&0 2>&0", Built, "--data", data }.Concat(Play))
            start.ArgumentList.Add(arg);
        start.Environment["TERMINAL"] = Encoding.ASCII.GetString(name, 0, Array.IndexOf(name, (byte)0));
        using var game = Process.Start(start)!;
        // The terminal shows what the game prints; read it so the game never waits on a full screen.
        var shown = new StringBuilder();
        bool reading = true;
        var reader = new Thread(() =>
        {
            var buffer = new byte[4096];
            while (Volatile.Read(ref reading))
            {
                nint n;
                fixed (byte* p = buffer) n = Read(terminal, p, buffer.Length);
                if (n > 0) lock (shown) shown.Append(Encoding.UTF8.GetString(buffer, 0, (int)n));
                else Thread.Sleep(20);
            }
        });
        reader.Start();
        string scratch;
        try { scratch = WaitForWindow(game); }
        finally
        {
            Volatile.Write(ref reading, false);
            reader.Join();
            Close(terminal);
        }
        EndedAsQuit(game, scratch, () => { lock (shown) return shown.ToString(); });
    }

    /// <summary>raylib's scratch folder, once it stands: the window is open, and the boot that follows is stopped as well as play is.</summary>
    static string WaitForWindow(Process game)
    {
        var scratch = Path.Combine(Path.GetTempPath(), "yardrunner-raylib-" + game.Id);
        var watch = Stopwatch.StartNew();
        while (!Directory.Exists(scratch) && !game.HasExited && watch.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(50);
        Thread.Sleep(1500);
        Assert.False(game.HasExited, "the game ended by itself");
        return scratch;
    }

    void EndedAsQuit(Process game, string scratch, Func<string> printed)
    {
        if (!game.WaitForExit(30_000))
        {
            game.Kill();
            Assert.Fail("the game did not stop");
        }
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}: {printed()}");
        Assert.True(File.Exists(Path.Combine(data, "store.json")), "nothing was saved");
        Assert.False(Directory.Exists(scratch), "raylib's scratch folder was left behind");
    }
}
