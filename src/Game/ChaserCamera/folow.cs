using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>Keeps the chaser a variable distance behind the runner, damped sideways and in height, rigid in depth.</summary>
public class folow : Behaviour
{
    /// <summary>How far behind the runner the chaser stands.</summary>
    public static float distance = 7;

    /// <summary>Sideways offset of the chaser.</summary>
    public static float height1;

    public Transform target = null!;

    /// <summary>Height above the runner.</summary>
    public float height;

    public float heightDamping = 2;
    public float heightDamping1 = 2;

    protected override void Start() => distance = 20;

    protected override void Update()
    {
        if (target == null) return;
        var runner = target.Position;
        var p = Transform.Position;
        float dt = Time.DeltaTime;
        float y = Damping.Lerp(p.Y, runner.Y + height, heightDamping * dt);
        float x = Damping.Lerp(p.X, runner.X + height1, heightDamping1 * dt);
        Transform.Position = new(x, Math.Clamp(y, -1f, 7f), runner.Z - distance);
    }
}
