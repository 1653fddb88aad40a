namespace YardRunner.Engine;

/// <summary>Frame time, game time and the time scale.</summary>
public static class Time
{
    public const float MaximumDeltaTime = 1f / 3f;

    /// <summary>Rounding slack for timers summed from frame times, so a 1 s wait at 60 fps ends on frame 60.</summary>
    internal const float Tolerance = 1e-5f;

    static float timeScale = 1f;
    static float pace = 1f;
    static double fixedAccumulator;
    static float frameDeltaTime;
    static bool inFixedStep;

    /// <summary>Game seconds of the current frame; the fixed step inside physics steps.</summary>
    public static float DeltaTime => inFixedStep ? FixedDeltaTime : frameDeltaTime;

    /// <summary>Real seconds of the current frame, clamped like the game time.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    public static float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Game seconds since the process booted.</summary>
    public static float GameTime { get; private set; }

    /// <summary>Real seconds since the process booted.</summary>
    public static float RealTime { get; private set; }

    public static int FrameCount { get; private set; }

    /// <summary>Stretches every game-time wait and the physics; 0 freezes both.</summary>
    public static float TimeScale
    {
        get => timeScale;
        set
        {
            // An infinite scale would feed the physics an endless number of steps.
            if (!float.IsFinite(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be a finite number, 0 or more.");
            timeScale = value;
        }
    }

    /// <summary>Nothing moves by itself: game time is frozen and no animation runs on real time, so only input changes the picture.</summary>
    public static bool StandsStill => timeScale == 0f && !Animators.AnyOnRealTime();

    /// <summary>
    /// A steady factor on game time under the time scale, for a game played slower throughout: scripts that set and
    /// read the time scale see their own numbers while everything that game time drives goes at this share of them.
    /// </summary>
    public static float Pace
    {
        get => pace;
        set
        {
            if (!float.IsFinite(value) || value <= 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "The pace must be a finite number above 0.");
            pace = value;
        }
    }

    /// <summary>A frame time that is not a finite number of 0 or more counts as 0: the game stands still that frame.</summary>
    internal static void BeginFrame(float realElapsed)
    {
        FrameCount++;
        UnscaledDeltaTime = float.IsFinite(realElapsed) ? Math.Clamp(realElapsed, 0f, MaximumDeltaTime) : 0f;
        frameDeltaTime = UnscaledDeltaTime * timeScale * pace;
        RealTime += UnscaledDeltaTime;
        GameTime += frameDeltaTime;
        fixedAccumulator += frameDeltaTime;
    }

    /// <summary>Takes one fixed step from the accumulated game time, if enough has gathered.</summary>
    internal static bool TryBeginFixedStep()
    {
        if (fixedAccumulator + Tolerance < FixedDeltaTime) return false;
        fixedAccumulator -= FixedDeltaTime;
        inFixedStep = true;
        return true;
    }

    internal static void EndFixedStep() => inFixedStep = false;
}
