/*
 * Clicks the two hidden gifts in the backdrop and checks that the payment comes on the last press,
 * that the gift then disappears and that a saved claim survives a restart. Clicks go through the
 * pointer, so a panel lying over a gift takes them instead. The herb gift's component is also
 * reconfigured in place to try its reward kinds. The remaining cases check how the gifts are
 * listed for automation and how their table is read or refused.
 */
using Kelbrin.Content.Tables;
using Kelbrin.Economy;
using Kelbrin.Economy.Events;
using Kelbrin.Platform.UI.Automation;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Economy.Events;

/// <summary>The hidden tap gifts of the backdrop, pressed with the pointer: each pays on its last press only, once per
/// save, and is gone then and after a restart; both are reported to automation as pressable.</summary>
[Collection(GameCollection.Name)]
public sealed class HiddenGiftTests
{
    private static void Press(EventWorld w, string name, int times)
    {
        for (var i = 0; i < times; i++)
        {
            // The object is found again before each click, so pressing a gift that has already
            // gone fails in Find instead of passing quietly.
            w.Main.Click(MainWorld.Find("HiddenGifts/" + name));
        }
    }

    [Fact]
    public void The_crystal_gift_pays_300_crystals_on_the_seventh_press_only_and_never_again()
    {
        var w = new EventWorld();
        try
        {
            Press(w, "HiddenCrystal", 6);
            Assert.Equal(EventWorld.Crystals, w.State.cristals);
            Press(w, "HiddenCrystal", 1);
            w.Main.Host.RunFrames(1);
            Assert.Equal(EventWorld.Crystals + 300, w.State.cristals);
            Assert.True(w.State.serviceCrst);
            Assert.Null(MainWorld.Seek("HiddenGifts/HiddenCrystal"));

            // Restart throws away unsaved state, so this save is what carries the claimed flag
            // into the next run.
            w.State.Save();
            w = w.Restart();
            w.Main.Host.RunFrames(1);
            Assert.Null(MainWorld.Seek("HiddenGifts/HiddenCrystal"));
            // The gifts are claimed separately: taking the crystals must leave the herbs in place.
            Assert.NotNull(MainWorld.Seek("HiddenGifts/HiddenHerb"));
        }
        finally
        {
            w.Dispose();
        }
    }

    [Fact]
    public void The_herb_gift_pays_20_herbs_on_the_tenth_press_and_its_flag_is_saved_with_the_reward_flags()
    {
        var w = new EventWorld();
        try
        {
            Press(w, "HiddenHerb", 9);
            Assert.Equal(EventWorld.Herbs, w.State.expHurb);
            Press(w, "HiddenHerb", 1);
            w.Main.Host.RunFrames(1);
            Assert.Equal(EventWorld.Herbs + 20, w.State.expHurb);
            // This flag sits in hiddenRewardsManager, not in the main state as serviceCrst does,
            // so the save below has to cover both.
            Assert.True(hiddenRewardsManager.instance!.hiddenHurb1018);

            w.State.Save();
            w = w.Restart();
            w.Main.Host.RunFrames(1);
            Assert.True(hiddenRewardsManager.instance!.hiddenHurb1018);
            Assert.Null(MainWorld.Seek("HiddenGifts/HiddenHerb"));
        }
        finally
        {
            w.Dispose();
        }
    }

    [Fact]
    public void A_press_on_a_panel_over_a_gift_is_the_panel_s()
    {
        using var w = new EventWorld();
        w.OpenGiftBook();
        // Ten and seven are the full press counts of the two gifts, so both would pay if the
        // clicks got through the open book.
        Press(w, "HiddenHerb", 10);
        Press(w, "HiddenCrystal", 7);
        Assert.Equal((EventWorld.Herbs, EventWorld.Crystals), (w.State.expHurb, w.State.cristals));
        Assert.Equal(0, MainWorld.Find("HiddenGifts/HiddenHerb").GetComponent<hiddenHurbScrpt>()!.k);

        // Closed again, the gift counts from its first press.
        MainWorld.Button("MainCanvas/GiftBookCover/GiftBook/CloseBtn").onClick.Invoke();
        w.Main.Host.RunFrames(1);
        Press(w, "HiddenCrystal", 7);
        w.Main.Host.RunFrames(1);
        Assert.Equal(EventWorld.Crystals + 300, w.State.cristals);
    }

    [Fact]
    public void Both_gifts_are_listed_as_pressable_world_objects()
    {
        using var w = new EventWorld();
        var targets = UiTargetCollector.Collect(w.Main.Host.World);
        foreach (var (name, handler) in new[] { ("HiddenCrystal", "crystalService.OnMouseDown"), ("HiddenHerb", "hiddenHurbScrpt.OnMouseDown") })
        {
            // Assert.Single also rules out a gift being listed twice under the same name.
            var target = Assert.Single(targets, t => t.Name == name);
            Assert.Equal(UiTargetKind.Collider, target.Kind);
            Assert.Contains(handler, target.Handlers);
            Assert.False(target.Blocked);
        }
    }

    /// <summary>
    /// The save starts with 3 herbs, 500 crystals and level 5, and the reward number is 4. "hurb"
    /// gives 3 + 4 herbs and "crystal" 500 + 4 crystals, while "dino" takes the level at index 10
    /// from 5 to 123, so the 4 is not simply added there. An unknown kind pays nothing, yet the
    /// gift still disappears.
    /// </summary>
    [Theory]
    [InlineData("hurb", 3 + 4, 500.0, 5)]
    [InlineData("crystal", 3, 504.0, 5)]
    [InlineData("dino", 3, 500.0, 123)]
    [InlineData("other", 3, 500.0, 5)]
    public void A_tap_gift_pays_by_its_kind_on_its_third_press(string item, int herbs, double crystals, int level)
    {
        using var w = new EventWorld(s => s.dinosLevel![10] = 5);
        // The loaded herb gift is given new values before its first press, so it now needs 3
        // presses instead of 10.
        var gift = MainWorld.Find("HiddenGifts/HiddenHerb").GetComponent<hiddenHurbScrpt>()!;
        (gift.clickNumber, gift.rewardNumber, gift.rewardItem) = (3, 4, item);

        Press(w, "HiddenHerb", 2);
        // Two presses out of three must leave all three values as they began.
        Assert.Equal((3, 500.0, 5), (w.State.expHurb, w.State.cristals, w.State.dinosLevel[10]));
        Press(w, "HiddenHerb", 1);
        w.Main.Host.RunFrames(1);
        Assert.Equal((herbs, crystals, level), (w.State.expHurb, w.State.cristals, w.State.dinosLevel[10]));
        Assert.Null(MainWorld.Seek("HiddenGifts/HiddenHerb"));
    }

    /// <summary>
    /// Each text has one fault: a press count of 0, an unknown component, an unknown reward, an
    /// object name used twice and a position that is not a number. In the repeated case the
    /// components differ, so the object name alone must be unique.
    /// </summary>
    [Theory]
    [InlineData("object,component,clickNumber,rewardNumber,rewardItem,x,y\nA,crystalService,0,300,,0,0\n", "clickNumber")]
    [InlineData("object,component,clickNumber,rewardNumber,rewardItem,x,y\nA,goldService,7,300,,0,0\n", "is not a hidden gift")]
    [InlineData("object,component,clickNumber,rewardNumber,rewardItem,x,y\nA,hiddenHurbScrpt,7,3,gold,0,0\n", "is not a reward")]
    [InlineData("object,component,clickNumber,rewardNumber,rewardItem,x,y\nA,crystalService,7,3,,0,0\nA,hiddenHurbScrpt,7,3,hurb,0,0\n", "repeated")]
    [InlineData("object,component,clickNumber,rewardNumber,rewardItem,x,y\nA,crystalService,7,3,,left,0\n", "is not a number")]
    public void A_bad_gift_file_is_refused(string text, string reason)
    {
        var error = Assert.Throws<CsvFormatException>(() => HiddenGiftTable.Read(CsvTable.Parse(text, "hidden_gifts.csv")));
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_game_file_holds_the_crystal_and_herb_gifts()
    {
        // The order of the rows counts in this comparison, and the crystal row has an empty reward
        // item.
        Assert.Equal(
            [("crystalService", 7, 300, ""), ("hiddenHurbScrpt", 10, 20, "hurb")],
            HiddenGiftTable.Rows.Select(r => (r.Component, r.ClickNumber, r.RewardNumber, r.RewardItem)));
    }
}
