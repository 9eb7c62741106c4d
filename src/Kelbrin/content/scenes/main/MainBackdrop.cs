/*
 * Builds the scenery behind the main screen: Build creates the objects, hangs them under the
 * managers object and hands the map picture, clouds and stars to MainSceneManager. One map number
 * picks both the map picture and the landscape set, so the two stay matched. Renderer makes the
 * sprite objects, and Cover then fits a picture to View, which needs its sprite to be set first.
 * Sorting orders run from back to front: map picture -20, stars -18, landscape -17 to -15.
 */
using System.Globalization;
using Kelbrin.Platform.Rendering;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>The main screen's backdrop under the "SceneManagers" object: the map picture "BackGround", the landscape
/// layers, "Clouds" and "Stars" (both off until the map switches them on).</summary>
internal static class MainBackdrop
{
    /// <summary>Maps that have a backdrop picture ("Art/Map/bg_0" … "bg_5").</summary>
    public const int BackdropCount = 6;

    /// <summary>The view the backdrop covers, world units (the main camera's 16:9 view).</summary>
    public static readonly Vector2 View = new(17.78f, 10f);

    private static readonly Vector2[] s_stars =
    [
        new(-7.6f, 4.1f), new(-5.9f, 3.2f), new(-4.2f, 4.4f), new(-2.5f, 3.6f), new(-0.8f, 4.5f), new(1.1f, 3.3f),
        new(2.7f, 4.2f), new(4.4f, 3.5f), new(6.1f, 4.4f), new(7.7f, 3.1f), new(-6.8f, 2.4f), new(5.3f, 2.5f),
    ];

    public static void Build(GameObject managers, MainSceneManager main)
    {
        for (var i = 0; i < BackdropCount; i++)
        {
            // The result is added even when it is null, so a map's number stays its index in BG;
            // this also needs BG to be empty when Build starts.
            main.BG.Add(MainUi.OptionalSprite("Art/Map/bg_" + i.ToString(CultureInfo.InvariantCulture)));
        }

        var state = ControlTowerScript.instance;
        var map = state ? state!.mapImg : 0;
        // A number outside 0 to 5 falls back to map 0, which keeps the index into BG valid: 3
        // stays 3, while 6 and -1 become 0.
        var shown = map is >= 0 and < BackdropCount ? map : 0;

        var back = Renderer(managers, MainSceneManager.BackGroundName, -20);
        back.sprite = main.BG[shown];
        Cover(back, Vector3.zero, fullHeight: true);
        main.BackGround = back;

        BuildLayers(managers, shown);

        var clouds = CloudLayer.Build(CloudLayer.DefaultStart);
        clouds.transform.SetParent(managers.transform, true);
        clouds.SetActive(false);
        main.Clouds = clouds;

        var stars = new GameObject(MainSceneManager.StarsName);
        stars.transform.SetParent(managers.transform, false);
        var star = MainUi.OptionalSprite("Art/Map/star");
        for (var i = 0; i < s_stars.Length; i++)
        {
            var s = Renderer(stars, "Star" + i.ToString(CultureInfo.InvariantCulture), -18);
            s.sprite = star;
            // Sizes repeat in threes: 0.22, 0.30, 0.38. Dividing by the sprite's height below
            // turns the size into the drawn height, with a floor of 0.01 against division by zero.
            var size = 0.22f + (0.08f * (i % 3));
            s.transform.position = new Vector3(s_stars[i].x, s_stars[i].y, 0f);
            s.transform.localScale = star is null ? Vector3.one * size : Vector3.one * (size / Math.Max(star.size.y, 0.01f));
        }

        stars.SetActive(false);
        main.Stars = stars;
    }

    private static void BuildLayers(GameObject managers, int map)
    {
        var layers = new GameObject("MapLayers");
        layers.transform.SetParent(managers.transform, false);
        var manager = layers.AddComponent<MapManager>();
        // A layer's picture name is this stem plus a digit that falls towards the viewer: 2 at the
        // back, 0 in front.
        manager.mapName = MapManager.StemOf(map);
        (string Name, int Digit, int Order, List<SpriteRenderer?> List)[] parts =
        [
            ("BackLayer", 2, -17, manager.BackGround),
            ("MidLayer", 1, -16, manager.MidGround),
            ("FrontLayer", 0, -15, manager.FrontGround),
        ];
        foreach (var (name, digit, order, list) in parts)
        {
            var r = Renderer(layers, name, order);
            r.sprite = MainUi.OptionalSprite(MapManager.Folder + "/" + manager.mapName + digit.ToString(CultureInfo.InvariantCulture));
            Cover(r, Vector3.zero, fullHeight: false);
            list.Add(r);
        }
    }

    private static SpriteRenderer Renderer(GameObject parent, string name, int order)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var r = go.AddComponent<SpriteRenderer>();
        r.sortingOrder = order;
        return r;
    }

    // Scales the picture to the view's width (and at least its height for the backdrop); a layer stands on the
    // bottom edge of the view.
    private static void Cover(SpriteRenderer r, Vector3 centre, bool fullHeight)
    {
        if (r.sprite is not { } sprite || sprite.size.x <= 0f || sprite.size.y <= 0f)
        {
            r.transform.position = centre;
            return;
        }

        var scale = View.x / sprite.size.x;
        if (fullHeight)
        {
            // The larger factor leaves no gap: a 10 × 4 picture needs 1.778 for the width but 2.5
            // for the height, so it is drawn 25 × 10 and overhangs at the sides.
            scale = Math.Max(scale, View.y / sprite.size.y);
        }

        r.transform.localScale = new Vector3(scale, scale, 1f);
        var height = sprite.size.y * scale;
        // The pivot counts as a fraction of the picture. A layer ignores centre.y: with height 4
        // and pivot 0.5 it is placed at -5 + 2 = -3 and spans -5 to -1.
        var y = fullHeight ? centre.y + ((sprite.pivot.y - 0.5f) * height) : (-View.y / 2f) + (sprite.pivot.y * height);
        var x = centre.x + ((sprite.pivot.x - 0.5f) * sprite.size.x * scale);
        r.transform.position = new Vector3(x, y, 0f);
    }
}
