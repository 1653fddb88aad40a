namespace YardRunner.Engine;

/// <summary>The sound device, the game's clips and their lengths, and the sounds started this process by clip name.</summary>
public static class Audio
{
    static List<string> played = new();
    static Dictionary<string, AudioClip> clips = new();

    /// <summary>The host's sound device; null headless, where sources only keep time.</summary>
    public static IAudioBackend? Backend { get; set; }

    /// <summary>Seconds each clip lasts at pitch 1, by clip name; a clip missing here plays until stopped when headless.</summary>
    public static Dictionary<string, float> ClipLengths { get; set; } = new();

    /// <summary>Every clip the game registered at boot, by name.</summary>
    public static IReadOnlyDictionary<string, AudioClip> Clips => clips;

    public static IReadOnlyList<string> Played => played;

    /// <summary>Makes the clip playable by name; its length is known at once, with or without a device.</summary>
    public static void Register(AudioClip clip)
    {
        clips[clip.Name] = clip;
        ClipLengths[clip.Name] = clip.Length;
    }

    internal static void Record(string clip) => played.Add(clip);
}
