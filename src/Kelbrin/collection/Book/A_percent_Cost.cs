using System.Globalization;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Collection;

/// <summary>One soul card of the shop's soul tab: its place among its siblings is its egg line. It shows the line's
/// picture, soul level, bonus now and after the next level, and the cost in souls; its button spends souls for one
/// level of the whole line.</summary>
public sealed class A_percent_Cost : Behaviour
{
    public const string Full = "FULL";
    public const string LevelUpToast = "LEVEL UP!!";
    public const int NotInBookText = 401;
    public const int NotEnoughSoulsText = 402;

    public ControlTowerScript? theCT;

    /// <summary>The line's first species.</summary>
    public int dinoNumber;

    public Button? EFbtn;

    /// <summary>The soul icon beside the cost.</summary>
    public GameObject? EFcoin;

    public Image? dinoImg;

    public int cost;

    public Text? valueChange_t;
    public Text? currentLv_t;
    public Text? cost_t;
    public Text? totalValueChange_t;

    /// <summary>Refreshes the whole card.</summary>
    public void Init()
    {
        theCT = ControlTowerScript.instance;
        if (!theCT)
        {
            return;
        }

        dinoNumber = transform.GetSiblingIndex() * 5;
        var seen = Book_Have_Dino(dinoNumber);
        if (dinoImg)
        {
            // Black until the line is met; once met, the picture shows in its own colours.
            dinoImg!.color = seen ? Color.white : Color.black;
            dinoImg.sprite = CharacterBook.instance ? CharacterBook.instance!.Picture(dinoNumber) : null;
        }

        DisplayInfo();
        DisplayCost();
        CheckLvFull();
    }

    /// <summary>Whether species <paramref name="_dinoNumber"/> is in the book.</summary>
    public bool Book_Have_Dino(int _dinoNumber)
    {
        var state = theCT ? theCT : ControlTowerScript.instance;
        return state && _dinoNumber >= 0 && _dinoNumber < state!.bookChar.Length && state.bookChar[_dinoNumber];
    }

    public void DisplayInfo()
    {
        var state = theCT!;
        var level = Level();
        if (Book_Have_Dino(dinoNumber))
        {
            SetText(currentLv_t, "Lv. " + Number(level));
            SetText(valueChange_t, " + " + Number(state.SoulLv_Value_Checker(level)) + "% ▶ <color=#00FF92>+ "
                + Number(state.SoulLv_Value_Checker(level + 1)) + " % </color>");
        }
        else
        {
            SetText(currentLv_t, "-");
            SetText(valueChange_t, " - ");
        }

        ShopDinoUpgradeManager.instance?.UpdateADDPValue(TotalText(state));
    }

    public void DisplayCost() => SetText(cost_t, Number(theCT!.SoulLv_Cost_Checker(Level())));

    public void CheckLvFull()
    {
        var state = theCT!;
        var level = Level();
        if (EFcoin)
        {
            EFcoin!.SetActive(true);
        }

        if (level < state.soulMaxLv)
        {
            SetInteractable(true);
            return;
        }

        SetInteractable(false);
        SetText(cost_t, Full);
        SetText(valueChange_t, "<color=#00FF92>+ " + Number(state.SoulLv_Value_Checker(level)) + "% </color> ");
        SetText(totalValueChange_t, TotalText(state));
    }

    /// <summary>Tries one soul level of the card's line: the line must be in the book and the souls must cover the cost.</summary>
    public void OnClick_EnforcementBtn()
    {
        theCT = ControlTowerScript.instance;
        if (!theCT)
        {
            return;
        }

        var state = theCT!;
        dinoNumber = transform.GetSiblingIndex() * 5;
        var level = Level();
        var price = state.SoulLv_Cost_Checker(level);
        if (!Book_Have_Dino(dinoNumber))
        {
            AlarmManager.Toast(state.TranslateFunc(NotInBookText));
        }
        else if (state.souls >= price && dinoNumber < state.dinoSoulLv.Length)
        {
            state.souls -= price;
            state.dinoSoulLv[dinoNumber] = level + 1;
            AlarmManager.Toast(LevelUpToast);
            state.Save();
        }
        else
        {
            AlarmManager.Toast(state.TranslateFunc(NotEnoughSoulsText));
        }

        Init();
    }

    protected override void OnEnable() => Init();

    private int Level()
    {
        var levels = theCT!.dinoSoulLv;
        return dinoNumber >= 0 && dinoNumber < levels.Length ? levels[dinoNumber] : 0;
    }

    private static string TotalText(ControlTowerScript state) =>
        "<color=#FF8958>+ " + state.SoulLv_totalValue_Checker(0).ToString(CultureInfo.InvariantCulture) + " % </color>";

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void SetInteractable(bool on)
    {
        if (EFbtn)
        {
            EFbtn!.interactable = on;
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text)
        {
            text!.text = value;
        }
    }
}
