/*
 * Compares the play field's registered art with a hand-written table of paths, sizes, pivots and
 * scales, then renders the pictures to check their pixels. Expected is the central table: the size
 * and pivot theory uses its full rows, while Paths and the folder test take only its first column.
 * A sprite that is added, renamed or resized therefore needs its row changed there. Size and name
 * checks read an atlas built without pixels; picture checks render recipes directly from the
 * registry.
 */
using Kelbrin.Content;
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Tests.Content.Art;

/// <summary>The play field's pictures are registered under the names the main screen loads, at sizes and pivots
/// that fit the field, and each one draws a picture that stays inside its canvas.</summary>
public class PlayArtTests
{
    private static readonly ArtRegistry s_art = GameContent.CreateArt();
    /// <summary>
    /// Static fields initialise in the order they are written, so this must stay below s_art, which
    /// it reads.
    /// </summary>
    private static readonly Atlas s_headless = AtlasBuilder.Build(s_art, new AtlasOptions { DrawPixels = false });

    /// <summary>
    /// Each name yields two sprites, a fairy and its shot, so a new element here expects two new
    /// pictures.
    /// </summary>
    private static readonly string[] s_elements = ["fire", "water", "earth", "forest", "ice", "snow", "wind", "dark", "light"];

    private static readonly string[] s_jewels =
        ["stone", "aquamarine", "crystal", "ruby", "sapphire", "emerald", "diamond", "angel"];

    private static readonly string[] s_pickups =
        ["herb", "meat", "potion", "crystal", "coin", "jackpot", "helper_super", "helper_team", "egg"];

    /// <summary>Every play-field sprite: path, size in pixels, pivot and pixels per unit.</summary>
    public static TheoryData<string, int, int, float, float, float> Expected()
    {
        // The rows add up to 76 sprites: 24 targets, 9 pickups, 2 flying herbs, 2 helpers, 18
        // fairy pictures, 8 jewels, 4 items, the cooldown and 8 effects.
        var data = new TheoryData<string, int, int, float, float, float>();
        (int W, int H)[] stones = [(180, 156), (203, 176), (225, 195), (248, 215), (270, 234)];
        // The sizes are 225 by 195 scaled by 0.8, 0.9, 1, 1.1 and 1.2 with halves rounded up, so
        // 202.5 becomes 203. The special target continues the series at 1.3.
        for (var look = 0; look < 4; look++)
        {
            for (var i = 0; i < stones.Length; i++)
            {
                data.Add($"Art/Play/target_{i}_{look}", stones[i].W, stones[i].H, 0.5f, 0.5f, 100f);
            }

            data.Add($"Art/Play/target_special_{look}", 293, 254, 0.5f, 0.5f, 100f);
        }

        foreach (var name in s_pickups)
        {
            // Size on the field is pixels divided by pixels per unit: 112 / 160 is 0.7 units.
            data.Add("Art/Play/pickup_" + name, 112, 112, 0.5f, 0.5f, 160f);
        }

        data.Add("Art/Play/flying_herb", 128, 128, 0.5f, 0.5f, 100f);
        data.Add("Art/Play/flying_herb_ring", 128, 128, 0.5f, 0.5f, 100f);
        // The pivot sits 0.0625 * 192 = 12 pixels above the bottom edge, unlike the centred pivots
        // of the other sprites.
        data.Add("Art/Play/helper_super", 224, 192, 0.5f, 0.0625f, 150f);
        data.Add("Art/Play/helper_team", 224, 192, 0.5f, 0.0625f, 150f);
        foreach (var element in s_elements)
        {
            data.Add("Art/Play/fairy_" + element, 96, 96, 0.5f, 0.5f, 120f);
            data.Add("Art/Play/fairy_shot_" + element, 64, 40, 0.5f, 0.5f, 120f);
        }

        foreach (var jewel in s_jewels)
        {
            data.Add("Art/Play/jewel_" + jewel, 96, 96, 0.5f, 0.5f, 100f);
        }

        foreach (var item in new[] { "potion_blue", "potion_green", "potion_gold", "herb_gold" })
        {
            data.Add("Art/Play/item_" + item, 96, 96, 0.5f, 0.5f, 100f);
        }

        data.Add("Art/Play/item_cooldown", 112, 112, 0.5f, 0.5f, 100f);

        foreach (var (name, width, height) in new[]
        {
            ("ring", 96, 96), ("streak", 96, 24), ("flame", 48, 72), ("star", 64, 64), ("flash", 128, 128), ("marker", 64, 64),
            ("dust", 64, 64), ("chip", 40, 40),
        })
        {
            data.Add("Art/Play/fx_" + name, width, height, 0.5f, 0.5f, 100f);
        }

        return data;
    }

    public static TheoryData<string> Paths()
    {
        var data = new TheoryData<string>();
        foreach (var row in Expected())
        {
            data.Add((string)row[0]);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Expected))]
    public void Each_play_sprite_is_registered_with_its_size_and_pivot(string path, int width, int height, float pivotX,
        float pivotY, float pixelsPerUnit)
    {
        var sprite = s_headless.GetSprite(path);

        Assert.NotNull(sprite);
        Assert.Equal((width, height), (sprite.rect.Width, sprite.rect.Height));
        Assert.Equal(pivotX, sprite.pivot.x, 3);
        Assert.Equal(pivotY, sprite.pivot.y, 3);
        Assert.Equal(pixelsPerUnit, sprite.pixelsPerUnit, 3);
        // The sprite name is the last path segment, so "Art/Play/fx_ring" must give "fx_ring".
        Assert.Equal(path[(path.LastIndexOf('/') + 1)..], sprite.name);
    }

    [Fact]
    public void The_play_folder_holds_exactly_the_expected_sprites()
    {
        // Both sides are sorted, so registration order is free, but a missing, extra or doubled
        // path fails.
        var expected = Expected().Cast<object[]>().Select(r => (string)r[0]).Order(StringComparer.Ordinal).ToArray();
        var registered = s_art.ListFolder("Art/Play").Select(e => e.Path).Order(StringComparer.Ordinal).ToArray();

        Assert.Equal(expected, registered);
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void Each_play_sprite_draws_a_picture_inside_its_canvas(string path)
    {
        Assert.True(s_art.TryGet(path, out var entry));
        // Rendered from the recipe, because the shared atlas holds no pixels.
        var canvas = entry.Sprites[0].Render();
        var (covered, edge) = (0f, 0);
        for (var y = 0; y < canvas.Height; y++)
        {
            for (var x = 0; x < canvas.Width; x++)
            {
                var a = canvas.GetPixel(x, y).A;
                covered += a / 255f;
                if (x == 0 || y == 0 || x == canvas.Width - 1 || y == canvas.Height - 1)
                {
                    edge = Math.Max(edge, a);
                }
            }
        }

        Assert.True(edge <= 16, $"{path} is cut off at its canvas edge (alpha {edge})");
        // The limit scales with the canvas: the 40 by 40 chip has 1600 pixels and needs more than
        // 240 fully covered ones.
        Assert.True(covered > canvas.Width * canvas.Height * 0.15f, $"{path} is nearly empty");
    }

    [Fact]
    public void The_looks_of_one_target_differ_and_the_targets_grow_with_their_index()
    {
        var looks = Enumerable.Range(0, 4).Select(look => Render($"Art/Play/target_2_{look}").ToRgba()).ToArray();
        for (var a = 0; a < looks.Length; a++)
        {
            // Starting at a + 1 compares each pair once, six pairs for four looks, and never a
            // picture with itself.
            for (var b = a + 1; b < looks.Length; b++)
            {
                Assert.False(looks[a].AsSpan().SequenceEqual(looks[b]), $"looks {a} and {b} of target 2 are the same picture");
            }
        }

        var areas = Enumerable.Range(0, 5).Select(i => Coverage(Render($"Art/Play/target_{i}_0")))
            .Append(Coverage(Render("Art/Play/target_special_0"))).ToArray();
        // Comparing the list with its sorted copy requires that coverage never drops from target 0
        // to 4 and on to the special one; equal neighbours would pass.
        Assert.Equal(areas.Order(), areas);
    }

    private static Canvas Render(string path)
    {
        Assert.True(s_art.TryGet(path, out var entry));
        return entry.Sprites[0].Render();
    }

    /// <summary>
    /// Returns covered area in pixels, not a share of the canvas. A share would hide growth, since
    /// a larger target also has a larger canvas.
    /// </summary>
    private static float Coverage(Canvas canvas)
    {
        var sum = 0f;
        for (var y = 0; y < canvas.Height; y++)
        {
            for (var x = 0; x < canvas.Width; x++)
            {
                sum += canvas.GetPixel(x, y).A / 255f;
            }
        }

        return sum;
    }
}
