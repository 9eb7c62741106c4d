using Kelbrin.Collection;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Economy;

/// <summary>
/// The coupon box: the player types a code and confirms; the code is looked up in <see cref="CouponTable"/> and pays
/// its gift once per group (the one-use flags of the companion state). Also the strong players' third-evolution
/// button and the nest repair. The typed text is only ever compared, never written to the log.
/// </summary>
public sealed partial class DinoEventScript : Behaviour
{
    /// <summary>Dinosaur power that <see cref="GodModeEvent"/> asks for.</summary>
    public const float GodModePower = 1000f;

    /// <summary>The toast of an unknown, mistyped or already used code.</summary>
    public const int NotACouponText = 410;

    public const string Success = "SUCCESS";
    public const string NestShouldBeEmpty = "Nest should be empty ";
    public const string Failed = "It's USED or not COUPON";
    public const string GodModeOn = "3th EVOLUTION POWER UP!!!";
    public const string GodModeRefused = "Need Dino Power 1000";

    // The box's own egg names, lines 0 to 26.
    private static readonly string[] s_eggLines =
    [
        "green", "red", "gray", "electro", "ska", "woods", "ice", "iron", "dark", "light", "don", "kera", "tego", "zino",
        "tera", "sinryu", "T", "sapho", "pino", "hallo", "rato", "rakio", "unz", "booko", "nito", "freezer", "pacho",
    ];

    private static readonly string[] s_godEggs = ["nito", "light", "sinryu", "freezer"];

    public ExtraSaveFileManager? theEX;

    /// <summary>The field the code is typed into.</summary>
    public InputField? coponinputText;

    public string eggSpec = string.Empty;
    public int eggSpecNumber;
    public string classss = string.Empty;

    public GameObject? godModeAlarm;
    public GameObject? YesThatEggIs;
    public GameObject? couponDoneAlarm;
    public GameObject? fullAlarm;

    /// <summary>The line of a box egg name (lines 0 to 26), or −1.</summary>
    public static int EggLine(string name) => Array.IndexOf(s_eggLines, name);

    protected override void Start() => theEX = ExtraSaveFileManager.instance;

    /// <summary>The box's confirm button: runs the typed code.</summary>
    public void Cococopon() => Redeem(coponinputText is { } field && field ? field.text : string.Empty);

    /// <summary>Runs <paramref name="typed"/> against the code table: the first code equal to it, character for
    /// character, whose group is still open pays; anything else gets the not-a-coupon toast and changes nothing.</summary>
    public void Redeem(string? typed)
    {
        if (ControlTowerScript.instance is not { } ct || !ct || Companion() is not { } ex)
        {
            return;
        }

        var flags = Flags(ex);
        CouponRow? match = null;
        foreach (var row in CouponTable.Rows)
        {
            // A code whose group was used counts as no match.
            if (string.Equals(row.Code, typed, StringComparison.Ordinal) && (row.Group is not { } g || !flags[g]))
            {
                match = row;
                break;
            }
        }

        if (match is null)
        {
            Toast(ct.TranslateFunc(NotACouponText));
            return;
        }

        if (!Allowed(ct, match.Condition))
        {
            return;
        }

        foreach (var step in match.Steps)
        {
            Run(ct, ex, step);
        }

        if (match.Group is { } group)
        {
            Flags(ex)[group] = true;
        }

        if (match.Toast is { } toast)
        {
            Toast(toast);
        }
    }

    /// <summary>One egg of the named line into the first free spot, with "SUCCESS"; the nest-full toast only when no
    /// egg could be placed.</summary>
    public void GetEggs(string eggSpec)
    {
        BtnSounds.instance?.ShopBtns();
        if (ControlTowerScript.instance is not { } ct || !ct)
        {
            return;
        }

        if (NestSpots.FreeSpot(ct) < 0)
        {
            Alarm_EggFull();
            return;
        }

        GetEgg(eggSpec);
        AlarmSuccess();
    }

    /// <summary>Puts a new egg (0 s elapsed) of the named line into the first free spot; the coupon panel closes unless
    /// this is the persistent manager.</summary>
    public void GetEgg(string eggSpec)
    {
        this.eggSpec = eggSpec;
        var line = EggLine(eggSpec);
        if (line >= 0)
        {
            eggSpecNumber = line;
        }

        if (ControlTowerScript.instance is not { } ct || !ct)
        {
            return;
        }

        var spot = NestSpots.FreeSpot(ct);
        if (spot < 0)
        {
            return;
        }

        ct.Update_Eggs(spot, true, eggSpecNumber, 0f);
        if (gameObject.name != BuyEgg.PersistentName)
        {
            gameObject.SetActive(false);
            transform.parent?.gameObject.SetActive(false);
        }
    }

    /// <summary>One god egg: "nito", "light", "sinryu" or "freezer" at even odds.</summary>
    public void COUPON_GOD_DINO_RANDOM() => GetEggs(s_godEggs[Random.Range(0, s_godEggs.Length)]);

    /// <summary>Writes roster slot <paramref name="_dinoNumber"/> as occupied by a dinosaur of the given level and
    /// species (a support repair: experience, name and stats stay as they were).</summary>
    public void FindDino(int _dinoNumber, int _level, int _dinoSpec)
    {
        if (ControlTowerScript.instance is not { } ct || !ct || _dinoNumber < 0 || _dinoNumber >= ControlTowerScript.RosterSize)
        {
            return;
        }

        ct.thereIsMonster[_dinoNumber] = true;
        ct.dinosLevel[_dinoNumber] = _level;
        ct.dinosSpecies[_dinoNumber] = _dinoSpec;
        ct.invenNumber[_dinoNumber] = _dinoNumber;
    }

    /// <summary>Support repair: the first dinosaur's species back to 0 and every slot's own index rewritten.</summary>
    public void RecoverInvenNumber()
    {
        if (ControlTowerScript.instance is not { } ct || !ct)
        {
            return;
        }

        ct.dinosSpecies[0] = 0;
        ct.invenNumber = new int[ControlTowerScript.RosterSize];
        for (var i = 0; i < ct.invenNumber.Length; i++)
        {
            ct.invenNumber[i] = i;
        }
    }

    /// <summary>Support repair: roster slots 0 to 14 marked occupied.</summary>
    public void RepairInventoryFlags()
    {
        if (ControlTowerScript.instance is { } ct && ct)
        {
            for (var i = 0; i < 15; i++)
            {
                ct.thereIsMonster[i] = true;
            }
        }
    }

    public void AlarmSuccess() => Toast(Success);

    public void Alarm_EggFull()
    {
        if (ControlTowerScript.instance is { } ct && ct)
        {
            Toast(ct.TranslateFunc(NestSpots.NestFullText));
        }
    }

    public void Alarm_Failed() => Toast(Failed);

    /// <summary>Strong players (dinosaur power 1000 or more) may evolve a third time until the game is closed.</summary>
    public void GodModeEvent()
    {
        if (ControlTowerScript.instance is not { } ct || !ct || Companion() is not { } ex)
        {
            return;
        }

        if (ct.sumOfPowers >= GodModePower)
        {
            ex.godMode = true;
            Toast(GodModeOn);
        }
        else
        {
            Toast(GodModeRefused);
        }
    }

    /// <summary>Nest repair: a spot whose egg has counted time is marked as holding it again.</summary>
    public void Recovery2()
    {
        if (ControlTowerScript.instance is not { } ct || !ct)
        {
            return;
        }

        for (var i = 0; i < Math.Min(ControlTowerScript.eggBoxNumber, Math.Min(ct.eggExp.Length, ct.eggSpot.Length)); i++)
        {
            if (ct.eggExp[i] > 0f)
            {
                ct.eggSpot[i] = true;
            }
        }
    }

    private ExtraSaveFileManager? Companion() => theEX is { } ex && ex ? ex : ExtraSaveFileManager.instance is { } i && i ? i : null;

    // A stored file may hold fewer flags than the box uses; the missing ones count as unused.
    private static bool[] Flags(ExtraSaveFileManager ex)
    {
        if (ex.harbrookCoupons is not { Length: >= ExtraSaveFileManager.CouponCount })
        {
            var flags = new bool[ExtraSaveFileManager.CouponCount];
            ex.harbrookCoupons?.CopyTo(flags, 0);
            ex.harbrookCoupons = flags;
        }

        return ex.harbrookCoupons;
    }

    private static void Toast(string text) => AlarmManager.Toast(text);
}
