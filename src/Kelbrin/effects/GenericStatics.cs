namespace Kelbrin.Effects;

/// <summary>
/// The resets of generic statics: every constructed <see cref="Singleton{T}"/> and <see cref="Pool{T}"/> keeps its own
/// static fields, which no fixed list can name, so each registers how to clear them the first time it is used.
/// <see cref="GameStatics.Reset"/> runs them all.
/// </summary>
public static class GenericStatics
{
    private static readonly List<Action> s_resets = new();
    private static readonly object s_gate = new();

    /// <summary>Adds the reset of one constructed generic type (called from its static constructor).</summary>
    internal static void Register(Action reset)
    {
        lock (s_gate)
        {
            s_resets.Add(reset);
        }
    }

    /// <summary>Clears every registered generic static.</summary>
    public static void ResetAll()
    {
        Action[] resets;
        lock (s_gate)
        {
            resets = s_resets.ToArray();
        }

        foreach (var reset in resets)
        {
            reset();
        }
    }
}
