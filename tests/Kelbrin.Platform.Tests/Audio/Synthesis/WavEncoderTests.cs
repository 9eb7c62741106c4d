/*
 * Checks the bytes that WavEncoder.Encode returns: a 44-byte header, then two bytes per sample.
 * The tests read fields back at fixed offsets through little-endian helpers, so a byte-order slip
 * shows up as a wrong number. A rate of zero has to be refused with an exception.
 */
using System.Buffers.Binary;
using System.Text;
using Kelbrin.Platform.Audio.Synthesis;

namespace Kelbrin.Platform.Tests.Audio.Synthesis;

public sealed class WavEncoderTests
{
    [Theory]
    [InlineData(0, 44100)]
    [InlineData(3, 44100)]
    [InlineData(1000, 22050)]
    public void Header_describes_16_bit_mono_pcm(int count, int rate)
    {
        // For 1000 samples the last value is 999 * 37 - 500 = 36463, past short.MaxValue, so an
        // unchecked cast wraps it to -29073. This test checks sizes and header fields, not sample
        // values.
        short[] samples = Enumerable.Range(0, count).Select(i => (short)(i * 37 - 500)).ToArray();

        byte[] wav = WavEncoder.Encode(samples, rate);

        Assert.Equal(44 + 2 * count, wav.Length);
        Assert.Equal("RIFF", Ascii(wav, 0));
        // The size field leaves out the eight bytes up to its own end: 3 samples give a 50-byte
        // array and 42 here.
        Assert.Equal(36 + 2 * count, Int32(wav, 4));
        Assert.Equal("WAVE", Ascii(wav, 8));
        Assert.Equal("fmt ", Ascii(wav, 12));
        Assert.Equal(16, Int32(wav, 16));
        Assert.Equal(1, Int16(wav, 20)); // PCM
        Assert.Equal(1, Int16(wav, 22)); // mono
        Assert.Equal(rate, Int32(wav, 24));
        Assert.Equal(rate * 2, Int32(wav, 28)); // bytes per second
        Assert.Equal(2, Int16(wav, 32)); // block align
        Assert.Equal(16, Int16(wav, 34)); // bits per sample
        Assert.Equal("data", Ascii(wav, 36));
        Assert.Equal(2 * count, Int32(wav, 40));
    }

    [Fact]
    public void Samples_follow_the_header_little_endian()
    {
        short[] samples = [0, 1, -1, short.MaxValue, short.MinValue, 0x1234];

        byte[] wav = WavEncoder.Encode(samples);

        for (int i = 0; i < samples.Length; i++)
        {
            Assert.Equal(samples[i], Int16(wav, 44 + 2 * i));
        }

        // Sample 5 starts at byte 54. Reading single bytes proves the order without relying on
        // Int16.
        Assert.Equal(0x34, wav[44 + 10]);
        Assert.Equal(0x12, wav[44 + 11]);
    }

    [Fact]
    public void Sample_rate_must_be_positive()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => WavEncoder.Encode([1, 2], 0));
    }

    private static string Ascii(byte[] bytes, int offset) => Encoding.ASCII.GetString(bytes, offset, 4);

    private static int Int32(byte[] bytes, int offset) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset));

    private static short Int16(byte[] bytes, int offset) => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(offset));
}
