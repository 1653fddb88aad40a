using System.Collections;
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The runner's side of a run start and of the chaser's catch, until the runner's own crash handling lands.</summary>
public partial class Playermuving
{
    static readonly WaitForSeconds FixPoseStep = new(0.1f);

    /// <summary>The start pose of a run: middle lane, standing height, model on the body and facing the track.</summary>
    public void intheplaysceenmain()
    {
        Transform.Position = new Vector3(0f, 0.8f, Transform.Position.Z);
        var p = Transform.Position;
        posisonanimation = new Vector3(p.X, p.Y - 1f, p.Z);
        checkdie.Transform.Position = p;
        playermodol.Transform.Position = posisonanimation;
        rotationanimation.Y = 0f;
        playermodol.Transform.EulerAngles = rotationanimation;
        animationPlayer.ApplyRootMotion = false;
        animationPlayer.SetBool(AnimBools.Play, true);
        animationPlayer.SetBool(AnimBools.Again, false);
    }

    /// <summary>The fatal crash: the runner stops, the chaser grabs it and the crash window opens.</summary>
    public void enterthedie()
    {
        rb.Velocity = Vector3.Zero;
        if (Perencamera.managerscen != null) Perencamera.managerscen.height = 3;
        backnowmuvingship = true;
        isplay = false;
        emty.emtyplayer?.OnanimationCash();
        gettranformofplayerforitemvantomuving = Transform.Position.Z;
        Camerafolow.isdowham = false;
        UImanager.uimanager?.Lost();
        animationPlayer.SetBool(AnimBools.Die, true);
        animationPlayer.SetBool(AnimBools.Jump, false);
        animationPlayer.SetBool(AnimBools.Cut, false);
        animationPlayer.SetBool(AnimBools.Again, false);
    }

    /// <summary>The runner turns round in the chaser's grip.</summary>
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

    /// <summary>Holds the caught pose for a second while no run is in progress.</summary>
    public IEnumerator DelaytoFixAnimation()
    {
        for (int i = 0; i < 10 && !isplay; i++)
        {
            animationPlayer.SetBool(AnimBools.Cut, true);
            animationPlayer.SetBool(AnimBools.Die, true);
            animationPlayer.SetBool(AnimBools.Again, false);
            yield return FixPoseStep;
        }
    }
}
