using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>The runner object "Player": body, capsule, head point, companion object, models and board.</summary>
public static class Runner
{
    /// <summary>Standing on the ground: the capsule's bottom touches y = 0.</summary>
    public static readonly Vector3 StartPosition = new(0f, 0.965f, 0f);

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

        var downvan = PowerUpModels.BoardHolder("downvan", player, new Vector3(0f, -0.9f, 0f));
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
        runner.vantranformdown = downvan;
        runner.Allplayer = models;
        runner.playermodol = models[1];
        runner.animationPlayer = models[1].GetComponent<Animator>()!;
        WearPowerUps(runner, player, models);
        return player;
    }

    /// <summary>The power-up models on the runner, the boards and foot points of each character, and its hand targets.</summary>
    static void WearPowerUps(Playermuving runner, GameObject player, List<GameObject> models)
    {
        runner.baycao = PowerUpModels.Jetpack(player);
        (runner.baycaodai, runner.baycaodai1, runner.baycaodai2) = PowerUpModels.Headstart(player);
        (runner.magnet, runner.magnet1, runner.magnet2, var grip) = PowerUpModels.Magnet(player);
        foreach (var part in new[] { runner.baycao, runner.baycaodai, runner.baycaodai1, runner.baycaodai2, runner.magnet, runner.magnet1, runner.magnet2 })
            part.SetActive(false);
        runner.destroicoin = ItemModels.CoinSparkle;
        runner.itemeffct = PowerUpModels.Flash(player);
        runner.itemeffct.SetActive(false);
        runner.Rightcheck = Parts.Node("Rightcheck", player, new Vector3(0.6f, 0f, 0f));
        runner.LeftCheck = Parts.Node("LeftCheck", player, new Vector3(-0.6f, 0f, 0f));

        runner.giayleft = PowerUpModels.Sneaker("giayleft", player);
        runner.giayrigh = PowerUpModels.Sneaker("giayrigh", player);
        runner.giayleft.SetActive(false);
        runner.giayrigh.SetActive(false);
        // The sole springs off whatever it touches.
        var sole = Parts.Node("spring", runner.giayleft, new Vector3(0f, -0.1f, 0.05f));
        sole.Tag = Tags.Player;
        var soleTrigger = sole.AddComponent<SphereCollider>();
        soleTrigger.Radius = 0.12f;
        soleTrigger.IsTrigger = true;
        sole.AddComponent<Onhaveitemgiay>();

        foreach (var model in models)
        {
            var name = model.Name;
            var board = PowerUpModels.BoardHolder(name switch { Names.NvChinh => "van", Names.NvGirl => "vangirl", _ => "vangau" }, model, new Vector3(0f, -0.04f, 0f));
            var (leftOffset, rightOffset) = Playermuving.SneakerOffsets(name);
            // Foot points sit back from the shoes by the offset the sneakers are put at.
            var footL = Parts.Node("footL", model.Transform.Find("body/legL")!.GameObject, ShoeCentre - leftOffset);
            var footR = Parts.Node("footR", model.Transform.Find("body/legR")!.GameObject, ShoeCentre - rightOffset);
            switch (name)
            {
                case Names.NvChinh: (runner.van, runner.vantranform, runner.tagettranformgiayleft, runner.tagettranformgiayright) = (board, board, footL, footR); break;
                case Names.NvGirl: (runner.vangirl, runner.vantranformgirl, runner.tagettranformgiayleftgirl, runner.tagettranformgiayrightgirl) = (board, board, footL, footR); break;
                default: (runner.vangau, runner.vantranformgau, runner.tagettranformgiayleftgau, runner.tagettranformgiayrightgau) = (board, board, footL, footR); break;
            }

            var ik = model.AddComponent<IKanimation>();
            ik.animationPlayer = model.GetComponent<Animator>()!;
            // Both hands on the jetpack's shoulder straps, unless the magnet takes the right one.
            ik.positionRighHand = Parts.Node("strapR", player, new Vector3(0.2f, 0.55f, 0.25f));
            ik.positionLeftHand = Parts.Node("strapL", player, new Vector3(-0.2f, 0.55f, 0.25f));
            ik.positionmangnetl = grip;
        }
    }

    /// <summary>Centre of a character's shoe in its leg's space.</summary>
    static readonly Vector3 ShoeCentre = new(0f, -0.84f, 0.05f);
}
