using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>
/// Keeps the lens from aiming far off the look-at point during a run. The follow camera turns slowly, which is right
/// for the small swings of running, but some moments move the point a long way at once: a run that starts after a crash
/// in an outer lane (the rig stood there while the camera turned to the runner put back in the middle), or a fall from a
/// flight. Beyond a few degrees off, the lens turns quickly until it is close again.
/// </summary>
public sealed class AimLens : Behaviour
{
    /// <summary>How far off the look-at point the slow turn alone may leave the lens, in degrees.</summary>
    const float OffAim = 10f;

    /// <summary>Share of the remaining turn made per second while the lens is further off than that.</summary>
    const float CatchUp = 10f;

    public Transform LookAt = null!;

    protected override void LateUpdate()
    {
        if (!Playermuving.isplay) return;
        var forward = LookAt.Position - Transform.Position;
        if (forward.LengthSquared() < 1e-12f) return;
        var aim = Transform.LookRotation(forward);
        float off = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(Transform.Rotation, aim)), 0f, 1f)) * 180f / MathF.PI;
        if (off > OffAim) Transform.Rotation = Quaternion.Slerp(Transform.Rotation, aim, Math.Clamp(CatchUp * Time.DeltaTime, 0f, 1f));
    }
}
