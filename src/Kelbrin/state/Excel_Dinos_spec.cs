namespace Kelbrin.State;

/// <summary>Species figures by species number (row position): name, rage, shot power level, health and type.</summary>
public sealed class Excel_Dinos_spec
{
    /// <summary>The rows, in table order.</summary>
    public List<Param> param = new();

    /// <summary>One row; the columns of the table file, in this order.</summary>
    public sealed class Param
    {
        public int dino_number_i;
        public string name_s = "";
        public int speciesNumber_i;
        public int rageFactor_i;
        public int maxRage_i;
        public double rageTime_i;
        public int power_i;
        public int hp_i;
        public int criticalLv_i;
        public int fireSpd_f;
        public int type_i;
        public int EvolLv1_i;
        public int EvolLv2_i;
        public int EvolLv3_i;
    }
}
