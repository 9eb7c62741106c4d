/*
 * Sets publicDamage directly and watches the counter text follow it. The shown number eases
 * towards the total frame by frame, and a timed snap settles it when the easing cannot get there.
 * Frame time decides which of the two is seen, so the stalled case runs with very short frames.
 */
using Kelbrin.Battle;
using Kelbrin.Tests.Shell.Main;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Tests.Battle.Controller;

/// <summary>The running damage total: its text, the ease and the snap that settles it.</summary>
[Collection(GameCollection.Name)]
public sealed class DamageCountingTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(1234, "1,234")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(int.MaxValue, "2,147,483,647")]
    public void Totals_show_with_thousands_separators_and_zero_as_0(int total, string shown) =>
        Assert.Equal(shown, DamageCounting.Format(total));

    [Fact]
    public void The_counter_starts_at_0_eases_up_and_settles_on_the_total()
    {
        using var w = new BattleWorld().Defence();
        var text = Text();
        Assert.Equal("0", text.text);
        w.State.publicDamage = 1234567;
        w.Host.RunFrames(1);
        var eased = w.Controller.theDamageCounting!.damage;
        // Strictly between 0 and the total: the counter has moved after one frame but has not
        // jumped to the end.
        Assert.InRange(eased, 1, 1234566);
        w.Host.Advance(0.8);
        Assert.Equal("1,234,567", text.text);
    }

    [Fact]
    public void A_stalled_ease_is_snapped_to_the_total_after_0_8_seconds_and_the_pause_holds_the_snap()
    {
        // At a thousand frames a second the eased step stays below one and the whole number never moves.
        using var w = new BattleWorld(frameTime: 0.001).Defence();
        var text = Text();
        w.State.publicDamage = 100;
        w.Host.Advance(0.5);
        Assert.Equal("0", text.text);
        Time.timeScale = 0f;
        try
        {
            // Two paused seconds are well over 0.8, so a snap on unscaled time would show 100
            // here.
            w.Host.Advance(2.0);
            Assert.Equal("0", text.text);
        }
        finally
        {
            Time.timeScale = 1f;
        }

        // 0.5 + 0.35 = 0.85 seconds of unpaused time, just past the snap.
        w.Host.Advance(0.35);
        Assert.Equal("100", text.text);
        // The flag is still set when the total appears and clears within the next 2.1 seconds.
        Assert.True(w.Controller.theDamageCounting!.lerping_b);
        w.Host.Advance(2.1);
        Assert.False(w.Controller.theDamageCounting.lerping_b);
    }

    private static UIText Text() => MainWorld.Find("CanvasTrans/DamageCounter/DamageText").GetComponent<UIText>()!;
}
