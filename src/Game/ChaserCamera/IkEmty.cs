using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The chaser's hands: reach for the grab point on the runner's current character while a weight is 1.</summary>
public class IkEmty : Behaviour
{
    public static IkEmty? IKMAGNET;

    /// <summary>Left-hand weight, 0 or 1.</summary>
    public static float iklegth;

    /// <summary>Right-hand weight, 0 or 1.</summary>
    public static float iklegth1;

    public Animator animationPlayer = null!;
    public Transform? maintaget;

    // Grab points on the three characters.
    public Transform positionmangnetl = null!;
    public Transform positionmangnetlgirl = null!;
    public Transform positionmangnetlgau = null!;

    protected override void Start()
    {
        IKMAGNET = this;
        sEttaget();
    }

    /// <summary>Picks the grab point of the character in the save data; another name keeps the choice.</summary>
    public void sEttaget()
    {
        switch (managerdata.manager!.Getnowcharacter())
        {
            case Names.NvChinh: maintaget = positionmangnetl; break;
            case Names.NvGirl: maintaget = positionmangnetlgirl; break;
            case Names.NvGau: maintaget = positionmangnetlgau; break;
        }
    }

    protected override void OnAnimatorIK()
    {
        animationPlayer.SetIKPositionWeight(AvatarIKGoal.LeftHand, iklegth);
        animationPlayer.SetIKPositionWeight(AvatarIKGoal.RightHand, iklegth1);
        if (maintaget == null) return;
        var grab = maintaget.Position;
        animationPlayer.SetIKPosition(AvatarIKGoal.LeftHand, grab);
        animationPlayer.SetIKPosition(AvatarIKGoal.RightHand, grab);
    }
}
