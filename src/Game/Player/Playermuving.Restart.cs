using System.Collections;
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The runner's side of a run starting, a replay, a paid continue, the end of a run and the pause.</summary>
public partial class Playermuving
{
    static readonly WaitForSeconds RestartSettle = new(0.5f);
    static readonly Vector3 StartLookAt = new(0f, 0.2f, -3.3f);

    /// <summary>The start pose of a run: middle lane, standing height, model on the body and facing the track.</summary>
    public void intheplaysceenmain()
    {
        PlaceOnTrack();
        animationPlayer.SetBool(AnimBools.Play, true);
        animationPlayer.SetBool(AnimBools.Again, false);
    }

    /// <summary>Turns the model from its menu pose towards the track as the run starts.</summary>
    public void muvingtomodelonthestart()
    {
        playermodol.Transform.LookAt(StartLookAt);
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

    /// <summary>A continue paid with keys: the runner drops back onto the cleared track where it crashed, score kept.</summary>
    public void playnowthehere()
    {
        animationPlayer.SetBool(AnimBools.Play, true);
        animationPlayer.SetBool(AnimBools.Again, false);
        animationPlayer.SetBool(AnimBools.Die, false);
        animationPlayer.SetBool(AnimBools.FlyLong, false);
        animationPlayer.SetBool(AnimBools.Van, false);
        animationPlayer.SetBool(AnimBools.Bay, false);
        animationPlayer.ApplyRootMotion = false;
        Transform.Translate(0f, 4f, 0f);
        playermodol.Transform.EulerAngles = rotationanimation;
        playermodol.Transform.Position = Transform.Position - new Vector3(0f, 1f, 0f);
        capsule.Enabled = true;
        rb.UseGravity = true;
        touchtheship = false;
    }

    /// <summary>The run is over: the track ahead is cleared and the runner stands ready for the next run, scoring from here.</summary>
    public IEnumerator playagain(int vlalue)
    {
        Time.TimeScale = 1f;
        animationPlayer.SetBool(AnimBools.Again, false);
        animationPlayer.SetBool(AnimBools.Play, true);
        animationPlayer.SetBool(AnimBools.Die, false);
        var track = Makesupway.makemap;
        track?.StartSequence(track.MuvingbackAllemtyWendie());
        Makesupway.backtobehigh = -1f;
        PlaceOnTrack();
        if (Makesupway.checkshowx > Transform.Position.Z + 30f) track?.randumtheemty();
        OurtCut();
        var p = Transform.Position;
        Transform.Position = new Vector3(0f, p.Y + 1f, p.Z);
        Makesupway.backtobehigh = 1f;
        animationPlayer.ApplyRootMotion = false;

        yield return RestartSettle;
        rb.UseGravity = true;
        capsule.Enabled = true;
        headCollider.Enabled = true;
        savethetranformcheckformuvingvoin = Transform.Position.Z;
        emty.emtyplayer?.Agan();
        playermodol.Transform.EulerAngles = rotationanimation;
        animationPlayer.ApplyRootMotion = false;
        posisonanimation.X = 0f;
        posisonanimation.Y = 0f;
        touchtheship = false;
    }

    /// <summary>Frozen while the pause panel counts down.</summary>
    public void PauseGame()
    {
        speedmuving = 0f;
        rb.Velocity = Vector3.Zero;
        rb.UseGravity = false;
        animationPlayer.Enabled = false;
        emty.emtyplayer?.OnthePause();
    }

    /// <summary>Back in motion after the countdown: normal speed, or the headstart's cruising speed and no gravity.</summary>
    public void ExitPause()
    {
        emty.emtyplayer?.OntheResume();
        rb.Velocity = Vector3.Zero;
        animationPlayer.Enabled = true;
        rb.UseGravity = !Manageritem.baylongcoin;
        speedmuving = Manageritem.baylongcoin ? 28f : 15f;
    }

    /// <summary>Middle lane at standing height, the companion object with it, the model on the body facing the track.</summary>
    void PlaceOnTrack()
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
