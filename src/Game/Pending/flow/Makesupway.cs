using System.Collections;

namespace YardRunner.Game;

// Stand-in until the generator's own member lands.
public partial class Makesupway
{
    /// <summary>Will lay the coin trail of a headstart from <paramref name="tranformzst"/>.</summary>
    public IEnumerator createcoinforitemflylong(float tranformzst) { yield break; }
}
