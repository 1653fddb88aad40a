using System.Buffers.Binary;
using System.Text;

namespace YardRunner.Desktop;

/// <summary>Finds a function a loaded native library holds but does not export, through the symbol table its file keeps (64-bit ELF).</summary>
static class LocalSymbols
{
    const uint SymbolTable = 2;

    /// <summary>
    /// The address of <paramref name="name"/> in the library whose export <paramref name="exported"/> is at
    /// <paramref name="anchor"/>, placed by its distance from that one in the file; 0 where the file does not name both.
    /// </summary>
    public static nint Find(nint anchor, string exported, string name)
    {
        if (!OperatingSystem.IsLinux() || FileHolding(anchor) is not { } path) return 0;
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return 0; }
        if (Value(file, exported) is not { } anchorValue || Value(file, name) is not { } value) return 0;
        return anchor + (nint)(value - anchorValue);
    }

    /// <summary>The file mapped at <paramref name="address"/> in this process, from the kernel's list of its mappings.</summary>
    static string? FileHolding(nint address)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // start-end perms offset device inode path
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6) continue;
            var range = fields[0].Split('-');
            ulong start = Convert.ToUInt64(range[0], 16), end = Convert.ToUInt64(range[1], 16);
            if ((ulong)address >= start && (ulong)address < end) return fields[5].Trim();
        }
        return null;
    }

    /// <summary>The value of the named symbol in a 64-bit little-endian ELF file's symbol table, or null.</summary>
    static ulong? Value(ReadOnlySpan<byte> elf, string name)
    {
        if (elf.Length < 64 || !elf[..4].SequenceEqual("\u007fELF"u8) || elf[4] != 2 || elf[5] != 1) return null;
        var wanted = Encoding.UTF8.GetBytes(name + "\0");
        ulong sections = BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        int size = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3A..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        for (int i = 0; i < count; i++)
        {
            var section = elf[(int)(sections + (ulong)(i * size))..];
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable) continue;
            var symbols = elf.Slice((int)Offset(section), (int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]));
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            var names = elf[(int)Offset(elf[(int)(sections + (ulong)(link * size))..])..];
            int entry = (int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x38..]);
            for (int at = 0; at + entry <= symbols.Length; at += entry)
            {
                var symbol = symbols[at..];
                var text = names[(int)BinaryPrimitives.ReadUInt32LittleEndian(symbol)..];
                if (text.StartsWith(wanted)) return BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            }
        }
        return null;
    }

    static ulong Offset(ReadOnlySpan<byte> section) => BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]);
}
