namespace Kelbrin.Platform.Resources.Art;

/// <summary>
/// Places rectangles on one page, bottom-left first: the page's filled outline is kept as a skyline of horizontal
/// runs, and each rectangle goes where its bottom edge ends lowest (ties: leftmost). Fast, deterministic, and tight
/// for rectangles fed tallest first.
/// </summary>
internal sealed class SkylinePacker
{
    private readonly List<(int X, int Y, int Width)> _skyline = [];

    public SkylinePacker(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        _skyline.Add((0, 0, width));
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Finds room for a <paramref name="width"/> × <paramref name="height"/> rectangle and claims it.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = 0;
        y = 0;
        if (width <= 0 || height <= 0 || width > Width || height > Height)
        {
            return false;
        }

        var bestIndex = -1;
        var bestBottom = int.MaxValue;
        var bestX = 0;
        var bestY = 0;
        for (var i = 0; i < _skyline.Count; i++)
        {
            var top = Fit(i, width, height);
            if (top < 0)
            {
                continue;
            }

            var bottom = top + height;
            var left = _skyline[i].X;
            if (bottom < bestBottom || (bottom == bestBottom && left < bestX))
            {
                bestIndex = i;
                bestBottom = bottom;
                bestX = left;
                bestY = top;
            }
        }

        if (bestIndex < 0)
        {
            return false;
        }

        Claim(bestIndex, bestX, bestY + height, width);
        x = bestX;
        y = bestY;
        return true;
    }

    // The lowest top edge at which the rectangle fits when its left edge is at run i, or −1.
    private int Fit(int i, int width, int height)
    {
        var x = _skyline[i].X;
        if (x + width > Width)
        {
            return -1;
        }

        var remaining = width;
        var y = 0;
        for (var j = i; remaining > 0; j++)
        {
            y = Math.Max(y, _skyline[j].Y);
            if (y + height > Height)
            {
                return -1;
            }

            remaining -= _skyline[j].Width;
        }

        return y;
    }

    private void Claim(int index, int x, int newY, int width)
    {
        _skyline.Insert(index, (x, newY, width));
        var right = x + width;
        var i = index + 1;
        while (i < _skyline.Count && _skyline[i].X < right)
        {
            var run = _skyline[i];
            var runRight = run.X + run.Width;
            if (runRight <= right)
            {
                _skyline.RemoveAt(i);
                continue;
            }

            _skyline[i] = (right, run.Y, runRight - right);
            break;
        }

        for (var j = 0; j < _skyline.Count - 1;)
        {
            if (_skyline[j].Y == _skyline[j + 1].Y)
            {
                _skyline[j] = (_skyline[j].X, _skyline[j].Y, _skyline[j].Width + _skyline[j + 1].Width);
                _skyline.RemoveAt(j + 1);
            }
            else
            {
                j++;
            }
        }
    }
}
