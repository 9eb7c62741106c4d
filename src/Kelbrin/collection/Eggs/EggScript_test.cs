namespace Kelbrin.Collection;

/// <summary>The test field's egg pickup: like <see cref="EggScript"/>, with other class lists and no map gate.</summary>
public sealed class EggScript_test : EggScript
{
    // This component's own name → line lookup: lines 0 to 25 ("green" to "freezer").
    private static readonly string[] s_lookup =
    [
        "green", "red", "gray", "electro", "ska", "woods", "ice", "iron", "dark", "light",
        "don", "kera", "tego", "zino", "tera", "sinryu", "T", "sapho", "pino", "hallo",
        "rato", "rakio", "unz", "booko", "nito", "freezer",
    ];

    /// <summary>Unique 1-67, legend 68-89, special 90-96, god 97-99, on every map.</summary>
    public static readonly EggClassTable TestClasses = new(
        ["uniq", "legend", "special", "godclass"],
        [67, 89, 96, 99],
        [
            ["green", "red", "gray", "woods", "rakio", "kera", "tera"],
            ["electro", "iron", "dark", "T", "sapho", "ice"],
            ["ska", "zino", "don", "rato", "hallo", "pino"],
            ["light", "tego", "sinryu", "unz"],
        ]);

    protected override EggClassTable Roll => TestClasses;

    protected override int MapImg => 0;

    public override int GetEggSpecNumberFromString(string name) => EggClassTable.Lookup(s_lookup, name, eggSpecNumber);
}
