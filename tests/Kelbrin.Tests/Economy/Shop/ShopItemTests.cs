/*
 * Buys item cards made by the test itself and compares stock, money and toasts before and after.
 * The two tables list the keys sold for coins and for crystals, and both feed the shared Buy
 * helper. Buy makes its card with Card and reads the goods with Stock, so a new key needs a table
 * row and, if its goods are new, an arm in Stock. The remaining tests cover purchases that must be
 * refused and one power condition on a card from the real shop.
 */
using Kelbrin.Economy;
using Kelbrin.State;

namespace Kelbrin.Tests.Economy.Shop;

/// <summary>The item cards: what each key gives and says, paid once, and nothing charged for a key the shop does not
/// sell or for too little money.</summary>
[Collection(GameCollection.Name)]
public sealed class ShopItemTests
{
    /// <summary>
    /// The columns are the item key, the name Stock knows the goods by, the amount given and the
    /// number of the toast text. A toast of 0 means that nothing may be announced.
    /// </summary>
    public static TheoryData<string, string, int, int> CoinItems => new()
    {
        { "meat", "meat", 1, 0 },
        { "potion", "potion", 1, 0 },
        { "exp_hurb", "expHurb", 1, 128 },
        { "buycrystal", "cristals", 1200, 0 },
        { "redpotion", "redpotion", 1, 0 },
        { "bluepotion", "bluepotion", 1, 0 },
        { "greenpotion", "greenpotion", 1, 0 },
        { "goldpotion", "goldpotion", 1, 0 },
        { "goldhurb", "goldHurb", 1, 0 },
    };

    /// <summary>
    /// Several keys can fill the same stock: soul10 and soul100 both add to souls and share text
    /// 104, differing only in the amount.
    /// </summary>
    public static TheoryData<string, string, int, int> CrystalItems => new()
    {
        { "exp_hurb", "expHurb", 1, 128 },
        { "buycoin", "coins", 1_000_000, 0 },
        { "redpotion", "redpotion", 1, 120 },
        { "bluepotion", "bluepotion", 1, 122 },
        { "greenpotion", "greenpotion", 1, 124 },
        { "goldpotion", "goldpotion", 1, 126 },
        { "goldhurb", "goldHurb", 1, 129 },
        { "soul10", "souls", 10, 104 },
        { "soul100", "souls", 100, 104 },
        { "meat5", "meat", 5, 113 },
        { "meat50", "meat", 50, 113 },
    };

    [Theory]
    [MemberData(nameof(CoinItems))]
    public void A_coin_item_is_paid_and_given(string key, string stock, int amount, int toast) =>
        Buy(key, stock, amount, toast, crystal: false);

    [Theory]
    [MemberData(nameof(CrystalItems))]
    public void A_crystal_item_is_paid_and_given(string key, string stock, int amount, int toast) =>
        Buy(key, stock, amount, toast, crystal: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_auto_attack_key_is_paid_and_gives_nothing_so_no_item_card_carries_it(bool crystal)
    {
        using var w = new ShopWorld();
        // At a price of 10 only the money of the chosen card type goes down; the other balance
        // must stay whole.
        Card(w, "autoAtk", crystal, 10).BuyThis();
        Assert.Equal(crystal ? ShopWorld.Coins : ShopWorld.Coins - 10, w.State.coins);
        Assert.Equal(crystal ? ShopWorld.Crystals - 10 : ShopWorld.Crystals, w.State.cristals);
        Assert.DoesNotContain(ShopTable.Rows, r => r.Kind == ShopCardKind.Item && r.ItemKey == "autoAtk");
    }

    /// <summary>
    /// A key is valid only for its own money and in its exact spelling: buycoin is sold for
    /// crystals but not for coins, and Meat is not meat.
    /// </summary>
    [Theory]
    [InlineData("soul1000", true)]
    [InlineData("buycoin", false)]
    [InlineData("", false)]
    [InlineData("Meat", false)]
    public void A_key_that_gives_nothing_is_not_sold_and_not_charged(string key, bool crystal)
    {
        using var w = new ShopWorld();
        var card = Card(w, key, crystal, 10);
        card.BuyThis();
        Assert.Equal(ShopWorld.Coins, w.State.coins);
        Assert.Equal(ShopWorld.Crystals, w.State.cristals);
        // BuyThis refuses the key on its own; the frames then let the card lock its button as
        // well.
        w.Frames(5);
        Assert.False(card.thisBtn!.interactable);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Too_little_money_at_the_press_charges_nothing_and_says_which_money(bool crystal)
    {
        using var w = new ShopWorld();
        var card = Card(w, "meat5", crystal, 1_000_000);
        if (!crystal)
        {
            // meat5 is sold only for crystals, so the coin card gets the coin key meat. Otherwise
            // the purchase would be refused for its key and not for the lack of money.
            card.itemName = "meat";
        }

        card.BuyThis();
        Assert.Equal(0, w.State.meat);
        Assert.Equal(ShopWorld.Coins, w.State.coins);
        Assert.Equal(ShopWorld.Crystals, w.State.cristals);
        Assert.Equal(Kelbrin.Shell.AlarmManager.DeficitText(crystal ? coinType.crystal : coinType.coin), w.Toasts[^1]);
    }

    [Fact]
    public void A_power_condition_on_a_crystal_item_holds_from_its_number_on()
    {
        using var w = new ShopWorld();
        w.ShowTab("Crist_Btn");
        var card = w.Card("CrstSoul100").GetComponent<ShopItemCrst>()!;
        w.State.sumOfPowers = 199f;
        // CDT is called after each change of power so that the card judges the new value: 199 is
        // refused, and 200 pays 450 crystals.
        card.CDT();
        card.BuyThis();
        Assert.Equal(ShopWorld.Crystals, w.State.cristals);

        w.State.sumOfPowers = 200f;
        card.CDT();
        card.BuyThis();
        Assert.Equal(ShopWorld.Crystals - 450, w.State.cristals);
    }

    private static void Buy(string key, string stock, int amount, int toast, bool crystal)
    {
        using var w = new ShopWorld();
        var before = Stock(stock);
        var card = Card(w, key, crystal, 10);

        card.BuyThis();

        // Where the goods are the same money the card is paid with, the price of 10 is added back,
        // so that the amount given can be compared alone.
        Assert.Equal(before + amount, Stock(stock) + (stock == (crystal ? "cristals" : "coins") ? 10 : 0));
        // A coin card leaves the crystals alone except when it sells them: buycrystal raises the
        // balance by 1200.
        Assert.Equal(crystal ? ShopWorld.Crystals - 10 : ShopWorld.Crystals + (stock == "cristals" ? amount : 0), w.State.cristals);
        if (toast == 0)
        {
            Assert.Empty(w.Toasts);
        }
        else
        {
            // Exactly one toast is allowed, made of the item's text and the amount, so meat5 ends
            // in " + 5".
            Assert.Equal(w.Text(toast) + " + " + amount.ToString(System.Globalization.CultureInfo.InvariantCulture), Assert.Single(w.Toasts));
        }
    }

    /// <summary>
    /// Makes a card under the shop's root without going through the shop table, which lets tests
    /// use keys and prices the shop does not have. The price goes into the field of the chosen card
    /// type. The key and button are set before any frame runs.
    /// </summary>
    private static ShopItemCard Card(ShopWorld w, string key, bool crystal, double price)
    {
        var go = new GameObject("TestItem");
        go.transform.SetParent(w.Root.transform, false);
        var button = go.AddComponent<Kelbrin.Platform.UI.Button>();
        ShopItemCard card = crystal
            ? go.AddComponent<ShopItemCrst>()
            : go.AddComponent<ShopItemCoin>();
        if (card is ShopItemCrst c)
        {
            c.crstPrice = price;
        }
        else
        {
            ((ShopItemCoin)card).coinPrice = price;
        }

        (card.itemName, card.thisBtn) = (key, button);
        return card;
    }

    /// <summary>
    /// Reads the goods from whichever of the two save managers holds them, as double so that counts
    /// and money compare alike. Any name not listed falls through to goldHurb, so a new stock name
    /// needs its own arm.
    /// </summary>
    private static double Stock(string name)
    {
        var ct = ControlTowerScript.instance!;
        var extra = ExtraSaveFileManager.instance!;
        return name switch
        {
            "meat" => ct.meat,
            "potion" => ct.potion,
            "expHurb" => ct.expHurb,
            "cristals" => ct.cristals,
            "coins" => ct.coins,
            "souls" => ct.souls,
            "redpotion" => extra.redpotion,
            "bluepotion" => extra.bluepotion,
            "greenpotion" => extra.greenpotion,
            "goldpotion" => extra.goldpotion,
            _ => extra.goldHurb,
        };
    }
}
