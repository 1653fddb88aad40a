using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>The runner object "Player": body, capsule, head point, companion object, models and board.</summary>
public static class Runner
{
    /// <summary>Standing on the ground: the capsule's bottom touches y = 0.</summary>
    public static readonly Vector3 StartPosition = new(0f, 0.965f, 0f);

    static readonly Color BoardColor = Color.Hex(0x1E90FF);

    public static GameObject Build()
    {
        var player = new GameObject(Names.Player) { Tag = Tags.Player };
        player.Transform.Position = StartPosition;
        var body = player.AddComponent<Rigidbody>();
        body.Mass = 1f;
        var capsule = player.AddComponent<CapsuleCollider>();
        capsule.Radius = Playermuving.CapsuleRadius;
        capsule.Center = Playermuving.StandingCenter;
        capsule.Height = Playermuving.StandingHeight;

        // The head point sits inside the crouched capsule too, so a roll still passes under what it should.
        var head = Parts.Node(Names.Head, player, new Vector3(0f, -0.25f, 0f));
        head.AddComponent<SphereCollider>().Radius = 0.25f;

        var checkdie = new GameObject("checkdie");
        checkdie.Transform.Position = StartPosition;

        var downvan = Parts.Shape("downvan", player, PrimitiveMesh.Box, new Vector3(0f, -0.9f, 0f), new Vector3(0.6f, 0.08f, 1.6f), BoardColor);
        downvan.SetActive(false);

        var models = new List<GameObject>
        {
            CharacterModel.Build(Names.NvChinh, CharacterModel.Chinh, player),
            CharacterModel.Build(Names.NvGirl, CharacterModel.Girl, player),
            CharacterModel.Build(Names.NvGau, CharacterModel.Gau, player),
        };
        foreach (var model in models) model.Transform.LocalPosition = new Vector3(0f, -1f, 0f);

        var runner = player.AddComponent<Playermuving>();
        runner.checkdie = checkdie;
        runner.downvan = downvan;
        runner.Allplayer = models;
        runner.playermodol = models[1];
        runner.animationPlayer = models[1].GetComponent<Animator>()!;
        return player;
    }
}
