using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>Plays the box from the interface animator's bools: it pops in when shown, jumps on each prize, its lid flies up when open, the burst's rays turn.</summary>
public sealed class BoxLook : Behaviour
{
    const float PopRate = 10f;
    const float JumpTime = 0.35f;
    const float BurstTurn = 35f;

    public Animator Animator = null!;
    public UiRect Box = null!;
    public UiRect Lid = null!;
    public UiRect Burst = null!;
    /// <summary>The burst's rays, each turned its own way about the burst's centre.</summary>
    public UiRect[] Rays = [];

    Vector2 lidRest;
    float size;

    protected override void Start() => lidRest = Lid.AnchoredPosition;

    protected override void OnEnable() => size = 0.2f;

    protected override void LateUpdate()
    {
        float dt = Time.UnscaledDeltaTime;
        size += ((Animator.GetBool(UImanager.BoxShown) ? 1f : 0.2f) - size) * Math.Min(1f, dt * PopRate);
        float jump = 0f;
        if (Animator.CurrentState == UImanager.BoxOpening && Animator.StateTime < JumpTime)
            jump = MathF.Sin(Animator.StateTime / JumpTime * MathF.PI) * 0.15f;
        Box.Scale = new Vector2(size + jump);

        bool open = Animator.GetBool(UImanager.BoxOpen);
        var lidTarget = open ? lidRest + new Vector2(70f, 110f) : lidRest;
        Lid.AnchoredPosition += (lidTarget - Lid.AnchoredPosition) * Math.Min(1f, dt * PopRate);
        Lid.Rotation += ((open ? -28f : 0f) - Lid.Rotation) * Math.Min(1f, dt * PopRate);

        if (!Burst.GameObject.ActiveSelf) return;
        float turn = BurstTurn * dt;
        foreach (var ray in Rays) ray.Rotation = (ray.Rotation + turn) % 360f;
        Burst.Scale = new Vector2(1f + 0.08f * MathF.Sin(Time.RealTime * 4f));
    }
}
