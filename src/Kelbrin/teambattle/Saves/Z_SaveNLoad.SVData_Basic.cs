namespace Kelbrin.TeamBattle;

public sealed partial class Z_SaveNLoad
{
    /// <summary>Currencies, the seven base-stat levels and lists kept for features that have no behaviour yet.</summary>
    public sealed class SVData_Basic
    {
        private int currencyM;

        public int CurrencyM
        {
            get => currencyM;
            set => currencyM = value;
        }

        public int currencyT;
        public int currency10B;
        public int currencyDia;
        public List<int> DefenseMode = [];
        public List<int> GeneralBoss = [];
        public List<int> Dungeons = [];
        public int Lv_Attack_G;
        public int Lv_HP_G;
        public int Lv_CritRate_G;
        public int Lv_CritDmg_G;
        public int Lv_RageTouch_G;
        public int Lv_RageTime_G;
        public int Lv_AutoSpd_G;
        public List<int> DeckNow = [];
        public List<int> Skill_Number_Count = [];
        public List<int> Skill_Lv_Count = [];
        public List<int> playerItemInventory = [];
        public List<int> playerItemInventory_Count = [];
        public List<int> playerEquipItem = [];
        public List<int> SpiritInventory = [];
        public List<int> SpiritInventory_RealLv_Count = [];
        public List<int> SpiritInventory_LvCount = [];
        public List<int> SpiritInventory_Number_Count = [];
    }
}
