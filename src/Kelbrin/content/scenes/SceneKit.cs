using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Content.Scenes;

/// <summary>The pieces scene builders make over and over: the main camera, a screen canvas, and UI elements placed by
/// their centre in canvas pixels (origin at the screen centre, y up).</summary>
public static class SceneKit
{
    /// <summary>The orthographic main camera at (0, 0, −10), half a view height of 5 units, kept to the screen's shape
    /// by a <see cref="CameraScaler"/>.</summary>
    public static Camera MainCamera(Color background)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0f, 0f, -10f);
        var camera = go.AddComponent<Camera>();
        camera.orthographicSize = 5f;
        camera.backgroundColor = background;
        var scaler = go.AddComponent<CameraScaler>();
        scaler.myCam = camera;
        scaler.rateX = CameraScaler.Rate16By9;
        return camera;
    }

    /// <summary>A canvas that follows the camera: its units are logical screen pixels.</summary>
    public static Canvas ScreenCanvas(string name = "Canvas", int sortingOrder = 10)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    public static RectTransform Element(Component parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = size;
        go.transform.localPosition = new Vector3(position.x, position.y, 0f);
        return rt;
    }

    /// <summary>A plain coloured rectangle.</summary>
    public static Image Box(Component parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var image = Element(parent, name, position, size).gameObject.AddComponent<Image>();
        image.color = color;
        return image;
    }

    /// <summary>An image showing the sprite at a resource path; an empty path leaves it for its owner to set (no lookup,
    /// so the log does not fill with a missing resource each time the screen is built).</summary>
    public static Image Picture(Component parent, string name, Vector2 position, Vector2 size, string sprite)
    {
        var image = Element(parent, name, position, size).gameObject.AddComponent<Image>();
        image.sprite = sprite.Length > 0 ? Resources.Load<Sprite>(sprite) : null;
        return image;
    }

    public static UIText Label(Component parent, string name, Vector2 position, Vector2 size, string text, int fontSize,
        TextAnchor alignment, Color color)
    {
        var t = Element(parent, name, position, size).gameObject.AddComponent<UIText>();
        t.text = text;
        t.fontSize = fontSize;
        t.alignment = alignment;
        t.color = color;
        return t;
    }
}
