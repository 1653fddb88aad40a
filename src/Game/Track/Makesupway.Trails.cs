using System.Collections;
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>
/// The track generator's coin trails for jetpack and headstart flights: coins high above the track, three pickups
/// at the end, and marker coins whose wall-sized trigger ends the flight when the runner passes it.
/// </summary>
public partial class Makesupway
{
    public const float FlightHeight = 14.5f;
    public const int JetpackRows = 19;
    public const int HeadstartCoins = 150;
    public const int HeadstartCoinsPerLevel = 45;
    public const int HeadstartLaneRun = 10;

    static readonly WaitForSeconds jetpackrow = new(0.005f);
    static readonly WaitForSeconds headstartcoin = new(0.01f);

    // The three pickups at a trail's end, middle, left and right, one row drawn at random.
    static readonly string[][] jetpackends =
    {
        new[] { "hutcoin", "baylongcoin", "x2coin" },
        new[] { "baylongcoin", "x2coin", "van" },
        new[] { "x2coin", "van", "box" },
        new[] { "van", "box", "key" },
    };
    static readonly string[][] headstartends =
    {
        new[] { "hutcoin", "x2coin", "x2coin" },
        new[] { "box", "x2coin", "van" },
        new[] { "x2coin", "van", "box" },
        new[] { "van", "box", "key" },
    };

    static readonly Vector3 jetpackmarkercentre = new(-0.177f, -120f, 2.467f);
    static readonly Vector3 jetpackmarkersize = new(18f, 273f, 4f);
    static readonly Vector3 headstartmarkercentre = new(-0.389f, -100f, 9.8f);
    static readonly Vector3 headstartmarkersize = new(20f, 307f, 20.1f);
    static readonly Vector3 headstartcoincentre = new(0f, 0f, 4.4f);

    /// <summary>Last coin of the latest headstart trail; no pattern is laid under the trail.</summary>
    public GameObject? coinend = null;

    /// <summary>A headstart coin trail may be laid (none is being laid now).</summary>
    public bool AlowlcreatecoinforFly = true;

    // The middle, left and right trail points.
    Vector3 tranformiteflybt;
    Vector3 tranformiteflyl;
    Vector3 tranformiteflyr;

    /// <summary>The jetpack trail from z <paramref name="tranformzst"/>: nineteen rows across the three lanes, a row a frame.</summary>
    public IEnumerator creacoinforitemfly(float tranformzst)
    {
        Settrailpoints(tranformzst);
        var trail = new List<GameObject>(JetpackRows * 3);
        for (int row = 0; row < JetpackRows; row++)
        {
            yield return jetpackrow;
            trail.Add(Flycoin(tranformiteflybt));
            trail.Add(Flycoin(tranformiteflyl));
            trail.Add(Flycoin(tranformiteflyr));
            Advancetrailpoints();
        }
        yield return jetpackrow;
        Trailend(jetpackends[Rng.Range(0, jetpackends.Length)]);
        for (int k = trail.Count - 3; k < trail.Count; k++) trail[k].Name = Names.CoinEnd;
        Marker(trail[^3], jetpackmarkercentre, jetpackmarkersize);
        Forgetdestroyed();
        ManagerAllcoin.AddRange(trail);
    }

    /// <summary>The headstart trail from z <paramref name="tranformzst"/>: one lane at a time, a new lane every ten coins, longer with each upgrade level.</summary>
    public IEnumerator createcoinforitemflylong(float tranformzst)
    {
        int level = managerdata.manager?.GetDataItemFly() ?? 0;
        int n = level * HeadstartCoinsPerLevel + HeadstartCoins;
        if (!AlowlcreatecoinforFly) yield break;
        AlowlcreatecoinforFly = false;
        Settrailpoints(tranformzst);
        var pen = tranformiteflybt;
        int lane = 1;
        var trail = new List<GameObject>(n);
        for (int i = 0; i < n; i++)
        {
            bool turn = i > 0 && i % HeadstartLaneRun == 0;
            int from = lane;
            if (turn)
            {
                lane = Rng.Range(0, 3);
                pen = lane == 0 ? tranformiteflyl : lane == 1 ? tranformiteflybt : tranformiteflyr;
            }
            trail.Add(Flycoin(pen));
            if (turn) Smoothturn(trail, i, from, lane);
            Advancetrailpoints();
            pen.Z += CoinStep;
            if (i == n - 1) Trailend(headstartends[Rng.Range(0, headstartends.Length)]);
            yield return headstartcoin;
        }
        var last = trail[^1];
        last.Name = Names.CoinEndTem2;
        Marker(last, headstartmarkercentre, headstartmarkersize);
        var sphere = last.GetComponent<SphereCollider>();
        if (sphere != null) sphere.Center = headstartcoincentre;
        coinend = last;
        Forgetdestroyed();
        ManagerAllcoin.AddRange(trail);
        AlowlcreatecoinforFly = true;
    }

    // The coins just before a lane change lead over to the new lane: one coin halfway for one lane,
    // three at a quarter, a half and three quarters for two.
    static void Smoothturn(List<GameObject> trail, int i, int from, int to)
    {
        int lanes = Math.Abs(to - from);
        if (lanes == 0) return;
        float x0 = Lanex(from), x1 = Lanex(to);
        int lead = lanes == 1 ? 1 : 3;
        for (int k = 0; k < lead; k++)
        {
            var t = trail[i - lead + k].Transform;
            var p = t.Position;
            t.Position = new Vector3(x0 + (x1 - x0) * (k + 1) / (lead + 1), p.Y, p.Z);
        }
    }

    static float Lanex(int lane) => (lane - 1) * Playermuving.LaneWidth;

    void Settrailpoints(float z)
    {
        tranformiteflybt = new Vector3(0f, FlightHeight, z);
        tranformiteflyl = new Vector3(-Playermuving.LaneWidth, FlightHeight, z);
        tranformiteflyr = new Vector3(Playermuving.LaneWidth, FlightHeight, z);
    }

    void Advancetrailpoints()
    {
        tranformiteflybt.Z += CoinStep;
        tranformiteflyl.Z += CoinStep;
        tranformiteflyr.Z += CoinStep;
    }

    GameObject Flycoin(Vector3 at) => GameObject.Instantiate(makeitemcoin, at, Transform.Rotation);

    /// <summary>The three pickups at the trail points; no list keeps them, the culling volume removes them once passed.</summary>
    void Trailend(string[] names)
    {
        GameObject.Instantiate(Itemtemplate(names[0])!, tranformiteflybt, Transform.Rotation);
        GameObject.Instantiate(Itemtemplate(names[1])!, tranformiteflyl, Transform.Rotation);
        GameObject.Instantiate(Itemtemplate(names[2])!, tranformiteflyr, Transform.Rotation);
    }

    /// <summary>Gives a marker coin its wall of a trigger across all lanes, from far below the track to above the trail.</summary>
    static void Marker(GameObject coin, Vector3 centre, Vector3 size)
    {
        if (coin.IsDestroyed) return;
        var wall = coin.AddComponent<BoxCollider>();
        wall.IsTrigger = true;
        wall.Center = centre;
        wall.Size = size;
    }
}
