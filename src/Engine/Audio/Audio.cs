namespace YardRunner.Engine;

/// <summary>The sounds started this process, by clip name, for hosts and tests.</summary>
public static class Audio
{
    static List<string> played = new();

    public static IReadOnlyList<string> Played => played;

    internal static void Record(string clip) => played.Add(clip);
}
