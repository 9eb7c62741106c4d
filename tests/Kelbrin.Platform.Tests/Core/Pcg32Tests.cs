/*
 * Pins the generator by exact output words, by the limits of its draws and by how far apart nearby
 * seeds start. Pcg32RandomSource is held to the same words as Pcg32, so a change to either has to
 * keep them equal.
 */
namespace Kelbrin.Platform.Tests.Core;

public class Pcg32Tests
{
    // Worked out by hand from the PCG32 step and output permutation: a seed must keep giving these numbers, or every
    // seeded run, drawn sprite and synthesised sound changes with it.
    [Theory]
    [InlineData(7ul, new uint[] { 0x4BE788D7, 0xFA6AC9DC, 0x68EF91EA, 0xE32A3F28 })]
    [InlineData(42ul, new uint[] { 0xC2F57BD6, 0x6B07C4A9, 0x72B7B29B, 0x44215383 })]
    public void A_seed_gives_the_same_sequence_on_every_run(ulong seed, uint[] expected)
    {
        var generator = new Pcg32(seed);
        Assert.Equal(expected, Enumerable.Range(0, expected.Length).Select(_ => generator.NextUInt()));

        var source = new Pcg32RandomSource(seed);
        Assert.Equal(expected, Enumerable.Range(0, expected.Length).Select(_ => source.Next()));
    }

    [Fact]
    public void Draws_stay_in_their_ranges_and_a_copy_replays_the_sequence()
    {
        var g = new Pcg32(3);
        // Assignment copies the state: after 5000 rounds on g, copy still gives the first number
        // of seed 3.
        var copy = g;
        var ints = new HashSet<int>();
        for (var i = 0; i < 5000; i++)
        {
            var f = g.NextFloat();
            // The upper limit is the largest float below 1, so a draw of exactly 1 fails.
            Assert.InRange(f, 0f, 0.99999994f);
            Assert.InRange(g.Range(-2f, 2f), -2f, 2f);
            Assert.InRange(g.NextDouble(), 0.0, 0.9999999998);
            ints.Add(g.Next(3));
        }

        Assert.Equal([0, 1, 2], ints.Order());
        // A bound of zero gives 0 and does not throw.
        Assert.Equal(0, g.Next(0));
        Assert.Equal(new Pcg32(3).NextUInt(), copy.NextUInt());
        Assert.False(g.Chance(0.0));
        Assert.True(g.Chance(1.0));
    }

    [Fact]
    public void Neighbouring_seeds_start_apart()
    {
        var firsts = Enumerable.Range(0, 64).Select(s => new Pcg32((ulong)s).NextFloat()).ToArray();
        Assert.Equal(64, firsts.Distinct().Count());
        // Even draws would average 0.5; the band is wide because 64 samples scatter.
        Assert.InRange(firsts.Average(), 0.35f, 0.65f);
    }
}
