using System.Globalization;
using Kelbrin.Battle;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Collection;

/// <summary>
/// A defence battle's egg: when the battle scene opens it decides whether this battle carries an egg (one in five from
/// stage 4 on, and always while the team's powers add up to less than 10), rolls it behind the map gate and shows
/// it; after a victory the battle controller calls <see cref="GET_EGG"/>, which places it or, with the nest full,
/// shows the full-nest pop-up (the egg is then lost). A boss battle leaves the egg to the boss mode, which writes
/// <see cref="eggSpecNumber"/> itself.
/// </summary>
public sealed class BattleSceneEggSpawn : Behaviour
{
    /// <summary>Powers below which every defence battle carries an egg.</summary>
    public const float AlwaysBelowPowers = 10f;

    /// <summary>From this stage on (stage above 3) a draw of 0 to 19 out of 0 to 99 carries an egg.</summary>
    public const int ChanceFromStageAbove = 3;
    public const int ChanceLastDraw = 19;

    // This component's own name → line lookup: all 29 lines.
    private static readonly string[] s_lookup =
    [
        "green", "red", "gray", "electro", "ska", "woods", "ice", "iron", "dark", "light",
        "don", "kera", "tego", "zino", "tera", "sinryu", "T", "sapho", "pino", "hallo",
        "rato", "rakio", "unz", "booko", "nito", "freezer", "pacho", "para", "ton",
    ];

    /// <summary>Unique 1-67; legend 68-89 from map 1, special 90-96 from map 2, god 97-99 from map 4; a closed class
    /// falls to the unique one.</summary>
    public static readonly EggClassTable Classes = new(
        ["uniq", "legend", "special", "godclass"],
        [67, 89, 96, 99],
        [
            ["green", "red", "gray", "woods", "rakio", "kera", "tera"],
            ["electro", "iron", "dark", "sapho", "ice", "pacho"],
            ["ska", "zino", "don", "rato", "hallo", "pino", "T", "para"],
            ["light", "tego", "sinryu", "unz", "ton"],
        ],
        [0, 1, 2, 4]);

    public static BattleSceneEggSpawn? instance;

    /// <summary>The egg shown in the battle scene while this battle carries one.</summary>
    public GameObject? ActiveObj;

    public ControlTowerScript? CT;

    /// <summary>This battle carries an egg.</summary>
    public bool eggGetTrue;

    /// <summary>Egg pictures by line.</summary>
    public Sprite?[] eggsprite = [];

    public Image? EGG_IMG;
    public Image? EGG_IMG_ALARM;
    public Image? EGG_IMG_ALARM_full;

    /// <summary>The egg line.</summary>
    public int eggSpecNumber;

    public string classss = string.Empty;

    /// <summary>The pop-up of an egg received.</summary>
    public GameObject? Alarms_get;

    /// <summary>The pop-up of a full nest.</summary>
    public GameObject? Alarms_full;

    protected override void Awake()
    {
        instance = this;
        CT = ControlTowerScript.instance;
        if (ActiveObj)
        {
            ActiveObj!.SetActive(false);
        }

        if (!CT || CT!.battleType != BattleType.Defence)
        {
            return;
        }

        eggGetTrue = (Random.Range(0, 100) <= ChanceLastDraw && CT.battleStageLevel > ChanceFromStageAbove) || CT.sumOfPowers < AlwaysBelowPowers;
        if (eggGetTrue)
        {
            if (ActiveObj)
            {
                ActiveObj!.SetActive(true);
            }

            GET_EGG_NUMBER();
            GET_EGG_IMG();
        }

        TellController();
    }

    // The controller may wake after this component; it learns the decision before the first frame either way.
    protected override void Start()
    {
        if (CT && CT!.battleType == BattleType.Defence)
        {
            TellController();
        }
    }

    /// <summary>Grants the battle's egg after a victory: the first free spot with 0 seconds elapsed and the
    /// egg-received pop-up, or the full-nest pop-up.</summary>
    public void GET_EGG()
    {
        var ct = CT ? CT : ControlTowerScript.instance;
        if (!ct)
        {
            return;
        }

        if (!NestSpots.Place(ct!, eggSpecNumber, 0f))
        {
            Alarm_EggFull();
            return;
        }

        Alarm_GetEgg();
    }

    /// <summary>The class roll into <see cref="eggSpecNumber"/>.</summary>
    public void GET_EGG_NUMBER()
    {
        var (className, name) = Classes.Roll(CT ? CT!.mapImg : 0);
        classss = className;
        eggSpecNumber = GetEggSpecNumberFromString(name);
        Debug.Log(className + " : " + name + eggSpecNumber.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Shows the picture of the egg's line in the scene and in both pop-ups.</summary>
    public void GET_EGG_IMG()
    {
        var sprite = eggSpecNumber >= 0 && eggSpecNumber < eggsprite.Length ? eggsprite[eggSpecNumber] : null;
        foreach (var image in new[] { EGG_IMG, EGG_IMG_ALARM, EGG_IMG_ALARM_full })
        {
            if (image)
            {
                image!.sprite = sprite;
            }
        }
    }

    public void Alarm_EggFull()
    {
        GET_EGG_IMG();
        if (Alarms_full)
        {
            Alarms_full!.SetActive(true);
        }
    }

    public void Alarm_GetEgg()
    {
        GET_EGG_IMG();
        if (Alarms_get)
        {
            Alarms_get!.SetActive(true);
        }
    }

    public int GetEggSpecNumberFromString(string name) => EggClassTable.Lookup(s_lookup, name, eggSpecNumber);

    private void TellController()
    {
        if (BattleScnee_CT.battleCT is { } battle && battle)
        {
            battle.eggSpawns = eggGetTrue;
        }
    }
}
