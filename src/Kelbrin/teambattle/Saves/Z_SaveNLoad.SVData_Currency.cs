namespace Kelbrin.TeamBattle;

public sealed partial class Z_SaveNLoad
{
    /// <summary>A currency record kept for a later feature; it is never stored or read.</summary>
    public sealed class SVData_Currency
    {
        private readonly int dinoCapacity = SVData_Dino.Capacity;

        public string Coin = "";
        public int Dia;
        public string Emerald = "";
        public string Ruby = "";
        public List<string> Items = [];

        public int DinoCapacity => dinoCapacity;

        public void Init()
        {
        }
    }
}
