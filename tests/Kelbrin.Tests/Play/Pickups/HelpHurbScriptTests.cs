/*
 * Covers the starter herb gift from tier choice to payout. TierFor is checked as a plain function
 * of play time and the previous tier, then booted worlds with chosen play times show which tier
 * the panel pays. Claims go through the panel's button and are read back from the herb count, the
 * claimed flags and, for the first tier, the nest and the egg service.
 */
using Kelbrin.Collection;
using Kelbrin.Content.Scenes.Main;
using Kelbrin.Economy;
using Kelbrin.Play;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Play.Pickups;

/// <summary>The starter herb help on the real main screen.</summary>
[Collection(GameCollection.Name)]
public sealed class HelpHurbScriptTests
{
    private const string Panel = "MainCanvas/" + MainPickupsAndItems.StarterName + "/" + MainPickupsAndItems.StarterPanelName;

    // play time, tier before → tier after
    [Theory]
    [InlineData(0.5, 4, 0)]
    [InlineData(1200.0, 4, 0)]
    [InlineData(1200.5, 0, 1)]
    [InlineData(0.0, 0, 1)]
    [InlineData(1799.9, 0, 1)]
    [InlineData(1800.0, 0, 2)]
    [InlineData(2999.0, 0, 2)]
    [InlineData(3000.0, 0, 3)]
    [InlineData(4800.0, 0, 4)]
    [InlineData(6000.0, 0, 5)]
    [InlineData(8999.9, 0, 5)]
    [InlineData(9000.0, 3, 3)]
    [InlineData(1e7, 6, 6)]
    public void The_tier_follows_play_time_and_stops_changing_at_9000_seconds(double playTime, int before, int after) =>
        Assert.Equal(after, HelpHurbScript.TierFor(playTime, before));

    [Fact]
    public void The_panel_opens_for_an_unclaimed_tier_and_a_claim_pays_once_and_closes_it()
    {
        // Play time 2000 lies between 1800 and 3000, so tier 2 is on offer. It pays 20 herbs,
        // taking the count from 1 to 21.
        using var w = new MainWorld().Boot(r => (r.playTime, r.expHurb) = (2000, 1));
        w.Enter();
        var panel = MainWorld.Find(Panel);
        Assert.True(panel.activeSelf);
        Assert.Equal("X20", MainWorld.Find(Panel + "/TextHurb").GetComponent<Kelbrin.Platform.UI.Text>()!.text);

        w.Click(MainWorld.Find(Panel + "/GiveBtn"));
        Assert.Equal(21, w.State.expHurb);
        Assert.True(hiddenRewardsManager.instance!.StarterHelpHurb[2]);
        Assert.False(panel.activeSelf);

        var help = MainWorld.Find("MainCanvas/" + MainPickupsAndItems.StarterName).GetComponent<HelpHurbScript>()!;
        // Calling the handler directly gets past the closed panel, and the 26 seconds give the
        // panel time to reopen. The claimed flag for tier 2 must stop both a second payment and a
        // second opening.
        help.GiveHurbBtn();
        w.Host.Advance(26.0);
        Assert.Equal(21, w.State.expHurb);
        Assert.False(panel.activeSelf);
    }

    [Fact]
    public void The_panel_stays_away_in_the_first_150_seconds()
    {
        using var w = new MainWorld().Boot(r => r.playTime = 100);
        w.Enter();
        Assert.False(MainWorld.Find(Panel).activeSelf);
    }

    // free nest spots → a red egg ready to hatch in the first free spot; a full nest gets its toast, herbs still paid;
    // a price a cancelled purchase left in the egg service is not charged for this free egg
    [Theory]
    [InlineData(new[] { true, false, true, false, false }, 1)]
    [InlineData(new[] { true, true, true, true, true }, -1)]
    public void The_first_tier_also_gives_a_red_egg_when_the_nest_has_room(bool[] spots, int spot)
    {
        // Play time 600 falls in tier 0, whose flag is index 0 and whose gift is 3 herbs besides
        // the egg.
        using var w = new MainWorld().Boot(r => (r.playTime, r.expHurb, r.eggSpot, r.eggSpecies, r.eggExp) = (600, 0, spots, new int[5], new float[5]));
        w.Enter();
        var coins = w.State.coins;
        (BuyEgg.instance!.coin, BuyEgg.instance.crst) = (100, 30);

        w.Click(MainWorld.Find(Panel + "/GiveBtn"));

        Assert.Equal(3, w.State.expHurb);
        // The coin total must be untouched and both leftover prices, 100 and 30, back at zero,
        // whether or not the nest had room.
        Assert.Equal((coins, 0, 0), (w.State.coins, BuyEgg.instance.coin, BuyEgg.instance.crst));
        Assert.True(hiddenRewardsManager.instance!.StarterHelpHurb[0]);
        if (spot < 0)
        {
            Assert.Equal(w.State.TranslateFunc(NestSpots.NestFullText), w.Toasts[^1]);
            return;
        }

        // The stored time equals the full ShopEggSeconds, which is what makes the egg ready at
        // once instead of starting from 0.
        Assert.Equal((true, HelpHurbScript.RedLine, NestSpots.ShopEggSeconds), (w.State.eggSpot[spot], w.State.eggSpecies[spot], w.State.eggExp[spot]));
    }
}
