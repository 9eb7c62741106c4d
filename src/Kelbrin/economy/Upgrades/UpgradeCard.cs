using System.Collections;
using Kelbrin.Collection;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Economy.Upgrades;

/// <summary>What a fairy card and a jewel card share: the level-up button, the gold of a card at its last level, and
/// buying again and again while the press is held.</summary>
public abstract class UpgradeCard : Behaviour
{
    /// <summary>A step of the held press, game seconds.</summary>
    public const float HoldStep = 0.05f;

    /// <summary>The held press buys once its counter passes this (at the 14th step, 0.65 s after the press).</summary>
    public const float HoldDelay = 0.7f;

    public const string LevelUpToast = A_percent_Cost.LevelUpToast;

    /// <summary>The colour of a card, its level and its price at the last level.</summary>
    public static readonly Color MaxColor = UsefulManager.hexToColor("FFD46AFF");

    public Image? cardColor;
    public Text? LevelTxt;
    public Text? PriceText;
    public GameObject? cantuse;
    public Button? myBtn;
    public double priceToLvUp;

    /// <summary>The counter of the held press.</summary>
    public float time;

    /// <summary>The colours of the card and its texts below the last level, as built.</summary>
    public Color cardTint = Color.white;
    public Color textTint = Color.white;

    private Coroutine? _hold;

    /// <summary>The highest level of this card.</summary>
    public abstract int MaxLevel { get; }

    /// <summary>The stored level as last read.</summary>
    public abstract int Level { get; }

    /// <summary>The button's click: one level, then the labels again and the click sound.</summary>
    public abstract void LevelUp_Button();

    /// <summary>The press went down on the button: the card's other routines stop and the held press starts.</summary>
    public void BeginHold()
    {
        StopAllCoroutines();
        _hold = StartCoroutine(CountTime());
    }

    /// <summary>The press was let go (or taken by a drag of the list): buying again stops.</summary>
    public void EndHold()
    {
        if (_hold is not null)
        {
            StopCoroutine(_hold);
            _hold = null;
        }
    }

    protected IEnumerator CountTime()
    {
        time = 0f;
        var step = new WaitForSeconds(HoldStep);
        while (Input.GetMouseButton(0))
        {
            time += HoldStep;
            if (time > HoldDelay && myBtn && myBtn!.interactable && Level < MaxLevel)
            {
                LevelUp_Button();
            }

            yield return step;
        }

        _hold = null;
    }

    /// <summary>The gold look at the last level, the built look below it.</summary>
    protected void Paint(bool max)
    {
        var text = max ? MaxColor : textTint;
        if (cardColor)
        {
            cardColor!.color = max ? MaxColor : cardTint;
        }

        if (LevelTxt)
        {
            LevelTxt!.color = text;
        }

        if (PriceText)
        {
            PriceText!.color = text;
        }
    }

    protected static void Show(Component? part, bool shown)
    {
        if (part)
        {
            part!.gameObject.SetActive(shown);
        }
    }

    protected static void Show(GameObject? part, bool shown)
    {
        if (part)
        {
            part!.SetActive(shown);
        }
    }

    protected void Pressable(bool pressable)
    {
        if (myBtn)
        {
            myBtn!.interactable = pressable;
        }
    }

    protected static bool Enough(double price) => ControlTowerScript.instance is { } state && state && state.EnoughGold(price);

    protected static string Price(double price) =>
        ControlTowerScript.instance is { } state && state ? state.GTCT(price) : string.Empty;

    protected static void Charge(double price)
    {
        if (ControlTowerScript.instance is { } state && state)
        {
            state.CoinCharge(-price);
        }
    }

    protected static void ClickSound() => BtnSounds.instance?.Enter();
}
