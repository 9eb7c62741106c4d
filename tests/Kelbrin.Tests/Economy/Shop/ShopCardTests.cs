/*
 * Tests the shop's cards one rule at a time: prices and labels, egg rolls, locks and unlock
 * conditions. Each test builds a ShopWorld with an edited save, takes a card from it and either
 * calls the card's method directly or clicks through the screen. Locks are worked out while frames
 * run, so a changed state or flag needs a frame before a button is read. Random results are
 * scripted before the purchase that uses them. The hidden-reward flags and the egg spawner are
 * shared instances that the cards read as well.
 */
using Kelbrin.Collection;
using Kelbrin.Economy;
using Kelbrin.Platform.UI;

namespace Kelbrin.Tests.Economy.Shop;

/// <summary>The cards' own rules: the auto-attack level and its labels, the direct egg's roll, the locks of the
/// limited eggs and the crystal egg, the egg cards' conditions and the item grants.</summary>
[Collection(GameCollection.Name)]
public sealed class ShopCardTests
{
    /// <summary>
    /// The price doubles with each level from 50, so level 28 costs 50 × 2^28 = 13,421,772,800. The
    /// interval is 3 s less 0.1 s per level: at level 28 that is 0.2 s now and 0.1 s next. The
    /// spaces at the ends of the labels are part of the expected text.
    /// </summary>
    [Theory]
    [InlineData(0f, "50", "LEVEL 0", " now :  each 3 s ", " next : each 2.9 s ")]
    [InlineData(1f, "100", "LEVEL 1", " now :  each 2.9 s ", " next : each 2.8 s ")]
    [InlineData(28f, "13421772800", "LEVEL 28", " now :  each 0.2 s ", " next : each 0.1 s ")]
    public void The_auto_attack_card_shows_its_price_level_and_intervals(float level, string price, string content, string now, string next)
    {
        using var w = new ShopWorld(s => s.publicAutoLv = level);
        var card = w.Card("autoAtk");
        Assert.Equal(price, Label(card, "Cost_Coin"));
        Assert.Equal(content, Label(card, "CONTENT"));
        Assert.Equal(now, Label(card, "display"));
        Assert.Equal(next, Label(card, "display_n"));
    }

    [Fact]
    public void The_auto_attack_card_speaks_korean_at_language_1()
    {
        using var w = new ShopWorld(s => (s.language, s.publicAutoLv) = (1, 2f));
        Assert.Equal(" 현재 : 2.8 초마다 공격 ", Label(w.Card("autoAtk"), "display"));
        Assert.Equal(" 다음 : 2.7 초마다 공격", Label(w.Card("autoAtk"), "display_n"));
    }

    [Fact]
    public void Buying_level_28_reaches_the_top_level_and_the_card_goes_away_for_good()
    {
        // The coins cover the price of level 28 with 6,578,227,200 to spare, so the second BuyThis
        // below is not stopped by a lack of money.
        using var w = new ShopWorld(s => (s.publicAutoLv, s.coins) = (28f, 20_000_000_000d));
        var card = w.Card("autoAtk").GetComponent<Products_Available>()!;

        card.BuyThis();

        Assert.Equal(29f, w.State.publicAutoLv);
        Assert.Equal(20_000_000_000 - 13_421_772_800, w.State.coins);
        Assert.False(card.gameObject.activeSelf);
        // The level must have reached the save, not only the running state.
        Assert.Equal(29f, w.Saved().publicAutoLv);
        // The card is called directly although it is hidden, to show that the top level itself
        // stops the purchase.
        card.BuyThis();
        Assert.Equal(29f, w.State.publicAutoLv);

        using var again = new ShopWorld(s => s.publicAutoLv = 29f);
        Assert.False(again.Card("autoAtk").activeSelf);
    }

    [Fact]
    public void With_the_held_level_flag_the_auto_attack_price_is_paid_and_the_level_stays()
    {
        using var w = new ShopWorld(s => s.publicAutoLv = 5f);
        // The flag keeps the level at 5, but the price of that level is still taken: 50 × 2^5 =
        // 1,600.
        hiddenRewardsManager.instance!.buyAuto = true;
        w.Card("autoAtk").GetComponent<Products_Available>()!.BuyThis();
        Assert.Equal(5f, w.State.publicAutoLv);
        Assert.Equal(ShopWorld.Coins - 1_600, w.State.coins);
    }

    /// <summary>
    /// The rows sit on both sides of each border: 64 is still uniq, 65 to 89 legend, 90 to 96
    /// special, and 97 is godclass.
    /// </summary>
    [Theory]
    [InlineData(64, "uniq")]
    [InlineData(65, "legend")]
    [InlineData(89, "legend")]
    [InlineData(90, "special")]
    [InlineData(96, "special")]
    [InlineData(97, "godclass")]
    public void The_direct_egg_rolls_its_class_after_the_first_egg(int roll, string eggClass)
    {
        using var w = new ShopWorld(s => s.cristals = 5_000);
        var card = w.Card("egg").GetComponent<Products_Available>()!;
        Assert.Equal("random_GodLegend", card.eggSpec);
        // The first egg follows its own rule, random_GodLegend, and has to be bought before the
        // card changes to the plain random roll. Its scripted numbers are separate from the roll
        // under test.
        w.Main.Host.Random.ScriptInts(2, 0);
        card.BuyThis();
        Assert.Equal(1, w.State.eggSpecies[0]);
        Assert.Equal("random", card.eggSpec);

        // The first scripted number is the class roll, for instance 65 for legend.
        w.Main.Host.Random.ScriptInts(roll, 0);
        card.BuyThis();
        Assert.Equal(eggClass, card.classss);
        Assert.Equal(2, w.EggsInNest);
    }

    /// <summary>
    /// Zino opens up to and including 300 power, tego from 400 on. Sinryu stays locked even at
    /// 1000.
    /// </summary>
    [Theory]
    [InlineData("EventEgg_zino", 300f, true)]
    [InlineData("EventEgg_zino", 301f, false)]
    [InlineData("EventEgg_tego", 400f, true)]
    [InlineData("EventEgg_tego", 399f, false)]
    [InlineData("EventEgg_sinryu", 1000f, false)]
    public void The_limited_eggs_open_by_power_and_lock_by_their_flags(string card, float power, bool open)
    {
        using var w = new ShopWorld();
        w.ShowTab("Egg_Btn");
        w.State.sumOfPowers = power;
        w.Frames(1);
        Assert.Equal(open, w.Button(card).interactable);
        Assert.Equal(!open, w.Card(card).transform.Find("CantUse")!.gameObject.activeSelf);

        if (open)
        {
            var flags = hiddenRewardsManager.instance!;
            (flags.zinoEgg, flags.tegoEgg) = (card == "EventEgg_zino", card == "EventEgg_tego");
            w.Frames(1);
            Assert.False(w.Button(card).interactable);
        }
    }

    [Fact]
    public void A_sinryu_card_is_gone_once_that_egg_was_received()
    {
        using var w = new ShopWorld();
        Assert.NotNull(ShopWorld.Deep(w.Root.transform, "EventEgg_sinryu"));

        SceneManager.LoadScene(Kelbrin.Content.Scenes.ShopSceneBuilder.Name);
        // The flag is set after the scene is requested and before any frame runs, so the new shop
        // finds it from its first frame. Unlike the other limited eggs, which stay visible but
        // locked, this card is then missing altogether.
        hiddenRewardsManager.instance!.sinRyuEgg = true;
        w.Frames(3);
        var shop = GameObject.Find("ShopUI")!.transform;
        w.Main.Click(ShopWorld.Deep(shop, "Egg_Btn")!.gameObject);
        w.Frames(2);

        Assert.Null(ShopWorld.Deep(shop, "EventEgg_sinryu"));
        Assert.NotNull(ShopWorld.Deep(shop, "EventEgg_zino"));
    }

    [Fact]
    public void The_crystal_egg_stays_locked_between_polls_during_its_wait_and_a_confirmed_one_starts_the_wait()
    {
        using var w = new ShopWorld(s => s.coins = 1_000_000);
        w.ShowTab("Egg_Btn");
        var eggs = EggSpawnManager.Instances!;
        eggs.canbuyCrystal = true;
        w.Frames(5);
        Assert.True(w.Button("buycristal").interactable);

        w.Main.Click(w.Card("buycristal"));
        // The first click only asks for confirmation; the 300,000 coins are taken and the wait
        // begins on yes.
        w.Main.Click(w.Card("yes"));
        Assert.Equal(1_000_000 - 300_000, w.State.coins);
        Assert.False(eggs.canbuyCrystal);

        // Every frame, not only every look at the balance, finds it locked; a press changes nothing.
        for (var i = 0; i < 8; i++)
        {
            w.Frames(1);
            Assert.False(w.Button("buycristal").interactable);
        }

        // Calling BuyEggs directly goes round the locked button, and even so no confirmation may
        // be left waiting.
        w.Card("buycristal").GetComponent<Products_Available>()!.BuyEggs();
        Assert.False(w.Confirm.Pending);
    }

    /// <summary>
    /// Power unlocks at the exact number, while time and taps must go past it: 100 power is enough
    /// for 100, but 18000 seconds are not enough for 18000 and 18001 are.
    /// </summary>
    [Theory]
    [InlineData("dp", 100, 100f, 0d, 0d, true)]
    [InlineData("dp", 100, 99.5f, 0d, 0d, false)]
    [InlineData("time", 18000, 0f, 18000d, 0d, false)]
    [InlineData("time", 18000, 0f, 18001d, 0d, true)]
    [InlineData("click", 50, 0f, 0d, 50d, false)]
    [InlineData("click", 50, 0f, 0d, 51d, true)]
    public void An_egg_card_unlocks_at_equal_power_or_beyond_its_time_and_taps(string condition, int number, float power, double time, double taps, bool open)
    {
        using var w = new ShopWorld();
        w.ShowTab("Egg_Btn");
        var card = w.Card("EggCrystal").GetComponent<ShopBuyEggs>()!;
        (card.stringForSwitch, card.comparingNumber) = (condition, number);
        (w.State.sumOfPowers, w.State.playTime, w.State.totalMouseClick) = (power, time, taps);
        w.Frames(5);
        Assert.Equal(open, card.canBuyIt);
        Assert.Equal(open, w.Button("EggCrystal").interactable);
        // The alpha is turned back into the 0 to 255 scale and rounded, because a float colour
        // would not compare exactly with 120.
        Assert.Equal(open ? 255f : 120f, MathF.Round(w.Card("EggCrystal").transform.Find("Cost")!.GetComponent<Text>()!.color.a * 255f));
    }

    /// <summary>
    /// The hour shown is one below the plain division in both rows: 18000 / 3600 is 5 and the label
    /// reads 4, 36000 / 3600 is 10 and it reads 9.
    /// </summary>
    [Theory]
    [InlineData(18000, "UNLOCK\nPLAYING TIME 4HOUR")]
    [InlineData(36000, "UNLOCK\nPLAYING TIME 9HOUR")]
    public void A_time_condition_shows_its_hours_a_little_short(int seconds, string label)
    {
        using var w = new ShopWorld();
        w.ShowTab("Egg_Btn");
        var card = w.Card("EggCrystal").GetComponent<ShopBuyEggs>()!;
        (card.stringForSwitch, card.comparingNumber) = ("time", seconds);
        card.Condition();
        Assert.Equal(label, card.ThisConditionText!.text);
    }

    [Fact]
    public void A_tap_condition_adds_its_number_to_its_own_text_once()
    {
        using var w = new ShopWorld();
        w.ShowTab("Egg_Btn");
        var card = w.Card("EggCrystal").GetComponent<ShopBuyEggs>()!;
        (card.stringForSwitch, card.comparingNumber) = ("click", 5000);
        // With 10 taps of 5000 the card is still locked, so its condition text is in use. Calling
        // Condition twice must append the number only once.
        w.State.totalMouseClick = 10;
        card.ThisConditionText!.text = "TAPS ";
        card.Condition();
        card.Condition();
        Assert.Equal("TAPS 5000", card.ThisConditionText!.text);
        Assert.DoesNotContain("50005000", card.ThisConditionText.text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The child must exist under the card and carry a Text; otherwise the test stops with a null
    /// reference.
    /// </summary>
    private static string Label(GameObject card, string child) => card.transform.Find(child)!.GetComponent<Text>()!.text;
}
