/*
 * Assembles a humanoid out of scaled primitives and hands its moving nodes to a pose driver. Build
 * hangs pelvis, torso, skull and four limb pivots from one body node, then adds extras chosen by
 * character name and colours taken from the look passed in. Limb makes each arm or leg a single
 * rigid piece that turns about its joint. Runner builds all three characters under the player,
 * then finds their legs by path and their animator on the root, so node names and hierarchy matter
 * beyond this class.
 */
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>The look of one playable character.</summary>
public readonly record struct CharacterLook(Color Skin, Color Top, Color Legs, Color Shoes, Color Hair, Color Accent);

/// <summary>Humanoid runner models built from primitives, one per character name, each with its animator.</summary>
public static class CharacterModel
{
    // Three silhouettes and palettes that stay apart from behind at a distance:
    // a red hoodie with a yellow cap, a violet top with a long orange ponytail, and a brown bear with a green pack.
    public static readonly CharacterLook Chinh = new(
        Skin: Color.Hex(0xE0AC80), Top: Color.Hex(0xD0312D), Legs: Color.Hex(0x2B4C8C),
        Shoes: Color.Hex(0xF2F2F2), Hair: Color.Hex(0x2A1E16), Accent: Color.Hex(0xF5C518));
    public static readonly CharacterLook Girl = new(
        Skin: Color.Hex(0xF1C7A5), Top: Color.Hex(0x8E44D0), Legs: Color.Hex(0x1F1F2E),
        Shoes: Color.Hex(0x2EC4B6), Hair: Color.Hex(0xF08A24), Accent: Color.Hex(0xFF5FA2));
    /// <summary>
    /// Skin and Top are the same brown, so sleeves and hands read as one coat of fur; Hair colours
    /// the snout and belly patch.
    /// </summary>
    public static readonly CharacterLook Gau = new(
        Skin: Color.Hex(0x8B5A2B), Top: Color.Hex(0x8B5A2B), Legs: Color.Hex(0x7A4E25),
        Shoes: Color.Hex(0x4A2E14), Hair: Color.Hex(0xD9B48F), Accent: Color.Hex(0x3FA34D));

    /// <summary>
    /// Height of the body node above the root; every part hangs from that node, so changing this
    /// shifts the whole figure without lengthening the legs.
    /// </summary>
    public const float HipHeight = 0.9f;

    /// <summary>Builds the model named <paramref name="name"/> with its feet at the local origin, facing +z.</summary>
    public static GameObject Build(string name, CharacterLook look, GameObject parent)
    {
        // The root keeps the character's name because Runner reads it back to choose the board and
        // foot fields.
        var root = Parts.Node(name, parent, Vector3.Zero);
        var body = Parts.Node("body", root, new Vector3(0f, HipHeight, 0f));
        Parts.Shape("pelvis", body, PrimitiveMesh.Box, new Vector3(0f, 0.02f, 0f), new Vector3(0.38f, 0.2f, 0.24f), look.Legs);
        Parts.Shape("torso", body, PrimitiveMesh.Box, new Vector3(0f, 0.38f, 0f), new Vector3(0.44f, 0.56f, 0.26f), look.Top);
        // Parts under the skull inherit its scale, so their numbers are fractions of the head: an
        // eye at x 0.2 sits 0.2 × 0.34 = 0.068 from the centre line.
        var skull = Parts.Shape("skull", body, PrimitiveMesh.Sphere, new Vector3(0f, 0.86f, 0f), new Vector3(0.34f, 0.36f, 0.34f), look.Skin);

        // The arm's inner side lies at 0.29 − 0.065 = 0.225, just outside the torso's half width
        // of 0.22.
        var armL = Limb("armL", body, new Vector3(-0.29f, 0.6f, 0f), 0.56f, 0.13f, look.Top, look.Skin);
        var armR = Limb("armR", body, new Vector3(0.29f, 0.6f, 0f), 0.56f, 0.13f, look.Top, look.Skin);
        var legL = Limb("legL", body, new Vector3(-0.11f, -0.04f, 0f), 0.82f, 0.16f, look.Legs, look.Legs);
        var legR = Limb("legR", body, new Vector3(0.11f, -0.04f, 0f), 0.82f, 0.16f, look.Legs, look.Legs);
        // Runner.ShoeCentre repeats this position to place the sneakers' foot points, so change
        // both together. The shoe's centre ends up at 0.9 − 0.04 − 0.84 = 0.02 above the root.
        Parts.Shape("shoe", legL, PrimitiveMesh.Box, new Vector3(0f, -0.84f, 0.05f), new Vector3(0.17f, 0.1f, 0.28f), look.Shoes);
        Parts.Shape("shoe", legR, PrimitiveMesh.Box, new Vector3(0f, -0.84f, 0.05f), new Vector3(0.17f, 0.1f, 0.28f), look.Shoes);

        // A name without a case still yields a complete, animated body, only without extras.
        switch (name)
        {
            case Names.NvChinh:
                Parts.Shape("hair", skull, PrimitiveMesh.Sphere, new Vector3(0f, 0.06f, -0.1f), new Vector3(1.05f, 0.95f, 1f), look.Hair);
                Parts.Shape("cap", skull, PrimitiveMesh.Cylinder, new Vector3(0f, 0.36f, 0f), new Vector3(1.06f, 0.28f, 1.06f), look.Accent);
                Parts.Shape("peak", skull, PrimitiveMesh.Box, new Vector3(0f, 0.26f, 0.55f), new Vector3(0.8f, 0.06f, 0.5f), look.Accent);
                Parts.Shape("hood", body, PrimitiveMesh.Box, new Vector3(0f, 0.62f, -0.15f), new Vector3(0.34f, 0.16f, 0.08f), look.Top);
                break;
            case Names.NvGirl:
                Parts.Shape("hair", skull, PrimitiveMesh.Sphere, new Vector3(0f, 0.1f, -0.06f), new Vector3(1.06f, 0.9f, 1.06f), look.Hair);
                // Half its thickness is 0.061 and its centre lies 0.211 back, so it hangs about
                // 0.02 clear of the torso's back at −0.13.
                Parts.Shape("ponytail", skull, PrimitiveMesh.Capsule, new Vector3(0f, -0.35f, -0.62f), new Vector3(0.36f, 1.1f, 0.36f), look.Hair);
                Parts.Shape("band", skull, PrimitiveMesh.Cylinder, new Vector3(0f, 0.2f, -0.55f), new Vector3(0.4f, 0.12f, 0.4f), look.Accent);
                Parts.Shape("skirt", body, PrimitiveMesh.Cylinder, new Vector3(0f, -0.04f, 0f), new Vector3(0.52f, 0.22f, 0.36f), look.Accent);
                break;
            case Names.NvGau:
                Parts.Shape("earL", skull, PrimitiveMesh.Sphere, new Vector3(-0.38f, 0.42f, 0f), new Vector3(0.36f, 0.36f, 0.2f), look.Skin);
                Parts.Shape("earR", skull, PrimitiveMesh.Sphere, new Vector3(0.38f, 0.42f, 0f), new Vector3(0.36f, 0.36f, 0.2f), look.Skin);
                Parts.Shape("snout", skull, PrimitiveMesh.Sphere, new Vector3(0f, -0.12f, 0.45f), new Vector3(0.45f, 0.36f, 0.3f), look.Hair);
                // Its front reaches z 0.14, 0.01 proud of the torso's 0.13, which keeps the patch
                // visible.
                Parts.Shape("belly", body, PrimitiveMesh.Box, new Vector3(0f, 0.34f, 0.12f), new Vector3(0.32f, 0.4f, 0.04f), look.Hair);
                Parts.Shape("pack", body, PrimitiveMesh.Box, new Vector3(0f, 0.4f, -0.22f), new Vector3(0.36f, 0.44f, 0.2f), look.Accent);
                break;
        }

        // Eyes, so the face reads on the shop's stand; in the skull's own scaled space.
        foreach (float x in new[] { -0.2f, 0.2f })
            Parts.Shape("eye", skull, PrimitiveMesh.Sphere, new Vector3(x, 0.04f, 0.44f), new Vector3(0.14f, 0.16f, 0.1f), Color.Hex(0x1A1A22));

        // The animator must be on the root, where Runner looks it up. The skull isn't passed on,
        // so the head and its extras move only with the body.
        var animator = root.AddComponent<Animator>();
        animator.PoseDriver = new RunnerPose(body.Transform, armL.Transform, armR.Transform, legL.Transform, legR.Transform);
        return root;
    }

    /// <summary>A limb hanging from its joint: upper part in <paramref name="sleeve"/>, end in <paramref name="end"/>.</summary>
    static GameObject Limb(string name, GameObject body, Vector3 joint, float length, float thickness, Color sleeve, Color end)
    {
        var pivot = Parts.Node(name, body, joint);
        // The upper part covers 0 to 0.6 of the length and the lower 0.525 to 0.975, so they
        // overlap and show no gap. For a 0.56 arm the overlap is 0.042.
        Parts.Shape("upper", pivot, PrimitiveMesh.Capsule, new Vector3(0f, -length * 0.3f, 0f), new Vector3(thickness, length * 0.6f, thickness), sleeve);
        Parts.Shape("lower", pivot, PrimitiveMesh.Capsule, new Vector3(0f, -length * 0.75f, 0f), new Vector3(thickness * 0.9f, length * 0.45f, thickness * 0.9f), end);
        return pivot;
    }
}
