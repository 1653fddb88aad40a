namespace YardRunner.Engine;

/// <summary>The debug log: the latest lines kept in memory for hosts and tests, echoed by the backend and written to the log file.</summary>
public static class Debug
{
    /// <summary>Lines kept in memory; older ones live on in the log file only, so a fault that logs every frame cannot use up memory.</summary>
    public const int LinesKept = 1000;

    static List<string> lines = new();

    public static IReadOnlyList<string> Lines => lines;

    /// <summary>Exceptions thrown by scripts and caught by the engine so far.</summary>
    public static int ExceptionCount { get; private set; }

    /// <summary>Where the host sends each line as it is written (the console on the desktop).</summary>
    public static Action<string>? Sink { get; set; }

    /// <summary>The log file beside the saves, set by the boot while this process holds the data folder.</summary>
    public static Action<string>? FileSink { get; set; }

    public static void Log(string message)
    {
        if (lines.Count == LinesKept) lines.RemoveAt(0);
        lines.Add(message);
        Sink?.Invoke(message);
        FileSink?.Invoke(message);
    }

    public static void LogError(string message) => Log("Error: " + message);

    public static void LogException(Exception e)
    {
        ExceptionCount++;
        LogError(e.ToString());
    }
}
