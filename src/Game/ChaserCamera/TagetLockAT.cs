using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The point the follow camera turns to: trails the runner sideways and in height, level with it in depth.</summary>
public class TagetLockAT : Behaviour
{
    public static float distance = 10;

    public Transform TAGETPLAYER = null!;

    /// <summary>Height above the runner.</summary>
    public float height;

    /// <summary>Sideways offset from the runner.</summary>
    public float height1;

    public float heightDamping = 2;
    public float heightDamping1 = 2;

    protected override void Update()
    {
        var runner = TAGETPLAYER.Position;
        var p = Transform.Position;
        float dt = Time.DeltaTime;
        float y = Damping.Lerp(p.Y, runner.Y + height, heightDamping * dt);
        float x = Damping.Lerp(p.X, runner.X + height1, heightDamping1 * dt);
        Transform.Position = new(x, Math.Clamp(y, -1f, 7f), runner.Z);
    }
}
