using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>
/// The camera rig "camerarig" with the main camera and its anchor, the look-at point and the ground marker.
/// The rig's animator moves it from the menu view to the run view when "play" is set.
/// </summary>
public static class CameraRig
{
    /// <summary>The lens sits above and behind the rig's point, so the chaser close behind the runner stays below it in the picture.</summary>
    public static readonly Vector3 LensOffset = new(0f, 2.5f, -2f);

    /// <summary>Behind the start line, high enough to see the runner in its menu pose and the yard ahead.</summary>
    public static readonly Vector3 MenuView = new Vector3(0f, 3.4f, -13f) - LensOffset;

    /// <summary>The rig's height above the runner at the start of a run, and how far behind it locks.</summary>
    public const float RunHeight = 3f;
    public const float RunDistance = 5f;

    /// <summary>
    /// How far above the runner the camera aims, so the runner sits low in the picture and the track ahead shows, up to
    /// what spans it high over the camera, such as a footbridge, before that passes overhead.
    /// </summary>
    public const float LookHeight = 2.4f;

    public const float FieldOfView = 62f;

    /// <summary>
    /// How quickly the rig and the look-at point follow the runner sideways: a portrait picture is narrow, and two quick
    /// lane changes in a row must not leave the runner at its edge.
    /// </summary>
    public const float SideFollow = 5f;

    /// <summary>How quickly the look-at point follows the runner's height: a fall from a flight must not leave it high above.</summary>
    public const float LookFollow = 5f;

    static readonly Color MarkerColor = Color.Hex(0x101418, 0.45f);

    const string LensName = "Main Camera";

    /// <summary>The rig's camera, for screens that stand models just in front of it.</summary>
    public static GameObject Lens(GameObject rig) => rig.Transform.Find(LensName)!.GameObject;

    public static GameObject Build(GameObject runner)
    {
        var rig = new GameObject("camerarig");
        rig.Transform.Position = MenuView;
        var director = rig.AddComponent<Perencamera>();
        director.target = runner.Transform;
        director.heightDamping1 = SideFollow;
        var animator = rig.AddComponent<Animator>();
        animator.PoseDriver = new RigMove(rig.Transform, runner.Transform);
        animator.Play(RigMove.Menu);
        // The move ends on the run view and hands the rig to the follow before the animator is switched off.
        animator.AddEvent(RigMove.ToRun, 0f, director.locktheagain);
        animator.AddEvent(RigMove.ToRun, RigMove.Duration, director.playallgame);
        animator.AddEvent(RigMove.ToRun, RigMove.Duration, director.HidemapItro);
        animator.AddEvent(RigMove.ToRun, RigMove.Duration, director.OpenUIAnimation);

        var flightGlow = FlightEffects(rig);
        flightGlow.SetActive(false);
        director.EffctsFly = flightGlow;

        var anchor = Parts.Node("folowtofly", rig, LensOffset);

        var lookAt = new GameObject("tagetlockat");
        var aim = lookAt.AddComponent<TagetLockAT>();
        aim.TAGETPLAYER = runner.Transform;
        aim.height = LookHeight;
        aim.heightDamping1 = SideFollow;
        aim.heightDamping = LookFollow;
        lookAt.Transform.Position = runner.Transform.Position + new Vector3(0f, LookHeight, 0f);

        var camera = Parts.Node(LensName, rig, LensOffset);
        var view = camera.AddComponent<Camera>();
        view.FieldOfView = FieldOfView;
        camera.Transform.LookAt(lookAt.Transform.Position);
        var follow = camera.AddComponent<Camerafolow>();
        follow.folowtofly = anchor;
        follow.tagetlockat = lookAt.Transform;
        follow.Effects = ReviveEffect.Template;
        camera.AddComponent<AimLens>().LookAt = lookAt.Transform;
        var flight = camera.AddComponent<FlightLens>();
        flight.View = view;
        flight.Anchor = anchor.Transform;
        flight.Runner = runner.Transform;

        var marker = new GameObject("shadow");
        marker.AddComponent<shader>().playertaget = runner;
        // The disc sits just above the marker's point, so at −0.15 it lies on the ground rather than in it.
        Parts.Shape("disc", marker, PrimitiveMesh.Cylinder, new Vector3(0f, 0.165f, 0f), new Vector3(0.95f, 0.01f, 0.75f), MarkerColor);
        return rig;
    }

    /// <summary>Speed streaks at the edges of the view during a headstart.</summary>
    static GameObject FlightEffects(GameObject rig)
    {
        var root = Parts.Node("EffctsFly", rig, Vector3.Zero);
        for (int i = 0; i < 10; i++)
        {
            float angle = i * MathF.Tau / 10f;
            var at = LensOffset + new Vector3(MathF.Cos(angle) * 2.2f, MathF.Sin(angle) * 3.2f, 6f + (i % 3) * 2.5f);
            var streak = Parts.Shape("streak", root, PrimitiveMesh.Box, at, new Vector3(0.04f, 0.04f, 3f), Color.White.WithAlpha(0.55f));
            streak.GetComponent<MeshRenderer>()!.Emissive = Color.Hex(0xBFE6FF);
        }
        return root;
    }
}
