namespace Kelbrin.State;

/// <summary>Species texts by species number (row position): name colour, sound and shot names, description.</summary>
public sealed class Excel_DinoStringCustomiz
{
    /// <summary>The rows, in table order.</summary>
    public List<Param> param = new();

    /// <summary>One row; the columns of the table file, in this order.</summary>
    public sealed class Param
    {
        public int dino_number;
        public string name_s = "";
        public string colorhex_s = "";
        public string soundName_s = "";
        public string soundName2_s = "";
        public string soundName3_s = "";
        public string FireSound_s = "";
        public string FirePrefab_s = "";
        public string infoT_s = "";
        public string abilityT_s = "";
    }
}
