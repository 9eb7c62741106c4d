using Kelbrin.Platform.Resources;

namespace Kelbrin.State;

/// <summary>
/// The holder of the data tables (species figures and texts, cards, passives, per-card passive unlocks, items), found
/// by row position or by passive id, and the rarity lists and upgrade costs of the card layer. One instance lives on
/// its own object and survives scene loads; a later copy removes its object. Every copy loads the packaged tables
/// when it wakes. Lookups check nothing: the tables cover every number the game passes.
/// </summary>
public sealed class Z_DataBase : Behaviour
{
    /// <summary>Passive ids at or above this are listed in the first passive group of a card.</summary>
    public const int PassiveBoundary = 10200;

    /// <summary>The cost asked for upgrades from card level 10 on.</summary>
    private const int TopCost = 10;

    public static Z_DataBase? instance;

    /// <summary>Card numbers by rarity.</summary>
    public List<int> characterClass_Normal = [20, 25, 40, 45, 50, 55, 80, 85];
    public List<int> characterClass_Rare = [10, 15, 30, 60, 90, 95, 100, 110];
    public List<int> characterClass_Epic = [0, 5, 35, 65, 70, 75, 105, 115, 135, 140, 150, 180];
    public List<int> characterClass_Legend = [120, 125, 130, 145, 155];
    public List<int> characterClass_God = [160, 165, 170, 175];

    /// <summary>Cards needed for an upgrade, by card level 0 to 9.</summary>
    public List<int> enforceCost = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10];

    public Excel_Dinos_spec? DinoSpecBase;

    /// <summary>Set by the scene.</summary>
    public Excel_Z_Dinos_spec? Z_DinoSpecBase;

    public Excel_Passives_DinoEach? Passives_DinoEach;
    public Excel_DinoStringCustomiz? DinoStringCustomiz;
    public int passiveBoundary = PassiveBoundary;
    public Excel_Passives? Passives;

    /// <summary>Set by the scene.</summary>
    public Excel_Items? Items;

    /// <summary>The item bag's catalogue. Set by the scene.</summary>
    public List<Kelbrin.TeamBattle.Item> itemList = [];

    /// <summary>The species row at position <paramref name="_dinoNumber"/>.</summary>
    public Excel_Dinos_spec.Param DinoSpec(int _dinoNumber) => Loaded(DinoSpecBase).param[_dinoNumber];

    public Excel_DinoStringCustomiz.Param DinoCustom(int _dinoNumber) => Loaded(DinoStringCustomiz).param[_dinoNumber];

    public Excel_Z_Dinos_spec.Param Z_DinoSpec(int _dinoNumber) => Loaded(Z_DinoSpecBase).param[_dinoNumber];

    public Excel_Passives_DinoEach.Param Dino_Passive(int _dinoNumber) => Loaded(Passives_DinoEach).param[_dinoNumber];

    /// <summary>The first passive row, from the start, carrying <paramref name="_passiveNumber"/>; row 0 when none
    /// does.</summary>
    public Excel_Passives.Param PassiveSkill(int _passiveNumber)
    {
        var rows = Loaded(Passives).param;
        foreach (var row in rows)
        {
            if (row.id_i == _passiveNumber)
            {
                return row;
            }
        }

        return rows[0];
    }

    public string PassiveName(int _passiveId) => PassiveSkill(_passiveId).description_s;

    public float PassiveBaseValue(int _passiveId) => PassiveSkill(_passiveId).upFactor_f;

    public float Passive_TermFactor(int _passiveId) => PassiveSkill(_passiveId).value1_f;

    /// <summary>Reads the same column as <see cref="Passive_TermFactor"/>.</summary>
    public float Passive_LvUpFactor(int _passiveId) => PassiveSkill(_passiveId).value1_f;

    /// <summary>Cards needed to upgrade a card of level <paramref name="level"/>.</summary>
    public int LvUpCost_enforce(int level) => level > 9 ? TopCost : enforceCost[level];

    public void CharacterClassInfo()
    {
    }

    protected override void Awake()
    {
        if (instance)
        {
            Destroy(gameObject);
        }
        else
        {
            DontDestroyOnLoad(gameObject);
            instance = this;
        }

        DinoSpecBase = Resources.Load<Excel_Dinos_spec>("DB/z_Excels/Dinos_spec");
        DinoStringCustomiz = Resources.Load<Excel_DinoStringCustomiz>("DB/z_Excels/DinoStringCustomiz");
        Passives = Resources.Load<Excel_Passives>("DB/z_Excels/Passives");
        Kelbrin.TeamBattle.PassiveTableCheck.Report(Passives);
        Passives_DinoEach = Resources.Load<Excel_Passives_DinoEach>("DB/z_Excels/Passives_DinoEach");
        passiveBoundary = PassiveBoundary;
    }

    // A table that was never loaded is a packaging fault, not a row the game asked for.
    private static T Loaded<T>(T? table)
        where T : class => table ?? throw new InvalidOperationException($"The {typeof(T).Name} table is not loaded.");
}
