using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Platform.Tests.Resources.Art;

/// <summary>Shapes that run past the drawing box with nearly flat edges: stepping along such an edge row by row used
/// to drift a hair past the box's first or last column and write outside the row.</summary>
public sealed class AreaRasterizerTests
{
    public static TheoryData<float[]> DriftingShapes => new()
    {
        new[] { -8.628174f, 2.8950386f, -6.1716747f, 3.1466703f, 9.420818f, -4.7335663f },
        new[] { -6.615617f, 25.885393f, 27.202438f, 25.88539f, 60.0867f, 67.42815f, 67.01033f, 50.908108f },
        new[] { -4.3199587f, 36.950336f, 58.892906f, 36.94938f, 1.2776585f, 60.531487f },
    };

    [Theory]
    [MemberData(nameof(DriftingShapes))]
    public void A_shape_past_the_box_with_a_nearly_flat_edge_stays_inside_its_rows(float[] xy)
    {
        var contour = new FlatContour { Closed = true };
        for (var i = 0; i < xy.Length; i += 2)
        {
            contour.Points.Add(new Vector2(xy[i], xy[i + 1]));
        }

        var covered = new List<float>();
        new AreaRasterizer().Rasterize([contour], 0, 0, 64, 64, (_, x0, coverage) =>
        {
            Assert.InRange(x0, 0, 63);
            covered.AddRange(coverage.ToArray());
        });

        Assert.NotEmpty(covered);
        Assert.All(covered, c => Assert.InRange(c, 0f, 1f));
    }
}
