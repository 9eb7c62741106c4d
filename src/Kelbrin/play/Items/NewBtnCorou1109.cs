using System.Collections;
using System.Globalization;
using Kelbrin.Economy;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Play;

/// <summary>
/// The gold-herb button: a gold herb raises the dinosaur in play by one level at once. With none left it offers one on
/// the missing-item panel, until 100 have been had that way. Its count follows the stock every 0.1 seconds.
/// </summary>
public sealed class NewBtnCorou1109 : Behaviour
{
    public const string GoldHerbItem = "goldhurb";
    public const string CoolChild = "Cooltime_Image";

    /// <summary>Gold herbs the missing-item panel offers in all.</summary>
    public const float PanelOffersInAll = 100f;

    private static readonly WaitForSeconds s_countRefresh = new(0.1f);

    private int _shownCount;
    private string? _shownText;

    public ExtraSaveFileManager? theEXM;
    public string itemName_s = GoldHerbItem;
    public Text? number;
    public GameObject? Player;
    public Dino_Individual? dinoIndi;

    /// <summary>The effect shown on the dinosaur's head at every press.</summary>
    public GameObject? EffectOfPotion;

    protected override void Awake() => theEXM = ExtraSaveFileManager.instance;

    protected override void OnEnable()
    {
        switchWhatBtn(itemName_s);
        FindDino();
    }

    /// <summary>Starts the count refresh for the gold herb; other items have none.</summary>
    public void switchWhatBtn(string thisis)
    {
        if (thisis == GoldHerbItem)
        {
            StartCoroutine(CountRefresh());
        }
    }

    public void Effect(string thisItem)
    {
        FindDino();
        BtnSounds.instance?.Drink();
        var ex = Companion;
        if (thisItem == GoldHerbItem && ex)
        {
            if (ex!.goldHurb > 0)
            {
                // Without a dinosaur in play the herb is kept for later.
                if (dinoIndi)
                {
                    ex.goldHurb--;
                    LevelUp(dinoIndi!);
                }
            }
            else if (PanelOffered() < PanelOffersInAll && ItemDropper.instance)
            {
                ItemDropper.instance!.GetInfo_deficitItem(rewardType.RW_main_goldHurb);
            }
        }

        if (transform.Find(CoolChild) is { } cool)
        {
            cool.gameObject.SetActive(true);
        }

        if (EffectOfPotion && Player && Player!.transform.childCount > 0)
        {
            var first = Player.transform.GetChild(0);
            if (first.Find("Head") is { } head)
            {
                Instantiate(EffectOfPotion!, head.position, Quaternion.identity, first);
            }
        }

        ShowCount();
    }

    /// <summary>One level up with its follow-ups: power for the new level first, so the level-up steps see it.</summary>
    private static void LevelUp(Dino_Individual dino)
    {
        dino.dinosLevel += 1;
        dino.BaseTotalPowerCheck();
        dino.ExpUpdate_ToBar();
        dino.ExtraTxtUpdate();
        dino.LevelUPChecker();
    }

    private void FindDino()
    {
        Player = GameObject.FindWithTag("Player");
        dinoIndi = null;
        if (!Player || Player!.transform.childCount == 0)
        {
            return;
        }

        var first = Player.transform.GetChild(0);
        dinoIndi = first.GetComponent<Dino_Individual>();
        if (!dinoIndi && first.childCount > 0)
        {
            dinoIndi = first.GetChild(0).GetComponent<Dino_Individual>();
        }
    }

    private static float PanelOffered()
    {
        var ct = ControlTowerScript.instance;
        return ct && ct!.autoLv.Length > ItemDropper.GoldHerbOffersEntry ? ct.autoLv[ItemDropper.GoldHerbOffersEntry] : 0f;
    }

    private IEnumerator CountRefresh()
    {
        while (true)
        {
            ShowCount();
            yield return s_countRefresh;
        }
    }

    // The count is rewritten ten times a second; its text is made again only when it changed.
    private void ShowCount()
    {
        if (number && Companion is { } ex)
        {
            if (ex.goldHurb != _shownCount || _shownText is null)
            {
                _shownCount = ex.goldHurb;
                _shownText = _shownCount.ToString(CultureInfo.InvariantCulture);
            }

            number!.text = _shownText;
        }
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
}
