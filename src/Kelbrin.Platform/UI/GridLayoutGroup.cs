using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.UI;

/// <summary>
/// Places the children in rows of cells, left to right and then top to bottom, and gives each the cell's size. The
/// number per row is <see cref="constraintCount"/> with <see cref="Constraint.FixedColumnCount"/>, follows from the
/// row count with <see cref="Constraint.FixedRowCount"/>, or is as many as fit the width. Runs in the render phase.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    [SerializeField]
    private Vector2 _cellSize = new(100f, 100f);

    [SerializeField]
    private Vector2 _spacing;

    [SerializeField]
    private Constraint _constraint = Constraint.Flexible;

    [SerializeField]
    private int _constraintCount = 2;

    /// <summary>What fixes the number of cells per row.</summary>
    public enum Constraint
    {
        Flexible,
        FixedColumnCount,
        FixedRowCount,
    }

    /// <summary>Size of every cell, local units.</summary>
    public Vector2 cellSize
    {
        get => _cellSize;
        set => _cellSize = value;
    }

    /// <summary>Gaps between columns (x) and rows (y), local units.</summary>
    public Vector2 spacing
    {
        get => _spacing;
        set => _spacing = value;
    }

    public Constraint constraint
    {
        get => _constraint;
        set => _constraint = value;
    }

    /// <summary>Columns (or rows) for a fixed constraint; below 1 counts as 1.</summary>
    public int constraintCount
    {
        get => _constraintCount;
        set => _constraintCount = value;
    }

    internal override void SetLayout()
    {
        var children = CollectChildren();
        var n = children.Count;
        if (n == 0)
        {
            return;
        }

        var r = GroupRect();
        var pad = padding;
        var fixedCount = Math.Max(1, _constraintCount);
        var columns = _constraint switch
        {
            Constraint.FixedColumnCount => fixedCount,
            Constraint.FixedRowCount => (n + fixedCount - 1) / fixedCount,

            // A small tolerance lets cells that fit exactly keep their column despite rounding.
            _ => Math.Max(1, (int)MathF.Floor((r.width - pad.horizontal + _spacing.x + 0.001f) / (_cellSize.x + _spacing.x))),
        };
        columns = Math.Clamp(columns, 1, n);
        var rows = (n + columns - 1) / columns;
        var blockWidth = (columns * _cellSize.x) + ((columns - 1) * _spacing.x);
        var blockHeight = (rows * _cellSize.y) + ((rows - 1) * _spacing.y);
        var left = r.xMin + pad.left + ((r.width - pad.horizontal - blockWidth) * UIElements.Horizontal(childAlignment));
        var top = r.yMax - pad.top - ((r.height - pad.vertical - blockHeight) * UIElements.FromTop(childAlignment));
        var groupSize = r.size;
        for (var i = 0; i < n; i++)
        {
            var c = children[i];
            Resize(c, _cellSize, groupSize);
            var column = i % columns;
            var row = i / columns;
            Place(c, left + (column * (_cellSize.x + _spacing.x)), top - (row * (_cellSize.y + _spacing.y)), _cellSize);
        }
    }
}
