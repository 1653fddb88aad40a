using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The runner: start, forward running, score, menu pose and models. Moves, lane changes, contacts, pickups, flights and restarts are in the partial files beside it.</summary>
public partial class Playermuving : Behaviour
{
    public static Playermuving? player;

    /// <summary>A run is in progress: the runner moves, scores and reacts to contacts.</summary>
    public static bool isplay;

    /// <summary>Forward speed in units per second; lane changes and strokes need more than 10.</summary>
    public static float speedmuving = 15;

    /// <summary>z of the latest crash.</summary>
    public static float gettranformofplayerforitemvantomuving;

    public static bool backnowmuvingship;
    public static bool isstartnow;

    /// <summary>Distance between lane centres; the lanes are at −2.5, 0 and 2.5.</summary>
    public const float LaneWidth = 2.5f;

    public const float CapsuleRadius = 0.46f;
    public static readonly Vector3 StandingCenter = new(0f, -0.08f, 0f);
    public const float StandingHeight = 1.77f;
    public static readonly Vector3 CrouchedCenter = new(0f, -0.45f, 0f);
    public const float CrouchedHeight = 1f;

    public static readonly Vector3 NormalJumpGravity = new(0f, -40f, 0f);
    public static readonly Vector3 SneakerJumpGravity = new(0f, -15f, 0f);
    public static readonly Vector3 SneakerFallGravity = new(0f, -9.8f, 0f);

    // Waits are immutable, so one of each serves every sequence.
    static readonly WaitForSeconds PerFrame = new(0.0001f);
    static readonly WaitForSeconds PerFrameLong = new(0.001f);
    static readonly WaitForSeconds PerFrameShort = new(0.00001f);
    static readonly WaitForSeconds RollTime = new(0.5f);
    static readonly WaitForSeconds CheckInterval = new(0.02f);
    static readonly WaitForSeconds CameraCheckInterval = new(0.01f);
    static readonly WaitForSeconds StepRight = new(0.3f);
    static readonly WaitForSeconds StepLeft = new(0.25f);
    static readonly WaitForSeconds BoardStep = new(0.4f);

    // Scene references, set by the scene builder.
    public Rigidbody rb = null!;
    public GameObject checkdie = null!;
    public GameObject playermodol = null!;
    public GameObject head = null!;
    public Animator animationPlayer = null!;
    public GameObject downvan = null!;
    public List<GameObject> Allplayer = new();

    // Power-up models on the runner, and the objects a pickup shows or spawns.
    /// <summary>Sparkle spawned where a coin is picked up.</summary>
    public Template destroicoin = null!;
    /// <summary>Flash shown at every power-up pickup.</summary>
    public GameObject itemeffct = null!;
    /// <summary>Jetpack.</summary>
    public GameObject baycao = null!;
    /// <summary>Headstart rocket, in three parts shown together.</summary>
    public GameObject baycaodai = null!, baycaodai1 = null!, baycaodai2 = null!;
    /// <summary>Board holders of the three characters, shown together.</summary>
    public GameObject van = null!, vangirl = null!, vangau = null!;
    public GameObject giayleft = null!, giayrigh = null!;
    public GameObject magnet = null!, magnet1 = null!, magnet2 = null!;
    /// <summary>Side objects of the runner, put away during a flight.</summary>
    public GameObject Rightcheck = null!, LeftCheck = null!;

    // Foot points of the three characters, where the sneakers are fastened.
    public GameObject tagettranformgiayleft = null!, tagettranformgiayright = null!;
    public GameObject tagettranformgiayleftgirl = null!, tagettranformgiayrightgirl = null!;
    public GameObject tagettranformgiayleftgau = null!, tagettranformgiayrightgau = null!;

    // Holders whose children are the board models, one child per board name.
    public GameObject vantranform = null!, vantranformgau = null!, vantranformgirl = null!, vantranformdown = null!;
    public readonly List<GameObject> vantranformlist = new(), vantranformlistgau = new(), vantranformlistgirl = new(), vantranformdownlist = new();

    public bool alowjupm = true;
    public bool delayleftright;
    public bool touchtheship;
    public float savethetranformcheckformuvingvoin;
    /// <summary>Where the runner stood when the score was last counted.</summary>
    float scoredAt;
    public float tranformlimzcheckjump;
    public float timeagainanimation;
    public Vector3 posisonanimation;
    public Vector3 rotationanimation;
    public bool allowcall = true;
    /// <summary>Runner's Euler angles when the board was taken.</summary>
    public Vector3 gocquay;
    /// <summary>The hoverboard may take a crash; off while one save is under way.</summary>
    public bool alowcallvan = true;
    /// <summary>Height at which the runner left a train roof or a crossing train.</summary>
    public float positionchekdowcameray;

    // Lane change.
    public float mainvectory = 15;
    public float lastvectoryx;
    public int stylemuving;
    public float poinstart;
    public float distince;

    CapsuleCollider capsule = null!;
    SphereCollider headCollider = null!;

    protected override void Start()
    {
        setTranformitem();
        head = Transform.Find(Names.Head)!.GameObject;
        rotationanimation = playermodol.Transform.EulerAngles;
        posisonanimation = playermodol.Transform.Position;
        ScoreFromHere();
        rb = GameObject.GetComponent<Rigidbody>()!;
        capsule = GameObject.GetComponent<CapsuleCollider>()!;
        headCollider = head.GetComponent<SphereCollider>()!;
        SetFLyLong(false);
        baycao.SetActive(false);
        backnowmuvingship = false;
        van.SetActive(false);
        SetVan(false);
        allowcall = true;
        touchtheship = false;
        alowjupm = true;
        isplay = false;
        player = this;
        loaddatavan();
    }

    protected override void Update()
    {
        if (isplay) RunStep();
        else MenuStep();
    }

    void RunStep()
    {
        // Not while the camera swings in from the menu, still at the menu's pace; the rig starts the run at its own.
        if (Time.TimeScale != 0f && Perencamera.isfolowwenstartnew) Getscore(Time.TimeScale);
        if (Time.TimeScale != 0f) GameEvents.Running(UImanager.coinmuving, Transform.Position.Z - savethetranformcheckformuvingvoin);
        float step = speedmuving * Time.DeltaTime;
        checkdie.Transform.Translate(0f, 0f, step);
        Transform.Translate(0f, 0f, step);

        var p = Transform.Position;
        p.X = Math.Clamp(p.X, -3.5f, 3.5f);
        p.Y = Math.Clamp(p.Y, 0.5f, 25f);
        if (Manageritem.van) checkdie.Transform.Position = p;
        if (p.Y > 9f) p.X = Math.Clamp(p.X, -2.5f, 2.5f);
        if (Manageritem.baycoin || Manageritem.baylongcoin || delayleftright)
        {
            p.X = Math.Clamp(p.X, -2.5f, 2.5f);
            p.Y = Math.Clamp(p.Y, -2.5f, 15f);
        }
        if (p != Transform.Position) Transform.Position = p;

        if (!Manageritem.van)
        {
            downvan.SetActive(false);
            playermodol.Transform.Position = new Vector3(p.X, p.Y - 1f, p.Z);
        }
    }

    void MenuStep()
    {
        var p = Transform.Position;
        if (p.Y < 0.78f) p.Y = 0.8f;
        if (p.Z < 10f)
        {
            timeagainanimation += Time.DeltaTime;
            if (timeagainanimation >= 20f)
            {
                playagainanimation();
                timeagainanimation = 0f;
            }
        }
        p.X = Math.Clamp(p.X, -3f, 5f);
        p.Y = Math.Clamp(p.Y, -2f, 4f);
        if (p != Transform.Position) Transform.Position = p;
    }

    /// <summary>Score from the distance run since the origin, scaled by the cube of (time scale + 0.3).</summary>
    public void Getscore(float value)
    {
        float z = Transform.Position.Z;
        // Put back behind where it last scored (pushed off what it hit, a board's save), the runner keeps its score.
        if (z < scoredAt) savethetranformcheckformuvingvoin -= scoredAt - z;
        scoredAt = z;
        float t = value + 0.3f;
        float dz = z - savethetranformcheckformuvingvoin;
        UImanager.coinmuving = (int)(dz * 3f * t * t * t);
    }

    /// <summary>Moves the score's origin to where the runner stands, so the run scores from 0 here.</summary>
    public void ScoreFromHere() => scoredAt = savethetranformcheckformuvingvoin = Transform.Position.Z;

    /// <summary>Puts the model in its menu pose, on the spot where the scene stood it; the shop's stands are elsewhere.</summary>
    public void playagainanimation()
    {
        playermodol.Transform.Position = posisonanimation;
        playermodol.Transform.EulerAngles = rotationanimation;
    }

    /// <summary>Shows the saved character's model and takes its animator.</summary>
    public void setTranformitem()
    {
        string chosen = managerdata.manager!.Getnowcharacter();
        foreach (var model in Allplayer)
        {
            if (model.Name != chosen)
            {
                model.SetActive(false);
                continue;
            }
            model.SetActive(true);
            if (chosen == Names.NvChinh || chosen == Names.NvGirl || chosen == Names.NvGau)
            {
                playermodol = Transform.Find(chosen)!.GameObject;
                FastenSneakers(chosen);
            }
        }
        animationPlayer = playermodol.GetComponent<Animator>()!;
    }

    /// <summary>Puts the sneaker models on the chosen character's feet, each at its offset from the foot point.</summary>
    void FastenSneakers(string character)
    {
        var (left, right) = character switch
        {
            Names.NvChinh => (tagettranformgiayleft, tagettranformgiayright),
            Names.NvGirl => (tagettranformgiayleftgirl, tagettranformgiayrightgirl),
            _ => (tagettranformgiayleftgau, tagettranformgiayrightgau),
        };
        var (leftOffset, rightOffset) = SneakerOffsets(character);
        giayleft.Transform.Position = left.Transform.Position + leftOffset;
        if (character == Names.NvGau)
        {
            var own = giayleft.Transform.EulerAngles;
            giayleft.Transform.EulerAngles = new Vector3(left.Transform.EulerAngles.X, own.Y, own.Z + 30f);
        }
        giayleft.Transform.SetParent(left.Transform, true);
        giayrigh.Transform.Position = right.Transform.Position + rightOffset;
        giayrigh.Transform.SetParent(right.Transform, true);
    }

    /// <summary>Where each character's sneakers sit from its foot points, in world units.</summary>
    public static (Vector3 left, Vector3 right) SneakerOffsets(string character) => character switch
    {
        Names.NvChinh => (new Vector3(0.2f, 0f, 0f), new Vector3(0.2f, 0f, 0f)),
        Names.NvGirl => (new Vector3(0.1f, 0f, 0f), new Vector3(0.1f, -0.03f, 0f)),
        _ => (new Vector3(0.1f, 0f, 0f), new Vector3(0.2f, 0f, 0f)),
    };

    /// <summary>Shows the saved board among the board models of every holder.</summary>
    public void loaddatavan()
    {
        string chosen = managerdata.manager!.Getvanuser();
        ShowBoard(vantranform, vantranformlist, chosen);
        ShowBoard(vantranformgau, vantranformlistgau, chosen);
        ShowBoard(vantranformgirl, vantranformlistgirl, chosen);
        ShowBoard(vantranformdown, vantranformdownlist, chosen);
    }

    static void ShowBoard(GameObject holder, List<GameObject> list, string chosen)
    {
        var children = holder.Transform.Children;
        for (int i = 0; i < children.Count; i++) list.Add(children[i].GameObject);
        foreach (var board in list) board.SetActive(board.Name == chosen);
    }

    public void SetCapsuleStanding()
    {
        capsule.Center = StandingCenter;
        capsule.Height = StandingHeight;
    }

    public void SetCapsuleCrouched()
    {
        capsule.Center = CrouchedCenter;
        capsule.Height = CrouchedHeight;
    }
}
