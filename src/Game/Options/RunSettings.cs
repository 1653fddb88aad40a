using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>
/// Puts the settings that belong to play in force while a counted run is on: the game speed and the field of view.
/// The loading, the menus and the end of a run keep their own pace and the camera's own view, which frames the
/// figures those screens stand in front of it. A change made on the pause panel takes hold at once.
/// </summary>
public sealed class RunSettings : GameEventListener
{
    /// <summary>Degrees a real second the view widens or narrows at the start of a run, so it does not jump.</summary>
    public const float ViewRate = 24f;

    Camera? camera;
    float own;

    protected override void Start()
    {
        camera = Camera.Main;
        own = camera?.FieldOfView ?? 0f;
    }

    /// <summary>Puts the saved speed on the run going on, if any.</summary>
    public static void Apply() => Time.Pace = GameEvents.RunOn ? Preferences.GameSpeed / 100f : 1f;

    protected override void OnDisable()
    {
        base.OnDisable();
        Time.Pace = 1f;
    }

    protected override void Update()
    {
        if (camera == null) return;
        float wanted = GameEvents.RunOn ? Preferences.FieldOfView : own;
        float step = ViewRate * Time.UnscaledDeltaTime;
        camera.FieldOfView = Math.Clamp(wanted, camera.FieldOfView - step, camera.FieldOfView + step);
    }

    protected override void OnHappened(GameEvent what, RunFacts run)
    {
        if (what is not (GameEvent.RunStart or GameEvent.RunEnd)) return;
        Apply();
        // The end screens frame their figures through the camera's own view from their first frame.
        if (what == GameEvent.RunEnd && camera != null) camera.FieldOfView = own;
    }

    protected override void OnCoins(int count, RunFacts run) { }

    protected override void OnPowerUp(PowerUpKind kind, RunFacts run) { }
}
