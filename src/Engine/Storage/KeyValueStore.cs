using System.Text;
using System.Text.Json;

namespace YardRunner.Engine;

/// <summary>
/// The saved progress: integer and string keys, kept in memory and written to one file by <see cref="Save"/>.
/// </summary>
/// <remarks>
/// The file is <c>store.json</c> in <see cref="Folder"/>, UTF-8 JSON of this shape:
/// <code>{ "format": 1, "ints": { "score": 120 }, "strings": { "name": "ada" } }</code>
/// Keys are sorted. Strings are JSON strings; a lone surrogate is written as a \u escape so that any .NET
/// string comes back unchanged. Unknown top-level members are ignored on load.
/// Beside it live <c>store.json.bak</c> (the previous good file), files kept aside by <see cref="SaveAfresh"/> and
/// unreadable ones set aside on load, and, only during a save, <c>store.json.tmp</c>.
/// </remarks>
public static class KeyValueStore
{
    public const string FileName = "store.json";
    /// <summary>The largest file that is read; a save is a few hundred bytes, so anything near this is not one.</summary>
    public const long MaximumFileBytes = 16L * 1024 * 1024;
    const int Format = 1;

    static Dictionary<string, int> ints = new();
    static Dictionary<string, string> strings = new();
    // True while the file on disk is one this process read or wrote whole; only such a file may become the backup.
    static bool fileIsGood;
    // What that good file holds, so a save that would write the same again leaves it, and its backup, alone.
    static string? onDisk;
    static bool saveFailing;
    static bool backupFailing;
    // What the store held when writes began to be held; null while writes go to disk as usual.
    static (Dictionary<string, int> ints, Dictionary<string, string> strings)? held;

    /// <summary>
    /// Writes a save's bytes to its temp file: the one place a full disk shows, so a test may put a failing writer
    /// here to play on one. Every boot puts the plain write back.
    /// </summary>
    public static Action<Stream, byte[]> WriteOut = static (stream, bytes) => stream.Write(bytes);

    /// <summary>The folder the store file lives in; the host sets it before the scene loads.</summary>
    public static string Folder { get; set; } = DefaultFolder();

    static string FilePath => Path.Combine(Folder, FileName);
    static string TempPath => FilePath + ".tmp";
    static string BackupPath => FilePath + ".bak";

    public static bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);
    /// <summary>The key holds a string, not an int.</summary>
    public static bool HasString(string key) => strings.ContainsKey(key);
    public static int GetInt(string key, int fallback = 0) => ints.TryGetValue(key, out var v) ? v : fallback;
    public static string GetString(string key, string fallback = "") => strings.TryGetValue(key, out var v) ? v : fallback;
    public static void SetInt(string key, int value) { strings.Remove(key); ints[key] = value; }
    public static void SetString(string key, string value) { ints.Remove(key); strings[key] = value; }

    /// <summary>Forgets every key in memory; the file changes at the next <see cref="Save"/>.</summary>
    public static void DeleteAll()
    {
        ints.Clear();
        strings.Clear();
    }

    /// <summary>
    /// What <paramref name="change"/> makes of the keys, saved whole in place of the file on disk, which is kept as
    /// <c>store.json.&lt;label&gt;-&lt;time&gt;</c> so what it held can be brought back by hand. All or nothing: when the new
    /// file cannot be written, or the old one not moved, the disk and every key in memory stay as they were, and
    /// <c>problem</c> says why. <c>keptAs</c> is null when there was no file to keep.
    /// </summary>
    public static (bool saved, string? keptAs, string? problem) SaveAfresh(string label, Action change)
    {
        var before = (new Dictionary<string, int>(ints), new Dictionary<string, string>(strings));
        change();
        if (held != null) return (true, null, null);
        try
        {
            return (true, Write(label), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            (ints, strings) = before;
            return (false, null, e.Message);
        }
    }

    /// <summary>
    /// From now on writes change memory only, so reads see them, and <see cref="Save"/> leaves the disk alone, until
    /// <see cref="DropHeldWrites"/> forgets them all. For play that must leave no trace; holding again changes nothing.
    /// </summary>
    public static void HoldWrites() => held ??= (new(ints), new(strings));

    /// <summary>A copy of every key and its value as they stand.</summary>
    public static (Dictionary<string, int> ints, Dictionary<string, string> strings) Snapshot() => (new(ints), new(strings));

    /// <summary>Every key and value replaced by <paramref name="snapshot"/>'s, in memory; only while writes are held, so the disk keeps its own.</summary>
    public static void Replace((Dictionary<string, int> ints, Dictionary<string, string> strings) snapshot)
    {
        if (held == null) throw new InvalidOperationException("The store's keys are replaced only while writes are held.");
        (ints, strings) = (new(snapshot.ints), new(snapshot.strings));
    }

    /// <summary>Every key back as it was when writes began to be held, and saves going to disk again.</summary>
    public static void DropHeldWrites()
    {
        if (held is not { } kept) return;
        (ints, strings) = kept;
        held = null;
    }

    /// <summary>
    /// Writes every key to disk so that a kill at any moment leaves a whole file behind: a fresh temp file is
    /// written and flushed, the current file is renamed to the backup, and the temp file is renamed over the
    /// current one. Renames replace whatever stands at a name, so nothing is ever written through a link.
    /// A failure is logged (once until a save succeeds again) and keeps memory as it is. While writes are held
    /// it does nothing.
    /// </summary>
    public static void Save()
    {
        if (held != null) return;
        if (coalescing)
        {
            saveAsked = true;
            return;
        }
        try
        {
            Write(asideLabel: null);
            saveFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!saveFailing)
            {
                Debug.LogError($"The saved data could not be written to {FilePath}: {e.Message}");
                FailuresBegun++;
                FailureBegun?.Invoke();
            }
            saveFailing = true;
        }
    }

    // While a frame runs its saves wait for its end and go to disk as one: each is a flush to disk.
    static bool coalescing;
    static bool saveAsked;

    /// <summary>
    /// Until the scope ends, <see cref="Save"/> only notes that a save is wanted; the end writes one if any was. A kill
    /// meanwhile leaves the file as it was before the scope, whole.
    /// </summary>
    public static SaveScope CoalesceSaves()
    {
        coalescing = true;
        return default;
    }

    public readonly ref struct SaveScope
    {
        public void Dispose()
        {
            coalescing = false;
            if (!saveAsked) return;
            saveAsked = false;
            Save();
        }
    }

    /// <summary>
    /// Times saving began to fail since the store was read, each after a save that succeeded or none at all; a game
    /// tells the player when this grows.
    /// </summary>
    public static int FailuresBegun { get; private set; }

    /// <summary>Raised as <see cref="FailuresBegun"/> grows: a save asked for during a frame fails only at its end.</summary>
    public static event Action? FailureBegun;

    /// <summary>
    /// Writes the keys: a temp file, then the current file moves to the backup (or aside, as
    /// <c>store.json.&lt;label&gt;-&lt;time&gt;</c>, when a label is given) and the temp file takes its place. Returns the name
    /// the file was kept aside as, if any. Throws when the new file is not in place; the old one is then back where it was.
    /// </summary>
    static string? Write(string? asideLabel)
    {
        Directory.CreateDirectory(Folder);
        var text = Serialise();
        if (asideLabel == null && fileIsGood && text == onDisk) return null;
        var bytes = Encoding.UTF8.GetBytes(text);
        TryDelete(TempPath);
        using (var stream = new FileStream(TempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            WriteOut(stream, bytes);
            stream.Flush(flushToDisk: true);
        }
        string? aside = null;
        if (asideLabel != null && Stands(FilePath))
            aside = SetAside(FilePath, asideLabel) ?? throw new IOException($"{FilePath} could not be kept aside.");
        else if (asideLabel == null && fileIsGood) KeepAsBackup();
        try
        {
            File.Move(TempPath, FilePath, overwrite: true);
        }
        catch (Exception e) when (aside != null && e is IOException or UnauthorizedAccessException)
        {
            File.Move(aside, FilePath);
            throw;
        }
        fileIsGood = true;
        onDisk = text;
        return aside == null ? null : Path.GetFileName(aside);
    }

    /// <summary>The current file becomes the backup. Failing that, the save goes on: the new file matters more.</summary>
    static void KeepAsBackup()
    {
        try
        {
            File.Move(FilePath, BackupPath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!backupFailing) Debug.LogError($"The backup {BackupPath} could not be replaced: {e.Message}");
            backupFailing = true;
        }
    }

    /// <summary>
    /// Reads the file in <see cref="Folder"/>, never throwing or blocking for what is on disk. A leftover temp file is a
    /// save that never finished and is removed. Only a regular file of at most <see cref="MaximumFileBytes"/> is read:
    /// a link is never followed, and a directory, device or pipe is never opened. What cannot be read is renamed aside
    /// and reported in one log line; then the backup is used, or the defaults (no keys) if there is none. A file that
    /// reads well but holds no keys at all gives way to a backup that holds some.
    /// </summary>
    internal static void Load()
    {
        ints = new Dictionary<string, int>();
        strings = new Dictionary<string, string>();
        fileIsGood = false;
        saveFailing = false;
        backupFailing = false;
        held = null;
        saveAsked = false;
        RemoveLeftover(TempPath);

        var setAside = new List<string>();
        string? problem = null;
        var main = TryLoad(FilePath, setAside, ref problem);
        bool usedBackup = false;
        if (main == Outcome.Loaded) (fileIsGood, onDisk) = (true, Serialise());
        else if (main == Outcome.Empty) problem = $"{FileName} holds no saved values";
        if (main != Outcome.Loaded) usedBackup = TryLoad(BackupPath, setAside, ref problem) == Outcome.Loaded;

        if (problem != null)
        {
            string kept = setAside.Count > 0 ? "kept as " + string.Join(" and ", setAside) : "left in place";
            string usedNow = usedBackup ? "the last good copy is used" : "the defaults are used";
            Debug.LogError($"The saved data could not be read ({problem}); it was {kept} and {usedNow}.");
        }
    }

    enum Outcome { Missing, Loaded, Empty, Bad }

    /// <summary>Loads one file into memory. Anything but a file with keys leaves memory empty; a bad one is renamed aside.</summary>
    static Outcome TryLoad(string path, List<string> setAside, ref string? problem)
    {
        string? refused;
        try
        {
            refused = Refusal(path);
            if (refused == null)
            {
                var bytes = ReadAtMost(path, MaximumFileBytes);
                if (bytes == null) refused = TooLarge(Path.GetFileName(path));
                else Parse(bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? bytes[3..] : bytes);
            }
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return Outcome.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException or DecoderFallbackException)
        {
            refused = $"{Path.GetFileName(path)}: {e.Message}";
        }
        if (refused == null) return ints.Count + strings.Count > 0 ? Outcome.Loaded : Outcome.Empty;

        ints.Clear();
        strings.Clear();
        problem ??= refused;
        var aside = SetAside(path, "corrupt");
        if (aside != null) setAside.Add(Path.GetFileName(aside));
        return Outcome.Bad;
    }

    /// <summary>
    /// Why what stands at the path must not be opened, looked at without following a link; null for a regular file.
    /// A device or a pipe shows no length, and neither does an empty file, which holds nothing anyway.
    /// </summary>
    static string? Refusal(string path)
    {
        var attributes = File.GetAttributes(path); // of a link itself; throws when nothing is there
        var entry = new FileInfo(path);
        string name = entry.Name;
        if (attributes.HasFlag(FileAttributes.ReparsePoint)) return $"{name} is a link, which is not followed";
        if (attributes.HasFlag(FileAttributes.Directory)) return $"{name} is a directory";
        if (entry.Length == 0) return $"{name} is empty or not a regular file";
        if (entry.Length > MaximumFileBytes) return TooLarge(name);
        return null;
    }

    static string TooLarge(string name) => $"{name} is larger than {MaximumFileBytes / (1024 * 1024)} MB";

    /// <summary>The whole file, or null if it holds more than <paramref name="limit"/> bytes; it may have grown since it was looked at.</summary>
    static byte[]? ReadAtMost(string path, long limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (buffer.Length + read > limit) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    /// <summary>Renames whatever stands at the path (a file, a directory, a link itself) to a name of its own.</summary>
    static string? SetAside(string path, string label)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'");
        string target = $"{path}.{label}-{stamp}";
        for (int n = 1; Stands(target); n++) target = $"{path}.{label}-{stamp}-{n}";
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, target);
            else File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>A temp file left by a save that never finished is removed; a directory there is set aside so saves can go on.</summary>
    static void RemoveLeftover(string path)
    {
        if (Directory.Exists(path)) SetAside(path, "corrupt");
        else TryDelete(path);
    }

    static bool Stands(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget != null;

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>The systems whose data folders differ.</summary>
    internal enum Platform { Linux, Windows, MacOS }

    static string DefaultFolder() => DefaultFolder(
        OperatingSystem.IsWindows() ? Platform.Windows : OperatingSystem.IsMacOS() ? Platform.MacOS : Platform.Linux,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    /// <summary>
    /// Where the system keeps an application's data: %LOCALAPPDATA% on Windows, ~/Library/Application Support on macOS,
    /// the XDG place elsewhere. Copies before this one used the XDG place everywhere, so a save found only there is
    /// used where it is.
    /// </summary>
    internal static string DefaultFolder(Platform system, string home, string? xdgDataHome, string localAppData)
    {
        const string name = "YardRunner";
        // Per the XDG rules, an empty or relative XDG_DATA_HOME is ignored.
        var xdg = Path.Combine(Rooted(xdgDataHome) ?? Path.Combine(home, ".local", "share"), name);
        var own = system switch
        {
            Platform.Windows when Rooted(localAppData) is string local => Path.Combine(local, name),
            Platform.MacOS => Path.Combine(home, "Library", "Application Support", name),
            _ => xdg,
        };
        static bool HoldsSave(string folder) =>
            File.Exists(Path.Combine(folder, FileName)) || File.Exists(Path.Combine(folder, FileName + ".bak"));
        return own != xdg && !HoldsSave(own) && HoldsSave(xdg) ? xdg : own;
    }

    static string? Rooted(string? path) => string.IsNullOrEmpty(path) || !Path.IsPathRooted(path) ? null : path;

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
