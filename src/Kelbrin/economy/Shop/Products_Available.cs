using System.Collections;
using System.Globalization;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Economy;

/// <summary>
/// The general shop card, set up by its scene data: a child text "Cost_Coin" or "Cost_Crst" makes it a coin or
/// crystal card priced by that text; the name "autoAtk" makes it the auto-attack level card, "egg" the direct egg card
/// and "buycristal" the coin card that waits out the crystal-egg cooldown; <see cref="eggSpec"/> names the egg it sells.
/// Its button is pressable exactly when the price is affordable and every gate on the card (<see cref="EggPaymentCondition"/>,
/// <see cref="EventItemCardScript"/>) agrees; the card writes that once a frame after every poll and gate has run, and
/// the balance is tested again at the press.
/// </summary>
public sealed partial class Products_Available : Behaviour
{
    public const string AutoAttackName = "autoAtk";
    public const string DirectEggName = "egg";
    public const string CrystalEggName = "buycristal";

    /// <summary>Power above which the "zino" card locks, and below which the "tego" card does.</summary>
    public const float ZinoMostPower = 300f;
    public const float TegoLeastPower = 400f;

    public GameObject? ControlTower;
    public Text? thisPrice;
    public double price_Coin;
    public double price_Crst;
    public double myCoin;
    public double myCrst;
    public string eggSpec = "random";
    public int eggSpecNumber;
    public Button? btnOfThis;
    public string classss = string.Empty;

    /// <summary>The shop's egg confirmation, which <see cref="BuyEggs"/> opens.</summary>
    public ShopEggConfirm? AlarmIsThis;

    private bool _set;
    private bool _affordable;
    private bool _priceKnown = true;
    private bool _lockedAtStart;
    private Coroutine? _poll;
    private Coroutine? _pulse;

    private bool IsCoinCard => ShopCards.Child(this, ShopCards.CostCoin);

    private bool IsCrystalCard => ShopCards.Child(this, ShopCards.CostCrystal);

    /// <summary>Whether the card's button may be pressed now, as last written.</summary>
    public bool Pressable => btnOfThis && btnOfThis!.interactable;

    protected override void Start() => FirstUpdate();

    protected override void OnEnable()
    {
        if (_poll is not null)
        {
            StopCoroutine(_poll);
        }

        _poll = StartCoroutine(Poll());
    }

    protected override void LateUpdate()
    {
        if (!_set || !btnOfThis)
        {
            return;
        }

        var pressable = _affordable && GatesHold() && !IsMaxedAuto();
        if (btnOfThis!.interactable != pressable)
        {
            btnOfThis.interactable = pressable;
        }

        ShopCards.ShowOverlay(this, !pressable);
    }

    /// <summary>Buys the card at once: the price is charged only when the balance covers it and the card has
    /// something to give, then the item or level is granted.</summary>
    public void BuyThis()
    {
        ShopCards.Sound();
        FirstUpdate();
        if (ShopCards.State is not { } ct || !GatesHold() || IsMaxedAuto())
        {
            return;
        }

        if (!_priceKnown)
        {
            Debug.Log("Not sold: the price of " + name + " is not a number.");
            return;
        }

        if (name == DirectEggName && ShopCards.NestFull(ct))
        {
            return;
        }

        if (IsCoinCard && ct.coins < price_Coin)
        {
            AlarmManager.Deficit(coinType.coin);
            return;
        }

        if (IsCrystalCard && ct.cristals < price_Crst)
        {
            AlarmManager.Deficit(coinType.crystal);
            return;
        }

        if (CrystalEggCooling())
        {
            return;
        }

        if (IsCoinCard)
        {
            thisPrice = ShopCards.ChildText(this, ShopCards.CostCoin);
            ct.CoinCharge(-price_Coin);
        }

        if (IsCrystalCard)
        {
            thisPrice = ShopCards.ChildText(this, ShopCards.CostCrystal);
            ct.cristals -= price_Crst;
        }

        Increase_Item();
        StartPulse();
        Recheck();
    }

    /// <summary>Opens the egg confirmation for this card's egg and price; a full nest gets its toast instead.</summary>
    public void BuyEggs()
    {
        ShopCards.Sound();
        FirstUpdate();
        if (ShopCards.State is not { } ct || !GatesHold() || CrystalEggCooling() || ShopCards.NestFull(ct))
        {
            return;
        }

        if (IsCoinCard && ct.coins < price_Coin)
        {
            AlarmManager.Deficit(coinType.coin);
            return;
        }

        if (IsCrystalCard && ct.cristals < price_Crst)
        {
            AlarmManager.Deficit(coinType.crystal);
            return;
        }

        Alarm_Buy_Yes();
        StartPulse();
    }

    /// <summary>A pulse for each price the card shows, nothing else.</summary>
    public void BuyEggsAlarm()
    {
        if (IsCoinCard)
        {
            StartPulse();
        }

        if (IsCrystalCard)
        {
            StartPulse();
        }
    }

    public void Alarm_EggFull() => Kelbrin.Collection.NestSpots.Toast(Kelbrin.Collection.NestSpots.NestFullText);

    /// <summary>What a paid press gives: the next auto-attack level, or the direct egg; other cards give nothing.</summary>
    public void Increase_Item()
    {
        if (name == AutoAttackName)
        {
            RaiseAutoAttack();
        }
        else if (name == DirectEggName)
        {
            PlaceDirectEgg();
        }
    }

    /// <summary>Hands this card's egg and price to the confirmation (a crystal price wins over a coin price).</summary>
    public void Alarm_Buy_Yes()
    {
        var (coin, crst) = IsCrystalCard ? (0, ShopCardPrice.Whole(price_Crst))
            : IsCoinCard ? (ShopCardPrice.Whole(price_Coin), 0)
            : (0, 0);
        var cooldown = GetComponent<EggPaymentCondition>() is { } gate && gate.stringForSwitch == EggPaymentCondition.BuyCrystal
            ? gate
            : null;
        if (AlarmIsThis)
        {
            AlarmIsThis!.Open(eggSpec, coin, crst, cooldown);
        }
    }

    public void GetEggSpecNumberFromString() => eggSpecNumber = ShopEggRoll.Line(eggSpec, eggSpecNumber);

    public void CallBuy()
    {
    }

    public void call_productCorout()
    {
    }

    private void FirstUpdate()
    {
        if (_set)
        {
            return;
        }

        _set = true;
        Debug.Log(" PA name : " + name);
        btnOfThis = GetComponent<Button>();
        var rewards = hiddenRewardsManager.instance is { } r && r ? r : null;
        var power = ShopCards.State?.sumOfPowers ?? 0f;
        if (eggSpec == "sinryu" && rewards is { sinRyuEgg: true })
        {
            Destroy(gameObject);
            return;
        }

        _lockedAtStart = !GetComponent<EventItemCardScript>()
            && ((eggSpec == "zino" && (rewards is { zinoEgg: true } || power > ZinoMostPower))
                || (eggSpec == "tego" && (rewards is { tegoEgg: true } || power < TegoLeastPower)));
        ControlTower = ShopCards.State?.gameObject;
        if (name == AutoAttackName)
        {
            WriteAutoLabels(ShopCards.State?.language == 1);
            ShopCards.State?.Save();
        }

        ReadPrices();
        myCoin = ShopCards.State?.coins ?? 0;
        myCrst = ShopCards.State?.cristals ?? 0;
    }

    private void ReadPrices()
    {
        _priceKnown = true;
        foreach (var (child, crystal) in new[] { (ShopCards.CostCoin, false), (ShopCards.CostCrystal, true) })
        {
            if (ShopCards.ChildText(this, child) is not { } text)
            {
                continue;
            }

            thisPrice = text;
            if (ShopCards.TryParsePrice(text.text, out var price))
            {
                (crystal ? ref price_Crst : ref price_Coin) = price;
            }
            else if (!IsMaxedAuto())
            {
                _priceKnown = false;
            }
        }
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

    /// <summary>The affordability the button shows until the next look.</summary>
    private void Recheck()
    {
        FirstUpdate();
        if (ShopCards.State is not { } ct)
        {
            _affordable = false;
            return;
        }

        myCoin = ct.coins;
        myCrst = ct.cristals;
        var affordable = _priceKnown;
        if (IsCoinCard)
        {
            affordable &= price_Coin <= myCoin;
            if (CrystalEggCooling())
            {
                affordable = false;
                Debug.Log("xx" + (btnOfThis && btnOfThis!.interactable).ToString(CultureInfo.InvariantCulture));
            }
        }

        if (IsCrystalCard)
        {
            affordable &= price_Crst <= myCrst;
        }

        _affordable = affordable;
    }

    private bool CrystalEggCooling() =>
        name == CrystalEggName && Kelbrin.Collection.EggSpawnManager.Instances is { } eggs && eggs && !eggs.canbuyCrystal;

    private bool GatesHold()
    {
        if (_lockedAtStart)
        {
            return false;
        }

        if (GetComponent<EggPaymentCondition>() is { } gate && gate.enabled && !gate.canBuyIt)
        {
            return false;
        }

        return GetComponent<EventItemCardScript>() is not { } events || !events.enabled || events.Holds;
    }

    private void StartPulse()
    {
        if (_pulse is not null)
        {
            StopCoroutine(_pulse);
        }

        _pulse = StartCoroutine(ShopCards.Pulse(transform));
    }
}
