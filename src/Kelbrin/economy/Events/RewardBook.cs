using System.Collections;
using Kelbrin.Collection;
using Kelbrin.Platform.UI;
using Kelbrin.Play;
using Kelbrin.State;

namespace Kelbrin.Economy.Events;

/// <summary>
/// One button of the gift book. It is pressable only while its day is the one to claim (see <see cref="GiftBookGate"/>);
/// a press pays the day's gift a tenth of a second later and counts the day. An egg day with a full nest shows the
/// nest-full toast and does not count, so the egg can be claimed once a spot is free. This component owns its
/// button's pressable state and its claimed mark.
/// </summary>
public sealed class RewardBook : Behaviour
{
    public const float PayDelay = 0.1f;

    /// <summary>How often the button looks at the day and the date again (the date may turn while the book is open).</summary>
    public const float RefreshSeconds = 0.5f;

    private static readonly WaitForSeconds s_delay = new(PayDelay);

    /// <summary>The day this button pays (1 to 27).</summary>
    public int dayGift;

    /// <summary>The book's egg grant.</summary>
    public RewardEgg? rewardEggScrpt;

    public int dayFromInstall;

    /// <summary>Shown once this day has been claimed.</summary>
    public GameObject? claimedMark;

    /// <summary>Shown while this day is the one to claim now.</summary>
    public GameObject? readyMark;

    private Button? _button;
    private bool _paying;
    private float _sinceRefresh;

    protected override void OnEnable()
    {
        _paying = false;
        Refresh();
    }

    protected override void Update()
    {
        _sinceRefresh += Time.unscaledDeltaTime;
        if (_sinceRefresh >= RefreshSeconds)
        {
            Refresh();
        }
    }

    /// <summary>The button: pays this day's gift once, when the gate allows it.</summary>
    public void GetReward()
    {
        // The payment waits on this object, so a hidden book takes no press.
        if (_paying || !isActiveAndEnabled || !GiftBookGate.CanClaim(dayGift))
        {
            return;
        }

        _paying = true;
        Refresh();
        StartCoroutine(PayLater());
    }

    /// <summary>Sets the button and the marks from the claimed day and today's date.</summary>
    public void Refresh()
    {
        _sinceRefresh = 0f;
        var ct = ControlTowerScript.instance;
        var claimed = ct && dayGift <= ct!.dayGift;
        var ready = !_paying && GiftBookGate.CanClaim(dayGift);
        _button ??= GetComponent<Button>();
        if (_button)
        {
            _button!.interactable = ready;
        }

        if (claimedMark)
        {
            claimedMark!.SetActive(claimed);
        }

        if (readyMark)
        {
            readyMark!.SetActive(ready);
        }
    }

    private IEnumerator PayLater()
    {
        yield return s_delay;
        try
        {
            // The day or the date may have moved on during the wait (another press, midnight).
            if (GiftBookGate.CanClaim(dayGift) && Pay())
            {
                GiftBookGate.Record(dayGift);
            }
        }
        finally
        {
            _paying = false;
        }

        foreach (var book in transform.parent is { } row ? row.GetComponentsInChildren<RewardBook>() : [this])
        {
            book.Refresh();
        }
    }

    /// <summary>Pays this day's gift; false when nothing could be given (an egg with no free spot).</summary>
    private bool Pay()
    {
        if (ControlTowerScript.instance is not { } ct || !ct)
        {
            return false;
        }

        if (GiftBookTable.Of(dayGift) is not { } gift)
        {
            return true;
        }

        switch (gift.Gift)
        {
            case GiftKind.Coins:
                ct.CoinCharge(gift.Amount);
                break;
            case GiftKind.Crystals:
                ct.cristals += gift.Amount;
                break;
            case GiftKind.Herbs:
                ct.expHurb = ItemScript.AddClamped(ct.expHurb, gift.Amount);
                break;
            case GiftKind.Meat:
                ct.meat = ItemScript.AddClamped(ct.meat, gift.Amount);
                break;
            case GiftKind.Potions:
                ct.potion = ItemScript.AddClamped(ct.potion, gift.Amount);
                break;
            case GiftKind.Egg:
                if (!rewardEggScrpt)
                {
                    return false;
                }

                (rewardEggScrpt!.coin, rewardEggScrpt.crst, rewardEggScrpt.eggSpec) = (0, 0, gift.Egg!);
                if (!rewardEggScrpt.GetEgg())
                {
                    return false;
                }

                break;
        }

        if (ItemManagerMain.instance is { } items && items)
        {
            items.RenewNumbers();
        }

        return true;
    }
}
