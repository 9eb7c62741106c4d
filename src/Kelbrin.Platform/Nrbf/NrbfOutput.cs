using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Kelbrin.Platform.Nrbf;

/// <summary>A growable little-endian byte buffer with the MS-NRBF primitive writes; reused between saves.</summary>
internal sealed class NrbfOutput
{
    // A buffer that grew past this for one unusual save is dropped afterwards rather than kept for the whole run.
    private const int KeepLimit = 1 << 20;

    private byte[] _buffer = new byte[8192];

    public int Length { get; private set; }

    public void Reset()
    {
        if (_buffer.Length > KeepLimit)
        {
            _buffer = new byte[8192];
        }

        Length = 0;
    }

    public byte[] ToArray() => _buffer.AsSpan(0, Length).ToArray();

    public void WriteByte(byte value) => Take(1)[0] = value;

    public void WriteInt32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Take(4), value);

    public void WriteInt64(long value) => BinaryPrimitives.WriteInt64LittleEndian(Take(8), value);

    /// <summary>
    /// The raw values of a primitive array (Int32, Single, Double, Boolean), little-endian, one copy on the usual
    /// little-endian machine.
    /// </summary>
    public void WritePrimitives<T>(ReadOnlySpan<T> values)
        where T : unmanaged
    {
        ReadOnlySpan<byte> bytes = MemoryMarshal.AsBytes(values);
        Span<byte> target = Take(bytes.Length);
        bytes.CopyTo(target);
        if (!BitConverter.IsLittleEndian && Unsafe.SizeOf<T>() > 1)
        {
            for (int i = 0; i < target.Length; i += Unsafe.SizeOf<T>())
            {
                target.Slice(i, Unsafe.SizeOf<T>()).Reverse();
            }
        }
    }

    /// <summary>Zero bytes (the default values of primitive entries past a list's size).</summary>
    public void WriteZeros(int count) => Take(count).Clear();

    /// <summary>A length-prefixed string: the UTF-8 byte count as a 7-bit varint, then the bytes.</summary>
    public void WriteString(string value)
    {
        int byteCount = Encoding.UTF8.GetByteCount(value);
        uint remaining = (uint)byteCount;
        while (remaining >= 0x80)
        {
            WriteByte((byte)(remaining | 0x80));
            remaining >>= 7;
        }

        WriteByte((byte)remaining);
        Encoding.UTF8.GetBytes(value, Take(byteCount));
    }

    private Span<byte> Take(int count)
    {
        if (_buffer.Length - Length < count)
        {
            Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, Length + count));
        }

        Span<byte> span = _buffer.AsSpan(Length, count);
        Length += count;
        return span;
    }
}
