using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Tests.Content.Art;

/// <summary>Writes atlas pages as PNG files over a light checkerboard, so art can be looked at by eye: transparent
/// areas show as the checkerboard and translucent glows and shadows read as they would over a backdrop.</summary>
internal static class AtlasPreview
{
    /// <summary>Encodes each page; page 0 goes to <paramref name="path"/>, later pages get "_1", "_2", … before the
    /// extension. Returns the files written.</summary>
    public static IReadOnlyList<string> Write(Atlas atlas, string path)
    {
        var written = new List<string>();
        foreach (var page in atlas.Pages)
        {
            var file = page.Id == 0
                ? path
                : System.IO.Path.ChangeExtension(path, null) + "_" + page.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".png";
            File.WriteAllBytes(file, Encode(page));
            written.Add(file);
        }

        return written;
    }

    public static byte[] Encode(AtlasPage page)
    {
        var src = page.Pixels ?? throw new ArgumentException("The atlas was built without pixels.", nameof(page));
        var output = new byte[src.Length];
        for (var y = 0; y < page.Height; y++)
        {
            for (var x = 0; x < page.Width; x++)
            {
                var i = ((y * page.Width) + x) * 4;
                var back = ((x / 16) + (y / 16)) % 2 == 0 ? 238 : 224;
                var a = src[i + 3];
                for (var ch = 0; ch < 3; ch++)
                {
                    output[i + ch] = (byte)(((src[i + ch] * a) + (back * (255 - a)) + 127) / 255);
                }

                output[i + 3] = 255;
            }
        }

        return PngWriter.Encode(page.Width, page.Height, output);
    }
}
