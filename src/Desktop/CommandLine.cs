using System.Globalization;
using System.Reflection;
using System.Text;
using YardRunner.Engine;

namespace YardRunner.Desktop;

/// <summary>What the command line asks of this start.</summary>
public sealed record Launch
{
    public bool Help { get; init; }
    public bool Version { get; init; }
    public bool Autoplay { get; init; }
    public int? Seed { get; init; }
    /// <summary>Full screen or a window; null for as the game was left.</summary>
    public bool? Fullscreen { get; init; }
    /// <summary>The save folder in place of the default one; a full path.</summary>
    public string? DataFolder { get; init; }
    /// <summary>Where to write the game's icon as a PNG instead of playing; a full path.</summary>
    public string? IconFile { get; init; }
    /// <summary>A run's record to play back; a full path.</summary>
    public string? ReplayFile { get; init; }
    /// <summary>Plays the record headless and says whether the run ends as recorded, instead of showing it.</summary>
    public bool Check { get; init; }
}

/// <summary>The options, one table of name, argument, help line and what each sets; nothing else reads the arguments.</summary>
public static class CommandLine
{
    public const string Program = "YardRunner";

    /// <param name="Set">Sets the option on the launch; throws <see cref="FormatException"/> saying what is wrong with a value.</param>
    /// <param name="Alias">A short name that does the same.</param>
    sealed record Option(string Name, string? Argument, string Help, Func<Launch, string, Launch> Set, string? Alias = null);

    static readonly Option[] Options =
    [
        new("--help", null, "print these options and exit", (l, _) => l with { Help = true }, Alias: "-h"),
        new("--version", null, "print the game's version and exit", (l, _) => l with { Version = true }),
        new("--autoplay", null, "let the game play itself in the window", (l, _) => l with { Autoplay = true }),
        new("--seed", "N", "lay the same track for the same N (0 to 2147483647) and the same moves", (l, v) => l with { Seed = Seed(v) }),
        new("--fullscreen", null, "start in full screen (F11 switches back); without either, as last left", (l, _) => l with { Fullscreen = true }),
        new("--windowed", null, "start in a window", (l, _) => l with { Fullscreen = false }),
        new("--data", "DIR", "keep the saved progress and screenshots in DIR, made if missing", (l, v) => l with { DataFolder = FullPath(v) }),
        new("--icon", "FILE", "write the game's icon to FILE as a PNG and exit", (l, v) => l with { IconFile = FullPath(v) }),
        new("--replay", "FILE", "play back the run recorded in FILE (a .yrr from the replays folder)", (l, v) => l with { ReplayFile = FullPath(v) }),
        new("--check", null, "with --replay: play it headless as fast as it goes, say whether it ends as recorded (exit 0) or not (1)", (l, _) => l with { Check = true }),
    ];

    /// <summary>Reads the arguments in order, a later option winning; null with <paramref name="error"/> naming the first wrong one.</summary>
    public static Launch? Parse(IReadOnlyList<string> args, out string error)
    {
        var launch = new Launch();
        for (int i = 0; i < args.Count; i++)
        {
            var option = Array.Find(Options, o => o.Name == args[i] || o.Alias == args[i]);
            if (option == null)
            {
                error = $"Unknown option '{args[i]}'; {Program} --help lists the options.";
                return null;
            }
            string value = "";
            if (option.Argument != null)
            {
                if (++i == args.Count)
                {
                    error = $"{option.Name} needs a value: {option.Name} {option.Argument}.";
                    return null;
                }
                value = args[i];
            }
            try
            {
                launch = option.Set(launch, value);
            }
            catch (FormatException e)
            {
                error = $"{option.Name}: {e.Message}";
                return null;
            }
        }
        error = "";
        return launch;
    }

    /// <summary>Every option on a line of its own.</summary>
    public static string Usage()
    {
        var text = new StringBuilder($"Usage: {Program} [options]\n");
        int width = Options.Max(o => Name(o).Length) + 2;
        foreach (var option in Options) text.Append("  ").Append(Name(option).PadRight(width)).Append(option.Help)
                .Append(option.Alias == null ? "" : $" (or {option.Alias})").Append('\n');
        text.Append($"Progress, screenshots and the log of the last {DataFolder.LogsKept} starts ({DataFolder.LogName}) are kept in {KeyValueStore.Folder}, or in DIR with --data DIR.\n");
        return text.ToString();
    }

    static string Name(Option o) => o.Argument == null ? o.Name : o.Name + " " + o.Argument;

    /// <summary>The game's version, as <c>--version</c> prints it.</summary>
    public static string Version() =>
        $"{Program} {typeof(CommandLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion.Split('+')[0]}";

    /// <summary>
    /// <paramref name="text"/> with its control characters written as escapes, so echoing what was typed can neither
    /// break a message over lines nor send the terminal a command.
    /// </summary>
    public static string Shown(string text)
    {
        if (!text.Any(char.IsControl)) return text;
        var shown = new StringBuilder(text.Length + 8);
        foreach (char c in text)
            shown.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ when char.IsControl(c) => $"\\x{(int)c:X2}",
                _ => c.ToString(),
            });
        return shown.ToString();
    }

    static int Seed(string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int seed)
            ? seed
            : throw new FormatException($"'{value}' is not a whole number from 0 to {int.MaxValue}.");

    static string FullPath(string value)
    {
        try
        {
            return Path.GetFullPath(value);
        }
        catch (ArgumentException)
        {
            throw new FormatException($"'{value}' is not a path.");
        }
    }

    /// <summary>Makes the folder if it is missing and tries a write in it; the reason it cannot hold the saves, or null.</summary>
    public static string? Unusable(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the folder '{folder}' cannot be made: {WhyNotMade(folder, e)}.";
        }
        var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the folder '{folder}' cannot be written to: {e.Message.ReplaceLineEndings(" ")}";
        }
    }

    /// <summary>
    /// The system's own words for a failed make are often about a file ("Could not find file"), so name the nearest
    /// part of the path that stands and what is wrong with it.
    /// </summary>
    static string WhyNotMade(string folder, Exception e)
    {
        string? standing = folder;
        while (standing != null && !Path.Exists(standing)) standing = Path.GetDirectoryName(standing);
        if (standing == null) return e.Message.ReplaceLineEndings(" ");
        if (!Directory.Exists(standing)) return $"'{standing}' is a file, not a folder";
        return e is UnauthorizedAccessException
            ? $"there is no permission to make folders in '{standing}'"
            : $"'{standing}' does not take new folders";
    }
}
