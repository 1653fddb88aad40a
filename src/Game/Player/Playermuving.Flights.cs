/*
 * Drives both flights as timed sequences on the runner. A take-off switches off gravity, mass and
 * side checks, climbs by moving the transform directly, and finishes while the runner is still
 * cruising. The matching exit sequence must therefore run later to restore them. The two share the
 * Manageritem flags: the headstart raises and clears baylongcoin here, and the jetpack's exit
 * reads it so as not to cut a headstart short.
 */
using System.Collections;
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The runner's two flights, jetpack and headstart: take-off, climb to cruising height, cruise and end.</summary>
public partial class Playermuving
{
    /// <summary>Height at which both flights cruise.</summary>
    public const float CruiseHeight = 14.9f;

    /// <summary>
    /// The climb moves by DeltaTime on each pass, so its 20 units a second holds only while this
    /// wait resumes once a frame.
    /// </summary>
    static readonly WaitForSeconds HeadstartClimbStep = new(0.0005f);
    static readonly WaitForSeconds OneSecond = new(1f);
    static readonly WaitForSeconds TwoSeconds = new(2f);

    /// <summary>Jetpack: climbs to cruising height at 7 units a second, then cruises until the trail's end coin.</summary>
    public IEnumerator delaydestroiitem()
    {
        var rig = Perencamera.managerscen;
        rig?.GetItemFly();
        SetSideChecks(false);
        SetFlightColliders(false);
        baycao.SetActive(true);
        rb.Mass = 0f;
        rb.UseGravity = false;
        animationPlayer.SetBool(AnimBools.Bay, true);
        animationPlayer.SetBool(AnimBools.Down, false);
        emty.emtyplayer?.exittheactack();
        Camerafolow.speed = 4f;
        if (Manageritem.van) DropBoard();
        // Only the models go; the giay flag stays set, so the jetpack's exit can put the sneakers
        // back on.
        if (Manageritem.giay) SetSneakers(false);
        if (Transform.Position.Y >= 4f) DipCameraForFlight();

        // From height 1 the climb is 13.9 units, about 2 seconds, or some 120 passes at 60 frames
        // a second; the cap keeps the loop finite.
        for (int i = 0; i < 500; i++)
        {
            yield return PerFrameLong;
            if (Transform.Position.Y < CruiseHeight)
            {
                Transform.Translate(0f, 7f * Time.DeltaTime, 0f);
                continue;
            }
            rig?.DeleteIItemFly();
            rb.Velocity = Vector3.Zero;
            // The last step can overshoot, by up to 0.14 units with a 0.02 second frame, so the
            // height is set exactly.
            SetHeight(CruiseHeight);
            SetFlightColliders(true);
            break;
        }
        yield return OneSecond;
        Camerafolow.speed = 1f;
    }

    /// <summary>End of the jetpack: the runner falls back to the track; another jetpack is accepted a second later.</summary>
    public IEnumerator exitdelaydestroiitem()
    {
        // While this is set, ChangeLane refuses a step beyond the outer lanes; a contact below
        // height 5 clears it.
        delayleftright = true;
        SetSideChecks(true);
        IKanimation.IKMAGNET?.Deleteikbay();
        animationPlayer.SetBool(AnimBools.Bay, false);
        // A headstart under way still needs zero mass and no gravity; its own exit restores both.
        if (!Manageritem.baylongcoin)
        {
            rb.Mass = 1f;
            rb.UseGravity = true;
        }
        baycao.SetActive(false);

        yield return null;
        if (Manageritem.giay)
        {
            animationPlayer.SetBool(AnimBools.RunGiay, true);
            SetSneakers(true);
        }
        yield return OneSecond;
        allowcall = true;
        yield return OneSecond;
    }

    /// <summary>Headstart: climbs at 20 units a second at double speed, then the headstart bar decides how long it cruises.</summary>
    public IEnumerator delaydestroiitemlong()
    {
        capsule.Enabled = false;
        SetSideChecks(false);
        // Raised before the climb because contacts, lane changes and ExitPause read it: a frontal
        // hit then no longer crashes the runner, and resuming leaves gravity off.
        Manageritem.baylongcoin = true;
        animationPlayer.SetBool(AnimBools.Van, false);
        SetFLyLong(true);
        animationPlayer.SetBool(AnimBools.FlyLong, true);
        animationPlayer.SetBool(AnimBools.Down, false);
        rb.Mass = 0f;
        rb.UseGravity = false;
        if (Manageritem.van) DropBoard();
        if (Manageritem.giay)
        {
            // Unlike the jetpack, the headstart ends the sneakers for good by clearing the flag.
            Manageritem.giay = false;
            SetSneakers(false);
        }
        if (Transform.Position.Y >= 4f) DipCameraForFlight();
        emty.emtyplayer?.exittheactack();
        rb.Velocity = Vector3.Zero;
        Camerafolow.speed = 4f;
        var rig = Perencamera.managerscen;
        rig?.ShowEffcts(true);
        Perencamera.heightDamping = 100f;
        speedmuving = 30f;

        for (int i = 0; i < 500; i++)
        {
            yield return HeadstartClimbStep;
            SetVan(false);
            animationPlayer.SetBool(AnimBools.Van, false);
            if (Transform.Position.Y < CruiseHeight)
            {
                Transform.Translate(0f, 20f * Time.DeltaTime, 0f);
                continue;
            }
            var flow = UImanager.uimanager;
            // Started on arrival, so the climb uses none of the bar's time. Without a flow object
            // the argument is not evaluated either.
            flow?.StartSequence(flow.delayslideritembay(managerdata.manager!.GetDataItemFly()));
            rig?.DeleteIItemFly();
            // Set again because resuming from a pause during the climb leaves the speed at 28.
            speedmuving = 30f;
            SetHeight(CruiseHeight);
            SetFlightColliders(true);
            rb.Velocity = Vector3.Zero;
            break;
        }
        // Reached or not, the rig follows gently again.
        Perencamera.heightDamping = 2f;
        yield return TwoSeconds;
        Camerafolow.speed = 1f;
    }

    /// <summary>End of the headstart: back to normal speed and gravity.</summary>
    public IEnumerator exitdelaydestroiitemlong()
    {
        delayleftright = true;
        animationPlayer.SetBool(AnimBools.FlyLong, false);
        Perencamera.managerscen?.ShowEffcts(false);
        SetSideChecks(true);
        rb.Mass = 1f;
        rb.UseGravity = true;
        SetFLyLong(false);
        Manageritem.baylongcoin = false;
        speedmuving = 15f;
        allowcall = true;
        yield return TwoSeconds;
    }

    static void DipCameraForFlight()
    {
        var cam = Camerafolow.camfolowplayer;
        cam?.StartSequence(cam.dowcamwenFly());
    }

    void SetHeight(float y)
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, y, p.Z);
    }
}
