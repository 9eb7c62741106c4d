using Kelbrin.Collection;
using Kelbrin.State;

namespace Kelbrin.Economy;

// The advertisement egg: granted by the gift video and the main screen's gift.
public sealed partial class AdManager
{
    /// <summary>Grants one advertisement egg when at most <paramref name="t"/> nest spots are filled (text 408);
    /// otherwise the nest-full toast (text 404) and no egg.</summary>
    public void GetEgg(int t)
    {
        if (ControlTowerScript.instance is not { } state || !state)
        {
            return;
        }

        var filled = 0;
        for (var i = 0; i < Math.Min(ControlTowerScript.eggBoxNumber, state.eggSpot.Length); i++)
        {
            filled += state.eggSpot[i] ? 1 : 0;
        }

        if (filled > t)
        {
            Toast(Translate(NestFullText));
            return;
        }

        InvoEgg();
        Toast(Translate(EggGrantedText));
    }

    /// <summary>The advertisement egg: a reward roll, ready to hatch at once. It is free, so any price a cancelled
    /// purchase left in the hand-over is cleared first.</summary>
    public void InvoEgg()
    {
        if (BuyEgg.instance is not { } grants || !grants)
        {
            Debug.Log("No egg granted: the egg service is missing.");
            return;
        }

        grants.coin = 0;
        grants.crst = 0;
        grants.eggSpec = "random_rwad";
        grants.GetEgg(EggType.shop);
    }
}
