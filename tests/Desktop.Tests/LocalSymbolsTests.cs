/*
 * Checks the lookup of a function by name in the symbol table of a 64-bit ELF file, and the use of
 * that lookup to get an address in a loaded library. Elf.Build makes a fresh file in memory for
 * each test, so the damage tests can overwrite its bytes and still expect a null result, not an
 * exception. These tests call LocalSymbols.Function on bytes; the last two call LocalSymbols.Find
 * on raylib itself and are skipped off Linux.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace YardRunner.Desktop.Tests;

public sealed class LocalSymbolsTests
{
    /// <summary>
    /// A small 64-bit ELF file: code at 0x1000 (file offset 0x40), data at 0x2000, and a symbol table naming
    /// functions, data, an undefined reference and symbols that point outside their section.
    /// </summary>
    static class Elf
    {
        /// <summary>
        /// The ranges must not overlap: the 64-byte file header ends at 0x40 where the code starts,
        /// the code ends at 0x80, and the 0x10 bytes of data end at 0x90 where the names start.
        /// </summary>
        public const int Code = 0x40, CodeSize = 0x40, Data = 0x80, Strings = 0x90;
        /// <summary>
        /// Must stay the index under which Build writes the symbol table's header: the damage cases
        /// find that header through it.
        /// </summary>
        public const int SymbolTableSection = 3;

        /// <summary>
        /// Type 1 is data and 2 a function. Section 1 covers 0x1000 to 0x103F, so past_code at
        /// 0x1040 is the first address outside it; in_data has a function's type but lies in the
        /// data section; 0xfff1 is a reserved index, far above the file's five sections.
        /// </summary>
        static readonly (string name, int type, int section, ulong value)[] Symbols =
        {
            ("anchor", 2, 1, 0x1000), ("target", 2, 1, 0x1020), ("undefined", 2, 0, 0), ("table", 1, 2, 0x2000),
            ("in_data", 2, 2, 0x2000), ("past_code", 2, 1, 0x1040), ("twice", 1, 2, 0x2008), ("twice", 2, 1, 0x1010),
            ("reserved", 2, 0xfff1, 0x1000),
        };

        public static byte[] Build()
        {
            // Offset 0 holds the empty name, so anchor starts at 1 and target at 8, after anchor's
            // six letters and closing zero.
            var names = new List<byte> { 0 };
            var nameAt = new List<int>();
            foreach (var (name, _, _, _) in Symbols)
            {
                nameAt.Add(names.Count);
                names.AddRange(Encoding.UTF8.GetBytes(name + "\0"));
            }
            // Rounded up to a multiple of 8 for the table's 64-bit fields: 144 + 70 bytes of names
            // is 214, so the table starts at 216.
            int symbols = (Strings + names.Count + 7) & ~7;
            // One entry more than there are symbols: ELF reserves entry 0 as a null symbol, which
            // stays all zero here, so symbol i is written to entry i + 1.
            int symbolsSize = (Symbols.Length + 1) * 24;
            int headers = symbols + symbolsSize;
            var file = new byte[headers + 5 * 64];
            "\u007fELF"u8.CopyTo(file);
            // 64-bit, little-endian, ELF version 1; the first two are what the "32-bit" and
            // "big-endian" damages change.
            file[4] = 2;
            file[5] = 1;
            file[6] = 1;
            Put64(file, 0x28, (ulong)headers);
            Put16(file, 0x3A, 64);
            Put16(file, 0x3C, 5);
            for (int i = 0; i < CodeSize; i++) file[Code + i] = (byte)(0x90 + i);
            names.CopyTo(file, Strings);
            for (int i = 0; i < Symbols.Length; i++)
            {
                int at = symbols + (i + 1) * 24;
                Put32(file, at, (uint)nameAt[i]);
                // The high four bits are the binding (1, global), the low four the type.
                file[at + 4] = (byte)(0x10 | Symbols[i].type);
                Put16(file, at + 6, (ushort)Symbols[i].section);
                Put64(file, at + 8, Symbols[i].value);
            }
            // type, flags, address, offset, size, link, entry size
            Section(file, headers, 1, 1, 6, 0x1000, Code, CodeSize, 0, 0);
            // Flags 3 mean writable and loaded, where the code's 6 mean loaded and executable.
            Section(file, headers, 2, 1, 3, 0x2000, Data, 0x10, 0, 0);
            // Link 4 is the index of the section holding the symbols' names, and 24 the size of
            // one symbol entry.
            Section(file, headers, SymbolTableSection, 2, 0, 0, symbols, symbolsSize, 4, 24);
            Section(file, headers, 4, 3, 0, 0, Strings, names.Count, 0, 0);
            return file;
        }

        /// <summary>Where the section header of <paramref name="index"/> starts in a file <see cref="Build"/> made.</summary>
        public static int Header(byte[] file, int index) => (int)BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(0x28)) + index * 64;

        static void Section(byte[] file, int headers, int index, uint type, ulong flags, ulong address, int offset, int size, uint link, ulong entry)
        {
            int at = headers + index * 64;
            Put32(file, at + 4, type);
            Put64(file, at + 8, flags);
            Put64(file, at + 0x10, address);
            Put64(file, at + 0x18, (ulong)offset);
            Put64(file, at + 0x20, (ulong)size);
            Put32(file, at + 0x28, link);
            Put64(file, at + 0x38, entry);
        }

        public static void Put64(byte[] file, int at, ulong value) => BinaryPrimitives.WriteUInt64LittleEndian(file.AsSpan(at), value);
        static void Put32(byte[] file, int at, uint value) => BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(at), value);
        static void Put16(byte[] file, int at, ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(at), value);
    }

    /// <summary>
    /// The offset is the address less the section's address plus the section's file offset: 0x1020
    /// - 0x1000 + 0x40 = 0x60 for target.
    /// </summary>
    public static TheoryData<string, ulong?, int?> Names => new()
    {
        { "anchor", 0x1000, Elf.Code },
        { "target", 0x1020, Elf.Code + 0x20 },
        // The same name as data and as a function: the function.
        { "twice", 0x1010, Elf.Code + 0x10 },
        { "undefined", null, null },
        { "table", null, null },
        { "in_data", null, null },
        { "past_code", null, null },
        { "reserved", null, null },
        { "anch", null, null },
        { "absent", null, null },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Only_a_function_defined_in_code_is_found_with_where_its_code_lies_in_the_file(string name, ulong? value, int? offset)
    {
        var found = LocalSymbols.Function(Elf.Build(), name);
        Assert.Equal(value, found?.Value);
        Assert.Equal(offset, found?.FileOffset);
    }

    public static TheoryData<string> Damages => new()
    {
        "stripped", "32-bit", "big-endian", "section headers past the end", "symbol entries of size 0", "symbol table past the end",
        "name table index past the sections", "symbol name past the names", "short section headers",
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_stripped_foreign_or_malformed_file_names_nothing(string damage)
    {
        var file = Elf.Build();
        int symbols = Elf.Header(file, Elf.SymbolTableSection);
        switch (damage)
        {
            // Turns the section's type from symbol table (2) to unused (0), so the entries are
            // still there but no section leads to them.
            case "stripped": file[symbols + 4] = 0; break;
            case "32-bit": file[4] = 1; break;
            case "big-endian": file[5] = 2; break;
            case "section headers past the end": Elf.Put64(file, 0x28, (ulong)file.Length); break;
            case "symbol entries of size 0": Elf.Put64(file, symbols + 0x38, 0); break;
            // Chosen to overflow: this offset plus the table's 240 bytes wraps round to 235, which
            // a plain sum would take for a place inside the file.
            case "symbol table past the end": Elf.Put64(file, symbols + 0x18, ulong.MaxValue - 4); break;
            case "name table index past the sections": file[symbols + 0x28] = 200; break;
            // Byte 48 of the table is entry 2, target itself, so the bad name offset sits on the
            // very symbol looked for.
            case "symbol name past the names": BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan((int)BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(symbols + 0x18)) + 48), 0xFFFF_FFF0); break;
            case "short section headers": file[0x3A] = 40; break;
        }
        Assert.Null(LocalSymbols.Function(file, "target"));
    }

    [Fact]
    public void No_file_cut_short_or_with_any_one_byte_spoiled_makes_the_reader_throw()
    {
        var whole = Elf.Build();
        // The section headers come last in the file, so even a cut of one byte takes away part of
        // a header.
        for (int length = 0; length < whole.Length; length++)
            Assert.Null(LocalSymbols.Function(whole.AsSpan(0, length), "target"));
        foreach (byte spoiled in new byte[] { 0x00, 0x7F, 0xFF })
            for (int at = 0; at < whole.Length; at++)
            {
                var file = (byte[])whole.Clone();
                file[at] = spoiled;
                // The result is not checked, as a spoiled byte in the code, say, leaves the name
                // findable; only an exception fails the test.
                LocalSymbols.Function(file, "target");
            }
    }

    public static TheoryData<string, bool> RaylibNames => new()
    {
        { "glfwSetMouseButtonCallback", true },
        { "glfwGetCurrentContext", true },
        // The window system's state is data, not code: calling it would crash.
        { "_glfw", false },
        { "glfwNoSuchFunction", false },
    };

    [SkippableTheory]
    [MemberData(nameof(RaylibNames))]
    public void The_pinned_raylib_on_linux_yields_its_hidden_functions_and_nothing_else(string name, bool found)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "raylib's functions are read from its file only on Linux.");
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        var anchor = NativeLibrary.GetExport(library, "GetWindowHandle");
        // Find takes an exported function's address and name as its fixed point, and gives 0 for a
        // name it does not find.
        Assert.Equal(found, LocalSymbols.Find(anchor, "GetWindowHandle", name) != 0);
    }

    [SkippableFact]
    public void A_function_found_in_the_file_is_where_the_loader_puts_it()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "raylib's functions are read from its file only on Linux.");
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        var anchor = NativeLibrary.GetExport(library, "GetWindowHandle");
        // InitWindow is exported, so the loader's own answer can be compared with the address
        // worked out from the file.
        Assert.Equal(NativeLibrary.GetExport(library, "InitWindow"), LocalSymbols.Find(anchor, "GetWindowHandle", "InitWindow"));
    }
}
