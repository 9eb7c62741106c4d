using System.Buffers.Binary;

namespace Kelbrin.Platform.Audio.Synthesis;

/// <summary>
/// Writes samples as a RIFF WAVE file in memory: PCM, 16-bit, mono. The desktop backend loads clips from these bytes;
/// they can also be saved for inspection. Called when a clip is first loaded, never per frame.
/// </summary>
public static class WavEncoder
{
    /// <summary>Bytes before the samples: the RIFF header, the 16-byte format chunk and the data chunk header.</summary>
    public const int HeaderSize = 44;

    public static byte[] Encode(ReadOnlySpan<short> samples, int sampleRate = Synth.SampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        const int channels = 1;
        const int bytesPerSample = 2;
        long dataBytes = (long)samples.Length * bytesPerSample;
        if (HeaderSize + dataBytes > Array.MaxLength)
        {
            throw new ArgumentOutOfRangeException(nameof(samples), samples.Length, "Too many samples for one file.");
        }

        var bytes = new byte[HeaderSize + dataBytes];
        Span<byte> span = bytes;
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], (int)(36 + dataBytes));
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels * bytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], channels * bytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 8 * bytesPerSample);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], (int)dataBytes);

        Span<byte> data = span[HeaderSize..];
        for (int i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(data[(i * bytesPerSample)..], samples[i]);
        }

        return bytes;
    }
}
