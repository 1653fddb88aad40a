using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>
/// The settings dialog beyond its sound switch: its pages, the two volumes, the FPS read-out, reduced motion, the
/// game speed, the text size, high contrast, the field of view, the key bindings and the reset of progress. At wake
/// it takes the saved settings, repairs damaged ones in one log line, and puts them to work.
/// </summary>
public class Options : Behaviour
{
    public const string On = "ON";
    public const string Off = "OFF";
    public const string Waiting = "?";
    public const string Hint = "Arrow keys and Space move, Esc pauses";
    public const string ProgressLabel = "reset";
    public const string NotReset = "Not reset: the save folder cannot be written";

    // Scene references, set by the dialog's builder.
    public Text MusicValue = null!;
    public Text EffectsValue = null!;
    public Slider MusicBar = null!;
    public Slider EffectsBar = null!;
    public Text FpsValue = null!;
    public Text MotionValue = null!;
    public Text SpeedValue = null!;
    public Text TextValue = null!;
    public Text ContrastValue = null!;
    public Text GhostValue = null!;
    public Text FovValue = null!;
    /// <summary>The dialog's pages, and how the tab of the page shown is marked.</summary>
    public GameObject[] Pages = null!;
    public Action<int> MarkTab = null!;
    /// <summary>The bound key of each action, in <see cref="KeyAction"/> order.</summary>
    public Text[] KeyCaps = null!;
    public Text Status = null!;
    public ScreenKeys Keys = null!;
    public GameObject ResetButton = null!;
    public GameObject ConfirmReset = null!;
    /// <summary>The run display's FPS read-out.</summary>
    public GameObject Fps = null!;
    /// <summary>The pause panel's line that names the keys that resume.</summary>
    public Text PauseHint = null!;

    protected override void Awake()
    {
        var repairs = new List<string>();
        Preferences.Load(repairs);
        KeyBindings.Load(repairs);
        KeyValueStore.Save();
        if (repairs.Count > 0) Debug.LogError($"The saved settings held values the game cannot use; {string.Join(", ", repairs)}.");
        Preferences.ApplyVolumes();
        Show();
    }

    public const string Normal = "NORMAL";
    public const string Large = "LARGE";

    /// <summary>Before the dialog shows: what it says now on its first page, and Reset progress only outside a run.</summary>
    public void Opening()
    {
        ShowPage(0);
        ResetButton.SetActive(!inthepanelpause.ispause);
    }

    /// <summary>Shows the page and has its tab marked.</summary>
    public void ShowPage(int page)
    {
        for (int i = 0; i < Pages.Length; i++) Pages[i].SetActive(i == page);
        MarkTab(page);
        Show();
    }

    public void MusicDown() => StepVolume(Preferences.MusicVolumeKey, -Preferences.VolumeStep);
    public void MusicUp() => StepVolume(Preferences.MusicVolumeKey, Preferences.VolumeStep);
    public void EffectsDown() => StepVolume(Preferences.EffectsVolumeKey, -Preferences.VolumeStep);
    public void EffectsUp() => StepVolume(Preferences.EffectsVolumeKey, Preferences.VolumeStep);

    /// <summary>A bar dragged to a point: the volume the nearest step gives.</summary>
    public void SlideMusic(float percent) => SlideVolume(Preferences.MusicVolumeKey, percent);
    public void SlideEffects(float percent) => SlideVolume(Preferences.EffectsVolumeKey, percent);

    void StepVolume(string key, int step) => SetSetting(key, KeyValueStore.GetInt(key) + step);

    void SlideVolume(string key, float percent)
    {
        int stepped = (int)MathF.Round(percent / Preferences.VolumeStep) * Preferences.VolumeStep;
        // Dragging moves the bar every frame; the store is written only when the step changes.
        if (stepped != KeyValueStore.GetInt(key)) SetSetting(key, stepped);
        else Show();
    }

    public void SwitchFps() => SetSetting(Preferences.ShowFpsKey, Preferences.ShowFps ? 0 : 1);
    public void SwitchMotion() => SetSetting(Preferences.ReducedMotionKey, Preferences.ReducedMotion ? 0 : 1);

    public void SwitchGhost() => SetSetting(Preferences.GhostKey, Preferences.Ghost ? 0 : 1);
    public void SwitchLargeText() => SetSetting(Preferences.LargeTextKey, Preferences.LargeText ? 0 : 1);
    public void SwitchContrast() => SetSetting(Preferences.HighContrastKey, Preferences.HighContrast ? 0 : 1);

    /// <summary>From 100 % to 85 % to 70 % and round again.</summary>
    public void NextSpeed()
    {
        Preferences.Next(Preferences.GameSpeedKey);
        Show();
    }

    public void FieldOfViewDown() => StepFieldOfView(-1);
    public void FieldOfViewUp() => StepFieldOfView(1);

    void StepFieldOfView(int by)
    {
        var steps = Preferences.FieldsOfView;
        SetSetting(Preferences.FieldOfViewKey, steps[Math.Clamp(Array.IndexOf(steps, Preferences.FieldOfView) + by, 0, steps.Length - 1)]);
    }

    void SetSetting(string key, int value)
    {
        Preferences.Set(key, value);
        Show();
    }

    /// <summary>Waits for the next key press and binds it to the action; Esc leaves the binding as it was.</summary>
    public void Rebind(KeyAction action)
    {
        // Asking anew ends a wait for another action, which puts that one's key back on show first.
        Keys.CatchNextKey(key => Caught(action, key), Show);
        KeyCaps[(int)action].Value = Waiting;
        Status.Value = $"Press a key for {KeyBindings.Actions[(int)action].caption}, or Esc";
    }

    void Caught(KeyAction action, Key key)
    {
        var refused = KeyBindings.Bind(action, key);
        if (refused == null)
        {
            Show();
            return;
        }
        Rebind(action);
        Status.Value = $"{refused}: press another key";
    }

    public void ResetKeys()
    {
        KeyBindings.Reset();
        Show();
    }

    /// <summary>Opens the confirmation, which names what a reset loses.</summary>
    public void AskReset() => ConfirmReset.SetActive(true);

    public void CancelReset() => ConfirmReset.SetActive(false);

    /// <summary>
    /// Keeps the old save beside the new one, forgets all progress but the settings, and comes back to a fresh home
    /// menu as a first-time player; a folder that refuses the new save leaves everything as it was, and says so.
    /// </summary>
    public void ResetProgress()
    {
        var (saved, keptAs, problem) = KeyValueStore.SaveAfresh(ProgressLabel, Preferences.ForgetAllButSettings);
        if (!saved)
        {
            Debug.LogError($"Progress was not reset, as the new save could not be written: {problem}");
            ConfirmReset.SetActive(false);
            Status.Value = NotReset;
            return;
        }
        Debug.Log(keptAs == null ? "Progress was reset." : $"Progress was reset; the old save is kept as {keptAs}.");
        UImanager.uimanager?.gotohome();
    }

    /// <summary>Writes every setting into the dialog, and puts each to work: the FPS read-out, the pace of a run going on, the text size and the outlines.</summary>
    void Show()
    {
        SpeedValue.Value = $"{Preferences.GameSpeed} %";
        TextValue.Value = Preferences.LargeText ? Large : Normal;
        ContrastValue.Value = Preferences.HighContrast ? On : Off;
        GhostValue.Value = Preferences.Ghost ? On : Off;
        FovValue.Value = $"{Preferences.FieldOfView}°";
        RunSettings.Apply();
        LargeText.ApplyAll(Preferences.LargeText);
        HighContrast.ApplyAll(Preferences.HighContrast);

        ShowVolume(MusicValue, MusicBar, Preferences.MusicVolume);
        ShowVolume(EffectsValue, EffectsBar, Preferences.EffectsVolume);
        FpsValue.Value = Preferences.ShowFps ? On : Off;
        MotionValue.Value = Preferences.ReducedMotion ? On : Off;
        for (int i = 0; i < KeyCaps.Length; i++) KeyCaps[i].Value = KeyBindings.Name(KeyBindings.Of((KeyAction)i));
        Status.Value = Hint;
        Fps.SetActive(Preferences.ShowFps);
        PauseHint.Value = $"Esc or {KeyBindings.Name(KeyBindings.Of(KeyAction.Pause))} resumes";
    }

    static void ShowVolume(Text value, Slider bar, int percent)
    {
        value.Value = $"{percent} %";
        bar.SetValueWithoutNotify(percent);
    }
}
