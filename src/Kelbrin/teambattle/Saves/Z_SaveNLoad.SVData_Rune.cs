namespace Kelbrin.TeamBattle;

public sealed partial class Z_SaveNLoad
{
    /// <summary>Runes of three kinds, indexed by rune number 0 to 34 within their kind.</summary>
    public sealed class SVData_Rune
    {
        public const int Capacity = 35;

        public int PowerRune_Equiped;
        public int SpeedRune_Equiped;
        public List<bool> PowerRune = [];
        public List<int> PowerRune_Count = [];
        public List<int> PowerRune_Lv = [];
        public List<int> PowerRune_Lv_sub = [];
        public List<bool> SpeedRune = [];
        public List<int> SpeedRune_Count = [];
        public List<int> SpeedRune_Lv = [];
        public List<int> SpeedRune_Lv_sub = [];
        public List<bool> ThirdRune = [];
        public List<int> ThirdRune_Count = [];
        public List<int> ThirdRune_Lv = [];
        public List<int> ThirdRune_Lv_sub = [];
    }
}
