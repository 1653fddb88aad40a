using System.Collections;
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>Scatters groups of parked train pieces along the first stretch of the yard, once.</summary>
public class Makeship : Behaviour
{
    public static Makeship? makeshipinstan;

    static readonly WaitForSeconds firstwait = new(1f);
    static readonly WaitForSeconds shortwait = new(0.01f);

    public Template ship = null!;
    Vector3 locationship;
    int locationz;
    int randumlocation;
    float datalocation;

    protected override void Start()
    {
        makeshipinstan = this;
        StartSequence(inthecreate(30));
    }

    /// <summary>Lays a group at every fifth of <paramref name="value"/> positions 8 apart, and at the last.</summary>
    public IEnumerator inthecreate(int value)
    {
        yield return firstwait;
        locationship.Y = 1.6f;
        for (int i = 0; i < value; i++)
        {
            locationship.Z = datalocation + 8 * i;
            if ((i % 5 == 0 && i <= 25) || i == 29) randumship();
            yield return shortwait;
        }
        datalocation = locationship.Z;
    }

    /// <summary>One group of 1, 3 or 5 pieces, 8 apart, in a random lane.</summary>
    public void randumship()
    {
        using (Rng.Track()) randumlocation = Rng.Range(0, 3);
        Getlocationy();
        int pieces = randumlocation == 0 ? 1 : randumlocation == 1 ? 3 : 5;
        for (int k = 0; k < pieces; k++)
        {
            GameObject.Instantiate(ship, locationship, Transform.Rotation);
            if (pieces > 1) locationship.Z += 8;
        }
    }

    /// <summary>Draws the lane of the next group: middle, left or right.</summary>
    public void Getlocationy()
    {
        using (Rng.Track()) locationz = Rng.Range(0, 3);
        locationship.X = locationz == 0 ? 0f : locationz == 1 ? -2.5f : 2.5f;
    }
}
