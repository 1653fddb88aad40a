using System.Text;
using System.Text.Json;

namespace YardRunner.Engine;

/// <summary>
/// The saved progress: integer and string keys, kept in memory and written to one file by <see cref="Save"/>.
/// </summary>
/// <remarks>
/// The file is <c>store.json</c> in <see cref="Folder"/>, UTF-8 JSON of this shape:
/// <code>{ "format": 1, "ints": { "coin": 120 }, "strings": { "nowcharacter": "nvgirl" } }</code>
/// Keys are sorted. Strings are JSON strings; a lone surrogate is written as a \u escape so that any .NET
/// string comes back unchanged. Unknown top-level members are ignored on load.
/// Beside it live <c>store.json.bak</c> (the previous good file) and, only during a save, <c>store.json.tmp</c>.
/// </remarks>
public static class KeyValueStore
{
    public const string FileName = "store.json";
    const int Format = 1;

    static Dictionary<string, int> ints = new();
    static Dictionary<string, string> strings = new();
    // True while the file on disk is one this process read or wrote whole; only such a file may become the backup.
    static bool fileIsGood;
    static bool saveFailing;

    /// <summary>The folder the store file lives in; the host sets it before the scene loads.</summary>
    public static string Folder { get; set; } = DefaultFolder();

    static string FilePath => Path.Combine(Folder, FileName);
    static string TempPath => FilePath + ".tmp";
    static string BackupPath => FilePath + ".bak";

    public static bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);
    public static int GetInt(string key, int fallback = 0) => ints.TryGetValue(key, out var v) ? v : fallback;
    public static string GetString(string key, string fallback = "") => strings.TryGetValue(key, out var v) ? v : fallback;
    public static void SetInt(string key, int value) { strings.Remove(key); ints[key] = value; }
    public static void SetString(string key, string value) { ints.Remove(key); strings[key] = value; }

    /// <summary>
    /// Writes every key to disk so that a crash at any moment leaves either the old or the new file whole:
    /// a temp file is written and flushed, the current file is copied to the backup, and the temp file is
    /// renamed over the current one. A failure is logged (once until a save succeeds again) and keeps memory as it is.
    /// </summary>
    public static void Save()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            var bytes = Encoding.UTF8.GetBytes(Serialise());
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (fileIsGood && File.Exists(FilePath)) File.Copy(FilePath, BackupPath, overwrite: true);
            File.Move(TempPath, FilePath, overwrite: true);
            fileIsGood = true;
            saveFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!saveFailing) Debug.LogError($"The saved data could not be written to {FilePath}: {e.Message}");
            saveFailing = true;
        }
    }

    /// <summary>
    /// Reads the file in <see cref="Folder"/>, never throwing for what is on disk. A leftover temp file is a save
    /// that never finished and is removed. A file that cannot be read is renamed aside and reported in one log
    /// line; then the backup is used, or the defaults (no keys) if there is none.
    /// </summary>
    internal static void Load()
    {
        ints = new Dictionary<string, int>();
        strings = new Dictionary<string, string>();
        fileIsGood = false;
        saveFailing = false;
        TryDelete(TempPath);

        var setAside = new List<string>();
        string? problem = null;
        bool usedBackup = false;
        if (TryLoad(FilePath, setAside, ref problem)) fileIsGood = true;
        else usedBackup = TryLoad(BackupPath, setAside, ref problem);

        if (problem != null)
        {
            string kept = setAside.Count > 0 ? "kept as " + string.Join(" and ", setAside) : "left in place";
            string usedNow = usedBackup ? "the last good copy is used" : "the defaults are used";
            Debug.LogError($"The saved data could not be read ({problem}); it was {kept} and {usedNow}.");
        }
    }

    /// <summary>Loads one file into memory. False if it is missing or bad; a bad one is renamed aside.</summary>
    static bool TryLoad(string path, List<string> setAside, ref string? problem)
    {
        if (!File.Exists(path)) return false;
        try
        {
            var bytes = File.ReadAllBytes(path);
            Parse(bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? bytes[3..] : bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException or DecoderFallbackException)
        {
            ints.Clear();
            strings.Clear();
            problem ??= $"{Path.GetFileName(path)}: {e.Message}";
            var aside = SetAside(path);
            if (aside != null) setAside.Add(Path.GetFileName(aside));
            return false;
        }
    }

    static string? SetAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'");
        string target = $"{path}.corrupt-{stamp}";
        for (int n = 1; File.Exists(target); n++) target = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    static string DefaultFolder()
    {
        // Per the XDG rules, an empty or relative XDG_DATA_HOME is ignored.
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
            dataHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(dataHome, "YardRunner");
    }

    static string Serialise()
    {
        var text = new StringBuilder();
        text.Append("{\n  \"format\": ").Append(Format).Append(",\n  \"ints\": {");
        AppendMembers(text, ints, static (t, v) => t.Append(v));
        text.Append("},\n  \"strings\": {");
        AppendMembers(text, strings, static (t, v) => AppendString(t, v));
        text.Append("}\n}\n");
        return text.ToString();
    }

    static void AppendMembers<T>(StringBuilder text, Dictionary<string, T> members, Action<StringBuilder, T> appendValue)
    {
        bool first = true;
        foreach (var key in members.Keys.Order(StringComparer.Ordinal))
        {
            text.Append(first ? "\n    " : ",\n    ");
            AppendString(text, key);
            text.Append(": ");
            appendValue(text, members[key]);
            first = false;
        }
        if (!first) text.Append("\n  ");
    }

    static void AppendString(StringBuilder text, string value)
    {
        text.Append('"');
        for (int i = 0; i < value.Length; i++)
        {
            char c = value[i];
            if (c == '"') text.Append("\\\"");
            else if (c == '\\') text.Append("\\\\");
            else if (c == '\n') text.Append("\\n");
            else if (c == '\r') text.Append("\\r");
            else if (c == '\t') text.Append("\\t");
            else if (c < ' ') text.Append($"\\u{(int)c:X4}");
            else if (char.IsHighSurrogate(c) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1])) text.Append(c).Append(value[++i]);
            else if (char.IsSurrogate(c)) text.Append($"\\u{(int)c:X4}");
            else text.Append(c);
        }
        text.Append('"');
    }

    static void Parse(byte[] bytes)
    {
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip });
        Expect(ref reader, JsonTokenType.StartObject);
        while (Next(ref reader) == JsonTokenType.PropertyName)
        {
            switch (ReadText(ref reader))
            {
                case "ints":
                    Expect(ref reader, JsonTokenType.StartObject);
                    while (Next(ref reader) == JsonTokenType.PropertyName)
                    {
                        string key = ReadText(ref reader);
                        Expect(ref reader, JsonTokenType.Number);
                        if (!reader.TryGetInt32(out int value)) throw new FormatException($"\"{key}\" is not a whole number in the int range.");
                        SetInt(key, value);
                    }
                    break;
                case "strings":
                    Expect(ref reader, JsonTokenType.StartObject);
                    while (Next(ref reader) == JsonTokenType.PropertyName)
                    {
                        string key = ReadText(ref reader);
                        Expect(ref reader, JsonTokenType.String);
                        SetString(key, ReadText(ref reader));
                    }
                    break;
                default:
                    reader.Read();
                    reader.Skip();
                    break;
            }
        }
        if (reader.Read()) throw new FormatException("There is more after the end of the data.");
    }

    static JsonTokenType Next(ref Utf8JsonReader reader)
    {
        if (!reader.Read()) throw new FormatException("The data ends too early.");
        return reader.TokenType;
    }

    static void Expect(ref Utf8JsonReader reader, JsonTokenType type)
    {
        if (Next(ref reader) != type) throw new FormatException($"Expected {type} but found {reader.TokenType}.");
    }

    /// <summary>A property name or string value, with escapes decoded by hand so that lone surrogates survive.</summary>
    static string ReadText(ref Utf8JsonReader reader)
    {
        var raw = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(reader.ValueSpan);
        if (!reader.ValueIsEscaped) return raw;
        var text = new StringBuilder(raw.Length);
        for (int i = 0; i < raw.Length; i++)
        {
            char c = raw[i];
            if (c != '\\') { text.Append(c); continue; }
            char e = raw[++i];
            switch (e)
            {
                case 'n': text.Append('\n'); break;
                case 'r': text.Append('\r'); break;
                case 't': text.Append('\t'); break;
                case 'b': text.Append('\b'); break;
                case 'f': text.Append('\f'); break;
                case 'u': text.Append((char)Convert.ToUInt16(raw.Substring(i + 1, 4), 16)); i += 4; break;
                default: text.Append(e); break; // \" \\ \/
            }
        }
        return text.ToString();
    }
}
