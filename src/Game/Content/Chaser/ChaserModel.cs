/*
 * Builds the yard guard who chases the runner, from primitive shapes, and wires up the components
 * that move him. Build puts the scripts, the animator and the follow component on the root, and
 * everything visible on a skeleton node below it. folow then moves the root after the runner,
 * while ChaserPose moves the body and turns the four limb pivots inside that root, so the two do
 * not fight over one transform. The runner passed in must already have its three character models
 * as children, because a grab point is hung on each for the hands to reach.
 */
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>
/// The chaser "emty": a yard guard in a navy uniform with a peaked cap and a yellow safety vest, broader and
/// darker than any runner, so it reads at once as the pursuer behind them.
/// </summary>
public static class ChaserModel
{
    static readonly Color Uniform = Color.Hex(0x1C2B4E);
    static readonly Color UniformDark = Color.Hex(0x121C33);
    static readonly Color Vest = Color.Hex(0xE4EE2A);
    static readonly Color Reflective = Color.Hex(0xD8DEE6);
    static readonly Color Skin = Color.Hex(0xC98E6A);
    static readonly Color Moustache = Color.Hex(0x3A2A1C);
    static readonly Color Boots = Color.Hex(0x15110E);
    static readonly Color Badge = Color.Hex(0xF2C230);
    static readonly Color Glove = Color.Hex(0xF4F4F0);
    static readonly Color Radio = Color.Hex(0x2B2B2B);

    /// <summary>
    /// Height of the body node above the root, which stands at foot level. The leg joints sit 0.04
    /// below it and the boot centres 0.88 below those, so 0.95 - 0.04 - 0.88 puts a boot's centre
    /// 0.03 above the root. Changing it means changing the leg length and boot offsets too.
    /// </summary>
    public const float HipHeight = 0.95f;

    /// <summary>Where on each runner the guard grabs: the shoulder, on every character model under <paramref name="runner"/>.</summary>
    static readonly Vector3 GrabPoint = new(0f, 1.45f, 0f);

    /// <summary>
    /// Assembles the guard from the root inwards and returns the root. The order matters where a
    /// later step reads an earlier one: the start position uses the follower's height, and the pose
    /// driver reads the body's position.
    /// </summary>
    public static GameObject Build(GameObject runner)
    {
        var root = new GameObject("emty");
        var chaser = root.AddComponent<emty>();
        chaser.playertaget = runner;
        var follower = root.AddComponent<folow>();
        follower.target = runner.Transform;
        // Feet on the ground under a standing runner, like the runner's own model.
        follower.height = -1f;
        // The 20 behind matches the distance that folow sets in its Start, and the height is the
        // same -1, so his first follow step finds him already in place instead of making him jump.
        root.Transform.Position = runner.Transform.Position + new Vector3(0f, follower.height, -20f);

        var skeleton = Parts.Node(Names.SkeletonZombie, root, Vector3.Zero);
        // ChaserPose takes this local position as the rest pose when it is constructed and adds
        // its offsets to it, so the body has to be placed before the driver is created.
        var body = Parts.Node("body", skeleton, new Vector3(0f, HipHeight, 0f));
        Parts.Shape("pelvis", body, PrimitiveMesh.Box, new Vector3(0f, 0.02f, 0f), new Vector3(0.44f, 0.22f, 0.28f), UniformDark);
        Parts.Shape("belt", body, PrimitiveMesh.Box, new Vector3(0f, 0.13f, 0f), new Vector3(0.47f, 0.07f, 0.31f), Boots);
        Parts.Shape("buckle", body, PrimitiveMesh.Box, new Vector3(0f, 0.13f, 0.16f), new Vector3(0.08f, 0.06f, 0.02f), Badge);
        Parts.Shape("torso", body, PrimitiveMesh.Box, new Vector3(0f, 0.42f, 0f), new Vector3(0.54f, 0.58f, 0.3f), Uniform);
        // Slightly wider and deeper than the torso, 0.57 against 0.54, so its faces lie outside
        // the uniform instead of flickering in the same plane. The stripes at 0.58 lie outside the
        // vest in turn.
        Parts.Shape("vest", body, PrimitiveMesh.Box, new Vector3(0f, 0.42f, 0f), new Vector3(0.57f, 0.5f, 0.33f), Vest);
        Parts.Shape("stripe", body, PrimitiveMesh.Box, new Vector3(0f, 0.3f, 0f), new Vector3(0.58f, 0.05f, 0.34f), Reflective);
        Parts.Shape("stripe", body, PrimitiveMesh.Box, new Vector3(0f, 0.5f, 0f), new Vector3(0.58f, 0.05f, 0.34f), Reflective);
        Parts.Shape("badge", body, PrimitiveMesh.Box, new Vector3(-0.14f, 0.6f, 0.17f), new Vector3(0.08f, 0.1f, 0.02f), Badge);
        Parts.Shape("radio", body, PrimitiveMesh.Box, new Vector3(0.2f, 0.66f, 0.12f), new Vector3(0.08f, 0.14f, 0.06f), Radio);
        Parts.Shape("neck", body, PrimitiveMesh.Cylinder, new Vector3(0f, 0.74f, 0f), new Vector3(0.16f, 0.08f, 0.16f), Skin);

        // The face and cap pieces are children of the skull, so their numbers are fractions of its
        // size: a cap 1.2 wide comes to 1.2 × 0.33, about 0.4.
        var skull = Parts.Shape("skull", body, PrimitiveMesh.Sphere, new Vector3(0f, 0.92f, 0f), new Vector3(0.33f, 0.36f, 0.33f), Skin);
        Parts.Shape("moustache", skull, PrimitiveMesh.Box, new Vector3(0f, -0.2f, 0.47f), new Vector3(0.55f, 0.1f, 0.12f), Moustache);
        Parts.Shape("cap", skull, PrimitiveMesh.Cylinder, new Vector3(0f, 0.42f, 0f), new Vector3(1.2f, 0.3f, 1.2f), UniformDark);
        Parts.Shape("crown", skull, PrimitiveMesh.Cylinder, new Vector3(0f, 0.6f, -0.04f), new Vector3(1.32f, 0.1f, 1.36f), Uniform);
        Parts.Shape("capband", skull, PrimitiveMesh.Cylinder, new Vector3(0f, 0.33f, 0f), new Vector3(1.22f, 0.09f, 1.22f), Reflective);
        Parts.Shape("peak", skull, PrimitiveMesh.Box, new Vector3(0f, 0.3f, 0.58f), new Vector3(0.95f, 0.05f, 0.45f), Boots);
        Parts.Shape("capbadge", skull, PrimitiveMesh.Box, new Vector3(0f, 0.45f, 0.6f), new Vector3(0.22f, 0.2f, 0.04f), Badge);

        var armL = Limb("armL", body, new Vector3(-0.34f, 0.64f, 0f), 0.6f, 0.15f, Uniform, Glove);
        var armR = Limb("armR", body, new Vector3(0.34f, 0.64f, 0f), 0.6f, 0.15f, Uniform, Glove);
        var legL = Limb("legL", body, new Vector3(-0.12f, -0.04f, 0f), 0.86f, 0.18f, UniformDark, UniformDark);
        var legR = Limb("legR", body, new Vector3(0.12f, -0.04f, 0f), 0.86f, 0.18f, UniformDark, UniformDark);
        Parts.Shape("boot", legL, PrimitiveMesh.Box, new Vector3(0f, -0.88f, 0.05f), new Vector3(0.2f, 0.14f, 0.32f), Boots);
        Parts.Shape("boot", legR, PrimitiveMesh.Box, new Vector3(0f, -0.88f, 0.05f), new Vector3(0.2f, 0.14f, 0.32f), Boots);
        // A baton on the hip, swinging with the stride.
        Parts.Shape("baton", legR, PrimitiveMesh.Cylinder, new Vector3(0.14f, -0.2f, 0f), new Vector3(0.05f, 0.42f, 0.05f), Boots);
        // Only the visible part is switched off. The root stays active, so folow keeps him in
        // position while he is hidden.
        skeleton.SetActive(false);

        var animator = root.AddComponent<Animator>();
        animator.ApplyRootMotion = false;
        animator.PoseDriver = new ChaserPose(body.Transform, armL.Transform, armR.Transform, legL.Transform, legR.Transform);

        var hands = root.AddComponent<IkEmty>();
        hands.animationPlayer = animator;
        // One target per playable character, since each model carries its own grab point.
        hands.positionmangnetl = GrabPointOn(runner, Names.NvChinh);
        hands.positionmangnetlgirl = GrabPointOn(runner, Names.NvGirl);
        hands.positionmangnetlgau = GrabPointOn(runner, Names.NvGau);
        return root;
    }

    /// <summary>
    /// Hangs the point on the character's model, so it moves with that model. The name must match a
    /// child of the runner, as the result of Find is used without a null check.
    /// </summary>
    static Transform GrabPointOn(GameObject runner, string character)
    {
        var model = runner.Transform.Find(character)!.GameObject;
        return Parts.Node("grabpoint", model, GrabPoint).Transform;
    }

    /// <summary>An arm or leg hanging from its joint: sleeve above, glove or trouser end below.</summary>
    static GameObject Limb(string name, GameObject body, Vector3 joint, float length, float thickness, Color sleeve, Color end)
    {
        // The pivot sits at the joint and the pieces hang down its negative Y axis. ChaserPose
        // relies on that when it turns an arm from straight down towards its target.
        var pivot = Parts.Node(name, body, joint);
        Parts.Shape("upper", pivot, PrimitiveMesh.Capsule, new Vector3(0f, -length * 0.32f, 0f), new Vector3(thickness, length * 0.64f, thickness), sleeve);
        // The upper piece ends at 0.64 of the length and this one starts at 0.62, so they overlap
        // and leave no gap. It ends at 0.98.
        Parts.Shape("lower", pivot, PrimitiveMesh.Capsule, new Vector3(0f, -length * 0.8f, 0f), new Vector3(thickness * 0.85f, length * 0.36f, thickness * 0.85f), end);
        return pivot;
    }
}
