using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>
/// Streaks down both edges of the run display that grow in number and brightness as the run's pace rises, so
/// speeding up is felt; none at the start's pace, none with reduced motion.
/// </summary>
public sealed class SpeedLines : Behaviour
{
    /// <summary>World units a real second at which the first streak shows, and at which all of them do.</summary>
    public const float CalmPace = 13f, FullPace = 18f;

    /// <summary>0 at a calm pace, 1 at full pace and above.</summary>
    public static float Intensity => Preferences.ReducedMotion || !Playermuving.isplay || Time.TimeScale <= 0f
        ? 0f
        : Math.Clamp((Playermuving.speedmuving * Time.TimeScale - CalmPace) / (FullPace - CalmPace), 0f, 1f);

    float travelled;

    protected override void LateUpdate()
    {
        float intensity = Intensity;
        travelled += Time.DeltaTime * Playermuving.speedmuving * 90f;
        var streaks = Transform;
        int count = streaks.ChildCount;
        for (int i = 0; i < count; i++)
        {
            var streak = streaks.GetChild(i).GameObject;
            // The first streaks come with the first speed-up, the rest as the pace climbs.
            bool on = i < MathF.Ceiling(intensity * count);
            if (streak.ActiveSelf != on) streak.SetActive(on);
            if (!on) continue;
            var rect = streak.GetComponent<UiRect>()!;
            bool left = i % 2 == 0;
            float lane = (i / 2) * 23f % 90f + 8f;
            float y = 700f - (travelled * (1f + i % 3 * 0.3f) + i * 311f) % 1400f;
            rect.AnchoredPosition = new Vector2(left ? -360f + lane : 360f - lane, y);
            streak.GetComponent<Panel>()!.Color = Color.White.WithAlpha(0.25f + 0.45f * intensity);
        }
    }
}
