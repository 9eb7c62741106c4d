namespace Kelbrin.Platform.Physics;

/// <summary>Two colliders touching at the end of a fixed step (A before B in collider order); kept to the next step so
/// that enter and exit are seen once.</summary>
internal readonly struct ContactRecord
{
    public ContactRecord(Collider2D a, Collider2D b, bool trigger)
    {
        A = a;
        B = b;
        Trigger = trigger;
    }

    public Collider2D A { get; }
    public Collider2D B { get; }
    public bool Trigger { get; }

    /// <summary>Collider order of A, then of B; a solid contact before a trigger contact of the same two.</summary>
    public static int Compare(in ContactRecord x, in ContactRecord y)
    {
        var c = Collider2D.CompareOrder(x.A, y.A);
        if (c != 0)
        {
            return c;
        }

        c = Collider2D.CompareOrder(x.B, y.B);
        return c != 0 ? c : x.Trigger.CompareTo(y.Trigger);
    }
}
