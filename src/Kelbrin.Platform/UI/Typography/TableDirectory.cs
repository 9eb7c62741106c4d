/*
 * Indexes a font file's tables by their four-character tags. Read checks each record's range while
 * building the index, which is not changed afterwards; Get then answers lookups by name and throws
 * a damaged-font error when a table is absent or too short.
 */
namespace Kelbrin.Platform.UI.Typography;

/// <summary>The table records of a font file (tag → offset and length), each checked to lie inside the file.</summary>
internal sealed class TableDirectory
{
    private readonly Dictionary<uint, (long Offset, long Length)> _tables;

    private TableDirectory(Dictionary<uint, (long, long)> tables)
    {
        _tables = tables;
    }

    public static TableDirectory Read(FontData data)
    {
        // TrueTypeFont.Parse has already made sure the 12-byte header exists.
        int count = data.UInt16(4);
        data.Require(12, count * 16L, "the table directory");
        var tables = new Dictionary<uint, (long, long)>(count);
        for (var i = 0; i < count; i++)
        {
            // Records are 16 bytes each after the header, so the third (i = 2) starts at byte 44.
            var record = 12 + (i * 16L);
            var tag = data.UInt32(record);
            long offset = data.UInt32(record + 8);
            long length = data.UInt32(record + 12);
            data.Require(offset, length, $"table '{TagName(tag)}'");
            // For a repeated tag the first record wins, though later ones are still range-checked.
            tables.TryAdd(tag, (offset, length));
        }

        return new TableDirectory(tables);
    }

    /// <summary>A required table at least <paramref name="minimumLength"/> bytes long.</summary>
    public (long Offset, long Length) Get(FontData data, string tag, long minimumLength)
    {
        // Packs the characters big-endian to match the stored tag: "head" becomes 0x68656164.
        var key = ((uint)tag[0] << 24) | ((uint)tag[1] << 16) | ((uint)tag[2] << 8) | tag[3];
        if (!_tables.TryGetValue(key, out var table))
        {
            throw data.Damaged($"the required table '{tag}' is missing");
        }

        if (table.Length < minimumLength)
        {
            throw data.Damaged($"table '{tag}' is {table.Length} bytes long, {minimumLength} needed");
        }

        return table;
    }

    private static string TagName(uint tag) => string.Create(4, tag, static (span, t) =>
    {
        for (var i = 0; i < 4; i++)
        {
            var c = (char)((t >> (24 - (8 * i))) & 0xFF);
            // Unprintable bytes become '?' to keep the error message readable.
            span[i] = c is >= ' ' and <= '~' ? c : '?';
        }
    });
}
