using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>
/// A faint runner where the best run kept on this yard was at the same moment of its run, when "Ghost" is on, as far
/// ahead of where this run started as that one was of its own start. It has no collider and draws nothing from the
/// random streams, so it touches nothing of the run.
/// </summary>
public sealed class Ghost : Behaviour
{
    /// <summary>One faint model per character, named after it, under the ghost.</summary>
    public Transform Models = null!;

    List<Vector3>? path;
    float start;
    /// <summary>How far this run started ahead of the best one: a run from the end panel starts further along the yard.</summary>
    float ahead;

    protected override void OnEnable() => GameEvents.Happened += Heard;

    protected override void OnDisable() => GameEvents.Happened -= Heard;

    void Heard(GameEvent what, RunFacts run)
    {
        if (what == GameEvent.RunEnd) path = null;
        if (what != GameEvent.RunStart) return;
        path = null;
        start = Time.GameTime;
        if (!Preferences.Ghost || Replays.Playing != null || Replays.Best(Rng.Current) is not { } best) return;
        path = best.Path;
        ahead = path.Count > 0 && Playback.Runner is { } runner ? runner.Transform.Position.Z - path[0].Z : 0f;
        for (int i = 0; i < Models.ChildCount; i++)
        {
            var model = Models.GetChild(i).GameObject;
            model.SetActive(model.Name == best.Character);
        }
    }

    protected override void LateUpdate()
    {
        float at = (Time.GameTime - start) / RunRecord.PathStep;
        bool shown = path != null && Playermuving.isplay && at < path.Count - 1;
        if (Models.GameObject.ActiveSelf != shown) Models.GameObject.SetActive(shown);
        if (!shown) return;
        int i = (int)at;
        var from = path![i];
        var to = path[i + 1];
        Models.Position = Vector3.Lerp(from, to, at - i) + new Vector3(0f, 0f, ahead);
        var heading = to - from;
        if (heading.LengthSquared() > 1e-4f) Models.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(heading.X, heading.Z) * 0.3f, 0f, 0f);
    }
}
