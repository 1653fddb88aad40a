/*
 * Publishes the game once into a temporary folder and starts that executable in environments where
 * its usual folders are blocked. xUnit builds StandaloneCopy before the first test of the class
 * and disposes it after the last, so the slow publish is shared. Each test takes its environment
 * from NoHome, changes it where needed, and judges the run by exit code, printed lines and files
 * left behind.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace YardRunner.Desktop.Tests;

/// <summary>The standalone copy, published as the README says, once for the tests that start it.</summary>
public sealed class StandaloneCopy : IDisposable
{
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "yardrunner-standalone-" + Guid.NewGuid().ToString("N"));

    public string Executable => Path.Combine(Folder, OperatingSystem.IsWindows() ? "YardRunner.exe" : "YardRunner");

    public StandaloneCopy()
    {
        // Climbs from the test output to the folder holding the solution. GetDirectoryName returns
        // null above the root, which ends the search with the exception instead of looping for
        // ever.
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "YardRunner.sln"))) root = Path.GetDirectoryName(root) ?? throw new InvalidOperationException("no checkout above the tests");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = root };
        foreach (var arg in new[] { "publish", "src/Desktop", "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier, "-o", Folder })
            start.ArgumentList.Add(arg);
        using var publish = Process.Start(start)!;
        // Both streams are drained while the process runs. If one pipe filled up unread, publish
        // would block on writing and WaitForExit would never return.
        var output = publish.StandardOutput.ReadToEndAsync();
        var errors = publish.StandardError.ReadToEndAsync();
        publish.WaitForExit();
        if (publish.ExitCode != 0) throw new InvalidOperationException("The standalone copy was not published:\n" + output.Result + errors.Result);
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}

/// <summary>The standalone copy started where its usual folders cannot be written, as on a locked-down account.</summary>
public sealed class StandaloneCopyTests(StandaloneCopy copy) : IClassFixture<StandaloneCopy>, IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own scratch folder, unlike the
    /// published copy.
    /// </summary>
    readonly string scratch = Directory.CreateTempSubdirectory("yardrunner-homeless-").FullName;

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    /// <summary>A file where a folder should be: nothing can be made under it, whoever runs the tests.</summary>
    string Blocked()
    {
        var file = Path.Combine(scratch, "not a folder");
        File.WriteAllText(file, "");
        return file;
    }

    (int code, string[] output, string[] errors) Start(Dictionary<string, string?> environment, params string[] args) =>
        CommandLineTests.StartWith(copy.Executable, environment, args);

    /// <summary>
    /// Returns a new dictionary on each call, so a test may add to it without affecting another.
    /// HOME is a plain file, which makes creating any folder below it fail.
    /// </summary>
    Dictionary<string, string?> NoHome() => new()
    {
        ["HOME"] = Blocked(),
        ["XDG_CACHE_HOME"] = null,
        ["XDG_DATA_HOME"] = null,
        [BundledRaylib.FolderVariable] = null,
    };

    [Fact]
    public void Without_a_home_to_write_in_help_answers_and_the_icon_is_drawn()
    {
        var environment = NoHome();
        var (code, output, errors) = Start(environment, "--help");
        Assert.Equal(0, code);
        Assert.Empty(errors);
        Assert.Contains(output, line => line.TrimStart().StartsWith("--data DIR", StringComparison.Ordinal));

        // The scratch folder itself is writable, so only the home is blocked and a path given
        // outright must still work.
        var icon = Path.Combine(scratch, "icon.png");
        (code, _, errors) = Start(environment, "--icon", icon);
        Assert.Equal(0, code);
        Assert.Empty(errors);
        Assert.True(File.Exists(icon));
    }

    [Fact]
    public void Without_a_home_to_write_in_the_game_says_in_one_line_where_progress_can_go()
    {
        var (code, _, errors) = Start(NoHome());
        // No display here, so the start ends at the window, after the line about the progress.
        Assert.Equal(1, code);
        // Exactly two lines in this order: first where progress can go, then the window that could
        // not open.
        Assert.Equal(2, errors.Length);
        Assert.Contains("--data DIR", errors[0]);
        Assert.Contains("display", errors[1]);
    }

    [Fact]
    public void With_no_folder_to_unpack_into_it_says_in_one_line_what_to_set()
    {
        var environment = NoHome();
        // TMPDIR names the same plain file as HOME, which closes the temporary folder as a place
        // to unpack into as well.
        environment["TMPDIR"] = environment["HOME"];
        var (code, output, errors) = Start(environment, "--icon", Path.Combine(scratch, "icon.png"));
        Assert.Equal(1, code);
        Assert.Empty(output);
        // Assert.Single fails on no line or several, and hands back the one line to be searched
        // for the variable's name.
        Assert.Contains(BundledRaylib.FolderVariable, Assert.Single(errors));
    }

    [Fact]
    public void Raylib_is_unpacked_once_into_the_folder_named_and_used_from_there_again()
    {
        var environment = NoHome();
        environment[BundledRaylib.FolderVariable] = scratch;
        var icon = Path.Combine(scratch, "icon.png");
        Assert.Equal(0, Start(environment, "--icon", icon).code);
        var unpacked = Assert.Single(Directory.GetFiles(Path.Combine(scratch, "YardRunner"), "*raylib*", SearchOption.AllDirectories));
        // The write time marks the first unpacking. A second start that wrote the file again would
        // move it, so equal times show the file was reused.
        var written = File.GetLastWriteTimeUtc(unpacked);

        Assert.Equal(0, Start(environment, "--icon", icon).code);
        Assert.Equal(written, File.GetLastWriteTimeUtc(unpacked));
    }
}
