/*
 * Checks that registered art can be loaded by path through the static resource API, once a
 * SpriteStore over the registry and its atlas has been added to the host's world as a provider.
 */
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.Resources.Art;
using PResources = Kelbrin.Platform.Resources.Resources;

namespace Kelbrin.Platform.Tests.Resources;

public sealed class SpriteStoreTests
{
    [Fact]
    public void Sprites_load_by_path_and_sheets_list_in_sheet_order()
    {
        using var host = Build.Host();
        var registry = new ArtRegistry();
        static void Dot(Kelbrin.Platform.Resources.Art.Canvas c)
        {
        }

        registry.Add("Icon/coin", new SpriteRecipe("coin", 8, 8, Dot));
        registry.Add("Icon/BookIcon/bookopen0", SpriteSheetRecipe.Cells("bookopen0", 12, 4, 4, (_, _) => { }));
        var atlas = AtlasBuilder.Build(registry, new AtlasOptions { DrawPixels = false });
        host.World.AddResourceProvider(new SpriteStore(registry, atlas));

        Assert.Equal("coin", PResources.Load<Sprite>("Icon/coin")!.name);
        var sheet = PResources.LoadAll<Sprite>("Icon/BookIcon/bookopen0");
        Assert.Equal(12, sheet.Length);
        Assert.Equal("bookopen0_2", sheet[2].name);
        // Twelve cells bring in two-digit names: sorting by name would put bookopen0_10 at index
        // 2, so these two checks prove sheet order.
        Assert.Equal("bookopen0_10", sheet[10].name);
        // Only the coin is returned, because the sheet lies in a nested folder.
        Assert.Single(PResources.LoadAll<Sprite>("Icon"));
        Assert.Null(PResources.Load<Sprite>("Icon/none"));
    }
}
