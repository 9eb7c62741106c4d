namespace Kelbrin.State;

/// <summary>Item records of the card layer (read by nothing).</summary>
public sealed class Excel_Items
{
    /// <summary>The rows, in table order.</summary>
    public List<Param> param = new();

    /// <summary>One row; the columns of the table file, in this order.</summary>
    public sealed class Param
    {
        public int id_i;
        public int type_i;
        public int type2_i;
        public int type3_i;
        public string name_s = "";
        public string description_s = "";
        public float va1_f;
        public float va2_f;
        public float va3_f;
    }
}
