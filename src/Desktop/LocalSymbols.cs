using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace YardRunner.Desktop;

/// <summary>Finds a function a loaded native library holds but does not export, through the symbol table its file keeps (64-bit ELF).</summary>
public static class LocalSymbols
{
    const uint SymbolTable = 2;
    const int FunctionType = 2;
    const ulong Executable = 4;
    const int SymbolSize = 24, SectionSize = 64;
    const ushort FirstReserved = 0xff00;
    // Bytes of a function compared between the file and memory before it is trusted.
    const int Compared = 16;

    /// <summary>A defined function's address as the file places it, and where its code starts in the file.</summary>
    public readonly record struct Symbol(ulong Value, int FileOffset);

    /// <summary>
    /// The address of <paramref name="name"/> in the library whose export <paramref name="exported"/> is at
    /// <paramref name="anchor"/>, placed by its distance from that one in the file; 0 unless the file names both as
    /// functions and the code found at that address is the code the file holds for it.
    /// </summary>
    public static nint Find(nint anchor, string exported, string name)
    {
        if (!OperatingSystem.IsLinux() || Mappings() is not { } maps || Array.Find(maps, m => m.Holds(anchor)) is not { Path: { } path }) return 0;
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return 0; }
        if (Function(file, exported) is not { } known || Function(file, name) is not { } wanted) return 0;
        nint address = anchor + (nint)(wanted.Value - known.Value);
        // A file changed on disk since it was loaded would place the function wrongly: calling there could do anything.
        return SameCode(maps, path, anchor, file, known.FileOffset) && SameCode(maps, path, address, file, wanted.FileOffset) ? address : 0;
    }

    /// <summary>
    /// The named function defined in a 64-bit little-endian ELF file's symbol table; null where the file is not
    /// one, is cut short or malformed, keeps no symbol table (stripped), or names it only as data or as undefined.
    /// </summary>
    public static Symbol? Function(ReadOnlySpan<byte> elf, string name)
    {
        if (elf.Length < 64 || !elf[..4].SequenceEqual("\u007fELF"u8) || elf[4] != 2 || elf[5] != 1) return null;
        var wanted = Encoding.UTF8.GetBytes(name + "\0");
        try
        {
            int sections = checked((int)U64(elf, 0x28));
            int size = U16(elf, 0x3A), count = U16(elf, 0x3C);
            if (size < SectionSize) return null;
            for (int i = 0; i < count; i++)
            {
                var section = Section(elf, sections, size, i);
                if (U32(section, 4) != SymbolTable) continue;
                var symbols = elf.Slice(checked((int)U64(section, 0x18)), checked((int)U64(section, 0x20)));
                int entry = checked((int)U64(section, 0x38));
                if (entry < SymbolSize) return null;
                var names = elf[checked((int)U64(Section(elf, sections, size, checked((int)U32(section, 0x28))), 0x18))..];
                for (int at = 0; at + entry <= symbols.Length; at += entry)
                {
                    var symbol = symbols.Slice(at, SymbolSize);
                    if (!names[checked((int)U32(symbol, 0))..].StartsWith(wanted)) continue;
                    // Another of the same name may be a file's local data or a reference to a function elsewhere.
                    int held = U16(symbol, 6);
                    if ((symbol[4] & 0xf) != FunctionType || held == 0 || held >= FirstReserved || held >= count) continue;
                    var code = Section(elf, sections, size, held);
                    ulong value = U64(symbol, 8), start = U64(code, 0x10);
                    if ((U64(code, 8) & Executable) == 0 || value < start || value - start >= U64(code, 0x20)) continue;
                    int offset = checked((int)(U64(code, 0x18) + (value - start)));
                    if (offset + Compared <= elf.Length) return new Symbol(value, offset);
                }
            }
            return null;
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or OverflowException)
        {
            return null;
        }
    }

    static ReadOnlySpan<byte> Section(ReadOnlySpan<byte> elf, int sections, int size, int index) =>
        elf.Slice(checked(sections + index * size), SectionSize);

    static ulong U64(ReadOnlySpan<byte> span, int at) => BinaryPrimitives.ReadUInt64LittleEndian(span.Slice(at, 8));
    static uint U32(ReadOnlySpan<byte> span, int at) => BinaryPrimitives.ReadUInt32LittleEndian(span.Slice(at, 4));
    static ushort U16(ReadOnlySpan<byte> span, int at) => BinaryPrimitives.ReadUInt16LittleEndian(span.Slice(at, 2));

    readonly record struct Mapping(ulong Start, ulong End, bool Readable, string? Path)
    {
        public bool Holds(nint address) => (ulong)address >= Start && (ulong)address < End;
    }

    /// <summary>This process's mappings, from the kernel's list of them; null if it cannot be read.</summary>
    static Mapping[]? Mappings()
    {
        try
        {
            var maps = new List<Mapping>();
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                // start-end perms offset device inode path
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                var range = fields.Length < 2 ? [] : fields[0].Split('-');
                if (range.Length != 2
                    || !ulong.TryParse(range[0], NumberStyles.HexNumber, null, out var start)
                    || !ulong.TryParse(range[1], NumberStyles.HexNumber, null, out var end)) continue;
                maps.Add(new Mapping(start, end, fields[1].StartsWith('r'), fields.Length == 6 ? fields[5].Trim() : null));
            }
            return maps.ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>Whether a readable mapping of <paramref name="path"/> holds at <paramref name="address"/> the bytes the file has at <paramref name="offset"/>.</summary>
    static bool SameCode(Mapping[] maps, string path, nint address, byte[] file, int offset)
    {
        var map = Array.Find(maps, m => m.Holds(address));
        if (map.Path != path || !map.Readable || (ulong)address + Compared > map.End) return false;
        var loaded = new byte[Compared];
        Marshal.Copy(address, loaded, 0, Compared);
        return loaded.AsSpan().SequenceEqual(file.AsSpan(offset, Compared));
    }
}
