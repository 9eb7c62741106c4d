/*
 * Tests stat training: the price shown, the coins charged, the level gained and the recomputed
 * total power. Most tests open the training window by click and press a stat's button; some call
 * the StatManager method directly to reach its own checks without the button. The selected slot
 * decides which dinosaur is trained, and labels are read only after some frames have let them
 * refresh.
 */
using Kelbrin.Collection;
using Kelbrin.Content.Scenes.Inventory;
using Kelbrin.Platform.UI;

namespace Kelbrin.Tests.Collection.Roster;

[Collection(GameCollection.Name)]
public class StatTrainingTests
{
    // stat row → its level in the fixture's slot 2 (power 3, adrenaline 2, critical rate 3, critical power 4).
    [Theory]
    [InlineData("Power", 3f)]
    [InlineData("Adrenaline", 2f)]
    [InlineData("CriticalRate", 3f)]
    [InlineData("CriticalPower", 4f)]
    public void Training_charges_the_shown_price_and_raises_the_stat(string row, float level)
    {
        using var r = new RosterScreen(3, selected: 2);
        r.State.coins = 10_000;
        r.Click("DetailPanel/TrainingBtn");
        Assert.True(RosterScreen.Find("StatWindow").activeSelf);
        r.World.Host.RunFrames(2);
        // The price grows with the current level: at 1,000 coins a level, power 3 costs 3,000 and
        // critical power 4 costs 4,000.
        var price = RosterPopups.StatPricePerLevel * level;
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), RosterScreen.Get<Text>("StatWindow/" + row + "Price").text);
        Assert.Equal("Lv." + level, RosterScreen.Get<Text>("StatWindow/" + row + "Level").text);

        r.Click("StatWindow/" + row + "Btn");

        Assert.Equal(10_000 - price, r.State.coins);
        Assert.Equal(level + 1, Stat(r, row));
        // The state changes with the click, but the labels are given two more frames to show the
        // next level and its price.
        r.World.Host.RunFrames(2);
        Assert.Equal("Lv." + (level + 1), RosterScreen.Get<Text>("StatWindow/" + row + "Level").text);
        Assert.Equal((RosterPopups.StatPricePerLevel * (level + 1)).ToString(System.Globalization.CultureInfo.InvariantCulture),
            RosterScreen.Get<Text>("StatWindow/" + row + "Price").text);
    }

    [Fact]
    public void Power_training_recomputes_the_total_power()
    {
        using var r = new RosterScreen(3, selected: 2);
        r.State.coins = 10_000;
        r.State.sumOfPowers = 1f;
        RosterScreen.Find("StatWindow").SetActive(true);
        // The seeded total for slot 2 is 30, so the expected 44 can come only from a recomputation
        // that uses the raised power level.
        RosterScreen.Get<StatManager>("StatWindow/PowerBtn").plus_powerLevel();

        // 4 power levels × 10 × (2 adrenaline × 5 % + 1).
        Assert.Equal(44f, r.State.totalPower[2]);
    }

    [Fact]
    public void Without_the_coins_the_button_cannot_be_pressed_and_a_call_charges_nothing()
    {
        using var r = new RosterScreen(3, selected: 2);
        // One coin short of the 3,000 that power level 3 costs, which pins the boundary from
        // below.
        r.State.coins = 2_999;
        r.Click("DetailPanel/TrainingBtn");
        r.World.Host.RunFrames(2);
        var button = RosterScreen.Get<Button>("StatWindow/PowerBtn");
        Assert.False(button.interactable);

        // Bypasses the disabled button to show that the method checks the coins itself: it leaves
        // coins and level alone and shows one toast.
        RosterScreen.Get<StatManager>("StatWindow/PowerBtn").plus_powerLevel();
        Assert.Equal(2_999, r.State.coins);
        Assert.Equal(3f, r.State.powerLevel[2]);
        Assert.Equal(["Not enough coins!"], r.World.Toasts);

        // Exactly the price is enough, and the button notices the new balance within one frame.
        r.State.coins = 3_000;
        r.World.Host.RunFrames(1);
        Assert.True(button.interactable);
    }

    [Fact]
    public void The_training_window_follows_the_selection()
    {
        using var r = new RosterScreen(3, selected: 2);
        r.State.coins = 10_000;
        r.Click(RosterScreen.RosterBoxPath(1));
        r.Click("DetailPanel/TrainingBtn");
        r.Click("StatWindow/CriticalPowerBtn");

        // Slot 1 goes from 4 to 5 for 4 × 1,000 coins, while slot 2, selected when the screen
        // opened, keeps its 4.
        Assert.Equal(5f, r.State.critPowerLv[1]);
        Assert.Equal(4f, r.State.critPowerLv[2]);
        Assert.Equal(6_000, r.State.coins);
    }

    /// <summary>
    /// Reads slot 2 only, so the caller must have selected that slot. Any name not listed falls
    /// through to critical power.
    /// </summary>
    private static float Stat(RosterScreen r, string row) => row switch
    {
        "Power" => r.State.powerLevel[2],
        "Adrenaline" => r.State.adrenalineLv[2],
        "CriticalRate" => r.State.criticalRateLv[2],
        _ => r.State.critPowerLv[2],
    };
}
