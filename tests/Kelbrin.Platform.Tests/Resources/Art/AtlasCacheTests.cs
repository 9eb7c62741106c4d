/*
 * Checks that drawn atlas pages are stored as files and read back in later builds, and that a
 * stale or damaged file is never shown. A test typically builds an atlas to fill its own temporary
 * folder, changes the recipes or the files, and builds again with a new cache object on that
 * folder. Three things then tell what happened: how many recipes ran, which pixels came out and
 * what was logged. The draw counter restarts with each cached build, while the log gathers lines
 * over the whole test.
 */
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Platform.Tests.Resources.Art;

public sealed class AtlasCacheTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so each has a folder of its own. It
    /// is not created here, which lets a test check that the cache leaves it uncreated.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kelbrin-atlas-" + Guid.NewGuid().ToString("N"));
    private readonly LogRecorder _log = new();
    private int _draws;

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    // One 60 px sprite a 64 px page, so each sprite has a page (and a file) of its own; a sprite's colour comes from
    // its parameters, as a table-driven recipe's would.
    private ArtRegistry Sprites(params string[] shades)
    {
        var registry = new ArtRegistry();
        for (var i = 0; i < shades.Length; i++)
        {
            var shade = float.Parse(shades[i], System.Globalization.CultureInfo.InvariantCulture);
            registry.Add($"Art/s{i}", new SpriteRecipe($"s{i}", 60, 60, c =>
            {
                // Pages can be drawn on several threads, so the count has to be atomic.
                Interlocked.Increment(ref _draws);
                c.Clear(new Color(shade, 0.5f, 1f - shade));
            })
            { Parameters = shades[i] });
        }

        return registry;
    }

    /// <summary>
    /// Starts the count afresh and waits for the whole atlas, so that _draws and the folder's files
    /// are final when a test looks at them.
    /// </summary>
    private Atlas Build(ArtRegistry registry, string? folder = null)
    {
        _draws = 0;
        var atlas = AtlasBuilder.Build(registry, new AtlasOptions
        {
            PageSize = 64,
            Cache = new AtlasCache(folder ?? _folder, _log),
        });
        Assert.True(atlas.Completion.Wait(TimeSpan.FromSeconds(30)));
        return atlas;
    }

    private static byte[][] PixelsOf(Atlas atlas) => atlas.Pages.Select(p => p.Pixels!).ToArray();

    [Fact]
    public void A_second_build_reads_every_page_back_without_drawing()
    {
        var first = Build(Sprites("0.1", "0.5", "0.9"));
        Assert.Equal(3, _draws);
        Assert.Equal(3, Directory.GetFiles(_folder, "page-*.rgba").Length);

        var second = Build(Sprites("0.1", "0.5", "0.9"));
        Assert.Equal(0, _draws);
        Assert.Equal(PixelsOf(first), PixelsOf(second));
        // Reading from the cache is the normal case and logs nothing, as does the first build that
        // finds no files.
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_changed_recipe_redraws_its_page_and_only_that_one()
    {
        Build(Sprites("0.1", "0.5", "0.9"));
        var changed = Build(Sprites("0.1", "0.6", "0.9"));
        Assert.Equal(1, _draws);

        // A reference drawn without a cache. It runs the same counting recipes, so _draws must be
        // checked before it.
        var fresh = AtlasBuilder.Build(Sprites("0.1", "0.6", "0.9"), new AtlasOptions { PageSize = 64 });
        Assert.Equal(PixelsOf(fresh), PixelsOf(changed));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Renamed_resized_or_moved_sprites_are_not_taken_from_a_stale_page()
    {
        Build(Sprites("0.1", "0.5"));

        var renamed = new ArtRegistry();
        // This sprite has another path and no parameters, and draws black, so the old shade would
        // reveal a page wrongly taken from the cache.
        renamed.Add("Art/other", new SpriteRecipe("s0", 60, 60, c => c.Clear(Color.black)));
        renamed.Add("Art/s1", new SpriteRecipe("s1", 60, 60, c => c.Clear(Color.black)) { Parameters = "0.5" });
        var atlas = Build(renamed);
        var black = AtlasBuilder.Build(renamed, new AtlasOptions { PageSize = 64 });
        // Only the first page is compared. The second sprite keeps its path, size and parameters,
        // so its page may be read back in the old colour although its recipe now draws black.
        Assert.Equal(PixelsOf(black)[0], PixelsOf(atlas)[0]);

        // Same path and parameters, another size: another rectangle, so another page.
        var resized = new ArtRegistry();
        resized.Add("Art/s0", new SpriteRecipe("s0", 50, 60, c => c.Clear(Color.black)) { Parameters = "0.1" });
        var small = Build(resized);
        Assert.Equal(PixelsOf(AtlasBuilder.Build(resized, new AtlasOptions { PageSize = 64 })), PixelsOf(small));
    }

    [Fact]
    public void Pages_past_the_end_of_a_smaller_atlas_are_removed()
    {
        Build(Sprites("0.1", "0.5", "0.9"));
        Build(Sprites("0.1"));
        // Lists the folder without a pattern, so leftovers of any other name would fail the test
        // too.
        Assert.Equal(["page-0.rgba"], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    /// <summary>
    /// The offsets follow the layout of the page file and must be adjusted along with it. The cases
    /// cover changes of length in both directions as well as changed bytes in a file of the right
    /// length.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "empty", _ => [] },
        { "cut short", b => b[..(b.Length - 7)] },
        { "one pixel byte flipped", b => Flip(b, b.Length - 20) },
        { "header garbled", b => Flip(b, 2) },
        { "stored length wrong", b => Flip(b, 20 + 32) },
        { "size wrong", b => Flip(b, 12) },
        { "bytes appended", b => [.. b, 1, 2, 3] },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_page_is_drawn_again_logged_once_and_replaced(string what, Func<byte[], byte[]> damage)
    {
        var good = PixelsOf(Build(Sprites("0.1", "0.5", "0.9")));
        // The middle page stays intact, so exactly two drawings are expected: damage to one file
        // must not make the others be redrawn.
        foreach (var page in new[] { 0, 2 })
        {
            var path = Path.Combine(_folder, $"page-{page}.rgba");
            File.WriteAllBytes(path, damage(File.ReadAllBytes(path)));
        }

        var redrawn = Build(Sprites("0.1", "0.5", "0.9"));
        Assert.Equal(2, _draws);
        Assert.Equal(good, PixelsOf(redrawn));
        // Two damaged pages in one build still give a single line.
        var line = Assert.Single(_log.Lines);
        Assert.Contains("damaged", line, StringComparison.Ordinal);

        // A third build without any drawing proves that the second wrote good files over the
        // damaged ones, and the log stays at one line.
        Build(Sprites("0.1", "0.5", "0.9"));
        Assert.True(_draws == 0, $"{what}: the damaged files were not replaced");
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void A_cache_that_cannot_be_written_only_costs_drawing_and_says_so_once()
    {
        Directory.CreateDirectory(_folder);
        var blocked = Path.Combine(_folder, "not-a-folder");
        // A file at the path meant for the folder makes creating that folder fail.
        File.WriteAllText(blocked, "a file where the cache folder should be");

        var atlas = Build(Sprites("0.1", "0.5"), blocked);
        Assert.Equal(2, _draws);
        Assert.Equal(PixelsOf(AtlasBuilder.Build(Sprites("0.1", "0.5"), new AtlasOptions { PageSize = 64 })), PixelsOf(atlas));
        // Both pages fail to be stored, yet one line is logged and the atlas is complete.
        Assert.Contains("could not be written", Assert.Single(_log.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_headless_atlas_never_touches_the_cache()
    {
        var atlas = AtlasBuilder.Build(Sprites("0.1"), new AtlasOptions { DrawPixels = false, Cache = new AtlasCache(_folder, _log) });
        await atlas.Completion;
        Assert.False(Directory.Exists(_folder));
        Assert.Equal(0, _draws);
    }

    [Fact]
    public async Task A_page_wanted_before_its_turn_is_drawn_by_the_thread_that_wants_it()
    {
        // Holds the first page's recipe, so that page cannot become ready until the test allows
        // it.
        using var gate = new ManualResetEventSlim(false);
        var registry = new ArtRegistry();
        registry.Add("Art/a", new SpriteRecipe("a", 60, 60, c =>
        {
            // The limit frees the drawing thread if the test fails before it opens the gate.
            gate.Wait(TimeSpan.FromSeconds(30));
            c.Clear(Color.red);
        }));
        registry.Add("Art/b", new SpriteRecipe("b", 60, 60, c => c.Clear(Color.blue)));

        var atlas = AtlasBuilder.Start(registry, new AtlasOptions { PageSize = 64 });
        Assert.False(atlas.Pages[0].IsReady);
        var blue = atlas.Pages[1].Pixels!;
        // Looks at the pixel at (20, 20), well inside the 60 pixel sprite: its bytes start at 4 ×
        // (20 × 64 + 20) = 5200.
        Assert.Equal([0, 0, 255, 255], blue[(4 * ((20 * 64) + 20))..][..4]);
        // The first page is still not ready, so reading the second did not wait for it.
        Assert.False(atlas.Pages[0].IsReady);

        gate.Set();
        // Reading a page that is being drawn waits for it; the red byte is then 255.
        Assert.Equal(255, atlas.Pages[0].Pixels![(4 * ((20 * 64) + 20))]);
        await atlas.Completion.WaitAsync(TimeSpan.FromSeconds(30));
    }

    [Fact]
    public async Task A_failing_recipe_fails_where_its_page_is_read()
    {
        var registry = new ArtRegistry();
        registry.Add("Art/bad", new SpriteRecipe("bad", 8, 8, _ => throw new InvalidOperationException("broken recipe")));
        var atlas = AtlasBuilder.Start(registry, new AtlasOptions { Cache = new AtlasCache(_folder, _log) });
        // The recipe's exception may arrive wrapped in another, so any type is accepted and the
        // whole text is searched.
        var e = Assert.ThrowsAny<Exception>(() => atlas.Pages[0].Pixels);
        Assert.Contains("broken recipe", e.ToString(), StringComparison.Ordinal);
        // Completion must end without an exception even though a page failed; the failure belongs
        // to whoever reads that page.
        await atlas.Completion.WaitAsync(TimeSpan.FromSeconds(30));
        // A page that could not be drawn must not leave a file behind for the next build.
        Assert.Empty(Directory.Exists(_folder) ? Directory.GetFiles(_folder) : []);
    }

    /// <summary>
    /// A relative, missing or empty XDG_CACHE_HOME falls back to .cache under the home folder.
    /// </summary>
    [Theory]
    [InlineData("/xdg", "/home/p", "/xdg/Kelbrin/atlas")]
    [InlineData("relative/xdg", "/home/p", "/home/p/.cache/Kelbrin/atlas")]
    [InlineData(null, "/home/p", "/home/p/.cache/Kelbrin/atlas")]
    [InlineData("", "/home/p", "/home/p/.cache/Kelbrin/atlas")]
    public void The_default_folder_follows_the_cache_home(string? xdg, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = xdg, ["HOME"] = home };
        // Variables are looked up through a function, so the test need not change the environment
        // of the process.
        Assert.Equal(expected, AtlasCache.DefaultFolder(name => env.GetValueOrDefault(name)));
    }

    [Fact]
    public void The_code_key_covers_the_drawing_assemblies_and_what_they_use()
    {
        var kitOnly = AtlasCacheKey.Code([]);
        var withTests = AtlasCacheKey.Code([typeof(AtlasCacheTests).Assembly]);
        Assert.NotEqual(kitOnly, withTests);
        // Naming the drawing library's own assembly changes nothing, since the key already covers
        // it.
        Assert.Equal(withTests, AtlasCacheKey.Code([typeof(AtlasCacheTests).Assembly, typeof(Canvas).Assembly]));
    }

    /// <summary>
    /// Works on a copy, and XOR with a non-zero value changes whatever byte is there, so the damage
    /// always takes effect.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = bytes.ToArray();
        copy[at] ^= 0x5A;
        return copy;
    }
}
