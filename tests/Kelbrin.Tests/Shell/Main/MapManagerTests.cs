/*
 * Checks how MapManager picks sprites for its landscape layers, on a headless host without the
 * game's scenes. Folder stands in as the resource provider and offers sprites under chosen names,
 * while each renderer starts with a sprite called kept. The object is held inactive until the stem
 * and the layer lists are filled in; switching it on makes the manager choose, and a layer without
 * a match keeps its sprite.
 */
using Kelbrin.Platform.Hosting.Headless;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.Resources.Art;
using Kelbrin.Shell;

namespace Kelbrin.Tests.Shell.Main;

/// <summary>The backdrop's landscape layers take the "MapImage/" sprites named by their stem and a digit.</summary>
public sealed class MapManagerTests
{
    [Theory]
    [InlineData("m3", "m30", "m31", "m32")]
    [InlineData("m1", "m10", "m11", "kept")]
    [InlineData("m", "kept", "kept", "kept")]
    [InlineData("m30", "m300", "kept", "kept")]
    [InlineData("", "kept", "kept", "kept")]
    public void Each_layer_takes_the_sprite_of_its_stem_and_digit(string stem, string front, string mid, string back)
    {
        using var host = new HeadlessHost();
        host.World.MakeCurrent();
        // Some names are near misses: stem m3 must take m30 and not m300 or x30, while stem m30
        // finds m300 for the front and nothing for the other two layers.
        host.World.AddResourceProvider(new Folder(MapManager.Folder, "m10", "m11", "m30", "m31", "m32", "m300", "x30"));
        host.Boot();
        var kept = Sprite("kept");
        var go = new GameObject("Backdrop");
        go.SetActive(false);
        var layers = go.AddComponent<MapManager>();
        layers.mapName = stem;
        var renderers = new SpriteRenderer[4];
        for (var i = 0; i < renderers.Length; i++)
        {
            renderers[i] = new GameObject("Layer" + i).AddComponent<SpriteRenderer>();
            renderers[i].sprite = kept;
        }

        // Two renderers share the front layer, so the first and the last must both get its sprite.
        layers.FrontGround.AddRange([renderers[0], renderers[3]]);
        layers.MidGround.Add(renderers[1]);
        layers.BackGround.Add(renderers[2]);

        go.SetActive(true);

        Assert.Equal([front, mid, back, front], renderers.Select(r => r.sprite!.name));
    }

    private static Sprite Sprite(string name) => new(name, 0, new PixelRect(0, 0, 8, 8), new Vector2(0.5f, 0.5f), 100f);

    private sealed class Folder(string folder, params string[] names) : IResourceProvider
    {
        public object? Load(string path, Type type) => null;

        /// <summary>
        /// Sprites are given only for the exact folder and for a type that a Sprite can be assigned
        /// to; any other request gets an empty sequence.
        /// </summary>
        public IEnumerable<(string Name, object Resource)> LoadAll(string f, Type type) =>
            f == folder && type.IsAssignableFrom(typeof(Sprite)) ? names.Select(n => (n, (object)Sprite(n))) : [];
    }
}
