using System.Numerics;

namespace Kelbrin.Platform.Resources.Art;

/// <summary>
/// Draws every recipe of a registry (unless drawing is switched off) and packs the sprites onto texture pages, once at
/// start-up. Placement depends only on the sprites' sizes and the registry's paths, so a headless build gives the same
/// pages and rectangles as a drawn one. With an <see cref="AtlasOptions.Cache"/>, pages drawn by an earlier run of the
/// same code and recipes are read back instead of drawn, and newly drawn pages are written there.
/// </summary>
public static class AtlasBuilder
{
    [ThreadStatic]
    private static bool t_inBackground;

    // Left free by the background: the thread that opens the window and builds the first scene, and one for the
    // runtime's own work. Without a cap the thread pool grows past the cores and slows everything, that thread most.
    private static readonly int BackgroundThreads = Math.Max(1, Environment.ProcessorCount - 2);

    /// <summary>Builds the atlas and waits until every page has its pixels.</summary>
    public static Atlas Build(ArtRegistry registry, AtlasOptions? options = null)
    {
        var atlas = Start(registry, options);
        foreach (var page in atlas.Pages)
        {
            _ = page.Pixels;
        }

        return atlas;
    }

    /// <summary>
    /// Packs the sprites and returns at once, while the pages get their pixels in the background, one page after
    /// another in page order. Sprites, rectangles and page sizes are final on return; a page whose pixels are wanted
    /// before its turn (<see cref="AtlasPage.Pixels"/>) is made by the thread that wants it. The background work keeps
    /// the process alive until the pages are made and cached, so that a short run still leaves a full cache.
    /// </summary>
    public static Atlas Start(ArtRegistry registry, AtlasOptions? options = null)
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
        var sizes = placements.PageExtents
            .Select(e => (
                W: Math.Min(o.PageSize, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(e.W, 1))),
                H: Math.Min(o.PageSize, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(e.H, 1)))))
            .ToArray();

        var sprites = new Sprite[items.Count];
        foreach (var item in items)
        {
            var (page, rect) = placements.Rects[item.Index];
            var r = item.Recipe;
            sprites[item.Index] = new Sprite(r.Name, page, rect, r.Pivot, r.PixelsPerUnit, r.Border);
        }

        var byPath = new Dictionary<string, Sprite[]>(StringComparer.Ordinal);
        foreach (var group in items.GroupBy(i => i.Path, StringComparer.Ordinal))
        {
            byPath[group.Key] = group.Select(i => sprites[i.Index]).ToArray();
        }

        if (!o.DrawPixels)
        {
            var blank = sizes.Select((s, p) => new AtlasPage(p, s.W, s.H, null)).ToArray();
            return new Atlas(blank, byPath, sprites, Task.CompletedTask);
        }

        var onPage = items.GroupBy(i => placements.Rects[i.Index].Page).OrderBy(g => g.Key).Select(g => g.ToArray()).ToArray();
        // Keys are worked out when first wanted, off the caller's thread unless it asks for a page itself.
        var codeKey = new Lazy<byte[]>(() => AtlasCacheKey.Code(items.Select(i => i.Recipe.DrawnBy).Distinct()));
        var pages = new AtlasPage[sizes.Length];
        var keys = new Lazy<byte[]>[sizes.Length];
        var drawn = new bool[sizes.Length];
        var missing = new bool[sizes.Length];
        for (var p = 0; p < pages.Length; p++)
        {
            var page = p;
            var (w, h) = sizes[p];
            keys[p] = new Lazy<byte[]>(() => AtlasCacheKey.Page(codeKey.Value, w, h, o.Extrude,
                onPage[page].Select(i => (i.Path, i.Recipe, placements.Rects[i.Index].Rect))));
            pages[p] = new AtlasPage(p, w, h, new AtlasPageWork(() =>
            {
                if (o.Cache is { } cache && !Volatile.Read(ref missing[page]) && cache.TryLoad(page, keys[page].Value, w, h) is { } cached)
                {
                    return cached;
                }

                var pixels = Draw(onPage[page], w, h, placements, o);
                drawn[page] = true;
                return pixels;
            }));
        }

        var finished = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var background = new Thread(() => Finish(pages, keys, drawn, missing, o, placements.FirstPages, finished))
        {
            IsBackground = false,
            Name = "Atlas pages",
        };
        background.Start();
        return new Atlas(pages, byPath, sprites, finished.Task);
    }

    // Reads every cached page at once (reading is cheap next to drawing), then draws the pages nobody has asked for
    // yet one after another, so that each comes as early as it can, then writes the drawn ones to the cache.
    private static void Finish(AtlasPage[] pages, Lazy<byte[]>[] keys, bool[] drawn, bool[] missing, AtlasOptions o,
        int firstPages, TaskCompletionSource finished)
    {
        t_inBackground = true;
        var cache = o.Cache;
        try
        {
            if (cache is not null)
            {
                Parallel.ForEach(pages, new ParallelOptions { MaxDegreeOfParallelism = BackgroundThreads }, page =>
                {
                    if (page.Work!.IsClaimed)
                    {
                        return;
                    }

                    if (cache.TryLoad(page.Id, keys[page.Id].Value, page.Width, page.Height) is { } cached)
                    {
                        page.Work.TryComplete(cached);
                    }
                    else
                    {
                        Volatile.Write(ref missing[page.Id], true);
                    }
                });
            }

            for (var p = 0; p < firstPages && p < pages.Length; p++)
            {
                pages[p].Work!.TryMake();
            }

            // The first screen is drawn by now; the rest would only compete with the start for the processor.
            if (o.DrawRestAfter is { } hold && firstPages > 0)
            {
                _ = Task.WaitAny([hold], o.MaxHold);
            }

            foreach (var page in pages)
            {
                page.Work!.TryMake();
            }

            foreach (var page in pages)
            {
                page.Work!.WaitQuietly();
            }

            if (cache is not null)
            {
                Parallel.ForEach(pages.Where(p => drawn[p.Id] && p.Work!.Succeeded),
                    new ParallelOptions { MaxDegreeOfParallelism = BackgroundThreads }, page =>
                    cache.Save(page.Id, keys[page.Id].Value, page.Width, page.Height, page.Pixels!));
                cache.RemovePagesFrom(pages.Length);
            }

            finished.SetResult();
        }
        catch (Exception ex)
        {
            finished.SetException(ex);
        }
    }

    // Each sprite draws on its own canvas and writes only its own cell, so a page comes out the same whatever order
    // its sprites are drawn in.
    private static byte[] Draw(Item[] items, int width, int height, Placements placements, AtlasOptions o)
    {
        var pixels = new byte[width * height * 4];
        void DrawOne(Item item)
        {
            var rect = placements.Rects[item.Index].Rect;
            item.Recipe.Render().CopyRowsTo(pixels, width * 4, rect.X, rect.Y);
            ExtrudeEdges(pixels, width, rect, o.Extrude);
        }

        if (o.DrawInParallel)
        {
            // The background leaves cores to the thread that opens the window and builds the first scene; a page that
            // thread is waiting for gets them all.
            var threads = t_inBackground ? BackgroundThreads : Environment.ProcessorCount;
            Parallel.ForEach(items, new ParallelOptions { MaxDegreeOfParallelism = threads }, DrawOne);
        }
        else
        {
            Array.ForEach(items, DrawOne);
        }

        return pixels;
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
        // The first screen's sprites go first, on pages of their own. Within each group, tallest first packs
        // tightest on a skyline; the registry order breaks ties so the layout is reproducible.
        var first = new HashSet<string>(o.FirstPaths, StringComparer.Ordinal);
        var order = items
            .OrderByDescending(i => first.Contains(i.Path))
            .ThenByDescending(i => i.Recipe.Height)
            .ThenByDescending(i => i.Recipe.Width)
            .ThenBy(i => i.Index)
            .ToArray();
        var firstPages = first.Count == 0 ? 0 : -1;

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

            if (firstPages < 0 && !first.Contains(item.Path))
            {
                firstPages = packers.Count;
            }

            var page = -1;
            int x = 0, y = 0;
            for (var p = Math.Max(firstPages, 0); p < packers.Count && page < 0; p++)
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

        return new Placements(rects, extents, firstPages < 0 ? packers.Count : firstPages);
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

    /// <param name="FirstPages">How many pages the first screen's sprites have to themselves.</param>
    private sealed record Placements((int Page, PixelRect Rect)[] Rects, List<(int W, int H)> PageExtents, int FirstPages);
}
