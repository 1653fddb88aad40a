/*
 * Builds fifteen obstacle patterns once, row by row over many frames and far behind the track,
 * then reuses the same objects for the run by sliding a whole pattern forward. The first layout
 * starts emty4, and each builder starts the next until pattern 15 files everything in allemty, the
 * list that hiding and rewinding work on. After that RandumMapInThestartGame lays the opening
 * patterns, and randumtheemty picks one each time a track section is laid or the track is rewound.
 * The builders share the placement point locationemty, so they must run one after another.
 */
using System.Collections;
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The track generator's obstacles: building the fifteen patterns at start and laying them during the run.</summary>
public partial class Makesupway
{
    /// <summary>
    /// Entry i names pattern i + 1. Getmapemty turns a name into a number by this position and
    /// createrow does the reverse, so reordering the entries would file obstacles under the wrong
    /// pattern.
    /// </summary>
    static readonly string[] listnames =
    {
        "mapemty1", "mapemty2", "mapemty3", "mapemty4", "mapemty5", "mapemty6", "mapemty7", "mapemty8",
        "mapemty9", "mapemty10", "mapemty11", "mapemty12", "mapemty13", "mapemty14", "mapemty15",
    };

    public Template makeemtyshipdie1 = null!;
    public Template makeemtyshipdie2 = null!;
    public Template makeemtyship = null!;
    public Template makeemtyshipdiemuving = null!;
    public Template makeembars_smore = null!;
    public Template makeembars_big = null!;
    public Template makeembars_biger = null!;
    public Template makeembridge = null!;
    public Template makeembridgeleft = null!;
    public Template makeembridgerigh = null!;
    public Template? makeembridgebehig;
    public Template powerpoles = null!;

    // Obstacles and patterns.

    public Vector3 locationemty;
    /// <summary>
    /// Overwritten with makeemtyshipdie1 or makeemtyshipdie2 whenever a standing train is created,
    /// so a value set from elsewhere does not affect what is built.
    /// </summary>
    public Template makeemtyshipdie = null!;
    public int cchangeship;
    /// <summary>
    /// Each pattern list keeps creation order. Its element 0 is the reference from which the shift
    /// of the whole pattern is measured, so that order must be preserved.
    /// </summary>
    public readonly List<GameObject> mapemty1 = new();
    public readonly List<GameObject> mapemty2 = new();
    public readonly List<GameObject> mapemty3 = new();
    public readonly List<GameObject> mapemty4 = new();
    public readonly List<GameObject> mapemty5 = new();
    public readonly List<GameObject> mapemty6 = new();
    public readonly List<GameObject> mapemty7 = new();
    public readonly List<GameObject> mapemty8 = new();
    public readonly List<GameObject> mapemty9 = new();
    public readonly List<GameObject> mapemty10 = new();
    public readonly List<GameObject> mapemty11 = new();
    public readonly List<GameObject> mapemty12 = new();
    public readonly List<GameObject> mapemty13 = new();
    public readonly List<GameObject> mapemty14 = new();
    public readonly List<GameObject> mapemty15 = new();
    /// <summary>
    /// Stays empty until the build chain ends. Hiding or rewinding before then reaches no obstacle.
    /// </summary>
    public readonly List<GameObject> allemty = new();
    /// <summary>
    /// True when a new pattern may be laid; randumtheemty clears it and whatcallbackmap sets it
    /// again.
    /// </summary>
    public bool call = true;
    /// <summary>
    /// Measured on a pattern's first obstacle and read again on later frames by Randummap, so two
    /// overlapping runs of that sequence would mix their shifts.
    /// </summary>
    public float DistanceTranslate;
    public float distinct;

    /// <summary>Creates one obstacle of kind <paramref name="name"/> at the placement point and files it under <paramref name="namemap"/>.</summary>
    public void createemty(string name, stylecreate style, string namemap)
    {
        // Any style other than left and betten falls through to the right lane at 2.5.
        float lanex = style == stylecreate.left ? -2.5f : style == stylecreate.betten ? 0f : 2.5f;
        Template? template;
        switch (name)
        {
            case "makeemtyshipdie":
                // Standing trains alternate between two templates in runs of ten, counted across
                // patterns: counts 1 to 10 use the first, 11 to 20 the second, and the 20th resets
                // the counter so the next train is number 1 again.
                cchangeship++;
                if (cchangeship <= 10) makeemtyshipdie = makeemtyshipdie1;
                else
                {
                    makeemtyshipdie = makeemtyshipdie2;
                    if (cchangeship >= 20) cchangeship = 0;
                }
                template = makeemtyshipdie;
                locationemty = new Vector3(lanex, 1.6f, locationemty.Z);
                break;
            case "makeemtyship":
                template = makeemtyship;
                locationemty = new Vector3(lanex, 0.6f, locationemty.Z);
                break;
            case "makeemtyshipdiemuving":
                template = makeemtyshipdiemuving;
                // Only x is set, so the height carries over from the previous obstacle, even
                // across empty rows. In pattern 7 the train of row 8 follows the power poles of
                // row 4 and stands at their height of 2.
                locationemty.X = lanex;
                break;
            case "makeembars_smore":
                template = makeembars_smore;
                locationemty = new Vector3(lanex, 0.5f, locationemty.Z);
                break;
            case "makeembars_big":
                template = makeembars_big;
                locationemty = new Vector3(lanex, 1.4f, locationemty.Z);
                break;
            case "makeembars_biger":
                template = makeembars_biger;
                locationemty = new Vector3(lanex, 2f, locationemty.Z);
                break;
            case "makeembridge":
            case "makeembridgeleft":
            case "makeembridgerigh":
                template = name == "makeembridge" ? makeembridge : name == "makeembridgeleft" ? makeembridgeleft : makeembridgerigh;
                // A bridge spans the track at x 0, so its lane code selects the height instead:
                // 2.4 for betten, which all bridges in the pattern table use, and 6 otherwise.
                locationemty = new Vector3(0, style == stylecreate.betten ? 2.4f : 6f, locationemty.Z);
                break;
            case "powerpoles":
                template = powerpoles;
                // Poles stand between two lanes, halfway from the centre to the outer lane at 2.5.
                locationemty = new Vector3(style == stylecreate.left ? -1.25f : 1.25f, 2f, locationemty.Z);
                break;
            default:
                // An unknown kind creates nothing and raises no error.
                return;
        }
        var list = Getmapemty(namemap);
        if (list == null) return;
        list.Add(GameObject.Instantiate(template, locationemty, Transform.Rotation));
    }

    /// <summary>The pattern list of the given name, or null for a name that is none of them.</summary>
    public List<GameObject>? Getmapemty(string namemap)
    {
        int index = Array.IndexOf(listnames, namemap);
        return index < 0 ? null : Patternlist(index + 1);
    }

    /// <summary>The list of pattern <paramref name="pattern"/> (1 to 15).</summary>
    public List<GameObject> Patternlist(int pattern) => pattern switch
    {
        1 => mapemty1,
        2 => mapemty2,
        3 => mapemty3,
        4 => mapemty4,
        5 => mapemty5,
        6 => mapemty6,
        7 => mapemty7,
        8 => mapemty8,
        9 => mapemty9,
        10 => mapemty10,
        11 => mapemty11,
        12 => mapemty12,
        13 => mapemty13,
        14 => mapemty14,
        15 => mapemty15,
        _ => throw new ArgumentOutOfRangeException(nameof(pattern), pattern, "Patterns are numbered 1 to 15."),
    };

    // The build chain: 4, 2, 3, 1, 5, 6, ..., 15; each builder starts the next when it ends.

    public IEnumerator emty1(float tranformz) => Buildpattern(1, tranformz);
    public IEnumerator emty2(float ztranform) => Buildpattern(2, ztranform);
    public IEnumerator emty3(float tranformz) => Buildpattern(3, tranformz);
    public IEnumerator emty4(float tranformz) => Buildpattern(4, tranformz);
    public IEnumerator emty5(float tranformz) => Buildpattern(5, tranformz);
    public IEnumerator emty6(float tranformz) => Buildpattern(6, tranformz);
    public IEnumerator emty7(float tranformz) => Buildpattern(7, tranformz);
    public IEnumerator emty8(float tranformz) => Buildpattern(8, tranformz);
    public IEnumerator emty9(float tranformz) => Buildpattern(9, tranformz);
    public IEnumerator emty10(float tranformz) => Buildpattern(10, tranformz);
    public IEnumerator emty11(float tranformz) => Buildpattern(11, tranformz);
    public IEnumerator emty12(float tranformz) => Buildpattern(12, tranformz);
    public IEnumerator emty13(float tranformz) => Buildpattern(13, tranformz);
    public IEnumerator emty14(float tranformz) => Buildpattern(14, tranformz);
    public IEnumerator emty15(float tranformz) => Buildpattern(15, tranformz);

    /// <summary>
    /// Spreads the building over frames, one row in each. With z0 at -920, row 1 lands at z -912
    /// and row 9 at -848.
    /// </summary>
    IEnumerator Buildpattern(int pattern, float z0)
    {
        if (pattern == 2) yield return null;
        for (int row = 1; row <= Obstaclepatterns.Rows; row++)
        {
            locationemty.Z = z0 + Obstaclepatterns.RowLength * row;
            // The row's z waits in the shared locationemty during this frame, so another builder
            // running at the same time would move this row.
            yield return null;
            createrow(pattern, row);
        }
        int next = Obstaclepatterns.NextInChain(pattern);
        if (next != 0)
        {
            // Reads the laying point as it is when this pattern ends, so the build position
            // depends on how much track exists by then. The exact spot is unimportant because
            // laying measures the shift from the first obstacle, but it has to be behind the
            // target.
            StartSequence(Builder(next, location.Z - 500));
            yield break;
        }
        // Reached only after pattern 15, when all lists are complete; filing them earlier would
        // miss obstacles still to be created.
        for (int p = 1; p <= Obstaclepatterns.Count; p++) Addallitem(Patternlist(p));
    }

    /// <summary>Creates the obstacles of one row of a pattern at the placement point's z.</summary>
    public void createrow(int pattern, int row)
    {
        // Rows and patterns count from 1. An empty row yields an empty list and leaves a gap in
        // the pattern.
        var obstacles = Obstaclepatterns.Row(pattern, row);
        for (int k = 0; k < obstacles.Count; k++) createemty(obstacles[k].Kind, obstacles[k].Lane, listnames[pattern - 1]);
    }

    IEnumerator Builder(int pattern, float z) => pattern switch
    {
        1 => emty1(z),
        2 => emty2(z),
        3 => emty3(z),
        4 => emty4(z),
        5 => emty5(z),
        6 => emty6(z),
        7 => emty7(z),
        8 => emty8(z),
        9 => emty9(z),
        10 => emty10(z),
        11 => emty11(z),
        12 => emty12(z),
        13 => emty13(z),
        14 => emty14(z),
        15 => emty15(z),
        _ => throw new ArgumentOutOfRangeException(nameof(pattern), pattern, "Patterns are numbered 1 to 15."),
    };

    /// <summary>Files every obstacle of <paramref name="map"/> among all obstacles.</summary>
    public void Addallitem(List<GameObject> map) => allemty.AddRange(map);

    /// <summary>Hides every obstacle built so far.</summary>
    public void Enable()
    {
        for (int i = 0; i < allemty.Count; i++) allemty[i].SetActive(false);
    }

    /// <summary>Chooses a pattern other than the last one and starts laying it past the section trigger.</summary>
    public void randumtheemty()
    {
        // Around Map4 no pattern is laid and only the scenery is redrawn. With Map4 at z 600 this
        // covers a runner strictly between 480 and 610.
        float special = Map4.Transform.Position.Z;
        if (checkshow > special - 120 && checkshow < special + 10)
        {
            Getthac();
            return;
        }
        // While a headstart flight is on, the track under its coins stays free until the runner is
        // within 120 of the last coin. With that coin at z 1000, a runner at 870 gets no pattern
        // and one at 880 does.
        var runner = Playermuving.player;
        if (Manageritem.baylongcoin && coinend != null && runner != null
            && runner.Transform.Position.Z < coinend.Transform.Position.Z - 120)
            return;
        // A request within half a second of the last accepted one is dropped, not queued.
        if (!call) return;
        call = false;
        StartSequence(whatcallbackmap());
        // Redraws until the index differs from the last, which needs at least two patterns to end.
        // lasrandum holds the drawn index, not the pattern number: index 0 is pattern 4.
        int b;
        using (Rng.Track())
            do b = Rng.Range(0, Obstaclepatterns.Count); while (b == lasrandum);
        lasrandum = b;
        int pattern = Obstaclepatterns.PatternOf(b);
        StartSequence(Randummap(Patternlist(pattern), pattern));
    }

    /// <summary>Lets the next pattern be chosen half a second after the last.</summary>
    public IEnumerator whatcallbackmap()
    {
        yield return settle;
        call = true;
    }

    /// <summary>Moves a pattern forward as a block, one obstacle per frame, so that it starts 16 past the trigger.</summary>
    public IEnumerator Randummap(List<GameObject> list, int mapformake)
    {
        for (int k = 0; k < list.Count; k++)
        {
            yield return null;
            var obstacle = list[k];
            obstacle.SetActive(true);
            // The distance is unsigned and includes the obstacle's small x and y offsets, so the
            // pattern must lie behind the target or it would be pushed further away. With
            // checkshowx at 180 and the first obstacle at z -412, the target is 196 and the shift
            // about 608; an obstacle 64 behind the first in the row order ends near 260.
            if (k == 0) DistanceTranslate = Vector3.Distance(obstacle.Transform.Position, new Vector3(0, 0, checkshowx + 16));
            obstacle.Transform.Translate(0, 0, DistanceTranslate);
            // Runs after the move because the coins are placed from the obstacle's new z. They are
            // left out while a headstart is on.
            if (k == 0 && !Manageritem.baylongcoin)
                StartSequence(Createcoinformap(mapformake, obstacle.Transform.Position.Z));
        }
    }

    /// <summary>Lays a pattern at once, about <c>distinctplayer</c> ahead of the generator.</summary>
    public void RandumMapInThestartGame(List<GameObject> map, int value)
    {
        for (int k = 0; k < map.Count; k++)
        {
            var obstacle = map[k];
            obstacle.SetActive(true);
            // Distance to the generator cancels the build offset and distinctplayer adds the lead.
            // With the generator at z 0, an obstacle at -912 and a lead of 30, the shift is about
            // 942 and the pattern starts near z 30. The caller raises the lead by a section length
            // between patterns so that they do not overlap.
            if (k == 0) distinct = Vector3.Distance(obstacle.Transform.Position, Transform.Position) + distinctplayer;
            obstacle.Transform.Translate(0, 0, distinct);
            if (k == 0) StartSequence(Createcoinformap(value, obstacle.Transform.Position.Z));
        }
    }
}
