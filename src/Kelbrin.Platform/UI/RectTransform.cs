using Kelbrin.Platform.Core;
using Kelbrin.Platform.Rendering;

namespace Kelbrin.Platform.UI;

/// <summary>
/// The rectangle of a UI element, beside its object's <see cref="Transform"/> (which stays the placement: its position is
/// the element's pivot). Sizes are in the element's local units (logical pixels on a screen-space canvas): the size is
/// <see cref="sizeDelta"/> plus the anchor span times the parent rectangle's size, so anchors that meet keep a fixed
/// size and anchors apart stretch with the parent. <see cref="anchoredPosition"/> is the pivot's offset from the
/// anchor point (between the anchors, placed by the pivot). Read by layout, drawing and pointer hits; written by game
/// code, layout groups and scroll views at any time.
/// </summary>
public sealed class RectTransform : Component
{
    [SerializeField]
    private Vector2 _anchorMin = new(0.5f, 0.5f);

    [SerializeField]
    private Vector2 _anchorMax = new(0.5f, 0.5f);

    [SerializeField]
    private Vector2 _pivot = new(0.5f, 0.5f);

    [SerializeField]
    private Vector2 _sizeDelta = new(100f, 100f);

    /// <summary>An axis of the rectangle.</summary>
    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    /// <summary>Lower-left anchor as fractions of the parent rectangle (0 … 1).</summary>
    public Vector2 anchorMin
    {
        get => _anchorMin;
        set => _anchorMin = value;
    }

    /// <summary>Upper-right anchor as fractions of the parent rectangle (0 … 1).</summary>
    public Vector2 anchorMax
    {
        get => _anchorMax;
        set => _anchorMax = value;
    }

    /// <summary>The point of the rectangle at the object's position, as fractions of its size ((0, 0) lower left).</summary>
    public Vector2 pivot
    {
        get => _pivot;
        set => _pivot = value;
    }

    /// <summary>The size beyond the anchor span: the whole size when the anchors meet, local units.</summary>
    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set => _sizeDelta = value;
    }

    /// <summary>The rectangle in local units around the pivot, y up: (−pivot · size, size).</summary>
    public Rect rect => RectFor(SizeIn(ParentSize()));

    /// <summary>The pivot's position relative to the anchor point, local units of the parent.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            var p = transform.localPosition;
            var a = AnchorPoint();
            return new Vector2(p.x - a.x, p.y - a.y);
        }

        set
        {
            var a = AnchorPoint();
            var z = transform.localPosition.z;
            transform.localPosition = new Vector3(value.x + a.x, value.y + a.y, z);
        }
    }

    /// <summary>Makes the size along <paramref name="axis"/> equal <paramref name="size"/> with the current anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parent = ParentSize();
        if (axis == Axis.Horizontal)
        {
            _sizeDelta = new Vector2(size - ((_anchorMax.x - _anchorMin.x) * parent.x), _sizeDelta.y);
        }
        else
        {
            _sizeDelta = new Vector2(_sizeDelta.x, size - ((_anchorMax.y - _anchorMin.y) * parent.y));
        }
    }

    /// <summary>The size inside a parent rectangle of <paramref name="parentSize"/>.</summary>
    internal Vector2 SizeIn(Vector2 parentSize) =>
        new(_sizeDelta.x + ((_anchorMax.x - _anchorMin.x) * parentSize.x), _sizeDelta.y + ((_anchorMax.y - _anchorMin.y) * parentSize.y));

    internal Rect RectFor(Vector2 size) => new(-_pivot.x * size.x, -_pivot.y * size.y, size.x, size.y);

    /// <summary>The rectangle transform of the parent object, if it has one.</summary>
    internal RectTransform? ParentRectTransform => transform.parent?.gameObject.GetComponent<RectTransform>();

    private Vector2 ParentSize() => ParentRectTransform?.rect.size ?? Vector2.zero;

    /// <summary>The anchor point in the parent's local space: the anchors placed on the parent rectangle, then the point
    /// between them that the pivot picks.</summary>
    private Vector2 AnchorPoint()
    {
        var parent = ParentRectTransform;
        if (parent is null)
        {
            return Vector2.zero;
        }

        var r = parent.rect;
        var minX = r.x + (_anchorMin.x * r.width);
        var maxX = r.x + (_anchorMax.x * r.width);
        var minY = r.y + (_anchorMin.y * r.height);
        var maxY = r.y + (_anchorMax.y * r.height);
        return new Vector2(minX + ((maxX - minX) * _pivot.x), minY + ((maxY - minY) * _pivot.y));
    }
}
