using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using PixelRect = Kelbrin.Platform.Resources.Art.PixelRect;
using Kelbrin.Platform.Tests.UI.Typography;
using Kelbrin.Platform.UI;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Platform.Tests.UI;

/// <summary>
/// Small scenes for drawing and UI tests. The main camera sits at (0, 0, −10) with orthographic size 5, so on the
/// 1280×720 logical screen one world unit is 72 pixels and the world origin is the screen centre (640, 360).
/// </summary>
internal static class UiScene
{
    public const float PixelsPerUnit = 72f;

    /// <summary>A host with the main camera in place and the grid font as the default font.</summary>
    public static HeadlessHost Host()
    {
        var host = Build.Host();
        MainCamera();
        host.World.GetSystem<RenderSystem>().DefaultFont = GridFontRole;
        return host;
    }

    /// <summary>The test font of round numbers as a font role (file 7).</summary>
    public static Font GridFontRole { get; } = new("Grid", GridFont.Instance, 7);

    public static Camera MainCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0f, 0f, -10f);
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = 5f;
        return cam;
    }

    /// <summary>A sprite of <paramref name="width"/> × <paramref name="height"/> pixels at (x, y) on a page, 100 pixels
    /// per unit, pivot in the middle unless given.</summary>
    public static Sprite Sprite(int page, int width = 100, int height = 100, int x = 0, int y = 0, Vector2? pivot = null) =>
        new($"s{page}-{x}-{y}", page, new PixelRect(x, y, width, height), pivot ?? new Vector2(0.5f, 0.5f), 100f);

    public static SpriteRenderer SpriteAt(Vector3 position, Sprite sprite, string name = "sprite", int order = 0, string layer = "Default")
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = order;
        r.sortingLayerName = layer;
        return r;
    }

    /// <summary>A screen-space canvas: canvas units are logical pixels, (0, 0) is the screen centre.</summary>
    public static Canvas ScreenCanvas(string name = "Canvas", int order = 0)
    {
        var go = new GameObject(name);
        var c = go.AddComponent<Canvas>();
        c.renderMode = RenderMode.ScreenSpaceCamera;
        c.sortingOrder = order;
        return c;
    }

    /// <summary>A world canvas at <paramref name="position"/> whose units are <paramref name="scale"/> world units.</summary>
    public static Canvas WorldCanvas(Vector3 position, float scale, Vector2 size, string name = "WorldCanvas", int order = 0)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.localScale = new Vector3(scale, scale, scale);
        var c = go.AddComponent<Canvas>();
        c.renderMode = RenderMode.WorldSpace;
        c.sortingOrder = order;
        c.rectTransform.sizeDelta = size;
        return c;
    }

    /// <summary>A child element with a rectangle of <paramref name="size"/> whose pivot (the centre) is at
    /// <paramref name="localPosition"/> in the parent.</summary>
    public static RectTransform Element(Component parent, string name, Vector2 localPosition, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = size;
        go.transform.localPosition = new Vector3(localPosition.x, localPosition.y, 0f);
        return rt;
    }

    public static Image Image(Component parent, string name, Vector2 localPosition, Vector2 size, Color? color = null)
    {
        var image = Element(parent, name, localPosition, size).gameObject.AddComponent<Image>();
        image.color = color ?? Color.white;
        return image;
    }

    public static UIText Text(Component parent, string name, Vector2 localPosition, Vector2 size, string text, int fontSize = 10)
    {
        var t = Element(parent, name, localPosition, size).gameObject.AddComponent<UIText>();
        t.text = text;
        t.fontSize = fontSize;
        return t;
    }

    public static DrawList Draw(HeadlessHost host)
    {
        host.RunFrames(1);
        return host.World.GetSystem<RenderSystem>().DrawList;
    }

    /// <summary>The drawing commands (clips left out) of the last frame.</summary>
    public static DrawCommand[] Drawn(HeadlessHost host) =>
        Draw(host).Commands.ToArray().Where(c => c.Kind is DrawCommandKind.Quad or DrawCommandKind.Mesh or DrawCommandKind.Text).ToArray();

    /// <summary>Screen point (origin bottom left, as the pointer reports it) of a point given with the origin top left.</summary>
    public static Vector2 Pointer(float x, float yFromTop) => new(x, 720f - yFromTop);
}
