namespace Kelbrin.State;

/// <summary>Card passives, found by id (first match).</summary>
public sealed class Excel_Passives
{
    /// <summary>The rows, in table order.</summary>
    public List<Param> param = new();

    /// <summary>One row; the columns of the table file, in this order.</summary>
    public sealed class Param
    {
        public int id_i;
        public int type1_i;
        public int type2_i;
        public string description_s = "";
        public float upFactor_f;
        public float maxNumber_f;
        public float value1_f;
        public float value2_f;
        public float value3_f;
    }
}
