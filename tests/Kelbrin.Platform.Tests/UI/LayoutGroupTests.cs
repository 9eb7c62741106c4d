/*
 * Checks where vertical, horizontal and grid layout groups put their children. Each test gets a
 * host and a group from Group<T>, adds elements, usually with Children, runs a frame so that the
 * layout happens, and compares local positions through At. The origin is the group's centre with y
 * upwards, so an expected position is a group edge, plus or minus padding, plus or minus half the
 * child's size.
 */
using Kelbrin.Platform.UI;

namespace Kelbrin.Platform.Tests.UI;

/// <summary>Layout groups place their active children (made at run time too) in the render phase. Groups sit at the
/// centre of a screen-space canvas with their pivot in the middle; positions are the children's local positions
/// (their pivots, in the middle too).</summary>
public sealed class LayoutGroupTests
{
    /// <summary>
    /// The component is added before any children exist, so tests fetch it again to set its
    /// options. The host belongs to the caller, who must dispose of it.
    /// </summary>
    private static (HeadlessHost Host, RectTransform Group) Group<T>(Vector2 size)
        where T : LayoutGroup, new()
    {
        var host = UiScene.Host();
        var canvas = UiScene.ScreenCanvas();
        var group = UiScene.Element(canvas, "Group", Vector2.zero, size);
        group.gameObject.AddComponent<T>();
        return (host, group);
    }

    private static RectTransform[] Children(RectTransform group, int count, Vector2 size)
    {
        var list = new RectTransform[count];
        for (var i = 0; i < count; i++)
        {
            // (999, 999) is a place no layout here would choose, so a child that was never placed
            // can be recognised.
            list[i] = UiScene.Element(group, "c" + i, new Vector2(999, 999), size);
        }

        return list;
    }

    private static Vector2 At(RectTransform rt) => rt.transform.localPosition;

    [Fact]
    public void A_vertical_group_stacks_active_children_from_the_top_margin()
    {
        var (host, group) = Group<VerticalLayoutGroup>(new Vector2(200, 600));
        using var owned = host;
        var layout = group.GetComponent<VerticalLayoutGroup>()!;
        layout.spacing = 10;
        // The left margin is 5 and the top margin 20. The first child is therefore at x = -100 + 5
        // + 25 = -70 and y = 300 - 20 - 50 = 230.
        layout.padding = new RectOffset(5, 0, 20, 0);
        var c = Children(group, 6, new Vector2(50, 100));
        c[1].gameObject.SetActive(false);
        c[4].gameObject.SetActive(false);
        host.RunFrames(1);

        Assert.Equal(new Vector2(-70, 230), At(c[0]));
        // Inactive children take no room, not even their spacing: c[2] follows c[0] directly, 100
        // + 10 lower.
        Assert.Equal(new Vector2(-70, 120), At(c[2]));
        Assert.Equal(new Vector2(-70, 10), At(c[3]));
        Assert.Equal(new Vector2(-70, -100), At(c[5]));
        Assert.Equal(new Vector2(999, 999), At(c[1]));

        // Shown again, and one more made at run time: both take their places by sibling order.
        c[1].gameObject.SetActive(true);
        var late = UiScene.Element(group, "late", Vector2.zero, new Vector2(50, 30));
        host.RunFrames(1);
        Assert.Equal(new Vector2(-70, 120), At(c[1]));
        Assert.Equal(new Vector2(-70, -210), At(c[5]));
        // c[5] now ends at -260. After the spacing of 10 the new child's top is at -270, and half
        // its height of 30 puts it at -285.
        Assert.Equal(new Vector2(-70, -285), At(late));
    }

    /// <summary>
    /// The row is 50 + 10 + 50 = 110 wide. Centred, it starts at -55, so the first child's centre
    /// is at -30; aligned right, it starts at 100 - 110 = -10, which gives 15.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, -75f, 25f)]
    [InlineData(TextAnchor.MiddleCenter, -30f, 0f)]
    [InlineData(TextAnchor.LowerRight, 15f, -25f)]
    public void A_horizontal_group_aligns_its_row(TextAnchor alignment, float firstX, float y)
    {
        var (host, group) = Group<HorizontalLayoutGroup>(new Vector2(200, 100));
        using var owned = host;
        var layout = group.GetComponent<HorizontalLayoutGroup>()!;
        layout.spacing = 10;
        layout.childAlignment = alignment;
        var c = Children(group, 2, new Vector2(50, 50));
        host.RunFrames(1);
        Assert.Equal(new Vector2(firstX, y), At(c[0]));
        Assert.Equal(new Vector2(firstX + 60, y), At(c[1]));
    }

    /// <summary>
    /// The last number is how many columns to expect. Three fixed rows for seven children need
    /// three columns, as 7 ÷ 3 is rounded up. Flexible takes as many as fit the width of 340: three
    /// need 320, four would need 430.
    /// </summary>
    [Theory]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 3, 3)]
    [InlineData(GridLayoutGroup.Constraint.FixedRowCount, 3, 3)]
    [InlineData(GridLayoutGroup.Constraint.Flexible, 0, 3)]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 2, 2)]
    public void A_grid_fills_rows_of_cells_and_sizes_the_children(GridLayoutGroup.Constraint constraint, int count, int columns)
    {
        var (host, group) = Group<GridLayoutGroup>(new Vector2(340, 500));
        using var owned = host;
        var grid = group.GetComponent<GridLayoutGroup>()!;
        grid.cellSize = new Vector2(100, 120);
        grid.spacing = new Vector2(10, 8);
        grid.constraint = constraint;
        grid.constraintCount = count;
        var c = Children(group, 7, new Vector2(10, 10));
        host.RunFrames(1);

        for (var i = 0; i < c.Length; i++)
        {
            var column = i % columns;
            var row = i / columns;
            // Cells step by size plus spacing, 110 across and 128 down, from the group's top left
            // corner. With three columns, child 4 is in column 1 and row 1, at (-10, 62).
            Assert.Equal(new Vector2(-170 + 50 + (column * 110), 250 - 60 - (row * 128)), At(c[i]));
            // The grid replaces the children's own 10×10 size with the cell size.
            Assert.Equal(new Vector2(100, 120), c[i].rect.size);
        }
    }

    [Fact]
    public void Nested_groups_see_the_size_their_parent_gave_them()
    {
        var (host, group) = Group<GridLayoutGroup>(new Vector2(400, 400));
        using var owned = host;
        var grid = group.GetComponent<GridLayoutGroup>()!;
        grid.cellSize = new Vector2(200, 200);
        var cell = UiScene.Element(group, "cell", Vector2.zero, new Vector2(10, 10));
        cell.gameObject.AddComponent<VerticalLayoutGroup>();
        var inner = UiScene.Element(cell, "inner", Vector2.zero, new Vector2(20, 20));
        // One frame has to be enough, so the outer group must size the cell before the inner group
        // places its child.
        host.RunFrames(1);

        // The cell is 200×200 at the top left; its child sits at the cell's top left corner.
        Assert.Equal(new Vector2(-100, 100), At(cell));
        // Measured from the cell's old 10×10 size, the child would be at (5, -5) instead.
        Assert.Equal(new Vector2(-90, 90), At(inner));
    }

    [Fact]
    public void A_steady_layout_writes_no_positions()
    {
        var (host, group) = Group<VerticalLayoutGroup>(new Vector2(200, 600));
        using var owned = host;
        var c = Children(group, 3, new Vector2(50, 100));
        // The first frames move the children from their starting place; only after that should the
        // version stand still.
        host.RunFrames(2);
        var moved = c[0].transform;
        var version = moved.Version;
        host.RunFrames(5);
        Assert.Equal(version, moved.Version);
    }
}
