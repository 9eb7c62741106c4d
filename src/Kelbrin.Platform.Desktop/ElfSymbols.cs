using System.Buffers.Binary;
using System.Text;

namespace Kelbrin.Platform.Desktop;

/// <summary>
/// Reads function addresses from the full symbol table (.symtab) of a 64-bit little-endian ELF shared library, which
/// also names the library's local functions that its dynamic table does not export. Addresses are the file's own
/// (relative to where the library is loaded). Anything malformed reads as "not found"; nothing is trusted.
/// </summary>
public sealed class ElfSymbols
{
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;
    private const uint SymTab = 2;
    private const byte FunctionType = 2;

    private readonly Dictionary<string, ulong> _functions;

    private ElfSymbols(Dictionary<string, ulong> functions) => _functions = functions;

    /// <summary>Number of named functions found.</summary>
    public int Count => _functions.Count;

    /// <summary>Reads the table of <paramref name="path"/>; null with the reason when the file has none or is not such a
    /// library.</summary>
    public static ElfSymbols? TryRead(string path, out string? failure)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            failure = $"{path} cannot be read: {ex.Message}";
            return null;
        }

        return TryParse(bytes, out failure);
    }

    /// <summary>Parses an ELF image held in memory; null with the reason when it has no usable symbol table.</summary>
    public static ElfSymbols? TryParse(ReadOnlySpan<byte> elf, out string? failure)
    {
        failure = null;
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F')
        {
            failure = "not an ELF file";
            return null;
        }

        if (elf[4] != 2 || elf[5] != 1)
        {
            failure = "not a 64-bit little-endian ELF file";
            return null;
        }

        var sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        var entrySize = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3A..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        if (entrySize != SectionHeaderSize || !Fits(elf, sectionsAt, (ulong)sectionCount * SectionHeaderSize))
        {
            failure = "the section table is damaged";
            return null;
        }

        var sections = elf.Slice((int)sectionsAt, sectionCount * SectionHeaderSize);
        for (var i = 0; i < sectionCount; i++)
        {
            var header = sections.Slice(i * SectionHeaderSize, SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymTab)
            {
                continue;
            }

            var link = BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            if (link >= sectionCount)
            {
                failure = "the symbol table names no string table";
                return null;
            }

            var strings = sections.Slice((int)link * SectionHeaderSize, SectionHeaderSize);
            var functions = ReadFunctions(elf, header, strings);
            if (functions is null)
            {
                failure = "the symbol table is damaged";
                return null;
            }

            return new ElfSymbols(functions);
        }

        failure = "the library has no full symbol table (it was stripped)";
        return null;
    }

    /// <summary>The address of the function named <paramref name="name"/> within the file, or null.</summary>
    public ulong? Function(string name) => _functions.TryGetValue(name, out var value) ? value : null;

    private static Dictionary<string, ulong>? ReadFunctions(ReadOnlySpan<byte> elf, ReadOnlySpan<byte> symHeader, ReadOnlySpan<byte> strHeader)
    {
        var symAt = BinaryPrimitives.ReadUInt64LittleEndian(symHeader[0x18..]);
        var symLength = BinaryPrimitives.ReadUInt64LittleEndian(symHeader[0x20..]);
        var strAt = BinaryPrimitives.ReadUInt64LittleEndian(strHeader[0x18..]);
        var strLength = BinaryPrimitives.ReadUInt64LittleEndian(strHeader[0x20..]);
        if (!Fits(elf, symAt, symLength) || !Fits(elf, strAt, strLength) || symLength % SymbolSize != 0)
        {
            return null;
        }

        var symbols = elf.Slice((int)symAt, (int)symLength);
        var names = elf.Slice((int)strAt, (int)strLength);
        var functions = new Dictionary<string, ulong>(StringComparer.Ordinal);
        for (var at = 0; at < symbols.Length; at += SymbolSize)
        {
            var symbol = symbols.Slice(at, SymbolSize);
            var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            var section = BinaryPrimitives.ReadUInt16LittleEndian(symbol[6..]);
            if ((symbol[4] & 0xF) != FunctionType || value == 0 || section == 0)
            {
                continue;
            }

            var nameAt = BinaryPrimitives.ReadUInt32LittleEndian(symbol);
            if (nameAt >= names.Length)
            {
                return null;
            }

            var rest = names[(int)nameAt..];
            var end = rest.IndexOf((byte)0);
            if (end <= 0)
            {
                continue;
            }

            // A name defined twice (a local helper in two files) is ambiguous: neither is used.
            var name = Encoding.UTF8.GetString(rest[..end]);
            if (!functions.TryAdd(name, value))
            {
                functions[name] = 0;
            }
        }

        foreach (var (name, value) in functions)
        {
            if (value == 0)
            {
                functions.Remove(name);
            }
        }

        return functions;
    }

    private static bool Fits(ReadOnlySpan<byte> elf, ulong offset, ulong length) =>
        offset <= (ulong)elf.Length && length <= (ulong)elf.Length - offset;
}
