namespace YardRunner.Engine;

/// <summary>The sound device, the known clip lengths, and the sounds started this process by clip name.</summary>
public static class Audio
{
    static List<string> played = new();

    /// <summary>The host's sound device; null headless, where sources only keep time.</summary>
    public static IAudioBackend? Backend { get; set; }

    /// <summary>Seconds each clip lasts at pitch 1, by clip name; a clip missing here plays until stopped when headless.</summary>
    public static Dictionary<string, float> ClipLengths { get; set; } = new();

    public static IReadOnlyList<string> Played => played;

    internal static void Record(string clip) => played.Add(clip);
}
