namespace Kelbrin.Economy;

/// <summary>The offers of the random-egg panel.</summary>
public enum ShopItem
{
    randomEgg_legend = 0,
    randomEgg_allrandom = 1,
}
