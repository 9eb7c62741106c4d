namespace Kelbrin.Platform.Rendering;

/// <summary>A run of staged commands that sorts as one item: a sprite, a canvas, a particle system.</summary>
internal struct DrawGroup
{
    public int Layer;
    public int Order;
    public float Depth;
    public int Sequence;
    public int First;
    public int Count;

    /// <summary>Draw order: sorting layer, then order in layer, then depth (larger z first, so smaller z is in front),
    /// then the order in which the groups were made.</summary>
    public static int Compare(DrawGroup a, DrawGroup b)
    {
        var c = a.Layer.CompareTo(b.Layer);
        if (c != 0)
        {
            return c;
        }

        c = a.Order.CompareTo(b.Order);
        if (c != 0)
        {
            return c;
        }

        c = b.Depth.CompareTo(a.Depth);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }
}
