using System.Collections;
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>
/// The track generator: keeps an endless yard ahead of the runner by recycling eight track sections,
/// and lays the prebuilt obstacle patterns on them. This file holds its set-up and the ring of sections;
/// the partial files beside it hold patterns, coins, pickups and flight trails.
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
            using (Rng.Track())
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
        int r;
        using (Rng.Track()) r = Rng.Range(0, 3);
        tha1.SetActive(r == 0);
        th2.SetActive(r == 1);
        th3.SetActive(r == 2);
    }
}
