namespace Kelbrin.Shell;

/// <summary>A plain coin or crystal text ("CoinTxt", "CrstTxt", "CoinTxt_Battle", "CrstTxt_Battle" by its object's
/// name), refreshed every 0.3 s.</summary>
public sealed class CoinAndCristal : Behaviour
{
    public double coin;
    public double cristal;
}
