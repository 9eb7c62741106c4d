namespace Kelbrin.TeamBattle;

public sealed partial class Z_SaveNLoad
{
    /// <summary>Card lines, indexed by card number / 5.</summary>
    public sealed class SVData_Dino
    {
        public const int Capacity = 50;

        public List<bool> Dino_Species = [];
        public List<string> Dino_Name = [];
        public List<int> Dino_Count = [];
        public List<int> Dino_Evolution_Count = [];
        public List<int> Dino_RealLv = [];
    }
}
