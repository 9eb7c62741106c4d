using Kelbrin.Platform.Core;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Services;

namespace Kelbrin.Platform.UI;

/// <summary>
/// The live canvases and layout groups of a world. Before drawing (render phase) and before pointer hits (pointer
/// phase) it places the screen-space canvases in front of the main camera and lets every layout group place its
/// children, parents before the groups inside them. Allocates nothing in a steady scene.
/// </summary>
internal sealed class UISystem : WorldSystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<LayoutGroup> _layoutGroups = new();
    private int[] _depths = new int[16];

    /// <summary>Live canvases in the order they became live.</summary>
    public List<Canvas> Canvases => _canvases;

    public void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    public void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    public void Register(LayoutGroup group)
    {
        if (!_layoutGroups.Contains(group))
        {
            _layoutGroups.Add(group);
        }
    }

    public void Unregister(LayoutGroup group) => _layoutGroups.Remove(group);

    /// <summary>Places screen-space canvases and runs the layout groups.</summary>
    public void Prepare()
    {
        if (_canvases.Count > 0)
        {
            FollowCamera();
        }

        if (_layoutGroups.Count > 0)
        {
            RunLayout();
        }
    }

    private void FollowCamera()
    {
        var camera = Camera.main;
        var w = Screen.width;
        var h = Screen.height;
        foreach (var canvas in _canvases)
        {
            if (canvas.renderMode != RenderMode.ScreenSpaceCamera || !canvas.isRootCanvas)
            {
                continue;
            }

            var rt = canvas.rectTransform;
            var size = new Vector2(w, h);
            if (!Same(rt.sizeDelta, size))
            {
                rt.sizeDelta = size;
            }

            var centre = new Vector2(0.5f, 0.5f);
            if (!Same(rt.pivot, centre))
            {
                rt.pivot = centre;
            }

            if (camera is null || h == 0)
            {
                continue;
            }

            var t = canvas.transform;
            var target = camera.transform.position + new Vector3(0f, 0f, canvas.planeDistance);
            if (!Same(t.position, target))
            {
                t.position = target;
            }

            // One canvas unit is one logical pixel of the camera's view.
            var s = camera.orthographicSize * 2f / h;
            var ps = t.parent?.lossyScale ?? Vector3.one;
            var local = new Vector3(Div(s, ps.x), Div(s, ps.y), Div(s, ps.z));
            if (!Same(t.localScale, local))
            {
                t.localScale = local;
            }
        }
    }

    private void RunLayout()
    {
        var n = _layoutGroups.Count;
        if (_depths.Length < n)
        {
            _depths = new int[Math.Max(n, _depths.Length * 2)];
        }

        for (var i = 0; i < n; i++)
        {
            _depths[i] = Depth(_layoutGroups[i].transform);
        }

        // Parents first, so a group inside a grid cell sees the size the grid gave it; stable for equal depths.
        for (var i = 1; i < n; i++)
        {
            var g = _layoutGroups[i];
            var d = _depths[i];
            var j = i - 1;
            while (j >= 0 && _depths[j] > d)
            {
                _layoutGroups[j + 1] = _layoutGroups[j];
                _depths[j + 1] = _depths[j];
                j--;
            }

            _layoutGroups[j + 1] = g;
            _depths[j + 1] = d;
        }

        for (var i = 0; i < n; i++)
        {
            _layoutGroups[i].SetLayout();
        }
    }

    private static int Depth(Transform t)
    {
        var d = 0;
        for (var p = t.parent; p is not null; p = p.parent)
        {
            d++;
        }

        return d;
    }

    private static float Div(float a, float b) => b == 0f ? 0f : a / b;

    internal static bool Same(Vector2 a, Vector2 b) => a.x.Equals(b.x) && a.y.Equals(b.y);

    internal static bool Same(Vector3 a, Vector3 b) => a.x.Equals(b.x) && a.y.Equals(b.y) && a.z.Equals(b.z);
}
