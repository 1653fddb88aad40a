namespace YardRunner.Engine;

/// <summary>
/// The sound device, the game's clips and their lengths, the mixer's group volumes, and the sounds started this
/// process by clip name.
/// </summary>
public static class Audio
{
    static List<string> played = new();
    static Dictionary<string, AudioClip> clips = new();
    static Dictionary<string, float> groupVolumes = new();
    static HashSet<AudioSource> enabled = new();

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

    /// <summary>The volume every source of the group is scaled by, in [0, 1]; 1 for a group never set.</summary>
    public static float GroupVolume(string group) => groupVolumes.TryGetValue(group, out float v) ? v : 1f;

    /// <summary>Scales every source of the group, those sounding now included.</summary>
    public static void SetGroupVolume(string group, float volume)
    {
        groupVolumes[group] = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
        foreach (var source in enabled)
            if (source.Group == group) source.VolumeChanged();
    }

    internal static void Enabled(AudioSource source, bool on)
    {
        if (on) enabled.Add(source);
        else enabled.Remove(source);
    }
}
