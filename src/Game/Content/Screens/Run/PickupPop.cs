using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>
/// A power-up taken pops its icon up large under the score and fades it, and each coin makes the coin count
/// jump; none of it with reduced motion.
/// </summary>
public sealed class PickupPop : GameEventListener
{
    public const float PopSeconds = 0.7f;
    const float CoinBeatSeconds = 0.15f;

    public static readonly Dictionary<PowerUpKind, string> Sprites = new()
    {
        [PowerUpKind.Sneakers] = Icons.Sneakers,
        [PowerUpKind.Magnet] = Icons.Magnet,
        [PowerUpKind.DoubleCoins] = Icons.DoubleCoins,
        [PowerUpKind.Jetpack] = Icons.Jetpack,
        [PowerUpKind.Headstart] = Icons.Headstart,
        [PowerUpKind.Hoverboard] = Icons.Board,
    };

    public Image Icon = null!;
    public UiRect Coins = null!;

    // Long ago, so nothing pops as the run display first shows.
    float popAt = -100f, coinAt = -100f;

    protected override void OnHappened(GameEvent what, RunFacts run) { }

    protected override void OnCoins(int count, RunFacts run)
    {
        if (!Preferences.ReducedMotion) coinAt = Time.RealTime;
    }

    protected override void OnPowerUp(PowerUpKind kind, RunFacts run)
    {
        if (Preferences.ReducedMotion) return;
        Icon.Sprite = Sprites[kind];
        popAt = Time.RealTime;
    }

    protected override void LateUpdate()
    {
        float pop = (Time.RealTime - popAt) / PopSeconds;
        bool popping = pop < 1f;
        if (Icon.GameObject.ActiveSelf != popping) Icon.GameObject.SetActive(popping);
        if (popping)
        {
            // Swells past its size in the first fifth, then settles as it fades.
            float swell = pop < 0.2f ? pop / 0.2f * 1.3f : 1.3f - 0.3f * (pop - 0.2f) / 0.8f;
            Icon.GetComponent<UiRect>()!.Scale = new Vector2(swell);
            Icon.Color = Color.White.WithAlpha(1f - pop * pop);
        }
        float beat = (Time.RealTime - coinAt) / CoinBeatSeconds;
        Coins.Scale = new Vector2(beat < 1f ? 1.12f - 0.12f * beat : 1f);
    }
}
