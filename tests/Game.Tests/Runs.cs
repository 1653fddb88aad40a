using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Game.Tests;

/// <summary>Boots the real scene on the headless host and puts the runner into a run.</summary>
public static class Runs
{
    public const float Dt = 1f / 60f;

    public static HeadlessHost Boot(int seed = 1) => new(new YardRunnerGame(), seed);

    public static Playermuving Runner => Playermuving.player ?? throw new InvalidOperationException("The runner has not started.");

    /// <summary>
    /// A run at full speed, with the runner settled on the ground and already past the stroke gate at z 1; a player
    /// past the tutorial, so the first stretch is open track. The rig counts as having started it, so it scores.
    /// </summary>
    public static HeadlessHost Running(int seed = 1)
    {
        var host = Boot(seed);
        KeyValueStore.SetInt(managerdata.TutorialDoneKey, 1);
        host.Step(2);
        Playermuving.isplay = true;
        Perencamera.isfolowwenstartnew = true;
        Playermuving.speedmuving = 15;
        host.Step(10);
        return host;
    }

    public static Vector3 Position => Runner.Transform.Position;

    /// <summary>Puts the runner on the ground at <paramref name="x"/> with no motion.</summary>
    public static void PlaceAt(HeadlessHost host, float x)
    {
        var p = Position;
        Runner.Transform.Position = new Vector3(x, p.Y, p.Z);
        Runner.rb.Velocity = Vector3.Zero;
        host.Step();
    }

    /// <summary>A horizontal stroke across a fifth of the screen, in the middle of it.</summary>
    public static void Stroke(HeadlessHost host, float dx, float dy)
    {
        var from = new Vector2(360, 640);
        host.Swipe(from, from + new Vector2(dx, dy));
    }
}
