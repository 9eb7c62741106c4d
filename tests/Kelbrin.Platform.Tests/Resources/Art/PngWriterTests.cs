/*
 * Checks the PNG encoder by decoding its output with a small reader kept here. The round trip uses
 * ReadChunks to split the stream and verify checksums, Inflate to undo the zlib compression, and
 * Unfilter, which calls Paeth, to restore the pixels for comparison with the input. ReadChunks
 * relies on the encoder's own Crc32, so the separate check-value test is what ties that function
 * to the standard.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Platform.Tests.Resources.Art;

public class PngWriterTests
{
    [Fact]
    public void Crc32_matches_the_standard_check_value()
    {
        Assert.Equal(0xCBF43926u, PngWriter.Crc32(Encoding.ASCII.GetBytes("123456789")));
    }

    [Fact]
    public void An_encoded_image_decodes_back_to_the_same_pixels()
    {
        const int w = 7;
        const int h = 5;
        var pixels = new byte[w * h * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            // The cast keeps the low eight bits, so i = 8 gives 296 ^ 1 = 297, stored as 41.
            // Neighbouring bytes differ, which lets a swapped channel or shifted row show up.
            pixels[i] = (byte)((i * 37) ^ (i >> 3));
        }

        var png = PngWriter.Encode(w, h, pixels);

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        var chunks = ReadChunks(png);
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        var ihdr = chunks[0].Data;
        Assert.Equal(w, BinaryPrimitives.ReadInt32BigEndian(ihdr));
        Assert.Equal(h, BinaryPrimitives.ReadInt32BigEndian(ihdr.AsSpan(4)));
        // Depth 8 with colour type 6 means RGBA at one byte per channel, the four bytes per pixel
        // that Unfilter assumes.
        Assert.Equal(8, ihdr[8]);
        Assert.Equal(6, ihdr[9]);

        Assert.Equal(pixels, Unfilter(Inflate(chunks[1].Data), w, h));
    }

    [Fact]
    public void A_pixel_buffer_of_the_wrong_length_is_refused()
    {
        // A 2 by 2 image needs 16 bytes, so 15 is one short. With zero width the empty buffer has
        // a matching length, so the size itself must be refused.
        Assert.Throws<ArgumentException>(() => PngWriter.Encode(2, 2, new byte[15]));
        Assert.Throws<ArgumentOutOfRangeException>(() => PngWriter.Encode(0, 2, []));
    }

    private static List<(string Type, byte[] Data)> ReadChunks(byte[] png)
    {
        var chunks = new List<(string, byte[])>();
        var pos = 8;
        while (pos < png.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            var type = Encoding.ASCII.GetString(png, pos + 4, 4);
            var data = png.AsSpan(pos + 8, length).ToArray();
            // The checksum covers the type and the data but not the length field, hence the range
            // starting at pos + 4.
            var crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos + 8 + length));
            Assert.Equal(PngWriter.Crc32(png.AsSpan(pos + 4, 4 + length)), crc);
            chunks.Add((type, data));
            // Twelve is the length, type and checksum fields together; IEND, with no data, still
            // advances by 12.
            pos += 12 + length;
        }

        return chunks;
    }

    private static byte[] Inflate(byte[] data)
    {
        using var z = new ZLibStream(new MemoryStream(data), CompressionMode.Decompress);
        using var output = new MemoryStream();
        z.CopyTo(output);
        return output.ToArray();
    }

    // Reverses the filters a PNG encoder may use per row (none, sub, up, average, Paeth).
    private static byte[] Unfilter(byte[] raw, int w, int h)
    {
        var stride = w * 4;
        var result = new byte[stride * h];
        for (var y = 0; y < h; y++)
        {
            // Each row carries one filter byte before its pixels: at width 7 the stride is 28 and
            // rows start at 0, 29 and 58.
            var filter = raw[y * (stride + 1)];
            for (var i = 0; i < stride; i++)
            {
                var v = raw[(y * (stride + 1)) + 1 + i];
                // Neighbours come from the restored bytes, not the raw ones, so rows and bytes
                // must be walked in ascending order. Those outside the image count as zero.
                int left = i >= 4 ? result[(y * stride) + i - 4] : 0;
                int up = y > 0 ? result[((y - 1) * stride) + i] : 0;
                int upLeft = i >= 4 && y > 0 ? result[((y - 1) * stride) + i - 4] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    _ => Paeth(left, up, upLeft),
                };
                // The sum wraps at 256, as PNG filtering requires: 200 + 100 is stored as 44.
                result[(y * stride) + i] = (byte)(v + predicted);
            }
        }

        return result;
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        // Ties go to a, then b, then c, and must do so to match the encoder. For 13, 4, 10 the
        // estimate is 7, the distances are 6, 3, 3, and b wins.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
