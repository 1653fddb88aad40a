using System.Collections;
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The track generator's random pickups: one chance in two of a pickup, each of eight equally likely.</summary>
public partial class Makesupway
{
    /// <summary>Pen x and height by <see cref="createitemposition"/>; NaN keeps the pen's height.</summary>
    static readonly Vector2[] itemstarts =
    {
        new(-2.5f, 0.7f), new(2.5f, 0.7f), new(0f, 0.7f),
        new(-2.5f, 4f), new(2.5f, 4f), new(0f, 4f),
        new(-2.5f, float.NaN), new(2.5f, float.NaN), new(0f, float.NaN),
        new(-2.5f, 6.7f), new(2.5f, 6.7f), new(0f, 6.7f),
    };

    /// <summary>What a draw of 0 to 15 yields; "x2" and the draws past the list are no pickup.</summary>
    static readonly string[] itemnames = { "x2coin", "giay", "hutcoin", "baycoin", "baylongcoin", "key", "box", "van" };

    public const int ItemDraws = 16;

    public Template makeitemhutcoin = null!;
    public Template makeitembay = null!;
    public Template makeitembaylong = null!;
    public Template makeitemnhay = null!;
    public Template makeitemx2coin = null!;
    public Template makeitemvan = null!;
    public Template makeitembox = null!;
    public Template makeitemkey = null!;

    /// <summary>Every random pickup placed and not yet destroyed; the rewind destroys them all at once.</summary>
    public readonly List<GameObject> ManagerAllitem = new();

    Vector3 tranformitem;

    /// <summary>Perhaps a random pickup at z <paramref name="transformz"/>, at the lane and height of <paramref name="stylecreate"/>.</summary>
    public IEnumerator createallitem(float transformz, createitemposition stylecreate)
    {
        var start = itemstarts[(int)stylecreate];
        tranformitem.Z = transformz;
        tranformitem.X = start.X;
        if (!float.IsNaN(start.Y)) tranformitem.Y = start.Y;
        int r;
        using (Rng.Track()) r = Rng.Range(0, ItemDraws);
        var template = Itemtemplate(r < itemnames.Length ? itemnames[r] : "x2");
        if (template != null) ManagerAllitem.Add(GameObject.Instantiate(template, tranformitem, Transform.Rotation));
        yield return null;
    }

    /// <summary>The pickup template a drawn name selects, or null for "x2".</summary>
    public Template? Itemtemplate(string name) => name switch
    {
        "x2coin" => makeitemx2coin,
        "giay" => makeitemnhay,
        "hutcoin" => makeitemhutcoin,
        "baycoin" => makeitembay,
        "baylongcoin" => makeitembaylong,
        "key" => makeitemkey,
        "box" => makeitembox,
        "van" => makeitemvan,
        _ => null,
    };
}
