using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>Gives the generator its coin and pickup templates, and puts the two volumes that travel with the runner into the scene.</summary>
public static class ItemContent
{
    /// <summary>
    /// The culling volume reaches from behind the follow camera to well into its view, over the lanes and up past the
    /// flight trails. Every collider inside it is a pair the physics tests each step, so it reaches no further ahead.
    /// </summary>
    public static readonly Vector3 CullingCentre = new(0f, 8f, 30f);
    public static readonly Vector3 CullingSize = new(14f, 26f, 80f);
    /// <summary>The pickup volume is a little shorter, so a pickup shows a moment after the coins around it.</summary>
    public static readonly Vector3 ShowCentre = new(0f, 8f, 26f);
    public static readonly Vector3 ShowSize = new(14f, 26f, 68f);

    public static void Build(Makesupway generator)
    {
        UseItems(generator);

        var culling = Volume("goodCPU", CullingCentre, CullingSize);
        var script = culling.AddComponent<goodCPU>();
        script.bum = ItemModels.Twinkle("bum");
        script.bumleft = ItemModels.Twinkle("bumleft");
        script.bumright = ItemModels.Twinkle("bumright");

        Volume("goodCPUshow", ShowCentre, ShowSize).AddComponent<GoddCPUshow>();
    }

    /// <summary>Gives the generator the coin and the eight pickups.</summary>
    public static void UseItems(Makesupway generator)
    {
        generator.makeitemcoin = ItemModels.Coin;
        generator.makeitemhutcoin = ItemModels.Magnet;
        generator.makeitembay = ItemModels.Jetpack;
        generator.makeitembaylong = ItemModels.Headstart;
        generator.makeitemnhay = ItemModels.Sneakers;
        generator.makeitemx2coin = ItemModels.DoubleCoins;
        generator.makeitemvan = ItemModels.Hoverboard;
        generator.makeitembox = ItemModels.MysteryBox;
        generator.makeitemkey = ItemModels.Key;
    }

    // A trigger on its own kinematic body, so the physics reports what comes in and goes out every step.
    static GameObject Volume(string name, Vector3 centre, Vector3 size)
    {
        var volume = new GameObject(name);
        var body = volume.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = centre;
        box.Size = size;
        return volume;
    }
}
