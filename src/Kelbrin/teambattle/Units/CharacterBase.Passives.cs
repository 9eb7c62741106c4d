using System.Globalization;
using Kelbrin.State;

namespace Kelbrin.TeamBattle;

// The passives: which of the card's second to fourth passive its level unlocks, and how strong each is at that level.
// Percent bonuses are held as fractions (5 percent as 0.05).
public sealed partial class CharacterBase
{
    /// <summary>The level at which a passive has its base strength; it grows by one per level from there.</summary>
    public const int PassiveBaseLevel = 10;

    public float bonus_baseDmg;
    public float bonus_mapDmg;
    public float bonus_critRate;
    public float bonus_critDmg;
    public float bonus_oneKillRate;
    public float bonus_AutoAtkSpd;
    public float bonus_HP;
    public float bonus_rageCoolTime;
    public float bonus_touchAtk;
    public float bonus_rageGage;
    public float bonus_obtainGold;
    public float bonus_obtainItem;
    public float bonus_obtainSpecial;
    public float bonus_spiritDmg;

    public void PassiveB_1() => Passive1 = DB.PassiveSkill(Row.passive2_id);

    public void PassiveB_2() => Passive2 = DB.PassiveSkill(Row.passive3_id);

    public void PassiveB_3() => Passive3 = DB.PassiveSkill(Row.passive4_id);

    /// <summary>Resets the bonuses, then applies the second, third and fourth passive where the level reaches them.</summary>
    public void PassiveNumberGet()
    {
        BonusPassiveInitialize();
        PassiveUnLockCheck(Row.passive2_id, Row.p2_lv_Limit_i);
        PassiveUnLockCheck(Row.passive3_id, Row.p3_lv_Limit_i);
        PassiveUnLockCheck(Row.passive4_id, Row.p4_lv_Limit_i);
    }

    public void BonusPassiveInitialize()
    {
        bonus_baseDmg = 0f;
        bonus_mapDmg = 0f;
        bonus_critRate = 0f;
        bonus_critDmg = 0f;
        bonus_oneKillRate = 0f;
        bonus_AutoAtkSpd = 0f;
        bonus_HP = 0f;
        bonus_rageCoolTime = 0f;
        bonus_touchAtk = 0f;
        bonus_rageGage = 0f;
        bonus_obtainGold = 0f;
        bonus_obtainItem = 0f;
        bonus_obtainSpecial = 0f;
        bonus_spiritDmg = 0f;
    }

    /// <summary>A passive's strength at level <paramref name="_currnetLevel"/>: its base value at level 10, one more
    /// per level above and one less per level below. A row without a step (reported when the table loads) grows by one
    /// per level all the same rather than turning the stat into nothing.</summary>
    public float PassiveCurrentLevel_Value(int _passiveNumber, int _currnetLevel)
    {
        float baseValue = DB.PassiveBaseValue(_passiveNumber);
        float step = DB.Passive_TermFactor(_passiveNumber);
        float levels = (float)(_currnetLevel - PassiveBaseLevel);
        if (step == 0f)
        {
            return baseValue + levels;
        }

        float steps = levels / DB.Passive_TermFactor(_passiveNumber);
        return baseValue + steps * step;
    }

    /// <summary>The unlock marks: A for the first passive, B the last of the second to fourth the level reaches.</summary>
    public void PassiveLockUnLock()
    {
        var row = DB.Dino_Passive(dinoNumber);
        if (dinoLevel >= row.p1_lv_Limit_i)
        {
            passiveA_Unlock = 1;
        }

        if (dinoLevel >= row.p2_lv_Limit_i)
        {
            passiveB_Unlock = 1;
        }

        if (dinoLevel >= row.p3_lv_Limit_i)
        {
            passiveB_Unlock = 2;
        }

        if (dinoLevel >= row.p4_lv_Limit_i)
        {
            passiveB_Unlock = 3;
        }
    }

    public float Increase_AttackPower(int _passiveId) => Percent(_passiveId);
    public float Increase_MapBonus_Passive(int _passiveId) => Percent(_passiveId);
    public float Increase_CriticalRate_Passive(int _passiveId) => Percent(_passiveId);
    public float Increase_CriticalDMG_Passive(int _passiveId) => Percent(_passiveId);
    public float Increase_SuperCriticalRate_Passive(int _passiveId) => Percent(_passiveId);
    public float Increase_AutoAttack_Speed_Passive(int _passiveId) => Percent(_passiveId);
    public float Increase_HPInput_Passive(int _passiveId) => Percent(_passiveId);
    public float Increase_Item_generalRate_Passive(int _passiveId) => Percent(_passiveId);
    public float Increase_Item_SpecialRate_Passive(int _passiveId) => Percent(_passiveId);
    public float Increase_RageCooltime_Passive(int _passiveId) => PassiveCurrentLevel_Value(_passiveId, dinoLevel);
    public float Increase_RageGagePoint_Passive(int _passiveId) => PassiveCurrentLevel_Value(_passiveId, dinoLevel);
    public float Increase_SpiritDamage_Passive(int _passiveId) => PassiveCurrentLevel_Value(_passiveId, dinoLevel);

    // Stats the card layer will add; they have no effect yet.
    public void SuperCriticalRate()
    {
    }

    public void AutoAttack_Speed()
    {
    }

    public void RageCooltime()
    {
    }

    public void RageGagePoint()
    {
    }

    public void Item_generalRate()
    {
    }

    public void Item_SpecialRate()
    {
    }

    public void SpiritDamage()
    {
    }

    private Z_DataBase DB => theDB ?? throw new InvalidOperationException("The card stats have no table holder.");

    private Excel_Passives_DinoEach.Param Row =>
        DinosPassives ?? throw new InvalidOperationException("The card's passive row is not read yet.");

    private float Percent(int passiveId) => PassiveCurrentLevel_Value(passiveId, dinoLevel) * 0.01f;

    private void PassiveUnLockCheck(int _passiveId, int _lvLimit)
    {
        if (dinoLevel < _lvLimit)
        {
            return;
        }

        Debug.Log("1. PASSIVE UNLOCKED :  ... " + DB.PassiveName(_passiveId));
        PassiveTypeCheck(_passiveId);
    }

    private void PassiveTypeCheck(int _passiveId)
    {
        float v = PassiveCurrentLevel_Value(_passiveId, dinoLevel);
        switch (DB.PassiveSkill(_passiveId).type2_i)
        {
            case 1:
                bonus_baseDmg += v * 0.01f;
                Debug.Log("2. damage 증가" + bonus_baseDmg.ToString(CultureInfo.InvariantCulture) + "%");
                break;
            case 2:
                bonus_mapDmg += v * 0.01f;
                break;
            case 3:
                bonus_critRate += v * 0.01f;
                break;
            case 4:
                bonus_critDmg += v * 0.01f;
                break;
            case 5:
                bonus_oneKillRate += v * 0.01f;
                break;
            case 6:
                bonus_AutoAtkSpd += v * 0.01f;
                break;
            case 7:
                bonus_HP += v * 0.01f;
                break;
            case 8:
                bonus_rageCoolTime += v;
                break;
            case 10:
                bonus_rageGage += v;
                break;
            default:
                break;
        }
    }
}
