/*
 * Pins the numeric conventions of the maths, colour and random helpers by calling them directly,
 * with no host involved.
 */
namespace Kelbrin.Platform.Tests.Core;

public sealed class MathsTests
{
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(1.5f, 2f)]
    [InlineData(2.5f, 2f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(-1.5f, -2f)]
    public void Rounding_is_half_to_even(float value, float expected) => Assert.Equal(expected, Mathf.Round(value));

    [Fact]
    public void Helpers_keep_the_game_conventions()
    {
        Assert.Equal(1f, Mathf.Sign(0f));
        Assert.Equal(-1f, Mathf.Sign(-0.1f));
        // The fraction is clamped to 1, so 3 gives the end value 10 and not 30.
        Assert.Equal(10f, Mathf.Lerp(0f, 10f, 3f));
        // A length of 1e-6 counts as too short to have a direction, so the result is zero and not
        // (1, 0, 0).
        Assert.Equal(Vector3.zero, new Vector3(1e-6f, 0f, 0f).normalized);
        Assert.Equal(Vector2.zero, Vector2.zero.normalized);
        Assert.True(new Color(0.5f, 0.5f, 0.5f, 1f) == new Color(0.500001f, 0.5f, 0.5f, 1f));
        Assert.True(Color.TryParseHex("#FF8000", out var c));
        // 0x80 is 128, hence 128/255 for green; with six digits the alpha comes out as 1.
        Assert.Equal(new Color(1f, 128f / 255f, 0f, 1f), c);
        Assert.False(Color.TryParseHex("#12", out _));
        // Only x and y count: a 3-4-5 triangle, with the z gap of 200 ignored.
        Assert.Equal(5f, Vector2.Distance(new Vector3(0, 0, 100), new Vector3(3, 4, -100)));
    }

    [Fact]
    public void Random_ranges_exclude_the_integer_upper_bound_and_repeat_with_a_seed()
    {
        var a = new Pcg32RandomSource(7);
        var b = new Pcg32RandomSource(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var v = a.Range(1, 4);
            Assert.Equal(v, b.Range(1, 4));
            seen.Add(v);
            var f = a.Range(2f, 3f);
            // The value is dropped, but b must draw as often as a or the next comparison would be
            // out of step.
            b.Range(2f, 3f);
            Assert.InRange(f, 2f, 3f);
        }

        Assert.Equal([1, 2, 3], seen.Order());
        // An empty range returns its lower bound.
        Assert.Equal(5, a.Range(5, 5));
        Assert.Equal(-3, a.Range(-3, -2));
    }
}
