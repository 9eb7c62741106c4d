using Kelbrin.Platform.Core;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Services;

namespace Kelbrin.Platform.UI.EventSystems;

/// <summary>
/// Finds the top-most graphic under a screen point that takes pointer hits: the canvases are visited in draw order
/// and each walked in draw order, so the last hit is the one drawn on top. Masks cut hits outside their rectangle.
/// Used in the pointer phase; allocates nothing in a steady scene.
/// </summary>
internal sealed class GraphicRaycaster
{
    private static readonly Comparison<DrawGroup> s_compare = DrawGroup.Compare;

    private DrawGroup[] _groups = new DrawGroup[16];
    private Canvas[] _canvases = new Canvas[16];
    private Rect[] _clips = new Rect[8];

    /// <summary>The top-most hit graphic at <paramref name="screenPoint"/> (logical pixels, origin top left), or null.</summary>
    public Graphic? Raycast(UISystem ui, SortingLayers layers, Vector2 screenPoint)
    {
        var visitor = new HitVisitor(this, screenPoint);
        Walk(ui, layers, ref visitor);
        return visitor.Hit;
    }

    /// <summary>Walks every sorting canvas in draw order, each in its own draw order, so what is visited last is on
    /// top. The hit test and the tools that list what a click would reach see the same order.</summary>
    public void Walk<TVisitor>(UISystem ui, SortingLayers layers, ref TVisitor visitor)
        where TVisitor : struct, ICanvasVisitor
    {
        var canvases = ui.Canvases;
        if (canvases.Count == 0)
        {
            return;
        }

        var camera = Camera.main;
        var screen = new Rect(0f, 0f, Screen.width, Screen.height);
        var cameraMapping = camera is null ? default : ScreenMapping.FromCamera(camera, Screen.width, Screen.height);
        if (_groups.Length < canvases.Count)
        {
            _groups = new DrawGroup[Math.Max(canvases.Count, _groups.Length * 2)];
            _canvases = new Canvas[_groups.Length];
        }

        var n = 0;
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsSortingRoot)
            {
                continue;
            }

            _canvases[n] = c;
            _groups[n] = new DrawGroup
            {
                Layer = layers.ValueOf(c.sortingLayerName),
                Order = c.sortingOrder,
                Depth = c.transform.position.z,
                Sequence = i,
                First = n,
            };
            n++;
        }

        _groups.AsSpan(0, n).Sort(s_compare);
        for (var i = 0; i < n; i++)
        {
            var canvas = _canvases[_groups[i].First];
            if (CanvasWalker.TryMapping(canvas, camera is not null, cameraMapping, screen, out var map))
            {
                CanvasWalker.Walk(canvas, map, ref visitor);
            }
        }

        Array.Clear(_canvases, 0, n);
    }

    private struct HitVisitor : ICanvasVisitor
    {
        private readonly GraphicRaycaster _owner;
        private readonly Vector2 _point;
        private int _depth;

        public HitVisitor(GraphicRaycaster owner, Vector2 point)
        {
            _owner = owner;
            _point = point;
            _depth = 0;
            Hit = null;
        }

        /// <summary>The last graphic hit so far: the top-most once every canvas was walked.</summary>
        public Graphic? Hit { get; private set; }

        public void Graphic(Graphic graphic, in UINode node, in UIEffects effects)
        {
            if (!graphic.raycastTarget || (_depth > 0 && !_owner._clips[_depth - 1].Contains(_point)))
            {
                return;
            }

            if (node.ScreenRect.Contains(_point))
            {
                Hit = graphic;
            }
        }

        public void BeginClip(Rect screenRect)
        {
            ref var clips = ref _owner._clips;
            if (_depth == clips.Length)
            {
                Array.Resize(ref clips, clips.Length * 2);
            }

            clips[_depth] = _depth == 0 ? screenRect : Rect.Intersect(clips[_depth - 1], screenRect);
            _depth++;
        }

        public void EndClip() => _depth--;

        public void AfterChildren(InputField field, in UINode node)
        {
        }
    }
}
