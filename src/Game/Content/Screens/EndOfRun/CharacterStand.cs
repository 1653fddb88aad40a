using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>
/// A turning stand with the three characters on it, close in front of the lens: the end screens cut the view
/// to a few units, so only the stand shows through them. One child per character name, shown by name.
/// </summary>
public static class CharacterStand
{
    const float TurnSpeed = 60f;
    static readonly Color Plinth = Color.Hex(0xFFC53D);

    /// <summary>Builds the stand at <paramref name="local"/> in the lens's space; returns the stand and the holder of the models.</summary>
    public static (GameObject stand, GameObject models) Build(string name, GameObject lens, Vector3 local, float scale)
    {
        var stand = Parts.Node(name, lens, local);
        stand.Transform.LocalScale = new Vector3(scale);
        Parts.Shape("plinth", stand, PrimitiveMesh.Cylinder, new Vector3(0f, -0.06f, 0f), new Vector3(1.1f, 0.12f, 1.1f), Plinth);
        var models = Parts.Node("models", stand, Vector3.Zero);
        models.AddComponent<Animator>().PoseDriver = new Turntable(TurnSpeed);
        CharacterModel.Build(Names.NvChinh, CharacterModel.Chinh, models);
        CharacterModel.Build(Names.NvGirl, CharacterModel.Girl, models);
        CharacterModel.Build(Names.NvGau, CharacterModel.Gau, models);
        stand.SetActive(false);
        return (stand, models);
    }

    /// <summary>Turns its object about the vertical at a steady rate.</summary>
    sealed class Turntable(float degreesPerSecond) : IPoseDriver
    {
        public void Pose(Animator animator, float dt) =>
            animator.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, degreesPerSecond * dt * MathF.PI / 180f);
    }
}
