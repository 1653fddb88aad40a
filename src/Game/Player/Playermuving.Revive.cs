using System.Collections;
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The runner's side of a run's start, replay, pause, continue after a crash and end.</summary>
public partial class Playermuving
{
    static readonly WaitForSeconds ReviveSettle = new(0.5f);

    /// <summary>The point the model turns to when a run starts from the menu.</summary>
    static readonly Vector3 StartLook = new(0f, 0.2f, -3.3f);

    /// <summary>Menu props around the runner, put away once a run starts.</summary>
    public GameObject? biinhxit, biinhxit1, biinhxit2;

    /// <summary>The start pose of a run: middle lane, standing height, model on the body and facing the track.</summary>
    public void intheplaysceenmain()
    {
        StandInMiddleLane();
        animationPlayer.SetBool(AnimBools.Play, true);
        animationPlayer.SetBool(AnimBools.Again, false);
        biinhxit?.SetActive(false);
        biinhxit1?.SetActive(false);
        biinhxit2?.SetActive(false);
    }

    /// <summary>The run leaves the menu: the model turns from the camera to the track and starts running.</summary>
    public void muvingtomodelonthestart()
    {
        playermodol.Transform.LookAt(StartLook);
        animationPlayer.ApplyRootMotion = false;
        animationPlayer.SetBool(AnimBools.Play, true);
    }

    /// <summary>Holds the running animation while a replay settles.</summary>
    public void clicontheplayagainseleckey()
    {
        animationPlayer.SetBool(AnimBools.Play, true);
        animationPlayer.SetBool(AnimBools.Die, false);
        animationPlayer.SetBool(AnimBools.Again, false);
    }

    /// <summary>Counts the times the runner was put back into a run or onto the track after a crash.</summary>
    int putBack;

    /// <summary>Back into the run where it stopped, after a continue paid with keys; the score origin stays.</summary>
    public void playnowthehere()
    {
        putBack++;
        animationPlayer.SetBool(AnimBools.Play, true);
        animationPlayer.SetBool(AnimBools.Again, false);
        animationPlayer.SetBool(AnimBools.Die, false);
        animationPlayer.SetBool(AnimBools.FlyLong, false);
        animationPlayer.SetBool(AnimBools.Van, false);
        animationPlayer.SetBool(AnimBools.Bay, false);
        animationPlayer.ApplyRootMotion = false;
        // Lifted clear of whatever it hit; gravity drops it back onto the cleared track.
        Transform.Translate(0f, 4f, 0f);
        playermodol.Transform.EulerAngles = rotationanimation;
        playermodol.Transform.Position = Transform.Position - Vector3.UnitY;
        capsule.Enabled = true;
        rb.UseGravity = true;
        touchtheship = false;
    }

    /// <summary>The run is over: the track ahead is cleared and the runner stands ready for the next run where it is.</summary>
    public IEnumerator playagain(int vlalue)
    {
        putBack++;
        Time.TimeScale = 1f;
        animationPlayer.SetBool(AnimBools.Again, false);
        animationPlayer.SetBool(AnimBools.Play, true);
        animationPlayer.SetBool(AnimBools.Die, false);
        var track = Makesupway.makemap!;
        track.StartSequence(track.MuvingbackAllemtyWendie());
        Makesupway.backtobehigh = -1;
        StandInMiddleLane();
        if (Makesupway.checkshowx > Transform.Position.Z + 30f) track.randumtheemty();
        OurtCut();
        var p = Transform.Position;
        Transform.Position = new Vector3(0f, p.Y + 1f, p.Z);
        Makesupway.backtobehigh = 1;
        animationPlayer.ApplyRootMotion = false;

        yield return ReviveSettle;
        rb.UseGravity = true;
        capsule.Enabled = true;
        headCollider.Enabled = true;
        ScoreFromHere();
        emty.emtyplayer?.Agan();
        playermodol.Transform.EulerAngles = rotationanimation;
        animationPlayer.ApplyRootMotion = false;
        posisonanimation.X = 0f;
        posisonanimation.Y = 0f;
        touchtheship = false;
    }

    /// <summary>Freezes the runner and the chaser while the resume countdown runs.</summary>
    public void PauseGame()
    {
        speedmuving = 0f;
        rb.Velocity = Vector3.Zero;
        rb.UseGravity = false;
        animationPlayer.Enabled = false;
        emty.emtyplayer?.OnthePause();
    }

    /// <summary>The countdown is over: running again at the standard speed, or the headstart's without gravity.</summary>
    public void ExitPause()
    {
        emty.emtyplayer?.OntheResume();
        rb.Velocity = Vector3.Zero;
        animationPlayer.Enabled = true;
        bool headstart = Manageritem.baylongcoin;
        rb.UseGravity = !headstart;
        speedmuving = headstart ? 28f : 15f;
    }

    /// <summary>Middle lane at standing height, with the companion and the model on the body and the model facing the track.</summary>
    void StandInMiddleLane()
    {
        Transform.Position = new Vector3(0f, 0.8f, Transform.Position.Z);
        var p = Transform.Position;
        posisonanimation = new Vector3(p.X, p.Y - 1f, p.Z);
        checkdie.Transform.Position = p;
        playermodol.Transform.Position = posisonanimation;
        rotationanimation.Y = 0f;
        playermodol.Transform.EulerAngles = rotationanimation;
        animationPlayer.ApplyRootMotion = false;
    }
}
