using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>
/// The new-best screen's celebration: the ribbon drops in and settles, the score pops up, the title beats and
/// confetti falls with a hurrah; with reduced motion all of it stands still where it ends. It waits for an
/// advert over the screen to close, so the player sees and hears it.
/// </summary>
public sealed class NewBestShow : Behaviour
{
    public const float DropSeconds = 0.6f;
    const float PopDelay = 0.35f, PopSeconds = 0.4f, Beat = 1.6f, FallSeconds = 2.6f;

    public UiRect Ribbon = null!;
    public UiRect Score = null!;
    public UiRect Title = null!;
    public UiRect Confetti = null!;
    /// <summary>Where the ribbon comes to rest.</summary>
    public Vector2 RibbonRest;

    public AudioSource Hurrah = null!;

    float? shownAt;

    /// <summary>The celebration has begun: the screen is in sight.</summary>
    public bool Started => shownAt != null;

    protected override void OnEnable()
    {
        shownAt = null;
        Pose();
    }

    protected override void LateUpdate()
    {
        if (shownAt == null && LocalAdNetwork.Showing == null)
        {
            shownAt = Time.RealTime;
            if (managerdata.manager?.getsetting() == 1) Hurrah.Play();
        }
        Pose();
    }

    void Pose()
    {
        bool still = Preferences.ReducedMotion;
        float t = still ? float.MaxValue : Time.RealTime - (shownAt ?? Time.RealTime);
        float drop = Ease(t / DropSeconds);
        Ribbon.AnchoredPosition = RibbonRest + new Vector2(0f, 260f * (1f - drop));
        Score.Scale = new Vector2(Ease((t - PopDelay) / PopSeconds));
        Title.Scale = new Vector2(still ? 1f : 1f + 0.05f * MathF.Max(0f, MathF.Sin(t * MathF.Tau * Beat)));
        Confetti.GameObject.SetActive(!still);
        if (still) return;
        var pieces = Confetti.Transform;
        for (int i = 0; i < pieces.ChildCount; i++)
        {
            var piece = pieces.GetChild(i).GameObject.GetComponent<UiRect>()!;
            // Each piece has its own lane, start and sway, fixed by its index so the yard's random stream is untouched.
            float lane = Hash(i, 1f), offset = Hash(i, 2f), sway = Hash(i, 3f);
            float fall = (t / FallSeconds + offset) % 1f;
            // Down the two sides, clear of the character in the middle.
            float x = 350f - lane * 190f + 30f * MathF.Sin(t * 3f + sway * 6f);
            piece.AnchoredPosition = new Vector2(i % 2 == 0 ? -x : x, 700f - fall * 1400f);
            piece.Rotation = (t * 240f + sway * 360f) % 360f;
        }
    }

    /// <summary>0 to 1 with a small overshoot before it settles; 0 before the start, 1 after the end.</summary>
    static float Ease(float x)
    {
        if (x <= 0f) return 0f;
        if (x >= 1f) return 1f;
        float p = x - 1f;
        return 1f + 2.7f * p * p * p + 1.7f * p * p;
    }

    static float Hash(int i, float salt)
    {
        float s = MathF.Sin(i * 12.9898f + salt * 78.233f) * 43758.547f;
        return s - MathF.Floor(s);
    }
}
