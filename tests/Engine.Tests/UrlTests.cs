/*
 * Checks which addresses Application.OpenURL lets through and how SystemUrlLauncher starts the
 * desktop's opener. For the first part a recording launcher replaces the real one, and the tests
 * compare what was launched, what the host recorded and what it logged. The last two tests call
 * the system launcher directly under a changed PATH, which they put back in a finally block.
 */
namespace YardRunner.Engine.Tests;

public sealed class UrlTests : IDisposable
{
    readonly HeadlessHost host = new(new SceneGame(() => { }));
    readonly List<string> launched = new();

    /// <summary>
    /// Field initialisers run before this body, so the host exists before the launcher is set. The
    /// order matters, because a host reboot clears the launcher.
    /// </summary>
    public UrlTests() => Application.UrlLauncher = url =>
    {
        launched.Add(url);
        return true;
    };

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/relative/path.html")]
    [InlineData("store/page?id=2")]
    [InlineData("http//example.com")]
    [InlineData("https://")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("")]
    public void Anything_but_absolute_http_and_https_is_refused_with_one_log_line(string url)
    {
        Application.OpenURL(url);

        Assert.Empty(host.OpenedUrls);
        Assert.Empty(launched);
        Assert.Contains("refused", Assert.Single(host.Log));
    }

    [Theory]
    [InlineData("http://example.com/app?id=com.maker.game&hl=en", "http://example.com/app?id=com.maker.game&hl=en")]
    [InlineData("https://example.com", "https://example.com/")]
    [InlineData("HTTPS://Example.com/a b", "https://example.com/a%20b")]
    public void Http_and_https_are_recorded_and_launched(string url, string launchedAs)
    {
        Application.OpenURL(url);

        // The host records the address as it was given, while the launcher gets the parsed form,
        // with scheme and host in lower case, a root slash added and spaces escaped.
        Assert.Equal([url], host.OpenedUrls);
        Assert.Equal([launchedAs], launched);
        Assert.Empty(host.Log);
    }

    [Theory]
    [InlineData(8192, true)]
    [InlineData(8193, false)]
    [InlineData(200_000, false)]
    public void An_address_over_8192_characters_is_refused_before_the_opener_with_a_short_log_line(int length, bool opened)
    {
        const string start = "https://example.com/?q=";
        // The start is 23 characters long, so 8192 takes 8169 letters and the address has exactly
        // the wanted length.
        string url = start + new string('a', length - start.Length);

        Application.OpenURL(url);

        Assert.Equal(opened ? [url] : [], launched);
        Assert.Equal(opened ? [url] : [], host.OpenedUrls);
        if (opened) Assert.Empty(host.Log);
        else Assert.Contains("refused", Assert.Single(host.Log));
        // A refused address has at least 8193 characters, so a line under 200 cannot quote it
        // whole. With an empty log this passes trivially.
        Assert.All(host.Log, line => Assert.True(line.Length < 200));
    }

    [Fact]
    public void A_headless_host_only_records()
    {
        host.Reboot();
        Assert.Null(Application.UrlLauncher);
        Application.OpenURL("https://example.com/");
        Assert.Equal(["https://example.com/"], host.OpenedUrls);
    }

    [Fact]
    public void The_system_launcher_says_when_no_opener_could_be_started()
    {
        if (OperatingSystem.IsWindows()) return; // the freedesktop opener exists only on Unix desktops
        var empty = Directory.CreateTempSubdirectory("yr-no-opener-").FullName;
        var path = Environment.GetEnvironmentVariable("PATH");
        try
        {
            // With an empty directory as the whole PATH, the opener cannot be found by name.
            Environment.SetEnvironmentVariable("PATH", empty);
            Assert.False(SystemUrlLauncher.Open("https://example.com/"));
            Assert.Contains("could not be started", Assert.Single(host.Log));
        }
        finally
        {
            Environment.SetEnvironmentVariable("PATH", path);
            Directory.Delete(empty);
        }
    }

    [Fact]
    public void The_system_launcher_passes_the_address_as_one_argument_without_a_shell()
    {
        if (OperatingSystem.IsWindows()) return; // the freedesktop opener exists only on Unix desktops
        var bin = Directory.CreateTempSubdirectory("yr-opener-").FullName;
        var output = Path.Combine(bin, "args.txt");
        var opener = Path.Combine(bin, SystemUrlLauncher.Opener);
        // Writes the argument count and the first argument to a side file, then renames it, so the
        // polling below never sees a half-written result.
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{output}.part' && mv '{output}.part' '{output}'\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var path = Environment.GetEnvironmentVariable("PATH");
        // A shell would split this at the space and the semicolon and run the parts in $( ) and
        // backquotes. The quotes at the end would break a hand-quoted command line.
        const string url = "https://example.com/?q=a b;touch pwned&x=$(id)`id`'\"";
        try
        {
            // The script's directory goes first so that it is found before an installed opener;
            // the rest of PATH stays because the script needs mv.
            Environment.SetEnvironmentVariable("PATH", bin + ":" + path);
            SystemUrlLauncher.Open(url);
            // Waits for the script's file for up to 500 x 10 ms, five seconds. If it never
            // appears, reading it below throws and the test fails.
            for (int i = 0; i < 500 && !File.Exists(output); i++) Thread.Sleep(10);

            Assert.Equal(["1", url], File.ReadAllLines(output));
            Assert.False(File.Exists(Path.Combine(Environment.CurrentDirectory, "pwned")));
        }
        finally
        {
            Environment.SetEnvironmentVariable("PATH", path);
            Directory.Delete(bin, recursive: true);
        }
    }
}
