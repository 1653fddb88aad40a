using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The runner's contacts with the scene's solid colliders.</summary>
public partial class Playermuving
{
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
}
