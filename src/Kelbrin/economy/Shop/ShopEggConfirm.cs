using System.Globalization;
using Kelbrin.Collection;
using Kelbrin.Content.Scenes.Shop;
using Kelbrin.Platform.UI;
using Kelbrin.Play;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Economy;

/// <summary>
/// The shop's egg confirmation ("Alarm", with "yes" and "no"): a card writes the egg and its price into the one
/// persistent <see cref="BuyEgg"/> and opens it; "yes" grants through it once, "no" drops the price. A price left
/// by a confirmation that was closed without an answer is dropped the moment another one opens.
/// </summary>
public sealed class ShopEggConfirm : Behaviour
{
    public Text? question;
    public Text? priceText;

    private bool _pending;
    private EggPaymentCondition? _cooldown;

    /// <summary>Whether an answer is awaited.</summary>
    public bool Pending => _pending;

    /// <summary>Asks about <paramref name="spec"/> at <paramref name="coin"/> coins or <paramref name="crst"/>
    /// crystals; <paramref name="cooldown"/> is the crystal-egg gate whose wait a confirmed purchase starts.</summary>
    public void Open(string spec, int coin, int crst, EggPaymentCondition? cooldown = null)
    {
        if (BuyEgg.instance is not { } grants || !grants)
        {
            Debug.Log("No egg confirmation: there is no egg grant service.");
            return;
        }

        grants.eggSpec = spec;
        grants.coin = coin;
        grants.crst = crst;
        _pending = true;
        _cooldown = cooldown;
        var lang = ShopCards.State?.language ?? 0;
        if (question)
        {
            question!.text = ShopTexts.In(ShopTexts.BuyThisEgg, lang);
        }

        if (priceText)
        {
            priceText!.text = crst > 0 ? crst.ToString(CultureInfo.InvariantCulture) + " " + ShopTexts.In(ShopTexts.CrystalsWord, lang)
                : coin > 0 ? coin.ToString(CultureInfo.InvariantCulture) + " " + ShopTexts.In(ShopTexts.CoinsWord, lang)
                : ShopTexts.In(ShopTexts.Free, lang);
        }

        gameObject.SetActive(true);
        if (transform.Find("yes") is { } yes)
        {
            yes.gameObject.SetActive(true);
        }
    }

    /// <summary>Grants the egg asked about, once: the balance is looked at again, and a second press finds nothing
    /// pending.</summary>
    public void Yes()
    {
        if (!_pending || BuyEgg.instance is not { } grants || !grants || ShopCards.State is not { } ct)
        {
            return;
        }

        _pending = false;
        gameObject.SetActive(false);
        if (ct.coins < grants.coin || ct.cristals < grants.crst)
        {
            AlarmManager.Deficit(grants.crst > 0 ? coinType.crystal : coinType.coin);
            Drop(grants);
            return;
        }

        var before = NestSpots.Filled(ct);
        grants.GetEgg(EggType.normal);
        if (NestSpots.Filled(ct) > before && _cooldown)
        {
            _cooldown!.cantbuycrystal();
        }

        if (ItemManagerMain.instance is { } bar && bar)
        {
            bar.RenewNumbers();
        }
    }

    public void No()
    {
        ShopCards.Sound();
        _pending = false;
        gameObject.SetActive(false);
        if (BuyEgg.instance is { } grants && grants)
        {
            Drop(grants);
        }
    }

    protected override void OnDisable()
    {
        // Leaving the shop with the question open is a "no".
        if (_pending && BuyEgg.instance is { } grants && grants)
        {
            _pending = false;
            Drop(grants);
        }
    }

    private static void Drop(BuyEgg grants)
    {
        grants.coin = 0;
        grants.crst = 0;
    }
}
