using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>
/// The culling volume that travels with the runner: coins and pickups coming into it are switched on, those
/// falling out of it behind the runner are destroyed, and obstacles falling out are hidden.
/// </summary>
/// <remarks>It has its own kinematic body and follows the runner every physics step, so its enter and leave
/// events come every step; a trigger hung under the runner's body would not be moved by the physics.</remarks>
public class goodCPU : Behaviour
{
    public static goodCPU? intance;

    public const float FarClip = 100f;
    /// <summary>Obstacles stay shown near the start, where the menu view looks back over them.</summary>
    public const float HideFrom = 30f;

    /// <summary>Effect objects shown where a coin comes in: middle, left and right lane.</summary>
    public GameObject bum = null!;
    public GameObject bumleft = null!;
    public GameObject bumright = null!;

    BoxCollider volume = null!;

    protected override void Start()
    {
        intance = this;
        volume = GetComponent<BoxCollider>()!;
    }

    protected override void FixedUpdate() => Followrunner(Transform);

    /// <summary>Keeps a volume over the track at the runner's z; it does not follow the runner's lane or height.</summary>
    public static void Followrunner(Transform volume)
    {
        var runner = Playermuving.player;
        if (runner == null) return;
        volume.Position = new Vector3(0f, 0f, runner.Transform.Position.Z);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.GameObject;
        if (obj.CompareTag(Tags.HideCoin) && obj.Transform.ChildCount > 0)
            obj.Transform.GetChild(0).GameObject.SetActive(true);
        if (obj.CompareTag(Tags.Coin))
        {
            var script = obj.GetComponent<Chekdestroi>();
            if (script != null) script.Enabled = true;
            if (obj.Transform.ChildCount > 0) obj.Transform.GetChild(0).GameObject.SetActive(true);
            var at = obj.Transform.Position;
            var effect = at.X < -0.1f ? bumleft : at.X > 0.1f ? bumright : bum;
            effect.Transform.Position = at;
            effect.SetActive(true);
        }
        if (Ispickup(obj.Tag))
        {
            var script = obj.GetComponent<Intheitem>();
            if (script != null) script.Enabled = true;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        var obj = other.GameObject;
        if (obj.CompareTag(Tags.Coin) || Ispickup(obj.Tag))
        {
            GameObject.Destroy(obj);
            return;
        }
        if (!Isobstacle(obj.Tag) || Playermuving.player == null || Playermuving.player.Transform.Position.Z <= HideFrom) return;
        var top = obj.Transform.Root.GameObject;
        if (top.Name is Names.Map4 or Names.MainMap or Names.MapHd) return;
        top.SetActive(false);
    }

    /// <summary>0 switches the volume off; anything else switches it on and sets the follow camera's view distance.</summary>
    public void GetStartrotay(int value)
    {
        if (value == 0)
        {
            volume.Enabled = false;
            return;
        }
        volume.Enabled = true;
        var camera = Camerafolow.camfolowplayer?.GetComponent<Camera>();
        if (camera != null) camera.FarClip = FarClip;
    }

    // Double coins are culled like every other pickup: a passed one can never be taken, and kept it would pile up.
    static bool Ispickup(string tag) =>
        tag is Tags.Bay or Tags.BayCao or Tags.ItemGiay or Tags.HopQua or Tags.Key or Tags.NamCham or Tags.Van or Tags.X2Coin;

    static bool Isobstacle(string tag) =>
        tag is Tags.Die or Tags.Ship or Tags.ShipNotDie or Tags.ThanhChan or Tags.Cau or Tags.TauCat;
}
