using System.Buffers.Binary;
using System.Diagnostics;
using YardRunner.Engine;

namespace YardRunner.Desktop.Tests;

/// <summary>The built game started as a process, as a player starts it, with no display to open a window on.</summary>
public sealed class CommandLineTests : IDisposable
{
    readonly string scratch = Path.Combine(Path.GetTempPath(), "yardrunner-cli-" + Guid.NewGuid().ToString("N"));

    public CommandLineTests() => Directory.CreateDirectory(scratch);

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    static (int code, string[] output, string[] errors) Start(params string[] args)
    {
        var exe = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "YardRunner.exe" : "YardRunner");
        var start = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(30_000), "the game did not exit");
        static string[] Lines(Task<string> text) => text.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return (process.ExitCode, Lines(output), Lines(errors));
    }

    [Fact]
    public void Help_gives_every_option_a_line_and_exits_0_without_a_display()
    {
        var (code, output, errors) = Start("--help");
        Assert.Equal(0, code);
        Assert.Empty(errors);
        foreach (var option in new[] { "--help", "--autoplay", "--seed N", "--fullscreen", "--windowed", "--data DIR", "--icon FILE" })
            Assert.Single(output, line => line.TrimStart().StartsWith(option + " ", StringComparison.Ordinal));
        // Where the log is, for a player asked for it after something went wrong.
        Assert.Single(output, line => line.Contains(DataFolder.LogName));
    }

    [Theory]
    [InlineData("--bogus", "'--bogus'")]
    [InlineData("--autoplay --fast", "'--fast'")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--seed x", "'x'")]
    [InlineData("--seed -1", "'-1'")]
    [InlineData("--seed 2147483648", "'2147483648'")]
    [InlineData("--data", "--data needs a value")]
    public void A_wrong_option_or_value_is_one_line_that_names_it_and_exit_2(string args, string named)
    {
        var (code, output, errors) = Start(args.Split(' '));
        Assert.Equal(Program.UsageError, code);
        Assert.Empty(output);
        Assert.Contains(named, Assert.Single(errors));
    }

    [Fact]
    public void A_save_folder_that_cannot_be_made_is_one_line_and_exit_2()
    {
        var file = Path.Combine(scratch, "a file");
        File.WriteAllText(file, "");
        var (code, _, errors) = Start("--data", Path.Combine(file, "saves"));
        Assert.Equal(Program.UsageError, code);
        Assert.StartsWith("--data: ", Assert.Single(errors));
    }

    [Fact]
    public void A_missing_save_folder_is_made_before_the_window_is_looked_for()
    {
        var folder = Path.Combine(scratch, "new", "saves");
        var (code, _, errors) = Start("--data", folder, "--seed", "12", "--fullscreen");
        // No display here, so the start ends at the window, after the options were taken.
        Assert.Equal(1, code);
        Assert.Contains("display", Assert.Single(errors));
        Assert.True(Directory.Exists(folder));
    }

    [Fact]
    public void The_icon_is_written_as_a_square_png_without_a_display()
    {
        var png = Path.Combine(scratch, "icon.png");
        var (code, _, _) = Start("--icon", png);
        Assert.Equal(0, code);
        var bytes = File.ReadAllBytes(png);
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(bytes, 12, 4));
        Assert.Equal(WindowOptions.IconSize, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)));
        Assert.Equal(WindowOptions.IconSize, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
    }

    [Fact]
    public void Options_are_read_in_order_and_a_later_one_wins()
    {
        var launch = CommandLine.Parse(["--fullscreen", "--seed", "7", "--windowed", "--seed", "0012", "--data", "saves", "--autoplay"], out var error);
        Assert.Equal("", error);
        Assert.Equal(new Launch { Seed = 12, Fullscreen = false, DataFolder = Path.GetFullPath("saves"), Autoplay = true }, launch);
    }
}
