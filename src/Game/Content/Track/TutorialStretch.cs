using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>
/// The stretch of a new player's first run, "maphd". The hand shows right at z 7.89, left at 28, jump at 40 and
/// roll at 55; each obstacle here stands where that gesture, made on seeing it, is the one way past.
/// </summary>
/// <remarks>
/// At speed 16 and time scale 0.6 the runner covers about 10 units a real second. Trains in the middle and left
/// lanes from 22 to 30 leave only the right lane; a train in the right lane from 40 to 48 sends it back to the
/// middle, which is clear from 30; knee-high barriers across the lanes at 51 want a jump begun between about
/// 41 and 49; gates at 64, too high to jump, want a roll begun between 56.6 and 63.4. The first pattern lies at 95.
/// </remarks>
public static class TutorialStretch
{
    static readonly (Template template, float x, float anchor, float z)[] Obstacles =
    [
        (TrackObstacles.ShipDie1, -2.5f, TrackObstacles.StandingTrainHeight, 26f),
        (TrackObstacles.ShipDie1, 0f, TrackObstacles.StandingTrainHeight, 26f),
        (TrackObstacles.ShipDie2, 2.5f, TrackObstacles.StandingTrainHeight, 44f),
        (TrackObstacles.BarSmall, -2.5f, 0.5f, 51f),
        (TrackObstacles.BarSmall, 0f, 0.5f, 51f),
        (TrackObstacles.BarSmall, 2.5f, 0.5f, 51f),
        (TrackObstacles.BarBigger, -2.5f, 2f, 64f),
        (TrackObstacles.BarBigger, 0f, 2f, 64f),
        (TrackObstacles.BarBigger, 2.5f, 2f, 64f),
    ];

    /// <summary>Chevrons painted between the rails ahead of each obstacle: lane, z and the way they point (degrees about y, 0 ahead).</summary>
    static readonly (float x, float z, float turn)[] Arrows =
    [
        (0f, 14f, 90f),
        (2.5f, 33f, -90f),
        (0f, 45f, 0f),
        (0f, 58f, 180f),
    ];

    static readonly Color Paint = Color.Hex(0xFFC53D);

    public static GameObject Build()
    {
        var set = new GameObject(Names.MapHd);
        foreach (var (template, x, anchor, z) in Obstacles)
            GameObject.Instantiate(template, new Vector3(x, anchor, z), Quaternion.Identity, set.Transform);
        foreach (var (x, z, turn) in Arrows) Chevron(set, new Vector3(x, 0.03f, z), turn);

        // Beside the lanes rather than over them, so the camera never passes through it; turned to the runner.
        var sign = Parts.Node("sign", set, new Vector3(-4.4f, 0f, 9f));
        sign.Transform.LocalEulerAngles = new Vector3(0f, -25f, 0f);
        for (int side = -1; side <= 1; side += 2)
            Parts.Shape("post", sign, PrimitiveMesh.Box, new Vector3(side * 1.8f, 1.1f, 0.15f), new Vector3(0.16f, 2.2f, 0.16f), TrackModels.Steel);
        TutorialSign.Build(sign, new Vector3(0f, 2.9f, 0f));
        return set;
    }

    /// <summary>Two flat strokes meeting in an arrowhead that points ahead (+z), turned about y by <paramref name="turn"/>.</summary>
    static void Chevron(GameObject set, Vector3 at, float turn)
    {
        var chevron = Parts.Node("arrow", set, at);
        chevron.Transform.LocalEulerAngles = new Vector3(0f, turn, 0f);
        for (int side = -1; side <= 1; side += 2)
        {
            var stroke = Parts.Shape("stroke", chevron, PrimitiveMesh.Box, new Vector3(side * 0.4f, 0f, -0.4f), new Vector3(0.3f, 0.02f, 1.4f), Paint);
            stroke.Transform.LocalEulerAngles = new Vector3(0f, side * -45f, 0f);
        }
    }
}
