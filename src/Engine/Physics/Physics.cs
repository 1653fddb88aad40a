using System.Numerics;

namespace YardRunner.Engine;

/// <summary>Global physics settings scripts may change.</summary>
public static class Physics
{
    public static Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);
}
