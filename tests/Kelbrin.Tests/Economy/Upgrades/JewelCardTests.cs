/*
 * Opens the jewel tab of a real game through UpgradeWorlds and compares the cards' texts, colours
 * and buttons with the levels and factors in ExtraSaveFileManager. Starting levels are set by Set
 * before the tab opens; purchases then go through a press or a direct BuyLevelUp. Looks reads a
 * card as it is at that moment, which matters where a test changes the save after the tab has been
 * shown.
 */
using Kelbrin.Economy.Upgrades;
using Kelbrin.State;

namespace Kelbrin.Tests.Economy.Upgrades;

/// <summary>The jewel cards on the real game: their labels from level 0 to the last level, the free first emerald,
/// a purchase refreshing the other cards, the second reading after the tab shows, and a card that names no jewel.</summary>
[Collection(GameCollection.Name)]
public sealed class JewelCardTests
{
    private static Shop_jewrlyCard Card(string jewel) => UpgradeWorlds.Card<Shop_jewrlyCard>("Jewel_" + jewel);

    private static (bool Shown, string Level, string Effect, string Price, bool Pressable, bool Cantuse) Looks(string jewel)
    {
        var c = Card(jewel);
        return (c.LevelTxt!.gameObject.activeSelf, c.LevelTxt.text, c.EffectTxt!.text, c.PriceText!.text, c.myBtn!.interactable, c.cantuse!.activeSelf);
    }

    /// <summary>
    /// Columns are the jewel, its level, whether the level label is shown, the effect, the next
    /// price and the level text. Texts are compared exactly, spaces included: the last level is
    /// written "Lv. 500 [MAX]" with a space and its effect has two spaces after the plus, unlike
    /// the levels below it. For aquamarine, three levels of 0.3 give 0.9 %.
    /// </summary>
    public static TheoryData<string, int, bool, string, string, string> Labels => new()
    {
        { "stone", 0, false, "DMG + 0 ", "100", "Lv.0" },
        { "stone", 12, true, "DMG + 12 ", "7,900", "Lv.12" },
        { "stone", 499, true, "DMG + 499 ", "199,601,600", "Lv.499" },
        { "stone", 500, true, "DMG +  500 ", "MAX", "Lv. 500 [MAX]" },
        { "aquamarine", 3, true, "DMG + 0.9 %", "5,100", "Lv.3" },
        { "crystal", 1, true, "CRIT DMG + 51 %", "80", "Lv.1" },
        { "ruby", 30, true, "CRIT RATE +  30 %", "MAX", "Lv. 30 [MAX]" },
        { "sapphire", 2, true, "GOLD + 2 %", "3,900", "Lv.2" },
        { "emerald", 5, true, "RAGE + 5 /click", "9,000,000,000", "Lv.5" },
        { "pearl", 1, true, "PEARL + 1/ minute", "2,500,000,000", "Lv.1" },
        { "dia", 3, true, "EXP + 3", "10,000,000,000", "Lv.3" },
        { "angelstone", 2, true, "ANGEL + 0", "11,000,000,000", "Lv.2" },
        { "angelstone", 4, true, "ANGEL +  0", "MAX", "Lv. 4 [MAX]" },
    };

    [Theory]
    [MemberData(nameof(Labels))]
    public void A_jewel_card_shows_its_level_its_effect_and_the_next_price(string jewel, int level, bool shown, string effect, string price, string text)
    {
        // With no coins none of these cards can be bought, so the button is always off. The
        // emerald at level 0, which costs nothing, has its own test below.
        using var w = UpgradeWorlds.Open(fairies: false, coins: 0, s => Set(s, jewel, level));
        Assert.Equal((shown, text, effect, price), (Looks(jewel).Shown, Looks(jewel).Level, Looks(jewel).Effect, Looks(jewel).Price));
        var card = Card(jewel);
        var max = price == "MAX";
        // Price, level and card must all have the gold colour exactly when the last level is
        // reached.
        Assert.Equal(max, card.cardColor!.color == UpgradeCard.MaxColor && card.PriceText!.color == UpgradeCard.MaxColor && card.LevelTxt!.color == UpgradeCard.MaxColor);
        // The overlay marks a card that lacks coins, so it is off at the last level although the
        // button is disabled there too.
        Assert.Equal((false, !max), (Looks(jewel).Pressable, Looks(jewel).Cantuse));
    }

    [Fact]
    public void The_first_emerald_is_free_and_the_second_costs_600_million()
    {
        // A price of 0 is covered by a balance of 0, so the button must be on without any coins.
        using var w = UpgradeWorlds.Open(fairies: false, coins: 0);
        Assert.Equal(("0", true), (Looks("emerald").Price, Looks("emerald").Pressable));

        UpgradeWorlds.Press(w, "Jewel_emerald");

        var save = ExtraSaveFileManager.instance!;
        Assert.Equal((1, 1f, 0d), (save.emeraldLv, save.emeraldFactor, w.State.coins));
        Assert.Equal((true, "Lv.1", "RAGE + 1 /click", "600,000,000", false, true), Looks("emerald"));
        Assert.Equal([UpgradeCard.LevelUpToast], w.Toasts);
    }

    [Fact]
    public void A_purchase_refreshes_every_card_of_the_tab_and_recomputes_the_factor()
    {
        // The 899 coins are 600 for the aquamarine and 299 over. That still buys the stone at 100
        // but no longer the sapphire, which was pressable before, so both cards must have looked
        // at the new balance.
        using var w = UpgradeWorlds.Open(fairies: false, coins: 600 + 299);
        Assert.True(Looks("sapphire").Pressable);

        UpgradeWorlds.Press(w, "Jewel_aquamarine");

        Assert.Equal((1, 0.3f), (ExtraSaveFileManager.instance!.aquamarineLv, ExtraSaveFileManager.instance.aquamarineFactor));
        Assert.Equal(("Lv.1", "DMG + 0.3 %", "1,500"), (Looks("aquamarine").Level, Looks("aquamarine").Effect, Looks("aquamarine").Price));
        Assert.Equal((true, false), (Looks("stone").Pressable, Looks("sapphire").Pressable));
    }

    [Fact]
    public void The_cards_read_the_levels_again_a_moment_after_the_tab_shows()
    {
        using var w = UpgradeWorlds.Open(fairies: false, coins: 0);
        var page = UpgradeWorlds.Page(fairies: false);
        page.SetActive(false);
        page.SetActive(true);
        // Changed after the page is shown again, so the card still has the old level. Level and
        // factor are both written by hand, because no purchase takes place to recompute the
        // factor.
        ExtraSaveFileManager.instance!.rubyLv = 7;
        ExtraSaveFileManager.instance.rubyFactor = 7;
        Assert.Equal("Lv.0", Looks("ruby").Level);

        // Within 0.05 s the cards take their second reading and pick up the change.
        w.Host.Advance(0.05);
        Assert.Equal(("Lv.7", "CRIT RATE + 7 %"), (Looks("ruby").Level, Looks("ruby").Effect));
    }

    [Fact]
    public void A_card_that_names_no_jewel_has_nothing_to_buy_and_charges_nothing()
    {
        using var w = UpgradeWorlds.Open(fairies: false, coins: 1e9);
        var card = Card("stone");
        card.JewrlyName = "opal";
        card.Init();
        // Price and last level are filled in by hand after Init, so neither can be what stops the
        // purchase; the unknown name has to.
        card.priceToLvUp = 100;
        card.maxLv = 5;
        card.BuyLevelUp();

        Assert.Equal((1e9, 0), (w.State.coins, ExtraSaveFileManager.instance!.stoneLv));
        Assert.Empty(w.Toasts);
        // Init looks the name up again, and the button must stay off in spite of 1e9 coins.
        card.Init();
        Assert.False(card.myBtn!.interactable);
    }

    /// <summary>
    /// Climbs one level at a time through TryRaiseJewel instead of writing the level field, so
    /// level 0 makes no call and 500 makes 500. The result isn't checked here; a raise that was
    /// refused shows up as a wrong label in the test.
    /// </summary>
    private static void Set(ExtraSaveFileManager s, string jewel, int level)
    {
        for (var i = 0; i < level; i++)
        {
            UpgradeLevels.TryRaiseJewel(s, jewel, out _);
        }
    }
}
