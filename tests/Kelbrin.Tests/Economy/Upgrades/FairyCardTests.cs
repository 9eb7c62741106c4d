/*
 * Opens the fairy tab of a real game through UpgradeWorlds with a chosen balance and saved levels,
 * then buys by pressing, by holding or by calling the card directly. Levels are read from
 * ExtraSaveFileManager and coins from the world's state, while Looks reads what the card shows.
 * The direct calls go round a disabled button to test the card's own refusals. The holding tests
 * set frames of 0.01 s, so frame counts can be read as hundredths of a second.
 */
using Kelbrin.Content.Scenes.Shop;
using Kelbrin.Economy.Upgrades;
using Kelbrin.Platform.UI;

namespace Kelbrin.Tests.Economy.Upgrades;

/// <summary>The fairy cards on the real game: a first level, the lock, the last level, coins that fall short, a
/// card that names no fairy, and buying by holding the press.</summary>
[Collection(GameCollection.Name)]
public sealed class FairyCardTests
{
    private static ShopFairies Card(string fairy) => UpgradeWorlds.Card<ShopFairies>("Fairy_" + fairy);

    /// <summary>
    /// Reads the card afresh at each call, so it can be compared before and after a purchase.
    /// Cantuse is on when coins are short or the fairy is locked, but off at the last level, where
    /// the button is disabled as well; Lock is on only for the wait on an earlier fairy.
    /// </summary>
    private static (bool Shown, string Level, string Price, bool Pressable, bool Cantuse, bool Lock) Looks(string fairy)
    {
        var c = Card(fairy);
        return (c.LevelTxt!.gameObject.activeSelf, c.LevelTxt.text, c.PriceText!.text, c.myBtn!.interactable, c.cantuse!.activeSelf,
            c.unlockingObj!.activeSelf);
    }

    [Fact]
    public void A_fairy_at_level_0_shows_no_level_and_its_first_level_costs_12_600_and_shows_Lv_1()
    {
        using var w = UpgradeWorlds.Open(fairies: true, coins: 20_000);
        // Level is left out because its label is hidden at level 0.
        Assert.Equal((false, "12,600", true, false, false), (Looks("fire").Shown, Looks("fire").Price, Looks("fire").Pressable, Looks("fire").Cantuse, Looks("fire").Lock));

        // Counts the sounds played so far, so that those of the press alone are compared.
        var sounds = w.Host.Audio.OneShots.Count;
        UpgradeWorlds.Press(w, "Fairy_fire");

        Assert.Equal(["ui_enter"], w.Host.Audio.OneShots.Skip(sounds).Select(s => s.Clip));
        // 20,000 - 12,600 = 7,400, which is short of the next price of 15,200, so the card greys
        // at once.
        Assert.Equal((1, 7_400d), (Kelbrin.State.ExtraSaveFileManager.instance!.fireLv, w.State.coins));
        Assert.Equal((true, "Lv.1", "15,200", false, true, false), Looks("fire"));
        Assert.Equal(1f, Card("fire").thisFactor);
        Assert.Equal([UpgradeCard.LevelUpToast], w.Toasts);
    }

    [Fact]
    public void A_fairy_waits_for_the_one_before_it_at_level_10_whatever_the_coins()
    {
        using var w = UpgradeWorlds.Open(fairies: true, coins: 1e9, s => s.fireLv = 9);
        Assert.Equal((false, true, true), (Looks("water").Pressable, Looks("water").Cantuse, Looks("water").Lock));
        Assert.Equal(UpgradeTexts.Fire[w.State.language] + " Lv.10", Card("water").unlockingObj!.transform.Find("Wants")!.GetComponent<Text>()!.text);

        // The button is disabled, so the method is called directly: it has to check the lock
        // itself, as 1e9 coins would cover the price.
        Card("water").buyLevelUp();
        Assert.Equal((0, 1e9), (Kelbrin.State.ExtraSaveFileManager.instance!.waterLv, w.State.coins));

        // The tenth fire level opens the water card at once.
        UpgradeWorlds.Press(w, "Fairy_fire");
        Assert.Equal((true, false, false), (Looks("water").Pressable, Looks("water").Cantuse, Looks("water").Lock));
        // Earth stays locked because water, the one before it, is still at level 0.
        Assert.True(Looks("earth").Lock);
    }

    [Fact]
    public void A_fairy_at_level_120_shows_MAX_in_gold_and_cannot_be_pressed_or_bought()
    {
        using var w = UpgradeWorlds.Open(fairies: true, coins: 1e12, s => s.fireLv = 120);
        var card = Card("fire");
        Assert.Equal((true, "Lv.120 [MAX]", "MAX", false, false, false), Looks("fire"));
        Assert.Equal((UpgradeCard.MaxColor, UpgradeCard.MaxColor, UpgradeCard.MaxColor), (card.LevelTxt!.color, card.PriceText!.color, card.cardColor!.color));

        // Skips the disabled button; the handler must stop at level 120 even with coins to spare.
        card.LevelUp_Button();
        Assert.Equal((120, 1e12), (Kelbrin.State.ExtraSaveFileManager.instance!.fireLv, w.State.coins));
    }

    [Fact]
    public void Buying_the_last_affordable_level_still_shows_the_new_level_and_greys_the_button()
    {
        // Pays for the first two levels, 12,600 and 15,200, with 100 left over. The third costs
        // 20,400.
        using var w = UpgradeWorlds.Open(fairies: true, coins: 12_600 + 15_200 + 100);
        UpgradeWorlds.Press(w, "Fairy_fire");
        UpgradeWorlds.Press(w, "Fairy_fire");

        Assert.Equal((true, "Lv.2", "20,400", false, true, false), Looks("fire"));
        Assert.Equal(100d, w.State.coins);
    }

    [Fact]
    public void A_card_that_names_no_fairy_charges_nothing()
    {
        using var w = UpgradeWorlds.Open(fairies: true, coins: 50_000);
        var card = Card("fire");
        // Renamed after the tab has opened, so the card still looks ready to sell fire. The
        // purchase has to find out that the name is unknown before it takes coins or shows a
        // toast.
        card.thisFairyIs = "unicorn";
        card.buyLevelUp();

        Assert.Equal((50_000d, 0), (w.State.coins, Kelbrin.State.ExtraSaveFileManager.instance!.fireLv));
        Assert.Empty(w.Toasts);
    }

    [Fact]
    public void Holding_the_press_buys_again_from_0_65_s_every_0_05_s_until_the_coins_run_out()
    {
        // Enough for the first level and exactly five more, not a sixth.
        double coins = 0;
        // The price at level l pays for the step to l + 1, so levels 0 to 5 add up to six
        // purchases.
        for (var l = 0; l < 6; l++)
        {
            FairyPrices.TryPrice("fire", l, out var p);
            coins += p;
        }

        // The extra coin must be all that is left at the end, which shows that six exact prices
        // were paid.
        using var w = UpgradeWorlds.Open(fairies: true, coins: coins + 1);
        var save = Kelbrin.State.ExtraSaveFileManager.instance!;
        w.Host.FrameTime = 0.01;
        UpgradeWorlds.Hold(w, "Fairy_fire");
        var bought = new List<(int Level, int Frame)>();
        for (var frame = 1; frame <= 150; frame++)
        {
            w.Host.RunFrames(1);
            // Notes a frame only when the level changes. The first entry is the starting level 0,
            // which the checks below filter out.
            if (bought.Count == 0 || bought[^1].Level != save.fireLv)
            {
                bought.Add((save.fireLv, frame));
            }
        }

        // The first level comes at the 14th step of 0.05 s, 0.65 s after the press; the rest one step apart.
        var first = bought.Single(b => b.Level == 1).Frame;
        Assert.InRange(first, 64, 67);
        Assert.Equal([1, 2, 3, 4, 5, 6], bought.Where(b => b.Level > 0).Select(b => b.Level));
        // Five frames of 0.01 s make one 0.05 s step. Level 3, for example, is due 5 * 2 = 10
        // frames after level 1, with one frame of slack either way.
        Assert.All(bought.Where(b => b.Level > 1), b => Assert.InRange(b.Frame - first, (5 * (b.Level - 1)) - 1, (5 * (b.Level - 1)) + 1));
        Assert.Equal((false, 1d), (Card("fire").myBtn!.interactable, w.State.coins));

        // Letting go normally buys once more, like a click, but here the button is already
        // disabled, so the level stays at 6.
        w.Host.ReleasePointer();
        w.Host.RunFrames(2);
        Assert.Equal(6, save.fireLv);
    }

    [Fact]
    public void Letting_go_stops_the_repeats_and_the_release_buys_one_more_like_a_click()
    {
        using var w = UpgradeWorlds.Open(fairies: true, coins: 1e9);
        var save = Kelbrin.State.ExtraSaveFileManager.instance!;
        w.Host.FrameTime = 0.01;
        UpgradeWorlds.Hold(w, "Fairy_fire");
        // 60 frames are 0.6 s, just short of the first purchase at 0.65 s. The next 12 reach 0.72
        // s, enough for the purchases at 0.65 and 0.70 s; the range allows one either way.
        w.Host.RunFrames(60);
        Assert.Equal(0, save.fireLv);
        w.Host.RunFrames(12);
        var held = save.fireLv;
        Assert.InRange(held, 1, 3);

        w.Host.ReleasePointer();
        // A whole second passes, time for about twenty more steps if the repeats had not stopped;
        // the single extra level is the click made by the release.
        w.Host.RunFrames(100);
        Assert.Equal(held + 1, save.fireLv);
    }

    [Fact]
    public void Dragging_the_list_from_a_button_never_buys()
    {
        using var w = UpgradeWorlds.Open(fairies: true, coins: 1e9);
        w.Host.FrameTime = 0.01;
        var at = UpgradeWorlds.Hold(w, "Fairy_fire");
        w.Host.RunFrames(2);
        // Moves after 0.02 s, well before the first purchase is due, and then holds for 1.5 s. The
        // move must cancel both the repeats and the click on release.
        w.Host.MovePointer(at + new Vector2(0f, 40f));
        w.Host.RunFrames(150);
        w.Host.ReleasePointer();
        w.Host.RunFrames(2);

        Assert.Equal((0, 1e9), (Kelbrin.State.ExtraSaveFileManager.instance!.fireLv, w.State.coins));
    }
}
