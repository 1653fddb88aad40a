using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>
/// On every coin, switched on near the runner: spins the coin, ends a flight once the runner has passed a trail's
/// marker coin, and pulls the coin to the runner while the magnet is on.
/// </summary>
public class Chekdestroi : Behaviour
{
    public const float SpinSpeed = 150f;
    public const float PullSpeed = 10f;
    /// <summary>During a headstart a coin being pulled speeds up by this much every frame, to keep up with the flight.</summary>
    public const float HeadstartPullGrowth = 1.3f;
    /// <summary>
    /// Far past any flight, so the growth only stops short of infinity: it goes on through a pause, where infinity
    /// times a frame time of 0 would put the coin at NaN.
    /// </summary>
    public const float MaxPullSpeed = 1000f;
    public const float MagnetAhead = 7f;
    public const float MagnetReach = 9f;

    float speed = PullSpeed;
    public GameObject? coin;
    bool rotaychidcoi;
    public bool alow;
    // The coins start to spin after a random pause, so a row does not turn in step.
    float spinpause;

    protected override void Start()
    {
        alow = true;
        if (!GameObject.CompareTag(Tags.Coin)) return;
        coin = Transform.Find(Names.CoinCon)?.GameObject;
        spinpause = Rng.Range(0f, 1f);
    }

    protected override void Update()
    {
        var runner = Playermuving.player;
        if (runner == null || !GameObject.CompareTag(Tags.Coin)) return;
        var p = runner.Transform.Position;
        var c = Transform.Position;
        if (GameObject.Name == Names.CoinEndTem2 && c.Z < p.Z)
        {
            runner.StartSequence(runner.exitdelaydestroiitemlong());
            GameObject.Destroy(GameObject);
        }
        else if (GameObject.Name == Names.CoinEnd && c.Z < p.Z)
        {
            runner.StartSequence(runner.exitdelaydestroiitem());
            GameObject.Destroy(GameObject);
        }
        else if (Manageritem.hutcoin && c.Z <= p.Z + MagnetAhead && Vector3.Distance(c, p) < MagnetReach)
            muvingcointoplayer();

        if (!rotaychidcoi)
        {
            spinpause -= Time.DeltaTime;
            rotaychidcoi = spinpause <= 0f;
        }
        if (rotaychidcoi && coin != null) coin.Transform.Rotate(0f, SpinSpeed * Time.DeltaTime, 0f);
    }

    /// <summary>Moves the coin towards the runner, twice as fast along the track as across it, and no further than the runner.</summary>
    public void muvingcointoplayer()
    {
        speed = Manageritem.baylongcoin ? MathF.Min(speed * HeadstartPullGrowth, MaxPullSpeed) : PullSpeed;
        var p = Playermuving.player!.Transform.Position;
        var c = Transform.Position;
        float step = speed * Time.DeltaTime;
        Transform.Translate(Towards(c.X, p.X, step), Towards(c.Y, p.Y, step), Towards(c.Z, p.Z, 2f * step));
    }

    // A fast pull that overshot would swing the coin past the runner, untaken, further every frame.
    static float Towards(float from, float to, float most) => Math.Clamp(to - from, -most, most);
}
