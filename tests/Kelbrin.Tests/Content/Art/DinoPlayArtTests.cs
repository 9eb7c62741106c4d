/*
 * Checks the play dinosaurs from table to pixels: names and sizes in the atlas, variety between
 * lines, colours shared with the icons, growth from stage to stage, and errors for a broken look
 * table. Species, looks, registry and pixel measurements are static lazy values that build on one
 * another, so the costly drawing happens once and is shared by the tests. Species numbers run in
 * fives per egg line, with the first three in play, so n / 5 is the line and n % 5 the stage.
 */
using System.Globalization;
using Kelbrin.Content;
using Kelbrin.Content.Art;
using Kelbrin.Content.Tables;
using Kelbrin.Platform.Resources.Art;
using Xunit.Abstractions;

namespace Kelbrin.Tests.Content.Art;

/// <summary>The dinosaurs of the main screen: one sprite per species in play, feet on the pivot, inside their canvas,
/// each line its own build, feature and colour, each stage bigger and busier than the last, in the icons' colours.</summary>
public sealed class DinoPlayArtTests(ITestOutputHelper output)
{
    private static readonly string s_tables = Path.Combine(GameContent.Folder, "tables");

    private static readonly Lazy<IReadOnlyList<IconSpecies>> s_species = new(() => IconSheets.LoadSpecies(
        Path.Combine(s_tables, "Dinos_spec.csv"), Path.Combine(s_tables, "DinoStringCustomiz.csv")));

    /// <summary>
    /// Loading the looks needs the species list, so first use of this value also loads that one.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<DinoPlayLook>> s_looks =
        new(() => DinoPlayLooks.Load(Path.Combine(s_tables, "dino_looks.csv"), s_species.Value));

    /// <summary>
    /// Holds only the play dinosaurs, which lets the packing test count sprites without the rest of
    /// the game's art.
    /// </summary>
    private static readonly Lazy<ArtRegistry> s_registry = new(() =>
    {
        var r = new ArtRegistry();
        DinoPlayArt.Register(r, s_tables);
        return r;
    });

    // Each sprite drawn once for all the pixel checks: (opaque pixel count, visible height in pixels, touches edge).
    private static readonly Lazy<Dictionary<int, (int Covered, int Tall, bool TouchesEdge)>> s_drawn = new(() =>
        Species().ToDictionary(n => n, n => Measure(s_registry.Value.Entries.Single(e => e.Path == DinoPlayArt.PathOf(n)))));

    /// <summary>
    /// Yields 0, 1, 2, 5, 6, 7 and so on up to 140, 141, 142: 29 lines of three stages make 87
    /// species.
    /// </summary>
    private static IEnumerable<int> Species() =>
        Enumerable.Range(0, DinoPlayLooks.LineCount).SelectMany(line => Enumerable.Range(line * 5, 3));

    [Fact]
    public void Every_species_in_play_has_a_sprite_with_its_feet_on_the_pivot()
    {
        // Only sizes and pivots are checked here, so the pixels are not drawn.
        var atlas = AtlasBuilder.Build(GameContent.CreateArt(), new AtlasOptions { DrawPixels = false });

        var paths = Species().Select(DinoPlayArt.PathOf).ToList();
        Assert.Equal(87, paths.Count);
        // Compares whole sequences: nothing extra may sit under the folder, and the registry must
        // list its entries in ordinal order.
        Assert.Equal(paths.Order(StringComparer.Ordinal),
            GameContent.CreateArt().Entries.Select(e => e.Path).Where(p => p.StartsWith(DinoPlayArt.Folder, StringComparison.Ordinal)));
        foreach (var n in Species())
        {
            var sprite = atlas.GetSprite(DinoPlayArt.PathOf(n));
            Assert.NotNull(sprite);
            var stage = n % 5;
            var scale = DinoPlayArt.StageScale(stage);
            Assert.Equal((int)MathF.Ceiling(DinoPlayArt.CanvasWidth * scale), sprite.rect.Width);
            var build = s_looks.Value[n / 5].Build;
            // The canvas is cut at the top according to build and stage, so the height comes from
            // what remains below ModelTop, while the width depends on the scale alone.
            var modelHeight = DinoFrame.Height - DinoPlayArt.ModelTop(build, stage);
            Assert.Equal((int)MathF.Ceiling(modelHeight * scale), sprite.rect.Height);
            Assert.Equal(SpriteRecipe.DefaultPixelsPerUnit, sprite.pixelsPerUnit);

            // The pivot sits on the ground line, between the feet.
            Assert.Equal((DinoFrame.Height - DinoFrame.Ground) / modelHeight, sprite.pivot.y, 0.001f);
            // Sideways the pivot only has to lie near the middle, unlike the exact ground line
            // above.
            Assert.InRange(sprite.pivot.x, 0.3f, 0.7f);
        }

        Assert.Null(atlas.GetSprite(DinoPlayArt.PathOf(3)));
        Assert.Null(atlas.GetSprite(DinoPlayArt.PathOf(145)));
    }

    [Fact]
    public void Lines_differ_by_build_and_feature_and_by_colour()
    {
        var looks = s_looks.Value;
        // Row order must equal line number, because other tests index the looks by n / 5.
        Assert.Equal(Enumerable.Range(0, DinoPlayLooks.LineCount), looks.Select(l => l.Line));
        // A build or a feature may repeat, but not the same pair, so no two lines share both.
        Assert.Equal(looks.Count, looks.Select(l => (l.Build, l.Feature)).Distinct().Count());
        Assert.Equal(looks.Count, looks.Select(l => IconSpecies.ColourText(l.MainColor)).Distinct().Count());
        Assert.All(looks, l => Assert.NotEqual(l.Feature, l.Extra));

        // Every build and every feature is used, so the table shows the whole range of silhouettes.
        Assert.Equal(Enum.GetValues<DinoBuild>(), looks.Select(l => l.Build).Distinct().Order());
        Assert.Equal(Enum.GetValues<DinoTrait>(), looks.SelectMany(l => new[] { l.Feature, l.Extra }).Distinct().Order());
    }

    [Fact]
    public void Each_species_wears_the_colour_of_its_book_icon()
    {
        foreach (var n in Species())
        {
            var recipe = s_registry.Value.Entries.Single(e => e.Path == DinoPlayArt.PathOf(n)).Sprites[0];
            // The expected colour comes from the icons' species table, not from the look table, so
            // the two sources are held together. The semicolons around it make the match cover a
            // whole field of the recipe's parameters.
            var colour = IconSpecies.ColourText(s_species.Value[n].Look.MainColor);
            Assert.Contains(";" + colour + ";", recipe.Parameters, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Sprites_stay_inside_their_canvas_at_play_sizes()
    {
        foreach (var n in Species())
        {
            Assert.False(s_drawn.Value[n].TouchesEdge, $"species {n} touches its canvas edge");
        }

        // Heights in world units: a typical hatchling stands about 1.6 tall and a typical last stage about 2.6; low
        // builds (the armoured ones) stay lower and the long necks reach higher, within bounds.
        for (var stage = 0; stage < DinoPlayArt.StageCount; stage++)
        {
            // Sorted, so the first is the shortest, the last the tallest, and index 14 of 29 is
            // the true median.
            var heights = Enumerable.Range(0, DinoPlayLooks.LineCount)
                .Select(line => s_drawn.Value[(line * 5) + stage].Tall / SpriteRecipe.DefaultPixelsPerUnit).Order().ToList();
            output.WriteLine($"stage {stage}: {heights[0]:F2} … {heights[^1]:F2} units, median {heights[heights.Count / 2]:F2}");
            // The median must lie in the stage's range, while the extremes get more room: at stage
            // 0 the shortest may go down to 0.65 and the tallest up to 2.28.
            var (low, high) = stage switch { 0 => (1.3f, 1.9f), 1 => (1.75f, 2.45f), _ => (2.2f, 3f) };
            Assert.InRange(heights[heights.Count / 2], low, high);
            Assert.InRange(heights[0], low * 0.5f, high);
            Assert.InRange(heights[^1], low, high * 1.2f);
        }
    }

    [Fact]
    public void Each_stage_is_bigger_and_wears_more_than_the_last()
    {
        for (var line = 0; line < DinoPlayLooks.LineCount; line++)
        {
            var look = s_looks.Value[line];
            for (var stage = 1; stage < DinoPlayArt.StageCount; stage++)
            {
                var before = s_drawn.Value[(line * 5) + stage - 1];
                var after = s_drawn.Value[(line * 5) + stage];
                // Compares opaque area, so 10,000 pixels must grow to more than 14,000; a sprite
                // that only gets taller and thinner would fail.
                Assert.True(after.Covered > before.Covered * 1.4f, $"line {line} stage {stage} is not clearly bigger");
                Assert.True(after.Tall > before.Tall, $"line {line} stage {stage} is not taller");

                var was = DinoPlayArt.Traits(look, stage - 1);
                var now = DinoPlayArt.Traits(look, stage);
                // Either a new trait or a higher level on an existing one counts as wearing more.
                Assert.True(now.Count > was.Count || now.Sum(t => t.Level) > was.Sum(t => t.Level),
                    $"line {line} stage {stage} wears nothing more");
            }
        }
    }

    public static TheoryData<string, string> BrokenRows() => new()
    {
        { "line 0,Green,Blob,BackSpikes,Horns,FFF1B8,F4934A", "Blob" },
        { "line 0,Green,Biped,Antlers,Horns,FFF1B8,F4934A", "Antlers" },
        { "line 0,Green,Biped,BackSpikes,Horns,not-a-colour,F4934A", "not-a-colour" },
        { "line 0,Green,Biped,BackSpikes,99,FFF1B8,F4934A", "99" },
        { "line 7,Green,Biped,BackSpikes,Horns,FFF1B8,F4934A", "out of order" },
        { "drop 28", "29 egg lines" },
    };

    [Theory]
    [MemberData(nameof(BrokenRows))]
    public void A_broken_look_table_names_the_problem(string edit, string expected)
    {
        var lines = File.ReadAllLines(Path.Combine(s_tables, "dino_looks.csv")).ToList();
        if (edit.StartsWith("drop ", StringComparison.Ordinal))
        {
            // Index 0 is the header, so "drop 28" removes index 29, the last row, and leaves 28 of
            // the 29 lines.
            lines.RemoveAt(1 + int.Parse(edit[5..], CultureInfo.InvariantCulture));
        }
        else
        {
            lines[1] = edit[5..].Replace("line ", "", StringComparison.Ordinal);
        }

        // A fresh name for each case keeps runs from overwriting each other's file, and the real
        // table stays untouched.
        var path = Path.Combine(Path.GetTempPath(), "kelbrin-looks-" + Guid.NewGuid().ToString("N") + ".csv");
        File.WriteAllLines(path, lines);
        try
        {
            var e = Assert.Throws<CsvFormatException>(() => DinoPlayLooks.Load(path, s_species.Value));
            Assert.Contains(expected, e.Message, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>Set KELBRIN_DINO_PLAY_PREVIEW to a file path (e.g. /tmp/dinos.png) for the atlas pages and a contact
    /// sheet per six lines ("_lines0.png", …) with the three stages side by side.</summary>
    [Fact]
    public void The_play_dinosaurs_pack_onto_a_few_pages()
    {
        var atlas = AtlasBuilder.Build(s_registry.Value);
        // Widened to long before multiplying, so large pages cannot overflow an int.
        var bytes = atlas.Pages.Sum(p => (long)p.Width * p.Height * 4);
        output.WriteLine($"{atlas.Sprites.Count} sprites on {atlas.Pages.Count} page(s), {bytes / (1024.0 * 1024.0):F1} MiB");
        Assert.Equal(87, atlas.Sprites.Count);
        Assert.InRange(atlas.Pages.Count, 1, 4);

        var target = Environment.GetEnvironmentVariable("KELBRIN_DINO_PLAY_PREVIEW");
        if (!string.IsNullOrEmpty(target))
        {
            AtlasPreview.Write(atlas, target);
            for (var first = 0; first < DinoPlayLooks.LineCount; first += 6)
            {
                var file = Path.ChangeExtension(target, null) + "_lines" + (first / 6).ToString(CultureInfo.InvariantCulture) + ".png";
                DinoContactSheet.Write(file, s_registry.Value, Enumerable.Range(first, Math.Min(6, DinoPlayLooks.LineCount - first)));
            }
        }
    }

    /// <summary>
    /// Renders a sprite and scans it once for opaque area, height and contact with the canvas edge.
    /// The two alpha thresholds differ on purpose: anything above 16 counts as touching the edge,
    /// glows included, while only 250 and up counts as body.
    /// </summary>
    private static (int Covered, int Tall, bool TouchesEdge) Measure(ArtEntry entry)
    {
        var canvas = entry.Sprites[0].Render();
        // These start values let the first opaque pixel set both top and bottom.
        var (covered, top, bottom, edge) = (0, int.MaxValue, -1, false);
        for (var y = 0; y < canvas.Height; y++)
        {
            for (var x = 0; x < canvas.Width; x++)
            {
                var a = canvas.GetPixel(x, y).A;
                if (a > 16 && (x == 0 || y == 0 || x == canvas.Width - 1 || y == canvas.Height - 1))
                {
                    edge = true;
                }

                // The outline is opaque; glows and the shadow are not, so opaque pixels measure the dinosaur itself.
                if (a >= 250)
                {
                    covered++;
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y);
                }
            }
        }

        // Both rows are inclusive, hence the + 1: top 10 and bottom 169 give 160. With no opaque
        // pixel the result is negative, which fails the height checks.
        return (covered, bottom - top + 1, edge);
    }
}
