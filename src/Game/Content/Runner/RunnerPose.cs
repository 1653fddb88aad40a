using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>Turns the runner animator's bools into poses of a humanoid model: run cycle, jump, roll, side steps, board.</summary>
public sealed class RunnerPose : IPoseDriver
{
    // Run cycle: strides per second and swing amplitudes in degrees.
    const float StrideRate = 1.7f;
    const float LegSwing = 42f;
    const float ArmSwing = 48f;
    // How fast joints move towards the pose of the moment, per second.
    const float Blend = 14f;

    readonly Transform body, armL, armR, legL, legR;
    readonly Vector3 bodyRest;
    float phase;
    // Current joint angles (degrees) and body drop, eased towards their targets.
    float pitch, roll, yaw, drop, armLx, armRx, armSpread, legLx, legRx;

    public RunnerPose(Transform body, Transform armL, Transform armR, Transform legL, Transform legR)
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
        bool running = Playermuving.isplay;
        phase = (phase + dt * StrideRate) % 1f;
        float swing = MathF.Sin(phase * MathF.Tau);
        float bob = MathF.Abs(MathF.Cos(phase * MathF.Tau));

        bool onBoard = animator.GetBool(AnimBools.Van);
        float tPitch = 0, tRoll = 0, tYaw = 0, tDrop = 0, tArmL = 0, tArmR = 0, tSpread = 8, tLegL = 0, tLegR = 0;

        if (animator.GetBool(AnimBools.Die))
        {
            // Knocked flat on the back, arms thrown out.
            tPitch = -80; tDrop = 0.75f; tSpread = 80; tArmL = -30; tArmR = -30; tLegL = -10; tLegR = 10;
        }
        else if (animator.GetBool(AnimBools.Cash))
        {
            // Caught: slumped forward, arms hanging.
            tPitch = 30; tDrop = 0.1f; tSpread = 5; tArmL = -20; tArmR = -20; tLegL = -10; tLegR = 5;
        }
        else if (animator.GetBool(AnimBools.FlyLong))
        {
            // Flat out behind the rocket, arms ahead.
            tPitch = 80; tArmL = -175; tArmR = -175; tSpread = 10; tLegL = 5; tLegR = -5;
        }
        else if (animator.GetBool(AnimBools.Bay))
        {
            // Hanging from the jetpack, legs dangling.
            tPitch = 12; tLegL = -20 + 8 * swing; tLegR = -8 * swing; tSpread = 15;
        }
        else if (animator.GetBool(AnimBools.DownHaveVan))
        {
            // Crouched low on the board, arms out for balance.
            tYaw = 70; tPitch = 25; tDrop = 0.35f; tSpread = 70; tLegL = -60; tLegR = -60;
        }
        else if (animator.GetBool(AnimBools.Nam))
        {
            // Tucked roll: low, pitched forward, knees up, arms hugging them.
            tPitch = 65; tDrop = 0.5f; tLegL = -110; tLegR = -100; tArmL = -120; tArmR = -120; tSpread = 0;
        }
        else if (animator.GetBool(AnimBools.PhaiTruot) || animator.GetBool(AnimBools.TraiTruot))
        {
            tYaw = 70; tRoll = animator.GetBool(AnimBools.PhaiTruot) ? -25 : 25; tDrop = 0.12f; tSpread = 75;
            tLegL = -20; tLegR = -20;
        }
        else if (animator.GetBool(AnimBools.Jump))
        {
            // Airborne: one knee up, arms thrown high.
            tPitch = 10; tLegL = -75; tLegR = -15; tArmL = -160; tArmR = -150; tSpread = 20;
        }
        else if (onBoard)
        {
            tYaw = 70; tDrop = 0.1f; tSpread = 35; tLegL = -15; tLegR = -15;
        }
        else if (running)
        {
            tPitch = 12; tDrop = -0.05f * bob;
            tLegL = LegSwing * swing; tLegR = -LegSwing * swing;
            tArmL = -ArmSwing * swing; tArmR = ArmSwing * swing;
        }
        else
        {
            // Idle in the menu: a slow breath.
            tDrop = 0.015f * MathF.Sin(phase * MathF.Tau * 0.3f);
        }

        // Side steps lean into the move on top of the run cycle; a side hit jolts the other way.
        if (animator.GetBool(AnimBools.MuvingToRight)) tRoll = -20;
        else if (animator.GetBool(AnimBools.MuvingToLeft)) tRoll = 20;
        if (animator.GetBool(AnimBools.TouchShip)) { tRoll = -tRoll * 1.5f; tSpread = 60; }

        float k = Math.Clamp(dt * Blend, 0f, 1f);
        pitch += (tPitch - pitch) * k;
        roll += (tRoll - roll) * k;
        yaw += (tYaw - yaw) * k;
        drop += (tDrop - drop) * k;
        armLx += (tArmL - armLx) * k;
        armRx += (tArmR - armRx) * k;
        armSpread += (tSpread - armSpread) * k;
        legLx += (tLegL - legLx) * k;
        legRx += (tLegR - legRx) * k;

        body.LocalPosition = bodyRest - new Vector3(0f, drop, 0f);
        // The lean is about the world's forward axis, whichever way the body is turned.
        body.LocalRotation = Euler.ToQuaternion(0f, 0f, roll) * Euler.ToQuaternion(pitch, yaw, 0f);
        armL.LocalRotation = Euler.ToQuaternion(armLx, 0f, -armSpread);
        armR.LocalRotation = Euler.ToQuaternion(armRx, 0f, armSpread);
        legL.LocalRotation = Euler.ToQuaternion(legLx, 0f, 0f);
        legR.LocalRotation = Euler.ToQuaternion(legRx, 0f, 0f);

        // Hands with an IK weight reach for their targets: the jetpack's straps or the magnet.
        Reach(armR, animator, AvatarIKGoal.RightHand);
        Reach(armL, animator, AvatarIKGoal.LeftHand);
    }

    /// <summary>Points the arm from its shoulder straight at the hand's IK target.</summary>
    void Reach(Transform arm, Animator animator, AvatarIKGoal goal)
    {
        if (animator.GetIKPositionWeight(goal) < 0.5f) return;
        var towards = animator.GetIKPosition(goal) - arm.Position;
        if (towards.LengthSquared() < 1e-6f) return;
        var local = Vector3.Normalize(Vector3.Transform(towards, Quaternion.Inverse(body.Rotation)));
        // The arm hangs along −y; turn that onto the direction of the target.
        var hang = -Vector3.UnitY;
        var axis = Vector3.Cross(hang, local);
        float dot = Math.Clamp(Vector3.Dot(hang, local), -1f, 1f);
        arm.LocalRotation = axis.LengthSquared() < 1e-8f
            ? (dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI))
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }
}
