using System.Collections;
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>
/// The track generator: keeps an endless yard ahead of the runner by recycling eight track sections,
/// and lays the prebuilt obstacle patterns on them.
/// </summary>
public partial class Makesupway : Behaviour
{
    public static Makesupway? makemap;

    /// <summary>The tutorial run is in progress.</summary>
    public static bool isnewgame;

    /// <summary>Runner z at which the next track section is laid.</summary>
    public static float checkshowx = 100;

    public static float backtobehigh = 1;
    public static float usingflyitemtranform;

    public const float SectionLength = 80f;
    public const float PieceLength = 40f;

    static readonly WaitForSeconds shortwait = new(0.01f);
    static readonly WaitForSeconds settle = new(0.5f);
    static readonly WaitForSeconds firstlayout = new(3f);
    static readonly string[] listnames =
    {
        "mapemty1", "mapemty2", "mapemty3", "mapemty4", "mapemty5", "mapemty6", "mapemty7", "mapemty8",
        "mapemty9", "mapemty10", "mapemty11", "mapemty12", "mapemty13", "mapemty14", "mapemty15",
    };

    // Scene references, set by the scene content.

    /// <summary>While empty, the first layout only counts its passes and places no track.</summary>
    public GameObject? makesupway;

    public Template makesupwaymap3 = null!;
    public Template? makesupwaymap1;
    public Template? makesupwaymap2;
    public GameObject Map1 = null!;
    public GameObject Map2 = null!;
    public GameObject Map6hamcho = null!;
    public GameObject Map5 = null!;
    public GameObject Map4 = null!;
    public GameObject tha1 = null!;
    public GameObject th2 = null!;
    public GameObject th3 = null!;
    public GameObject MapHowToPlay = null!;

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

    // Track stream.

    public Vector3 location;
    public float addlocation;
    public int valueofmap;
    public float checkshow;
    public readonly List<GameObject> map2 = new();
    public readonly List<GameObject> map21 = new();
    public readonly List<GameObject> map22 = new();
    public int lasrandum;
    public float distinctplayer = 30;

    // Obstacles and patterns.

    public Vector3 locationemty;
    public Template makeemtyshipdie = null!;
    public int cchangeship;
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
    public readonly List<GameObject> allemty = new();
    public bool call = true;
    public float DistanceTranslate;
    public float distinct;

    /// <summary>Last coin of the latest headstart trail; no pattern is laid under the trail.</summary>
    public GameObject? coinend = null;

    /// <summary>A headstart coin trail may be laid (none is being laid now).</summary>
    public bool AlowlcreatecoinforFly = true;

    protected override void Start()
    {
        Getthac();
        StartSequence(CheckshowGameOject(0));
        makemap = this;
        valueofmap = 0;
        checkshowx = 100;
        AlowlcreatecoinforFly = true;
        if (!KeyValueStore.HasKey(managerdata.TutorialDoneKey))
        {
            isnewgame = true;
            MapHowToPlay.SetActive(true);
        }
    }

    protected override void Update()
    {
        var runner = Playermuving.player;
        if (runner == null) return;
        checkshow = runner.Transform.Position.Z;
        if (checkshow >= checkshowx)
        {
            checkshowx += SectionLength;
            StartSequence(randumallmap(0));
        }
    }

    /// <summary>The first layout: 400 units of track from z 0, the pattern build chain, then the first patterns.</summary>
    public IEnumerator CheckshowGameOject(int value)
    {
        for (int stage = value; stage < 5; stage++)
        {
            int limit = stage < 2 ? 11 : 3;
            for (int j = 1; j < limit; j++)
            {
                yield return shortwait;
                if (makesupway == null) continue;
                if (stage < 2)
                {
                    var section = stage == 0 ? Map1 : Map2;
                    if (j == 1 && section.Transform.Position.Z < 0)
                    {
                        section.SetActive(true);
                        section.Transform.Position = new Vector3(0, 0, location.Z);
                    }
                    location = new Vector3(0, 0, addlocation + 8 * j);
                }
                else
                {
                    var piece = GameObject.Instantiate(makesupwaymap3, location, Transform.Rotation);
                    (stage == 2 ? map2 : stage == 3 ? map21 : map22).Add(piece);
                    location = new Vector3(0, 0, addlocation + PieceLength * j);
                }
            }
            if (stage == 0)
            {
                StartSequence(emty4(location.Z - 1000));
                yield return settle;
            }
            addlocation = location.Z;
        }
        yield return firstlayout;
        Enable();
        for (int pass = 0; pass < 2; pass++)
        {
            int b;
            do b = Rng.Range(0, 13); while (b == lasrandum);
            lasrandum = b;
            if (isnewgame)
            {
                if (pass == 0) continue;
                distinctplayer += 65;
            }
            int pattern = Obstaclepatterns.PatternOf(b);
            RandumMapInThestartGame(Patternlist(pattern), pattern);
            distinctplayer += SectionLength;
        }
    }

    /// <summary>Lays the ring slot <c>valueofmap</c> at the laying point; the argument is not used.</summary>
    public IEnumerator randumallmap(int value)
    {
        switch (valueofmap)
        {
            case 0:
            case 1:
                Laysection(valueofmap == 0 ? Map1 : Map2);
                break;
            case 2:
            case 3:
            case 4:
                var pieces = valueofmap == 2 ? map2 : valueofmap == 3 ? map21 : map22;
                if (pieces.Count > 0 && Isbehind(pieces[0]))
                    for (int i = 0; i < pieces.Count; i++)
                    {
                        pieces[i].SetActive(true);
                        pieces[i].Transform.Position = new Vector3(0, 0, location.Z);
                        yield return shortwait;
                        location.Z += PieceLength;
                    }
                break;
            case 5:
            case 6:
                var section = valueofmap == 5 ? Map6hamcho : Map5;
                if (Isbehind(section)) Laysection(section);
                break;
            case 7:
                if (Isbehind(Map4)) Laysection(Map4);
                Getthac();
                break;
        }
        valueofmap++;
        randumtheemty();
        if (valueofmap == 8) valueofmap = 0;
    }

    bool Isbehind(GameObject section) => section.Transform.Position.Z < checkshow - SectionLength;

    void Laysection(GameObject section)
    {
        section.Transform.Position = new Vector3(0, 0, location.Z);
        section.SetActive(true);
        location.Z += SectionLength;
    }

    /// <summary>Shows exactly one of the three scenery variants, chosen at random.</summary>
    public void Getthac()
    {
        int r = Rng.Range(0, 3);
        tha1.SetActive(r == 0);
        th2.SetActive(r == 1);
        th3.SetActive(r == 2);
    }

    /// <summary>Creates one obstacle of kind <paramref name="name"/> at the placement point and files it under <paramref name="namemap"/>.</summary>
    public void createemty(string name, stylecreate style, string namemap)
    {
        float lanex = style == stylecreate.left ? -2.5f : style == stylecreate.betten ? 0f : 2.5f;
        Template? template;
        switch (name)
        {
            case "makeemtyshipdie":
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
                locationemty = new Vector3(0, style == stylecreate.betten ? 2.4f : 6f, locationemty.Z);
                break;
            case "powerpoles":
                template = powerpoles;
                locationemty = new Vector3(style == stylecreate.left ? -1.25f : 1.25f, 2f, locationemty.Z);
                break;
            default:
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

    IEnumerator Buildpattern(int pattern, float z0)
    {
        if (pattern == 2) yield return null;
        for (int row = 1; row <= Obstaclepatterns.Rows; row++)
        {
            locationemty.Z = z0 + Obstaclepatterns.RowLength * row;
            yield return null;
            createrow(pattern, row);
        }
        int next = Obstaclepatterns.NextInChain(pattern);
        if (next != 0)
        {
            StartSequence(Builder(next, location.Z - 500));
            yield break;
        }
        for (int p = 1; p <= Obstaclepatterns.Count; p++) Addallitem(Patternlist(p));
    }

    /// <summary>Creates the obstacles of one row of a pattern at the placement point's z.</summary>
    public void createrow(int pattern, int row)
    {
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
        float special = Map4.Transform.Position.Z;
        if (checkshow > special - 120 && checkshow < special + 10)
        {
            Getthac();
            return;
        }
        var runner = Playermuving.player;
        if (Manageritem.baylongcoin && coinend != null && runner != null
            && runner.Transform.Position.Z < coinend.Transform.Position.Z - 120)
            return;
        if (!call) return;
        call = false;
        StartSequence(whatcallbackmap());
        int b;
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
            if (k == 0) DistanceTranslate = Vector3.Distance(obstacle.Transform.Position, new Vector3(0, 0, checkshowx + 16));
            obstacle.Transform.Translate(0, 0, DistanceTranslate);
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
            if (k == 0) distinct = Vector3.Distance(obstacle.Transform.Position, Transform.Position) + distinctplayer;
            obstacle.Transform.Translate(0, 0, distinct);
            if (k == 0) StartSequence(Createcoinformap(value, obstacle.Transform.Position.Z));
        }
    }

    /// <summary>Lays coin layout <paramref name="map"/> from z <paramref name="tranormzz"/>; filled in with the coin layouts.</summary>
    public IEnumerator Createcoinformap(int map, float tranormzz)
    {
        yield break;
    }

    /// <summary>Places a random pickup at z <paramref name="transformz"/>; filled in with the pickups.</summary>
    public IEnumerator createallitem(float transformz, createitemposition stylecreate)
    {
        yield break;
    }
}
