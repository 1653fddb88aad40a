using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>A paint can on the track: its spray shows while the object named "pain" is inside its trigger.</summary>
public class paintcans : Behaviour
{
    public GameObject PHUN = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name == Names.Pain) PHUN.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Name == Names.Pain) PHUN.SetActive(false);
    }
}
