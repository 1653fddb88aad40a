using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>
/// Turns the chaser animator's bools into poses of the guard: a run, a sprint while running in ("play"), a jump
/// ("jump") and the grab ("cut"), where the hands with an IK weight reach for their targets. When the chaser gives
/// up, the body drops back behind its follow point before the script hides it.
/// </summary>
/// <remarks>
/// The guard runs beside the line from the camera to the runner, never on it, so the player always sees the runner past
/// him: at his depth he keeps a step to the left of where that line passes, following it as it swings with a lane change.
/// For the grab he comes back onto his follow point, beside the runner.
/// </remarks>
public sealed class ChaserPose : IPoseDriver
{
    const float StrideRate = 1.6f;
    const float SprintRate = 2.2f;
    const float LegSwing = 45f;
    const float ArmSwing = 55f;
    const float Blend = 12f;
    // How fast the body falls behind once the chaser gives up, and how fast it catches up again.
    const float FallBackSpeed = 4f;
    const float CatchUpSpeed = 8f;
    const float MaxFallBack = 8f;
    /// <summary>From the sight line to the guard's middle: his half-width, arms swinging out, and a margin.</summary>
    const float Beside = 0.9f;
    /// <summary>How fast he steps onto his follow point for the grab.</summary>
    const float SideStep = 8f;

    readonly Transform body, armL, armR, legL, legR;
    readonly Vector3 bodyRest;
    float phase, fallBack, aside;
    float pitch, drop, armLx, armRx, armSpread, legLx, legRx;

    public ChaserPose(Transform body, Transform armL, Transform armR, Transform legL, Transform legR)
    {
        this.body = body;
        this.armL = armL;
        this.armR = armR;
        this.legL = legL;
        this.legR = legR;
        bodyRest = body.LocalPosition;
    }

    public void Pose(Animator animator, float dt)
    {
        bool sprint = animator.GetBool(AnimBools.Play);
        bool catching = animator.GetBool(AnimBools.Cut);
        bool running = sprint || Playermuving.isplay;
        phase = (phase + dt * (sprint ? SprintRate : StrideRate)) % 1f;
        float swing = MathF.Sin(phase * MathF.Tau);
        float bob = MathF.Abs(MathF.Cos(phase * MathF.Tau));

        float tPitch = 0, tDrop = 0, tArmL = 0, tArmR = 0, tSpread = 10, tLegL = 0, tLegR = 0;
        if (catching)
        {
            // Lunging, feet apart; the free hand up with a whistle-blow wave.
            tPitch = 22; tDrop = 0.12f; tLegL = -35; tLegR = 25; tArmL = -150; tArmR = -150; tSpread = 15;
        }
        else if (animator.GetBool(AnimBools.Jump))
        {
            tPitch = 8; tLegL = -80; tLegR = -20; tArmL = -130; tArmR = -40; tSpread = 25;
        }
        else if (running)
        {
            float reach = sprint ? 1.2f : 1f;
            tPitch = sprint ? 20 : 12; tDrop = -0.06f * bob;
            tLegL = LegSwing * reach * swing; tLegR = -LegSwing * reach * swing;
            tArmL = -ArmSwing * reach * swing; tArmR = ArmSwing * reach * swing;
        }

        // Given up: the guard slows and drops behind until the script hides him.
        bool givenUp = emty.die == 0 && !emty.isfolowplayer && !catching;
        fallBack = givenUp ? MathF.Min(MaxFallBack, fallBack + FallBackSpeed * dt) : MathF.Max(0f, fallBack - CatchUpSpeed * dt);

        float k = Math.Clamp(dt * Blend, 0f, 1f);
        pitch += (tPitch - pitch) * k;
        drop += (tDrop - drop) * k;
        armLx += (tArmL - armLx) * k;
        armRx += (tArmR - armRx) * k;
        armSpread += (tSpread - armSpread) * k;
        legLx += (tLegL - legLx) * k;
        legRx += (tLegR - legRx) * k;

        if (catching) aside += Math.Clamp(-aside, -SideStep * dt, SideStep * dt);
        else if (SightLineX(body.Root.Position.Z - fallBack) is float line) aside = line - Beside - body.Root.Position.X;

        body.LocalPosition = bodyRest + new Vector3(aside, -drop, -fallBack);
        body.LocalRotation = Euler.ToQuaternion(pitch, 0f, 0f);
        legL.LocalRotation = Euler.ToQuaternion(legLx, 0f, 0f);
        legR.LocalRotation = Euler.ToQuaternion(legRx, 0f, 0f);
        armL.LocalRotation = Reach(animator, AvatarIKGoal.LeftHand, armL, Euler.ToQuaternion(armLx, 0f, -armSpread));
        armR.LocalRotation = Reach(animator, AvatarIKGoal.RightHand, armR, Euler.ToQuaternion(armRx, 0f, armSpread));
    }

    /// <summary>Where, across the track, the line from the camera to the runner passes at depth <paramref name="z"/>.</summary>
    static float? SightLineX(float z)
    {
        if (Camera.Main is not { } camera || Playermuving.player is not { } runner) return null;
        var eye = camera.Transform.Position;
        var target = runner.Transform.Position;
        float span = target.Z - eye.Z;
        float t = MathF.Abs(span) < 1e-3f ? 1f : Math.Clamp((z - eye.Z) / span, 0f, 1f);
        return eye.X + (target.X - eye.X) * t;
    }

    /// <summary>The arm's rotation blended from its animated pose towards pointing at its IK target, by the goal's weight.</summary>
    Quaternion Reach(Animator animator, AvatarIKGoal goal, Transform arm, Quaternion animated)
    {
        float weight = animator.GetIKPositionWeight(goal);
        if (weight <= 0f) return animated;
        var towards = animator.GetIKPosition(goal) - arm.Position;
        if (towards.LengthSquared() < 1e-6f) return animated;
        var local = Vector3.Normalize(Vector3.Transform(towards, Quaternion.Inverse(body.Rotation)));
        return Quaternion.Slerp(animated, FromTo(-Vector3.UnitY, local), weight);
    }

    /// <summary>The shortest rotation that turns unit vector <paramref name="a"/> onto unit vector <paramref name="b"/>.</summary>
    static Quaternion FromTo(Vector3 a, Vector3 b)
    {
        var axis = Vector3.Cross(a, b);
        float dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        if (axis.LengthSquared() < 1e-10f) return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }
}
