namespace Kelbrin.Economy;

/// <summary>The kind of reward the next completed rewarded video pays.</summary>
public enum rewardType
{
    Default = 0,
    MeatBattle = 1,
    RW_Multifly = 2,
    RW_Main = 3,
    GoldBomb = 4,
    RW_main_movingHurb = 5,
    RW_main_redpotion = 6,
    RW_main_bluepotion = 7,
    RW_main_greenpotion = 8,
    RW_main_goldpotion = 9,
    RW_main_goldHurb = 10,
    RW_main_soul_10 = 11,
    RW_main_deficitItem = 12,
    RW_macro_guard = 13,
    RW_nest_Direct_Hatch = 14,
    Rw_AutoAtk = 15,
}
