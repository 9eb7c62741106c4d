using System.Globalization;
using Kelbrin.Economy;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Play;

/// <summary>The main screen's item bar: potion buttons with their cool-down overlays, herb and meat counts, the marks
/// of the unlimited potions.</summary>
public sealed class ItemManagerMain : Behaviour
{
    /// <summary>Experience an herb gives at once.</summary>
    public const int HerbExp = 1000;

    public const string RedToast = " 500 % !!!";
    public const string BlueToast = " 1200 % !!!";
    public const string GreenToast = " 200% !!!";
    public const string GoldToast = " 400 % !!!";
    public const int CoinBoostText = 26;
    public const int ExpBoostText = 27;

    public static ItemManagerMain? instance;

    public ExtraSaveFileManager? theEXM;
    public MainItemBtn? Red;
    public MainItemBtn? Blue;
    public MainItemBtn? Green;
    public MainItemBtn? Gold;
    public GameObject? InfRedImg;
    public GameObject? InfGreenImg;
    public Text? redPotionNumber;
    public Text? greenPotionNumber;
    public Text? meatText;
    public Text? hurbNumber_t;

    /// <summary>The effect shown on the dinosaur when it eats an herb.</summary>
    public GameObject? hurbPaticle;

    protected override void Awake()
    {
        instance = this;
        theEXM = ExtraSaveFileManager.instance;
    }

    // The set-up waits for the first frame, so the buttons it drives have woken up.
    protected override void Start() => Init();

    /// <summary>Writes the herb count, starts the unlimited potions that are owned and refreshes the bar.</summary>
    public void Init()
    {
        HurbNumber_JustNumber();
        var ct = ControlTowerScript.instance;
        var ex = Companion;
        if (ct && ex)
        {
            if (ct!.InfiniteRed())
            {
                StartUnlimited(ex!, ItemName.RedPotion, Red);
            }

            if (ct.InfiniteGreen())
            {
                StartUnlimited(ex!, ItemName.GreenPotion, Green);
            }
        }

        RenewNumbers();
    }

    /// <summary>Re-reads every count and the unlimited marks. A potion button whose potion still runs stays locked.</summary>
    public void RenewNumbers()
    {
        Cool(Red);
        Cool(Blue);
        Cool(Green);
        Cool(Gold);
        HurbNumber_JustNumber();
        MeatNumber();
        var ct = ControlTowerScript.instance;
        Unlimited(ct && ct!.InfiniteRed(), InfRedImg, redPotionNumber);
        Unlimited(ct && ct!.InfiniteGreen(), InfGreenImg, greenPotionNumber);
    }

    public void RedPotion() => Drink(ItemName.RedPotion);

    public void BluePotion() => Drink(ItemName.BluePotion);

    public void GreenPotion() => Drink(ItemName.GreenPotion);

    public void GoldPotion() => Drink(ItemName.GoldPotion);

    /// <summary>Eats an herb: 1,000 experience and one hit's worth for the dinosaur in play. Nothing is spent while
    /// there is no herb or no dinosaur to eat it.</summary>
    public void HurbNumber()
    {
        var ct = ControlTowerScript.instance;
        if (!ct || ct!.expHurb <= 0 || DinoInPlay() is null)
        {
            return;
        }

        ct.expHurb--;
        HurbNumber_JustNumber();
        HurbEffect();
        if (ct.expHurb == 0)
        {
            // The hub's count switches the button off now, before a second press can come in.
            BtnsNeedUpdate.RefreshAll();
        }
    }

    public void HurbEffect()
    {
        BtnSounds.instance?.Eat();
        AlarmManager.Toast(IfBtnClicked.ExpToast);
        var dino = DinoInPlay();
        if (dino is null)
        {
            return;
        }

        dino.EXP_UP(HerbExp);
        dino.ExpUpdate_ToBar();
        if (hurbPaticle && dino.transform.Find("Head") is { } head)
        {
            Instantiate(hurbPaticle!, head.position, Quaternion.identity, dino.transform);
        }
    }

    public void HurbNumber_JustNumber()
    {
        if (hurbNumber_t && ControlTowerScript.instance is var ct && ct)
        {
            hurbNumber_t!.text = ct!.expHurb.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Writes the meat count.</summary>
    public void MeatNumber()
    {
        if (meatText && ControlTowerScript.instance is var ct && ct)
        {
            meatText!.text = ct!.meat.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The potion button of <paramref name="potion"/>.</summary>
    public MainItemBtn? ButtonOf(ItemName potion) => potion switch
    {
        ItemName.RedPotion => Red,
        ItemName.BluePotion => Blue,
        ItemName.GreenPotion => Green,
        ItemName.GoldPotion => Gold,
        _ => null,
    };

    private void Drink(ItemName potion)
    {
        var ex = Companion;
        if (!ex)
        {
            return;
        }

        if (MainItemBtn.CountOf(ex!, potion) <= 0)
        {
            if (ItemDropper.instance)
            {
                ItemDropper.instance!.GetInfo_deficitItem(DeficitKind(potion));
            }

            return;
        }

        // A second potion of the same kind while one runs would only restart its timer: the press waits for it.
        if (MainItemBtn.TimerOf(ex!, potion) > 0f)
        {
            return;
        }

        MainItemBtn.SetCount(ex!, potion, MainItemBtn.CountOf(ex!, potion) - 1);
        ex!.CountTimePotion(PotionName(potion));
        ex.StartPotionTime(potion);
        Cool(ButtonOf(potion));
        AlarmManager.Toast(Translate(potion is ItemName.RedPotion or ItemName.BluePotion ? CoinBoostText : ExpBoostText) + ToastSuffix(potion));
    }

    public static string ToastSuffix(ItemName potion) => potion switch
    {
        ItemName.RedPotion => RedToast,
        ItemName.BluePotion => BlueToast,
        ItemName.GreenPotion => GreenToast,
        _ => GoldToast,
    };

    public static rewardType DeficitKind(ItemName potion) => potion switch
    {
        ItemName.RedPotion => rewardType.RW_main_redpotion,
        ItemName.BluePotion => rewardType.RW_main_bluepotion,
        ItemName.GreenPotion => rewardType.RW_main_greenpotion,
        _ => rewardType.RW_main_goldpotion,
    };

    public static string PotionName(ItemName potion) => potion switch
    {
        ItemName.RedPotion => "redpotion",
        ItemName.BluePotion => "bluepotion",
        ItemName.GreenPotion => "greenpotion",
        _ => "goldpotion",
    };

    /// <summary>The dinosaur in play on the main screen, if there is one.</summary>
    internal static Dino_Individual? DinoInPlay()
    {
        var go = GameObject.FindWithTag("Dino");
        return go ? go!.GetComponent<Dino_Individual>() : null;
    }

    private ExtraSaveFileManager? Companion
    {
        get
        {
            if (!theEXM)
            {
                theEXM = ExtraSaveFileManager.instance;
            }

            return theEXM ? theEXM : null;
        }
    }

    // An unlimited potion's timer never runs down, so a timer started at an earlier visit still runs: starting one
    // more at every visit would only pile up timers on the companion state.
    private static void StartUnlimited(ExtraSaveFileManager ex, ItemName potion, MainItemBtn? button)
    {
        if (MainItemBtn.TimerOf(ex, potion) <= 0f)
        {
            ex.CountTimePotion(PotionName(potion));
            ex.StartPotionTime(potion);
        }

        Cool(button);
    }

    private static void Cool(MainItemBtn? button)
    {
        if (button)
        {
            button!.RenewNumber();
            button.StartCoolTime();
        }
    }

    private static void Unlimited(bool owned, GameObject? mark, Text? count)
    {
        if (mark)
        {
            mark!.SetActive(owned);
        }

        if (count)
        {
            count!.gameObject.SetActive(!owned);
        }
    }

    private static string Translate(int n) =>
        ControlTowerScript.instance is var ct && ct ? ct!.TranslateFunc(n) : string.Empty;
}
