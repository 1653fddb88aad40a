using System.Collections;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>
/// Tells the player on screen, once each time saving begins to fail, that progress is not being kept, so a game
/// started from a menu, with no console to read, does not lose it unnoticed. Play goes on underneath.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public const string Name = "panelsavefailed";
    /// <summary>Real seconds the card stays up unless OK puts it away first.</summary>
    public const float Seconds = 5f;
    static readonly WaitForSecondsRealtime Hold = new(Seconds);

    /// <summary>Failures told so far; static, so going home, which reloads the scene, does not tell one again.</summary>
    static int told;

    /// <summary>The card, set by its builder.</summary>
    public GameObject Card = null!;

    Sequence? hiding;

    protected override void OnEnable() => KeyValueStore.FailureBegun += Tell;

    protected override void OnDisable() => KeyValueStore.FailureBegun -= Tell;

    protected override void Update() => Tell();

    void Tell()
    {
        if (KeyValueStore.FailuresBegun <= told) return;
        told = KeyValueStore.FailuresBegun;
        Card.SetActive(true);
        StopSequence(hiding);
        hiding = StartSequence(HideSoon());
    }

    public void Hide() => Card.SetActive(false);

    IEnumerator HideSoon()
    {
        yield return Hold;
        Hide();
    }
}
