namespace Kelbrin.Platform.UI.Typography;

/// <summary>Big-endian reads from a font file in which every read is checked against the file length, so a damaged
/// file fails with a <see cref="FontFormatException"/> naming it instead of an index error somewhere else.</summary>
internal readonly struct FontData
{
    private readonly byte[] _bytes;

    public FontData(byte[] bytes, string name)
    {
        _bytes = bytes;
        Name = name;
    }

    public string Name { get; }

    public int Length => _bytes.Length;

    public FontFormatException Damaged(string problem) => new(Name, problem);

    /// <summary>Fails unless <paramref name="count"/> bytes from <paramref name="offset"/> lie inside the file.</summary>
    public void Require(long offset, long count, string what)
    {
        if (offset < 0 || count < 0 || offset + count > _bytes.Length)
        {
            throw Damaged($"{what} (bytes {offset}..{offset + count}) runs past the end of the file ({_bytes.Length} bytes)");
        }
    }

    public ushort UInt16(long offset)
    {
        Require(offset, 2, "a 16-bit value");
        return (ushort)((_bytes[offset] << 8) | _bytes[offset + 1]);
    }

    public short Int16(long offset) => unchecked((short)UInt16(offset));

    public uint UInt32(long offset)
    {
        Require(offset, 4, "a 32-bit value");
        return ((uint)_bytes[offset] << 24) | ((uint)_bytes[offset + 1] << 16) | ((uint)_bytes[offset + 2] << 8) | _bytes[offset + 3];
    }
}
