namespace Kelbrin.Platform.Rendering;

/// <summary>
/// Moves drawing commands next to an earlier command with the same texture when nothing between them overlaps the
/// moved one, so the picture stays the same while the backend changes texture less often (software GL flushes its
/// batch on every change). Clip commands are barriers. Runs once per frame after sorting; the look-back is bounded.
/// </summary>
internal static class TextureGrouping
{
    // How far back a command looks for a partner; keeps the pass linear in practice.
    private const int LookBack = 64;

    // Edges closer than this count as touching, so filtering at a shared edge cannot show a changed order.
    private const float Margin = 1f;

    public static void Apply(DrawList list, Span<DrawCommand> commands)
    {
        for (var i = 1; i < commands.Length; i++)
        {
            var c = commands[i];
            if (!DrawList.IsDrawing(c.Kind))
            {
                continue;
            }

            var key = list.TextureKey(c);
            var target = -1;
            var stop = Math.Max(0, i - LookBack);
            for (var k = i - 1; k >= stop; k--)
            {
                ref readonly var other = ref commands[k];
                if (!DrawList.IsDrawing(other.Kind))
                {
                    break;
                }

                if (list.TextureKey(other) == key)
                {
                    target = k;
                    break;
                }

                if (Overlap(other.Bounds, c.Bounds))
                {
                    break;
                }
            }

            if (target >= 0 && target < i - 1)
            {
                commands.Slice(target + 1, i - target - 1).CopyTo(commands.Slice(target + 2));
                commands[target + 1] = c;
            }
        }
    }

    private static bool Overlap(Rect a, Rect b) =>
        b.x < a.xMax + Margin && a.x < b.xMax + Margin && b.y < a.yMax + Margin && a.y < b.yMax + Margin;
}
