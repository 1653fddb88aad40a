using System.IO.Compression;
using System.Numerics;
using System.Reflection;
using System.Text;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>
/// A run as it was played, from the build of its yard on: where the game stood (the saved progress, the statics a
/// scene load keeps, the yard's seed) and each frame's input and real time, with the runner's depth now and then so
/// that a playback can say where it parted from the run.
/// </summary>
/// <remarks>
/// On disk: a plain head that lists can read alone (the format, the version that recorded it, the run's facts),
/// then the rest deflated. A frame costs two bytes when nothing changed, more for what did.
/// </remarks>
public sealed class RunRecord
{
    public const string Extension = ".yrr";
    const string Magic = "YRRUN";
    const byte Format = 1;

    /// <summary>An hour of frames at 60 a second, and room for a slower machine: a record never grows past it.</summary>
    public const int MostFrames = 60 * 60 * 90;
    const int MostEntries = 100_000;

    /// <summary>Frames between two of the runner's depths kept.</summary>
    public const int CheckEvery = 30;

    public static string GameVersion => typeof(RunRecord).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0";

    public string Version = GameVersion;
    public int Seed;
    public bool Daily;
    /// <summary>The run's facts at its end, as the table of best runs keeps them.</summary>
    public int Score, Coins;
    public string Character = "", Date = "";
    /// <summary>Frames since the yard's build at which the run started, crashed last, and ended.</summary>
    public int StartFrame, CrashFrame, EndFrame;

    public (Dictionary<string, int> ints, Dictionary<string, string> strings) Store = (new(), new());
    public List<(string name, object? value)> Statics = new();
    /// <summary>The frames, as a record read from disk holds them.</summary>
    public List<TapeFrame> Frames = new();
    /// <summary>The frames as the recorder wrote them, each as the change from the one before: what a record being kept writes.</summary>
    internal (byte[] bytes, int count) Taped;
    /// <summary>The runner's depth before every <see cref="CheckEvery"/>th frame; NaN where there was no runner.</summary>
    public List<float> Depths = new();
    /// <summary>Where the runner was every <see cref="PathStep"/> of game time of its run, from its start: what a ghost follows.</summary>
    public List<Vector3> Path = new();

    public const float PathStep = 0.1f;

    /// <summary>The run as the table of best runs keeps it.</summary>
    public BestRun Run => new(Score, Coins, Character, Date);

    public void Write(string path)
    {
        var temp = path + ".tmp";
        using (var file = File.Create(temp))
        {
            using (var head = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true))
            {
                head.Write(Magic.ToCharArray());
                head.Write(Format);
                head.Write(Version);
                WriteHead(head);
            }
            using (var body = new BinaryWriter(new DeflateStream(file, CompressionLevel.Optimal, leaveOpen: true)))
                WriteBody(body);
            file.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    void WriteHead(BinaryWriter w)
    {
        w.Write(Seed);
        w.Write(Daily);
        w.Write(Score);
        w.Write(Coins);
        w.Write(Character);
        w.Write(Date);
        w.Write(StartFrame);
        w.Write(CrashFrame);
        w.Write(EndFrame);
    }

    void WriteBody(BinaryWriter w)
    {
        w.Write(Store.ints.Count);
        foreach (var (key, value) in Store.ints) { w.Write(key); w.Write(value); }
        w.Write(Store.strings.Count);
        foreach (var (key, value) in Store.strings) { w.Write(key); w.Write(value); }
        w.Write(Statics.Count);
        foreach (var (name, value) in Statics)
        {
            w.Write(name);
            PlainValues.Write(w, value);
        }
        w.Write(Taped.count);
        w.Write(Taped.bytes);
        w.Write(Depths.Count);
        foreach (var depth in Depths) w.Write(depth);
        // In centimetres, the depth as the step from the one before: small numbers that pack well.
        w.Write(Path.Count);
        int z = 0;
        foreach (var p in Path)
        {
            int cz = Centimetres(p.Z);
            w.Write((short)Centimetres(p.X));
            w.Write((short)Centimetres(p.Y));
            w.Write(cz - z);
            z = cz;
        }
    }

    static int Centimetres(float metres) => (int)MathF.Round(Math.Clamp(metres, -1e7f, 1e7f) * 100f);

    /// <summary>
    /// The record at <paramref name="path"/>, whole or its head only; throws <see cref="InvalidDataException"/> with
    /// what is wrong with it, and the file's own exceptions when it cannot be opened.
    /// </summary>
    public static RunRecord Read(string path, bool headOnly = false)
    {
        using var file = File.OpenRead(path);
        try
        {
            using var head = new BinaryReader(file, Encoding.UTF8, leaveOpen: true);
            if (file.Length == 0) throw new InvalidDataException("the file is empty");
            if (new string(head.ReadChars(Magic.Length)) != Magic) throw new InvalidDataException("it is not a Yard Runner record");
            byte format = head.ReadByte();
            if (format != Format) throw new InvalidDataException($"it is in record format {format}, and this game reads format {Format}");
            var record = new RunRecord { Version = head.ReadString() };
            if (record.Version != GameVersion) throw new InvalidDataException($"it was recorded by version {Short(record.Version)}, and this is {Short(GameVersion)}");
            record.ReadHead(head);
            if (headOnly) return record;
            using var body = new BinaryReader(new DeflateStream(file, CompressionMode.Decompress));
            record.ReadBody(body);
            return record;
        }
        catch (Exception e) when (e is EndOfStreamException or ArgumentException or FormatException or OverflowException or DecoderFallbackException)
        {
            throw new InvalidDataException(e is EndOfStreamException ? "it is cut short" : $"it is damaged ({e.Message})", e);
        }
    }

    /// <summary>A version as a player reads it: the release, and the build's commit cut to seven characters.</summary>
    static string Short(string version) => version.Split('+') is [var release, var build] ? $"{release} ({build[..Math.Min(7, build.Length)]})" : version;

    void ReadHead(BinaryReader r)
    {
        Seed = r.ReadInt32();
        Daily = r.ReadBoolean();
        Score = r.ReadInt32();
        Coins = r.ReadInt32();
        Character = r.ReadString();
        Date = r.ReadString();
        StartFrame = r.ReadInt32();
        CrashFrame = r.ReadInt32();
        EndFrame = r.ReadInt32();
    }

    void ReadBody(BinaryReader r)
    {
        for (int i = Count(r, MostEntries); i > 0; i--) Store.ints[r.ReadString()] = r.ReadInt32();
        for (int i = Count(r, MostEntries); i > 0; i--) Store.strings[r.ReadString()] = r.ReadString();
        for (int i = Count(r, MostEntries); i > 0; i--)
        {
            string name = r.ReadString();
            Statics.Add((name, PlainValues.Read(r)));
        }
        var before = new TapeFrame();
        for (int i = Count(r, MostFrames); i > 0; i--) Frames.Add(before = TapeFrame.ReadAfter(before, r));
        for (int i = Count(r, MostFrames / CheckEvery + 1); i > 0; i--) Depths.Add(r.ReadSingle());
        int z = 0;
        for (int i = Count(r, MostFrames); i > 0; i--)
        {
            float x = r.ReadInt16() / 100f, y = r.ReadInt16() / 100f;
            z += r.ReadInt32();
            Path.Add(new Vector3(x, y, z / 100f));
        }
        if (EndFrame > Frames.Count) throw new InvalidDataException("it ends before its run does");
    }

    static int Count(BinaryReader r, int most)
    {
        int count = r.ReadInt32();
        if (count < 0 || count > most) throw new InvalidDataException($"it is damaged (a count of {count})");
        return count;
    }
}

/// <summary>A frame's input and real time, kept as the change from the frame before.</summary>
public struct TapeFrame
{
    public InputFrame Input;
    public float Elapsed;

    [Flags]
    enum Changed : byte { Pointer = 1, Keys = 2, Pad = 4, Stick = 8, Wheel = 16, Screen = 32, Elapsed = 64 }

    [Flags]
    enum State : byte { Held = 1, Pressed = 2, Released = 4, Paused = 8 }

    internal void WriteAfter(in TapeFrame before, BinaryWriter w)
    {
        var a = before.Input;
        var b = Input;
        var changed = (b.Pointer != a.Pointer ? Changed.Pointer : 0) | (b.KeysHeld != a.KeysHeld ? Changed.Keys : 0)
            | (b.PadHeld != a.PadHeld ? Changed.Pad : 0) | (b.Stick != a.Stick ? Changed.Stick : 0) | (b.Wheel != 0f ? Changed.Wheel : 0)
            | (b.ScreenWidth != a.ScreenWidth || b.ScreenHeight != a.ScreenHeight ? Changed.Screen : 0)
            | (BitConverter.SingleToInt32Bits(Elapsed) != BitConverter.SingleToInt32Bits(before.Elapsed) ? Changed.Elapsed : 0);
        var state = (b.PointerHeld ? State.Held : 0) | (b.PointerPressed ? State.Pressed : 0) | (b.PointerReleased ? State.Released : 0) | (b.Paused ? State.Paused : 0);
        w.Write((byte)changed);
        w.Write((byte)state);
        if (changed.HasFlag(Changed.Pointer)) { w.Write(b.Pointer.X); w.Write(b.Pointer.Y); }
        if (changed.HasFlag(Changed.Keys)) w.Write(b.KeysHeld);
        if (changed.HasFlag(Changed.Pad)) w.Write(b.PadHeld);
        if (changed.HasFlag(Changed.Stick)) { w.Write(b.Stick.X); w.Write(b.Stick.Y); }
        if (changed.HasFlag(Changed.Wheel)) w.Write(b.Wheel);
        if (changed.HasFlag(Changed.Screen)) { w.Write(b.ScreenWidth); w.Write(b.ScreenHeight); }
        if (changed.HasFlag(Changed.Elapsed)) w.Write(Elapsed);
    }

    internal static TapeFrame ReadAfter(in TapeFrame before, BinaryReader r)
    {
        var changed = (Changed)r.ReadByte();
        var state = (State)r.ReadByte();
        var frame = before;
        ref var b = ref frame.Input;
        b.PointerHeld = state.HasFlag(State.Held);
        b.PointerPressed = state.HasFlag(State.Pressed);
        b.PointerReleased = state.HasFlag(State.Released);
        b.Paused = state.HasFlag(State.Paused);
        if (changed.HasFlag(Changed.Pointer)) b.Pointer = new Vector2(r.ReadSingle(), r.ReadSingle());
        if (changed.HasFlag(Changed.Keys)) b.KeysHeld = r.ReadUInt64();
        if (changed.HasFlag(Changed.Pad)) b.PadHeld = r.ReadUInt64();
        if (changed.HasFlag(Changed.Stick)) b.Stick = new Vector2(r.ReadSingle(), r.ReadSingle());
        b.Wheel = changed.HasFlag(Changed.Wheel) ? r.ReadSingle() : 0f;
        if (changed.HasFlag(Changed.Screen)) (b.ScreenWidth, b.ScreenHeight) = (r.ReadInt32(), r.ReadInt32());
        if (changed.HasFlag(Changed.Elapsed)) frame.Elapsed = r.ReadSingle();
        return frame;
    }
}
