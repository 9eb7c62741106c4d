/*
 * Checks the icon sheets at three depths: registered paths and sprite names, rendered pixels, and
 * the sprite arrays that a booted world ends up holding. The catalogue, drawing and preview tests
 * share one lazily built registry filled from the game's tables. The parameter test instead
 * registers invented species in registries of its own, and the two boot tests go through
 * GameContent.Install followed by Boot on a StoreWorld. CatalogueSheets is the single list of
 * expected sheets: it feeds both the per-sheet theory and the exact-list test, so adding or
 * resizing a sheet means editing it.
 */
using System.Diagnostics;
using System.Globalization;
using Kelbrin.Content;
using Kelbrin.Content.Art;
using Kelbrin.Platform.Resources.Art;
using Kelbrin.State;
using Kelbrin.Tests.Collection;
using Xunit.Abstractions;

namespace Kelbrin.Tests.Content.Art;

/// <summary>The icon sheets drawn from the game's tables: every sheet the catalogue loads, at its count and in sheet
/// order; icons that stay inside their cells; and a boot with the game's content that fills the whole catalogue.</summary>
[Collection(GameCollection.Name)]
public sealed class IconSheetTests(ITestOutputHelper output)
{
    /// <summary>
    /// Built on first access and then shared, so the tables are read once. The theory data below
    /// uses only literals, so listing the test cases does not touch the tables.
    /// </summary>
    private static readonly Lazy<ArtRegistry> s_registry = new(() =>
    {
        var r = new ArtRegistry();
        IconSheets.Register(r, Path.Combine(GameContent.Folder, "tables"));
        return r;
    });

    public static TheoryData<string, int> CatalogueSheets()
    {
        var data = new TheoryData<string, int>();
        foreach (var stem in new[] { "Icon/BookIcon/bookopen", "Icon/BookIcon/bookclosed", "Icon/DinoFace_Icon/DinoFace" })
        {
            // Eight sheets of 25 give 200 icons per stem, so icon n sits on sheet n / 25 at index
            // n % 25.
            for (var k = 0; k < 8; k++)
            {
                data.Add(stem + k.ToString(CultureInfo.InvariantCulture), 25);
            }
        }

        data.Add("Icon/EggIcon/nestEggs0", 36);
        data.Add("Icon/EggIcon/nestEggs1", 1);
        data.Add("Icon/TypeIcon/TypeIcon", 9);
        return data;
    }

    [Theory]
    [MemberData(nameof(CatalogueSheets))]
    public void Every_sheet_the_catalogue_loads_exists_with_its_count_in_sheet_order(string path, int count)
    {
        // Only names and order are compared, so the atlas is built without drawing.
        var atlas = AtlasBuilder.Build(s_registry.Value, new AtlasOptions { DrawPixels = false });

        var stem = path[(path.LastIndexOf('/') + 1)..];
        // The order is numeric, with _2 before _10; sprites sorted as text would fail here even
        // with the right count.
        Assert.Equal(Enumerable.Range(0, count).Select(i => stem + "_" + i.ToString(CultureInfo.InvariantCulture)),
            atlas.GetSprites(path).Select(s => s.name));
    }

    [Fact]
    public void The_sheets_are_exactly_the_catalogue_sheets()
    {
        // Only the expected side is sorted, so this also requires Entries to come out in ordinal
        // path order.
        Assert.Equal(CatalogueSheets().Select(r => (string)r[0]).Order(StringComparer.Ordinal),
            s_registry.Value.Entries.Select(e => e.Path));
    }

    public static TheoryData<string, int> SampledIcons()
    {
        // One species per stage and feature from the first and last sheets, every egg class and every type.
        var data = new TheoryData<string, int>();
        foreach (var stem in new[] { "Icon/BookIcon/bookopen", "Icon/BookIcon/bookclosed", "Icon/DinoFace_Icon/DinoFace" })
        {
            // The pair (7, 24) is the last icon of the last sheet, number 7 * 25 + 24 = 199.
            foreach (var (sheet, i) in new[] { (0, 0), (0, 2), (0, 9), (0, 17), (7, 24) })
            {
                data.Add(stem + sheet.ToString(CultureInfo.InvariantCulture), i);
            }
        }

        foreach (var i in new[] { 0, 3, 4, 9, 35 })
        {
            data.Add("Icon/EggIcon/nestEggs0", i);
        }

        data.Add("Icon/EggIcon/nestEggs1", 0);
        for (var t = 0; t < 9; t++)
        {
            data.Add("Icon/TypeIcon/TypeIcon", t);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(SampledIcons))]
    public void Icons_draw_a_picture_that_stays_inside_the_cell(string path, int index)
    {
        Assert.True(s_registry.Value.TryGet(path, out var entry));
        var canvas = entry.Sprites[index].Render();

        // Alpha is summed as fractions of a full pixel, so two half-transparent pixels count as
        // one covered pixel.
        var covered = 0f;
        var borderMax = 0;
        for (var y = 0; y < canvas.Height; y++)
        {
            for (var x = 0; x < canvas.Width; x++)
            {
                var a = canvas.GetPixel(x, y).A;
                covered += a / 255f;
                // Only the outermost ring of pixels counts as the border. Its strongest alpha is
                // kept rather than an average, so one cut-off pixel is enough to fail.
                if (x == 0 || y == 0 || x == canvas.Width - 1 || y == canvas.Height - 1)
                {
                    borderMax = Math.Max(borderMax, a);
                }
            }
        }

        Assert.True(borderMax <= 16, $"{path}[{index}] touches its cell edge (alpha {borderMax})");
        // The picture must cover more than 30 percent of its cell, which catches a recipe that
        // draws little or nothing and would pass the border check trivially.
        Assert.True(covered > canvas.Width * canvas.Height * 0.3f, $"{path}[{index}] is nearly empty");
    }

    [Fact]
    public void Open_icons_follow_the_species_colour_and_closed_icons_hide_it()
    {
        var species = IconSheets.LoadSpecies(Path.Combine(GameContent.Folder, "tables", "Dinos_spec.csv"),
            Path.Combine(GameContent.Folder, "tables", "DinoStringCustomiz.csv"));
        var red = species[5].Look.MainColor;
        // Guards the premise: if the tables gave species 0 and 5 the same colour, the checks below
        // would say nothing about species colour.
        Assert.NotEqual(species[0].Look.MainColor, red);

        // Species 5 and 6 (a red line) against 0 (green): the open icons differ, the closed ones share the silhouette
        // model and show no species colour at all.
        Assert.True(s_registry.Value.TryGet("Icon/BookIcon/bookclosed0", out var closed));
        var dark = closed.Sprites[5].Render();
        // Turns a running index into a position row by row: at width 100, index 205 is x 5, y 2.
        var cells = Enumerable.Range(0, dark.Width * dark.Height).Select(i => dark.GetPixel(i % dark.Width, i / dark.Width));
        Assert.DoesNotContain(cells, p => p.A == 255 && p.R > 150 && p.G < 90 && p.B < 90);

        Assert.True(s_registry.Value.TryGet("Icon/BookIcon/bookopen0", out var open));
        var shown = open.Sprites[5].Render();
        var pixels = Enumerable.Range(0, shown.Width * shown.Height).Select(i => shown.GetPixel(i % shown.Width, i / shown.Width));
        // This is the same test for opaque red that the closed icon had to fail. Finding it here
        // shows that the thresholds do match this species' colour, so its absence above means
        // something.
        Assert.Contains(pixels, p => p.A == 255 && p.R > 150 && p.G < 90 && p.B < 90);
    }

    [Fact]
    public void A_boot_with_the_game_content_fills_the_whole_catalogue()
    {
        using var w = new StoreWorld(static () => new GameObject("Species").AddComponent<Z_SpeciesManager>());
        // The content has to be installed before Boot, since the arrays checked below are read
        // straight after it. Sprites still get their names without pixels.
        GameContent.Install(w.Host.World, drawPixels: false);
        w.Boot();

        var m = Z_SpeciesManager.instance!;
        Assert.DoesNotContain(w.Host.Log.Lines, l => l.StartsWith("Icon sheet", StringComparison.Ordinal));
        Assert.All(m.BookIcon_open.Concat(m.BookIcon_closed).Concat(m.DinoFaceIcon).Concat(m.EggSprites)
            .Concat(m.TypeIconSprite), Assert.NotNull);
        // Spot checks that sheets are joined in order: slot 199 is 7 * 25 + 24, slot 75 is 3 * 25
        // + 0, and egg 36 is the first one after the 36 of nestEggs0.
        Assert.Equal(("bookopen7_24", "DinoFace3_0", "nestEggs1_0", "TypeIcon_8"),
            (m.BookIcon_open[199]!.name, m.DinoFaceIcon[75]!.name, m.EggSprites[36]!.name, m.TypeIconSprite[8]!.name));
    }

    // The colours and elements come from the tables, which the program's code does not cover: the atlas cache must
    // see them in the recipes' parameters, or an edited table would keep showing the old icons.
    [Fact]
    public void Icons_and_eggs_carry_the_table_values_they_are_drawn_from()
    {
        // Every species starts with the same colour, so the two edits below are the only
        // differences between the lists.
        var species = Enumerable.Range(0, IconSheets.SpeciesCount)
            .Select(n => IconSpecies.For(n, new Color(0.2f, 0.4f, 0.6f), n % 9)).ToArray();
        var recoloured = species.ToArray();
        // Species 5 changes colour only; its element stays 5 % 9 = 5.
        recoloured[5] = IconSpecies.For(5, new Color(0.9f, 0.1f, 0.1f), 5 % 9);
        // Species 7 keeps its colour and changes element only, from 7 % 9 = 7 to 3, so each table
        // value is shown to reach the parameters by itself.
        recoloured[7] = IconSpecies.For(7, new Color(0.2f, 0.4f, 0.6f), 3);

        // Registers the list in a fresh registry and flattens it to one "path/name=parameters"
        // string per sprite, without rendering.
        string[] Parameters(IconSpecies[] list)
        {
            var r = new ArtRegistry();
            IconSheets.Register(r, list);
            return r.Entries.SelectMany(e => e.Sprites.Select(s => e.Path + "/" + s.Name + "=" + s.Parameters)).ToArray();
        }

        var before = Parameters(species);
        var after = Parameters(recoloured);
        // Zip pairs by position, which works because both registrations list their sprites in the
        // same order. The cut at the first '=' leaves only the path and name.
        var changed = before.Zip(after).Where(p => p.First != p.Second).Select(p => p.First[..p.First.IndexOf('=')]).ToArray();
        Assert.Equal(
            [
                "Icon/BookIcon/bookclosed0/bookclosed0_5", "Icon/BookIcon/bookclosed0/bookclosed0_7",
                "Icon/BookIcon/bookopen0/bookopen0_5", "Icon/BookIcon/bookopen0/bookopen0_7",
                "Icon/DinoFace_Icon/DinoFace0/DinoFace0_5", "Icon/DinoFace_Icon/DinoFace0/DinoFace0_7",
                "Icon/EggIcon/nestEggs0/nestEggs0_1",
            ],
            changed.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_headless_install_never_creates_the_art_cache()
    {
        // The random name makes sure the folder does not exist beforehand, and Path.Combine only
        // forms the string, so a folder found at the end was made by the install or the boot.
        var folder = Path.Combine(Path.GetTempPath(), "kelbrin-art-cache-" + Guid.NewGuid().ToString("N"));
        using var w = new StoreWorld(static () => new GameObject("Species").AddComponent<Z_SpeciesManager>());
        GameContent.Install(w.Host.World, drawPixels: false, folder);
        w.Boot();
        Assert.False(Directory.Exists(folder));
    }

    /// <summary>Set KELBRIN_ART_PREVIEW to a file path (e.g. /tmp/icons.png) to get the icon atlas as pictures and
    /// its build time on the test output.</summary>
    [Fact]
    public void The_icon_atlas_builds_with_pixels_and_previews_on_request()
    {
        var target = Environment.GetEnvironmentVariable("KELBRIN_ART_PREVIEW");
        if (string.IsNullOrEmpty(target))
        {
            // Without the variable the test passes without drawing anything, which keeps normal
            // runs fast.
            return;
        }

        var clock = Stopwatch.StartNew();
        // The clock is already running when the registry is fetched, so if this test is the first
        // to use it, the time includes reading the tables.
        var atlas = AtlasBuilder.Build(s_registry.Value, new AtlasOptions { DrawPixels = true, DrawInParallel = true });
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{s_registry.Value.Entries.Sum(e => e.Sprites.Count)} icons on {atlas.Pages.Count} pages in {clock.ElapsedMilliseconds} ms"));
        Assert.All(AtlasPreview.Write(atlas, target), f => Assert.True(File.Exists(f)));
    }
}
