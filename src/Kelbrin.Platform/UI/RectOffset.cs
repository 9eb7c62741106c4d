/*
 * Holds four whole-unit margins as plain mutable fields; the two sums are recomputed on each read,
 * so edits to a side show up immediately.
 */
namespace Kelbrin.Platform.UI;

/// <summary>Inner margins of a layout group, local units.</summary>
public sealed class RectOffset
{
    public RectOffset()
    {
    }

    public RectOffset(int left, int right, int top, int bottom)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
    }

    public int left;
    public int right;
    public int top;
    public int bottom;

    public int horizontal => left + right;

    public int vertical => top + bottom;
}
