using System.Formats.Nrbf;
using System.Reflection.Metadata;
using System.Runtime.Serialization;

namespace Kelbrin.Platform.Nrbf;

/// <summary>
/// Reads one save record from MS-NRBF bytes against an <see cref="NrbfSchema"/>, strictly: the file is decoded by
/// System.Formats.Nrbf (which never creates the types a file names), then only the schema's classes, members and kinds
/// are taken. Anything else — a damaged, truncated, oversized or foreign file, a record of another class, a member of
/// the wrong kind, a list whose size exceeds its items — gives one unreadable <see cref="NrbfReadResult"/>; nothing
/// throws and no allocation exceeds what the file's size allows. Called on the frame thread when the game loads.
/// </summary>
public static class NrbfReader
{
    /// <summary>Files larger than this (bytes) are unreadable; a whole save is a few kilobytes.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>
    /// The most array and list entries one file may unpack to, in total. Runs of nulls take a few bytes for any length,
    /// so the file size alone does not bound what the entries take in memory.
    /// </summary>
    public const int MaxArrayEntries = 1 << 20;

    // Type names of our records and lists need a handful of nodes (a list of a nested class: four).
    private static readonly PayloadOptions DecoderOptions = new()
    {
        UndoTruncatedTypeNames = false,
        TypeNameParseOptions = new TypeNameParseOptions { MaxNodes = 8 },
    };

    /// <summary>Reads the whole of <paramref name="bytes"/>.</summary>
    public static NrbfReadResult Read(byte[] bytes, NrbfSchema schema)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ArgumentNullException.ThrowIfNull(schema);
        return Decode(bytes, bytes.Length, schema);
    }

    /// <summary>Reads <paramref name="stream"/> from its position to its end; the stream's length is checked first.</summary>
    public static NrbfReadResult Read(Stream stream, NrbfSchema schema)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(schema);
        try
        {
            if (stream.CanSeek && stream.Length - stream.Position > MaxFileBytes)
            {
                return TooLarge(stream.Length - stream.Position);
            }

            using var copy = new MemoryStream();
            byte[] chunk = new byte[16384];
            int read;
            while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
            {
                if (copy.Length + read > MaxFileBytes)
                {
                    return TooLarge(copy.Length + read);
                }

                copy.Write(chunk, 0, read);
            }

            return Decode(copy.GetBuffer(), (int)copy.Length, schema);
        }
        catch (IOException ex)
        {
            return NrbfReadResult.Unreadable($"the file could not be read ({ex.Message})");
        }
    }

    private static NrbfReadResult Decode(byte[] bytes, int length, NrbfSchema schema)
    {
        if (length > MaxFileBytes)
        {
            return TooLarge(length);
        }

        if (length == 0)
        {
            return NrbfReadResult.Unreadable("the file is empty");
        }

        try
        {
            using var input = new MemoryStream(bytes, 0, length, writable: false);
            ClassRecord root = NrbfDecoder.DecodeClassRecord(input, DecoderOptions, leaveOpen: false);
            return NrbfReadResult.Readable(new NrbfMapper(MaxArrayEntries).MapRoot(root, schema));
        }
        catch (InvalidDataException ex)
        {
            // Raised by our own mapping: the file is well formed but not a record of the expected shape.
            return NrbfReadResult.Unreadable(ex.Message);
        }
        catch (Exception ex) when (IsDecodingFailure(ex))
        {
            return NrbfReadResult.Unreadable($"damaged or not a save record ({ex.GetType().Name}: {ex.Message})");
        }
    }

    // What System.Formats.Nrbf raises for bad input (truncation, invalid records, unsupported records, invalid UTF-8,
    // a member read as the wrong type), and what a malformed type name or number gives.
    private static bool IsDecodingFailure(Exception ex) =>
        ex is SerializationException or EndOfStreamException or IOException or NotSupportedException
            or InvalidOperationException or KeyNotFoundException or ArgumentException or FormatException
            or OverflowException or InvalidCastException;

    private static NrbfReadResult TooLarge(long length) =>
        NrbfReadResult.Unreadable($"the file has {length} bytes, more than the {MaxFileBytes} a save may have");
}
