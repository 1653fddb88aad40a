/*
 * Converts engine colours to raylib's, channel by channel.
 */
namespace YardRunner.Desktop.Rendering;

public static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(this YardRunner.Engine.Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>
    /// Out-of-range channels saturate: 1.2 scales to 306, then clamps to 255.
    /// </summary>
    static byte Byte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
