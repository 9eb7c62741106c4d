/*
 * Maps the item key of a shop card to a grant, with separate tables for coin and crystal cards,
 * and applies that grant to the player's stocks. ShopItemCard looks the key up in the table of its
 * currency, asks CanGive before charging, and calls Give once the price is taken. Give takes no
 * payment itself; it raises one stock, shows the toast and refreshes the item bar. ShopTable
 * checks the item keys of shop.csv against the same tables, so a key removed here makes a row that
 * uses it fail to load.
 */
using System.Globalization;
using Kelbrin.Play;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Economy;

/// <summary>
/// What the item cards give by item key, one table for coin cards and one for crystal cards: the stock it raises,
/// by how much, and the text number of its toast ("text + amount"; 0: no toast). A key outside its table is not
/// sold. "autoAtk" is in both tables and gives nothing; no card is made with it.
/// </summary>
internal static class ShopItemGrants
{
    /// <summary>
    /// The order matters: CanGive treats each member from RedPotion on as held by
    /// ExtraSaveFileManager and the ones before it as held by ControlTowerScript. A new member must
    /// go on the side of RedPotion that matches where its stock lives.
    /// </summary>
    public enum Stock
    {
        None,
        Meat,
        Potion,
        ExpHerb,
        Crystals,
        Coins,
        Souls,
        RedPotion,
        BluePotion,
        GreenPotion,
        GoldPotion,
        GoldHerb,
    }

    public readonly record struct Grant(Stock Stock, int Amount, int Toast);

    /// <summary>
    /// Keys match by exact case, so "Meat" is not found. The same key may differ between the
    /// tables: "redpotion" shows no toast here but text 120 when sold for crystals.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Grant> Coin = new Dictionary<string, Grant>(StringComparer.Ordinal)
    {
        ["meat"] = new(Stock.Meat, 1, 0),
        ["potion"] = new(Stock.Potion, 1, 0),
        ["exp_hurb"] = new(Stock.ExpHerb, 1, 128),
        ["buycrystal"] = new(Stock.Crystals, 1200, 0),
        ["autoAtk"] = new(Stock.None, 0, 0),
        ["redpotion"] = new(Stock.RedPotion, 1, 0),
        ["bluepotion"] = new(Stock.BluePotion, 1, 0),
        ["greenpotion"] = new(Stock.GreenPotion, 1, 0),
        ["goldpotion"] = new(Stock.GoldPotion, 1, 0),
        ["goldhurb"] = new(Stock.GoldHerb, 1, 0),
    };

    public static readonly IReadOnlyDictionary<string, Grant> Crystal = new Dictionary<string, Grant>(StringComparer.Ordinal)
    {
        ["exp_hurb"] = new(Stock.ExpHerb, 1, 128),
        ["buycoin"] = new(Stock.Coins, 1_000_000, 0),
        ["autoAtk"] = new(Stock.None, 0, 0),
        ["redpotion"] = new(Stock.RedPotion, 1, 120),
        ["bluepotion"] = new(Stock.BluePotion, 1, 122),
        ["greenpotion"] = new(Stock.GreenPotion, 1, 124),
        ["goldpotion"] = new(Stock.GoldPotion, 1, 126),
        ["goldhurb"] = new(Stock.GoldHerb, 1, 129),
        ["soul10"] = new(Stock.Souls, 10, 104),
        ["soul100"] = new(Stock.Souls, 100, 104),
        ["meat5"] = new(Stock.Meat, 5, 113),
        ["meat50"] = new(Stock.Meat, 50, 113),
    };

    /// <summary>Whether the stock of <paramref name="grant"/> is there to receive it.</summary>
    public static bool CanGive(Grant grant) => ShopCards.State is not null
        && (grant.Stock < Stock.RedPotion || (ExtraSaveFileManager.instance is { } e && e));

    /// <summary>Adds the grant to its stock and shows its toast.</summary>
    public static void Give(Grant grant)
    {
        if (ShopCards.State is not { } ct)
        {
            return;
        }

        // May be null without harm to meat, potions, herbs, crystals, coins or souls; only the
        // five guarded cases below need it.
        var extra = ExtraSaveFileManager.instance is { } e && e ? e : null;
        switch (grant.Stock)
        {
            case Stock.Meat:
                ct.meat = ItemScript.AddClamped(ct.meat, grant.Amount);
                break;
            case Stock.Potion:
                ct.potion = ItemScript.AddClamped(ct.potion, grant.Amount);
                break;
            case Stock.ExpHerb:
                ct.expHurb = ItemScript.AddClamped(ct.expHurb, grant.Amount);
                break;
            case Stock.Crystals:
                ct.cristals += grant.Amount;
                break;
            case Stock.Coins:
                // CoinCharge takes a signed amount: positive here to add coins, negative when
                // ShopItemCard charges a price.
                ct.CoinCharge(grant.Amount);
                break;
            case Stock.Souls:
                ct.souls += grant.Amount;
                break;
            case Stock.RedPotion when extra is not null:
                extra.redpotion = ItemScript.AddClamped(extra.redpotion, grant.Amount);
                break;
            case Stock.BluePotion when extra is not null:
                extra.bluepotion = ItemScript.AddClamped(extra.bluepotion, grant.Amount);
                break;
            case Stock.GreenPotion when extra is not null:
                extra.greenpotion = ItemScript.AddClamped(extra.greenpotion, grant.Amount);
                break;
            case Stock.GoldPotion when extra is not null:
                extra.goldpotion = ItemScript.AddClamped(extra.goldpotion, grant.Amount);
                break;
            case Stock.GoldHerb when extra is not null:
                extra.goldHurb = ItemScript.AddClamped(extra.goldHurb, grant.Amount);
                break;
        }

        if (grant.Toast != 0)
        {
            // For "soul10" this is text 104 followed by " + 10".
            AlarmManager.Toast(ct.TranslateFunc(grant.Toast) + " + " + grant.Amount.ToString(CultureInfo.InvariantCulture));
        }

        // Comes after the switch, so the stock is already raised when the bar is told to renew.
        if (ItemManagerMain.instance is { } bar && bar)
        {
            bar.RenewNumbers();
        }
    }
}
