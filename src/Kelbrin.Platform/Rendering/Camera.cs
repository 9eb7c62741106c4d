using Kelbrin.Platform.Core;
using Kelbrin.Platform.Services;
using Kelbrin.Platform.UI;
using Kelbrin.Platform.UI.EventSystems;

namespace Kelbrin.Platform.Rendering;

/// <summary>
/// An orthographic camera looking along +z from its position: <see cref="orthographicSize"/> is half the view height
/// in world units; the aspect comes from the logical screen. Screen points are in logical pixels with the origin at
/// the bottom left; viewport points run 0 … 1 across the view.
/// </summary>
public sealed class Camera : Behaviour
{
    private static readonly List<Camera> s_none = new();

    /// <summary>Half the view height in world units; writable every frame.</summary>
    public float orthographicSize = 5f;

    public bool orthographic = true;

    /// <summary>Colour the view is cleared to.</summary>
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>Cameras draw in order of depth (lower first).</summary>
    public float depth;

    /// <summary>The first enabled camera on an active object tagged "MainCamera", in creation order.</summary>
    public static Camera? main
    {
        get
        {
            var list = World.Current.FindSystem<CameraRegistry>()?.Cameras ?? s_none;
            foreach (var c in list)
            {
                if (c.isActiveAndEnabled && c.gameObject.CompareTag("MainCamera"))
                {
                    return c;
                }
            }

            return null;
        }
    }

    /// <summary>Every enabled camera on an active object, by depth.</summary>
    public static IReadOnlyList<Camera> allCameras => World.Current.FindSystem<CameraRegistry>()?.Cameras ?? s_none;

    public float aspect => Screen.height == 0 ? 1f : Screen.width / (float)Screen.height;
    public int pixelWidth => Screen.width;
    public int pixelHeight => Screen.height;

    /// <summary>World width and height of the view.</summary>
    public Vector2 ViewSize => new(orthographicSize * 2f * aspect, orthographicSize * 2f);

    /// <summary>A screen point (pixels, origin bottom left; z = distance from the camera) to a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.x / Screen.width, screen.y / Screen.height, screen.z));

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.x * Screen.width, v.y * Screen.height, v.z);
    }

    /// <summary>A world point to the viewport: (0, 0) bottom left, (1, 1) top right; z is the distance in front.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var p = transform.position;
        var size = ViewSize;
        return new Vector3(((world.x - p.x) / size.x) + 0.5f, ((world.y - p.y) / size.y) + 0.5f, world.z - p.z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var p = transform.position;
        var size = ViewSize;
        return new Vector3(p.x + ((viewport.x - 0.5f) * size.x), p.y + ((viewport.y - 0.5f) * size.y), p.z + viewport.z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.x / Screen.width, screen.y / Screen.height, screen.z);

    internal override void EngineEnable()
    {
        var world = World.Current;
        world.GetSystem<CameraRegistry>().Add(this);

        // A scene with a camera draws (at least its background) and takes UI events from its first frame.
        world.GetSystem<RenderSystem>();
        world.GetSystem<UISystem>();
        world.GetSystem<PointerEventSystem>();
    }

    internal override void EngineDisable() => World.Current.GetSystem<CameraRegistry>().Remove(this);
}
