using Kelbrin.Platform.Core;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Services;
using Kelbrin.Platform.UI.EventSystems;

namespace Kelbrin.Platform.UI.Automation;

/// <summary>
/// Lists every object a click would reach in the world as it stands, for tools that drive the game from outside.
/// UI first: an element is reached through the graphics that take pointer hits on it or under it (the press goes to the
/// nearest object with a down handler above the graphic hit, else the nearest with a click handler, exactly as the
/// pointer events decide), top-most first, where "top" is the last of those graphics drawn. Then the colliders whose
/// behaviours take the press or the release, nearest the camera first (the collider picking's order); UI never
/// blocks them, nor they the UI, since both see every click. Call it between frames or in a frame, on the world's
/// thread; it allocates, so it is for tools, not for every frame.
/// </summary>
public static class UiTargetCollector
{
    public static List<UiTarget> Collect(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.MakeCurrent();
        var screen = new Rect(0f, 0f, Screen.width, Screen.height);
        var targets = new List<UiTarget>();
        CollectUi(world, screen, targets);

        // A held world takes no press but its overlay's.
        if (!world.Hold.IsHeld)
        {
            CollectColliders(world, screen, targets);
        }

        return targets;
    }

    private static void CollectUi(World world, Rect screen, List<UiTarget> targets)
    {
        var ui = world.FindSystem<UISystem>();
        if (ui is null || ui.Canvases.Count == 0)
        {
            return;
        }

        // Laid out as the next press will find it.
        ui.Prepare();
        var layers = world.GetSystem<RenderSystem>().SortingLayers;
        var visitor = new ReachVisitor(screen);
        new GraphicRaycaster().Walk(ui, layers, ref visitor);

        var hits = visitor.Hits;
        hits.RemoveAll(h => !world.Hold.Admits(h.Graphic.gameObject));
        var takers = new GameObject?[hits.Count];
        var found = new Dictionary<GameObject, Reach>();
        var order = new List<GameObject>();
        for (var i = 0; i < hits.Count; i++)
        {
            var (graphic, rect) = hits[i];
            var target = takers[i] = PressTarget(graphic.gameObject);
            if (target is null)
            {
                continue;
            }

            if (found.TryGetValue(target, out var reach))
            {
                found[target] = new Reach(Union(reach.Rect, rect), i);
            }
            else
            {
                found[target] = new Reach(rect, i);
                order.Add(target);
            }
        }

        order.Sort((a, b) => found[b].Top.CompareTo(found[a].Top));
        foreach (var go in order)
        {
            var rect = found[go].Rect;
            targets.Add(Describe(go, rect, !ReferenceEquals(TakerAt(hits, takers, rect.center), go)));
        }
    }

    /// <summary>Who a press at <paramref name="point"/> goes to: the taker of the last graphic drawn whose reachable part
    /// holds it, as the pointer's hit test finds it (its masks and the screen cut the same rectangles).</summary>
    private static GameObject? TakerAt(List<(Graphic Graphic, Rect Rect)> hits, GameObject?[] takers, Vector2 point)
    {
        for (var i = hits.Count - 1; i >= 0; i--)
        {
            if (hits[i].Rect.Contains(point))
            {
                return takers[i];
            }
        }

        return null;
    }

    /// <summary>The object a press on <paramref name="hit"/> goes to.</summary>
    private static GameObject? PressTarget(GameObject? hit) =>
        ExecuteEvents.GetEventHandler<IPointerDownHandler>(hit) ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);

    private static UiTarget Describe(GameObject go, Rect rect, bool blocked)
    {
        var handlers = new List<string>();
        Button? button = null;
        InputField? field = null;
        foreach (var c in go.ComponentList)
        {
            if (!UIElements.IsLive(c))
            {
                continue;
            }

            switch (c)
            {
                case Button b:
                    button ??= b;
                    AddListeners(handlers, b.onClick);
                    break;
                case InputField f:
                    field ??= f;
                    handlers.Add(HandlerNames.Of(typeof(InputField), nameof(IPointerDownHandler.OnPointerDown)));
                    break;
                default:
                    AddPointerCallbacks(handlers, c);
                    break;
            }
        }

        var kind = button is not null ? UiTargetKind.Button : field is not null ? UiTargetKind.Input : UiTargetKind.Collider;
        return new UiTarget(PathOf(go.transform), go.name, kind, LabelOf(go), handlers, button?.interactable ?? true, rect, blocked);
    }

    private static void AddListeners(List<string> handlers, ButtonClickedEvent onClick)
    {
        for (var i = 0; i < onClick.GetPersistentEventCount(); i++)
        {
            var target = onClick.GetPersistentTarget(i);
            handlers.Add(HandlerNames.Of(target.GetType(), onClick.GetPersistentMethodName(i)));
        }

        foreach (var call in onClick.RuntimeListeners)
        {
            HandlerNames.Add(handlers, call);
        }
    }

    private static void AddPointerCallbacks(List<string> handlers, Component c)
    {
        var type = c.GetType();
        if (c is IPointerDownHandler)
        {
            handlers.Add(HandlerNames.Of(type, nameof(IPointerDownHandler.OnPointerDown)));
        }

        if (c is IPointerUpHandler)
        {
            handlers.Add(HandlerNames.Of(type, nameof(IPointerUpHandler.OnPointerUp)));
        }

        if (c is IPointerClickHandler)
        {
            handlers.Add(HandlerNames.Of(type, nameof(IPointerClickHandler.OnPointerClick)));
        }
    }

    private static void CollectColliders(World world, Rect screen, List<UiTarget> targets)
    {
        var colliders = world.FindSystem<PhysicsSystem2D>()?.Colliders;
        var camera = Camera.main;
        if (colliders is null || colliders.Count == 0 || camera is null)
        {
            return;
        }

        // The picking takes the smallest z, the first in list order among equals: a stable sort by z keeps that order.
        var pressable = new List<(Collider2D Collider, int Index)>();
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.Participates(out _) && IsPressable(c.gameObject))
            {
                pressable.Add((c, i));
            }
        }

        pressable.Sort(static (a, b) =>
        {
            var z = a.Collider.transform.position.z.CompareTo(b.Collider.transform.position.z);
            return z != 0 ? z : a.Index.CompareTo(b.Index);
        });

        var seen = new HashSet<GameObject>();
        foreach (var (collider, _) in pressable)
        {
            var go = collider.gameObject;
            var rect = Rect.Intersect(ScreenRectOf(collider, camera), screen);
            if (rect.width <= 0f || rect.height <= 0f || !seen.Add(go))
            {
                continue;
            }

            var picked = PickAt(colliders, camera, rect.center);
            var blocked = picked is null || !ReferenceEquals(picked.gameObject, go);
            targets.Add(new UiTarget(PathOf(go.transform), go.name, UiTargetKind.Collider, LabelOf(go), MouseHandlers(go), true, rect, blocked));
        }
    }

    private static bool IsPressable(GameObject go)
    {
        foreach (var c in go.ComponentList)
        {
            if (c is Behaviour { Live: true, IsDestroyed: false } b && (b.Hooks.MouseDown || b.Hooks.MouseUp))
            {
                return true;
            }
        }

        return false;
    }

    private static List<string> MouseHandlers(GameObject go)
    {
        var handlers = new List<string>();
        foreach (var c in go.ComponentList)
        {
            if (c is not Behaviour { Live: true, IsDestroyed: false } b)
            {
                continue;
            }

            if (b.Hooks.MouseDown)
            {
                handlers.Add(HandlerNames.Of(b.GetType(), nameof(Behaviour.OnMouseDown)));
            }

            if (b.Hooks.MouseUp)
            {
                handlers.Add(HandlerNames.Of(b.GetType(), nameof(Behaviour.OnMouseUp)));
            }
        }

        return handlers;
    }

    /// <summary>The collider's bounding box on screen: logical pixels, origin top left.</summary>
    private static Rect ScreenRectOf(Collider2D collider, Camera camera)
    {
        collider.GetWorldShape(out var centre, out var shape);
        var a = camera.WorldToScreenPoint(new Vector3(centre.x - shape.Half.x, centre.y - shape.Half.y, 0f));
        var b = camera.WorldToScreenPoint(new Vector3(centre.x + shape.Half.x, centre.y + shape.Half.y, 0f));
        var h = Screen.height;
        return Rect.MinMaxRect(MathF.Min(a.x, b.x), h - MathF.Max(a.y, b.y), MathF.Max(a.x, b.x), h - MathF.Min(a.y, b.y));
    }

    /// <summary>The collider a press at <paramref name="point"/> (origin top left) goes to, as the picking decides.</summary>
    private static Collider2D? PickAt(IReadOnlyList<Collider2D> colliders, Camera camera, Vector2 point)
    {
        Vector2 world = camera.ScreenToWorldPoint(new Vector3(point.x, Screen.height - point.y, 0f));
        Collider2D? best = null;
        var bestZ = float.PositiveInfinity;
        foreach (var c in colliders)
        {
            var z = c.transform.position.z;
            if (c.Participates(out _) && (best is null || z < bestZ) && c.OverlapPoint(world))
            {
                best = c;
                bestZ = z;
            }
        }

        return best;
    }

    private static string PathOf(Transform t)
    {
        var names = new Stack<string>();
        for (var p = t; p is not null; p = p.parent)
        {
            names.Push(p.gameObject.name);
        }

        return string.Join('/', names);
    }

    /// <summary>The visible text nearest the object: on it, else the shallowest under it (first in sibling order),
    /// not looking inside children that take clicks of their own.</summary>
    private static string LabelOf(GameObject go)
    {
        var level = new Queue<Transform>();
        level.Enqueue(go.transform);
        while (level.Count > 0)
        {
            var t = level.Dequeue();
            if (!t.gameObject.activeInHierarchy)
            {
                continue;
            }

            foreach (var c in t.gameObject.ComponentList)
            {
                if (c is Text { isActiveAndEnabled: true } text && text.color.a > 0f && !string.IsNullOrWhiteSpace(text.text))
                {
                    return text.supportRichText ? Typography.ColorTags.Strip(text.text) : text.text;
                }
            }

            foreach (var child in t.ChildList)
            {
                if (!child.IsDestroyed && PressTarget(child.gameObject) is var own && (own is null || !ReferenceEquals(own, child.gameObject)))
                {
                    level.Enqueue(child);
                }
            }
        }

        return string.Empty;
    }

    private static Rect Union(Rect a, Rect b) =>
        Rect.MinMaxRect(MathF.Min(a.xMin, b.xMin), MathF.Min(a.yMin, b.yMin), MathF.Max(a.xMax, b.xMax), MathF.Max(a.yMax, b.yMax));

    private readonly record struct Reach(Rect Rect, int Top);

    /// <summary>Every graphic that takes pointer hits, in draw order, with the part of it a click can reach (inside the
    /// screen and its masks).</summary>
    private struct ReachVisitor : ICanvasVisitor
    {
        private readonly Rect _screen;
        private readonly List<Rect> _clips = new();

        public ReachVisitor(Rect screen) => _screen = screen;

        public List<(Graphic Graphic, Rect Rect)> Hits { get; } = new();

        public readonly void Graphic(Graphic graphic, in UINode node, in UIEffects effects)
        {
            if (!graphic.raycastTarget)
            {
                return;
            }

            var rect = Rect.Intersect(node.ScreenRect, _clips.Count > 0 ? _clips[^1] : _screen);
            rect = Rect.Intersect(rect, _screen);
            if (rect.width > 0f && rect.height > 0f)
            {
                Hits.Add((graphic, rect));
            }
        }

        public readonly void BeginClip(Rect screenRect) => _clips.Add(_clips.Count > 0 ? Rect.Intersect(_clips[^1], screenRect) : screenRect);

        public readonly void EndClip() => _clips.RemoveAt(_clips.Count - 1);

        public readonly void AfterChildren(InputField field, in UINode node)
        {
        }
    }
}
