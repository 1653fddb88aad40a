using System.Numerics;

namespace YardRunner.Engine;

/// <summary>Global physics settings scripts may change.</summary>
public static class Physics
{
    public static Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the enabled solid colliders without a body whose bounds
    /// meet the box [min, max], as of the latest physics step; returns how many. Reusing the list allocates nothing.
    /// </summary>
    public static int OverlapStatic(Vector3 min, Vector3 max, List<Collider> results)
    {
        results.Clear();
        PhysicsWorld.QueryStatic(min, max, results);
        for (int i = results.Count - 1; i >= 0; i--)
            if (results[i].IsTrigger) results.RemoveAt(i);
        return results.Count;
    }
}
