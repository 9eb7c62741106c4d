namespace Kelbrin.State;

/// <summary>Card figures by card number (row position, a species number).</summary>
public sealed class Excel_Z_Dinos_spec
{
    /// <summary>The rows, in table order.</summary>
    public List<Param> param = new();

    /// <summary>One row; the columns of the table file, in this order.</summary>
    public sealed class Param
    {
        public int dino_number_i;
        public string name_s = "";
        public int speciesNumber_i;
        public int power_i;
        public int spd_i;
        public int criticalLv_i;
        public int fireSpd_f;
        public int type_i;
        public int grade_i;
        public int EvolLv1_i;
        public int EvolLv2_i;
        public int EvolLv3_i;
    }
}
