using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>
/// The rig's animation: held on the menu view until "play", then a second's glide to the run view behind the
/// runner. After the glide it lets the rig's own follow move it.
/// </summary>
public sealed class RigMove : IPoseDriver
{
    public const string Menu = "menu";
    public const string ToRun = "torun";
    public const string Run = "run";

    /// <summary>Length of the glide in seconds of game time.</summary>
    public const float Duration = 1f;

    readonly Transform rig, runner;
    Vector3 from;

    public RigMove(Transform rig, Transform runner)
    {
        this.rig = rig;
        this.runner = runner;
    }

    /// <summary>Where the rig stands behind the runner when a run begins.</summary>
    public Vector3 RunView => runner.Position + new Vector3(0f, CameraRig.RunHeight, -CameraRig.RunDistance);

    public void Pose(Animator animator, float dt)
    {
        switch (animator.CurrentState)
        {
            case Menu:
                if (animator.GetBool(AnimBools.Play) && !animator.GetBool(AnimBools.Again))
                {
                    from = rig.Position;
                    animator.Play(ToRun);
                }
                break;
            case ToRun:
                float t = Math.Clamp(animator.StateTime / Duration, 0f, 1f);
                // Ease in and out, and aim at where the runner is now, so the glide lands behind it however far it has run.
                float s = t * t * (3f - 2f * t);
                rig.Position = Vector3.Lerp(from, RunView, s);
                if (t >= 1f) animator.Play(Run);
                break;
        }
    }
}
