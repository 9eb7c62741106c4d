using System.Numerics;

namespace Kelbrin.Platform.Resources.Art;

/// <summary>
/// Draws every recipe of a registry (unless drawing is switched off) and packs the sprites onto texture pages, once at
/// start-up. Placement depends only on the sprites' sizes and the registry's paths, so a headless build gives the same
/// pages and rectangles as a drawn one.
/// </summary>
public static class AtlasBuilder
{
    public static Atlas Build(ArtRegistry registry, AtlasOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(registry);
        var o = options ?? new AtlasOptions();
        Check(o);

        var items = new List<Item>();
        foreach (var entry in registry.Entries)
        {
            for (var i = 0; i < entry.Sprites.Count; i++)
            {
                items.Add(new Item(items.Count, entry.Path, entry.Sprites[i]));
            }
        }

        var placements = Pack(items, o);
        var pages = new List<AtlasPage>();
        for (var p = 0; p < placements.PageExtents.Count; p++)
        {
            var (usedW, usedH) = placements.PageExtents[p];
            var w = Math.Min(o.PageSize, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(usedW, 1)));
            var h = Math.Min(o.PageSize, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(usedH, 1)));
            pages.Add(new AtlasPage(p, w, h, o.DrawPixels ? new byte[w * h * 4] : null));
        }

        if (o.DrawPixels)
        {
            // Each sprite draws on its own canvas and writes only its own cell, so the pages come out the same
            // whatever order the sprites are drawn in.
            void DrawOne(Item item)
            {
                var (page, rect) = placements.Rects[item.Index];
                var pixels = pages[page].Pixels!;
                item.Recipe.Render().CopyRowsTo(pixels, pages[page].Width * 4, rect.X, rect.Y);
                ExtrudeEdges(pixels, pages[page].Width, rect, o.Extrude);
            }

            if (o.DrawInParallel)
            {
                Parallel.ForEach(items, DrawOne);
            }
            else
            {
                items.ForEach(DrawOne);
            }
        }

        var sprites = new Sprite[items.Count];
        foreach (var item in items)
        {
            var (page, rect) = placements.Rects[item.Index];
            var r = item.Recipe;
            sprites[item.Index] = new Sprite(r.Name, page, rect, r.Pivot, r.PixelsPerUnit);
        }

        var byPath = new Dictionary<string, Sprite[]>(StringComparer.Ordinal);
        foreach (var group in items.GroupBy(i => i.Path, StringComparer.Ordinal))
        {
            byPath[group.Key] = group.Select(i => sprites[i.Index]).ToArray();
        }

        return new Atlas(pages, byPath, sprites);
    }

    private static void Check(AtlasOptions o)
    {
        if (o.PageSize is < 16 or > 16384)
        {
            throw new ArgumentOutOfRangeException(nameof(o), o.PageSize, "The page size must be 16 … 16384 pixels.");
        }

        if (o.Padding < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(o), o.Padding, "The padding must be zero or more.");
        }

        if (o.Extrude < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(o), o.Extrude, "The extrusion must be zero or more.");
        }
    }

    private static Placements Pack(List<Item> items, AtlasOptions o)
    {
        // Tallest first packs tightest on a skyline; the registry order breaks ties so the layout is reproducible.
        var order = items
            .OrderByDescending(i => i.Recipe.Height)
            .ThenByDescending(i => i.Recipe.Width)
            .ThenBy(i => i.Index)
            .ToArray();

        // Each cell is the sprite, its extruded border and the padding after it; the padding may hang past the
        // page's right and bottom edges, as nothing follows it there.
        var packers = new List<SkylinePacker>();
        var extents = new List<(int W, int H)>();
        var rects = new (int Page, PixelRect Rect)[items.Count];
        var virtualSize = o.PageSize + o.Padding;
        foreach (var item in order)
        {
            var cellW = item.Recipe.Width + (2 * o.Extrude) + o.Padding;
            var cellH = item.Recipe.Height + (2 * o.Extrude) + o.Padding;
            if (cellW > virtualSize || cellH > virtualSize)
            {
                throw new InvalidOperationException(
                    $"The sprite \"{item.Recipe.Name}\" at \"{item.Path}\" ({item.Recipe.Width}x{item.Recipe.Height}) " +
                    $"does not fit on a {o.PageSize} px atlas page.");
            }

            var page = -1;
            int x = 0, y = 0;
            for (var p = 0; p < packers.Count && page < 0; p++)
            {
                if (packers[p].TryPlace(cellW, cellH, out x, out y))
                {
                    page = p;
                }
            }

            if (page < 0)
            {
                packers.Add(new SkylinePacker(virtualSize, virtualSize));
                extents.Add((0, 0));
                page = packers.Count - 1;
                packers[page].TryPlace(cellW, cellH, out x, out y);
            }

            var rect = new PixelRect(x + o.Extrude, y + o.Extrude, item.Recipe.Width, item.Recipe.Height);
            rects[item.Index] = (page, rect);
            var (w, h) = extents[page];
            extents[page] = (Math.Max(w, rect.Right + o.Extrude), Math.Max(h, rect.Bottom + o.Extrude));
        }

        return new Placements(rects, extents);
    }

    // Repeats the outermost rows and columns of the sprite into its border (corners included).
    private static void ExtrudeEdges(byte[] pixels, int pageWidth, PixelRect r, int extrude)
    {
        if (extrude == 0)
        {
            return;
        }

        var stride = pageWidth * 4;
        for (var y = r.Y; y < r.Bottom; y++)
        {
            var row = y * stride;
            var left = row + (r.X * 4);
            var right = row + ((r.Right - 1) * 4);
            for (var e = 1; e <= extrude; e++)
            {
                Array.Copy(pixels, left, pixels, left - (e * 4), 4);
                Array.Copy(pixels, right, pixels, right + (e * 4), 4);
            }
        }

        var rowBytes = (r.Width + (2 * extrude)) * 4;
        var start = (r.X - extrude) * 4;
        for (var e = 1; e <= extrude; e++)
        {
            Array.Copy(pixels, (r.Y * stride) + start, pixels, ((r.Y - e) * stride) + start, rowBytes);
            Array.Copy(pixels, ((r.Bottom - 1) * stride) + start, pixels, ((r.Bottom - 1 + e) * stride) + start, rowBytes);
        }
    }

    private readonly record struct Item(int Index, string Path, SpriteRecipe Recipe);

    private sealed record Placements((int Page, PixelRect Rect)[] Rects, List<(int W, int H)> PageExtents);
}
