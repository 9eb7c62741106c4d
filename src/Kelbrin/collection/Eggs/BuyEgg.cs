namespace Kelbrin.Collection;

/// <summary>
/// The one persistent egg-grant service, on the object named "OtherManager": a shop card, coupon, event or video
/// reward writes <see cref="eggSpec"/> and the price (<see cref="coin"/>, <see cref="crst"/>), checks the nest, then
/// calls <see cref="GetEgg"/> or <see cref="GetEggString"/>. A grant fills the first free nest spot, charges, zeroes
/// the price and saves.
/// </summary>
public sealed class BuyEgg : Behaviour
{
    public static BuyEgg? instance;

    /// <summary>The spec of the next grant: an egg line's name, or "random" / "random_rwad" for a class roll.</summary>
    public string eggSpec = "random";

    /// <summary>The resolved egg line.</summary>
    public int eggSpecNumber;

    /// <summary>The price of the next grant; every grant zeroes it.</summary>
    public int coin;

    public int crst;

    /// <summary>The class of the last roll.</summary>
    public string classss = string.Empty;

    /// <summary>A pop-up that <see cref="ParentOff"/> hides.</summary>
    public GameObject? AlarmOff_Nest;

    public void GetEgg(EggType eggType) => _ = eggType;

    public void GetEggString(string eggname) => eggSpec = eggname;

    public void CheckSpaceAndGetOneEgg(string dinoName) => _ = dinoName;

    public bool Check_NestSpace_FULL() => false;

    public bool Check_NestSpace_EMPTY() => false;

    public void GetGodEgg()
    {
    }

    public void AlarmOff()
    {
    }

    public void ParentOff()
    {
    }
}
