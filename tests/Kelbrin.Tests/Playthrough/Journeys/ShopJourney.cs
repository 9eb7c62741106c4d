using Kelbrin.Economy;
using Kelbrin.Economy.Upgrades;
using Kelbrin.Platform.UI.Automation;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Playthrough.Journeys;

/// <summary>Purchases in the shop: from the main screen into the shop scene, then what the player can afford through
/// the cards: an item with crystals (coins when they run short), an item with coins (potions and herbs, which the
/// main screen uses), the cheapest fairy level and the cheapest jewel level, keeping the price of a coin egg in hand
/// for the egg journey. Each purchase must take its price and give its item or level; back on the main screen the
/// save must hold them. Once per session it also presses what the player cannot afford and checks that nothing was
/// taken.</summary>
public sealed class ShopJourney : IJourney
{
    /// <summary>Below this many coins the crystals buy coins first, so the coin cards open.</summary>
    public const double FewCoins = 100_000;

    /// <summary>The card whose price stays in hand, so the egg journey can still buy one.</summary>
    public const string EggReserveCard = "EggCoin";

    private static readonly Stock[] s_coinItems =
    [
        new("Potion", 1, _ => Ct().potion, (s, _) => s.potion),
        new("ExpHerb", 1, _ => Ct().expHurb, (s, _) => s.expHurb),
        new("RedPotion", 1, p => p.Companion().redpotion, (_, j) => j.redpotion),
        new("GreenPotion", 1, p => p.Companion().greenpotion, (_, j) => j.greenpotion),
        new("BluePotion", 1, p => p.Companion().bluepotion, (_, j) => j.bluepotion),
        new("GoldPotion", 1, p => p.Companion().goldpotion, (_, j) => j.goldpotion),
        new("GoldHerb", 1, p => p.Companion().goldHurb, (_, j) => j.goldHurb),
        new("Meat", 1, _ => Ct().meat, (s, _) => s.meat),
    ];

    private static readonly Stock[] s_crystalItems =
    [
        new("CrstExpHerb", 1, _ => Ct().expHurb, (s, _) => s.expHurb),
        new("CrstRedPotion", 1, p => p.Companion().redpotion, (_, j) => j.redpotion),
        new("CrstMeat5", 5, _ => Ct().meat, (s, _) => s.meat),
        new("CrstGreenPotion", 1, p => p.Companion().greenpotion, (_, j) => j.greenpotion),
        new("CrstBluePotion", 1, p => p.Companion().bluepotion, (_, j) => j.bluepotion),
        new("CrstGoldPotion", 1, p => p.Companion().goldpotion, (_, j) => j.goldpotion),
    ];

    private static readonly Stock s_crystalCoins = new("CrstBuyCoin", 1_000_000, _ => Ct().coins, (s, _) => s.coins);

    private readonly List<string> _bought = new();
    private int _round;

    public string Name => "shop";

    /// <summary>Whether a play has pressed something the player could not afford and seen nothing taken.</summary>
    public bool ShortfallChecked { get; private set; }

    /// <summary>What the last play bought, by card name.</summary>
    public IReadOnlyList<string> LastBought => _bought;

    public JourneyResult Play(ScriptedPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        player.ExpectMain(Name);
        _bought.Clear();
        var touched = new List<Stock>();
        var levels = new List<(string Kind, string Name)>();
        player.Click("lowerBtns/ShopBtn");
        player.WaitForScene(SceneNames.Shop);

        // Crystals first: when coins are short they buy the coins the other cards need.
        OpenTab(player, "Crist_Btn");
        var crystalCards = player.Targets();
        var crystalBuy = Ct().coins < FewCoins && Ct().cristals >= PriceOf(s_crystalCoins.Card)
            ? s_crystalCoins
            : Rotated(s_crystalItems).FirstOrDefault(s => Affordable(crystalCards, "CristPage/" + s.Card));
        if (crystalBuy is not null && BuyItem(player, "CristPage/" + crystalBuy, crystalBuy, isCrystal: true))
        {
            touched.Add(crystalBuy);
        }

        if (!ShortfallChecked)
        {
            ShortfallChecked = CheckOffer(player);
        }

        OpenTab(player, "Item_Btn");
        var items = player.Targets();
        if (Rotated(s_coinItems).FirstOrDefault(s => Affordable(items, "ItemPage/" + s.Card) && PriceOf(s.Card) <= Spare()) is { } coinBuy
            && BuyItem(player, "ItemPage/" + coinBuy, coinBuy, isCrystal: false))
        {
            touched.Add(coinBuy);
        }

        if (!ShortfallChecked)
        {
            ShortfallChecked = CheckGreyCard(player);
        }

        OpenTab(player, "Fairy_Btn");
        if (BuyLevel(player, "Fairy_", FairyPrices.Names, Fairy, FairyPrices.TryPrice) is { } fairy)
        {
            levels.Add(("fairy", fairy));
        }

        OpenTab(player, "Jewel_Btn");
        if (BuyLevel(player, "Jewel_", JewelPrices.Names, Jewel, JewelPrices.TryPrice) is { } jewel)
        {
            levels.Add(("jewel", jewel));
        }

        player.Click("BackBtn");
        player.WaitForScene(SceneNames.Main);
        _round++;
        if (_bought.Count == 0)
        {
            return JourneyResult.NotYet("nothing in the shop is affordable");
        }

        CheckSaved(player, touched, levels);
        return JourneyResult.Reached;
    }

    private static ControlTowerScript Ct() => ControlTowerScript.instance ?? throw new ScriptFailure("There is no central state.");

    /// <summary>The coins the journey may spend: what is left over the price of a coin egg.</summary>
    private static double Spare() => Ct().coins - PriceOf(EggReserveCard);

    private static double PriceOf(string card) =>
        ShopTable.Rows.FirstOrDefault(r => r.Name == card)?.Price ?? throw new ScriptFailure($"The shop table has no price for {card}.");

    private static void OpenTab(ScriptedPlayer player, string tab)
    {
        player.Click(tab);

        // The cards look at the balance again within a poll.
        player.Wait(0.3);
    }

    private static bool Affordable(IReadOnlyList<UiTarget> shown, string card) => shown.FindIn(card) is { Interactable: true };

    private IEnumerable<Stock> Rotated(Stock[] stocks) => stocks.Skip(_round % stocks.Length).Concat(stocks.Take(_round % stocks.Length));

    /// <summary>Presses an item card and checks its price went and its item came.</summary>
    private bool BuyItem(ScriptedPlayer player, string card, Stock stock, bool isCrystal)
    {
        var price = PriceOf(stock.Card);
        var (coins, crystals, had) = (Ct().coins, Ct().cristals, stock.Now(player));
        if (!player.TryClick(card))
        {
            return false;
        }

        var (coinsNow, crystalsNow, has) = (Ct().coins, Ct().cristals, stock.Now(player));
        var expected = stock == s_crystalCoins
            ? (coins + stock.Amount, crystals - price, has)
            : isCrystal ? (coins, crystals - price, had + stock.Amount) : (coins - price, crystals, had + stock.Amount);
        if ((coinsNow, crystalsNow, has) != expected)
        {
            throw new ScriptFailure($"Bought {stock.Card} for {EconomyMoves.Show(price)} {(isCrystal ? "crystals" : "coins")}: coins "
                + $"{EconomyMoves.Show(coins)} -> {EconomyMoves.Show(coinsNow)}, crystals {EconomyMoves.Show(crystals)} -> "
                + $"{EconomyMoves.Show(crystalsNow)}, stock {EconomyMoves.Show(had)} -> {EconomyMoves.Show(has)}. {player.Describe()}");
        }

        _bought.Add(stock.Card);
        return true;
    }

    /// <summary>Buys one level of the cheapest card the coins cover on the open fairy or jewel tab.</summary>
    private string? BuyLevel(ScriptedPlayer player, string prefix, IReadOnlyList<string> names, Func<ScriptedPlayer, string, int> level,
        UpgradePrice price)
    {
        string? best = null;
        var bestPrice = double.MaxValue;
        var cards = player.Targets();
        foreach (var name in names)
        {
            if (Affordable(cards, prefix + name + "/LevelUp") && price(name, level(player, name), out var p) && p <= Spare() && p < bestPrice)
            {
                (best, bestPrice) = (name, p);
            }
        }

        if (best is null)
        {
            return null;
        }

        var (coins, had, mark) = (Ct().coins, level(player, best), player.Toasts.Count);
        player.Click(prefix + best + "/LevelUp");
        var (coinsNow, has) = (Ct().coins, level(player, best));
        if (has != had + 1 || coinsNow != coins - bestPrice)
        {
            throw new ScriptFailure($"Bought a level of {prefix}{best} for {EconomyMoves.Show(bestPrice)}: level {had} -> {has}, coins "
                + $"{EconomyMoves.Show(coins)} -> {EconomyMoves.Show(coinsNow)}. {player.Describe()}");
        }

        player.ExpectToast(mark, UpgradeCard.LevelUpToast, "a level of " + prefix + best);
        _bought.Add(prefix + best);
        return best;
    }

    /// <summary>An offer of the random-egg panel that costs more crystals than the player has: the panel's "Buy" shows
    /// the not-enough toast and takes nothing. False when every offer is affordable.</summary>
    private static bool CheckOffer(ScriptedPlayer player)
    {
        var offer = new[] { "OfferLegend", "OfferAny" }.FirstOrDefault(o => Ct().cristals < PriceOf(o));
        if (offer is null)
        {
            return false;
        }

        var (coins, crystals, eggs, mark) = (Ct().coins, Ct().cristals, Ct().eggSpot.Count(e => e), player.Toasts.Count);
        player.Click("CristPage/" + offer);
        player.Click("BuyItemPanel/BuyBtn");
        player.ExpectToast(mark, AlarmManager.DeficitText(coinType.crystal), "buying " + offer + " without the crystals");
        if ((Ct().coins, Ct().cristals, Ct().eggSpot.Count(e => e)) != (coins, crystals, eggs))
        {
            throw new ScriptFailure($"{offer} was refused for too few crystals, yet crystals went {EconomyMoves.Show(crystals)} -> "
                + $"{EconomyMoves.Show(Ct().cristals)} and eggs {eggs} -> {Ct().eggSpot.Count(e => e)}.");
        }

        player.Click("BuyItemPanel/CloseBtn");
        return true;
    }

    /// <summary>A coin card the player cannot afford is greyed: a press on it takes nothing. False when every card is
    /// affordable.</summary>
    private static bool CheckGreyCard(ScriptedPlayer player)
    {
        var cards = player.Targets();
        var card = s_coinItems.FirstOrDefault(s => Ct().coins < PriceOf(s.Card) && cards.FindIn("ItemPage/" + s.Card) is { Interactable: false });
        if (card is null)
        {
            return false;
        }

        var target = cards.FindIn("ItemPage/" + card.Card)!;
        var (coins, crystals, had) = (Ct().coins, Ct().cristals, card.Now(player));
        player.ClickAt(target.Rect.center);
        if ((Ct().coins, Ct().cristals, card.Now(player)) != (coins, crystals, had))
        {
            throw new ScriptFailure($"A press on the greyed {card.Card} card changed coins {EconomyMoves.Show(coins)} -> "
                + $"{EconomyMoves.Show(Ct().coins)}, stock {EconomyMoves.Show(had)} -> {EconomyMoves.Show(card.Now(player))}.");
        }

        return true;
    }

    /// <summary>Saves through the save box and checks the disk holds every stock and level this play changed.</summary>
    private static void CheckSaved(ScriptedPlayer player, List<Stock> touched, List<(string Kind, string Name)> levels)
    {
        player.SaveNow();
        var (main, companion) = (player.SavedMain(), player.SavedCompanion());
        foreach (var stock in touched.Where(s => s != s_crystalCoins))
        {
            if (stock.Saved(main, companion) != stock.Now(player))
            {
                throw new ScriptFailure($"After saving, the save holds {EconomyMoves.Show(stock.Saved(main, companion))} for the stock of "
                    + $"{stock.Card}; the game has {EconomyMoves.Show(stock.Now(player))}.");
            }
        }

        foreach (var (kind, name) in levels)
        {
            var (saved, now) = kind == "fairy" ? (SavedFairy(companion, name), Fairy(player, name)) : (SavedJewel(companion, name), Jewel(player, name));
            if (saved != now)
            {
                throw new ScriptFailure($"After saving, the save holds level {saved} for the {kind} {name}; the game has {now}.");
            }
        }
    }

    private static int Fairy(ScriptedPlayer player, string name) =>
        UpgradeLevels.TryFairy(player.Companion(), name, out var level) ? level : throw new ScriptFailure("No fairy " + name + ".");

    private static int Jewel(ScriptedPlayer player, string name) =>
        UpgradeLevels.TryJewel(player.Companion(), name, out var level) ? level : throw new ScriptFailure("No jewel " + name + ".");

    private static int SavedFairy(JewelryData j, string name) => name switch
    {
        "fire" => j.fireLv,
        "water" => j.waterLv,
        "earth" => j.earthLv,
        "forest" => j.forestLv,
        "ice" => j.iceLv,
        "snow" => j.snowLv,
        "wind" => j.windLv,
        "dark" => j.darkLv,
        "light" => j.lightLv,
        _ => throw new ScriptFailure("No saved fairy " + name + "."),
    };

    private static int SavedJewel(JewelryData j, string name) => name switch
    {
        "stone" => j.stoneLv,
        "aquamarine" => j.aquamarineLv,
        "crystal" => j.crstLv,
        "ruby" => j.rubyLv,
        "sapphire" => j.sapphireLv,
        "emerald" => j.emeraldLv,
        "pearl" => j.pearlLv,
        "dia" => j.diaLv,
        "angelstone" => j.angelStoneLv,
        _ => throw new ScriptFailure("No saved jewel " + name + "."),
    };

    private delegate bool UpgradePrice(string? name, int level, out double price);

    /// <summary>An item card, what one press gives, and where the game and the save keep that stock.</summary>
    private sealed record Stock(string Card, double Amount, Func<ScriptedPlayer, double> Now, Func<SaveData, JewelryData, double> Saved)
    {
        public override string ToString() => Card;
    }
}
