using System.Collections;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Economy;

/// <summary>
/// An item card sold for one currency: pressable while the balance covers the price (and any condition of the card
/// holds), looked at again every 0.2 s while shown. A press tests the balance again, charges and grants the item of
/// its key; a key outside the table sells nothing and charges nothing.
/// </summary>
public abstract class ShopItemCard : Behaviour
{
    public string itemName = string.Empty;
    public GameObject? cantuse;
    public Button? thisBtn;

    private Coroutine? _poll;
    private Coroutine? _pulse;

    /// <summary>The card's price in its currency.</summary>
    protected abstract double Price { get; }

    protected abstract coinType Currency { get; }

    private protected abstract IReadOnlyDictionary<string, ShopItemGrants.Grant> Table { get; }

    /// <summary>Whether the card's own condition (if any) holds.</summary>
    protected virtual bool ConditionHolds => true;

    protected override void OnEnable()
    {
        if (_poll is not null)
        {
            StopCoroutine(_poll);
        }

        _poll = StartCoroutine(Poll());
    }

    public void BuyThis()
    {
        ShopCards.Sound();
        if (ShopCards.State is not { } ct || !ConditionHolds)
        {
            return;
        }

        if (!Table.TryGetValue(itemName, out var grant) || !ShopItemGrants.CanGive(grant))
        {
            Debug.Log("Not sold: no item \"" + itemName + "\" for " + Currency + ".");
            return;
        }

        if (Balance(ct) < Price)
        {
            AlarmManager.Deficit(Currency);
            return;
        }

        Charge(ct);
        Increase_Item(itemName);
        if (_pulse is not null)
        {
            StopCoroutine(_pulse);
        }

        _pulse = StartCoroutine(ShopCards.Pulse(transform));
        Recheck();
    }

    /// <summary>Grants the item of <paramref name="key"/>; an unknown key grants nothing.</summary>
    public void Increase_Item(string key)
    {
        if (Table.TryGetValue(key, out var grant))
        {
            ShopItemGrants.Give(grant);
        }
    }

    private double Balance(ControlTowerScript ct) => Currency == coinType.coin ? ct.coins : ct.cristals;

    private void Charge(ControlTowerScript ct)
    {
        if (Currency == coinType.coin)
        {
            ct.CoinCharge(-Price);
        }
        else
        {
            ct.cristals -= Price;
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

    private protected void Recheck()
    {
        var pressable = ShopCards.State is { } ct && Balance(ct) >= Price && ConditionHolds && Table.ContainsKey(itemName);
        if (thisBtn && thisBtn!.interactable != pressable)
        {
            thisBtn.interactable = pressable;
        }

        if (cantuse && cantuse!.activeSelf == pressable)
        {
            cantuse.SetActive(!pressable);
        }
    }
}
