using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>
/// The lens during a flight and while the runner is high above the track. The point the camera turns to stays low
/// under a high runner and the rig's vertical follow is slow, so on the run view's place the runner would climb out of
/// the top of the picture. Up there the lens widens its view and moves up and back on the rig, keeping its height level
/// with the runner's rather than with the lagging rig, so the runner and the coin trail ahead sit in the middle of the
/// picture; it eases back once the runner is down.
/// </summary>
public sealed class FlightLens : Behaviour
{
    /// <summary>While flying: the lens's height above the runner, and how far behind the rig's point it sits.</summary>
    public static readonly Vector3 Flying = new(0f, 4f, -13f);

    public const float FlyingFieldOfView = 84f;

    /// <summary>
    /// Above this the look-at point no longer rises with the runner: still high after a flight has ended, or on a
    /// sneaker jump from a roof, the runner needs the flight view too.
    /// </summary>
    const float High = 7f;

    /// <summary>Share of the change from the run view to the flight view made per second.</summary>
    const float Ease = 2.5f;

    public Camera View = null!;
    public Transform Anchor = null!;
    public Transform Runner = null!;

    float blend;

    protected override void LateUpdate()
    {
        bool flying = Playermuving.isplay && (Manageritem.baycoin || Manageritem.baylongcoin || Runner.Position.Y > High);
        float was = blend;
        blend = Math.Clamp(blend + (flying ? Ease : -Ease) * Time.DeltaTime, 0f, 1f);
        // On the ground the lens stays where the rig's builder put it.
        if (was == 0f && blend == 0f) return;
        float s = blend * blend * (3f - 2f * blend);
        View.FieldOfView = CameraRig.FieldOfView + (FlyingFieldOfView - CameraRig.FieldOfView) * s;
        var rig = Anchor.Parent!;
        // Measured from the runner, not the rig, so the rig's slow climb does not leave the lens below the runner.
        var level = new Vector3(0f, Runner.Position.Y + Flying.Y - rig.Position.Y, Flying.Z);
        Anchor.LocalPosition = Vector3.Lerp(CameraRig.LensOffset, level, s);
    }
}
