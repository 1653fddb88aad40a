using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The runner's hand inverse kinematics: hands on the jetpack straps or the right hand on the magnet.</summary>
public class IKanimation : Behaviour
{
    public static IKanimation? IKMAGNET;

    /// <summary>Right-hand weight, 0 or 1.</summary>
    public static float iklegth;

    /// <summary>Left-hand weight, 0 or 1.</summary>
    public static float iklegth1;

    // Scene references, set by the model builder.
    public Animator animationPlayer = null!;
    public GameObject positionRighHand = null!;
    public GameObject positionLeftHand = null!;
    public GameObject positionmangnetl = null!;

    protected override void Start() => IKMAGNET = this;

    protected override void OnAnimatorIK()
    {
        animationPlayer.SetIKPositionWeight(AvatarIKGoal.RightHand, iklegth);
        animationPlayer.SetIKPositionWeight(AvatarIKGoal.LeftHand, iklegth1);
        animationPlayer.SetIKPosition(AvatarIKGoal.RightHand, positionRighHand.Transform.Position);
        animationPlayer.SetIKPosition(AvatarIKGoal.LeftHand, positionLeftHand.Transform.Position);
    }

    public void SetIKnamCham() => positionRighHand = positionmangnetl;

    public void SetIKBay() { }

    /// <summary>Lets go of the jetpack; a right hand holding the magnet keeps its grip.</summary>
    public void Deleteikbay()
    {
        if (!Manageritem.hutcoin) iklegth = 0f;
        iklegth1 = 0f;
    }
}
