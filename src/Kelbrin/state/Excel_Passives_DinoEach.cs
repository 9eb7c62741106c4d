namespace Kelbrin.State;

/// <summary>The passives a card unlocks by card level, by card number (row position): six pairs of unlock level and passive id.</summary>
public sealed class Excel_Passives_DinoEach
{
    /// <summary>The rows, in table order.</summary>
    public List<Param> param = new();

    /// <summary>One row; the columns of the table file, in this order.</summary>
    public sealed class Param
    {
        public int dino_number_i;
        public int p1_lv_Limit_i;
        public int passive1_id;
        public int p2_lv_Limit_i;
        public int passive2_id;
        public int p3_lv_Limit_i;
        public int passive3_id;
        public int p4_lv_Limit_i;
        public int passive4_id;
        public int p5_lv_Limit_i;
        public int passive5_id;
        public int p6_lv_Limit_i;
        public int passive6_id;
    }
}
