using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>The preview stands: held in front of the shop camera, inside its short flat view, with the shown model turning.</summary>
public sealed class ShopStage : Behaviour
{
    /// <summary>How far in front of the lens the stands turn; the flat view ends at 1.81.</summary>
    public const float Depth = 1.05f;

    /// <summary>Degrees a second the turntables turn.</summary>
    const float TurnRate = 40f;

    public Transform Lens = null!;
    public Transform[] Turntables = [];

    protected override void LateUpdate()
    {
        Transform.Position = Lens.Position + Lens.Forward * Depth;
        // The stands face the lens.
        Transform.Rotation = Lens.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        float step = TurnRate * Time.UnscaledDeltaTime;
        foreach (var table in Turntables) table.Rotate(0f, step, 0f);
    }
}
