/*
 * Checks how an egg's seconds rise with ticks and taps, and what the timer text and hatch bar make
 * of them. Most tests open a NestWorld, overwrite the seconds once the nest is running, then tap
 * or let frames pass and read the state back. Frames of 0.25 s put several frames in each tick, so
 * taps and ticks can be told apart. Time.timeScale is shared by the whole process, so a test that
 * sets it to 0 restores it in a finally block.
 */
namespace Kelbrin.Tests.Collection.Nest;

/// <summary>How an egg's seconds grow in the nest: one per second of game time, one per tap on it, none while the game
/// is paused; and what the time text and the bar show for them.</summary>
[Collection(GameCollection.Name)]
public sealed class HatchTimeTests
{
    // The egg in spot 0 is tapped; the untouched egg in spot 1 counts the ticks of the central clock.
    [Theory]
    [InlineData(1, 99)]
    [InlineData(30, 70)]
    [InlineData(60, 40)]
    public void Each_tap_is_one_second_less_to_wait_for_a_hatch_time_of_100(int taps, int ticksToReady)
    {
        using var w = new NestWorld(frameTime: 0.25).Open(3, (3, 0f), (5, 0f)).Seconds(0f, 0f);
        var witness = w.State.eggExp[1];
        Assert.Equal(0f, witness);
        for (var i = 0; i < taps; i++)
        {
            w.Tap(0);
        }

        // Ticks also fall while the taps are being made, so only the sum is fixed: 30 taps and 70
        // ticks give 100. Stopping as soon as the bar arms keeps both counts exact.
        Assert.True(w.Host.RunUntil(() => w.Bar.TapArmed, 200.0));
        Assert.Equal(ticksToReady, w.State.eggExp[1]);
        Assert.Equal(100f, w.State.eggExp[0]);
        Assert.True(w.State.eggSpot[0]);
    }

    [Fact]
    public void Without_taps_an_egg_of_0_seconds_has_100_after_100_ticks_and_nothing_hatches_by_itself()
    {
        using var w = new NestWorld(frameTime: 0.25).Open(3, (3, 0f)).Seconds(0f);
        Assert.True(w.Host.RunUntil(() => w.State.eggExp[0] >= 100f, 200.0));
        Assert.Equal(100f, w.State.eggExp[0]);
        w.Host.Advance(30.0);
        // The seconds run on past 100 without a cap, 30 more ticks giving 130, while the spot
        // stays taken and the three dinosaurs stay three.
        Assert.Equal(130f, w.State.eggExp[0]);
        Assert.True(w.State.eggSpot[0]);
        Assert.Equal(3, w.State.thereIsMonster.Count(t => t));
    }

    [Fact]
    public void While_the_game_is_paused_no_egg_grows()
    {
        using var w = new NestWorld(frameTime: 0.25).Open(3, (3, 10f), (7, 50f));
        Time.timeScale = 0f;
        try
        {
            // Set again after pausing, because opening the nest ran frames in which the clock
            // could already have added to the eggs.
            w.Seconds(10f, 50f);
            w.Host.Advance(60.0);
            Assert.Equal((10f, 50f), (w.State.eggExp[0], w.State.eggExp[1]));
        }
        finally
        {
            Time.timeScale = 1f;
        }
    }

    // The selecting tap itself adds a second, so the values are those after it.
    [Theory]
    [InlineData(40f, "TIME : 00:59", false)]
    [InlineData(98f, "TIME : 00:01", false)]
    [InlineData(99f, "TIME : 00:00", true)]
    [InlineData(159f, "TIME : 00:00", true)]
    [InlineData(600f, "TIME : 00:00", true)]
    public void The_time_text_shows_what_is_left_and_the_bar_is_full_once_the_egg_is_ready(float before, string text, bool full)
    {
        using var w = new NestWorld(frameTime: 1.0 / 60.0).Open(3, (3, before));
        Time.timeScale = 0f;
        try
        {
            w.Seconds(before);
            // With the clock stopped only this tap counts: 40 becomes 41, leaving 59, and 99
            // becomes 100, which arms the bar.
            w.Tap(0);
            w.Host.RunFrames(1);
            Assert.Equal(before + 1f, w.State.eggExp[0]);
            Assert.Equal(text, w.Timer.timeUI!.text);
            Assert.Equal(full, w.Bar.content!.fillAmount >= 1f);
            Assert.Equal(full, w.Bar.TapArmed);
            Assert.Equal(!full, w.Bar.HatchBtn!.activeSelf);
            Assert.Equal(full, w.Bar.HatchBtn_completed!.activeSelf);
        }
        finally
        {
            Time.timeScale = 1f;
        }
    }

    [Theory]
    [InlineData(100f, "TIME : 01:40")]
    [InlineData(61.5f, "TIME : 01:01")]
    [InlineData(59.99f, "TIME : 00:59")]
    [InlineData(0.5f, "TIME : 00:00")]
    [InlineData(0f, "TIME : 00:00")]
    [InlineData(-500f, "TIME : 00:00")]
    [InlineData(3600f, "TIME : 60:00")]
    public void The_time_text_drops_the_fraction_of_a_second(float left, string text) =>
        Assert.Equal(text, Kelbrin.Collection.TimeCounter.Format(left));

    [Fact]
    public void An_egg_of_an_unknown_line_in_the_save_shows_the_first_line_s_egg_and_can_be_chosen()
    {
        using var w = new NestWorld(frameTime: 1.0 / 60.0).Open(3, (3, 0f), (57, 0f));
        Assert.Same(w.State.EggImages[0], NestWorld.Picture(1).sprite);
        // Without this check the one before it would also pass if both sprites were null.
        Assert.NotNull(NestWorld.Picture(1).sprite);
        w.Tap(1);
        Assert.Equal(1, w.Side.eggSelectedNumb);
    }
}
