namespace YardRunner.Engine;

/// <summary>The debug log: kept in memory for hosts and tests, and echoed by the backend.</summary>
public static class Debug
{
    static List<string> lines = new();

    public static IReadOnlyList<string> Lines => lines;

    /// <summary>Exceptions thrown by scripts and caught by the engine so far.</summary>
    public static int ExceptionCount { get; private set; }

    /// <summary>Where the host sends each line as it is written (the console on the desktop).</summary>
    public static Action<string>? Sink { get; set; }

    public static void Log(string message)
    {
        lines.Add(message);
        Sink?.Invoke(message);
    }

    public static void LogError(string message) => Log("Error: " + message);

    public static void LogException(Exception e)
    {
        ExceptionCount++;
        LogError(e.ToString());
    }
}
