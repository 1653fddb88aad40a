namespace YardRunner.Engine;

/// <summary>
/// The game's random numbers: one stream, started from a seed a player can read and give again, so a run
/// can be played again. A host may fix the seed for the whole process; otherwise each restart draws a new one.
/// Beside it runs the track's own stream, started from the same seed at each restart only: what is laid in
/// <see cref="Track"/> depends on the seed alone, not on what else drew or when.
/// </summary>
public static class Rng
{
    static int? fixedSeed;
    static int? nextSeed;
    static int current = Draw();
    static System.Random random = new(current);
    static System.Random track = new(current);
    static bool onTrack;

    /// <summary>Fixes the seed of this stream and of every restart after it.</summary>
    public static void Seed(int seed)
    {
        fixedSeed = seed;
        StartFrom(seed);
    }

    /// <summary>The seed the stream last started from.</summary>
    public static int Current => current;

    /// <summary>A new stream: from the fixed seed, or from a freshly drawn one when no host fixed it.</summary>
    public static void Restart()
    {
        StartFrom(nextSeed ?? fixedSeed ?? Draw());
        nextSeed = null;
    }

    /// <summary>The next restart, and only that one, starts from <paramref name="seed"/>.</summary>
    public static void SeedNext(int seed) => nextSeed = seed;

    /// <summary>The stream from its start again, on the seed it last started from; the track's goes on.</summary>
    public static void Rewind() => random = new System.Random(current);

    static void StartFrom(int seed)
    {
        current = seed;
        random = new System.Random(seed);
        track = new System.Random(seed);
    }

    /// <summary>Until the scope is left, draws come from the track's own stream.</summary>
    public static TrackDraws Track()
    {
        onTrack = true;
        return default;
    }

    /// <summary>The scope of <see cref="Track"/>.</summary>
    public readonly struct TrackDraws : IDisposable
    {
        public void Dispose() => onTrack = false;
    }


    static System.Random Stream => onTrack ? track : random;

    /// <summary>A seed nobody chose comes from outside the stream; six digits are easy to read out.</summary>
    static int Draw() => System.Random.Shared.Next(0, 1_000_000);

    /// <summary>An integer in [min, max); returns min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : Stream.Next(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max)
    {
        if (max <= min) return min;
        // Next(0, 2^24 + 1) / 2^24 reaches 1 exactly, so the upper bound is included.
        float t = Stream.Next(0, (1 << 24) + 1) / (float)(1 << 24);
        return min + (max - min) * t;
    }

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Range(0f, 1f);
}
