/*
 * Holds the ELF symbol reader to what the dynamic loader reports for the same libraylib. The tests
 * share s_raylib, which loads the library once and finds the file it was mapped from. Two tests
 * compare addresses taken from the file with addresses in memory. The damage theory edits an
 * in-memory copy of the file's bytes, using SymbolTableHeader to find the header to patch, and
 * expects one exact refusal text for each kind of damage.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Kelbrin.Platform.Desktop;
using Raylib_cs;

namespace Kelbrin.Tests.Desktop;

/// <summary>The symbol reader against the libraylib.so this build ships (loaded, never called: no display needed).</summary>
public class ElfSymbolsTests
{
    /// <summary>
    /// The load runs on first use and the handle is not freed here, so the addresses taken from it
    /// stay valid for later tests.
    /// </summary>
    private static readonly Lazy<(nint Library, string Path)> s_raylib = new(() =>
    {
        var library = NativeLibrary.Load(Raylib.NativeLibName, typeof(Raylib).Assembly, null);
        // The path is derived from an address inside the loaded library, so the file that gets
        // parsed is the one actually mapped.
        var path = RaylibInternals.LoadedFileOf(NativeLibrary.GetExport(library, "PollInputEvents"))
            ?? throw new InvalidOperationException("libraylib's file is not known");
        return (library, path);
    });

    [Fact]
    public void Every_exported_function_sits_where_the_symbol_table_says_at_one_load_address()
    {
        var (library, path) = s_raylib.Value;
        var symbols = ElfSymbols.TryRead(path, out var failure);

        Assert.True(symbols is not null, failure);
        string[] exported = ["PollInputEvents", "GetWindowHandle", "InitWindow", "GetMousePosition", "IsMouseButtonDown", "EndDrawing"];
        // Run-time address minus table value gives the load address: 0x7f0000001000 with a table
        // value of 0x1000 gives 0x7f0000000000. One wrong table value would leave a second
        // distinct result.
        var loadedAt = exported
            .Select(name => (ulong)NativeLibrary.GetExport(library, name) - (symbols.Function(name) ?? throw new InvalidOperationException(name)))
            .Distinct()
            .ToArray();
        Assert.Single(loadedAt);

        // GLFW's functions and raylib's callbacks are local: only the full table names them.
        Assert.All(["glfwSetMouseButtonCallback", "MouseButtonCallback", "glfwGetCursorPos"], name => Assert.NotNull(symbols.Function(name)));
        // Shows that the loader cannot supply this name, so the lookup above must have come from
        // the full symbol table.
        Assert.False(NativeLibrary.TryGetExport(library, "MouseButtonCallback", out _));
        Assert.Null(symbols.Function("CORE")); // raylib's state: an object, not a function
        Assert.Null(symbols.Function("NoSuchFunction"));
    }

    [Fact]
    public void The_callback_addresses_are_found_for_the_loaded_library_and_refused_for_a_mismatch()
    {
        var (library, path) = s_raylib.Value;
        var symbols = ElfSymbols.TryRead(path, out _)!;
        var poll = NativeLibrary.GetExport(library, "PollInputEvents");
        var handle = NativeLibrary.GetExport(library, "GetWindowHandle");

        var found = RaylibInternals.TryFind(out var failure);

        Assert.True(found is not null, failure);
        Assert.Equal(found, RaylibInternals.Locate(symbols, poll, handle, out _));
        // The callback is not exported, so its expected address is computed: the load address
        // implied by PollInputEvents plus the callback's own table value.
        Assert.Equal((ulong)poll - symbols.Function("PollInputEvents")!.Value + symbols.Function("MouseButtonCallback")!.Value,
            (ulong)found.Value.RaylibMouseButtonCallback);
        // Moving one of the two addresses by 16 bytes makes them imply different load addresses,
        // which must be refused rather than yield a wrong callback pointer.
        Assert.Null(RaylibInternals.Locate(symbols, poll, handle + 16, out failure));
        Assert.Equal("libraylib's symbol table does not match the loaded library", failure);
    }

    // Damage done to a copy of the real library → the reason it is refused.
    public static TheoryData<string, string> Damage() => new()
    {
        { "empty", "not an ELF file" },
        { "text", "not an ELF file" },
        { "32-bit", "not a 64-bit little-endian ELF file" },
        { "big-endian", "not a 64-bit little-endian ELF file" },
        { "cut after the header", "the section table is damaged" },
        { "section table moved past the end", "the section table is damaged" },
        { "symbol table stripped", "the library has no full symbol table (it was stripped)" },
        { "symbol table past the end", "the symbol table is damaged" },
        { "string table link out of range", "the symbol table names no string table" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_or_foreign_file_is_refused_with_the_reason(string damage, string reason)
    {
        var bytes = File.ReadAllBytes(s_raylib.Value.Path);
        bytes = damage switch
        {
            "empty" => [],
            "text" => "#!/bin/sh\necho this is not a library, but it is long enough to pass the size check\n"u8.ToArray(),
            "cut after the header" => bytes[..64],
            _ => bytes,
        };
        // Only the cases that patch the symbol table's header look it up; the empty and cut inputs
        // are too short for the search. The 0 is never used as an offset.
        var symtab = damage.StartsWith("symbol table", StringComparison.Ordinal) || damage.StartsWith("string table", StringComparison.Ordinal)
            ? SymbolTableHeader(bytes)
            : 0;
        switch (damage)
        {
            case "32-bit":
                // Byte 4 of the ELF header is the file class, where 1 means 32-bit; byte 5 is the
                // byte order, where 2 means big-endian.
                bytes[4] = 1;
                break;
            case "big-endian":
                bytes[5] = 2;
                break;
            case "section table moved past the end":
                // 0x28 holds the section table's offset. Eight bytes before the end leaves no room
                // for even one 64-byte section header.
                BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(0x28), (ulong)bytes.Length - 8);
                break;
            case "symbol table stripped":
                // Type 0 marks the section header as unused, so the entry no longer counts as a
                // symbol table although its data is still there.
                BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(symtab + 4), 0);
                break;
            case "symbol table past the end":
                // Offset and size are set together: 48 bytes are two 24-byte symbols, and starting
                // 24 bytes before the end puts the second one outside the file.
                BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(symtab + 0x18), (ulong)bytes.Length - 24);
                BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(symtab + 0x20), 48);
                break;
            case "string table link out of range":
                // The link field holds the index of the section with the symbol names; 0xFFFF lies
                // beyond the library's sections.
                BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(symtab + 0x28), 0xFFFF);
                break;
        }

        Assert.Null(ElfSymbols.TryParse(bytes, out var failure));
        Assert.Equal(reason, failure);
    }

    [Fact]
    public void A_missing_file_is_refused_with_its_path()
    {
        var path = Path.Combine(Path.GetTempPath(), "kelbrin-no-such-" + Guid.NewGuid().ToString("N") + ".so");

        Assert.Null(ElfSymbols.TryRead(path, out var failure));
        Assert.StartsWith(path + " cannot be read", failure);
    }

    /// <summary>Where the .symtab section's header is in the file.</summary>
    private static int SymbolTableHeader(byte[] elf)
    {
        var at = (int)BinaryPrimitives.ReadUInt64LittleEndian(elf.AsSpan(0x28));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(elf.AsSpan(0x3C));
        for (var i = 0; i < count; i++)
        {
            // Type 2 is the full symbol table. The table of exported symbols has a different type,
            // so it is not picked by mistake.
            if (BinaryPrimitives.ReadUInt32LittleEndian(elf.AsSpan(at + (i * 64) + 4)) == 2)
            {
                return at + (i * 64);
            }
        }

        throw new InvalidOperationException("the shipped libraylib.so has no .symtab");
    }
}
