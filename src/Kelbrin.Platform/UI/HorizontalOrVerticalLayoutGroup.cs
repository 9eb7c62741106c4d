using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.UI;

/// <summary>
/// Places the children one after another along one axis, each at its own size, <see cref="spacing"/> apart; across
/// that axis each child is aligned by <see cref="LayoutGroup.childAlignment"/>. Runs in the render phase.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    [SerializeField]
    private float _spacing;

    /// <summary>Gap between neighbouring children, local units.</summary>
    public float spacing
    {
        get => _spacing;
        set => _spacing = value;
    }

    internal void Stack(bool vertical)
    {
        var children = CollectChildren();
        if (children.Count == 0)
        {
            return;
        }

        var r = GroupRect();
        var pad = padding;
        var groupSize = r.size;
        var total = 0f;
        foreach (var c in children)
        {
            var s = c.SizeIn(groupSize);
            total += vertical ? s.y : s.x;
        }

        total += _spacing * (children.Count - 1);
        var across = UIElements.Horizontal(childAlignment);
        var fromTop = UIElements.FromTop(childAlignment);
        if (vertical)
        {
            var free = r.height - pad.vertical - total;
            var top = r.yMax - pad.top - (free * fromTop);
            var inner = r.width - pad.horizontal;
            foreach (var c in children)
            {
                var s = c.SizeIn(groupSize);
                Place(c, r.xMin + pad.left + ((inner - s.x) * across), top, s);
                top -= s.y + _spacing;
            }
        }
        else
        {
            var free = r.width - pad.horizontal - total;
            var left = r.xMin + pad.left + (free * across);
            var inner = r.height - pad.vertical;
            foreach (var c in children)
            {
                var s = c.SizeIn(groupSize);
                Place(c, left, r.yMax - pad.top - ((inner - s.y) * fromTop), s);
                left += s.x + _spacing;
            }
        }
    }
}
