using System.Collections;
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The track generator's coin trails for jetpack and headstart flights.</summary>
public partial class Makesupway
{
    /// <summary>Last coin of the latest headstart trail; no pattern is laid under the trail.</summary>
    public GameObject? coinend = null;

    /// <summary>A headstart coin trail may be laid (none is being laid now).</summary>
    public bool AlowlcreatecoinforFly = true;
}
