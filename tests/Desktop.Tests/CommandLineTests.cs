/*
 * Starts the built executable with given arguments and checks its exit code and what it writes to
 * standard output and standard error. Start goes through StartWith, which takes the display
 * variables away, so a run that needs a window ends with an error instead of opening one. Failures
 * are expected as a single line on standard error, with the usage code for a bad option or path
 * and 1 for an unplayable record or an unreachable display. The last test calls the parser
 * directly, without a process.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using YardRunner.Engine;

namespace YardRunner.Desktop.Tests;

/// <summary>The built game started as a process, as a player starts it, with no display to open a window on.</summary>
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case has its own folder, and the
    /// random name keeps parallel runs apart.
    /// </summary>
    readonly string scratch = Path.Combine(Path.GetTempPath(), "yardrunner-cli-" + Guid.NewGuid().ToString("N"));

    public CommandLineTests() => Directory.CreateDirectory(scratch);

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    static readonly string Built = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "YardRunner.exe" : "YardRunner");

    static (int code, string[] output, string[] errors) Start(params string[] args) => StartWith(Built, new(), args);

    /// <summary>Starts <paramref name="exe"/> with no display but the variables in <paramref name="environment"/> (null removes one).</summary>
    internal static (int code, string[] output, string[] errors) StartWith(string exe, Dictionary<string, string?> environment, params string[] args)
    {
        var start = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Adding arguments one by one keeps a path with spaces, such as "a file", a single
        // argument.
        foreach (var arg in args) start.ArgumentList.Add(arg);
        // The child inherits this process's environment, so on a desktop the game would find the
        // display and open a window. The caller's variables are set after the removal, so a test
        // can give one back.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        foreach (var (name, value) in environment) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        // Both streams are read while the game runs. If nobody emptied a pipe, a game that filled
        // it would block on writing and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(30_000), "the game did not exit");
        // Empty lines are dropped, so a test asking for one line means one line with text in it.
        static string[] Lines(Task<string> text) => text.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return (process.ExitCode, Lines(output), Lines(errors));
    }

    [Fact]
    public void Help_gives_every_option_a_line_and_exits_0_without_a_display()
    {
        var (code, output, errors) = Start("--help");
        Assert.Equal(0, code);
        Assert.Empty(errors);
        // The space after the option demands that something follows it on its line. Single fails
        // on a missing option as well as on one listed twice.
        foreach (var option in new[] { "--help", "--version", "--autoplay", "--seed N", "--fullscreen", "--windowed", "--data DIR", "--icon FILE" })
            Assert.Single(output, line => line.TrimStart().StartsWith(option + " ", StringComparison.Ordinal));
        // Where the log is, for a player asked for it after something went wrong.
        Assert.Single(output, line => line.Contains(DataFolder.LogName));
    }

    [Theory]
    [InlineData("-h")]
    [InlineData("--autoplay --help")]
    public void The_short_help_and_a_help_after_other_options_answer_as_help_does(string args)
    {
        var (code, output, errors) = Start(args.Split(' '));
        Assert.Equal(0, code);
        Assert.Empty(errors);
        Assert.Equal(Start("--help").output, output);
    }

    [Fact]
    public void Version_is_one_line_naming_the_game_and_a_version()
    {
        var (code, output, errors) = Start("--version");
        Assert.Equal(0, code);
        Assert.Empty(errors);
        Assert.Matches(@"^YardRunner \d+\.\d+\.\d+$", Assert.Single(output));
    }

    [Theory]
    [InlineData("--seed|1\n2", @"'1\n2'")]
    [InlineData("--\u001b[2J", @"'--\x1B[2J'")]
    [InlineData("--seed|\u009b31m\u0007", @"'\x9B31m\x07'")]
    [InlineData("--data|/dev/null/sa\tves\r", @"'/dev/null/sa\tves\r'")]
    public void Control_characters_typed_into_an_option_are_shown_escaped_on_one_line(string args, string shown)
    {
        // The bar separates the arguments, so "--seed|1\n2" becomes --seed and a value with a line
        // break inside it.
        var (code, output, errors) = Start(System.Text.RegularExpressions.Regex.Unescape(args).Split('|'));
        Assert.Equal(Program.UsageError, code);
        Assert.Empty(output);
        var line = Assert.Single(errors);
        Assert.Contains(shown, line);
        // The raw character must be gone, not only shown escaped: an escape character typed into
        // an option has to arrive as the four characters \x1B.
        Assert.DoesNotContain(line, char.IsControl);
    }

    /// <summary>
    /// The seed cases sit at the edges of the range: -1 is just below zero and 2147483648 is one
    /// more than an int can hold.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "'--bogus'")]
    [InlineData("--autoplay --fast", "'--fast'")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--seed x", "'x'")]
    [InlineData("--seed -1", "'-1'")]
    [InlineData("--seed 2147483648", "'2147483648'")]
    [InlineData("--data", "--data needs a value")]
    [InlineData("--check", "--check needs --replay FILE")]
    public void A_wrong_option_or_value_is_one_line_that_names_it_and_exit_2(string args, string named)
    {
        var (code, output, errors) = Start(args.Split(' '));
        Assert.Equal(Program.UsageError, code);
        Assert.Empty(output);
        Assert.Contains(named, Assert.Single(errors));
    }

    [Fact]
    public void A_record_that_cannot_be_played_is_one_line_and_exit_1_with_or_without_a_window()
    {
        var empty = Path.Combine(scratch, "empty.yrr");
        File.WriteAllBytes(empty, []);
        // The run without --check would need a window, and there is no display. The same message
        // is expected from both, so the file has to be read before the window is opened.
        foreach (var args in new[] { new[] { "--replay", empty, "--check" }, ["--replay", empty] })
        {
            var (code, output, errors) = Start(args);
            Assert.Equal(1, code);
            Assert.Empty(output);
            Assert.EndsWith("cannot be played: the file is empty.", Assert.Single(errors));
        }
    }

    [Fact]
    public void A_save_folder_that_cannot_be_made_is_one_line_and_exit_2()
    {
        // A plain file stands where a parent folder is needed, so making the folder fails whatever
        // rights the user running the tests has.
        var file = Path.Combine(scratch, "a file");
        File.WriteAllText(file, "");
        var (code, _, errors) = Start("--data", Path.Combine(file, "saves"));
        Assert.Equal(Program.UsageError, code);
        Assert.StartsWith("--data: ", Assert.Single(errors));
    }

    [SkippableTheory]
    [InlineData("a file/saves", "'{0}a file' is a file, not a folder")]
    [InlineData("a file", "'{0}a file' is a file, not a folder")]
    [InlineData("/proc/saves", "'/proc' does not take new folders")]
    public void A_save_folder_that_cannot_be_made_says_which_part_of_its_path_is_in_the_way(string folder, string why)
    {
        File.WriteAllText(Path.Combine(scratch, "a file"), "");
        Skip.If(folder.StartsWith("/proc", StringComparison.Ordinal) && !OperatingSystem.IsLinux(), "/proc is Linux's");
        // Path.Combine drops the scratch folder when the second part is rooted, so "/proc/saves"
        // is passed as it stands while the other cases land inside scratch.
        var (_, _, errors) = Start("--data", Path.Combine(scratch, folder));
        var line = Assert.Single(errors);
        Assert.Contains(string.Format(why, scratch + Path.DirectorySeparatorChar), line);
        // The runtime's own wording for a missing path must not stand in for the reason.
        Assert.DoesNotContain("Could not find", line);
    }

    [Theory]
    [InlineData("WAYLAND_DISPLAY", "wayland-0", "XWayland")]
    [InlineData("DISPLAY", "127.0.0.1:57", "no X server answers on DISPLAY=127.0.0.1:57")]
    [InlineData("DISPLAY", ":57", "no X server answers on DISPLAY=:57")]
    public void A_display_that_cannot_be_reached_is_one_line_that_says_what_is_needed(string variable, string value, string said)
    {
        // One variable is given back at a time, so each message can be traced to that display
        // alone.
        var (code, output, errors) = StartWith(Built, new() { [variable] = value }, "--data", scratch);
        Assert.Equal(1, code);
        Assert.Contains(said, Assert.Single(errors));
    }

    [Fact]
    public void A_missing_save_folder_is_made_before_the_window_is_looked_for()
    {
        // Two levels are missing, so the parent has to be made along with the folder itself.
        var folder = Path.Combine(scratch, "new", "saves");
        var (code, _, errors) = Start("--data", folder, "--seed", "12", "--fullscreen");
        // No display here, so the start ends at the window, after the options were taken.
        Assert.Equal(1, code);
        Assert.Contains("display", Assert.Single(errors));
        Assert.True(Directory.Exists(folder));
    }

    [Theory]
    [InlineData("icon.png")]
    [InlineData("icon")]
    [InlineData("icon.ico")]
    public void The_icon_is_written_as_a_square_png_without_a_display_whatever_the_file_is_called(string name)
    {
        var png = Path.Combine(scratch, name);
        var (code, output, errors) = Start("--icon", png);
        Assert.Equal(0, code);
        Assert.Empty(output);
        Assert.Empty(errors);
        var bytes = File.ReadAllBytes(png);
        // A PNG opens with an 8-byte signature and a 4-byte chunk length, which puts the first
        // chunk's type at byte 12. Its width follows at 16 and its height at 20, both big-endian.
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(bytes, 12, 4));
        Assert.Equal(WindowOptions.IconSize, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)));
        Assert.Equal(WindowOptions.IconSize, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
    }

    [Theory]
    [InlineData("", "is a folder")]
    [InlineData("missing/icon.png", "could not be written")]
    public void An_icon_that_cannot_be_written_is_one_line_and_exit_2(string name, string why)
    {
        // An empty name leaves the scratch folder itself as the target. The other case has a
        // parent folder that does not exist, and it is expected to fail rather than be made.
        var (code, output, errors) = Start("--icon", Path.Combine(scratch, name));
        Assert.Equal(Program.UsageError, code);
        Assert.Empty(output);
        var line = Assert.Single(errors);
        Assert.StartsWith("--icon: ", line);
        Assert.Contains(why, line);
    }

    [Fact]
    public void Options_are_read_in_order_and_a_later_one_wins()
    {
        // --windowed undoes the earlier --fullscreen, and seed 0012 replaces 7 and reads as
        // decimal 12. The relative folder comes out as a full path. Comparing the whole Launch
        // also checks that options not given kept their defaults.
        var launch = CommandLine.Parse(["--fullscreen", "--seed", "7", "--windowed", "--seed", "0012", "--data", "saves", "--autoplay"], out var error);
        Assert.Equal("", error);
        Assert.Equal(new Launch { Seed = 12, Fullscreen = false, DataFolder = Path.GetFullPath("saves"), Autoplay = true }, launch);
    }
}
