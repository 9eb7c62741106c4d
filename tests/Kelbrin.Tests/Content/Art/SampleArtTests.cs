using Kelbrin.Content.Art;
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Tests.Content.Art;

public class SampleArtTests
{
    private static readonly ArtRegistry s_registry = CreateRegistry();

    public static TheoryData<string, int> AllSprites()
    {
        var data = new TheoryData<string, int>();
        foreach (var entry in s_registry.Entries)
        {
            for (var i = 0; i < entry.Sprites.Count; i++)
            {
                data.Add(entry.Path, i);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllSprites))]
    public void Every_sample_draws_a_picture_that_fits_inside_its_canvas(string path, int index)
    {
        Assert.True(s_registry.TryGet(path, out var entry));
        var canvas = entry.Sprites[index].Render();

        var covered = 0f;
        var borderMax = 0;
        for (var y = 0; y < canvas.Height; y++)
        {
            for (var x = 0; x < canvas.Width; x++)
            {
                var a = canvas.GetPixel(x, y).A;
                covered += a / 255f;
                if (x == 0 || y == 0 || x == canvas.Width - 1 || y == canvas.Height - 1)
                {
                    borderMax = Math.Max(borderMax, a);
                }
            }
        }

        // Art cut off at the canvas edge shows as a hard straight border on screen; faint glows may reach it.
        Assert.True(borderMax <= 16, $"{path}[{index}] touches its canvas edge (alpha {borderMax})");
        Assert.True(covered > canvas.Width * canvas.Height * 0.2f, $"{path}[{index}] is nearly empty");
    }

    [Fact]
    public void Headless_the_samples_have_their_names_sizes_and_pivots_without_drawing()
    {
        var atlas = AtlasBuilder.Build(s_registry, new AtlasOptions { DrawPixels = false });

        Assert.All(atlas.Pages, p => Assert.Null(p.Pixels));
        Assert.Equal(["eggs_0", "eggs_1", "eggs_2", "eggs_3", "eggs_4", "eggs_5", "eggs_6", "eggs_7"],
            atlas.GetSprites("Art/eggs").Select(s => s.name));
        var coin = atlas.GetSprite("Art/coin")!;
        Assert.Equal((96, 96), (coin.rect.Width, coin.rect.Height));
        Assert.Equal(new Vector2(0.5f, 0.5f), coin.pivot);
        Assert.Equal(new Vector2(0.96f, 0.96f), coin.size);
        Assert.Equal(["button_disabled", "button_normal", "button_pressed", "gauge_back", "gauge_fill", "gauge_fill_white"],
            s_registry.ListFolder("Art/UI").Select(e => e.Name));
    }

    [Theory]
    [InlineData(0, 224, 192)]
    [InlineData(1, 280, 240)]
    [InlineData(2, 336, 288)]
    public void Dinosaur_stages_scale_the_sprite_and_stand_on_their_feet(int stage, int width, int height)
    {
        foreach (var (name, _) in SampleArt.DinoLines)
        {
            Assert.True(s_registry.TryGet($"Art/Dino/{name}_{stage}", out var entry));
            var r = entry.Sprites[0];
            Assert.Equal((width, height), (r.Width, r.Height));
            Assert.Equal(0.5f, r.Pivot.x);

            // The pivot is where the feet touch the ground, near the bottom edge.
            Assert.Equal(1f - (DinoArt.GroundY / DinoArt.BaseHeight), r.Pivot.y, 1e-6f);
        }
    }

    [Fact]
    public void A_dinosaur_stage_outside_the_three_is_refused()
    {
        var look = SampleArt.DinoLines[0].Look;
        Assert.Throws<ArgumentOutOfRangeException>(() => DinoArt.Recipe("x", look, 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => DinoArt.Recipe("x", look, -1));
    }

    [Fact]
    public void Seeded_pictures_repeat_for_a_seed_and_differ_between_seeds()
    {
        var a = TargetArt.Recipe("a", 5, 1f).Render().ToRgba();
        var again = TargetArt.Recipe("a", 5, 1f).Render().ToRgba();
        var other = TargetArt.Recipe("b", 6, 1f).Render().ToRgba();

        Assert.Equal(a, again);
        Assert.NotEqual(a, other);
    }

    // A large button is a sliced image of this picture: its middle bands are stretched, so every curve of the rounded
    // corners and the lip must lie inside the slice border, or the button looks stretched (blurred bulging corners).
    [Theory]
    [InlineData("Art/UI/button_normal")]
    [InlineData("Art/UI/button_pressed")]
    [InlineData("Art/UI/button_disabled")]
    public void Buttons_slice_so_that_their_stretched_bands_are_straight(string path)
    {
        Assert.True(s_registry.TryGet(path, out var entry));
        var recipe = entry.Sprites[0];
        var b = recipe.Border;
        Assert.False(b.IsEmpty, path + " has no slice border");
        var canvas = recipe.Render();
        int left = (int)b.Left, right = canvas.Width - (int)b.Right, top = (int)b.Top, bottom = canvas.Height - (int)b.Bottom;
        Assert.True(left < right && top < bottom, path + " leaves no middle to stretch");

        // Canvas rows run from the top. Across the middle rows every row has the same outline (a straight side edge);
        // across the middle columns every column is the same (a straight top and bottom, the lip included).
        for (var y = top; y < bottom; y++)
        {
            for (var x = 0; x < canvas.Width; x++)
            {
                Assert.True(Math.Abs(canvas.GetPixel(x, y).A - canvas.GetPixel(x, top).A) <= 2,
                    $"{path}: row {y} differs from row {top} at x {x}: a corner reaches the stretched band");
            }
        }

        for (var x = left; x < right; x++)
        {
            for (var y = 0; y < canvas.Height; y++)
            {
                Assert.True(Math.Abs(canvas.GetPixel(x, y).A - canvas.GetPixel(left, y).A) <= 2,
                    $"{path}: column {x} differs from column {left} at y {y}: a corner reaches the stretched band");
            }
        }
    }

    private static ArtRegistry CreateRegistry()
    {
        var registry = new ArtRegistry();
        SampleArt.Register(registry);
        return registry;
    }
}
