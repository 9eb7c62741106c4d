/*
 * Sells one egg through a confirmation dialog, without charging anything itself. While the card is
 * enabled, a polling coroutine re-evaluates the unlock condition and the balance, then writes the
 * button, the blocking overlay and the tint of the price parts from that one result. A press does
 * not rely on the last poll: it checks the nest, the condition and the balance again, in that
 * order, before opening the dialog. A full nest instead schedules a delayed move to the nest
 * scene.
 */
using System.Collections;
using System.Globalization;
using Kelbrin.Collection;
using Kelbrin.Content.Scenes.Shop;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Economy;

/// <summary>
/// An egg card with a price in coins or crystals and an unlock condition ("dp": at least that much dinosaur power,
/// "time": more playing seconds, "click": more taps; anything else: none). Pressing it opens the egg confirmation;
/// with a full nest it says so once and takes the player to the nest. The card alone writes its button, from the
/// condition and the balance, and tests both again at the press.
/// </summary>
public sealed class ShopBuyEggs : Behaviour
{
    public const string PowerCondition = "dp";
    public const string TimeCondition = "time";
    public const string ClickCondition = "click";

    /// <summary>Hours shown for a playing-time condition are the seconds times this, truncated.</summary>
    public const double HoursPerSecond = 0.000277;

    public const float NestMoveDelay = 1.5f;
    public const float NestLoadDelay = 0.1f;

    /// <summary>The scene number the nest screen remembers as the way back (the shop).</summary>
    public const int ShopSceneNumber = 8;

    public bool isThisCrystal;
    public double price;
    public GameObject? cantuse;
    public Button? thisBtn;
    public string eggSpec = BuyEgg.RandomSpec;
    public ShopEggConfirm? AlarmIsThis;
    public BuyEgg? YesThatEggIs;
    public string stringForSwitch = string.Empty;
    public int comparingNumber;
    public bool call_UpdateContents;
    /// <summary>
    /// Starts true because Condition leaves it untouched when the condition string matches no case,
    /// which is how a card without a condition stays open.
    /// </summary>
    public bool canBuyIt = true;
    public Text? ThisConditionText;
    public Image? UnlockImg;

    private static readonly Color s_shown = new(1f, 1f, 1f, 1f);
    private static readonly Color s_dimmed = new(1f, 1f, 1f, 120f / 255f);

    /// <summary>
    /// The label as it read before the first tap-count check; the required number is appended to
    /// this.
    /// </summary>
    private string? _clickText;
    /// <summary>
    /// Set by a press on a full nest and not cleared in this class, so later presses return early
    /// and each poll keeps the button off while the move is pending.
    /// </summary>
    private bool _goingToNest;
    private Coroutine? _poll;
    private Coroutine? _pulse;

    /// <summary>The conditions this card knows ("" is none).</summary>
    public static bool Known(string condition) => condition is "" or PowerCondition or TimeCondition or ClickCondition;

    protected override void Start() => Debug.Log(" bYYEGG name : " + name);

    protected override void OnEnable()
    {
        // Stops the earlier loop first, so enabling the card again does not leave two polls
        // running.
        if (_poll is not null)
        {
            StopCoroutine(_poll);
        }

        _poll = StartCoroutine(Poll());
    }

    public void BuyEggs()
    {
        ShopCards.Sound();
        if (ShopCards.State is not { } ct || _goingToNest)
        {
            return;
        }

        // Comes before the condition and the price, so a full nest ends the press without a
        // deficit notice.
        if (NestSpots.FreeSpot(ct) < 0)
        {
            NestSpots.Toast(NestSpots.NestFullText);
            _goingToNest = true;
            Invoke(nameof(GoNest), NestMoveDelay);
            return;
        }

        // The stored result can be a whole poll interval old, so it is decided afresh before being
        // tested.
        Condition();
        if (!canBuyIt)
        {
            return;
        }

        if (Budget(ct) < price)
        {
            AlarmManager.Deficit(isThisCrystal ? coinType.crystal : coinType.coin);
            return;
        }

        Alarm_Buy_Yes();
        BuyEggsAlarm();
    }

    public void Alarm_Buy_Yes()
    {
        YesThatEggIs = BuyEgg.instance;
        var whole = ShopCardPrice.Whole(price);
        if (AlarmIsThis)
        {
            // Only the card's own currency carries the price; the other argument is 0.
            AlarmIsThis!.Open(eggSpec, isThisCrystal ? 0 : whole, isThisCrystal ? whole : 0);
        }
    }

    public void GoNest()
    {
        MoveSteps.Enter();
        ExtraFunction.SetPreScene(ShopSceneNumber);
        MoveSteps.Overlay();
        LoadNest();
    }

    public void LoadNest() => StartCoroutine(MoveSteps.DelayedLoad(SceneNames.Nest, NestLoadDelay, MoveSteps.HideBanner));

    public void BuyEggsAlarm()
    {
        if (_pulse is not null)
        {
            StopCoroutine(_pulse);
        }

        _pulse = StartCoroutine(ShopCards.Pulse(transform));
    }

    public void Alarm_EggFull() => NestSpots.Toast(NestSpots.NestFullText);

    public void UpdateContents() => call_UpdateContents = false;

    /// <summary>Decides <see cref="canBuyIt"/> and writes the condition label.</summary>
    public void Condition()
    {
        // Without game state the last decision stands, but Recheck still turns the button off.
        if (ShopCards.State is not { } ct)
        {
            return;
        }

        var lang = ct.language;
        var number = comparingNumber.ToString(CultureInfo.InvariantCulture);
        switch (stringForSwitch)
        {
            case PowerCondition:
                // Power opens at equality, while time and taps must exceed the number: with 100, a
                // power of exactly 100 unlocks but 100 taps do not.
                Unlock(ct.sumOfPowers >= comparingNumber, ShopTexts.In(ShopTexts.UnlockPower, lang) + number, lang);
                break;
            case TimeCondition:
                // Only the label uses hours; the test below compares seconds. For 10000 seconds,
                // 10000 × 0.000277 = 2.77, shown as 2.
                var hours = Math.Truncate(comparingNumber * HoursPerSecond).ToString(CultureInfo.InvariantCulture);
                Unlock(ct.playTime > comparingNumber, string.Format(CultureInfo.InvariantCulture, ShopTexts.In(ShopTexts.UnlockTime, lang), hours), lang);
                break;
            case ClickCondition:
                // Captured once, because this runs on every poll and appending to the live label
                // would repeat the number each time.
                _clickText ??= ThisConditionText ? ThisConditionText!.text : string.Empty;
                canBuyIt = ct.totalMouseClick > comparingNumber;
                if (canBuyIt)
                {
                    ShowLock(false);
                }
                else
                {
                    SetLabel(_clickText + number);
                }

                break;
        }

        call_UpdateContents = false;
    }

    private void Unlock(bool open, string lockedLabel, int lang)
    {
        canBuyIt = open;
        ShowLock(!open);
        SetLabel(open ? ShopTexts.In(ShopTexts.Unlocked, lang) : lockedLabel);
    }

    private IEnumerator Poll()
    {
        var wait = new WaitForSeconds(ShopCards.PollSeconds);
        while (true)
        {
            Recheck();
            yield return wait;
        }
    }

    private void Recheck()
    {
        Condition();
        // A balance equal to the price is enough, matching the press, which refuses only a smaller
        // one.
        var pressable = canBuyIt && ShopCards.State is { } ct && price <= Budget(ct) && !_goingToNest;
        if (thisBtn)
        {
            thisBtn!.interactable = pressable;
        }

        // The overlay should be the opposite of pressable, so equal values mean it is out of step
        // and needs switching.
        if (cantuse && cantuse!.activeSelf == pressable)
        {
            cantuse.SetActive(!pressable);
        }

        foreach (var part in new[] { "Image_price_egg", "Cost" })
        {
            // A card lacking either child, or a child without a graphic, is simply not tinted
            // there.
            if (ShopCards.Child(this, part)?.GetComponent<Graphic>() is { } g)
            {
                g.color = pressable ? s_shown : s_dimmed;
            }
        }
    }

    private double Budget(ControlTowerScript ct) => isThisCrystal ? ct.cristals : ct.coins;

    private void ShowLock(bool shown)
    {
        if (UnlockImg && UnlockImg!.gameObject.activeSelf != shown)
        {
            UnlockImg.gameObject.SetActive(shown);
        }
    }

    private void SetLabel(string text)
    {
        if (ThisConditionText)
        {
            ThisConditionText!.text = text;
        }
    }
}
