using System.Collections;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The follow camera. For now the state it owns and the calls the runner makes.</summary>
public partial class Camerafolow : Behaviour
{
    public static Camerafolow? camfolowplayer;

    /// <summary>Turn rate towards the look-at point.</summary>
    public static float speed = 1.5f;

    public static bool downcamlef;
    public static bool downcamrigh;
    public static bool downcam;
    public static int folow;
    public static bool isdowham;

    static readonly WaitForSeconds LeftDelay = new(0.1f);
    static readonly WaitForSeconds RightDelay = new(0.2f);

    /// <summary>Runs after a lane change towards +x has settled; it only waits.</summary>
    public IEnumerator delaytofolowleft()
    {
        yield return LeftDelay;
    }

    /// <summary>Runs after a lane change towards −x has settled; it only waits.</summary>
    public IEnumerator delaytofolowright()
    {
        yield return RightDelay;
    }
}
