using Kelbrin.Platform.Core;
using Kelbrin.Platform.Rendering;

namespace Kelbrin.Platform.UI;

/// <summary>
/// Base of the components that place their object's children: every active child with a rectangle, in sibling order,
/// children made at run time included, inside the group's rectangle less <see cref="padding"/>, the block aligned by
/// <see cref="childAlignment"/>. Runs in the render phase before drawing and before pointer hits; a child's position is
/// written only when it changes.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    [SerializeField]
    private RectOffset _padding = new();

    [SerializeField]
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;

    private readonly List<RectTransform> _children = new();
    private RectTransform? _rect;

    /// <summary>Inner margins, local units.</summary>
    public RectOffset padding
    {
        get => _padding;
        set => _padding = value ?? new RectOffset();
    }

    /// <summary>Where the block of children sits when it does not fill the group.</summary>
    public TextAnchor childAlignment
    {
        get => _childAlignment;
        set => _childAlignment = value;
    }

    public RectTransform rectTransform => UIElements.RectOf(gameObject, ref _rect);

    /// <summary>Places the children (render and pointer phases).</summary>
    internal abstract void SetLayout();

    /// <summary>The children to place this time: active, with a rectangle, in sibling order.</summary>
    protected List<RectTransform> CollectChildren()
    {
        _children.Clear();
        foreach (var child in transform.ChildList)
        {
            if (child.IsDestroyed || !child.gameObject.activeInHierarchy)
            {
                continue;
            }

            var rt = child.gameObject.GetComponent<RectTransform>();
            if (rt is not null)
            {
                _children.Add(rt);
            }
        }

        return _children;
    }

    /// <summary>Moves <paramref name="child"/> so that its rectangle's upper-left corner lies at (left, top) in this
    /// group's local space (y up).</summary>
    protected static void Place(RectTransform child, float left, float top, Vector2 size)
    {
        var pivot = child.pivot;
        var t = child.transform;
        var old = t.localPosition;
        var p = new Vector3(left + (pivot.x * size.x), top - ((1f - pivot.y) * size.y), old.z);
        if (!UISystem.Same(old, p))
        {
            t.localPosition = p;
        }
    }

    /// <summary>Gives <paramref name="child"/> the size <paramref name="size"/> inside a parent of
    /// <paramref name="parentSize"/>, keeping its anchors.</summary>
    protected static void Resize(RectTransform child, Vector2 size, Vector2 parentSize)
    {
        var delta = new Vector2(size.x - ((child.anchorMax.x - child.anchorMin.x) * parentSize.x),
            size.y - ((child.anchorMax.y - child.anchorMin.y) * parentSize.y));
        if (!UISystem.Same(child.sizeDelta, delta))
        {
            child.sizeDelta = delta;
        }
    }

    protected Rect GroupRect() => rectTransform.rect;

    internal override void EngineEnable()
    {
        _ = rectTransform;
        World.Current.GetSystem<UISystem>().Register(this);
    }

    internal override void EngineDisable() => World.Current.GetSystem<UISystem>().Unregister(this);
}
