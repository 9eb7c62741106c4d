using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using Kelbrin.Platform.Core;
using Kelbrin.Platform.Storage;

namespace Kelbrin.Platform.Resources.Art;

/// <summary>
/// Drawn atlas pages kept between runs, one file a page ("page-0.rgba", …, the pixels deflated: pages are mostly
/// transparent and shrink about sixteenfold), so a start with unchanged art reads its pages instead of drawing them. A
/// file holds its page's key (<see cref="AtlasCacheKey"/>), size and a checksum of what it stores; a page whose key differs is stale and drawn again, a file that fails its checks is damaged and drawn again
/// too (said once in the log). Files are replaced whole, so a crash mid-write leaves the previous copy. Nothing here
/// throws into the game: a cache that cannot be read or written only costs drawing time.
/// </summary>
public sealed class AtlasCache
{
    // Magic, format version, width, height, page key, length of the compressed pixels, SHA-256 of them, then the
    // pixels (zlib), all little-endian.
    private const int KeyOffset = 20;
    private const int LengthOffset = KeyOffset + AtlasCacheKey.Length;
    private const int SumOffset = LengthOffset + 4;
    private const int HeaderSize = SumOffset + 32;
    private const uint FormatVersion = 1;
    private static ReadOnlySpan<byte> Magic => "KBATLASP"u8;

    private readonly ILogSink? _log;
    private int _damageLogged;
    private int _writeFailureLogged;

    public AtlasCache(string folder, ILogSink? log = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = Path.GetFullPath(folder);
        _log = log;
    }

    public string Folder { get; }

    /// <summary>The folder for the game's atlas pages: $XDG_CACHE_HOME/Kelbrin/atlas, else ~/.cache/Kelbrin/atlas;
    /// null when there is no home folder to put it in.</summary>
    public static string? DefaultFolder(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        var xdg = environment("XDG_CACHE_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, "Kelbrin", "atlas");
        }

        var home = environment("HOME");
        if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        return string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".cache", "Kelbrin", "atlas");
    }

    public string PagePath(int page) =>
        Path.Combine(Folder, string.Create(CultureInfo.InvariantCulture, $"page-{page}.rgba"));

    /// <summary>The cached pixels of a page, or null when there is no usable copy (none, stale or damaged).</summary>
    internal byte[]? TryLoad(int page, byte[] key, int width, int height)
    {
        var path = PagePath(page);
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            var header = new byte[HeaderSize];
            if (file.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) < HeaderSize || !header.AsSpan(0, 8).SequenceEqual(Magic))
            {
                return Damaged(path, "it does not start like a page file");
            }

            if (BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(8)) != FormatVersion
                || !header.AsSpan(KeyOffset, AtlasCacheKey.Length).SequenceEqual(key))
            {
                return null;
            }

            var w = BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(12));
            var h = BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(16));
            var stored = BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(LengthOffset));
            if (w != width || h != height || stored < 0 || file.Length != HeaderSize + (long)stored)
            {
                return Damaged(path, "its size is wrong");
            }

            var payload = new byte[stored];
            file.ReadExactly(payload);
            if (!SHA256.HashData(payload).AsSpan().SequenceEqual(header.AsSpan(SumOffset, 32)))
            {
                return Damaged(path, "it fails its checksum");
            }

            var pixels = new byte[(long)width * height * 4];
            using var inflate = new ZLibStream(new MemoryStream(payload), CompressionMode.Decompress);
            if (inflate.ReadAtLeast(pixels, pixels.Length, throwOnEndOfStream: false) < pixels.Length || inflate.ReadByte() >= 0)
            {
                return Damaged(path, "it holds the wrong number of pixels");
            }

            return pixels;
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return Damaged(path, ex.Message);
        }
    }

    /// <summary>Writes a drawn page in place of any older copy; a failure is logged once and otherwise ignored.</summary>
    internal void Save(int page, byte[] key, int width, int height, byte[] pixels)
    {
        var file = new MemoryStream(HeaderSize + (pixels.Length / 8));
        file.Write(new byte[HeaderSize]);
        using (var deflate = new ZLibStream(file, CompressionLevel.Optimal, leaveOpen: true))
        {
            deflate.Write(pixels);
        }

        var bytes = file.GetBuffer().AsSpan(0, (int)file.Length);
        var payload = bytes[HeaderSize..];
        Magic.CopyTo(bytes);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes[8..], FormatVersion);
        BinaryPrimitives.WriteInt32LittleEndian(bytes[12..], width);
        BinaryPrimitives.WriteInt32LittleEndian(bytes[16..], height);
        key.CopyTo(bytes[KeyOffset..]);
        BinaryPrimitives.WriteInt32LittleEndian(bytes[LengthOffset..], payload.Length);
        SHA256.HashData(payload, bytes.Slice(SumOffset, 32));
        var result = AtomicFile.WriteAllBytes(PagePath(page), bytes);
        if (!result.Ok && Interlocked.Exchange(ref _writeFailureLogged, 1) == 0)
        {
            _log?.Line($"The art cache in {Folder} could not be written ({result.Error}); the art is drawn again at the next start.");
        }
    }

    /// <summary>Deletes the files of pages past <paramref name="pageCount"/>, left by a larger atlas.</summary>
    internal void RemovePagesFrom(int pageCount)
    {
        try
        {
            foreach (var path in Directory.EnumerateFiles(Folder, "page-*.rgba"))
            {
                var number = Path.GetFileNameWithoutExtension(path)["page-".Length..];
                if (int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var page) && page >= pageCount)
                {
                    File.Delete(path);
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Left for the next start: a stray page file only takes room.
        }
    }

    private byte[]? Damaged(string path, string why)
    {
        if (Interlocked.Exchange(ref _damageLogged, 1) == 0)
        {
            _log?.Line($"The art cache file {path} is damaged ({why}); its page is drawn again and the file replaced.");
        }

        return null;
    }
}
