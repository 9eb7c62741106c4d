/*
 * Pins down the rules for describing art before it is drawn: recipe defaults and limits, sheet
 * naming and order, and how a registry stores and lists entries by path. Recipes and sheets are
 * built first, then added to an ArtRegistry under slash-separated paths and found again through
 * ListFolder or TryGet. Invalid arguments are expected to throw when the object is constructed or
 * added, not later at drawing time.
 */
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Platform.Tests.Resources.Art;

public class RecipeTests
{
    /// <summary>
    /// The draw callback does nothing, so tests using this depend only on name and size. Size
    /// errors surface from this call, without Render.
    /// </summary>
    private static SpriteRecipe Blank(string name, int w = 4, int h = 4) => new(name, w, h, _ => { });

    [Fact]
    public void A_recipe_defaults_to_a_centre_pivot_and_100_pixels_per_unit()
    {
        var r = Blank("coin", 96, 48);

        Assert.Equal(new Vector2(0.5f, 0.5f), r.Pivot);
        Assert.Equal(100f, r.PixelsPerUnit);
        var canvas = r.Render();
        Assert.Equal((96, 48), (canvas.Width, canvas.Height));
    }

    [Fact]
    public void A_sheet_of_cells_names_its_sprites_in_sheet_order_and_draws_each_with_its_index()
    {
        var drawn = new List<int>();
        // The callback records its cell index, which shows that drawing waits for Render: 25 cells
        // are made, yet only 12 and 3 are recorded, in call order.
        var sheet = SpriteSheetRecipe.Cells("bookopen0", 25, 8, 8, (_, i) => drawn.Add(i));

        Assert.Equal(Enumerable.Range(0, 25).Select(i => $"bookopen0_{i}"), sheet.Sprites.Select(s => s.Name));
        sheet.Sprites[12].Render();
        sheet.Sprites[3].Render();
        Assert.Equal([12, 3], drawn);
    }

    [Fact]
    public void A_sheet_keeps_the_order_it_was_given_and_refuses_repeated_names()
    {
        var sheet = new SpriteSheetRecipe("mix", [Blank("b"), Blank("a"), Blank("c")]);
        Assert.Equal(["b", "a", "c"], sheet.Sprites.Select(s => s.Name));

        Assert.Throws<ArgumentException>(() => new SpriteSheetRecipe("dup", [Blank("a"), Blank("a")]));
        Assert.Throws<ArgumentException>(() => new SpriteSheetRecipe("empty", []));
    }

    [Fact]
    public void A_folder_lists_its_own_entries_in_ordinal_order_of_names()
    {
        var registry = new ArtRegistry();
        foreach (var path in new[] { "Icon/b", "Icon/12.b", "Icon/B", "Icon/12.a", "Icon/Sub/x", "Iconic/y", "top" })
        {
            registry.Add(path, Blank(path));
        }

        registry.Add("Icon/sheet", new SpriteSheetRecipe("sheet", [Blank("sheet_0"), Blank("sheet_1")]));

        var names = registry.ListFolder("Icon").Select(e => e.Name).ToArray();
        // Ordinal order puts digits before capitals and capitals before small letters, so "B"
        // precedes "b". "Icon/Sub/x" is left out because it lies deeper, and "Iconic/y" because
        // sharing leading letters does not make it a child.
        Assert.Equal(["12.a", "12.b", "B", "b", "sheet"], names);
        Assert.Equal(names, registry.ListFolder("Icon/").Select(e => e.Name));
        Assert.Equal(["x"], registry.ListFolder("Icon/Sub").Select(e => e.Name));
        // The empty string names the root here, although Add refuses it as a path; only "top" has
        // no folder.
        Assert.Equal(["top"], registry.ListFolder("").Select(e => e.Name));

        Assert.True(registry.TryGet("Icon/sheet", out var sheet));
        Assert.True(sheet.IsSheet);
        Assert.Equal(["sheet_0", "sheet_1"], sheet.Sprites.Select(s => s.Name));
        // Lookup respects case, which is also why "Icon/b" and "Icon/B" can coexist.
        Assert.False(registry.TryGet("icon/b", out _));
    }

    [Theory]
    [InlineData("")]
    [InlineData("/Art/coin")]
    [InlineData("Art/coin/")]
    [InlineData("Art//coin")]
    public void Malformed_paths_are_refused(string path)
    {
        // ThrowsAny also accepts exceptions derived from ArgumentException, so the exact subtype
        // is left open.
        Assert.ThrowsAny<ArgumentException>(() => new ArtRegistry().Add(path, Blank("x")));
    }

    [Fact]
    public void A_path_can_be_registered_once()
    {
        var registry = new ArtRegistry();
        registry.Add("Art/coin", Blank("coin"));
        Assert.Throws<ArgumentException>(() => registry.Add("Art/coin", Blank("coin")));
    }

    [Fact]
    public void Recipes_refuse_empty_sizes_and_non_positive_scales()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Blank("a", 0, 4));
        Assert.Throws<ArgumentOutOfRangeException>(() => Blank("a", 4, -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => new SpriteRecipe("a", 4, 4, _ => { }, null, 0f));
        // NaN fails every ordered comparison, so a check written only as "below 0 or above 1"
        // would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => new SpriteRecipe("a", 4, 4, _ => { }, new Vector2(float.NaN, 0f)));
    }
}
