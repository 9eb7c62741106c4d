using Kelbrin.Collection;

namespace Kelbrin.TeamBattle;

/// <summary>The buttons of the card layer's test screen: save and load each record through the keeper, and a test egg
/// roll written to the log.</summary>
public sealed class testScript : Behaviour
{
    public const string RandomSpec = "random";

    /// <summary>Unique 1-64, legend 65-89, special 90-96, god 97-99.</summary>
    public static readonly EggClassTable TestEggs = new(
        ["uniq", "legend", "special", "godclass"],
        [64, 89, 96, 99],
        [
            ["green", "red", "gray", "woods", "rakio", "kera", "tera"],
            ["electro", "iron", "dark", "T", "sapho", "ice"],
            ["ska", "zino", "don", "rato", "hallo", "pino"],
            ["light", "tego", "sinryu", "unz"],
        ]);

    // Egg-line numbers of the names, lines 0 to 25 ("green" to "freezer").
    private static readonly string[] s_lookup =
    [
        "green", "red", "gray", "electro", "ska", "woods", "ice", "iron", "dark", "light",
        "don", "kera", "tego", "zino", "tera", "sinryu", "T", "sapho", "pino", "hallo",
        "rato", "rakio", "unz", "booko", "nito", "freezer",
    ];

    public string eggSpec = RandomSpec;
    public string classss = "";
    public int eggSpecNumber;

    public void SAVE_basic() => Z_SaveNLoad.instance?.Save_Basic();
    public void SAVE_Dino() => Z_SaveNLoad.instance?.Save_Dino();
    public void SAVE_Rune() => Z_SaveNLoad.instance?.Save_Rune();
    public void SAVE_All() => Z_SaveNLoad.instance?.Save_All();
    public void LOAD_basic() => Z_SaveNLoad.instance?.Load_Basic();
    public void LOAD_Dino() => Z_SaveNLoad.instance?.Load_Dino();
    public void LOAD_Rune() => Z_SaveNLoad.instance?.Load_Rune();
    public void LOAD_All() => Z_SaveNLoad.instance?.Load_All();

    /// <summary>Rolls a test egg when <see cref="eggSpec"/> is "random", logs the class, the egg kind and the egg line,
    /// and puts <see cref="eggSpec"/> back to "random".</summary>
    public void GetEgg()
    {
        if (eggSpec == RandomSpec)
        {
            (classss, eggSpec) = TestEggs.Roll(0);
            eggSpecNumber = GetEggSpecNumberFromString(eggSpec);
        }

        Debug.Log(classss + " : " + eggSpec + eggSpecNumber.ToString(System.Globalization.CultureInfo.InvariantCulture));
        eggSpec = RandomSpec;
    }

    public int GetEggSpecNumberFromString(string name) => EggClassTable.Lookup(s_lookup, name, eggSpecNumber);
}
