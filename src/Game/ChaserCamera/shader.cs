using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>Keeps the ground marker under the runner: on a train roof when the runner is up there, else on the ground.</summary>
public class shader : Behaviour
{
    public GameObject playertaget = null!;

    protected override void Update()
    {
        if (Playermuving.player == null) return;
        var runner = playertaget.Transform.Position;
        float h = runner.Y > 4f ? 3f : -0.15f;
        Transform.Position = new(runner.X, h, runner.Z);
    }
}
