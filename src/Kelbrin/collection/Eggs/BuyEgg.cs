using System.Globalization;
using Kelbrin.Economy;
using Kelbrin.State;

namespace Kelbrin.Collection;

/// <summary>
/// The one persistent egg-grant service, on the object named "OtherManager": a shop card, coupon, event or video
/// reward writes <see cref="eggSpec"/> and the price (<see cref="coin"/>, <see cref="crst"/>), checks the nest, then
/// calls <see cref="GetEgg"/> or <see cref="GetEggString"/>. A grant fills the first free nest spot, charges, zeroes
/// the price and saves. A grant that finds the nest full places nothing, charges nothing and says so.
/// </summary>
public sealed class BuyEgg : Behaviour
{
    /// <summary>The name of the persistent object; on any other object a grant also hides its pop-up.</summary>
    public const string PersistentName = "OtherManager";

    public const string RandomSpec = "random";
    public const string RewardSpec = "random_rwad";

    /// <summary>The two lines of the god-egg event: "tego" and "sinryu".</summary>
    public const int GodLineA = 12;
    public const int GodLineB = 15;

    // This component's own name → line lookup: all 29 lines.
    private static readonly string[] s_lookup =
    [
        "green", "red", "gray", "electro", "ska", "woods", "ice", "iron", "dark", "light",
        "don", "kera", "tego", "zino", "tera", "sinryu", "T", "sapho", "pino", "hallo",
        "rato", "rakio", "unz", "booko", "nito", "freezer", "pacho", "para", "ton",
    ];

    private static readonly string[] s_unique = ["green", "red", "gray", "woods", "rakio", "kera", "tera"];
    private static readonly string[] s_legend = ["electro", "iron", "dark", "sapho", "ice", "pacho"];
    private static readonly string[] s_special = ["ska", "zino", "don", "rato", "hallo", "pino", "T", "para"];
    private static readonly string[] s_god = ["light", "tego", "sinryu", "unz", "ton", "nito", "freezer"];
    private static readonly string[] s_classNames = ["unique", "legend", "special", "godclass"];

    /// <summary>"random": never unique; legend 1-49, special 50-94, god 95-99.</summary>
    public static readonly EggClassTable RandomRoll = new(s_classNames, [0, 49, 94, 99], [s_unique, s_legend, s_special, s_god]);

    /// <summary>"random_rwad": unique 1-79, legend 80-89, special 90-98, god 99.</summary>
    public static readonly EggClassTable RewardRoll = new(s_classNames, [79, 89, 98, 99], [s_unique, s_legend, s_special, s_god]);

    /// <summary>The event egg cards of the hidden-reward record, marked received whenever these names are resolved.</summary>
    private static readonly (string Name, int Entry)[] s_eventCards = [("nito", 0), ("freezer", 1), ("booko", 2)];

    public static BuyEgg? instance;

    /// <summary>The egg the next grant asks for: an egg line's name, or "random" / "random_rwad" for a class roll.</summary>
    public string eggSpec = RandomSpec;

    /// <summary>The resolved egg line.</summary>
    public int eggSpecNumber;

    /// <summary>The price of the next grant; every grant zeroes it.</summary>
    public int coin;

    public int crst;

    /// <summary>The class of the last roll.</summary>
    public string classss = string.Empty;

    /// <summary>A pop-up that <see cref="ParentOff"/> hides.</summary>
    public GameObject? AlarmOff_Nest;

    protected override void Awake()
    {
        if (instance && instance != this)
        {
            Destroy(gameObject);
            return;
        }

        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>Resolves <see cref="eggSpec"/>, puts the egg into the first free spot (<paramref name="eggType"/>
    /// <see cref="EggType.shop"/>: ready to hatch), charges the price, zeroes it and saves. With the nest full nothing
    /// is placed or charged: the nest-full toast, and the price is zeroed.</summary>
    public void GetEgg(EggType eggType)
    {
        if (ControlTowerScript.instance is not { } ct || !ct)
        {
            Debug.Log("No egg granted: there is no central state.");
            return;
        }

        if (NestSpots.FreeSpot(ct) < 0)
        {
            NestSpots.Toast(NestSpots.NestFullText);
            ClearPrice();
            return;
        }

        ResolveSpec();
        NestSpots.Place(ct, eggSpecNumber, NestSpots.ElapsedFor(eggType));
        Debug.Log("eggspec:" + eggSpecNumber.ToString(CultureInfo.InvariantCulture));
        Charge(ct);
        ct.Save();
        ct.Save_2nd();
    }

    /// <summary>Grants the egg line named <paramref name="eggname"/>.</summary>
    public void GetEggString(string eggname)
    {
        eggSpec = eggname;
        GetEgg(EggType.normal);
    }

    /// <summary>Grants <paramref name="dinoName"/> when the nest has room; a full nest gets the nest-full toast and
    /// then the "hatch an egg first" one.</summary>
    public void CheckSpaceAndGetOneEgg(string dinoName)
    {
        if (Check_NestSpace_FULL())
        {
            NestSpots.Toast(NestSpots.HatchFirstText);
            return;
        }

        eggSpec = dinoName;
        GetEgg(EggType.normal);
    }

    /// <summary>True (with the nest-full toast) when all five spots hold an egg.</summary>
    public bool Check_NestSpace_FULL()
    {
        var filled = CountLogged();
        if (filled < ControlTowerScript.eggBoxNumber)
        {
            return false;
        }

        NestSpots.Toast(NestSpots.NestFullText);
        return true;
    }

    /// <summary>True when no spot holds an egg.</summary>
    public bool Check_NestSpace_EMPTY() => CountLogged() == 0;

    /// <summary>The god-egg event: "tego" or "sinryu" at even odds, with 0 seconds elapsed. It is free, so a price
    /// left by a cancelled purchase is cleared first; a full nest gets the nest-full toast.</summary>
    public void GetGodEgg()
    {
        ClearPrice();
        if (ControlTowerScript.instance is not { } ct || !ct)
        {
            return;
        }

        if (NestSpots.FreeSpot(ct) < 0)
        {
            NestSpots.Toast(NestSpots.NestFullText);
            return;
        }

        eggSpecNumber = Random.Range(0, 2) == 0 ? GodLineA : GodLineB;
        NestSpots.Place(ct, eggSpecNumber, 0f);
        Charge(ct);
    }

    /// <summary>Closes the pop-up that carries this component; the purchase it offered is off, so is its price.</summary>
    public void AlarmOff()
    {
        ClearPrice();
        if (transform.parent is { } parent)
        {
            parent.gameObject.SetActive(false);
        }
    }

    /// <summary>Closes <see cref="AlarmOff_Nest"/>; the purchase it offered is off, so is its price.</summary>
    public void ParentOff()
    {
        ClearPrice();
        if (AlarmOff_Nest)
        {
            AlarmOff_Nest!.SetActive(false);
        }
    }

    /// <summary>Turns <see cref="eggSpec"/> into <see cref="eggSpecNumber"/>: a class roll for "random" and
    /// "random_rwad" (after which the request reads "random" again), else this component's lookup.</summary>
    public void ResolveSpec()
    {
        var roll = eggSpec == RandomSpec ? RandomRoll : eggSpec == RewardSpec ? RewardRoll : null;
        if (roll is null)
        {
            eggSpecNumber = GetEggSpecNumberFromString(eggSpec);
            return;
        }

        var (className, name) = roll.Roll(MapImg());
        classss = className;
        eggSpecNumber = GetEggSpecNumberFromString(name);
        Debug.Log(className + " : " + name + eggSpecNumber.ToString(CultureInfo.InvariantCulture));
        eggSpec = RandomSpec;
    }

    /// <summary>The line of <paramref name="name"/>; an unknown name keeps the current line. Resolving an event
    /// egg's name marks its card received.</summary>
    public int GetEggSpecNumberFromString(string name)
    {
        foreach (var (card, entry) in s_eventCards)
        {
            if (name == card && hiddenRewardsManager.instance is { } rewards && rewards && entry < rewards.christmasEvent.Length)
            {
                rewards.christmasEvent[entry] = true;
            }
        }

        return EggClassTable.Lookup(s_lookup, name, eggSpecNumber);
    }

    private void Charge(ControlTowerScript ct)
    {
        ct.cristals -= crst;
        ct.CoinCharge(-coin);
        ClearPrice();
        if (gameObject.name != PersistentName)
        {
            gameObject.SetActive(false);
            if (transform.parent is { } parent)
            {
                parent.gameObject.SetActive(false);
            }
        }
    }

    private void ClearPrice()
    {
        coin = 0;
        crst = 0;
    }

    private static int CountLogged()
    {
        var filled = ControlTowerScript.instance is { } ct && ct ? NestSpots.Filled(ct) : 0;
        Debug.Log("ssss" + filled.ToString(CultureInfo.InvariantCulture));
        return filled;
    }

    private static int MapImg() => ControlTowerScript.instance is { } ct && ct ? ct.mapImg : 0;
}
