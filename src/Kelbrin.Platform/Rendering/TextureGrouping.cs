namespace Kelbrin.Platform.Rendering;

/// <summary>
/// Moves drawing commands next to an earlier command with the same texture when nothing between them overlaps the
/// moved one, so the picture stays the same while the backend changes texture less often (software GL flushes its
/// batch on every change). Clip commands are barriers. Runs once per frame after sorting, over command indices with
/// their texture keys and screen bounds kept apart, so the look-back stays in cache; the look-back is bounded.
/// </summary>
internal static class TextureGrouping
{
    /// <summary>The key of a command that is not drawn (a clip): nothing moves past it.</summary>
    public const int Barrier = int.MinValue;

    // How far back a command looks for a partner; keeps the pass linear in practice.
    private const int LookBack = 64;

    // Edges closer than this count as touching, so filtering at a shared edge cannot show a changed order.
    private const float Margin = 1f;

    /// <summary>Reorders <paramref name="order"/> (indices into <paramref name="keys"/> and <paramref name="bounds"/>).</summary>
    public static void Apply(Span<int> order, ReadOnlySpan<int> keys, ReadOnlySpan<Rect> bounds)
    {
        for (var i = 1; i < order.Length; i++)
        {
            var index = order[i];
            var key = keys[index];
            if (key == Barrier || keys[order[i - 1]] == key)
            {
                continue;
            }

            var b = bounds[index];
            var target = -1;
            var stop = Math.Max(0, i - LookBack);
            for (var k = i - 1; k >= stop; k--)
            {
                var other = order[k];
                var otherKey = keys[other];
                if (otherKey == Barrier)
                {
                    break;
                }

                if (otherKey == key)
                {
                    target = k;
                    break;
                }

                var o = bounds[other];
                if (b.x < o.xMax + Margin && o.x < b.xMax + Margin && b.y < o.yMax + Margin && o.y < b.yMax + Margin)
                {
                    break;
                }
            }

            if (target >= 0)
            {
                order.Slice(target + 1, i - target - 1).CopyTo(order.Slice(target + 2));
                order[target + 1] = index;
            }
        }
    }
}
