namespace Kelbrin.Tests.State;

/// <summary>
/// The stat formulas against values worked out by hand in single precision: shot power with the soul bonus of the
/// line's first species, maximum health with its rounded level percentage, and experience per level. Halves round to
/// even, and single-precision raw values just below a half round down.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class StatCalculatorTests
{
    // level, power level, species, line base, soul level there, expected.
    public static TheoryData<int, float, int, int, int, float> PowerCases => new()
    {
        { 10, 3f, 7, 5, 0, 36f },
        { 10, 3f, 7, 5, 2, 37f },    // soul bonus 2 %: raw 36.72
        { 2, 1.5f, 0, 0, 0, 2f },    // raw 2.5, half to even
        { 3, 1.5f, 0, 0, 0, 4f },    // raw 3.5, half to even
        { 5, 1f, 4, 0, 3, 26f },     // stage 4, bonus 4 %: raw 25.999998
        { 1, 1f, 0, 0, 12, 2f },     // bonus 76 %: raw 1.76
        { 1, 1f, 0, 0, 97, 11f },    // bonus at its bound 1000 %
        { 7, 2f, 3, 0, 5, 36f },     // bonus 11 %: raw 35.52
        { 0, 0f, 0, 0, 0, -1f },
        { 0, 1f, 144, 140, 0, 0f },
    };

    [Theory]
    [MemberData(nameof(PowerCases))]
    public void Shot_power_scales_by_level_stage_and_the_soul_level_of_the_line(int level, float powerLevel, int species,
        int lineBase, int soulLevel, float expected)
    {
        using var w = new StatWorld();
        w.State.dinoSoulLv[lineBase] = soulLevel;

        Assert.Equal(expected, w.Stats.BasePower(level, powerLevel, species));
        Assert.Equal(expected, w.ZStats.BasePower(level, powerLevel, species));
    }

    [Fact]
    public void The_soul_level_comes_from_the_first_species_of_the_line_only()
    {
        using var w = new StatWorld();
        w.State.dinoSoulLv[4] = 50;
        w.State.dinoSoulLv[7] = 50;
        w.State.dinoSoulLv[10] = 50;

        Assert.Equal(5f, w.Stats.BasePower(1, 1f, 4));   // entry 0: no bonus
        Assert.Equal(3f, w.Stats.BasePower(1, 1f, 7));   // entry 5: no bonus

        w.State.dinoSoulLv[0] = 2;
        w.State.dinoSoulLv[5] = 3;
        Assert.Equal(5f, w.Stats.BasePower(1, 1f, 4));   // 5.1
        Assert.Equal(3f, w.Stats.BasePower(1, 1f, 7));   // 3.12
        Assert.Equal(MathF.Round(1f * 5f * 1.04f), w.Stats.BasePower(1, 1f, 9));
    }

    [Theory]
    [InlineData(100f, 10, 150f)]
    [InlineData(15f, 3, 17f)]      // raw 17.25
    [InlineData(100f, 1, 105f)]    // raw 104.99999
    [InlineData(10f, 1, 10f)]      // raw 10.5, half to even
    [InlineData(10f, 3, 12f)]      // raw 11.5, half to even
    [InlineData(30f, 1, 31f)]      // raw 31.499998 in single precision
    [InlineData(333f, 7, 450f)]    // raw 449.55
    [InlineData(100f, 0, 100f)]
    [InlineData(1000f, 99, 5950f)]
    public void Maximum_health_grows_five_percent_per_level(float maxHp, int level, float expected)
    {
        using var w = new StatWorld();

        Assert.Equal(expected, w.Stats.DinoMaxHP(maxHp, level));
        Assert.Equal(expected, w.ZStats.DinoMaxHP(maxHp, level));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 100)]
    [InlineData(250, 25_000)]
    public void Experience_for_the_next_level_is_a_hundred_per_level(int level, int expected)
    {
        using var w = new StatWorld();

        Assert.Equal(expected, w.Stats.DinoEXP(level));
        Assert.Equal(expected, w.ZStats.DinoEXP(level));
        Assert.Equal((1f, 1f, 1f, 1f), (w.Stats.CriticalDamage(), w.Stats.Critical_Damage(), w.ZStats.CriticalDamage(),
            w.ZStats.Critical_Damage()));
    }

    [Fact]
    public void A_roster_slot_uses_its_level_and_the_power_and_health_of_its_species_row()
    {
        using var w = new StatWorld();
        w.State.dinosSpecies[3] = 7;
        w.State.dinosLevel[3] = 10;
        w.State.dinoSoulLv[5] = 2;
        var row = w.DB.DinoSpec(7);

        Assert.Equal(w.Stats.BasePower(10, row.power_i, 7), w.Stats.Inventory_DinoPower(3));
        Assert.Equal(MathF.Round((row.power_i - 1 + 10) * 3 * 1.02f), w.Stats.Inventory_DinoPower(3));
        Assert.Equal(MathF.Round(row.hp_i * 1.5f), w.Stats.Inventory_DinoMaxHP(3));
    }
}
