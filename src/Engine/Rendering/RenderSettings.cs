/*
 * Keeps one process-wide set of lighting and fog values in static properties that start with
 * defaults. Setters store values as given: only the default light direction is normalized here, so
 * a new one keeps its own length.
 */
using System.Numerics;

namespace YardRunner.Engine;

/// <summary>Scene-wide lighting and fog.</summary>
public static class RenderSettings
{
    public static Color SkyColor { get; set; } = Color.Hex(0x8FC8F0);
    public static Color AmbientColor { get; set; } = new(0.45f, 0.47f, 0.52f);
    public static Color LightColor { get; set; } = new(1f, 0.96f, 0.88f);

    /// <summary>Direction the sunlight travels in, world space.</summary>
    public static Vector3 LightDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.5f));

    public static bool Fog { get; set; } = true;
    public static float FogStart { get; set; } = 60f;
    public static float FogEnd { get; set; } = 220f;
}
