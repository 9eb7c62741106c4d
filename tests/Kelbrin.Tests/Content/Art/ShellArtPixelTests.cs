using Kelbrin.Content;
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Tests.Content.Art;

/// <summary>What the shell sprites look like when drawn: icons and surfaces sit inside their canvas, backdrops are
/// opaque, parallax layers wrap without a seam.</summary>
public class ShellArtPixelTests
{
    private static readonly ArtRegistry s_art = GameContent.CreateArt();

    public static TheoryData<string> FreeStanding() => new(
        s_art.Entries.Where(e => e.Path.StartsWith("Art/Icon/menu_", StringComparison.Ordinal)
                || e.Path.StartsWith("Art/UI/panel", StringComparison.Ordinal)
                || e.Path is "Art/UI/toast" or "Art/UI/round_button" or "Art/Map/star"
                || (e.Path.StartsWith("Art/Icon/", StringComparison.Ordinal) && e.Path.Count(ch => ch == '/') == 2))
            .Select(e => e.Path));

    public static TheoryData<string> Layers()
    {
        var data = new TheoryData<string>();
        for (var n = 0; n < 6; n++)
        {
            for (var layer = 0; layer < 3; layer++)
            {
                data.Add($"MapImage/m{n}{layer}");
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(FreeStanding))]
    public void Icons_and_surfaces_draw_inside_their_canvas(string path)
    {
        var canvas = Render(path);
        var (covered, edge) = (0f, 0);
        for (var y = 0; y < canvas.Height; y++)
        {
            for (var x = 0; x < canvas.Width; x++)
            {
                var a = canvas.GetPixel(x, y).A;
                covered += a / 255f;
                if (x == 0 || y == 0 || x == canvas.Width - 1 || y == canvas.Height - 1)
                {
                    edge = Math.Max(edge, a);
                }
            }
        }

        Assert.True(edge <= 16, $"{path} is cut off at its canvas edge (alpha {edge})");
        Assert.True(covered > canvas.Width * canvas.Height * 0.15f, $"{path} is nearly empty");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Backdrops_are_opaque_so_nothing_shows_through_the_sky(int map)
    {
        var canvas = Render($"Art/Map/bg_{map}");
        for (var y = 0; y < canvas.Height; y += 7)
        {
            for (var x = 0; x < canvas.Width; x += 7)
            {
                Assert.Equal(255, canvas.GetPixel(x, y).A);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Layers))]
    public void Parallax_layers_wrap_without_a_seam_and_are_solid_at_the_bottom(string path)
    {
        var canvas = Render(path);

        // Tiled side by side, the last column meets the first: that step must look like any step between two
        // neighbouring columns inside the picture (steep ridges make those large too).
        var seam = Step(canvas, canvas.Width - 1, 0);
        var inside = Enumerable.Range(0, canvas.Width - 1).Max(x => Step(canvas, x, x + 1));
        Assert.True(seam <= (inside * 1.5f) + 64, $"{path} shows a seam when tiled (step {seam}, inside at most {inside})");
        Assert.Equal(255, canvas.GetPixel(canvas.Width / 2, canvas.Height - 2).A);

        // Nothing is cut off at the top: trees and tufts end below it.
        var top = Enumerable.Range(0, canvas.Width).Max(x => canvas.GetPixel(x, 0).A);
        Assert.True(top <= 16, $"{path} is cut off at its top edge (alpha {top})");
    }

    /// <summary>How much two columns differ, summed down the rows (alpha and the three colours).</summary>
    private static int Step(Canvas canvas, int x0, int x1)
    {
        var sum = 0;
        for (var y = 0; y < canvas.Height; y++)
        {
            var a = canvas.GetPixel(x0, y);
            var b = canvas.GetPixel(x1, y);
            sum += Math.Abs(a.A - b.A) + ((Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B)) * Math.Min(a.A, b.A) / 255);
        }

        return sum;
    }

    private static Canvas Render(string path)
    {
        Assert.True(s_art.TryGet(path, out var entry), path);
        return entry.Sprites[0].Render();
    }
}
