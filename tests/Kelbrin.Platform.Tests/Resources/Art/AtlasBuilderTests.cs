/*
 * Checks how registered sprite recipes are packed onto atlas pages and drawn there. Most tests
 * fill a registry, often through a generator of repeatable pseudo-random sizes, build an atlas and
 * then examine sprite rectangles, page sizes and page numbers. Layout is tested with drawing
 * switched off, which keeps those tests quick and shows that placement does not depend on pixels.
 * Others let the recipes draw, to check copied and extruded pixels, or start the atlas in the
 * background and control when its remaining pages may be made.
 */
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Platform.Tests.Resources.Art;

public class AtlasBuilderTests
{
    // Sizes from a fixed sequence: a realistic mix of large and small, wide and tall sprites.
    private static ArtRegistry Mixed(int count, int maxSide, Action? onDraw = null)
    {
        var registry = new ArtRegistry();
        // A fixed seed gives the same sizes on each call, so separately built registries can be
        // compared. The sequence relies on uint multiplication wrapping on overflow.
        uint s = 12345;
        for (var i = 0; i < count; i++)
        {
            s = (s * 1103515245) + 12345;
            // The shift drops the lowest bits, which repeat after short periods in this kind of
            // generator. The result is a side from 1 to maxSide, never zero.
            var w = 1 + (int)((s >> 8) % (uint)maxSide);
            s = (s * 1103515245) + 12345;
            var h = 1 + (int)((s >> 8) % (uint)maxSide);
            registry.Add($"Art/s{i:D3}", new SpriteRecipe($"s{i:D3}", w, h, c =>
            {
                // Runs when the recipe is drawn, not when it is registered, so a counter passed
                // here counts drawings.
                onDraw?.Invoke();
                c.Clear(new Color(1f, 0f, 0f));
            }));
        }

        return registry;
    }

    /// <summary>
    /// Each row is page size, padding and extrusion. The 256 row without either lets sprites touch,
    /// and 300 is a page size that is not a power of two.
    /// </summary>
    public static TheoryData<int, int, int> Layouts => new()
    {
        { 2048, 2, 1 },
        { 256, 2, 1 },
        { 256, 0, 0 },
        { 300, 3, 2 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Sprites_never_overlap_keep_their_padding_and_stay_inside_their_page(int pageSize, int padding, int extrude)
    {
        var atlas = AtlasBuilder.Build(Mixed(120, 90), new AtlasOptions
        {
            PageSize = pageSize, Padding = padding, Extrude = extrude, DrawPixels = false,
        });

        var sprites = atlas.Sprites;
        Assert.Equal(120, sprites.Count);
        foreach (var s in sprites)
        {
            var page = atlas.Pages[s.texturePage];
            // The extruded border belongs to the sprite's cell, so it must fit on the page as
            // well: with an extrusion of 2 a rectangle cannot start before x = 2.
            var cell = s.rect.Inflate(extrude);
            Assert.True(cell.X >= 0 && cell.Y >= 0 && cell.Right <= page.Width && cell.Bottom <= page.Height, $"{s.name} {cell}");
            // A page may be smaller than the requested size, but not larger.
            Assert.True(page.Width <= pageSize && page.Height <= pageSize);
        }

        // Compares each pair once; sprites on different pages cannot collide and are skipped.
        for (var i = 0; i < sprites.Count; i++)
        {
            for (var j = i + 1; j < sprites.Count; j++)
            {
                if (sprites[i].texturePage != sprites[j].texturePage)
                {
                    continue;
                }

                // Padding is added to one side of the pair only, because it is the gap between two
                // cells and is not needed twice. Two neighbours are thus at least 2 × extrude +
                // padding apart, which is 7 pixels for the last layout.
                var a = sprites[i].rect.Inflate(extrude + padding);
                var b = sprites[j].rect.Inflate(extrude);
                Assert.False(a.Intersects(b), $"{sprites[i].name} {sprites[i].rect} and {sprites[j].name} {sprites[j].rect}");
            }
        }
    }

    [Fact]
    public void Sprites_that_do_not_fit_one_page_spill_onto_more_pages()
    {
        var atlas = AtlasBuilder.Build(Mixed(60, 60), new AtlasOptions { PageSize = 128, DrawPixels = false });

        Assert.True(atlas.Pages.Count > 1);
        // A sprite's texturePage is used as an index into Pages, so the ids must run from 0
        // without gaps and in list order.
        Assert.Equal(Enumerable.Range(0, atlas.Pages.Count), atlas.Pages.Select(p => p.Id));
        Assert.All(atlas.Sprites, s => Assert.InRange(s.texturePage, 0, atlas.Pages.Count - 1));
    }

    [Fact]
    public void The_first_screens_sprites_have_the_first_page_to_themselves()
    {
        var first = new[] { "Art/s007", "Art/s031", "Art/s052" };
        var atlas = AtlasBuilder.Build(Mixed(60, 60), new AtlasOptions { PageSize = 128, DrawPixels = false, FirstPaths = first });

        Assert.All(first, path => Assert.Equal(0, atlas.GetSprite(path)!.texturePage));
        // The count on page 0 equals the number of requested paths, so no other sprite was used to
        // fill the space left there.
        Assert.Equal(first.Length, atlas.Sprites.Count(s => s.texturePage == 0));
        Assert.True(atlas.Pages.Count > 2);
    }

    [Fact]
    public async Task The_other_pages_wait_for_the_first_frame_unless_someone_asks_for_one()
    {
        // Stands for the first frame; the background work is held until this task completes.
        var firstFrame = new TaskCompletionSource();
        // MaxHold is far longer than the test runs, so the hold ends through firstFrame and not by
        // running out.
        var atlas = AtlasBuilder.Start(Mixed(60, 60), new AtlasOptions
        {
            PageSize = 128,
            FirstPaths = ["Art/s007"],
            DrawRestAfter = firstFrame.Task,
            MaxHold = TimeSpan.FromMinutes(5),
        });

        Assert.NotNull(atlas.Pages[0].Pixels);
        // Gives background work time to start too early. A slow machine cannot make the checks
        // after it fail, since the pages are held anyway.
        await Task.Delay(200);
        Assert.False(atlas.Completion.IsCompleted);
        Assert.False(atlas.Pages[^1].IsReady);

        // A page wanted during the hold is made by the thread that wants it.
        Assert.NotNull(atlas.Pages[1].Pixels);

        firstFrame.SetResult();
        // The time limit turns a hold that is never released into a failure instead of a hang.
        await atlas.Completion.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.All(atlas.Pages, p => Assert.True(p.IsReady));
    }

    [Fact]
    public void The_layout_is_the_same_every_time_and_the_same_headless_as_drawn()
    {
        var draws = 0;
        // A plain increment is enough here, as no recipe may run; the drawn build below counts
        // with Interlocked because its recipes can run on several threads.
        var headless = AtlasBuilder.Build(Mixed(40, 70, () => draws++), new AtlasOptions { DrawPixels = false });
        Assert.Equal(0, draws);
        Assert.All(headless.Pages, p => Assert.Null(p.Pixels));

        var drawn = AtlasBuilder.Build(Mixed(40, 70, () => Interlocked.Increment(ref draws)));
        var again = AtlasBuilder.Build(Mixed(40, 70), new AtlasOptions { DrawInParallel = false });
        // One drawing for each of the 40 sprites; the third build has no callback and adds
        // nothing.
        Assert.Equal(40, draws);

        // Tuples compare by value, so equality covers name, page, rectangle and the order of the
        // sprites.
        static object Layout(Atlas a) => a.Sprites.Select(s => (s.name, s.texturePage, s.rect)).ToArray();
        Assert.Equal(Layout(headless), Layout(drawn));
        Assert.Equal(Layout(drawn), Layout(again));
        Assert.Equal(headless.Pages.Select(p => (p.Width, p.Height)), drawn.Pages.Select(p => (p.Width, p.Height)));
        // Drawing in parallel and drawing one after another must give identical bytes.
        Assert.Equal(drawn.Pages[0].Pixels, again.Pages[0].Pixels);
    }

    [Fact]
    public void A_sprites_pixels_are_copied_to_its_rectangle_and_its_edges_extruded_into_the_padding()
    {
        var registry = new ArtRegistry();
        registry.Add("Art/bands", new SpriteRecipe("bands", 6, 4, c =>
        {
            // The left three columns are opaque green and the right three half-transparent blue,
            // so a copied border pixel tells which edge it came from.
            c.Fill(ShapePath.Rect(0f, 0f, 3f, 4f), new Color(0f, 1f, 0f));
            c.Fill(ShapePath.Rect(3f, 0f, 3f, 4f), new Color(0f, 0f, 1f, 0.5f));
        }));

        // A larger neighbour, so the page extends past the padding on every side of the bands.
        registry.Add("Art/big", new SpriteRecipe("big", 40, 40, _ => { }));
        var atlas = AtlasBuilder.Build(registry, new AtlasOptions { Padding = 2, Extrude = 1 });

        var s = atlas.GetSprite("Art/bands")!;
        var page = atlas.Pages[s.texturePage];
        Rgba32 At(int x, int y)
        {
            // Pixels are stored row by row from the top, four bytes each in the order red, green,
            // blue, alpha.
            var i = ((y * page.Width) + x) * 4;
            return new Rgba32(page.Pixels![i], page.Pixels[i + 1], page.Pixels[i + 2], page.Pixels[i + 3]);
        }

        var green = new Rgba32(0, 255, 0, 255);
        // Half alpha is 127.5 and is rounded up to 128.
        var blue = new Rgba32(0, 0, 255, 128);
        var r = s.rect;
        Assert.Equal(green, At(r.X, r.Y));
        Assert.Equal(blue, At(r.Right - 1, r.Bottom - 1));
        Assert.Equal(green, At(r.X - 1, r.Y + 2));
        // Corners are filled too, each from the nearest corner pixel of the sprite.
        Assert.Equal(green, At(r.X - 1, r.Y - 1));
        Assert.Equal(blue, At(r.Right, r.Y + 1));
        Assert.Equal(blue, At(r.Right, r.Bottom));
        Assert.Equal(green, At(r.X + 1, r.Bottom));
        // Extrusion is one pixel wide, so the second pixel outside the rectangle stays fully
        // transparent.
        Assert.Equal(default, At(r.Right + 1, r.Y));
        Assert.Equal(default, At(r.X, r.Bottom + 1));
    }

    [Fact]
    public void Sprites_carry_their_recipe_pivot_scale_and_world_size_and_sheets_keep_their_order()
    {
        var registry = new ArtRegistry();
        registry.Add("Art/dino", new SpriteRecipe("dino", 200, 150, _ => { }, new Vector2(0.5f, 0.1f), 50f));
        registry.Add("Icon/book", SpriteSheetRecipe.Cells("book", 5, 16, 16 + 0, (_, _) => { }));
        var atlas = AtlasBuilder.Build(registry, new AtlasOptions { DrawPixels = false });

        var dino = atlas.GetSprite("Art/dino")!;
        Assert.Equal("dino", dino.name);
        Assert.Equal(new Vector2(0.5f, 0.1f), dino.pivot);
        Assert.Equal(50f, dino.pixelsPerUnit);
        // World size is pixels divided by pixels per unit: 200 / 50 = 4 and 150 / 50 = 3.
        Assert.Equal(new Vector2(4f, 3f), dino.size);
        Assert.Equal((200, 150), (dino.rect.Width, dino.rect.Height));

        Assert.Equal(["book_0", "book_1", "book_2", "book_3", "book_4"], atlas.GetSprites("Icon/book").Select(s => s.name));
        // Asking for a single sprite by a sheet's path gives its first cell; an unknown path gives
        // null, or an empty list, and does not throw.
        Assert.Equal("book_0", atlas.GetSprite("Icon/book")!.name);
        Assert.Null(atlas.GetSprite("Art/none"));
        Assert.Empty(atlas.GetSprites("Art/none"));
    }

    [Fact]
    public void A_sprite_larger_than_a_page_is_reported_by_name()
    {
        var registry = new ArtRegistry();
        registry.Add("Art/huge", new SpriteRecipe("huge", 300, 10, _ => { }));

        var e = Assert.Throws<InvalidOperationException>(() =>
            AtlasBuilder.Build(registry, new AtlasOptions { PageSize = 256, DrawPixels = false }));
        Assert.Contains("huge", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_sprite_exactly_as_large_as_the_page_fits_without_extrusion()
    {
        var registry = new ArtRegistry();
        registry.Add("Art/full", new SpriteRecipe("full", 64, 64, _ => { }));

        // Extrusion must be 0 here, as even a border of one pixel would need 66 pixels on a page
        // of 64.
        var atlas = AtlasBuilder.Build(registry, new AtlasOptions { PageSize = 64, Extrude = 0, DrawPixels = false });

        Assert.Equal(new PixelRect(0, 0, 64, 64), atlas.GetSprite("Art/full")!.rect);
        Assert.Equal((64, 64), (atlas.Pages[0].Width, atlas.Pages[0].Height));
    }

    [Fact]
    public void A_sprite_can_be_made_by_hand_for_tests_and_tools()
    {
        var s = new Sprite("x", 0, new PixelRect(2, 3, 10, 20), new Vector2(0.5f, 0f), 10f);
        Assert.Equal(new Vector2(1f, 2f), s.size);
        Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite("x", 0, new PixelRect(0, 0, 0, 5), Vector2.zero, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite("x", -1, new PixelRect(0, 0, 1, 1), Vector2.zero, 1f));
    }
}
