using System.Collections;
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The runner's contacts with solid colliders: landings, side hits, crashes, the hoverboard's save and the crash pose.</summary>
public partial class Playermuving
{
    static readonly WaitForSeconds TouchShipTime = new(0.1f);
    static readonly WaitForSeconds BoardLift = new(0.01f);
    static readonly WaitForSeconds BoardGone = new(0.3f);
    static readonly WaitForSeconds BoardRearm = new(0.5f);
    static readonly WaitForSeconds CatchPoseInterval = new(0.1f);
    static readonly WaitForSeconds CutInterval = new(0.02f);

    /// <summary>Sides of trains, barriers and bridges: a hit there is a stumble, not a crash.</summary>
    static bool IsSide(string tag) => tag is Tags.Ship or Tags.ShipNotDie or Tags.ThanhChan or Tags.Cau;

    static bool Flying => Manageritem.baycoin || Manageritem.baylongcoin;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!isplay) return;
        float y = Transform.Position.Y;
        if (y < 5f) delayleftright = false;
        alowjupm = true;
        animationPlayer.SetBool(AnimBools.Down, true);
        string tag = collision.GameObject.Tag;
        if (tag == Tags.Wall) runamin();
        // High above the track (flying) a contact only re-arms the jump.
        if (y >= 7f) return;

        if (tag == Tags.Mai)
        {
            runamin();
            Manageritem.baycoin = false;
        }
        if (tag == Tags.Die) HitDeadly();
        bool side = IsSide(tag);
        if (side) HitSide();
        if (side || tag == Tags.HeadShip)
        {
            Manageritem.baylongcoin = false;
            if (!Manageritem.van) StartSequence(backtotruposison());
            if (side) StartSequence(checkhaveitemvan());
        }
        if (tag == Tags.UpCamera)
        {
            backtodie();
            rb.UseGravity = false;
            CameraUp(0.1f);
        }
        if (side && !Flying && emty.emtyplayer != null && emty.alowcallhere)
        {
            Soundmanager.soundmanager?.PlayPoliceSound();
            if (!Manageritem.van) CountStumble();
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
        if (tag == Tags.TauNgang)
        {
            CameraUp(0.1f);
            backtodie();
        }
    }

    protected override void OnCollisionExit(Collision collision)
    {
        string tag = collision.GameObject.Tag;
        if (tag == Tags.HeadShip || tag == Tags.TauNgang)
        {
            positionchekdowcameray = Transform.Position.Y;
            StartSequence(Checkcameradown());
        }
        if (tag == Tags.UpCamera) rb.UseGravity = true;
    }

    /// <summary>A frontal hit: a crash, unless flying (only the siren) or on a board (the board takes it).</summary>
    void HitDeadly()
    {
        Soundmanager.soundmanager?.PlayPoliceSound();
        if (Flying) return;
        downvan.SetActive(false);
        if (Manageritem.van)
        {
            StartSequence(checkhaveitemvan());
            return;
        }
        ExitAllItem();
        Shake();
        CountStumble();
        enterthedie();
    }

    /// <summary>Bounces the runner back towards the lane it came from and ends the lane change.</summary>
    void HitSide()
    {
        Shake();
        StartSequence(delayanimationwentouchtheship());
        rb.Velocity = Vector3.Zero;
        rb.Velocity = new Vector3(-lastvectoryx, 0f, 0f);
        if (lastvectoryx > 0f) StartSequence(backlastpositionright());
        if (lastvectoryx < 0f) StartSequence(backlastpositionleft());
        touchtheship = true;
    }

    /// <summary>The chaser counts a stumble and closes in; its second counted stumble is a catch.</summary>
    static void CountStumble()
    {
        var chaser = emty.emtyplayer;
        if (chaser == null) return;
        chaser.startatact();
        chaser.StartSequence(chaser.alowcalltheactact());
        chaser.StartSequence(chaser.animationrunplay());
    }

    static void Shake()
    {
        var cam = Camerafolow.camfolowplayer;
        cam?.StartSequence(cam.Effect());
    }

    static void CameraUp(float value)
    {
        var cam = Camerafolow.camfolowplayer;
        cam?.StartSequence(cam.delaycameraup(value));
    }

    static void SetRigHeight(float value)
    {
        var rig = Perencamera.managerscen;
        if (rig != null) rig.height = value;
    }

    /// <summary>Places the companion object at the runner.</summary>
    public void backtodie() => checkdie.Transform.Position = Transform.Position;

    /// <summary>The fatal crash: the runner stops, the chaser catches it and the crash window opens.</summary>
    public void enterthedie()
    {
        rb.Velocity = Vector3.Zero;
        CrashPose(openWindow: true);
    }

    /// <summary>Holds the runner in the crash pose while the crash window is open.</summary>
    public void Enterdieinfart() => CrashPose(openWindow: false);

    void CrashPose(bool openWindow)
    {
        SetRigHeight(3f);
        backnowmuvingship = true;
        isplay = false;
        emty.emtyplayer?.OnanimationCash();
        gettranformofplayerforitemvantomuving = Transform.Position.Z;
        Camerafolow.isdowham = false;
        if (openWindow) UImanager.uimanager?.Lost();
        animationPlayer.SetBool(AnimBools.Die, true);
        animationPlayer.SetBool(AnimBools.Jump, false);
        animationPlayer.SetBool(AnimBools.Cut, false);
        animationPlayer.SetBool(AnimBools.Again, false);
    }

    /// <summary>Takes every power-up model off the runner; the flags stay for the crash window to clear.</summary>
    public void ExitAllItem()
    {
        IkEmty.iklegth1 = 0f;
        IkEmty.iklegth = 0f;
        IKanimation.iklegth = 0f;
        magnet.SetActive(false);
        magnet1.SetActive(false);
        magnet2.SetActive(false);
        baycaodai.SetActive(false);
        baycao.SetActive(false);
        giayleft.SetActive(false);
        giayrigh.SetActive(false);
        SetVan(false);
    }

    /// <summary>The hoverboard takes the crash: the runner is lifted, the track around it cleared, and the board is gone.</summary>
    public IEnumerator checkhaveitemvan()
    {
        if (!Manageritem.van || !alowcallvan) yield break;
        Soundmanager.soundmanager?.PlayAgain();
        alowcallvan = false;
        isplay = false;

        Transform.Translate(0f, 0f, -1f);
        var track = Makesupway.makemap;
        track?.StartSequence(track.MuvingbackAllemtyWenhaveitemVan(true));
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, 3.5f, p.Z);
        Camerafolow.camfolowplayer?.Intanceectff();
        gettranformofplayerforitemvantomuving = Transform.Position.Z;

        yield return BoardLift;
        SetRigHeight(3f);
        capsule.Enabled = true;
        rb.UseGravity = true;

        yield return BoardGone;
        touchtheship = false;
        Manageritem.van = false;
        animationPlayer.SetBool(AnimBools.Van, false);
        playermodol.Transform.EulerAngles = gocquay;
        van.SetActive(false);
        SetVan(false);
        CameraUp(-0.1f);

        yield return BoardRearm;
        alowcallvan = true;
    }

    /// <summary>Holds the side-hit pose for a moment.</summary>
    public IEnumerator delayanimationwentouchtheship()
    {
        animationPlayer.SetBool(AnimBools.TouchShip, true);
        yield return TouchShipTime;
        animationPlayer.SetBool(AnimBools.TouchShip, false);
    }

    /// <summary>After leaving a roof: lowers the camera once the runner has dropped half a unit.</summary>
    public IEnumerator Checkcameradown()
    {
        if (Transform.Position.Y < 3.44f)
        {
            yield return null;
            yield break;
        }
        for (int i = 0; i < 100; i++)
        {
            yield return CameraCheckInterval;
            if (Transform.Position.Y < positionchekdowcameray - 0.5f)
            {
                CameraUp(-0.1f);
                yield break;
            }
        }
    }

    // ---- The chaser's catch pose calls back here ----

    /// <summary>Turns the model to face back along the track, in the chaser's grip.</summary>
    public void Inthecatch()
    {
        playermodol.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        playermodol.Transform.Position = Transform.Position + new Vector3(-0.5f, -1f, -0.6f);
    }

    public IEnumerator OntheCasth()
    {
        animationPlayer.SetBool(AnimBools.Cash, true);
        yield return null;
    }

    /// <summary>Keeps the crash pose from being blended away while the run stays stopped, until the runner is put back.</summary>
    public IEnumerator DelaytoFixAnimation()
    {
        // A continue puts the runner back before the rewind sets the run going again; the crash pose must not come back then.
        int since = putBack;
        for (int i = 0; i < 10 && !isplay && putBack == since; i++)
        {
            animationPlayer.SetBool(AnimBools.Cut, true);
            animationPlayer.SetBool(AnimBools.Die, true);
            animationPlayer.SetBool(AnimBools.Again, false);
            yield return CatchPoseInterval;
        }
    }

    public void OurtCut() => animationPlayer.SetBool(AnimBools.Cash, false);

    // ---- Bound to the models' animations; nothing calls them in code ----

    public void gamelost()
    {
        animationPlayer?.SetBool(AnimBools.Die, true);
        isplay = false;
    }

    public void fixanimation() => animationPlayer.SetBool(AnimBools.Again, true);

    public IEnumerator delayourtcut()
    {
        for (int i = 0; i < 30; i++)
        {
            if (!isplay) yield break;
            animationPlayer.SetBool(AnimBools.Cut, false);
            yield return CutInterval;
        }
    }

    public void Chết_Rồi()
    {
        IkEmty.iklegth1 = 0f;
        IkEmty.iklegth = 0f;
        IKanimation.iklegth = 0f;
        isplay = false;
    }
}
