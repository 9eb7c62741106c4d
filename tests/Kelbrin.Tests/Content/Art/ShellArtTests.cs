using Kelbrin.Content;
using Kelbrin.Content.Art;
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Tests.Content.Art;

/// <summary>The shared art of the game's shell — interface surfaces, menu, currency and item icons, backdrops and
/// parallax layers — is registered under the names the scenes load, at sizes that fit the play field.</summary>
public class ShellArtTests
{
    /// <summary>Half the view's height in world units, and its width at 16:9.</summary>
    private const float ViewHalfHeight = 5f;
    private const float ViewWidth = ViewHalfHeight * 2f * 16f / 9f;
    private const float Floor = -2.6f;

    private static readonly ArtRegistry s_art = GameContent.CreateArt();
    private static readonly Atlas s_headless = AtlasBuilder.Build(s_art, new AtlasOptions { DrawPixels = false });

    private static readonly string[] s_menuIcons =
    [
        "nest", "book", "inventory", "setting", "shop", "map", "save", "ranking", "screenshot", "help", "menu", "back",
        "battle", "gift", "egg", "sound", "music", "shake", "numbers", "language", "support",
    ];

    private static readonly string[] s_priceIcons =
        ["coin", "crystal", "soul", "stone", "dia", "emerald", "cash", "ad", "meat", "potion", "herb"];

    /// <summary>Every shell sprite: path, size in pixels and pivot.</summary>
    public static TheoryData<string, int, int, float, float> Expected()
    {
        var data = new TheoryData<string, int, int, float, float>
        {
            { "Art/UI/panel", 128, 128, 0.5f, 0.5f },
            { "Art/UI/panel_dark", 128, 128, 0.5f, 0.5f },
            { "Art/UI/toast", 320, 80, 0.5f, 0.5f },
            { "Art/UI/round_button", 112, 112, 0.5f, 0.5f },
            { "Art/Map/star", 32, 32, 0.5f, 0.5f },
        };
        foreach (var name in s_menuIcons)
        {
            data.Add("Art/Icon/menu_" + name, 96, 96, 0.5f, 0.5f);
        }

        foreach (var name in s_priceIcons)
        {
            data.Add("Art/Icon/" + name, 96, 96, 0.5f, 0.5f);
        }

        for (var n = 0; n < 6; n++)
        {
            data.Add($"Art/Map/bg_{n}", 640, 360, 0.5f, 0.5f);
            data.Add($"MapImage/m{n}0", 640, 110, 0.5f, 0.8f);
            data.Add($"MapImage/m{n}1", 640, 150, 0.5f, 0f);
            data.Add($"MapImage/m{n}2", 640, 200, 0.5f, 0f);
        }

        return data;
    }

    public static TheoryData<string> ShellPaths()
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
    public void Each_shell_sprite_is_registered_with_its_size_and_pivot(string path, int width, int height, float pivotX, float pivotY)
    {
        var sprite = s_headless.GetSprite(path);

        Assert.NotNull(sprite);
        Assert.Equal((width, height), (sprite.rect.Width, sprite.rect.Height));
        Assert.Equal(pivotX, sprite.pivot.x, 3);
        Assert.Equal(pivotY, sprite.pivot.y, 3);
        Assert.Equal(path[(path.LastIndexOf('/') + 1)..], sprite.name);
    }

    [Fact]
    public void Backdrops_fill_the_view_and_the_ground_reaches_from_the_floor_past_the_bottom_edge()
    {
        for (var n = 0; n < 6; n++)
        {
            var bg = s_headless.GetSprite($"Art/Map/bg_{n}")!;
            Assert.True(bg.size.x >= ViewWidth - 0.01f && bg.size.y >= (2f * ViewHalfHeight) - 0.01f, $"bg_{n} is {bg.size}");

            // The ground placed with its pivot on the floor: its bottom must be at or below the view's bottom edge.
            var ground = s_headless.GetSprite($"MapImage/m{n}0")!;
            var bottom = Floor - (ground.pivot.y * ground.size.y);
            Assert.True(bottom <= -ViewHalfHeight, $"m{n}0 ends at y {bottom}, above the view's bottom");
            Assert.True(ground.size.x >= ViewWidth - 0.01f, $"m{n}0 is only {ground.size.x} units wide");

            // Middle and far layers standing on the floor rise above the ground's tufts, or they would not show.
            foreach (var layer in new[] { 1, 2 })
            {
                var s = s_headless.GetSprite($"MapImage/m{n}{layer}")!;
                Assert.True(s.size.y > (1f - ground.pivot.y) * ground.size.y, $"m{n}{layer} hides behind the ground");
            }
        }
    }

    [Fact]
    public void Every_menu_icon_has_its_own_drawing()
    {
        var names = MenuIconArt.Icons.Select(i => i.Name).ToArray();
        Assert.Equal(s_menuIcons.Order(StringComparer.Ordinal), names.Order(StringComparer.Ordinal));
        Assert.Equal(names.Length, MenuIconArt.Icons.Select(i => i.Draw).Distinct().Count());
    }
}
