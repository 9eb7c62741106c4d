/*
 * Checks the gold bomb from its amount and texts up to its panel, without showing a video. Pay
 * sets the kind and calls GetReward, which adds the coins, raises level_rw_goldbomb and restarts
 * time_rw_goldbomb; Step then lets the countdown run. GoldBombScript reads those two values from
 * the manager to fill its texts and to block its button.
 */
using Kelbrin.Economy;
using Kelbrin.Economy.Ads;
using Kelbrin.Platform.UI;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Tests.Economy.Ads;

/// <summary>The gold bomb: its growing amount, its 900-second cooldown restarted by each bomb, and its panel.</summary>
[Collection(GameCollection.Name)]
public sealed class GoldBombTests
{
    /// <summary>
    /// The amount is 100,000 times (taken + 1), capped at ten levels: 8 taken gives 900,000, while
    /// 9 and 40 both give a million. The int.MaxValue row catches an addition that wraps to a
    /// negative level before the cap.
    /// </summary>
    [Theory]
    [InlineData(0, 100_000f, "Lv.1(max Lv.10)")]
    [InlineData(1, 200_000f, "Lv.2(max Lv.10)")]
    [InlineData(8, 900_000f, "Lv.9(max Lv.10)")]
    [InlineData(9, 1_000_000f, "Lv.10(max Lv.10)")]
    [InlineData(40, 1_000_000f, "Lv.10(max Lv.10)")]
    [InlineData(int.MaxValue, 1_000_000f, "Lv.10(max Lv.10)")]
    public void The_bomb_grows_by_a_hundred_thousand_up_to_a_million(int taken, float coins, string level)
    {
        using var w = new FakeAdsWorld();
        w.Manager.level_rw_goldbomb = taken;
        Assert.Equal(coins, w.Manager.BonusGold());
        Assert.Equal(level, GoldBombScript.LevelText(taken));
    }

    /// <summary>
    /// Fractions are cut, not rounded, so 59.9 reads 00:59; negative and NaN times count as zero.
    /// </summary>
    [Theory]
    [InlineData(900f, "15:00", 15, 0)]
    [InlineData(61f, "01:01", 1, 1)]
    [InlineData(59.9f, "00:59", 0, 59)]
    [InlineData(0.5f, "00:00", 0, 0)]
    [InlineData(0f, "00:00", 0, 0)]
    [InlineData(-3f, "00:00", 0, 0)]
    [InlineData(float.NaN, "00:00", 0, 0)]
    public void The_cooldown_reads_as_minutes_and_seconds_and_stops_at_zero(float left, string text, int minutes, int seconds)
    {
        Assert.Equal(text, GoldBombScript.LeftTime(left, out var m, out var s));
        Assert.Equal((minutes, seconds), (m, s));
    }

    [Fact]
    public void Each_bomb_pays_more_and_restarts_the_900_second_cooldown()
    {
        using var w = new FakeAdsWorld();
        var coins = w.State.coins;
        // The countdown takes its first second at once.
        Pay(w);
        Assert.Equal((coins + 100_000, 1, 899f), (w.State.coins, w.Manager.level_rw_goldbomb, w.Manager.time_rw_goldbomb));
        Step(w, 100);
        Assert.InRange(w.Manager.time_rw_goldbomb, 798f, 800f);

        // Paid with about 799 seconds left: GetReward does not wait for the cooldown, the panel's
        // button does. The second bomb adds 200,000 to the first 100,000, hence 300,000 in all.
        Pay(w);
        Assert.Equal((coins + 300_000, 2, 899f), (w.State.coins, w.Manager.level_rw_goldbomb, w.Manager.time_rw_goldbomb));
        Step(w, 905);
        Assert.Equal(0f, w.Manager.time_rw_goldbomb);
        // More steps after the end show that the time stays at zero and does not go negative.
        Step(w, 5);
        Assert.Equal(0f, w.Manager.time_rw_goldbomb);
    }

    [Fact]
    public void The_panel_covers_the_button_while_cooling_and_shows_the_next_bomb()
    {
        using var w = new FakeAdsWorld();
        var panel = new GameObject("GoldBomb");
        // Kept inactive until the script's references are set, because its first frame already
        // uses them.
        panel.SetActive(false);
        var script = panel.AddComponent<GoldBombScript>();
        script.GoldBombBtn = new GameObject("Btn").AddComponent<Button>();
        script.CoverImg = new GameObject("Cover");
        script.Auto_LeftTime_t = new GameObject("Time").AddComponent<UIText>();
        script.GoldAmount = new GameObject("Amount").AddComponent<UIText>();
        script.GoldLevel = new GameObject("Level").AddComponent<UIText>();
        panel.SetActive(true);
        w.Host.RunFrames(1);
        Assert.Equal(("00:00", "x100000", "Lv.1(max Lv.10)"), (script.Auto_LeftTime_t.text, script.GoldAmount.text, script.GoldLevel.text));
        Assert.True(script.GoldBombBtn.interactable);
        Assert.False(script.CoverImg.activeSelf);

        Pay(w);
        Step(w, 2);
        // 14:58 is 898 seconds, one less than the 899 left right after the payment.
        Assert.Equal(("14:58", "x200000", "Lv.2(max Lv.10)"), (script.Auto_LeftTime_t.text, script.GoldAmount.text, script.GoldLevel.text));
        Assert.False(script.GoldBombBtn.interactable);
        Assert.True(script.CoverImg.activeSelf);

        // The panel's own button asks for the bomb's video.
        var asked = w.Manager.videoCheck;
        script.WatchGoldBomb();
        Assert.Equal((asked + 1, rewardType.GoldBomb), (w.Manager.videoCheck, w.Manager.rwType));
    }

    private static void Pay(FakeAdsWorld w)
    {
        w.Manager.rwType = rewardType.GoldBomb;
        w.Manager.GetReward();
    }

    private static void Step(FakeAdsWorld w, int seconds)
    {
        for (var i = 0; i < seconds; i++)
        {
            // Moves a whole second at a time; at the world's usual 0.01 s frame, 905 seconds would
            // take 90,500 frames.
            w.Host.Step(1.0);
        }
    }
}
