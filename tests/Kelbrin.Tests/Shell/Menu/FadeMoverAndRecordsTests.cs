/*
 * Tests two components that work from game time, Z_SceneMover and RecordingStatus, in an otherwise
 * simple probe scene. Both are added to an inactive object, given their fields, and only then
 * switched on, so that enabling starts them with the fields filled. The host's clock is stepped by
 * hand, which lets the tests bound when the load is requested and when the texts change. The last
 * test checks the number formatting of the record panel by itself.
 */
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.Tests.Shell.Menu;

/// <summary>The fade-in mover and the record panel: both are driven by game time while they are enabled.</summary>
[Collection(GameCollection.Name)]
public sealed class FadeMoverAndRecordsTests
{
    // start alpha, seconds from enabling to the load at 0.01 s frames: 0.01 s per step of 0.05, then 0.1 s. In single
    // precision 19 steps from 0 give 0.95000005, which is above 0.95, so the fade takes 19 steps, not 20.
    [Theory]
    [InlineData(0.96f, 0.1)]
    [InlineData(0f, 0.29)]
    [InlineData(0.5f, 0.19)]
    public void The_mover_fades_its_sprite_in_then_loads_its_screen(float startAlpha, double seconds)
    {
        using var w = new ScreenWorld();
        w.Open(ScreenWorld.ProbeScene);
        var sprite = new GameObject("Fade").AddComponent<SpriteRenderer>();
        sprite.color = new Color(0.2f, 0.3f, 0.4f, startAlpha);
        var holder = new GameObject("Mover");
        // Inactive before the component is added: otherwise the mover would be enabled while its
        // sprite and next scene are still unset.
        holder.SetActive(false);
        var mover = holder.AddComponent<Z_SceneMover>();
        mover.fadeoutSpr = sprite;
        mover.nextScene = SceneNames.Book;

        var enabledAt = w.Host.World.Time.time;
        holder.SetActive(true);
        Assert.True(w.Host.RunUntil(() => w.Host.SceneRequests.Count > 0, 2.0));
        var (scene, background, at) = Assert.Single(w.Host.SceneRequests);
        Assert.Equal((SceneNames.Book, false), (scene.name, background));
        // Starting at 0.5, nine steps of 0.01 s reach 0.95 and the wait adds 0.1 s, giving 0.19 s.
        // Up to two frames more are allowed for starting and for noticing the end; the 0.005 s
        // absorbs rounding.
        Assert.InRange(at - enabledAt, seconds - 0.005, seconds + (2 * ScreenWorld.Frame) + 0.005);
        // A sprite that starts above 0.95 must not be dimmed, so the lower bound is the larger of
        // the two values. The fade may overshoot by one step of 0.05, and 0.06 leaves room for
        // rounding.
        Assert.InRange(sprite.color.a, Math.Max(startAlpha, 0.95f), Math.Max(startAlpha, 0.95f) + 0.06f);
        // Only alpha may change; the sprite keeps its tint.
        Assert.Equal((0.2f, 0.3f, 0.4f), (sprite.color.r, sprite.color.g, sprite.color.b));
    }

    [Fact]
    public void The_record_panel_shows_whole_numbers_and_is_rewritten_only_while_enabled()
    {
        using var w = new ScreenWorld();
        w.Open(ScreenWorld.ProbeScene);
        var state = w.State;
        // The fractions are there to be cut off: 3599.9 must show as 3599, where rounding would
        // give 3600, and the large value must appear in full digits without an exponent.
        state.playTime = 3599.9;
        state.totalMouseClick = 12;
        state.smashed = 1e12 + 0.5;
        var panel = new GameObject("Records");
        panel.SetActive(false);
        var records = panel.AddComponent<RecordingStatus>();
        records.TotalPlayTime = new GameObject("T").AddComponent<Text>();
        records.TotalTapTimes = new GameObject("C").AddComponent<Text>();
        records.Smashed = new GameObject("S").AddComponent<Text>();

        panel.SetActive(true);
        w.Host.RunFrames(1);
        Assert.Equal($"{state.TranslateFunc(81)} 3599 {state.TranslateFunc(82)}", records.TotalPlayTime.text);
        Assert.Equal($"{state.TranslateFunc(83)} 12 {state.TranslateFunc(84)}", records.TotalTapTimes.text);
        Assert.Equal($"{state.TranslateFunc(85)} 1000000000000 {state.TranslateFunc(86)}", records.Smashed.text);

        // Rewritten every 0.5 s while shown...
        state.totalMouseClick = 13;
        // 0.3 s is still short of the next rewrite, so the old 12 stands; the second 0.3 s brings
        // the total to 0.6 s and passes it.
        w.Host.Advance(0.3);
        Assert.Contains(" 12 ", records.TotalTapTimes.text, StringComparison.Ordinal);
        w.Host.Advance(0.3);
        Assert.Contains(" 13 ", records.TotalTapTimes.text, StringComparison.Ordinal);

        // ...never while hidden, and at once when shown again.
        panel.SetActive(false);
        state.totalMouseClick = 14;
        w.Host.Advance(2.0);
        Assert.Contains(" 13 ", records.TotalTapTimes.text, StringComparison.Ordinal);
        // Separates the two switches: with the component off, showing its panel for a whole second
        // must not rewrite the text. Enabling the component then does so within a frame.
        records.enabled = false;
        panel.SetActive(true);
        w.Host.Advance(1.0);
        Assert.Contains(" 13 ", records.TotalTapTimes.text, StringComparison.Ordinal);
        records.enabled = true;
        w.Host.RunFrames(1);
        Assert.Contains(" 14 ", records.TotalTapTimes.text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Whole cuts toward zero, so -2.5 gives -2 and not -3, and -0.9 gives 0 without a minus sign.
    /// Values beyond the range of a long, infinity included, stop at its largest value, and NaN
    /// shows as 0.
    /// </summary>
    [Theory]
    [InlineData(3599.9, "3599")]
    [InlineData(-0.9, "0")]
    [InlineData(-2.5, "-2")]
    [InlineData(9.9e18, "9223372036854775807")]
    [InlineData(double.NaN, "0")]
    [InlineData(double.PositiveInfinity, "9223372036854775807")]
    public void Record_numbers_are_truncated_toward_zero(double value, string shown) =>
        Assert.Equal(shown, RecordingStatus.Whole(value));
}
