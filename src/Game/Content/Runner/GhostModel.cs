using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>The ghost "ghost": each character in one pale, see-through colour, running, with no collider; hidden until a run has one to follow.</summary>
public static class GhostModel
{
    static readonly Color Pale = new(0.78f, 0.92f, 1f, 0.38f);

    public static void Build()
    {
        var ghost = new GameObject("ghost");
        var models = Parts.Node("models", ghost, Vector3.Zero);
        var look = new CharacterLook(Pale, Pale, Pale, Pale, Pale, Pale);
        foreach (var name in Names.Characters)
        {
            var model = CharacterModel.Build(name, look, models);
            model.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
            model.GetComponent<Animator>()!.SetBool(AnimBools.Play, true);
        }
        ghost.AddComponent<Ghost>().Models = models.Transform;
        models.SetActive(false);
    }
}
