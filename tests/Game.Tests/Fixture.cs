using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Game.Tests;

/// <summary>
/// What a test sets up that a player cannot reach quickly: a particular thing to run into just ahead, open track, a
/// place between lanes, a stumble. Each says why it is needed; everything else comes through <see cref="Play"/>.
/// </summary>
public static class Fixture
{
    /// <summary>A box tagged <paramref name="tag"/> with its centre at <paramref name="at"/>: the one thing a test runs into.</summary>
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
    public static Vector3 Ahead(float ahead, float x = 0f) => new(x, Play.Position.Y, Play.Position.Z + ahead);

    /// <summary>
    /// Puts away the track's obstacles of the next <paramref name="length"/> units, as if the player dodged them all: a run
    /// long enough for what a test lays ahead, with no moves of its own.
    /// </summary>
    public static void ClearAhead(float length = 300f)
    {
        foreach (var obstacle in Makesupway.makemap!.allemty)
            if (obstacle.Transform.Position.Z < Play.Position.Z + length) obstacle.SetActive(false);
    }

    /// <summary>Puts the runner on the ground at <paramref name="x"/> with no motion: a lane without the strokes there, or a place between lanes no stroke reaches.</summary>
    public static void PlaceAt(HeadlessHost host, float x)
    {
        var p = Play.Position;
        Play.Runner.Transform.Position = new Vector3(x, p.Y, p.Z);
        Play.Runner.rb.Velocity = Vector3.Zero;
        host.Step();
    }

    /// <summary>Lays <paramref name="count"/> coins in the runner's lane, where a test needs them, and runs until the run's count has risen by as many.</summary>
    public static void TakeCoins(HeadlessHost host, int count)
    {
        int before = UImanager.coin;
        for (int i = 0; i < count; i++) Pickup(Tags.Coin, Ahead(3f + 1.5f * i, Play.Position.X));
        Assert.True(Play.StepUntil(host, () => UImanager.coin >= before + count, 200));
    }

    /// <summary>
    /// A side bump into a train as the runner handles it, without the train: counted only when the chaser allows it,
    /// then the count, the 0.1 s debounce and the approach, in that order.
    /// </summary>
    public static void Stumble()
    {
        if (!emty.alowcallhere) return;
        var chaser = Play.Chaser;
        chaser.startatact();
        chaser.StartSequence(chaser.alowcalltheactact());
        chaser.StartSequence(chaser.animationrunplay());
    }
}
