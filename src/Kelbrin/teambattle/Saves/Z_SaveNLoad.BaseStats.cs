/*
 * Turns a level into a stat value or a price by a linear formula. Each public method hands its
 * label and the finished number to Logged, which writes the label and returns the number. None of
 * them reads or changes the record, so the caller supplies the level and applies the result.
 * Levels are not range-checked, and level * 1000 leaves the int range above level 2,147,483.
 */
namespace Kelbrin.TeamBattle;

// The base-stat and upgrade-cost formulas of the basic record's levels; the upgrade screens that will call them are not
// built yet.
public sealed partial class Z_SaveNLoad
{
    public int Calculate_BaseDmg(int level) => Logged("공격력 계산", level * 102);

    public int Cost_gold_BaseDmg(int level) => Logged("공격력 가격", level * 1000);

    public int Calculate_BaseHP(int level) => Logged("체력 계산", level * 1000);

    public int Cost_gold_BaseHP(int level) => Logged("HP 가격", level * 1000);

    public int Calculate_BaseCritRate(int level) => Logged("치타율", level);

    public int Cost_gold_BaseCritRate(int level) => Logged("치타율 가격", level * 1000);

    public int Calculate_BaseCritDmg(int level) => Logged("치타뎀", level);

    public int Cost_gold_BaseCritDmg(int level) => Logged("치타뎀 가격", level * 1000);

    public int Calculate_BaseRageNumber(int level) => Logged("분노게이지", level);

    public int Cost_gold_BaseRageNumber(int level) => Logged("분노게이지가격", level * 1000);

    public int Calculate_BaseRageTime(int level) => Logged("분노시간", level);

    public int Cost_gold_BaseRageTime(int level) => Logged("분노시간가격", level * 1000);

    public int Calculate_BaseAutoSpd(int level) => Logged("자속스피드", level);

    public int Cost_gold_BaseAutoSpd(int level) => Logged("자속가격", level * 1000);

    public int Calculate_Dia_Add_Dmg(int level) => Logged("공격력 계산", level);

    /// <summary>
    /// The constant part gives level 0 a price: level 0 costs 10, level 4 costs 50.
    /// </summary>
    public int Cost_Dia_Add_Dmg(int level) => Logged("공격력 가격", level * 10 + 10);

    public int Calculate_Dia_Add_HP(int level) => Logged("체력 계산", level);

    public int Cost_Dia_Add_HP(int level) => Logged("HP 가격", level * 10 + 10);

    public int Calculate_Dia_Add_CritDmg(int level) => Logged("치타뎀", level);

    public int Cost_Dia_Add_CritDmg(int level) => Logged("치타뎀 가격", level * 20 + 20);

    /// <summary>
    /// Only the label reaches the log, and some labels are shared between methods.
    /// </summary>
    private static int Logged(string line, int result)
    {
        Debug.Log(line);
        return result;
    }
}
