namespace Kelbrin.State;

/// <summary>A currency, as the not-enough-money toast names it.</summary>
public enum coinType
{
    coin = 0,
    crystal = 1,
    soul = 2,
}
