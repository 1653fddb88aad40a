using System.Collections;
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The track generator's coin rows, the coin layout of each pattern, the revive coins and the coins over <c>Map4</c>.</summary>
public partial class Makesupway
{
    /// <summary>Pen x and height of the coin row starts, by <see cref="stylecreatecoinposisition"/> 0 to 5.</summary>
    static readonly Vector2[] coinstarts =
    {
        new(-2.5f, 0.5f), new(0f, 0.5f), new(2.5f, 0.5f), new(-2.5f, 3.6f), new(0f, 3.6f), new(2.5f, 3.6f),
    };

    static readonly WaitForSeconds timedelay = new(0.2f);
    static readonly WaitForSeconds coinsovermap4lock = new(10f);
    static readonly Predicate<GameObject> destroyed = static o => o.IsDestroyed;

    public const float CoinStep = 2f;
    public const float ArcStep = 1.6f;
    public const float LaneStep = 1.25f;

    public Template makeitemcoin = null!;

    /// <summary>Every coin laid and not yet destroyed; the rewind destroys them all at once.</summary>
    public readonly List<GameObject> ManagerAllcoin = new();

    Vector3 tranformcoin;
    bool ismakecoin = true;

    /// <summary>One coin row from z <paramref name="tranformz"/>, laid in one go on the next frame.</summary>
    public IEnumerator Createitem(int value, float tranformz, stylecreatecoin style, stylecreatecoinposisition styleposison)
    {
        yield return null;
        tranformcoin.Z = tranformz;
        if (styleposison < stylecreatecoinposisition.foritemfle)
        {
            var start = coinstarts[(int)styleposison];
            tranformcoin.X = start.X;
            tranformcoin.Y = start.Y;
        }
        switch (style)
        {
            case stylecreatecoin.line:
                for (int k = 0; k < value; k++)
                {
                    Laycoin();
                    tranformcoin.Z += CoinStep;
                }
                break;
            case stylecreatecoin.backtolef:
            case stylecreatecoin.backtoright:
                float side = style == stylecreatecoin.backtolef ? -LaneStep : LaneStep;
                for (int k = 0; k < 3; k++)
                {
                    Laycoin();
                    tranformcoin.Z += CoinStep;
                    tranformcoin.X += side;
                }
                break;
            case stylecreatecoin.up:
                int top = (value + 2) / 2;
                for (int k = 1; k <= value; k++)
                {
                    if (k < top)
                    {
                        Laycoin();
                        tranformcoin.Y += 1f;
                    }
                    else
                    {
                        tranformcoin.Y -= 1f;
                        Laycoin();
                    }
                    tranformcoin.Z += ArcStep;
                }
                break;
        }
    }

    void Laycoin() => ManagerAllcoin.Add(GameObject.Instantiate(makeitemcoin, tranformcoin, Transform.Rotation));

    /// <summary>The coin layout of pattern <paramref name="map"/> from z <paramref name="tranormzz"/>, one step every 0.2 s.</summary>
    public IEnumerator Createcoinformap(int map, float tranormzz)
    {
        if (map < 1 || map > Coinpatterns.Count) yield break;
        Forgetdestroyed();
        var steps = Coinpatterns.Layout(map);
        for (int i = 0; i < steps.Length; i++)
        {
            if (i > 0) yield return timedelay;
            var step = steps[i];
            for (int k = 0; k < step.Length; k++)
            {
                var lay = step[k];
                if (lay.Item is { } item) StartSequence(createallitem(tranormzz + lay.At, item));
                else StartSequence(Createitem(lay.Count, tranormzz + lay.At, lay.Shape, lay.From));
            }
        }
    }

    /// <summary>Coins ahead of a revived runner, from z <paramref name="ztranform"/>: one of six sets of rows.</summary>
    public IEnumerator CreateCoinWenDie(float ztranform)
    {
        Forgetdestroyed();
        var rows = Coinpatterns.Revive(Rng.Range(0, Coinpatterns.ReviveCount));
        for (int i = 0; i < rows.Length; i++)
        {
            if (i > 0) yield return timedelay;
            var row = rows[i][0];
            StartSequence(Createitem(row.Count, ztranform, row.Shape, row.From));
        }
    }

    /// <summary>Three short rows through the special section; locked for ten seconds after each time.</summary>
    public IEnumerator CreaTeCoinInmap5()
    {
        if (!ismakecoin) yield break;
        ismakecoin = false;
        float z = Map4.Transform.Position.Z;
        StartSequence(Createitem(3, z + 30, stylecreatecoin.line, stylecreatecoinposisition.bettwen));
        yield return timedelay;
        StartSequence(Createitem(3, z + 48, stylecreatecoin.line, stylecreatecoinposisition.bettwen));
        yield return timedelay;
        StartSequence(Createitem(3, z + 60, stylecreatecoin.line, stylecreatecoinposisition.bettwen));
        yield return coinsovermap4lock;
        ismakecoin = true;
    }

    // Coins and pickups taken or culled are gone from the scene but would stay listed until the next rewind,
    // which a long run without a crash never reaches.
    void Forgetdestroyed()
    {
        ManagerAllcoin.RemoveAll(destroyed);
        ManagerAllitem.RemoveAll(destroyed);
    }
}
