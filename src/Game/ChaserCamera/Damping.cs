namespace YardRunner.Game;

/// <summary>The damped follow the rig, its look-at point and the chaser share.</summary>
public static class Damping
{
    /// <summary>Linear interpolation with the factor clamped to [0, 1], so a long frame lands on the target instead of overshooting.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Math.Clamp(t, 0f, 1f);
}
