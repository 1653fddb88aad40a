using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>
/// The saved settings beside the sound switch: the music and effects volumes, the FPS read-out, reduced motion, the
/// game speed, the text size, high contrast and the field of view.
/// </summary>
public static class Preferences
{
    public const string MusicVolumeKey = "musicvolume";
    public const string EffectsVolumeKey = "effectsvolume";
    public const string ShowFpsKey = "showfps";
    public const string ReducedMotionKey = "reducedmotion";
    public const string GameSpeedKey = "gamespeed";
    public const string LargeTextKey = "largetext";
    public const string HighContrastKey = "highcontrast";
    public const string GhostKey = "ghost";
    public const string FieldOfViewKey = "fieldofview";

    /// <summary>The mixer groups the sound sources belong to.</summary>
    public const string MusicGroup = "music";
    public const string EffectsGroup = "effects";

    /// <summary>Volumes are whole percents in steps of this.</summary>
    public const int VolumeStep = 10;

    /// <summary>The game speeds offered, in percent of the run's own pace, fastest first.</summary>
    public static readonly int[] GameSpeeds = [100, 85, 70];

    /// <summary>The fields of view offered, in degrees, around the camera's own.</summary>
    public static readonly int[] FieldsOfView = [54, 58, 62, 66, 70];

    static readonly int[] Switch = [0, 1];

    /// <summary>Each setting's key, default and the values it may take in the order the dialog steps through them; any other saved value is damaged.</summary>
    public static readonly (string key, int fallback, int[] choices)[] Settings =
    {
        (MusicVolumeKey, 100, Volumes()),
        (EffectsVolumeKey, 100, Volumes()),
        (ShowFpsKey, 1, Switch),
        (ReducedMotionKey, 0, Switch),
        (GameSpeedKey, 100, GameSpeeds),
        (LargeTextKey, 0, Switch),
        (HighContrastKey, 0, Switch),
        (GhostKey, 0, Switch),
        (FieldOfViewKey, 62, FieldsOfView),
    };

    static int[] Volumes() => [.. Enumerable.Range(0, 100 / VolumeStep + 1).Select(i => i * VolumeStep)];

    public static int MusicVolume => Get(MusicVolumeKey);
    public static int EffectsVolume => Get(EffectsVolumeKey);
    public static bool ShowFps => Get(ShowFpsKey) == 1;

    /// <summary>No camera shake or dip and no pickup flash.</summary>
    public static bool ReducedMotion => Get(ReducedMotionKey) == 1;

    /// <summary>The run's pace in percent: below 100 everything of a run goes slower, for players who need more time.</summary>
    public static int GameSpeed => Get(GameSpeedKey);

    /// <summary>The run display, the notices and the lesson drawn larger.</summary>
    public static bool LargeText => Get(LargeTextKey) == 1;

    /// <summary>Obstacles, coins and pickups outlined against the yard.</summary>
    public static bool HighContrast => Get(HighContrastKey) == 1;

    /// <summary>A faint copy of the best run on the same yard runs beside this one.</summary>
    public static bool Ghost => Get(GhostKey) == 1;

    /// <summary>The camera's vertical field of view in degrees.</summary>
    public static int FieldOfView => Get(FieldOfViewKey);

    static int Get(string key) => KeyValueStore.GetInt(key, Setting(key).fallback);

    /// <summary>Found by a loop: a lambda would allocate on every read, and a run reads some settings every frame.</summary>
    static (string key, int fallback, int[] choices) Setting(string key)
    {
        foreach (var setting in Settings)
            if (setting.key == key) return setting;
        throw new ArgumentException("No setting is kept under " + key, nameof(key));
    }

    /// <summary>Forgets every saved value but the settings (these, the sound switch and the key bindings), without saving.</summary>
    public static void ForgetAllButSettings()
    {
        string[] settings = [.. Settings.Select(s => s.key), managerdata.SettingKey, .. KeyBindings.Actions.Select(a => a.saveKey)];
        var ints = settings.Where(k => KeyValueStore.HasKey(k) && !KeyValueStore.HasString(k)).Select(k => (k, KeyValueStore.GetInt(k))).ToArray();
        var strings = settings.Where(KeyValueStore.HasString).Select(k => (k, KeyValueStore.GetString(k))).ToArray();
        KeyValueStore.DeleteAll();
        foreach (var (key, value) in ints) KeyValueStore.SetInt(key, value);
        foreach (var (key, value) in strings) KeyValueStore.SetString(key, value);
    }

    /// <summary>Saves a setting, kept to the nearest value it may take at or below <paramref name="value"/>, and to its smallest below them all.</summary>
    public static void Set(string key, int value)
    {
        var choices = Setting(key).choices;
        KeyValueStore.SetInt(key, choices.Where(c => c <= value).DefaultIfEmpty(choices.Min()).Max());
        KeyValueStore.Save();
        ApplyVolumes();
    }

    /// <summary>Saves the setting's next value in the dialog's order, after the last its first.</summary>
    public static void Next(string key)
    {
        var choices = Setting(key).choices;
        KeyValueStore.SetInt(key, choices[(Array.IndexOf(choices, Get(key)) + 1) % choices.Length]);
        KeyValueStore.Save();
    }

    /// <summary>Gives the mixer the saved volumes.</summary>
    public static void ApplyVolumes()
    {
        Audio.SetGroupVolume(MusicGroup, MusicVolume / 100f);
        Audio.SetGroupVolume(EffectsGroup, EffectsVolume / 100f);
    }

    /// <summary>
    /// A missing setting (a save from before it) gets its default; a value it may not take or of the wrong kind gets its
    /// default too, and is added to <paramref name="repairs"/>. Writes the store without saving it.
    /// </summary>
    public static void Load(List<string> repairs)
    {
        foreach (var (key, fallback, choices) in Settings)
        {
            if (!KeyValueStore.HasKey(key))
            {
                KeyValueStore.SetInt(key, fallback);
                continue;
            }
            // A string under the key reads as the marker, which no setting may take.
            int value = KeyValueStore.GetInt(key, int.MinValue);
            if (Array.IndexOf(choices, value) >= 0) continue;
            string saved = value == int.MinValue ? $"\"{KeyValueStore.GetString(key)}\"" : value.ToString();
            repairs.Add($"\"{key}\" {saved} became {fallback}");
            KeyValueStore.SetInt(key, fallback);
        }
    }
}
