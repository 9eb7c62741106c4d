/*
 * Composes several rendered sprites into one RGBA buffer and writes it as a PNG. Write renders the
 * sprites first, because the sheet's size depends on them, then fills the checkerboard, and last
 * blends each sprite over it row by row.
 */
using Kelbrin.Content.Art;
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Tests.Content.Art;

/// <summary>Draws the play dinosaurs of some egg lines into one picture, one line per row with its three stages side
/// by side on the ground, over a light checkerboard, for looking at by eye.</summary>
internal static class DinoContactSheet
{
    public static void Write(string path, ArtRegistry registry, IEnumerable<int> lines)
    {
        var rows = lines.Select(line => Enumerable.Range(0, DinoPlayArt.StageCount)
            .Select(stage => registry.Entries.Single(e => e.Path == DinoPlayArt.PathOf((line * 5) + stage)).Sprites[0].Render())
            .ToList()).ToList();
        // Max throws on an empty sequence, so at least one line must be asked for.
        var width = rows.Max(r => r.Sum(c => c.Width));
        var rowHeight = rows.Max(r => r.Max(c => c.Height));
        var height = rowHeight * rows.Count;
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            var (x, y) = (i % width, i / width);
            var back = (byte)(((x / 16) + (y / 16)) % 2 == 0 ? 238 : 224);
            rgba[(i * 4) + 0] = rgba[(i * 4) + 1] = rgba[(i * 4) + 2] = back;
            rgba[(i * 4) + 3] = 255;
        }

        for (var r = 0; r < rows.Count; r++)
        {
            var left = 0;
            foreach (var canvas in rows[r])
            {
                // Aligns canvases at the bottom of their row: with a row height of 200, a canvas
                // 150 high in row 0 starts at y = 50.
                var top = ((r + 1) * rowHeight) - canvas.Height;
                for (var y = 0; y < canvas.Height; y++)
                {
                    for (var x = 0; x < canvas.Width; x++)
                    {
                        var p = canvas.GetPixel(x, y);
                        var i = (((top + y) * width) + left + x) * 4;
                        rgba[i] = Blend(p.R, p.A, rgba[i]);
                        rgba[i + 1] = Blend(p.G, p.A, rgba[i + 1]);
                        rgba[i + 2] = Blend(p.B, p.A, rgba[i + 2]);
                    }
                }

                left += canvas.Width;
            }
        }

        PngWriter.Write(path, width, height, rgba);
    }

    /// <summary>
    /// Adding 127 before the division rounds to nearest. Colour 100 at alpha 128 over 238 gives
    /// (12800 + 30226 + 127) / 255 = 169; alpha 255 returns the colour and alpha 0 the backdrop.
    /// </summary>
    private static byte Blend(byte colour, byte alpha, byte back) => (byte)(((colour * alpha) + (back * (255 - alpha)) + 127) / 255);
}
