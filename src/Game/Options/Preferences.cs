using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The saved settings beside the sound switch: the music and effects volumes, the FPS read-out and reduced motion.</summary>
public static class Preferences
{
    public const string MusicVolumeKey = "musicvolume";
    public const string EffectsVolumeKey = "effectsvolume";
    public const string ShowFpsKey = "showfps";
    public const string ReducedMotionKey = "reducedmotion";

    /// <summary>The mixer groups the sound sources belong to.</summary>
    public const string MusicGroup = "music";
    public const string EffectsGroup = "effects";

    /// <summary>Volumes are whole percents in steps of this.</summary>
    public const int VolumeStep = 10;

    /// <summary>Each setting's key, default, largest value and step; a saved value off that grid is damaged.</summary>
    public static readonly (string key, int fallback, int most, int step)[] Settings =
    {
        (MusicVolumeKey, 100, 100, VolumeStep),
        (EffectsVolumeKey, 100, 100, VolumeStep),
        (ShowFpsKey, 1, 1, 1),
        (ReducedMotionKey, 0, 1, 1),
    };

    public static int MusicVolume => KeyValueStore.GetInt(MusicVolumeKey, 100);
    public static int EffectsVolume => KeyValueStore.GetInt(EffectsVolumeKey, 100);
    public static bool ShowFps => KeyValueStore.GetInt(ShowFpsKey, 1) == 1;

    /// <summary>No camera shake or dip and no pickup flash.</summary>
    public static bool ReducedMotion => KeyValueStore.GetInt(ReducedMotionKey) == 1;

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

    /// <summary>Saves a setting, kept on its grid.</summary>
    public static void Set(string key, int value)
    {
        var (_, _, most, step) = Array.Find(Settings, s => s.key == key);
        KeyValueStore.SetInt(key, Math.Clamp(value / step * step, 0, most));
        KeyValueStore.Save();
        ApplyVolumes();
    }

    /// <summary>Gives the mixer the saved volumes.</summary>
    public static void ApplyVolumes()
    {
        Audio.SetGroupVolume(MusicGroup, MusicVolume / 100f);
        Audio.SetGroupVolume(EffectsGroup, EffectsVolume / 100f);
    }

    /// <summary>
    /// A missing setting (a save from before it) gets its default; a value off its grid or of the wrong kind gets its
    /// default too, and is added to <paramref name="repairs"/>. Writes the store without saving it.
    /// </summary>
    public static void Load(List<string> repairs)
    {
        foreach (var (key, fallback, most, step) in Settings)
        {
            if (!KeyValueStore.HasKey(key))
            {
                KeyValueStore.SetInt(key, fallback);
                continue;
            }
            // A string under the key reads as the marker, which is off every grid.
            int value = KeyValueStore.GetInt(key, int.MinValue);
            if (value >= 0 && value <= most && value % step == 0) continue;
            string saved = value == int.MinValue ? $"\"{KeyValueStore.GetString(key)}\"" : value.ToString();
            repairs.Add($"\"{key}\" {saved} became {fallback}");
            KeyValueStore.SetInt(key, fallback);
        }
    }
}
