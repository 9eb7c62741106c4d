using Kelbrin.Platform.Core;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Services;
using Kelbrin.Platform.UI.EventSystems;

namespace Kelbrin.Platform.UI;

/// <summary>
/// A scroll view: dragging on it (or on a child that does not take the drag) moves <see cref="content"/> with the
/// pointer, and the mouse wheel over it moves the content by <see cref="scrollSensitivity"/> local units per step,
/// along the axes switched on. With <see cref="MovementType.Clamped"/> the content's edges never come inside the
/// viewport's (content smaller than the viewport stays put where its pivot holds it). Put a <see cref="RectMask2D"/>
/// on the viewport to clip the content to it. Switched off (disabled), it takes no drag or wheel. Runs in the pointer
/// phase.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    [SerializeField]
    private RectTransform? _content;

    [SerializeField]
    private RectTransform? _viewport;

    [SerializeField]
    private bool _horizontal = true;

    [SerializeField]
    private bool _vertical = true;

    [SerializeField]
    private MovementType _movementType = MovementType.Clamped;

    [SerializeField]
    private float _scrollSensitivity = 20f;

    private RectTransform? _rect;
    private bool _dragging;
    private Vector2 _dragStartPointer;
    private Vector3 _dragStartContent;

    /// <summary>Whether the content may be moved past the viewport's edges.</summary>
    public enum MovementType
    {
        Unrestricted,
        Clamped,
    }

    /// <summary>The moved rectangle, usually a child of the viewport.</summary>
    public RectTransform? content
    {
        get => _content;
        set => _content = value;
    }

    /// <summary>The visible window; the scroll view's own rectangle when not set.</summary>
    public RectTransform? viewport
    {
        get => _viewport;
        set => _viewport = value;
    }

    public bool horizontal
    {
        get => _horizontal;
        set => _horizontal = value;
    }

    public bool vertical
    {
        get => _vertical;
        set => _vertical = value;
    }

    public MovementType movementType
    {
        get => _movementType;
        set => _movementType = value;
    }

    /// <summary>Local units the content moves per wheel step.</summary>
    public float scrollSensitivity
    {
        get => _scrollSensitivity;
        set => _scrollSensitivity = value;
    }

    public RectTransform rectTransform => UIElements.RectOf(gameObject, ref _rect);

    void IBeginDragHandler.OnBeginDrag(PointerEventData eventData)
    {
        if (_content is null || _content.IsDestroyed)
        {
            return;
        }

        // From where the press began, so the point pressed stays under the pointer once the drag threshold is passed.
        _dragging = true;
        _dragStartPointer = eventData.pressPosition;
        _dragStartContent = _content.transform.localPosition;
    }

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        if (!_dragging || _content is null || _content.IsDestroyed)
        {
            return;
        }

        var moved = ToLocal(eventData.position - _dragStartPointer);
        MoveContentTo(new Vector3(_dragStartContent.x + moved.x, _dragStartContent.y + moved.y, _dragStartContent.z));
    }

    void IEndDragHandler.OnEndDrag(PointerEventData eventData) => _dragging = false;

    void IScrollHandler.OnScroll(PointerEventData eventData)
    {
        if (_content is null || _content.IsDestroyed)
        {
            return;
        }

        // The wheel turned away from the player scrolls towards the top: the content moves down.
        var d = new Vector2(eventData.scrollDelta.x, -eventData.scrollDelta.y);
        if (_vertical && !_horizontal)
        {
            d = new Vector2(0f, MathF.Abs(d.x) > MathF.Abs(d.y) ? d.x : d.y);
        }
        else if (_horizontal && !_vertical)
        {
            d = new Vector2(MathF.Abs(d.y) > MathF.Abs(d.x) ? d.y : d.x, 0f);
        }

        var p = _content.transform.localPosition;
        MoveContentTo(new Vector3(p.x + (d.x * _scrollSensitivity), p.y + (d.y * _scrollSensitivity), p.z));
    }

    internal override void EngineEnable() => _ = rectTransform;

    internal override void EngineDisable() => _dragging = false;

    private void MoveContentTo(Vector3 local)
    {
        var t = _content!.transform;
        var old = t.localPosition;
        local = new Vector3(_horizontal ? local.x : old.x, _vertical ? local.y : old.y, old.z);
        t.localPosition = local;
        if (_movementType == MovementType.Clamped)
        {
            Clamp();
        }
    }

    /// <summary>Moves the content back so that its edges do not come inside the viewport's, per scrolling axis.</summary>
    private void Clamp()
    {
        var view = WorldBounds(_viewport is not null && !_viewport.IsDestroyed ? _viewport : rectTransform);
        var c = WorldBounds(_content!);
        var pivot = _content!.pivot;
        var shiftX = _horizontal ? Shift(c.xMin, c.xMax, view.xMin, view.xMax, pivot.x) : 0f;
        var shiftY = _vertical ? Shift(c.yMin, c.yMax, view.yMin, view.yMax, pivot.y) : 0f;
        if (shiftX != 0f || shiftY != 0f)
        {
            var t = _content.transform;
            t.position += new Vector3(shiftX, shiftY, 0f);
        }
    }

    private static float Shift(float min, float max, float viewMin, float viewMax, float pivot)
    {
        var excess = (viewMax - viewMin) - (max - min);
        if (excess > 0f)
        {
            // Smaller than the view: treated as view-sized around its pivot, so it cannot move.
            min -= excess * pivot;
            max += excess * (1f - pivot);
        }

        if (min > viewMin)
        {
            return viewMin - min;
        }

        return max < viewMax ? viewMax - max : 0f;
    }

    private static Rect WorldBounds(RectTransform rt)
    {
        var t = rt.transform;
        var r = rt.rect;
        var p = t.position;
        var s = t.lossyScale;
        return Rect.MinMaxRect(p.x + (r.xMin * s.x), p.y + (r.yMin * s.y), p.x + (r.xMax * s.x), p.y + (r.yMax * s.y));
    }

    /// <summary>A pointer movement in screen pixels (y up) as a movement in the content's parent's local units.</summary>
    private Vector2 ToLocal(Vector2 screenDelta)
    {
        var canvas = GetComponentInParent<Canvas>();
        var camera = Camera.main;
        var screen = new Rect(0f, 0f, Screen.width, Screen.height);
        var cameraMapping = camera is null ? default : ScreenMapping.FromCamera(camera, Screen.width, Screen.height);
        if (canvas is null || !CanvasWalker.TryMapping(canvas, camera is not null, cameraMapping, screen, out var map))
        {
            return screenDelta;
        }

        var parent = _content!.transform.parent;
        var s = parent?.lossyScale ?? Vector3.one;
        var px = map.ScaleX * s.x;
        var py = -map.ScaleY * s.y;
        return new Vector2(px == 0f ? 0f : screenDelta.x / px, py == 0f ? 0f : screenDelta.y / py);
    }
}
