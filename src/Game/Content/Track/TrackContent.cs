/*
 * Assembles the track's objects and wires them to one Makesupway component, which Build returns.
 * Build makes the generator first, then fills its fields with section templates and ready-built
 * sections, has UseObstacles and ItemContent add the rest, and finally creates a separate wagon
 * spawner. UseObstacles is public, so a generator made elsewhere can be given the same obstacles.
 */
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>Puts the track generator, its sections and templates, the coins and pickups, and the wagon spawner into the scene.</summary>
public static class TrackContent
{
    /// <summary>Where the sections wait before the first layout: all behind the start, so every ring slot is laid on its first pass.</summary>
    public const float Map1Start = -320f;
    /// <summary>
    /// With Map1Start, the starts step by 80 from -400 to -80, so no two of these sections begin at
    /// the same z.
    /// </summary>
    public const float Map2Start = -400f;
    public const float Map6hamchoStart = -80f;
    public const float Map5Start = -160f;
    public const float Map4Start = -240f;

    public static Makesupway Build()
    {
        var generatorObject = new GameObject("makesupway");
        var generator = generatorObject.AddComponent<Makesupway>();
        generator.makesupway = generatorObject;

        var piece = new Template("makesupwaymap3", TrackSections.Piece);
        generator.makesupwaymap3 = piece;
        // Map1 and Map2 take a start position, hence the lambdas; templates are built at 0, unlike
        // the waiting sections below.
        generator.makesupwaymap1 = new Template("makesupwaymap1", () => TrackSections.Map1(0f));
        generator.makesupwaymap2 = new Template("makesupwaymap2", () => TrackSections.Map2(0f));
        generator.Map1 = TrackSections.Map1(Map1Start);
        generator.Map2 = TrackSections.Map2(Map2Start);
        generator.Map6hamcho = TrackSections.Map6hamcho(Map6hamchoStart);
        generator.Map5 = TrackSections.Map5(Map5Start);
        generator.Map4 = TrackSections.Map4(Map4Start);
        generator.tha1 = TrackSections.Industry();
        generator.th2 = TrackSections.Hills();
        generator.th3 = TrackSections.City();
        generator.MapHowToPlay = TrackSections.HowToPlay();
        // Built along with the rest but left inactive, so it stays out of the run until something
        // activates it.
        generator.MapHowToPlay.SetActive(false);

        UseObstacles(generator);
        ItemContent.Build(generator);

        var spawner = new GameObject("makeship");
        spawner.Transform.Position = Vector3.Zero;
        spawner.AddComponent<Makeship>().ship = TrackObstacles.ParkedWagon;
        return generator;
    }

    /// <summary>Gives the generator its obstacle templates.</summary>
    public static void UseObstacles(Makesupway generator)
    {
        // These are shared static templates, so every generator passed in refers to the same ones.
        // ShipDie1 and ShipDie2 differ only in name and livery.
        generator.makeemtyshipdie1 = TrackObstacles.ShipDie1;
        generator.makeemtyshipdie2 = TrackObstacles.ShipDie2;
        generator.makeemtyship = TrackObstacles.Ship;
        generator.makeemtyshipdiemuving = TrackObstacles.ShipMoving;
        generator.makeembars_smore = TrackObstacles.BarSmall;
        // The bars of BarBig and BarBigger both begin 1.25 above the ground, but end at 2.2 and
        // 3.5.
        generator.makeembars_big = TrackObstacles.BarBig;
        generator.makeembars_biger = TrackObstacles.BarBigger;
        generator.makeembridge = TrackObstacles.Bridge;
        generator.makeembridgeleft = TrackObstacles.BridgeLeft;
        generator.makeembridgerigh = TrackObstacles.BridgeRight;
        generator.powerpoles = TrackObstacles.PowerPoles;
    }
}
