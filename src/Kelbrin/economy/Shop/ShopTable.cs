/*
 * Turns the shop's CSV table into validated ShopCardRow records. Load reads a file and hands it to
 * Read, which takes each row through the kind, currency, price, goods and condition checks in that
 * order. The first bad cell throws a CsvFormatException, so a caller gets the complete list or
 * nothing. Rows keeps the result for the default path, while Load and Read build a new list on
 * each call. The goods checks lean on ShopItemGrants, ShopEggRoll and the egg classes, so a key or
 * egg name has to be known there before a row can use it.
 */
using System.Globalization;
using Kelbrin.Collection;
using Kelbrin.Content;
using Kelbrin.Content.Scenes.Shop;
using Kelbrin.Content.Tables;

namespace Kelbrin.Economy;

/// <summary>
/// Reads "shop.csv", the shop's cards in the order they are laid out, with the columns tab ("Item_Btn", "Egg_Btn" or
/// "Crist_Btn"), name (the card's object name), kind ("direct", "confirm", "egg", "item" or "offer"), currency
/// ("coin", "crystal" or "none"), price (a plain number; "auto" on the auto-attack card), egg_spec, item_key,
/// condition ("kind:number", "buyCrystal", "event" or empty), label (a title of the shop's texts) and icon (a
/// sprite). Every cell is checked: a card that could sell for nothing, charge for nothing or never open is refused.
/// </summary>
public static class ShopTable
{
    public const string FileName = "shop.csv";
    public const string AutoPrice = "auto";

    public static readonly string[] Tabs = ["Item_Btn", "Egg_Btn", "Crist_Btn"];

    public static string DefaultPath => Path.Combine(GameContent.Folder, "tables", FileName);

    /// <summary>
    /// Loads at the first use of Rows, not when the type is initialised. Lazy also keeps an
    /// exception thrown by the load, so after a bad file each later read of Rows throws it again;
    /// Load does not go through this cache.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<ShopCardRow>> s_rows = new(() => Load(DefaultPath));

    /// <summary>The game's table, read once.</summary>
    public static IReadOnlyList<ShopCardRow> Rows => s_rows.Value;

    /// <exception cref="CsvFormatException">A missing column or a cell that does not make a sound card.</exception>
    public static IReadOnlyList<ShopCardRow> Load(string path) => Read(CsvTable.Load(path));

    public static IReadOnlyList<ShopCardRow> Read(CsvTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        var col = new CsvColumns(table);
        // The order here fixes the meaning of cells[0] to cells[9] below, so a column added or
        // moved must change in both places. The order of columns in the file is free, as they are
        // found by name.
        var c = new[] { "tab", "name", "kind", "currency", "price", "egg_spec", "item_key", "condition", "label", "icon" }
            .Select(n => col[n]).ToArray();
        var rows = new List<ShopCardRow>(table.Rows.Count);
        // Shared by all rows, so a name may not repeat even on a different tab.
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var r = 0; r < table.Rows.Count; r++)
        {
            var cells = c.Select(i => table.Rows[r][i].Trim()).ToArray();
            var line = r + 2;
            // Throws on each call, but the compiler can't infer that from a void method. That is
            // why the checks below still return after it where a value or the end of a case is
            // needed, and why kind and currency use a throw expression.
            void Fail(string problem) => throw new CsvFormatException(table.Name, line, problem);

            var (tab, name, kindText, currencyText, priceText, spec, key, condition, label, icon) =
                (cells[0], cells[1], cells[2], cells[3], cells[4], cells[5], cells[6], cells[7], cells[8], cells[9]);
            if (!Tabs.Contains(tab))
            {
                Fail($"tab \"{tab}\" is not one of {string.Join(", ", Tabs)}");
            }

            if (name.Length == 0 || !names.Add(name))
            {
                Fail($"name \"{name}\" is empty or repeated");
            }

            var kind = Kind(kindText) ?? throw new CsvFormatException(table.Name, line, $"unknown kind \"{kindText}\"");
            var currency = Currency(currencyText) ?? throw new CsvFormatException(table.Name, line, $"unknown currency \"{currencyText}\"");
            var price = Price(name, kind, currency, priceText, Fail);
            CheckSells(kind, currency, name, spec, key, Fail);
            var (conditionKind, number) = Condition(kind, currency, condition, Fail);
            if (!ShopTexts.Titles.ContainsKey(label))
            {
                Fail($"label \"{label}\" is not a title of the shop's texts");
            }

            if (icon.Length == 0)
            {
                Fail("no icon");
            }

            rows.Add(new ShopCardRow(tab, name, kind, currency, price, spec, key, conditionKind, number, label, icon));
        }

        return rows;
    }

    /// <summary>The item table of a card's currency.</summary>
    internal static IReadOnlyDictionary<string, ShopItemGrants.Grant> ItemTable(ShopCurrency currency) =>
        currency == ShopCurrency.Crystal ? ShopItemGrants.Crystal : ShopItemGrants.Coin;

    /// <summary>
    /// Matches exact lower-case words; null lets Read quote the unknown text in its error.
    /// </summary>
    private static ShopCardKind? Kind(string text) => text switch
    {
        "direct" => ShopCardKind.Direct,
        "confirm" => ShopCardKind.Confirm,
        "egg" => ShopCardKind.Egg,
        "item" => ShopCardKind.Item,
        "offer" => ShopCardKind.Offer,
        _ => null,
    };

    private static ShopCurrency? Currency(string text) => text switch
    {
        "coin" => ShopCurrency.Coin,
        "crystal" => ShopCurrency.Crystal,
        "none" => ShopCurrency.None,
        _ => null,
    };

    /// <summary>
    /// Null means the card has no fixed price: either it has no currency or its price is "auto". A
    /// number returned from here is finite and above 0.
    /// </summary>
    private static double? Price(string name, ShopCardKind kind, ShopCurrency currency, string text, Action<string> fail)
    {
        if (currency == ShopCurrency.None)
        {
            // Only direct and confirm cards may go without a currency, and then the price cell
            // must be empty.
            if (text.Length > 0 || kind is ShopCardKind.Item or ShopCardKind.Egg or ShopCardKind.Offer)
            {
                fail($"an unpriced \"{kind}\" card, or a price \"{text}\" without a currency");
            }

            return null;
        }

        // Tested before parsing, since the word "auto" would otherwise be refused as a malformed
        // number.
        if (text == AutoPrice)
        {
            if (name != Products_Available.AutoAttackName || currency != ShopCurrency.Coin)
            {
                fail("only the coin card \"autoAtk\" works out its own price");
            }

            return null;
        }

        if (name == Products_Available.AutoAttackName)
        {
            fail("the auto-attack card's price is \"auto\"");
        }

        // The parser takes digits and a decimal point only, so "-5", "1,200" and "1e3" fail there;
        // "0" parses and is stopped by the second test.
        if (!ShopCards.TryParsePrice(text, out var price) || price <= 0)
        {
            fail($"price \"{text}\" is not a number above 0");
        }

        // The offer panel holds its cost as an int, so 250 passes while 2.5 and 3000000000 are
        // refused.
        if (kind == ShopCardKind.Offer && (currency != ShopCurrency.Crystal || price != Math.Floor(price) || price > int.MaxValue))
        {
            fail("an offer is a whole number of crystals");
        }

        return price;
    }

    /// <summary>
    /// Checks only the cell that the card's kind sells from; an item_key on an egg card, for
    /// example, is not looked at.
    /// </summary>
    private static void CheckSells(ShopCardKind kind, ShopCurrency currency, string name, string spec, string key, Action<string> fail)
    {
        switch (kind)
        {
            case ShopCardKind.Item:
                // The "autoAtk" key is in both tables but gives nothing, so a lookup alone would
                // let a card charge for it. The currency picks the table: "meat" is valid for
                // coins only, "meat5" for crystals only.
                if (key == "autoAtk" || !ItemTable(currency).ContainsKey(key))
                {
                    fail($"item \"{key}\" is not sold for {currency}");
                }

                return;
            case ShopCardKind.Offer:
                if (spec is not ("legend" or "allrandom"))
                {
                    fail($"offer \"{spec}\" is not \"legend\" or \"allrandom\"");
                }

                return;
            // The order of the three direct cases matters: the auto-attack card needs no egg,
            // other names are refused next, and only the direct egg card reaches the egg check.
            case ShopCardKind.Direct when name == Products_Available.AutoAttackName:
                return;
            case ShopCardKind.Direct when name != Products_Available.DirectEggName:
                fail($"a card bought at the press is \"{Products_Available.AutoAttackName}\" or \"{Products_Available.DirectEggName}\", not \"{name}\"");
                return;
            case ShopCardKind.Direct:
                if (spec is not (ShopEggRoll.Random or ShopEggRoll.GodLegend) && ShopEggRoll.Line(spec, -1) < 0)
                {
                    fail($"egg \"{spec}\" is not known to the direct egg card");
                }

                return;
            // Covers confirm and egg cards, which accept the two special specs of BuyEgg instead
            // of those of ShopEggRoll.
            default:
                if (spec is not (BuyEgg.RandomSpec or BuyEgg.RewardSpec) && ShopEggRoll.Line(spec, -1) < 0)
                {
                    fail($"egg \"{spec}\" is not known to the egg grants");
                }

                return;
        }
    }

    private static (string Kind, int Number) Condition(ShopCardKind kind, ShopCurrency currency, string text, Action<string> fail)
    {
        if (text.Length == 0)
        {
            return (string.Empty, 0);
        }

        // These two conditions are bare words without a number, so they are handled before the
        // split on the colon.
        if (text is "event" or EggPaymentCondition.BuyCrystal)
        {
            if (kind is not (ShopCardKind.Confirm or ShopCardKind.Direct) || (text == "event" && currency != ShopCurrency.None))
            {
                fail($"condition \"{text}\" belongs on a general card (\"event\" on an unpriced one)");
            }

            return (text, 0);
        }

        var parts = text.Split(':');
        // NumberStyles.None allows digits only, so a sign, a space after the colon or a value
        // beyond int fails, as does a second colon.
        if (parts.Length != 2 || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            fail($"condition \"{text}\" is not \"kind:number\"");
            return (string.Empty, 0);
        }

        // Each kind accepts only the conditions its card can test. Among item cards only the
        // crystal one has a condition, a minimum power; offers have none.
        var known = kind switch
        {
            ShopCardKind.Egg => ShopBuyEggs.Known(parts[0]),
            ShopCardKind.Confirm or ShopCardKind.Direct => EggPaymentCondition.Known(parts[0]) && parts[0] != EggPaymentCondition.BuyCrystal,
            ShopCardKind.Item => currency == ShopCurrency.Crystal && parts[0] == EggPaymentCondition.Power,
            _ => false,
        };
        if (!known)
        {
            fail($"condition \"{parts[0]}\" does not apply to a \"{kind}\" card");
        }

        // Entries count from 0, so the last valid number is BookSize - 1; the digits-only parse
        // already rules out negatives.
        if (parts[0] == EggPaymentCondition.Dino && number >= Kelbrin.State.ControlTowerScript.BookSize)
        {
            fail($"book entry {number} is outside the book");
        }

        return (parts[0], number);
    }
}
