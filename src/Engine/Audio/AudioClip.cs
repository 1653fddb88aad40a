namespace YardRunner.Engine;

/// <summary>
/// A sound as mono 16-bit samples, rendered on first use: a host without a sound device only needs its
/// length, so it never pays for making the samples.
/// </summary>
public sealed class AudioClip(string name, int sampleRate, int sampleCount, Func<short[]> render)
{
    readonly Lazy<short[]> samples = new(() => Checked(render(), sampleCount, name));

    public string Name => name;
    public int SampleRate => sampleRate;

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float Length => sampleCount / (float)sampleRate;

    public short[] Samples => samples.Value;

    static short[] Checked(short[] made, int expected, string name) => made.Length == expected
        ? made
        : throw new InvalidOperationException($"The clip '{name}' rendered {made.Length} samples, not the {expected} it was registered with.");
}
