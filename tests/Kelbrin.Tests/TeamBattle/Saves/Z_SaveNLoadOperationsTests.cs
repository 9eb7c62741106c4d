/*
 * Pins what the keeper and the test screen do to the saved records, one behaviour per test. A test
 * starts a fresh world through CardSaveWorld, fetches the keeper from it, changes a record
 * directly, calls one operation and then reads back both the record and the last line of the
 * host's log. The log is part of the contract here, so an operation that logs something more after
 * its own line fails these tests. Where chance is involved, the draws are scripted on the host
 * before the call.
 */
using Kelbrin.TeamBattle;

namespace Kelbrin.Tests.TeamBattle.Saves;

/// <summary>The keeper's operations on its records: the million carry, the owned flags, the read-out, the base-stat
/// formulas with their log lines and the test screen's egg roll.</summary>
[Collection(GameCollection.Name)]
public sealed class Z_SaveNLoadOperationsTests
{
    /// <summary>
    /// The carry is one subtraction, not a division: 2,500,000 leaves 1,500,000 in CurrencyM and
    /// adds just 1 to currencyT. The limit is strict, so exactly 1,000,000 is stored as it is while
    /// 1,000,001 becomes 1 with a carry. Zero and negative values pass through unchanged.
    /// </summary>
    public static TheoryData<int, int, int, int> Carries() => new()
    {
        // currencyT before, value written → currencyM, currencyT after
        { 0, 2_500_000, 1_500_000, 1 },
        { 4, 1_000_000, 1_000_000, 4 },
        { 4, 1_000_001, 1, 5 },
        { 0, 0, 0, 0 },
        { 0, -7, -7, 0 },
    };

    [Theory]
    [MemberData(nameof(Carries))]
    public void A_write_above_a_million_carries_one_million_once(int before, int value, int stored, int after)
    {
        using var w = CardSaveWorld.Start();
        var k = CardSaveWorld.Keeper;
        // Set before the write because the carry adds to the count already there, as in 4 becoming
        // 5.
        k.SV_Basic.currencyT = before;

        k.inputCurrency(value);

        Assert.Equal((stored, after), (k.SV_Basic.CurrencyM, k.SV_Basic.currencyT));
        Assert.Equal("currency M value : " + stored.ToString(System.Globalization.CultureInfo.InvariantCulture), w.Host.Log.Lines[^1]);
        // TestDisplay joins the two parts without padding or a separator, so 5 and 1 read "51" and
        // 1 and 1,500,000 read "11500000".
        k.TestDisplay();
        Assert.Equal(FormattableString.Invariant($"{after}{stored}"), k.b);
    }

    /// <summary>
    /// Index 3 gains its flag from its count, index 4 keeps a flag although its count is 0, and
    /// index 40 stays unflagged with a count of 5 because the check stops after index 39.
    /// </summary>
    [Fact]
    public void Owned_flags_follow_the_counts_of_the_first_forty_lines_and_are_never_cleared()
    {
        using var w = CardSaveWorld.Start();
        var d = CardSaveWorld.Keeper.SV_Dino;
        d.Dino_Count[3] = 1;
        d.Dino_Species[4] = true;
        d.Dino_Count[40] = 5;

        CardSaveWorld.Keeper.Check_MyDinoExist();

        Assert.Equal([3, 4], Enumerable.Range(0, 50).Where(i => d.Dino_Species[i]));
    }

    /// <summary>
    /// Two methods may share a log line, as Calculate_BaseDmg and Calculate_Dia_Add_Dmg do, so the
    /// line alone does not tell which formula ran; the figure is checked with it.
    /// </summary>
    public static TheoryData<string, int, int, string> Formulas() => new()
    {
        { nameof(Z_SaveNLoad.Calculate_BaseDmg), 3, 306, "공격력 계산" },
        { nameof(Z_SaveNLoad.Cost_gold_BaseDmg), 3, 3000, "공격력 가격" },
        { nameof(Z_SaveNLoad.Calculate_BaseHP), 3, 3000, "체력 계산" },
        { nameof(Z_SaveNLoad.Cost_gold_BaseHP), 3, 3000, "HP 가격" },
        { nameof(Z_SaveNLoad.Calculate_BaseCritRate), 3, 3, "치타율" },
        { nameof(Z_SaveNLoad.Cost_gold_BaseCritRate), 3, 3000, "치타율 가격" },
        { nameof(Z_SaveNLoad.Calculate_BaseCritDmg), 3, 3, "치타뎀" },
        { nameof(Z_SaveNLoad.Cost_gold_BaseCritDmg), 3, 3000, "치타뎀 가격" },
        { nameof(Z_SaveNLoad.Calculate_BaseRageNumber), 3, 3, "분노게이지" },
        { nameof(Z_SaveNLoad.Cost_gold_BaseRageNumber), 3, 3000, "분노게이지가격" },
        { nameof(Z_SaveNLoad.Calculate_BaseRageTime), 3, 3, "분노시간" },
        { nameof(Z_SaveNLoad.Cost_gold_BaseRageTime), 3, 3000, "분노시간가격" },
        { nameof(Z_SaveNLoad.Calculate_BaseAutoSpd), 3, 3, "자속스피드" },
        { nameof(Z_SaveNLoad.Cost_gold_BaseAutoSpd), 3, 3000, "자속가격" },
        { nameof(Z_SaveNLoad.Calculate_Dia_Add_Dmg), 3, 3, "공격력 계산" },
        { nameof(Z_SaveNLoad.Cost_Dia_Add_Dmg), 3, 40, "공격력 가격" },
        { nameof(Z_SaveNLoad.Calculate_Dia_Add_HP), 3, 3, "체력 계산" },
        { nameof(Z_SaveNLoad.Cost_Dia_Add_HP), 0, 10, "HP 가격" },
        { nameof(Z_SaveNLoad.Calculate_Dia_Add_CritDmg), 3, 3, "치타뎀" },
        { nameof(Z_SaveNLoad.Cost_Dia_Add_CritDmg), 3, 80, "치타뎀 가격" },
    };

    [Theory]
    [MemberData(nameof(Formulas))]
    public void Each_base_stat_formula_gives_its_figure_and_logs_its_line(string name, int level, int expected, string line)
    {
        using var w = CardSaveWorld.Start();
        // Looked up by reflection so that one test serves the whole table. The method must stay
        // public and without overloads, and must return exactly int, because unboxing another
        // numeric type throws.
        var method = typeof(Z_SaveNLoad).GetMethod(name)!;

        Assert.Equal(expected, (int)method.Invoke(CardSaveWorld.Keeper, [level])!);
        Assert.Equal(line, w.Host.Log.Lines[^1]);
    }

    /// <summary>
    /// The rows sit on the edges of the bands: 1 to 64 is uniq, 65 to 89 legend, 90 to 96 special
    /// and 97 to 99 godclass. The second number is a position in the list of that class, so
    /// reordering a list changes which spec a row expects.
    /// </summary>
    public static TheoryData<int, int, string, string, int> Rolls() => new()
    {
        // roll 1-99, index in the class list → class, spec, egg line
        { 1, 0, "uniq", "green", 0 },
        { 64, 6, "uniq", "tera", 14 },
        { 65, 3, "legend", "T", 16 },
        { 89, 5, "legend", "ice", 6 },
        { 90, 1, "special", "zino", 13 },
        { 96, 5, "special", "pino", 18 },
        { 97, 2, "godclass", "sinryu", 15 },
        { 99, 3, "godclass", "unz", 22 },
    };

    [Theory]
    [MemberData(nameof(Rolls))]
    public void The_test_egg_roll_picks_class_and_spec_and_goes_back_to_random(int roll, int pick, string cls, string spec, int line)
    {
        using var w = CardSaveWorld.Start();
        var t = new GameObject("test").AddComponent<testScript>();
        // The order matters: the first scripted value answers the class roll, the second the pick
        // inside that class.
        w.Host.Random.ScriptInts(roll, pick);

        t.GetEgg();

        Assert.Equal(cls + " : " + spec + line.ToString(System.Globalization.CultureInfo.InvariantCulture), w.Host.Log.Lines[^1]);
        // Only the spec returns to RandomSpec, which lets the next call draw again; the class and
        // the line number keep the result.
        Assert.Equal((cls, testScript.RandomSpec, line), (t.classss, t.eggSpec, t.eggSpecNumber));
    }

    [Fact]
    public void A_named_test_egg_keeps_the_class_and_an_unknown_name_the_line()
    {
        using var w = CardSaveWorld.Start();
        var t = new GameObject("test").AddComponent<testScript>();
        t.classss = "legend";
        t.eggSpecNumber = 7;
        t.eggSpec = "pacho";

        t.GetEgg();

        Assert.Equal("legend : pacho7", w.Host.Log.Lines[^1]);
        // An unknown name yields the number currently held, here 7, instead of an error or a
        // default.
        Assert.Equal(7, t.GetEggSpecNumberFromString("nobody"));
        Assert.Equal(25, t.GetEggSpecNumberFromString("freezer"));
        Assert.Equal(testScript.RandomSpec, t.eggSpec);
    }

    [Fact]
    public void The_test_screen_buttons_reach_the_keeper()
    {
        using var w = CardSaveWorld.Start();
        var t = new GameObject("test").AddComponent<testScript>();
        CardSaveWorld.Keeper.SV_Dino.Dino_Count[0] = 9;

        t.SAVE_All();
        // Overwrites the saved 9 in memory, so the 9 read afterwards can only have come from the
        // load.
        CardSaveWorld.Keeper.SV_Dino.Dino_Count[0] = 1;
        t.LOAD_Dino();

        Assert.Equal(9, CardSaveWorld.Keeper.SV_Dino.Dino_Count[0]);
        // Loading must replace the list, not append to it; appending would leave more than 50
        // entries.
        Assert.Equal(50, CardSaveWorld.Keeper.SV_Dino.Dino_Count.Count);
    }
}
