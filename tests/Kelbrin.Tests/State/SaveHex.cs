using System.Text;

namespace Kelbrin.Tests.State;

/// <summary>Pieces of hand-written save-file fixtures: hex chunks, length-prefixed strings and little-endian numbers.</summary>
internal static class SaveHex
{
    public const string Header = "00 01000000 FFFFFFFF 01000000 00000000"; // root id 1, header id -1, version 1.0
    public const string End = "0B";                                         // MessageEnd

    // BinaryLibrary id 2: the game's code library, the same for every record.
    public static readonly string Library = "0C 02000000" + Str("Kelbrin, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null");

    /// <summary>ClassWithMembersAndTypes, object id 1: the class name and the member count.</summary>
    public static string Class(string name, int memberCount) => "05 01000000" + Str(name) + I32(memberCount);

    /// <summary>Concatenates hex chunks; spaces are ignored.</summary>
    public static byte[] Bytes(params string[] chunks) =>
        Convert.FromHexString(string.Concat(chunks).Replace(" ", "", StringComparison.Ordinal));

    /// <summary>The UTF-8 byte count as a 7-bit varint, then the UTF-8 bytes.</summary>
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

    /// <summary>Member names, each length-prefixed, in the order given.</summary>
    public static string Names(params string[] names) => string.Concat(names.Select(Str));

    public static string I32(int value) => Convert.ToHexString(BitConverter.GetBytes(value));

    public static string F32(float value) => Convert.ToHexString(BitConverter.GetBytes(value));

    public static string F64(double value) => Convert.ToHexString(BitConverter.GetBytes(value));

    /// <summary>The index of the first byte where two streams differ, for a readable failure.</summary>
    public static string FirstDifference(byte[] expected, byte[] actual)
    {
        int n = Math.Min(expected.Length, actual.Length);
        int i = 0;
        while (i < n && expected[i] == actual[i])
        {
            i++;
        }

        return i == n && expected.Length == actual.Length
            ? "equal"
            : $"first difference at byte {i} (lengths {expected.Length} and {actual.Length}): expected " +
              $"{Convert.ToHexString(expected.AsSpan(i, Math.Min(16, expected.Length - i)))}, got " +
              $"{Convert.ToHexString(actual.AsSpan(i, Math.Min(16, actual.Length - i)))}";
    }
}
