using System.Collections;
using Kelbrin.Platform.UI;

namespace Kelbrin.Shell;

/// <summary>Fits the height of a list's content object to its rows: a vertical list, or a grid of
/// <see cref="gridNumber"/> columns (one row per column count). Lists keep their hidden entries last: the first n
/// children by index are summed, n being the number of active ones.</summary>
public sealed class Z_CheckVerticalLength : Behaviour
{
    private static readonly WaitForSeconds s_wait = new(0.3f);

    /// <summary>The running sum while measuring; 0 otherwise.</summary>
    public float childLength;

    /// <summary>The least height; 0 means none.</summary>
    public float mainHeight;

    public bool isItGrid;

    /// <summary>The columns of a grid; 0 counts as 1.</summary>
    public int gridNumber;

    protected override void Start() => checking();

    protected override void OnEnable() => StartCoroutine(checkLength2time());

    /// <summary>Measures again 0.3 s from now.</summary>
    public void CheckLength() => StartCoroutine(checkLength2time());

    private IEnumerator checkLength2time()
    {
        yield return s_wait;
        checking();
    }

    private void checking()
    {
        if (gridNumber == 0)
        {
            gridNumber = 1;
        }

        var t = transform;
        var n = 0;
        for (var i = 0; i < t.childCount; i++)
        {
            if (t.GetChild(i).gameObject.activeSelf)
            {
                n++;
            }
        }

        var vertical = GetComponent<VerticalLayoutGroup>();
        var grid = GetComponent<GridLayoutGroup>();
        if (vertical)
        {
            isItGrid = false;
            for (var i = 0; i < n; i++)
            {
                childLength += ChildHeight(t.GetChild(i)) + vertical!.spacing;
            }

            childLength += vertical!.padding.top + vertical.padding.bottom;
        }
        else if (grid || isItGrid)
        {
            isItGrid = true;
            if (!grid)
            {
                return;
            }

            // A negative column count would never step on: it counts as one column.
            var step = Math.Max(1, gridNumber);
            for (var i = 0; i < n; i += step)
            {
                childLength += ChildHeight(t.GetChild(i)) + grid!.spacing.y;
            }

            childLength += grid!.padding.top + grid.padding.bottom;
        }
        else
        {
            return;
        }

        var height = mainHeight != 0f && childLength < mainHeight ? mainHeight : childLength;
        var rt = GetComponent<RectTransform>();
        if (rt)
        {
            rt!.sizeDelta = new Vector2(rt.sizeDelta.x, height);
        }

        childLength = 0f;
    }

    private static float ChildHeight(Transform child)
    {
        var rt = child.GetComponent<RectTransform>();
        return rt ? rt!.rect.height : 0f;
    }
}
