using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>On the super sneakers' sole: every touch of something solid gives the runner a small springy hop.</summary>
public class Onhaveitemgiay : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        string tag = other.GameObject.Tag;
        if (tag == Tags.Coin || tag == GameObject.Tag || !Playermuving.isplay) return;
        Playermuving.player!.rb.Velocity = new Vector3(0f, 5f, 0f);
        Physics.Gravity = Playermuving.SneakerJumpGravity;
    }
}
