using System.Collections;
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The track generator's coin rows and coin layouts.</summary>
public partial class Makesupway
{
    /// <summary>Lays coin layout <paramref name="map"/> from z <paramref name="tranormzz"/>; filled in with the coin layouts.</summary>
    public IEnumerator Createcoinformap(int map, float tranormzz)
    {
        yield break;
    }
}
