using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Soak;

/// <summary>Where the runner's body falls in the picture, from best to worst.</summary>
public enum Placing
{
    /// <summary>All of it in the picture and clear of the run display.</summary>
    Clear,

    /// <summary>In the picture, but under a panel of the run display.</summary>
    UnderRunDisplay,

    /// <summary>Some of it beyond the left or right edge.</summary>
    CutAtSide,

    /// <summary>Some of it beyond the top or bottom edge, or behind the lens.</summary>
    CutAtTopOrBottom,
}

/// <summary>
/// What the player sees of the runner: its head and chest as balls as wide as the shoulders, tested against the main
/// camera's picture and the run display's panels, and whether its drawn body stands upright.
/// </summary>
public static class RunnerView
{
    /// <summary>Half the shoulders' width: a ball this wide round each point must be in the picture.</summary>
    const float Reach = 0.3f;

    /// <summary>The run display, drawn over the picture during a run.</summary>
    const string RunDisplay = "panelcoin";

    /// <summary>The crash and the catch lay the body down, but only once the run has stopped.</summary>
    static readonly string[] Fallen = { AnimBools.Die, AnimBools.Cash };

    /// <summary>The moves that lean the body over on purpose; each is left once its bool is cleared and the pose has blended back.</summary>
    static readonly string[] Tilting =
    {
        AnimBools.FlyLong, AnimBools.Bay, AnimBools.DownHaveVan, AnimBools.Nam,
        AnimBools.PhaiTruot, AnimBools.TraiTruot, AnimBools.Jump, AnimBools.MuvingToRight, AnimBools.MuvingToLeft, AnimBools.TouchShip,
    };

    static Transform Model => Playermuving.player!.playermodol.Transform;

    /// <summary>Head and chest of the model the runner shows, wherever its pose puts them.</summary>
    public static Vector3[] Body() => [Model.FindDeep("skull")!.Position, Model.FindDeep("torso")!.Position];

    /// <summary>Where the runner's body is in this frame's picture: the worst of its points.</summary>
    public static Placing Place()
    {
        var worst = Placing.Clear;
        foreach (var point in Body())
            if (PlaceOf(point, Reach) is var placing && placing > worst) worst = placing;
        return worst;
    }

    /// <summary>Where a ball of radius <paramref name="reach"/> round <paramref name="point"/> is in this frame's picture.</summary>
    public static Placing PlaceOf(Vector3 point, float reach = 0f)
    {
        var camera = Camera.Main!;
        float tanHalf = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float aspect = (float)Screen.Width / Screen.Height;
        var local = Vector3.Transform(point - camera.Transform.Position, Quaternion.Inverse(camera.Transform.Rotation));
        if (local.Z - reach < camera.NearClip || local.Length() > camera.FarClip) return Placing.CutAtTopOrBottom;
        // The ball's middle and edge seen from the lens, as shares of the half picture.
        float halfHeight = local.Z * tanHalf, halfWidth = halfHeight * aspect;
        float x = local.X / halfWidth, y = local.Y / halfHeight;
        if (MathF.Abs(x) + reach / halfWidth > 1f) return Placing.CutAtSide;
        if (MathF.Abs(y) + reach / halfHeight > 1f) return Placing.CutAtTopOrBottom;
        var canvas = Ui.ScreenToCanvas(new Vector2((x + 1f) / 2f * Screen.Width, (y + 1f) / 2f * Screen.Height));
        return RunDisplayPanels().Exists(r => r.Contains(canvas)) ? Placing.UnderRunDisplay : Placing.Clear;
    }

    /// <summary>The canvas rectangles of the run display's panels and pictures now drawn.</summary>
    static List<Rect> RunDisplayPanels()
    {
        var rects = new List<Rect>();
        foreach (var item in Ui.DrawOrder())
            if ((item.Element.GetComponent<Panel>() != null || item.Element.GetComponent<Image>() != null) && UnderDisplay(item.Element.Transform))
                rects.Add(item.Rect);
        return rects;
    }

    static bool UnderDisplay(Transform t)
    {
        for (; t != null; t = t.Parent!)
            if (t.Name == RunDisplay) return true;
        return false;
    }

    /// <summary>Degrees between the up of the runner's drawn body and the world's.</summary>
    public static float Tilt()
    {
        var up = Vector3.Transform(Vector3.UnitY, Model.Find("body")!.Rotation);
        return MathF.Acos(Math.Clamp(up.Y, -1f, 1f)) * 180f / MathF.PI;
    }

    /// <summary>Whether a pose that leans the body over is on now.</summary>
    public static bool TiltedOnPurpose()
    {
        var animator = Playermuving.player!.animationPlayer;
        return Array.Exists(Tilting, animator.GetBool) || (!Playermuving.isplay && Array.Exists(Fallen, animator.GetBool));
    }
}

/// <summary>
/// Follows the runner's pose frame by frame: its body upright (the run's forward lean allowed) once a move that leans
/// it has been over for long enough to blend back, and in the picture during a run but for a moment.
/// </summary>
public sealed class PoseWatch
{
    /// <summary>The run's forward lean and bob, and a little over.</summary>
    public const float UprightWithin = 20f;

    /// <summary>Game time a pose takes to blend back to running.</summary>
    public const float BlendBack = 0.5f;

    /// <summary>
    /// Frames the body may be cut by an edge of the picture in one spell: a few, as a quick move or a restart swings the
    /// camera round; at a high frame rate, as long as that many take at 60 frames a second.
    /// </summary>
    public const int OutsideFrames = 4;

    float lastTilted = float.NegativeInfinity;
    bool tiltedBefore;
    (int frame, float time)? outsideSince;

    /// <summary>Where the runner and the lens are and what the runner does, for a finding.</summary>
    static string Where()
    {
        var runner = Playermuving.player!;
        var p = runner.Transform.Position;
        var lens = Camera.Main!.Transform.Position;
        var on = typeof(AnimBools).GetFields().Select(f => (string)f.GetValue(null)!).Where(runner.animationPlayer.GetBool);
        var turn = runner.Transform.EulerAngles;
        var model = runner.playermodol.Transform;
        var pose = $"model turned ({model.EulerAngles.X:F0}, {model.EulerAngles.Y:F0}, {model.EulerAngles.Z:F0}), body ({model.Find("body")!.LocalEulerAngles.X:F0}, {model.Find("body")!.LocalEulerAngles.Y:F0}, {model.Find("body")!.LocalEulerAngles.Z:F0}), ";
        var look = Vector3.Transform(Vector3.UnitZ, Camera.Main!.Transform.Rotation);
        return $"runner at ({p.X:F1}, {p.Y:F1}, {p.Z:F1}) turned ({turn.X:F0}, {turn.Y:F0}, {turn.Z:F0}), lens at ({lens.X:F1}, {lens.Y:F1}, {p.Z - lens.Z:F1} behind) "
            + $"looking ({look.X:F2}, {look.Y:F2}, {look.Z:F2}), " + pose
            + $"{Screen.Width} x {Screen.Height}, frames of {Time.DeltaTime:F3} s, bools {string.Join(' ', on)}";
    }

    /// <summary>What is wrong with the runner's pose this frame, or null.</summary>
    public string? Check()
    {
        if (Playermuving.player == null || Camera.Main == null) return null;
        float now = Time.GameTime;
        // A frozen runner (the resume countdown) holds whatever pose it was in; the pose blends on once it moves again.
        bool tilted = RunnerView.TiltedOnPurpose() || !Playermuving.player.animationPlayer.IsActiveAndEnabled;
        // Checks may come several frames apart: a move seen at the last one may have ended only just now.
        if (tilted || tiltedBefore) lastTilted = now;
        tiltedBefore = tilted;
        float tilt = RunnerView.Tilt();
        if (now - lastTilted > BlendBack && tilt > UprightWithin) return $"the runner's body leans {tilt:F0} degrees with no move leaning it, {Where()}";
        var placing = Playermuving.isplay ? RunnerView.Place() : Placing.Clear;
        if (placing is not (Placing.CutAtSide or Placing.CutAtTopOrBottom))
        {
            outsideSince = null;
            return null;
        }
        outsideSince ??= (Time.FrameCount, now);
        int frames = Time.FrameCount - outsideSince.Value.frame;
        bool lasting = frames > OutsideFrames && now - outsideSince.Value.time > OutsideFrames / 60f;
        return lasting ? $"the runner has been {placing} for {frames} frames, {Where()}" : null;
    }
}
