using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>A second volume travelling with the runner: shows pickups coming into it and destroys those it leaves behind.</summary>
public class GoddCPUshow : Behaviour
{
    protected override void FixedUpdate() => goodCPU.Followrunner(Transform);

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.GameObject;
        if (!Ispickup(obj.Tag) && !obj.CompareTag(Tags.X2Coin)) return;
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Ispickup(other.GameObject.Tag)) GameObject.Destroy(other.GameObject);
    }

    static bool Ispickup(string tag) =>
        tag is Tags.Bay or Tags.BayCao or Tags.ItemGiay or Tags.HopQua or Tags.Key or Tags.NamCham or Tags.Van;
}
