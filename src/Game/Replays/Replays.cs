using System.Globalization;
using System.Reflection;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>
/// Every run is recorded from the build of its yard and kept beside the saves when it ends (the last
/// <see cref="Kept"/> and every one in the table of best runs); any record can be played back from the build of a
/// yard of its own, watched in the window or checked headless to its end.
/// </summary>
/// <remarks>
/// A record starts from the statics a scene load keeps (the game's, and the engine's clock, input and random
/// stream) and the saved progress; a playback puts those back before the yard is built, holds the store's writes
/// and feeds the frames. Leaving a playback builds the player's own yard again, from the player's own statics.
/// </remarks>
public static class Replays
{
    public const int Kept = 20;
    public const string FolderName = "replays";

    public static string Folder => Path.Combine(KeyValueStore.Folder, FolderName);

    static readonly Type[] EngineState = { typeof(Time), typeof(Input), typeof(Rng), typeof(Screen) };

    static Recorder? recording;
    static RunRecord? asked;
    /// <summary>The player's own statics while a record plays.</summary>
    static StaticValues? own;
    static bool heard;

    /// <summary>The record playing back, if one is.</summary>
    public static Playback? Playing { get; private set; }

    /// <summary>The record of the run that ended last, while no other run has started.</summary>
    public static string? LastKept { get; private set; }

    static IEnumerable<Type> StateTypes => typeof(Replays).Assembly.GetTypes().Concat(EngineState);

    static string NameOf(FieldInfo field) => field.DeclaringType!.FullName + "." + field.Name;

    /// <summary>Plays <paramref name="record"/> from the next frame's end, when its yard is built; nothing it does is saved.</summary>
    public static void Watch(RunRecord record)
    {
        asked = record;
        Application.LoadScene(YardRunnerGame.MainScene);
    }

    /// <summary>Plays the record kept at <paramref name="path"/>; one that cannot be read is said in the log and plays nothing.</summary>
    public static void Watch(string? path)
    {
        if (path == null) return;
        try { Watch(RunRecord.Read(path)); }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The record {path} cannot be played: {e.Message}");
        }
    }

    /// <summary>Leaves the record playing for the player's own yard; a run it was in ends there, as one left by quitting does.</summary>
    public static void Leave()
    {
        if (Playing == null) return;
        if (GameEvents.RunOn) GameEvents.Raise(GameEvent.RunEnd);
        Application.LoadScene(YardRunnerGame.MainScene);
    }

    /// <summary>A yard is about to be built: a playback ends or begins here, and a recording starts.</summary>
    public static void YardStarts()
    {
        if (!heard) GameEvents.Happened += Heard;
        heard = true;
        if (Playing != null) EndPlayback();
        FrameTap.Current = null;
        recording = null;
        if (asked is { } record)
        {
            asked = null;
            BeginPlayback(record);
            return;
        }
        recording = new Recorder(ProcessState.Capture(StateTypes));
        FrameTap.Current = recording;
    }

    static void BeginPlayback(RunRecord record)
    {
        own = ProcessState.Capture(StateTypes);
        var fields = own.Fields.ToDictionary(f => NameOf(f.field), f => f.field);
        foreach (var (name, value) in record.Statics)
            if (fields.TryGetValue(name, out var field)) field.SetValue(null, PlainValues.As(field.FieldType, value));
        // The yard's build starts the stream anew; from the record's seed, whatever fixed the player's.
        Rng.Seed(record.Seed);
        KeyValueStore.HoldWrites();
        KeyValueStore.Replace(record.Store);
        Playing = new Playback(record);
        FrameTap.Current = Playing;
    }

    static void EndPlayback()
    {
        KeyValueStore.DropHeldWrites();
        ProcessState.Restore(own!);
        own = null;
        Playing = null;
    }

    /// <summary>The statics as a record keeps them.</summary>
    internal static List<(string name, object? value)> Named(StaticValues values) =>
        values.Fields.Select(f => (NameOf(f.field), f.value)).ToList();

    static void Heard(GameEvent what, RunFacts run)
    {
        Playing?.Heard(what, run);
        if (what == GameEvent.RunStart) LastKept = null;
        if (recording == null) return;
        recording.Heard(what);
        if (what == GameEvent.RunEnd && recording.Take(run) is { } record) Keep(record);
    }

    static void Keep(RunRecord record)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            string stamp = WallClock.Now.ToUniversalTime().ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
            var path = Path.Combine(Folder, "run-" + stamp + RunRecord.Extension);
            record.Write(path);
            LastKept = path;
            Prune();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The run's record could not be kept in {Folder}: {e.Message}");
        }
    }

    /// <summary>Writes the yard played so far to <paramref name="path"/>, its run as it stands; false when nothing is being recorded or it could not be written.</summary>
    public static bool KeepSoFar(string path)
    {
        if (recording?.Take(GameEvents.Run) is not { } record) return false;
        try
        {
            record.Write(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The record could not be written to {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>The records kept, newest first, each with its head; those that cannot be read are left out.</summary>
    public static List<(string path, RunRecord head)> List()
    {
        var found = new List<(string, RunRecord)>();
        if (!Directory.Exists(Folder)) return found;
        foreach (var path in Directory.GetFiles(Folder, "*" + RunRecord.Extension).OrderDescending(StringComparer.Ordinal))
        {
            try { found.Add((path, RunRecord.Read(path, headOnly: true))); }
            catch (InvalidDataException) { }
        }
        return found;
    }

    /// <summary>The kept record with the highest score on the yard of <paramref name="seed"/>, whole; null for none.</summary>
    public static RunRecord? Best(int seed)
    {
        foreach (var (path, _) in List().Where(r => r.head.Seed == seed).OrderByDescending(r => r.head.Score))
        {
            try { return RunRecord.Read(path); }
            catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException) { }
        }
        return null;
    }

    /// <summary>The newest <see cref="Kept"/> stay, and every one the table of best runs holds; the rest go.</summary>
    static void Prune()
    {
        var best = Records.Current?.Best ?? [];
        var all = Directory.GetFiles(Folder, "*" + RunRecord.Extension).OrderDescending(StringComparer.Ordinal).ToList();
        var heads = List().ToDictionary(r => r.path, r => r.head);
        foreach (var path in all.Skip(Kept))
            if (!heads.TryGetValue(path, out var head) || !best.Exists(b => b with { Speed = 100 } == head.Run)) File.Delete(path);
    }
}
