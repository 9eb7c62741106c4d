/*
 * Checks CouponTable on its own, without booting a game. The first tests load the shipped table
 * and compare its codes, groups, toasts and nest conditions with fixed expectations, so a change
 * to the data has to be repeated here. The others pass small hand-written tables through
 * CsvTable.Parse into CouponTable.Read and expect a CsvFormatException.
 */
using Kelbrin.Content.Tables;
using Kelbrin.Economy;

namespace Kelbrin.Tests.Economy.Coupons;

/// <summary>The coupon table as data: every row parses into known steps, the codes and their groups are the game's,
/// and a malformed row is refused with its line.</summary>
public sealed class CouponTableTests
{
    /// <summary>
    /// Reads the file again on each use, so tests keep the result in a local when they need it more
    /// than once.
    /// </summary>
    private static IReadOnlyList<CouponRow> Rows => CouponTable.Load(CouponTable.DefaultPath);

    [Fact]
    public void The_table_holds_the_32_codes_in_their_groups()
    {
        var rows = Rows;
        Assert.Equal(32, rows.Count);
        Assert.Equal(rows.Count, rows.Select(r => r.Code).Distinct(StringComparer.Ordinal).Count());
        // A dictionary key cannot be null, so codes without a group are counted under -1.
        var groups = rows.GroupBy(r => r.Group).ToDictionary(g => g.Key ?? -1, g => g.Count());
        Assert.Equal(new Dictionary<int, int>
        {
            [-1] = 5, [1] = 2, [2] = 1, [3] = 2, [4] = 3, [5] = 3, [6] = 4, [7] = 6, [13] = 4, [15] = 1, [16] = 1,
        }, groups);
        Assert.Equal(["TambrikeG", "WalmisheFROND", "PAMLUTSHIFAK", "HastrigeNub", "pumbralosk47"],
            rows.Where(r => r.Group is null).Select(r => r.Code));
    }

    /// <summary>
    /// The trailing spaces belong to the texts and would be lost if the reader trimmed its fields.
    /// An egg code without a nest condition could be used up on a full nest, so each must name one.
    /// </summary>
    [Fact]
    public void Toasts_keep_their_spaces_and_every_egg_code_has_a_nest_condition()
    {
        var rows = Rows.ToDictionary(r => r.Code, StringComparer.Ordinal);
        Assert.Equal("FIXED!! AND THANK YOU! ", rows["PLUNDIKS_OWT"].Toast);
        Assert.Equal("FIXED!! AND THANK zYOU! ", rows["FrostipeQZmo7"].Toast);
        Assert.Null(rows["shuntwip414"].Toast);
        Assert.Null(rows["wox70816"].Toast);
        Assert.All(Rows.Where(r => r.Steps.Any(s => s.Effect is CouponEffect.Eggs or CouponEffect.GodEgg or CouponEffect.BuyEgg or CouponEffect.EggString)),
            r => Assert.NotEqual(CouponCondition.None, r.Condition));
        Assert.Equal(CouponCondition.TwoFreeSpots, rows["quz6087915"].Condition);
    }

    /// <summary>
    /// Groups run from 0 to 19, so 20 and -1 lie just outside. The value "1/2" is read as two
    /// arguments where coins takes one.
    /// </summary>
    [Theory]
    [InlineData("a,,,coins:x,t", "not a whole number")]
    [InlineData("a,,,coins:1/2,t", "takes 1")]
    [InlineData("a,,,teleport,t", "unknown effect")]
    [InlineData("a,,,eggs:unicorn,t", "names no egg line")]
    [InlineData("a,20,,coins:1,t", "group")]
    [InlineData("a,-1,,coins:1,t", "group")]
    [InlineData("a,,sometimes,coins:1,t", "unknown condition")]
    [InlineData(",,,coins:1,t", "empty or repeated")]
    public void A_malformed_row_is_refused_with_its_line(string row, string problem)
    {
        var table = CsvTable.Parse("code,group,condition,effect,toast\n" + row + "\n", "coupons.csv");
        var e = Assert.Throws<CsvFormatException>(() => CouponTable.Read(table));
        Assert.Contains(problem, e.Message, StringComparison.Ordinal);
        // The header counts as row 1, so the only data row is row 2.
        Assert.Contains("row 2", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_repeated_code_is_refused()
    {
        // The two rows differ only in their amount; the code alone decides that they clash.
        var table = CsvTable.Parse("code,group,condition,effect,toast\na,,,coins:1,t\na,,,coins:2,t\n", "coupons.csv");
        Assert.Throws<CsvFormatException>(() => CouponTable.Read(table));
    }
}
