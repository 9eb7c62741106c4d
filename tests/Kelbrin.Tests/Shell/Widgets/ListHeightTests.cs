/*
 * Checks how Z_CheckVerticalLength sets a list's height from its shown children and its layout
 * group's spacing and padding. List builds the content object while inactive, fills in the
 * fitter's settings and only then shows it, so the first measurement sees the finished list. The
 * tests then advance time and read the rectangle's height, both for that first measurement and for
 * one requested later through CheckLength.
 */
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.Tests.Effects;

namespace Kelbrin.Tests.Shell.Widgets;

[Collection(GameCollection.Name)]
public sealed class ListHeightTests
{
    /// <summary>A list content object 300 wide with <paramref name="active"/> shown entries first, then the hidden ones.</summary>
    private static (Z_CheckVerticalLength Fitter, RectTransform Rect) List(bool grid, int active, int hidden, float height,
        float spacing, int top, int bottom, float mainHeight = 0f, int gridNumber = 0)
    {
        var go = new GameObject("Content");
        go.SetActive(false);
        var rect = go.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(300f, 50f);
        if (grid)
        {
            var layout = go.AddComponent<GridLayoutGroup>();
            layout.cellSize = new Vector2(height, height);
            layout.spacing = new Vector2(4f, spacing);
            layout.padding = new RectOffset(0, 0, top, bottom);
        }
        else
        {
            var layout = go.AddComponent<VerticalLayoutGroup>();
            layout.spacing = spacing;
            layout.padding = new RectOffset(0, 0, top, bottom);
        }

        for (var i = 0; i < active + hidden; i++)
        {
            var child = new GameObject("Entry" + i);
            child.transform.SetParent(go.transform, false);
            child.AddComponent<RectTransform>().sizeDelta = new Vector2(height, height);
            // Shown entries come first, so the child at index active is the first hidden one; the
            // re-measuring test depends on this.
            child.SetActive(i < active);
        }

        var fitter = go.AddComponent<Z_CheckVerticalLength>();
        fitter.mainHeight = mainHeight;
        fitter.gridNumber = gridNumber;
        go.SetActive(true);
        return (fitter, rect);
    }

    /// <summary>
    /// Every row brings one spacing, the last included: 4 × (100 + 10) + 20 = 460. In a grid,
    /// gridNumber is the column count and a part row counts in full, so 7 entries in 3 columns make
    /// 3 × 128 = 384; a gridNumber of 0 acts as one column. mainHeight is a lower limit: 600 wins
    /// over 460, 300 does not.
    /// </summary>
    [Theory]
    [InlineData(false, 4, 2, 100f, 10f, 20, 0, 0f, 0, 460f)]
    [InlineData(false, 4, 2, 100f, 10f, 20, 0, 600f, 0, 600f)]
    [InlineData(false, 4, 0, 100f, 10f, 20, 0, 300f, 0, 460f)]
    [InlineData(true, 7, 0, 120f, 8f, 0, 0, 0f, 3, 384f)]
    [InlineData(true, 6, 2, 120f, 8f, 10, 10, 0f, 3, 276f)]
    [InlineData(true, 2, 0, 50f, 5f, 0, 0, 0f, 0, 110f)]
    [InlineData(false, 0, 3, 100f, 10f, 20, 0, 0f, 0, 20f)]
    public void The_height_is_the_rows_with_their_spacing_and_margins_or_the_least_height(bool grid, int active, int hidden,
        float height, float spacing, int top, int bottom, float mainHeight, int gridNumber, float expected)
    {
        using var w = new EffectsWorld();
        var (fitter, rect) = List(grid, active, hidden, height, spacing, top, bottom, mainHeight, gridNumber);
        w.Frames(1);
        Assert.Equal(expected, rect.sizeDelta.y, 3);
        Assert.Equal(300f, rect.sizeDelta.x);
        // The running length is back at zero after measuring, so a second measurement does not add
        // to the first.
        Assert.Equal(0f, fitter.childLength);
    }

    [Fact]
    public void A_request_measures_again_after_0_3_s()
    {
        using var w = new EffectsWorld();
        var (fitter, rect) = List(false, 4, 2, 100f, 10f, 20, 0);
        w.Frames(1);
        // Child 4 is the first hidden entry. Showing it makes five rows, 5 × 110 + 20 = 570, but
        // the height stays at 460 until the delay has passed.
        fitter.transform.GetChild(4).gameObject.SetActive(true);
        fitter.CheckLength();
        w.Seconds(0.25);
        Assert.Equal(460f, rect.sizeDelta.y, 3);
        w.Seconds(0.1);
        Assert.Equal(570f, rect.sizeDelta.y, 3);
    }

    [Fact]
    public void Without_a_layout_group_nothing_is_measured()
    {
        using var w = new EffectsWorld();
        var go = new GameObject("Content");
        var rect = go.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(300f, 50f);
        new GameObject("Entry").transform.SetParent(go.transform, false);
        go.AddComponent<Z_CheckVerticalLength>();
        // Half a second is longer than the measuring delay, so the unchanged 50 is not merely a
        // measurement still to come.
        w.Seconds(0.5);
        Assert.Equal(50f, rect.sizeDelta.y);
    }
}
