using System.Collections;
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The track generator's random pickups.</summary>
public partial class Makesupway
{
    /// <summary>Places a random pickup at z <paramref name="transformz"/>; filled in with the pickups.</summary>
    public IEnumerator createallitem(float transformz, createitemposition stylecreate)
    {
        yield break;
    }
}
