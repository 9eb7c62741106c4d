using System.Globalization;
using Kelbrin.Collection;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Economy.Events;

/// <summary>
/// The god-egg tap event: every press of this run counts, and at <see cref="fillCount"/> presses the receive button
/// draws one god egg into the nest, once per save (the god-egg coupon flag). The count and the fill are taken each time
/// the panel is enabled, not while it stays open.
/// </summary>
public sealed class GodEventScript : Behaviour
{
    /// <summary>Presses the event asks for.</summary>
    public const int fillCount = 5555;

    /// <summary>The coupon flag that marks the god egg as received.</summary>
    public const int ReceivedFlag = 12;

    /// <summary>Toast when the egg was already received.</summary>
    public const int AlreadyReceivedText = 411;

    /// <summary>The lines the egg is drawn from, at even odds.</summary>
    public static readonly string[] Eggs = ["nito", "light", "sinryu", "freezer"];

    public Button? EventBtn;
    public GameObject? RecieveBtn;
    public GameObject? EventPanel;
    public Image? eventFill;
    public Text? fillText;

    /// <summary>Presses counted when the panel was last enabled.</summary>
    public int countGo;

    public bool Check;

    protected override void OnEnable() => Init();

    /// <summary>Hides the event's entry once the egg is received; otherwise shows the count.</summary>
    public void Init()
    {
        if (Received())
        {
            if (EventBtn)
            {
                EventBtn!.gameObject.SetActive(false);
            }

            return;
        }

        TouchCount();
    }

    /// <summary>Takes the run's press count into the receive button, the text and the fill.</summary>
    public void TouchCount()
    {
        countGo = ControlTowerScript.instance is { } ct && ct ? ct.eventTapCountGo : 0;
        if (RecieveBtn)
        {
            RecieveBtn!.SetActive(countGo >= fillCount);
        }

        if (fillText)
        {
            fillText!.text = countGo.ToString(CultureInfo.InvariantCulture) + " / " + fillCount.ToString(CultureInfo.InvariantCulture);
        }

        if (eventFill)
        {
            eventFill!.fillAmount = Math.Clamp(countGo / (float)fillCount, 0f, 1f);
            if (eventFill.fillAmount >= 1f)
            {
                Debug.Log("done");
            }
        }
    }

    /// <summary>The receive button: one god egg into a free spot, then the event closes for good.</summary>
    public void GetEgg()
    {
        if (Received())
        {
            Toast(AlreadyReceivedText);
            return;
        }

        if (ExtraSaveFileManager.instance is not { } extra || !extra || BuyEgg.instance is not { } grants || !grants)
        {
            return;
        }

        // Shows the nest-full toast itself.
        if (grants.Check_NestSpace_FULL())
        {
            return;
        }

        // Set before the grant, whose save then holds the egg and the flag together.
        extra.harbrookCoupons = StoreValues.Resized(extra.harbrookCoupons, ExtraSaveFileManager.CouponCount);
        extra.harbrookCoupons[ReceivedFlag] = true;
        grants.coin = 0;
        grants.crst = 0;
        grants.CheckSpaceAndGetOneEgg(Eggs[Random.Range(0, Eggs.Length)]);
        if (EventPanel)
        {
            EventPanel!.SetActive(false);
        }

        if (EventBtn)
        {
            EventBtn!.gameObject.SetActive(false);
        }
    }

    private static bool Received() => ExtraSaveFileManager.instance is { } extra && extra
        && extra.harbrookCoupons is { } flags && flags.Length > ReceivedFlag && flags[ReceivedFlag];

    private static void Toast(int number)
    {
        if (ControlTowerScript.instance is { } ct && ct)
        {
            AlarmManager.Toast(ct.TranslateFunc(number));
        }
    }
}
