/*
 * Drives purchases in a booted game through ShopWorld, then checks balances, nest, toasts and the
 * record on disk. Some steps press with the pointer through Main.Click; others call a card's
 * handler directly, so that the handler's own checks are tested and not just a greyed button. An
 * egg with a question takes two steps: BuyEggs leaves its price in BuyEgg.instance, and the answer
 * in the Alarm panel spends or drops it. That shared price is why several tests look for
 * leftovers. Each test builds its own world, with 120,000 coins, 640 crystals and an empty nest
 * unless it edits them.
 */
using Kelbrin.Collection;
using Kelbrin.Economy;

namespace Kelbrin.Tests.Economy.Shop;

/// <summary>Buying in the shop screen: each purchase is paid once and gives once, even when a press comes twice before
/// the cards look at the balance again; the egg bought with coins is in the nest and both are saved.</summary>
[Collection(GameCollection.Name)]
public sealed class ShopPurchaseTests
{
    [Fact]
    public void An_egg_bought_with_coins_is_in_the_nest_and_the_lower_balance_is_saved()
    {
        using var w = new ShopWorld();
        w.ShowTab("Egg_Btn");
        Assert.True(w.Button("EggCoin").interactable);

        w.Main.Click(w.Card("EggCoin"));
        Assert.True(w.Card("Alarm").activeSelf);
        w.Main.Click(w.Card("yes"));

        Assert.False(w.Card("Alarm").activeSelf);
        Assert.Equal(1, w.EggsInNest);
        Assert.Equal(ShopWorld.Coins - 50_000, w.State.coins);
        // Decodes the file itself, so a purchase that changed memory without saving would fail
        // here: 120,000 - 50,000 = 70,000 must be on disk.
        var saved = w.Saved();
        Assert.Equal(ShopWorld.Coins - 50_000, saved.coins);
        Assert.Equal(1, saved.eggSpot!.Count(e => e));
        // The pending price must be back at 0 once paid, or the next egg handed out would be
        // charged for it too.
        Assert.Equal(0, BuyEgg.instance!.coin);
    }

    [Fact]
    public void Yes_pressed_twice_before_the_panel_closes_grants_one_egg_for_one_price()
    {
        using var w = new ShopWorld();
        w.ShowTab("Egg_Btn");
        w.Card("EggCoin").GetComponent<ShopBuyEggs>()!.BuyEggs();

        // Confirm finds the panel whether shown or hidden, so the second Yes reaches the handler
        // after the first has run. The 70,000 coins left would pay for another egg, so a lack of
        // money can't hide a double sale.
        w.Confirm.Yes();
        w.Confirm.Yes();

        Assert.Equal(1, w.EggsInNest);
        Assert.Equal(ShopWorld.Coins - 50_000, w.State.coins);
    }

    [Theory]
    [InlineData("Meat", 5_000d, 0d)]
    [InlineData("CrstMeat5", 0d, 25d)]
    [InlineData("egg", 0d, 800d)]
    public void Two_presses_in_one_look_with_money_for_one_buy_once(string card, double coins, double crystals)
    {
        // The edit runs after the defaults are set, so the balance is exactly one price: 5,000
        // coins, 25 crystals or 800 crystals.
        using var w = new ShopWorld(s => (s.coins, s.cristals) = (coins, crystals));
        w.ShowTab(card.StartsWith("Crst", StringComparison.Ordinal) ? "Crist_Btn" : card == "egg" ? "Egg_Btn" : "Item_Btn");
        var (meat, eggs) = (w.State.meat, w.EggsInNest);

        // The second press comes before the card looks at the balance again: its handler runs on a stale state.
        var go = w.Card(card);
        Assert.True(go.GetComponent<Kelbrin.Platform.UI.Button>()!.interactable);
        w.Main.Click(go);
        // The item cards and the direct egg are sold by different components; whichever the card
        // carries gets the second call.
        if (go.GetComponent<ShopItemCard>() is { } item)
        {
            item.BuyThis();
        }
        else
        {
            go.GetComponent<Products_Available>()!.BuyThis();
        }

        w.Frames(1);
        Assert.False(go.GetComponent<Kelbrin.Platform.UI.Button>()!.interactable);

        Assert.Equal(0d, w.State.coins);
        Assert.Equal(0d, w.State.cristals);
        Assert.Equal(card == "egg" ? eggs + 1 : eggs, w.EggsInNest);
        // Meat gives 1 and CrstMeat5 gives 5 for one payment; the egg card must leave the meat as
        // it was.
        Assert.Equal(card == "egg" ? meat : meat + (card == "Meat" ? 1 : 5), w.State.meat);
        Assert.Contains(coins > 0 ? w.Text(412) : w.Text(414), w.Toasts);
    }

    [Fact]
    public void A_crystal_egg_confirmed_after_a_coin_egg_was_cancelled_costs_only_its_crystals()
    {
        using var w = new ShopWorld();
        w.State.sumOfPowers = 500f;
        w.ShowTab("Egg_Btn");
        w.Card("EggCoin").GetComponent<ShopBuyEggs>()!.BuyEggs();
        w.Main.Click(w.Card("no"));
        // Answering no must clear the coin price, since the crystal egg below is confirmed through
        // the same BuyEgg instance.
        Assert.Equal(0, BuyEgg.instance!.coin);

        w.Card("EggCrystal").GetComponent<ShopBuyEggs>()!.BuyEggs();
        w.Confirm.Yes();

        // A coin price left over would show here as 70,000. The crystals go from 640 to 140.
        Assert.Equal(ShopWorld.Coins, w.State.coins);
        Assert.Equal(ShopWorld.Crystals - 500, w.State.cristals);
        Assert.Equal(1, w.EggsInNest);
    }

    [Fact]
    public void Leaving_the_shop_with_the_question_open_drops_its_price()
    {
        using var w = new ShopWorld();
        w.ShowTab("Egg_Btn");
        w.Card("EggCoin").GetComponent<ShopBuyEggs>()!.BuyEggs();
        Assert.Equal(50_000, BuyEgg.instance!.coin);

        SceneManager.LoadScene(Kelbrin.Shell.SceneNames.Nest);
        w.Frames(2);
        // Asks for an egg directly, without a new question. If the 50,000 had outlived the scene
        // change, this call would take it from the balance.
        BuyEgg.instance.GetEgg(EggType.normal);

        Assert.Equal(ShopWorld.Coins, w.State.coins);
    }

    [Fact]
    public void With_a_full_nest_many_presses_give_one_toast_and_one_move_to_the_nest()
    {
        using var w = new ShopWorld();
        w.ShowTab("Egg_Btn");
        w.FillNest(5);
        var card = w.Card("EggCoin").GetComponent<ShopBuyEggs>()!;

        card.BuyEggs();
        // Four frames of 0.05 s are 0.2 s, so the next two presses come while the answer to the
        // first may still be under way; the 40 frames after them give 2 s for a repeated toast or
        // scene request to appear.
        w.Frames(4);
        card.BuyEggs();
        card.BuyEggs();
        w.Frames(40);

        Assert.Single(w.Toasts, t => t == w.Text(404));
        Assert.Single(w.Main.Host.SceneRequests, r => r.Item1.name == Kelbrin.Shell.SceneNames.Nest);
        Assert.Equal(ShopEggConfirmTestsHelpers.ShopSceneNumber, w.State.preSceneNumber);
        Assert.Equal(ShopWorld.Coins, w.State.coins);
        Assert.False(Kelbrin.Economy.AdManager.instance!.bannerShown);
    }

    [Fact]
    public void The_direct_egg_with_a_full_nest_charges_nothing_and_with_four_eggs_fills_the_last_spot()
    {
        // The direct egg costs 800, more than the default 640 crystals. With 2,000 the first
        // purchase leaves 1,200, which would pay for another, so the second press is refused for
        // the full nest and not for the price.
        using var w = new ShopWorld(s => s.cristals = 2_000);
        w.ShowTab("Egg_Btn");
        var card = w.Card("egg").GetComponent<Products_Available>()!;
        w.FillNest(4);

        card.BuyThis();
        Assert.Equal(5, w.EggsInNest);
        Assert.Equal(1_200, w.State.cristals);
        Assert.DoesNotContain(w.Text(404), w.Toasts);

        card.BuyThis();
        Assert.Equal(1_200, w.State.cristals);
        Assert.Single(w.Toasts, t => t == w.Text(404));
    }

    [Fact]
    public void The_random_egg_offer_is_paid_once_even_with_a_price_left_from_a_cancelled_question()
    {
        using var w = new ShopWorld();
        w.ShowTab("Crist_Btn");
        // Plants both prices as if a question had been left behind. The player could pay either
        // one, so charging it by mistake would show in the balances.
        BuyEgg.instance!.crst = 500;
        BuyEgg.instance.coin = 70_000;

        w.Main.Click(w.Card("OfferAny"));
        Assert.True(w.Card("BuyItemPanel").activeSelf);
        var buy = w.Card("BuyBtn");
        // The point is taken once, while the panel is open, so both clicks land on the same spot
        // even if the first closes the panel. After one payment 640 - 300 = 340 crystals remain,
        // enough for a second at 300.
        var at = Kelbrin.Tests.Shell.Main.MainWorld.ScreenOf(buy);
        w.Main.Host.Click(at);
        w.Main.Host.Click(at);
        w.Frames(1);

        Assert.Equal(ShopWorld.Crystals - 300, w.State.cristals);
        Assert.Equal(ShopWorld.Coins, w.State.coins);
        Assert.Equal(1, w.EggsInNest);
        Assert.False(w.Card("BuyItemPanel").activeSelf);
    }

    [Fact]
    public void The_random_egg_offer_with_a_full_nest_charges_nothing()
    {
        using var w = new ShopWorld();
        w.ShowTab("Crist_Btn");
        w.FillNest(5);
        w.Main.Click(w.Card("OfferLegend"));
        // Sets the price and calls the purchase directly, so the nest check inside GetItem_crst is
        // what has to stop it: 640 crystals would cover the 300.
        w.Root.GetComponent<ShopCard_PURCHASING>()!.cost_Of_ShopItem = 300;

        w.Root.GetComponent<ShopCard_PURCHASING>()!.GetItem_crst();

        Assert.Equal(ShopWorld.Crystals, w.State.cristals);
        Assert.Contains(w.Text(404), w.Toasts);
    }
}

internal static class ShopEggConfirmTestsHelpers
{
    public const int ShopSceneNumber = ShopBuyEggs.ShopSceneNumber;
}
