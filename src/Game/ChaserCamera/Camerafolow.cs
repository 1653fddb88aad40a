using System.Collections;
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The follow camera: sits on the rig's anchor during a run, turns to the look-at point, shakes, dips and ends flights.</summary>
public class Camerafolow : Behaviour
{
    public static Camerafolow? camfolowplayer;

    /// <summary>Turn rate towards the look-at point.</summary>
    public static float speed = 1.5f;

    public static bool downcamlef;
    public static bool downcamrigh;
    public static bool downcam;
    public static int folow;
    public static bool isdowham;

    /// <summary>Render layer of small near details, culled beyond <see cref="NearLayerDistance"/>.</summary>
    public const int NearLayer = 10;
    public const float NearLayerDistance = 15f;

    static readonly WaitForSeconds LeftDelay = new(0.1f);
    static readonly WaitForSeconds RightDelay = new(0.2f);
    static readonly WaitForSeconds ShakeStep = new(0.02f);
    static readonly WaitForSeconds DipStep = new(0.001f);
    static readonly WaitForSeconds DipRest = new(1f);
    static readonly WaitForSeconds TinyWait = new(0.01f);
    static readonly WaitForSeconds TiniestWait = new(0.00001f);

    // Scene references, set by the rig's builder.
    public Template Effects = null!;
    public GameObject folowtofly = null!;
    public Transform tagetlockat = null!;
    public GameObject? child;

    Camera view = null!;
    bool alowcall;

    protected override void Start()
    {
        camfolowplayer = this;
        downcamlef = false;
        downcamrigh = false;
        downcam = false;
        isdowham = false;
        folow = 0;
        alowcall = true;
        view = GameObject.GetComponent<Camera>()!;
        var distances = new float[Camera.LayerCount];
        distances[NearLayer] = NearLayerDistance;
        view.LayerCullDistances = distances;
    }

    protected override void LateUpdate()
    {
        var runner = Playermuving.player;
        if (runner == null) return;
        if (Playermuving.isplay)
        {
            if (Perencamera.isfolowwenstartnew) Transform.Position = folowtofly.Transform.Position;
            if (Manageritem.baycoin || Manageritem.baylongcoin)
            {
                Manageritem.giay = false;
                // A flight ends here once the runner is back low and clearly falling.
                if (Manageritem.baycoin && Landing(runner)) Manageritem.baycoin = false;
                if (Manageritem.baylongcoin && Landing(runner)) Manageritem.baylongcoin = false;
            }
        }

        var p = runner.Transform.Position;
        if (p.Z <= -2f) return;
        if (Manageritem.baylongcoin && p.Y >= 12f) return;

        var forward = tagetlockat.Position - Transform.Position;
        if (forward.LengthSquared() < 1e-12f) return;
        var look = Transform.LookRotation(forward);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, look, Math.Clamp(speed * Time.DeltaTime, 0f, 1f));
    }

    static bool Landing(Playermuving runner) => runner.Transform.Position.Y <= 4.1f && runner.rb.Velocity.Y < -1f;

    /// <summary>The crash shake: six small moves that cancel out.</summary>
    public IEnumerator Effect()
    {
        Soundmanager.soundmanager?.Playruang();
        if (Preferences.ReducedMotion) yield break;
        var offset = new Vector2(0.2f, 0.2f);
        for (int i = 0; i < 6; i++)
        {
            yield return ShakeStep;
            Transform.Translate(offset.X, offset.Y, 0f);
            offset = -offset;
        }
    }

    /// <summary>The dip when a flight begins high up; one at a time.</summary>
    public IEnumerator dowcamwenFly()
    {
        if (!alowcall || Preferences.ReducedMotion) yield break;
        alowcall = false;
        for (int i = 0; i < 18; i++)
        {
            yield return DipStep;
            Transform.Translate(0f, -0.1f, 0f);
        }
        yield return DipRest;
        alowcall = true;
    }

    /// <summary>The flash of a save or revive, in front of and below the lens; the effect ends itself.</summary>
    public void Intanceectff()
    {
        if (Preferences.ReducedMotion) return;
        var p = Transform.Position;
        child = GameObject.Instantiate(Effects, new Vector3(p.X, p.Y - 2f, p.Z + 5f), Transform.Rotation);
        child.Transform.SetParent(Transform);
    }

    /// <summary>Moves the anchor to the view of the crash window.</summary>
    public void folowinthelos(float x, float y, float z)
    {
        float cz = Transform.Position.Z;
        folowtofly.Transform.Position = UImanager.selectkey ? new Vector3(0f, 3.54f, cz + z - 3f) : new Vector3(0f, 4.5f, cz + z);
    }

    /// <summary>Flat projection for the 3D shop view.</summary>
    public void ShowShop3D() => view.Orthographic = true;

    public void HideShop3D() => view.Orthographic = false;

    /// <summary>Runs after a lane change towards +x has settled; it only waits.</summary>
    public IEnumerator delaytofolowleft()
    {
        yield return LeftDelay;
    }

    /// <summary>Runs after a lane change towards −x has settled; it only waits.</summary>
    public IEnumerator delaytofolowright()
    {
        yield return RightDelay;
    }

    /// <summary>Called on ramps and drops; it only waits.</summary>
    public IEnumerator delaycameraup(float value)
    {
        yield return TinyWait;
    }

    /// <summary>Called on entering and leaving a camera-dip zone; it only waits.</summary>
    public IEnumerator dowcamera(string value)
    {
        yield return TiniestWait;
    }

    public IEnumerator inthedowcam()
    {
        yield return TinyWait;
    }
}
