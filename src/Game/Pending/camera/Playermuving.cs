using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The runner's side of a run start and of the chaser's catch, until the runner's own crash handling lands.</summary>
public partial class Playermuving
{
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
}
