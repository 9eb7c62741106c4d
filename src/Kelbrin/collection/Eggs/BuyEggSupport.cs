namespace Kelbrin.Collection;

/// <summary>A scene's stand-in for the persistent <see cref="BuyEgg"/>, for buttons that cannot point at it: grants
/// with the egg and price a shop card wrote.</summary>
public sealed class BuyEggSupport : Behaviour
{
    public void BuyEgg_GetEgg()
    {
        if (BuyEgg.instance is { } grants && grants)
        {
            grants.GetEgg(EggType.normal);
        }
    }
}
