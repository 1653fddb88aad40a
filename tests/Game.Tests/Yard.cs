using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Game.Tests;

/// <summary>Things to run into, placed on the real track of a running game ahead of the runner (it is clear up to z 90).</summary>
public static class Yard
{
    /// <summary>A box tagged <paramref name="tag"/> with its centre at <paramref name="at"/>.</summary>
    public static GameObject Box(string tag, Vector3 at, Vector3 size, bool trigger = false, string? name = null)
    {
        var obj = new GameObject(name ?? tag) { Tag = tag };
        obj.Transform.Position = at;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return obj;
    }

    /// <summary>A pickup or coin: a small trigger at <paramref name="at"/>.</summary>
    public static GameObject Pickup(string tag, Vector3 at, string? name = null) => Box(tag, at, new Vector3(0.8f), trigger: true, name);

    /// <summary>Lane-centre point at the runner's standing height, <paramref name="ahead"/> units in front of it.</summary>
    public static Vector3 Ahead(float ahead, float x = 0f) => new(x, Runs.Position.Y, Runs.Position.Z + ahead);

    /// <summary>Sounds started since <paramref name="from"/>, among the clips named.</summary>
    public static string[] Sounds(HeadlessHost host, int from, params string[] clips) =>
        host.SoundsPlayed.Skip(from).Where(clips.Contains).ToArray();
}
