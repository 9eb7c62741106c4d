namespace Kelbrin.Content.Art;

/// <summary>The shell pattern that shows an egg's class.</summary>
internal enum EggPattern
{
    Plain,
    Stripes,
    Spots,
    GoldBand,
}
