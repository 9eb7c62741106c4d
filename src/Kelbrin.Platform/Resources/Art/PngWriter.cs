/*
 * Builds a PNG in memory from raw pixels. Encode checks the size, then writes the signature and
 * three chunks in order: header, compressed rows, end marker. WriteFilteredRows picks a filter for
 * each row before compression, and WriteChunk frames each block with its length and a checksum
 * from Crc32, which relies on a table built once when the class is initialised.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Kelbrin.Platform.Resources.Art;

/// <summary>Encodes straight-alpha RGBA8 pixels as a PNG file (8-bit RGBA, no interlacing), for looking at generated
/// art outside the game. Not used while the game runs.</summary>
public static class PngWriter
{
    private static readonly byte[] s_signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] s_crcTable = MakeCrcTable();

    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        // Computed as long because int would overflow for large sizes: 40000 × 40000 × 4 is 6.4
        // billion. The exact match also keeps the row slices within the data.
        if ((long)width * height * 4 != rgba.Length)
        {
            throw new ArgumentException("The pixel data must hold width × height RGBA pixels.", nameof(rgba));
        }

        using var output = new MemoryStream();
        output.Write(s_signature);

        // Width and height fill bytes 0 to 7, followed by bit depth 8 and colour type 6 (RGBA).
        // The last three bytes stay zero: standard compression, standard filtering, no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 6;
        WriteChunk(output, "IHDR", header);

        using (var compressed = new MemoryStream())
        {
            // Must be disposed before the buffer is read below, because disposal writes out the
            // remaining compressed data.
            using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
            {
                WriteFilteredRows(z, width, height, rgba);
            }

            WriteChunk(output, "IDAT", compressed.ToArray());
        }

        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    public static void Write(string path, int width, int height, ReadOnlySpan<byte> rgba)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        // Encoding finishes before the file is touched, so rejected pixel data leaves an existing
        // file as it was; otherwise that file is overwritten.
        File.WriteAllBytes(path, Encode(width, height, rgba));
    }

    /// <summary>The CRC-32 that PNG chunks carry (the zlib / ISO-HDLC polynomial).</summary>
    internal static uint Crc32(ReadOnlySpan<byte> data, uint crc = 0)
    {
        // Undoes the inversion of a previous result, so passing that result as crc continues the
        // checksum as if both spans were one.
        crc ^= 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc = s_crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc ^ 0xFFFFFFFFu;
    }

    // Each row gets the filter (none, left difference or up difference) with the smallest sum of magnitudes: a cheap
    // rule that shrinks flat art well.
    private static void WriteFilteredRows(Stream z, int width, int height, ReadOnlySpan<byte> rgba)
    {
        var stride = width * 4;
        var candidates = new byte[3][];
        for (var i = 0; i < 3; i++)
        {
            // The extra leading byte holds the PNG filter type, which equals the candidate's
            // index. The buffers are reused for each row.
            candidates[i] = new byte[stride + 1];
            candidates[i][0] = (byte)i;
        }

        for (var y = 0; y < height; y++)
        {
            var row = rgba.Slice(y * stride, stride);
            var up = y > 0 ? rgba.Slice((y - 1) * stride, stride) : default;
            var best = 0;
            var bestScore = long.MaxValue;
            for (var f = 0; f < 3; f++)
            {
                var line = candidates[f];
                long score = 0;
                for (var i = 0; i < stride; i++)
                {
                    // Differences wrap modulo 256, as a decoder expects. Four bytes back is the
                    // same channel of the pixel to the left; neighbours outside the image count as
                    // 0.
                    var v = f switch
                    {
                        0 => row[i],
                        1 => (byte)(row[i] - (i >= 4 ? row[i - 4] : 0)),
                        _ => (byte)(row[i] - (y > 0 ? up[i] : 0)),
                    };
                    line[i + 1] = v;
                    // Scores the byte as a signed magnitude: 10 − 12 wraps to 254 and costs 2.
                    score += v < 128 ? v : 256 - v;
                }

                // Strictly less, so ties go to the lower filter number.
                if (score < bestScore)
                {
                    bestScore = score;
                    best = f;
                }
            }

            z.Write(candidates[best]);
        }
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> buffer = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(buffer, data.Length);
        output.Write(buffer);
        var typeBytes = new byte[] { (byte)type[0], (byte)type[1], (byte)type[2], (byte)type[3] };
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers type and data but not the length, which counts the data alone.
        BinaryPrimitives.WriteUInt32BigEndian(buffer, Crc32(data, Crc32(typeBytes)));
        output.Write(buffer);
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                // Processes one bit, lowest first. Entry 128 shifts down to 1 in seven steps, and
                // the eighth yields 0xEDB88320.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
