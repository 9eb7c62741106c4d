using System.Text;

namespace Kelbrin.Platform.Tests.Nrbf;

/// <summary>Builds expected byte streams from hex chunks, so fixtures read as commented tables.</summary>
internal static class NrbfHex
{
    /// <summary>Concatenates hex chunks; spaces are ignored.</summary>
    public static byte[] Bytes(params string[] chunks) =>
        Convert.FromHexString(string.Concat(chunks).Replace(" ", "", StringComparison.Ordinal));

    /// <summary>A length-prefixed string: the UTF-8 byte count as a 7-bit varint, then the UTF-8 bytes.</summary>
    public static string Str(string text)
    {
        byte[] utf8 = Encoding.UTF8.GetBytes(text);
        var prefix = new List<byte>();
        uint length = (uint)utf8.Length;
        while (length >= 0x80)
        {
            prefix.Add((byte)(length | 0x80));
            length >>= 7;
        }

        prefix.Add((byte)length);
        return Convert.ToHexString([.. prefix, .. utf8]);
    }

    /// <summary>A little-endian Int32.</summary>
    public static string I32(int value) => Convert.ToHexString(BitConverter.GetBytes(value));

    public static string Hex(byte[] bytes) => Convert.ToHexString(bytes);

    /// <summary>The offset of <paramref name="pattern"/> in <paramref name="bytes"/>; fails the test when absent.</summary>
    public static int IndexOf(byte[] bytes, byte[] pattern)
    {
        int index = bytes.AsSpan().IndexOf(pattern);
        Assert.True(index >= 0, $"pattern {Hex(pattern)} not found");
        return index;
    }
}
