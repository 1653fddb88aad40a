using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>
/// The game's sounds, made from oscillators and noise at start so the game ships no audio files.
/// Mono 16-bit at <see cref="SampleRate"/>; the music is whole bars long so it loops without a seam.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;
    public const string Music = "music";

    /// <summary>Every clip: its name, its length in seconds and the wave it is rendered from.</summary>
    static readonly (string name, double seconds, Func<Func<double, double>> wave)[] Table =
    [
        ("coin", 0.22, () => t => Blip(t, 0.0, 988, 0.08) + Blip(t, 0.07, 1319, 0.15)),
        ("swipe", 0.2, Swipe),
        ("police", 1.6, () => t => 0.35 * Square(t, t % 0.8 < 0.4 ? 960 : 720) * Fade(t, 1.6, 0.02, 0.1)),
        ("crash", 0.6, Crash),
        ("pickup", 0.4, () => t => Arpeggio(t, 0.08, 0.12, 523.25, 659.25, 783.99, 1046.5)),
        ("click", 0.05, () => t => 0.5 * Math.Sin(Tau * 1800 * t) * Math.Exp(-t * 120)),
        ("continue", 0.7, () => t => 0.4 * Math.Sin(Tau * (440 + 660 * t) * t) * Fade(t, 0.7, 0.01, 0.25) + 0.2 * Blip(t, 0.45, 1760, 0.25)),
        ("newbest", 1.1, () => t => Arpeggio(t, 0.14, 0.45, 523.25, 659.25, 783.99, 1046.5, 1318.5)),
        (Music, MusicBars * BarSeconds, () => Tune),
    ];

    public static IEnumerable<string> Clips => Table.Select(entry => entry.name);

    /// <summary>Registers every clip with its length; the samples are rendered only when a sound device asks for them.</summary>
    public static void Register()
    {
        foreach (var (name, seconds, wave) in Table)
            Audio.Register(new AudioClip(name, SampleRate, SampleCount(seconds), () => Render(seconds, wave())));
    }

    /// <summary>The samples of a named clip; throws for a name the game has no sound for.</summary>
    public static short[] Make(string clip)
    {
        foreach (var (name, seconds, wave) in Table)
            if (name == clip) return Render(seconds, wave());
        throw new ArgumentException($"No sound is made for the clip '{clip}'.", nameof(clip));
    }

    const double Tau = Math.PI * 2;
    const double BarSeconds = 2.0; // 120 beats a minute, four to the bar
    const int MusicBars = 4;

    static int SampleCount(double seconds) => (int)Math.Round(seconds * SampleRate);

    static short[] Render(double seconds, Func<double, double> wave)
    {
        var samples = new short[SampleCount(seconds)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (short)Math.Round(Math.Clamp(wave(i / (double)SampleRate), -1, 1) * short.MaxValue * 0.9);
        return samples;
    }

    /// <summary>A short tone starting at <paramref name="start"/> that dies away over <paramref name="length"/>.</summary>
    static double Blip(double t, double start, double frequency, double length)
    {
        double local = t - start;
        if (local < 0 || local > length) return 0;
        return 0.45 * Math.Sin(Tau * frequency * local) * Fade(local, length, 0.003, length * 0.8);
    }

    static double Arpeggio(double t, double step, double lastLength, params double[] notes)
    {
        double sum = 0;
        for (int i = 0; i < notes.Length; i++)
            sum += Blip(t, i * step, notes[i], i == notes.Length - 1 ? lastLength : step * 1.5) * 0.8;
        return sum;
    }

    /// <summary>Rises over <paramref name="attack"/> and falls over the last <paramref name="release"/> of <paramref name="length"/>.</summary>
    static double Fade(double t, double length, double attack, double release) =>
        Math.Clamp(Math.Min(t / attack, (length - t) / release), 0, 1);

    static double Square(double t, double frequency) => Math.Sin(Tau * frequency * t) >= 0 ? 1 : -1;

    // Noise through a sweeping one-pole filter: a whoosh.
    static Func<double, double> Swipe()
    {
        var random = new Random(7);
        double low = 0;
        return t =>
        {
            double cut = 0.05 + 0.5 * (t / 0.2);
            low += cut * (random.NextDouble() * 2 - 1 - low);
            return 0.8 * low * Fade(t, 0.2, 0.03, 0.12);
        };
    }

    // A falling low tone under a burst of dark noise.
    static Func<double, double> Crash()
    {
        var random = new Random(11);
        double low = 0;
        return t =>
        {
            low += 0.08 * (random.NextDouble() * 2 - 1 - low);
            double thud = Math.Sin(Tau * (70 - 30 * t) * t) * Math.Exp(-t * 7);
            return 0.7 * thud + 1.4 * low * Math.Exp(-t * 9);
        };
    }

    static readonly double[] Bass = [110.0, 87.31, 130.81, 98.0];          // A, F, C, G: one note a bar
    static readonly double[] Melody = [440, 523.25, 659.25, 523.25, 349.23, 440, 523.25, 440, 392, 523.25, 659.25, 783.99, 392, 493.88, 587.33, 493.88];

    static double Tune(double t)
    {
        int bar = (int)(t / BarSeconds) % MusicBars;
        double beat = t % 0.5;
        double eighth = t % 0.25;
        int step = (int)(t / 0.5) % Melody.Length;
        // Every note starts and ends silent, so the loop point is as quiet as any other beat.
        double bass = 0.30 * Math.Sin(Tau * Bass[bar] * beat) * Fade(beat, 0.5, 0.005, 0.2);
        double lead = 0.18 * Math.Sin(Tau * Melody[step] * beat) * Fade(beat, 0.5, 0.005, 0.35);
        double hat = 0.05 * Math.Sin(Tau * 6000 * eighth) * Math.Exp(-eighth * 90) * Fade(eighth, 0.25, 0.001, 0.05);
        return bass + lead + hat;
    }
}
