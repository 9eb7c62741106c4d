using System.Diagnostics;
using System.Globalization;
using Kelbrin.Content.Art;
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Bench.Art;

/// <summary>Times the start-up art work: drawing every sample recipe and packing the atlas, drawn and headless.</summary>
public static class ArtBench
{
    public static void Run()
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
