/*
 * Copies a potion's stock and remaining time out of ExtraSaveFileManager and counts that time down
 * on screen. Enabling the button loads both values, then starts the CoolTime coroutine, which
 * lowers potionCountTime frame by frame and sets the overlay and the button's interactable state.
 * RenewNumber can run during a countdown: the coroutine carries on from the value it has just
 * read. The static helpers map an ItemName to its save fields and need no button instance.
 */
using System.Collections;
using System.Globalization;
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Play;

/// <summary>
/// A potion button with its count and its cool-time overlay: while the potion runs the overlay shows the share of its
/// time left and the button takes no presses; an unlimited potion keeps it locked for good.
/// </summary>
public sealed class MainItemBtn : Behaviour
{
    public ItemName ItemName;
    public ExtraSaveFileManager? theEx;
    public ItemManagerMain? theItemManager;
    public Button? myButton;
    public Text? NUMBER;
    public Image? Cooltime_Img;
    public int number;
    /// <summary>
    /// Seconds left, as this button's own copy: the countdown lowers it without writing back to the
    /// save object, and StatusNow or RenewNumber overwrites it.
    /// </summary>
    public float potionCountTime;
    public float baseCoolTime = ExtraSaveFileManager.PotionSeconds;

    protected override void OnEnable()
    {
        theEx = ExtraSaveFileManager.instance;
        myButton = GetComponent<Button>();
        StatusNow();
        RenewNumber();
        StartCoolTime();
    }

    public void StatusNow()
    {
        // With no save object the fields keep their previous values, whereas RenewNumber sets the
        // count and timer to 0.
        if (!theEx)
        {
            return;
        }

        number = CountOf(theEx!, ItemName);
        potionCountTime = TimerOf(theEx!, ItemName);
        baseCoolTime = FullTime(ItemName);
        ShowNumber();
    }

    /// <summary>Re-reads the count and the running timer. The button is pressable again only when no potion runs.</summary>
    public void RenewNumber()
    {
        theEx = ExtraSaveFileManager.instance;
        myButton = GetComponent<Button>();
        theItemManager = ItemManagerMain.instance;
        // Turns a reference that tests false into a real null, so the "is null" checks below can
        // rely on it.
        var ex = theEx ? theEx : null;
        number = ex is null || !IsPotion(ItemName) ? 0 : CountOf(ex, ItemName);
        potionCountTime = ex is null ? 0f : TimerOf(ex, ItemName);
        if (IsPotion(ItemName))
        {
            baseCoolTime = FullTime(ItemName);
        }

        ShowNumber();
        if (myButton)
        {
            myButton!.interactable = potionCountTime <= 0f;
        }
    }

    /// <summary>Restarts the countdown from <see cref="potionCountTime"/>.</summary>
    public void StartCoolTime()
    {
        // A second countdown left running would also subtract each frame's time, so the potion
        // would seem to run out twice as fast.
        StopAllCoroutines();
        if (isActiveAndEnabled)
        {
            StartCoroutine(CoolTime());
        }
    }

    private IEnumerator CoolTime()
    {
        // With no time left the fill is 0, the loop is skipped and the overlay is hidden again
        // before the first yield, leaving the button pressable.
        SetFill(Share());
        SetOverlay(true);
        while (Fill() > 0f)
        {
            yield return null;
            potionCountTime -= Time.deltaTime;
            SetFill(Share());
        }

        SetOverlay(false);
        SetFill(1f);
    }

    /// <summary>
    /// 30 seconds left of 120 gives 0.25. A full time of 0 gives 0, which ends the countdown
    /// instead of dividing by zero.
    /// </summary>
    private float Share() => baseCoolTime > 0f ? potionCountTime / baseCoolTime : 0f;

    // Without an overlay image the share itself decides, kept within 0 to 1 as the image would.
    private float Fill() => Cooltime_Img ? Cooltime_Img!.fillAmount : Mathf.Clamp01(Share());

    private void SetFill(float fill)
    {
        if (Cooltime_Img)
        {
            Cooltime_Img!.fillAmount = fill;
        }
    }

    private void SetOverlay(bool cooling)
    {
        if (Cooltime_Img)
        {
            Cooltime_Img!.gameObject.SetActive(cooling);
        }

        if (myButton)
        {
            myButton!.interactable = !cooling;
        }
    }

    private void ShowNumber()
    {
        if (NUMBER)
        {
            NUMBER!.text = number.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Relies on the four potions being contiguous in ItemName, with red first and gold last.
    /// </summary>
    private static bool IsPotion(ItemName potion) => potion is >= ItemName.RedPotion and <= ItemName.GoldPotion;

    /// <summary>The stock of a potion.</summary>
    public static int CountOf(ExtraSaveFileManager ex, ItemName potion) => potion switch
    {
        ItemName.RedPotion => ex.redpotion,
        ItemName.BluePotion => ex.bluepotion,
        ItemName.GreenPotion => ex.greenpotion,
        ItemName.GoldPotion => ex.goldpotion,
        _ => 0,
    };

    /// <summary>
    /// Stores the count as given and ignores items that are not potions. A button shows the new
    /// count only after its next StatusNow or RenewNumber.
    /// </summary>
    public static void SetCount(ExtraSaveFileManager ex, ItemName potion, int count)
    {
        switch (potion)
        {
            case ItemName.RedPotion:
                ex.redpotion = count;
                break;
            case ItemName.BluePotion:
                ex.bluepotion = count;
                break;
            case ItemName.GreenPotion:
                ex.greenpotion = count;
                break;
            case ItemName.GoldPotion:
                ex.goldpotion = count;
                break;
        }
    }

    /// <summary>The seconds left of a potion's running timer.</summary>
    public static float TimerOf(ExtraSaveFileManager ex, ItemName potion) => potion switch
    {
        ItemName.RedPotion => ex.time_red,
        ItemName.BluePotion => ex.time_blue,
        ItemName.GreenPotion => ex.time_green,
        ItemName.GoldPotion => ex.time_gold,
        _ => 0f,
    };

    /// <summary>
    /// Anything but red, blue or green gets the gold time, so RenewNumber checks IsPotion first.
    /// </summary>
    public static float FullTime(ItemName potion) => potion switch
    {
        ItemName.RedPotion => ExtraSaveFileManager.redTime,
        ItemName.BluePotion => ExtraSaveFileManager.blueTime,
        ItemName.GreenPotion => ExtraSaveFileManager.greenTime,
        _ => ExtraSaveFileManager.goldTime,
    };
}
