using System.Globalization;
using Kelbrin.State;

namespace Kelbrin.Collection;

/// <summary>
/// The daily gift book's egg: the book writes <see cref="eggSpec"/> (a line's name, "random" or
/// "random_GodLegend") and calls <see cref="GetEgg"/>. The egg enters with 0 seconds elapsed, the component's own
/// price is charged and zeroed and its object hidden; nothing is saved here. With the nest full nothing is placed or
/// charged and the nest-full toast says why. It must not sit on the persistent "OtherManager" object: there its line
/// would be forced to one of lines 0 to 6.
/// </summary>
public sealed class RewardEgg : Behaviour
{
    public const string RandomSpec = "random";
    public const string GodLegendSpec = "random_GodLegend";

    /// <summary>On the object of this name the egg is one of lines 0 to 6, both ends included.</summary>
    public const int OverrideLastLine = 6;

    // This component's own name → line lookup: lines 0 to 25 ("green" to "freezer").
    private static readonly string[] s_lookup =
    [
        "green", "red", "gray", "electro", "ska", "woods", "ice", "iron", "dark", "light",
        "don", "kera", "tego", "zino", "tera", "sinryu", "T", "sapho", "pino", "hallo",
        "rato", "rakio", "unz", "booko", "nito", "freezer",
    ];

    /// <summary>Unique 1-64, legend 65-89, special 90-96, god 97-99.</summary>
    public static readonly EggClassTable Classes = new(
        ["uniq", "legend", "special", "godclass"],
        [64, 89, 96, 99],
        [
            ["green", "red", "gray", "woods", "rakio", "kera", "tera"],
            ["electro", "iron", "dark", "T", "sapho", "ice"],
            ["ska", "zino", "don", "rato", "hallo", "pino"],
            ["light", "tego", "sinryu", "unz"],
        ]);

    public string eggSpec = RandomSpec;

    public int eggSpecNumber;

    public int coin;

    public int crst;

    public string classss = string.Empty;

    /// <summary>Places the egg of <see cref="eggSpec"/>; false when the nest was full and nothing happened but the
    /// toast.</summary>
    public bool GetEgg()
    {
        if (ControlTowerScript.instance is not { } ct || !ct)
        {
            return false;
        }

        if (NestSpots.FreeSpot(ct) < 0)
        {
            NestSpots.Toast(NestSpots.NestFullText);
            return false;
        }

        ResolveSpec();
        if (gameObject.name == BuyEgg.PersistentName)
        {
            eggSpecNumber = Random.Range(0, OverrideLastLine + 1);
        }

        NestSpots.Place(ct, eggSpecNumber, 0f);
        ct.cristals -= crst;
        ct.CoinCharge(-coin);
        coin = 0;
        crst = 0;
        gameObject.SetActive(false);
        return true;
    }

    public void sendEggInfo_andGet(string dinoName)
    {
        eggSpec = dinoName;
        GetEgg();
    }

    /// <summary>Hides the child "yes" of the parent, then the parent.</summary>
    public void AlarmOff()
    {
        if (transform.parent is not { } parent)
        {
            return;
        }

        if (parent.Find("yes") is { } yes)
        {
            yes.gameObject.SetActive(false);
        }

        parent.gameObject.SetActive(false);
    }

    /// <summary>A class roll for "random", the line draw for "random_GodLegend" (after which the request is "random"),
    /// else this component's lookup.</summary>
    public void ResolveSpec()
    {
        if (eggSpec == RandomSpec)
        {
            var (className, name) = Classes.Roll(0);
            classss = className;
            eggSpec = name;
            eggSpecNumber = GetEggSpecNumberFromString(name);
            Debug.Log(className + " : " + name + eggSpecNumber.ToString(CultureInfo.InvariantCulture));
        }
        else if (eggSpec == GodLegendSpec)
        {
            eggSpecNumber = EggClassTable.GodLegendLine();
            eggSpec = RandomSpec;
        }
        else
        {
            eggSpecNumber = GetEggSpecNumberFromString(eggSpec);
        }
    }

    public int GetEggSpecNumberFromString(string name) => EggClassTable.Lookup(s_lookup, name, eggSpecNumber);
}
