using Kelbrin.Platform.UI;

namespace Kelbrin.Economy;

/// <summary>
/// The gate of the unpriced limited-egg cards: "sinryu" locks once received, once its first stage is in the book or
/// while its wait is above 2; "zino" locks once received or above 300 power; "tego" once received or below 400 power.
/// Priced cards are left alone. It only decides; the card writes its button.
/// </summary>
public sealed class EventItemCardScript : Behaviour
{
    /// <summary>The book entry of the first "sinryu" stage.</summary>
    public const int SinryuBookEntry = 75;

    public const int SinryuLongestWait = 2;

    public string eggSpec = string.Empty;
    public Button? btnOfThis;

    /// <summary>Whether the card may be pressed, as decided this frame.</summary>
    public bool Holds { get; private set; } = true;

    protected override void Start()
    {
        eggSpec = GetComponent<Products_Available>()?.eggSpec ?? eggSpec;
        btnOfThis = GetComponent<Button>();
        Decide();
    }

    protected override void Update() => Decide();

    /// <summary>Whether a limited egg card for <paramref name="spec"/> may be pressed now.</summary>
    public static bool Open(string spec)
    {
        var ct = ShopCards.State;
        var rewards = hiddenRewardsManager.instance is { } r && r ? r : null;
        var power = ct?.sumOfPowers ?? 0f;
        return spec switch
        {
            "sinryu" => !(rewards is { sinRyuEgg: true }
                || (ct is not null && ct.bookChar.Length > SinryuBookEntry && ct.bookChar[SinryuBookEntry])
                || (rewards?.sinryuTime ?? hiddenRewardsManager.SinryuStartTime) > SinryuLongestWait),
            "zino" => !(rewards is { zinoEgg: true } || power > Products_Available.ZinoMostPower),
            "tego" => !(rewards is { tegoEgg: true } || power < Products_Available.TegoLeastPower),
            _ => true,
        };
    }

    private void Decide()
    {
        if (ShopCards.Child(this, ShopCards.CostCoin) || ShopCards.Child(this, ShopCards.CostCrystal))
        {
            Holds = true;
            return;
        }

        Holds = Open(eggSpec);
    }
}
