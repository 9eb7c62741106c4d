using System.Diagnostics;
using System.Globalization;
using Kelbrin.Content;
using Kelbrin.Content.Art;
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Bench.Art;

/// <summary>Times the start-up art work: drawing every sample recipe and packing the atlas, drawn and headless; then
/// the whole game's atlas and a registry of several thousand sprites standing in for the finished game, drawn cold and
/// read back from the art cache warm.</summary>
public static class ArtBench
{
    /// <summary>How many copies of the game's recipes the stand-in for the finished game holds.</summary>
    private const int ScaledCopies = 7;

    public static void Run()
    {
        RunSamples();
        var game = GameContent.CreateArt();
        RunCached("game", game);
        RunCached("scaled", Scaled(game, ScaledCopies));
    }

    private static void RunSamples()
    {
        var registry = new ArtRegistry();
        SampleArt.Register(registry);
        var spriteCount = registry.Entries.Sum(e => e.Sprites.Count);

        var cold = Stopwatch.StartNew();
        var atlas = AtlasBuilder.Build(registry);
        cold.Stop();

        var drawn = Median(7, () => AtlasBuilder.Build(registry));
        var oneThread = Median(5, () => AtlasBuilder.Build(registry, new AtlasOptions { DrawInParallel = false }));
        var headless = Median(51, () => AtlasBuilder.Build(registry, new AtlasOptions { DrawPixels = false }));

        var page = atlas.Pages[0];
        var used = atlas.Sprites.Sum(s => (long)s.rect.Width * s.rect.Height);
        var coverage = 100.0 * used / ((long)page.Width * page.Height);
        Print($"art: {spriteCount} sample sprites on {atlas.Pages.Count} page(s), first {page.Width}x{page.Height}, {coverage:F1}% covered");
        Print($"art: build atlas drawn    first {cold.Elapsed.TotalMilliseconds:F1} ms (cold), median {drawn:F1} ms, one thread {oneThread:F1} ms");
        Print($"art: build atlas headless median {headless:F3} ms (sizes and pivots only)");

        // Where the drawing time goes, by top-level folder of the recipe paths.
        foreach (var group in registry.Entries.GroupBy(e => Group(e.Path)).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            var recipes = group.SelectMany(e => e.Sprites).ToArray();
            var ms = Median(5, () =>
            {
                foreach (var r in recipes)
                {
                    r.Render();
                }
            });
            Print($"art:   draw {group.Key,-12} {recipes.Length,3} sprites {ms,8:F2} ms ({ms / recipes.Length:F2} ms each)");
        }

        var png = Median(3, () => PngWriter.Encode(page.Width, page.Height, page.Pixels!));
        Print($"art: encode page 0 as PNG (preview only) median {png:F1} ms");
    }

    // Cold: an empty cache, every page drawn, the drawn pages written. Warm: the same registry again, every page read
    // back and checked. "First page" is how long a frame that needs page 0 at once waits after the atlas starts.
    private static void RunCached(string name, ArtRegistry registry)
    {
        var folder = Directory.CreateTempSubdirectory("kelbrin-art-bench-");
        try
        {
            var cache = new AtlasCache(folder.FullName);
            var options = new AtlasOptions { Cache = cache };
            var sprites = registry.Entries.Sum(e => e.Sprites.Count);
            var cold = new List<(double First, double All, double Written)>();
            var warm = new List<(double First, double All, double Written)>();
            Atlas? atlas = null;
            for (var run = 0; run < 3; run++)
            {
                foreach (var file in folder.GetFiles())
                {
                    file.Delete();
                }

                cold.Add(Time(registry, options, out atlas));
                for (var again = 0; again < 3; again++)
                {
                    warm.Add(Time(registry, options, out _));
                }
            }

            var bytes = folder.GetFiles().Sum(f => f.Length);
            Print($"art: {name}: {sprites} sprites on {atlas!.Pages.Count} page(s), cache {bytes / 1048576.0:F0} MiB");
            Print($"art: {name} cold: first page {cold[0].First,6:F0} ms, all pages {cold[0].All,6:F0} ms, written {cold[0].Written,6:F0} ms (first in the process); median of 3: {Median(cold, c => c.First),6:F0} / {Median(cold, c => c.All),6:F0} / {Median(cold, c => c.Written),6:F0} ms");
            Print($"art: {name} warm: first page {Median(warm, w => w.First),6:F1} ms, all pages {Median(warm, w => w.All),6:F1} ms (median of {warm.Count})");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static (double First, double All, double Written) Time(ArtRegistry registry, AtlasOptions options, out Atlas atlas)
    {
        var sw = Stopwatch.StartNew();
        atlas = AtlasBuilder.Start(registry, options);
        _ = atlas.Pages[0].Pixels;
        var first = sw.Elapsed.TotalMilliseconds;
        foreach (var page in atlas.Pages)
        {
            _ = page.Pixels;
        }

        var all = sw.Elapsed.TotalMilliseconds;
        atlas.Completion.Wait();
        return (first, all, sw.Elapsed.TotalMilliseconds);
    }

    // The game's recipes again under other folders: as many sprites to draw and place as a much larger game.
    private static ArtRegistry Scaled(ArtRegistry game, int copies)
    {
        var scaled = new ArtRegistry();
        for (var copy = 0; copy < copies; copy++)
        {
            var prefix = string.Create(CultureInfo.InvariantCulture, $"Copy{copy}/");
            foreach (var entry in game.Entries)
            {
                if (entry.IsSheet)
                {
                    scaled.Add(prefix + entry.Path, new SpriteSheetRecipe(entry.Name, entry.Sprites));
                }
                else
                {
                    scaled.Add(prefix + entry.Path, entry.Sprites[0]);
                }
            }
        }

        return scaled;
    }

    private static double Median<T>(List<T> runs, Func<T, double> figure)
    {
        var sorted = runs.Select(figure).Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    private static string Group(string path)
    {
        var parts = path.Split('/');
        return parts.Length > 2 ? parts[0] + "/" + parts[1] : path;
    }

    private static double Median(int runs, Action action)
    {
        var times = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            var sw = Stopwatch.StartNew();
            action();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }

        Array.Sort(times);
        return times[runs / 2];
    }

    private static void Print(FormattableString line) => Console.WriteLine(line.ToString(CultureInfo.InvariantCulture));
}
