using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>Plays the box from the interface animator's bools: it pops in when shown, jumps on each prize, its lid flies up when open, the burst's rays turn.</summary>
public sealed class BoxLook : Behaviour
{
    const float PopRate = 10f;
    const float JumpTime = 0.35f;
    const float BurstTurn = 35f;

    public Animator animator = null!;
    public UiRect box = null!;
    public UiRect lid = null!;
    public UiRect burst = null!;
    /// <summary>The burst's rays, each turned its own way about the burst's centre.</summary>
    public UiRect[] rays = [];

    Vector2 lidRest;
    float size;

    protected override void Start() => lidRest = lid.AnchoredPosition;

    protected override void OnEnable() => size = 0.2f;

    protected override void LateUpdate()
    {
        float dt = Time.UnscaledDeltaTime;
        size += ((animator.GetBool(UImanager.BoxShown) ? 1f : 0.2f) - size) * Math.Min(1f, dt * PopRate);
        float jump = 0f;
        if (animator.CurrentState == UImanager.BoxOpening && animator.StateTime < JumpTime)
            jump = MathF.Sin(animator.StateTime / JumpTime * MathF.PI) * 0.15f;
        box.Scale = new Vector2(size + jump);

        bool open = animator.GetBool(UImanager.BoxOpen);
        var lidTarget = open ? lidRest + new Vector2(70f, 110f) : lidRest;
        lid.AnchoredPosition += (lidTarget - lid.AnchoredPosition) * Math.Min(1f, dt * PopRate);
        lid.Rotation += ((open ? -28f : 0f) - lid.Rotation) * Math.Min(1f, dt * PopRate);

        if (!burst.GameObject.ActiveSelf) return;
        float turn = BurstTurn * dt;
        foreach (var ray in rays) ray.Rotation = (ray.Rotation + turn) % 360f;
        burst.Scale = new Vector2(1f + 0.08f * MathF.Sin(Time.RealTime * 4f));
    }
}
