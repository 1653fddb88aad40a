using System.Collections;
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The runner: forward running, score, jump, roll and lane changes.</summary>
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

    public bool alowjupm = true;
    public bool delayleftright;
    public bool touchtheship;
    public float savethetranformcheckformuvingvoin;
    public float tranformlimzcheckjump;
    public float timeagainanimation;
    public Vector3 posisonanimation;
    public Vector3 rotationanimation;
    public bool allowcall = true;
    /// <summary>Runner's Euler angles when the board was taken.</summary>
    public Vector3 gocquay;

    // Lane change.
    public float mainvectory = 15;
    public float lastvectoryx;
    public int stylemuving;
    public float poinstart;
    public float distince;

    CapsuleCollider capsule = null!;

    protected override void Start()
    {
        setTranformitem();
        head = Transform.Find(Names.Head)!.GameObject;
        rotationanimation = playermodol.Transform.EulerAngles;
        posisonanimation = playermodol.Transform.Position;
        savethetranformcheckformuvingvoin = Transform.Position.Z;
        rb = GameObject.GetComponent<Rigidbody>()!;
        capsule = GameObject.GetComponent<CapsuleCollider>()!;
        SetFLyLong(false);
        backnowmuvingship = false;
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
        if (Time.TimeScale != 0f) Getscore(Time.TimeScale);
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
        float t = value + 0.3f;
        float dz = Transform.Position.Z - savethetranformcheckformuvingvoin;
        UImanager.coinmuving = (int)(dz * 3f * t * t * t);
    }

    /// <summary>Puts the model in its menu pose.</summary>
    public void playagainanimation()
    {
        playermodol.Transform.Position = new Vector3(-1.25f, 0f, -7f);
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
                playermodol = Transform.Find(chosen)!.GameObject;
        }
        animationPlayer = playermodol.GetComponent<Animator>()!;
    }

    /// <summary>Will show the saved board among the board models of every holder.</summary>
    public void loaddatavan() { }

    /// <summary>Will show or hide the board models of the three characters together.</summary>
    public void SetVan(bool value) { }

    /// <summary>Will show or hide the headstart models together.</summary>
    public void SetFLyLong(bool style) { }

    /// <summary>Deploys a hoverboard if the stock holds one.</summary>
    public IEnumerator delayfordestroiitemmain()
    {
        if (managerdata.manager!.getvan() <= 0) yield break;
        setalowvan();
        var flow = UImanager.uimanager;
        flow?.StartSequence(flow.delayslideritem(0, Tags.Van));
        yield return null;
    }

    /// <summary>Takes one board from the stock and puts the runner on it.</summary>
    public void setalowvan()
    {
        managerdata.manager!.savevan(-1);
        SetVan(true);
        animationPlayer.SetBool(AnimBools.Van, true);
        gocquay = Transform.EulerAngles;
        playermodol.Transform.Translate(0f, 0.3f, 0f);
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

    // ---- Jump and roll ----

    public void Jump()
    {
        if (Manageritem.baylongcoin || Manageritem.baycoin || !alowjupm) return;
        animationPlayer.SetBool(AnimBools.Cash, false);
        animationPlayer.SetBool(AnimBools.Die, false);
        alowjupm = false;
        Transform.Translate(0f, 0f, 0.2f);
        Soundmanager.soundmanager?.PlaySwipe();
        jupamin();
        emty.emtyplayer?.jump();
        if (Manageritem.giay)
        {
            rb.Velocity = new Vector3(0f, 27f, 0f);
            Physics.Gravity = SneakerJumpGravity;
            StartSequence(delayforjumpdow());
        }
        else
        {
            rb.Velocity = new Vector3(0f, 15f, 0f);
            Physics.Gravity = NormalJumpGravity;
        }
        animationPlayer.SetBool(AnimBools.Down, false);
        StartSequence(FixJump());
    }

    /// <summary>Re-applies the take-off for a few frames in case a contact swallowed it.</summary>
    public IEnumerator FixJump()
    {
        for (int i = 0; i < 20; i++)
        {
            yield return PerFrame;
            if (rb.Velocity.Y > 1f)
            {
                alowjupm = false;
                yield break;
            }
            rb.Velocity = new Vector3(0f, 15f, 0f);
        }
    }

    /// <summary>Ends the rise of a super-sneaker jump at height 7; later falls are gentler.</summary>
    public IEnumerator delayforjumpdow()
    {
        for (int i = 0; i < 200; i++)
        {
            yield return PerFrameLong;
            if (Transform.Position.Y >= tranformlimzcheckjump + 7f)
            {
                rb.Velocity = Vector3.Zero;
                Physics.Gravity = SneakerFallGravity;
                yield break;
            }
        }
    }

    public void jupamin() => animationPlayer.SetBool(AnimBools.Jump, true);

    public void runamin()
    {
        animationPlayer.SetBool(AnimBools.Jump, false);
        emty.emtyplayer?.ExitJump();
    }

    /// <summary>Roll: crouched for 0.5 s, pulled down if in the air.</summary>
    public IEnumerator Muvingdow()
    {
        Soundmanager.soundmanager?.PlaySwipe();
        if (Manageritem.baylongcoin || Manageritem.baycoin) yield break;
        animationPlayer.SetBool(AnimBools.Die, false);
        SetCapsuleCrouched();
        if (Manageritem.van)
        {
            SetVan(false);
            downvan.SetActive(true);
            animationPlayer.SetBool(AnimBools.DownHaveVan, true);
        }
        else animationPlayer.SetBool(AnimBools.Nam, true);
        rb.Velocity = new Vector3(0f, Manageritem.giay ? -15f : -10f, 0f);
        yield return RollTime;
        // With super sneakers the crouched capsule is the normal shape.
        if (!Manageritem.giay) SetCapsuleStanding();
        if (Manageritem.van)
        {
            SetVan(true);
            downvan.SetActive(false);
        }
        animationPlayer.SetBool(AnimBools.Nam, false);
        animationPlayer.SetBool(AnimBools.DownHaveVan, false);
    }

    // ---- Contacts: landing ----

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!isplay) return;
        float y = Transform.Position.Y;
        if (y < 5f) delayleftright = false;
        alowjupm = true;
        animationPlayer.SetBool(AnimBools.Down, true);
        string tag = collision.GameObject.Tag;
        if (tag == Tags.Wall) runamin();
        if (tag == Tags.Mai && y < 7f)
        {
            runamin();
            Manageritem.baycoin = false;
        }
    }

    protected override void OnCollisionStay(Collision collision)
    {
        string tag = collision.GameObject.Tag;
        if (tag == Tags.Wall || tag == Tags.HeadShip)
        {
            alowjupm = true;
            runamin();
        }
    }

    // ---- Lane change ----

    /// <summary>One lane towards +x.</summary>
    public IEnumerator Muvingleft() => ChangeLane(true);

    /// <summary>One lane towards −x.</summary>
    public IEnumerator Muvingright() => ChangeLane(false);

    IEnumerator ChangeLane(bool towardsPlusX)
    {
        float x = Transform.Position.X;
        if (delayleftright && (towardsPlusX ? x >= LaneWidth : x <= -LaneWidth))
        {
            yield return null;
            yield break;
        }
        if (speedmuving <= 10f) yield break;
        Soundmanager.soundmanager?.PlaySwipe();

        // Queue behind a lane change still under way.
        var poll = towardsPlusX ? PerFrameLong : PerFrameShort;
        for (int i = 0; i < 1000; i++)
        {
            yield return poll;
            var v = rb.Velocity;
            x = Transform.Position.X;
            bool flying = Manageritem.baycoin || Manageritem.baylongcoin || Manageritem.giay;
            if ((v.X >= -1f && v.X <= 1f) || (flying && (x == -LaneWidth || x == LaneWidth)))
            {
                rb.Velocity = new Vector3(0f, v.Y, 0f);
                break;
            }
        }

        // The forward nudge is along the runner's own axes; the two directions take the start on either side of it.
        bool nudge = !(Manageritem.baycoin && Manageritem.baylongcoin);
        if (towardsPlusX) poinstart = Transform.Position.X;
        if (nudge) Transform.Translate(0f, 0f, 0.2f);
        if (!towardsPlusX) poinstart = Transform.Position.X;
        float sideways = towardsPlusX ? mainvectory : -mainvectory;
        if (rb.Velocity.X == 0f)
        {
            float y = Transform.Position.Y;
            float vy;
            if (y > 3.9f && y < 4.3f) vy = 5f; // a small hop off a train roof
            else if (y <= 3.9f) vy = rb.Velocity.Y;
            else vy = Manageritem.baycoin || Manageritem.baylongcoin ? 0f : -3.5f;
            rb.Velocity = new Vector3(sideways, vy, 0f);
        }

        bool board = Manageritem.van;
        if (towardsPlusX)
        {
            stylemuving = 1;
            StartSequence(checktranformforcamfolow("left"));
            StartSequence(jumptoleftorright(board ? "amintorightvan" : "amintoright"));
        }
        else
        {
            stylemuving = 0;
            StartSequence(checktranformforcamfolow("righ"));
            StartSequence(jumptoleftorright(board ? "amintoleftvan" : "amintoleft"));
        }
        lastvectoryx = sideways;
        StartSequence(CheckStop());
    }

    /// <summary>Stops a lane change once the runner has gone one lane width.</summary>
    public IEnumerator CheckStop()
    {
        distince = 0f;
        int count = 0;
        while (true)
        {
            float vx = rb.Velocity.X;
            if (vx > -1f && vx < 1f)
                rb.Velocity = new Vector3(stylemuving == 1 ? mainvectory : -mainvectory, 0f, 0f);
            yield return CheckInterval;

            var p = Transform.Position;
            float clamped = Math.Clamp(p.X, poinstart - LaneWidth, poinstart + LaneWidth);
            if (clamped != p.X) Transform.Position = new Vector3(clamped, p.Y, p.Z);
            distince = MathF.Abs(clamped - poinstart);
            // A hair of slack: poinstart ± 2.5 need not round back to exactly 2.5 away.
            if (distince >= LaneWidth - 1e-4f)
            {
                rb.Velocity = Vector3.Zero;
                StartSequence(backtotruposison());
                yield break;
            }
            if (touchtheship)
            {
                touchtheship = false;
                yield break;
            }
            if (++count >= 20) yield break;
        }
    }

    /// <summary>Settles the runner on the nearest lane centre once its sideways motion has stopped.</summary>
    public IEnumerator backtotruposison()
    {
        yield return WaitForFixedUpdate.Instance;
        for (int i = 0; i < 300; i++)
        {
            float vx = rb.Velocity.X;
            if (vx >= -1f && vx <= 1f)
            {
                var p = Transform.Position;
                Transform.Position = new Vector3(NearestLane(p.X), p.Y, p.Z);
                break;
            }
            yield return WaitForFixedUpdate.Instance;
        }
        if (Transform.EulerAngles != Vector3.Zero) Transform.EulerAngles = Vector3.Zero;
    }

    /// <summary>The nearest lane centre; a tie goes to the smaller x.</summary>
    public static float NearestLane(float x)
    {
        float best = -LaneWidth;
        if (MathF.Abs(x) < MathF.Abs(x - best)) best = 0f;
        if (MathF.Abs(x - LaneWidth) < MathF.Abs(x - best)) best = LaneWidth;
        return best;
    }

    /// <summary>Tells the follow camera when a lane change has carried the runner across.</summary>
    public IEnumerator checktranformforcamfolow(string style)
    {
        bool left = style == "left";
        if (!left && style != "righ") yield break;
        for (int i = 0; i < 200; i++)
        {
            yield return CameraCheckInterval;
            float x = Transform.Position.X;
            float vx = rb.Velocity.X;
            bool crossed = left ? x >= 1.5f || (x > -1.5f && x < 0.2f) : x <= -1.5f || (x > -0.02f && x < 1.5f);
            if (crossed)
            {
                var cam = Camerafolow.camfolowplayer;
                if (cam != null) cam.StartSequence(left ? cam.delaytofolowleft() : cam.delaytofolowright());
                break;
            }
            if (left ? vx < -1f : vx > 1f) break;
        }
        yield return null;
    }

    /// <summary>Plays the side-step pose of a lane change for its time.</summary>
    public IEnumerator jumptoleftorright(string stylemuving)
    {
        string name;
        WaitForSeconds hold;
        switch (stylemuving)
        {
            case "amintoright": name = AnimBools.MuvingToRight; hold = StepRight; break;
            case "amintoleft": name = AnimBools.MuvingToLeft; hold = StepLeft; break;
            case "amintorightvan": name = AnimBools.PhaiTruot; hold = BoardStep; break;
            case "amintoleftvan": name = AnimBools.TraiTruot; hold = BoardStep; break;
            default: yield break;
        }
        animationPlayer.SetBool(name, true);
        yield return hold;
        animationPlayer.SetBool(name, false);
    }

    /// <summary>After a side hit during a change towards +x: back to where it began.</summary>
    public IEnumerator backlastpositionright() => BounceBack(towardsPlusX: false);

    /// <summary>After a side hit during a change towards −x: back to where it began.</summary>
    public IEnumerator backlastpositionleft() => BounceBack(towardsPlusX: true);

    IEnumerator BounceBack(bool towardsPlusX)
    {
        for (int i = 0; i < 1000; i++)
        {
            var p = Transform.Position;
            float x = towardsPlusX
                ? Math.Clamp(p.X, poinstart - LaneWidth, poinstart)
                : Math.Clamp(p.X, poinstart, poinstart + LaneWidth);
            if (x != p.X) Transform.Position = new Vector3(x, p.Y, p.Z);
            if (towardsPlusX ? x >= poinstart : x <= poinstart)
            {
                rb.Velocity = Vector3.Zero;
                yield break;
            }
            yield return PerFrameLong;
        }
        rb.Velocity = Vector3.Zero;
    }
}
