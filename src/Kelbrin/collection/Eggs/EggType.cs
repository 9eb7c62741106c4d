namespace Kelbrin.Collection;

/// <summary>How far an egg has come when it lands in the nest: <see cref="normal"/> starts at 0 seconds,
/// <see cref="shop"/> at 600, past the hatch time, so it can hatch at once.</summary>
public enum EggType
{
    normal = 0,
    shop = 1,
}
