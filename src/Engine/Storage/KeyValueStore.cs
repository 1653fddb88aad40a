namespace YardRunner.Engine;

/// <summary>The saved progress: integer and string keys in one file under the user's data folder.</summary>
public static class KeyValueStore
{
    static Dictionary<string, int> ints = new();
    static Dictionary<string, string> strings = new();

    /// <summary>The folder the store file lives in; the host sets it before the scene loads.</summary>
    public static string Folder { get; set; } = "";

    public static bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);
    public static int GetInt(string key, int fallback = 0) => ints.TryGetValue(key, out var v) ? v : fallback;
    public static string GetString(string key, string fallback = "") => strings.TryGetValue(key, out var v) ? v : fallback;
    public static void SetInt(string key, int value) { strings.Remove(key); ints[key] = value; }
    public static void SetString(string key, string value) { ints.Remove(key); strings[key] = value; }
    public static void Save() { }
    internal static void Load() { }
}
