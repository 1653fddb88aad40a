using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>A moving train: the obstacle stays as an anchor while its body drives at the approaching runner.</summary>
public class Shipmuving : Behaviour
{
    public const float Speed = 10f;

    Transform con = null!;

    protected override void Start() => con = Transform.Find(Names.TauChetDi)!;

    // Hidden once passed, the train would keep its run and come back that much closer when its pattern is laid again.
    protected override void OnDisable()
    {
        if (con != null) con.Position = Transform.Position;
    }

    protected override void Update()
    {
        var runner = Playermuving.player;
        if (runner == null || !Playermuving.isplay) return;
        var anchor = Transform.Position;
        float r = runner.Transform.Position.Z;
        if (r > anchor.Z - 50 && r < anchor.Z + 80 && Playermuving.speedmuving > 10)
            con.Translate(0, 0, -Speed * Time.DeltaTime);
        // Back to the anchor after a run of 45, and once the runner is well past.
        if (System.Numerics.Vector3.Distance(con.Position, anchor) > 45 || (r > anchor.Z + 78 && r < anchor.Z + 80))
            con.Position = anchor;
    }
}
