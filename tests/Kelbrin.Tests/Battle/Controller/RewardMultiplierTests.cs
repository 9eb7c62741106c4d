/*
 * Follows the bonus from the roll to the payout. VictoryAlarm shows the reward panel and rolls the
 * factor from the battle's state, a press on the button asks AdManager for a video, and the
 * finished video multiplies the pending crystals, coins and experience. Those amounts reach the
 * player's own totals only when the panel is left. The tests share the static AdManager and
 * BattleRewardButton instances, so they belong to the one game collection and do not run beside
 * its other tests.
 */
using Kelbrin.Battle;
using Kelbrin.Economy;
using Kelbrin.Tests.Shell.Main;
using Kelbrin.Tests.Economy.Ads;

namespace Kelbrin.Tests.Battle.Controller;

/// <summary>The reward panel's video bonus: the factor rolled when it shows, one video per showing, paid once.</summary>
[Collection(GameCollection.Name)]
public sealed class RewardMultiplierTests
{
    private const string Bonus = "CanvasTrans/BattleAlarm/RewardPanel/RewardBtn";

    /// <summary>
    /// Draws 1 and 4 give 2, draws 5 and 8 give 3. A single crystal gives 5 whatever the draw would
    /// say, and a boss battle gives 2 even with one crystal and a draw of 8.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 4, 2)]
    [InlineData(false, 0, 5, 3)]
    [InlineData(false, 2, 1, 2)]
    [InlineData(false, 2, 8, 3)]
    [InlineData(false, 1, 4, 5)]
    [InlineData(true, 1, 8, 2)]
    [InlineData(true, 0, 8, 2)]
    public void The_factor_is_two_or_three_five_for_a_single_crystal_and_two_after_a_boss(bool boss, int crystals, int draw, int factor)
    {
        using var w = new BattleWorld();
        _ = boss ? w.Boss() : w.Defence();
        w.State.Crst_Battle = crystals;
        // Crystals and draw must be set before VictoryAlarm, because the roll happens while the
        // panel opens.
        w.Host.Random.ScriptInts(draw);
        w.Controller.VictoryAlarm();
        var button = MainWorld.Find(Bonus).GetComponent<BattleRewardButton>()!;
        Assert.Equal(factor, button.rand);
        // The draw is expected in every row, including those where the crystal or the boss settles
        // the factor.
        Assert.Contains(w.Host.Random.Draws, d => d.Kind == "int" && d.Min == 1 && d.Max == 9 && d.Result == draw);
        Assert.Equal(factor.ToString(System.Globalization.CultureInfo.InvariantCulture), button.Reward_MultText!.text);
    }

    /// <summary>
    /// A draw of 6 gives factor 3, so 4, 70 and 25 become 12, 210 and 75. The label still reads
    /// +70, since the panel's texts are not rewritten.
    /// </summary>
    [Fact]
    public void One_video_multiplies_the_pending_rewards_once_and_the_panel_keeps_its_amounts()
    {
        using var w = new BattleWorld().Defence(edit: d => d.coins = 500);
        w.State.Crst_Battle = 4;
        w.State.Coin_Battle = 70;
        w.State.Exp_Battle = 25;
        w.Host.Random.ScriptInts(6);
        w.Controller.VictoryAlarm();
        w.Host.RunFrames(1);
        var ads = AdManager.instance!;
        var requests = ads.videoCheck;

        MainWorld.Button(Bonus).onClick.Invoke();
        Assert.False(MainWorld.Find(Bonus).activeSelf);
        Assert.Equal(rewardType.RW_Multifly, ads.rwType);
        AdVideo.Collect(w.Host);
        Assert.Equal((12, 210, 75), (w.State.Crst_Battle, w.State.Coin_Battle, w.State.Exp_Battle));
        Assert.Equal("+70", MainWorld.Find("CanvasTrans/BattleAlarm/RewardPanel/Coin/Amount").GetComponent<Kelbrin.Platform.UI.Text>()!.text);

        // A second press, or the same payment reported again, changes nothing.
        BattleRewardButton.instance!.ReWardType();
        // The type is set again by hand so that GetReward is asked for the multiplier a second
        // time; the amounts must stay at 12, 210 and 75.
        ads.rwType = rewardType.RW_Multifly;
        ads.GetReward();
        Assert.Equal((12, 210, 75), (w.State.Crst_Battle, w.State.Coin_Battle, w.State.Exp_Battle));
        Assert.Equal(requests + 1, ads.videoCheck);

        // Leaving the panel pays the pending coins: 500 held plus 210 makes 710.
        MainWorld.Button("CanvasTrans/BattleAlarm/RewardPanel/Exits/HomeBtn").onClick.Invoke();
        Assert.Equal(710, w.State.coins);
    }

    /// <summary>
    /// One crystal fixes the factor at 5 without a scripted draw. Half of int.MaxValue times 5 does
    /// not fit an int, so the coins stop at int.MaxValue while the crystal simply becomes 5.
    /// </summary>
    [Fact]
    public void A_huge_pending_amount_stays_the_largest_whole_number()
    {
        using var w = new BattleWorld().Defence();
        w.State.Coin_Battle = int.MaxValue / 2;
        w.State.Crst_Battle = 1;
        w.Controller.VictoryAlarm();
        var button = MainWorld.Find(Bonus).GetComponent<BattleRewardButton>()!;
        Assert.True(button.Multiply(w.State));
        Assert.Equal((int.MaxValue, 5), (w.State.Coin_Battle, w.State.Crst_Battle));
    }

    /// <summary>
    /// Calls GetReward directly in place of a played video. The gain is measured from the meat held
    /// beforehand, so the test does not depend on the starting amount.
    /// </summary>
    [Fact]
    public void The_battle_meat_video_gives_thirty_meat()
    {
        using var w = new BattleWorld().Defence();
        var meat = w.State.meat;
        AdManager.instance!.rwType = rewardType.MeatBattle;
        AdManager.instance.GetReward();
        Assert.Equal(meat + AdManager.BattleMeat, w.State.meat);
    }

}
