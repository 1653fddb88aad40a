using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>
/// A power-up bar's look: it drains as its timer counts up, and in its last seconds turns red and its icon
/// blinks, so the end of a power-up is no surprise; with reduced motion it turns red without blinking.
/// </summary>
public sealed class TimeLeftLook : Behaviour
{
    /// <summary>Ticks left (a tick is 0.1 s of game time) from which the bar warns.</summary>
    public const int WarningTicks = 30;

    /// <summary>Blinks a second of real time, so a slowed run blinks as fast as any other.</summary>
    const float BlinkRate = 4f;

    public static readonly Color Warning = Color.Hex(0xE63946);

    public Slider Bar = null!;
    public Image Icon = null!;
    public Color Fill;

    /// <summary>The bar is in its last seconds.</summary>
    public bool Warns => Bar.MaxValue - Bar.Value <= WarningTicks && Bar.MaxValue > 0f;

    protected override void LateUpdate()
    {
        bool warns = Warns;
        Bar.FillColor = warns ? Warning : Fill;
        bool dim = warns && !Preferences.ReducedMotion && (int)(Time.RealTime * BlinkRate * 2f) % 2 == 1;
        Icon.Color = Color.White.WithAlpha(dim ? 0.25f : 1f);
    }
}
