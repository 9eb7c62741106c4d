using Kelbrin.State;

namespace Kelbrin.TeamBattle;

/// <summary>
/// The stats of an ally card unit, from its card row, the passives its level unlocks and the player's base attack level.
/// Everything is worked out again on each <see cref="Initialize_Stat"/> in single precision, with conversions to integer
/// truncating towards zero, so the figures match the tables' intent to the last digit. The unit uses
/// <see cref="total_HP"/> (its health is twice it), <see cref="total_ATK"/> and the row's <c>fireSpd_f</c>; the other
/// totals and the bonuses are kept for display.
/// </summary>
public sealed partial class CharacterBase : Behaviour
{
    public Z_DataBase? theDB;
    public Z_SaveNLoad? theSnL;

    public int number;
    public int dinoNumber;
    public int dinoLevel;

    public int passiveA_Unlock;
    public int passiveB_Unlock;

    public Excel_Z_Dinos_spec.Param? DinoSpec;
    public Excel_Passives_DinoEach.Param? DinosPassives;
    public Excel_Passives.Param? Passive1;
    public Excel_Passives.Param? Passive2;
    public Excel_Passives.Param? Passive3;

    public long total_ATK;
    public float total_mapDmg;
    public float total_critRate;
    public float total_critDmg;
    public float total_oneKillRate;
    public float total_AutoAtkSpd;
    public int total_HP;
    public float total_rageCoolTime;
    public float total_touchAtk;
    public float total_rageGage;
    public float total_obtainGold;
    public float total_obtainItem;
    public float total_obtainSpecial;
    public float total_spiritDmg;

    /// <summary>Computes the card's rows, passives and totals. The services default to the running ones; without a
    /// keeper the base attack level is taken as a fresh record's 1.</summary>
    public void Initialize_Stat(Z_DataBase? db = null, Z_SaveNLoad? snl = null)
    {
        theDB = db ?? Z_DataBase.instance;
        theSnL = snl ?? Z_SaveNLoad.instance;
        if (!StatusLoad())
        {
            return;
        }

        TotalCalculator();
    }

    /// <summary>Reads the card's rows and applies its passives; false (a log line, totals left at 0) when the table
    /// holder is missing or the card number has no row.</summary>
    public bool StatusLoad()
    {
        Debug.Log("statLoad");
        if (theDB is null || !HasRows(theDB))
        {
            Debug.LogError($"Card {dinoNumber} has no stats: {(theDB is null ? "no table holder" : "no card row")}.");
            ClearTotals();
            return false;
        }

        DinoSpec = theDB.Z_DinoSpec(dinoNumber);
        DinosPassives = theDB.Dino_Passive(dinoNumber);
        PassiveB_1();
        PassiveB_2();
        PassiveB_3();
        PassiveNumberGet();

        // Level-based totals, replaced by the calculator's.
        Total_Atk(dinoLevel, 0, 0f, bonus_baseDmg);
        Total_Spd(dinoLevel, 0, 0f, bonus_baseDmg);
        Total_CritRate(dinoLevel, 0, 0f, bonus_baseDmg);
        Total_CriticalDMG(dinoLevel, 0, 0f, bonus_baseDmg);
        Total_SuperCriticalRate(0f, bonus_baseDmg);
        return true;
    }

    /// <summary>The totals that stay: level 1 and both bonus factors 1.</summary>
    public void TotalCalculator()
    {
        Total_Atk(1, 0, 1f, 1f);
        Total_Spd(1, 0, 1f, 1f);
        Total_CritRate(1, 0, 1f, 1f);
        Total_CriticalDMG(1, 0, 1f, 1f);
        Total_SuperCriticalRate(1f, 1f);
    }

    public long Total_Atk(int _charLv, int _baseStat, float _passive_BonusPercent_A, float _passive_BonusPercent_B)
    {
        float factor = _passive_BonusPercent_A + 1f + _passive_BonusPercent_B + bonus_mapDmg;
        float product = factor * (float)(_charLv * (Spec.power_i + BaseAttackLevel));
        total_ATK = (int)product;
        return total_ATK;
    }

    /// <summary>The health figure (the name is the card tables' own).</summary>
    public int Total_Spd(int _charLv, int _baseStat, float _passive_BonusPercent_A, float _passive_BonusPercent_B)
    {
        float factor = _passive_BonusPercent_A + 1f + _passive_BonusPercent_B;
        total_HP = (int)(factor * (float)(_charLv * Spec.spd_i)) * 10;
        return total_HP;
    }

    public float Total_CritRate(int _charLv, int _baseStat, float _passive_BonusPercent_A, float _passive_BonusPercent_B)
    {
        total_critRate = Math.Clamp(CritFigure(_passive_BonusPercent_A, _passive_BonusPercent_B), 0f, 30f);
        return total_critRate;
    }

    public float Total_CriticalDMG(int _charLv, int _baseStat, float _passive_BonusPercent_A, float _passive_BonusPercent_B)
    {
        total_critDmg = Math.Clamp(CritFigure(_passive_BonusPercent_A, _passive_BonusPercent_B), 0f, 2000f);
        return total_critDmg;
    }

    public float Total_SuperCriticalRate(float _passive_BonusPercent_A, float _passive_BonusPercent_B)
    {
        total_oneKillRate = Math.Clamp((int)(_passive_BonusPercent_A + _passive_BonusPercent_B), 0, 5);
        return total_oneKillRate;
    }

    private Excel_Z_Dinos_spec.Param Spec => DinoSpec ?? throw new InvalidOperationException("The card row is not read yet.");

    private int BaseAttackLevel => theSnL is null ? 1 : theSnL.SV_Basic.Lv_Attack_G;

    private float CritFigure(float a, float b) => (a + 1f + b) * (float)Spec.criticalLv_i + 1f;

    private bool HasRows(Z_DataBase db) =>
        dinoNumber >= 0
        && db.Z_DinoSpecBase is { } spec && dinoNumber < spec.param.Count
        && db.Passives_DinoEach is { } each && dinoNumber < each.param.Count
        && db.Passives is { param.Count: > 0 };

    private void ClearTotals()
    {
        total_ATK = 0;
        total_HP = 0;
        total_critRate = 0f;
        total_critDmg = 0f;
        total_oneKillRate = 0f;
    }
}
