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
    /// <summary>The confetti of a new best: a bright chord over a shower of sparkles.</summary>
    public const string Hooray = "hooray";

    /// <summary>
    /// Every clip: its name, its length in seconds, its peak and the wave it is rendered from. Each wave is scaled to
    /// its peak, so the loudest moments added up (a crash on the siren over the music, a coin series) stay under full scale.
    /// </summary>
    static readonly (string name, double seconds, double peak, Func<Func<double, double>> wave)[] Table =
    [
        ("coin", 0.22, 0.13, () => t => Blip(t, 0.0, 988, 0.08) + Blip(t, 0.07, 1319, 0.15)),
        ("swipe", 0.2, 0.16, Swipe),
        ("police", 1.6, 0.14, () => t => Square(t, t % 0.8 < 0.4 ? 960 : 720) * Fade(t, 1.6, 0.02, 0.1)),
        ("crash", 0.6, 0.38, Crash),
        ("pickup", 0.4, 0.3, () => t => Arpeggio(t, 0.08, 0.12, 523.25, 659.25, 783.99, 1046.5)),
        ("click", 0.05, 0.22, () => t => Math.Sin(Tau * 1800 * t) * Math.Exp(-t * 120)),
        ("continue", 0.7, 0.34, () => t => 0.4 * Math.Sin(Tau * (440 + 660 * t) * t) * Fade(t, 0.7, 0.01, 0.25) + 0.2 * Blip(t, 0.45, 1760, 0.25)),
        ("newbest", 1.1, 0.4, () => t => Arpeggio(t, 0.14, 0.45, 523.25, 659.25, 783.99, 1046.5, 1318.5)),
        (Hooray, 1.2, 0.3, Hurrah),
        (Music, MusicBars * BarSeconds, 0.22, () => Tune),
    ];

    public static IEnumerable<string> Clips => Table.Select(entry => entry.name);

    /// <summary>Registers every clip with its length; the samples are rendered only when a sound device asks for them.</summary>
    public static void Register()
    {
        foreach (var (name, seconds, peak, wave) in Table)
            Audio.Register(new AudioClip(name, SampleRate, SampleCount(seconds), () => Render(seconds, peak, wave())));
    }

    /// <summary>The samples of a named clip; throws for a name the game has no sound for.</summary>
    public static short[] Make(string clip)
    {
        foreach (var (name, seconds, peak, wave) in Table)
            if (name == clip) return Render(seconds, peak, wave());
        throw new ArgumentException($"No sound is made for the clip '{clip}'.", nameof(clip));
    }

    const double Tau = Math.PI * 2;
    const double BarSeconds = 2.0; // 120 beats a minute, four to the bar

    static int SampleCount(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>The wave sampled and scaled so its loudest sample is <paramref name="peak"/> of full scale.</summary>
    static short[] Render(double seconds, double peak, Func<double, double> wave)
    {
        var values = new double[SampleCount(seconds)];
        double loudest = 0;
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = wave(i / (double)SampleRate);
            loudest = Math.Max(loudest, Math.Abs(values[i]));
        }
        var samples = new short[values.Length];
        double gain = loudest > 0 ? peak * short.MaxValue / loudest : 0;
        for (int i = 0; i < samples.Length; i++) samples[i] = (short)Math.Round(values[i] * gain);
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

    // A major chord swelling in under sparkles: short high blips at moments fixed by their index.
    static Func<double, double> Hurrah() => t =>
    {
        double chord = (Math.Sin(Tau * 523.25 * t) + Math.Sin(Tau * 659.25 * t) + Math.Sin(Tau * 783.99 * t)) * Fade(t, 1.2, 0.05, 0.6);
        double sparkle = 0;
        for (int i = 0; i < 14; i++) sparkle += Blip(t, 0.04 + i * 0.07, 1568 + 220 * (i * 7 % 5), 0.09);
        return 0.35 * chord + sparkle;
    };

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

    // The music: sixteen bars in A minor at 120 beats a minute, 32 s before it repeats. Four sections
    // (theme, answered theme, a higher bridge, a climbing turn back) keep it from wearing on a long run.
    const double Eighth = BarSeconds / 8;
    const double Sixteenth = Eighth / 2;

    /// <summary>One chord a bar: the bass root and the three notes of the pad, as MIDI numbers.</summary>
    static readonly (int root, int a, int b, int c)[] Chords =
    [
        (45, 57, 60, 64), (41, 53, 57, 60), (48, 55, 60, 64), (43, 55, 59, 62), // Am F C G
        (45, 57, 60, 64), (41, 53, 57, 60), (48, 55, 60, 64), (43, 55, 59, 62), // Am F C G
        (41, 53, 57, 60), (43, 55, 59, 62), (40, 52, 55, 59), (45, 57, 60, 64), // F G Em Am
        (38, 50, 53, 57), (40, 52, 55, 59), (41, 53, 57, 60), (43, 55, 59, 62), // Dm Em F G
    ];

    /// <summary>The lead: start and length in eighths from the top of the tune, and the MIDI note.</summary>
    static readonly (int start, int length, int note)[] Lead =
    [
        (0, 2, 76), (2, 1, 74), (3, 1, 72), (4, 2, 74), (6, 2, 76),
        (8, 3, 72), (11, 1, 69), (12, 4, 69),
        (16, 2, 67), (18, 1, 69), (19, 1, 72), (20, 2, 76), (22, 2, 74),
        (24, 3, 74), (27, 1, 71), (28, 4, 67),
        (32, 2, 76), (34, 1, 74), (35, 1, 72), (36, 2, 74), (38, 2, 76),
        (40, 3, 72), (43, 1, 74), (44, 4, 76),
        (48, 2, 79), (50, 2, 76), (52, 2, 74), (54, 2, 72),
        (56, 2, 71), (58, 2, 74), (60, 4, 71),
        (64, 4, 81), (68, 2, 79), (70, 2, 77),
        (72, 4, 79), (76, 2, 74), (78, 2, 71),
        (80, 4, 76), (84, 2, 79), (86, 2, 83),
        (88, 6, 81), (94, 2, 76),
        (96, 2, 74), (98, 2, 77), (100, 2, 81), (102, 2, 77),
        (104, 2, 76), (106, 2, 79), (108, 4, 83),
        (112, 2, 81), (114, 2, 77), (116, 2, 72), (118, 2, 77),
        (120, 4, 79), (124, 2, 74), (126, 2, 71),
    ];

    /// <summary>Bass steps over a bar's eighths: 0 the root, 12 its octave, 7 its fifth.</summary>
    static readonly int[] BassSteps = [0, 0, 12, 0, 7, 0, 12, 7];

    const int MusicBars = 16;
    const int MusicEighths = MusicBars * 8;

    /// <summary>Which lead note sounds in each eighth of the tune, or -1; so a sample finds its note at once.</summary>
    static readonly int[] LeadAt = LeadByEighth();

    static int[] LeadByEighth()
    {
        var at = new int[MusicEighths];
        Array.Fill(at, -1);
        for (int i = 0; i < Lead.Length; i++)
            for (int e = Lead[i].start; e < Lead[i].start + Lead[i].length; e++) at[e] = i;
        return at;
    }

    static double Midi(int note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);

    static double Tune(double t)
    {
        int eighth = Math.Min((int)(t / Eighth), MusicEighths - 1);
        int bar = eighth / 8;
        var chord = Chords[bar];
        double inEighth = t - eighth * Eighth;
        double inBar = t - bar * BarSeconds;
        double inBeat = inBar % (BarSeconds / 4);
        int beat = (int)(inBar / (BarSeconds / 4));
        bool bridge = bar is >= 8 and < 12;

        // Every voice starts and ends each note silent, so the loop point is as quiet as any other beat.
        double bass = 0.22 * Pluck(Midi(chord.root + BassSteps[eighth % 8]), inEighth, Eighth);
        double pad = 0.05 * Fade(inBar, BarSeconds, 0.25, 0.3) *
            (Math.Sin(Tau * Midi(chord.a) * t) + Math.Sin(Tau * Midi(chord.b) * t) + Math.Sin(Tau * Midi(chord.c) * t));

        double lead = 0;
        int n = LeadAt[eighth];
        if (n >= 0)
        {
            var (start, length, note) = Lead[n];
            double local = t - start * Eighth, span = length * Eighth;
            double f = Midi(note);
            double vibrato = 0.004 * f * Math.Sin(Tau * 5.5 * local) * Math.Min(local / 0.3, 1);
            double phase = Tau * f * local + vibrato;
            lead = 0.15 * (Math.Sin(phase) + 0.3 * Math.Sin(2 * phase) + 0.1 * Math.Sin(3 * phase)) *
                Fade(local, span, 0.01, Math.Min(0.08, span * 0.4)) * (0.7 + 0.3 * Math.Exp(-local * 4));
        }

        // A quiet sixteenth arpeggio over the answered theme and the turn, for lift without more volume.
        double arp = 0;
        if (bar is >= 4 and < 8 or >= 12)
        {
            int sixteenth = (int)(inBar / Sixteenth);
            int tone = (sixteenth % 4) switch { 0 => chord.a, 2 => chord.c, _ => chord.b };
            arp = 0.045 * Pluck(Midi(tone + 12), inBar - sixteenth * Sixteenth, Sixteenth);
        }

        // Kick on one and three (the bridge only on one), snare on two and four, a roll into the loop.
        double kick = (beat % 2 == 0 && !(bridge && beat == 2)) ? 0.35 * Math.Sin(Tau * (55 + 90 * Math.Exp(-inBeat * 30)) * inBeat) * Math.Exp(-inBeat * 9) : 0;
        double snare = beat % 2 == 1 ? 0.12 * Noise(t) * Math.Exp(-inBeat * 22) : 0;
        if (bar == MusicBars - 1 && beat == 3)
        {
            double inSixteenth = inBar % Sixteenth;
            snare = 0.09 * Noise(t) * Math.Exp(-inSixteenth * 30) * Fade(inSixteenth, Sixteenth, 0.001, 0.02);
        }
        double hat = 0.03 * Noise(t) * Math.Exp(-inEighth * (eighth % 2 == 1 ? 45 : 90)) * Fade(inEighth, Eighth, 0.001, 0.03);

        return (bass + pad + lead + arp + kick + snare + hat) * Fade(t, MusicBars * BarSeconds, 0.002, 0.002);
    }

    /// <summary>A plucked note: a few harmonics that die away within <paramref name="length"/>.</summary>
    static double Pluck(double frequency, double local, double length)
    {
        double phase = Tau * frequency * local;
        return (Math.Sin(phase) + 0.4 * Math.Sin(2 * phase) + 0.15 * Math.Sin(3 * phase)) *
            Math.Exp(-local * 6) * Fade(local, length, 0.004, Math.Min(0.04, length * 0.4));
    }

    /// <summary>White noise from the sample's position, so the tune renders the same every time and from any point.</summary>
    static double Noise(double t)
    {
        ulong n = (ulong)(t * SampleRate) * 0x9E3779B97F4A7C15UL;
        n ^= n >> 29;
        n *= 0xBF58476D1CE4E5B9UL;
        n ^= n >> 32;
        return (n & 0xFFFFFF) / (double)0x7FFFFF - 1;
    }
}
