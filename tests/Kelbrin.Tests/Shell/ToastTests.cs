/*
 * Exercises the toast panel of the AlarmManager in a NoticeWorld: what it shows, how it fades over
 * time and what it reports. Showing and reporting are separate: the panel holds only the latest
 * text, cut to fit, while the Toasts list collects each message whole. A toast raised before the
 * panel exists is held in AlarmManager.Pending and shown later without a second report. World and
 * language are set up before each toast, and time is advanced by hand to reach a point in the
 * fade.
 */
using Kelbrin.Platform.UI;
using Kelbrin.Platform.UI.Typography;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Tests.Shell;

/// <summary>The toast on screen: one at a time, its fade started again by each, cut to its panel, and the toasts the
/// game raised before the panel existed.</summary>
[Collection(GameCollection.Name)]
public sealed class ToastTests
{
    [Fact]
    public void Two_toasts_in_one_frame_show_the_second_and_start_the_fade_again()
    {
        using var w = new NoticeWorld();
        w.Alarm.ToastAlarm("first");
        w.Host.Advance(1.0);
        // Fully opaque at this point, so the Elapsed of 0 below can only come from the fade being
        // started again.
        Assert.Equal(1f, w.Fade.Alpha);

        w.Alarm.ToastAlarm("second");
        w.Alarm.ToastAlarm("third");
        Assert.Equal("third", w.Alarm.toastText!.text);
        Assert.Equal(0f, w.Fade.Elapsed);
        // Replaced toasts are not queued for later, but all three are still reported, in order.
        Assert.Equal(["first", "second", "third"], w.Game.Toasts);
        Assert.Contains("Toast: third", w.Host.Log.Lines);
    }

    // seconds after the toast → alpha of the panel (null: switched off)
    [Theory]
    [InlineData(0.1, 0.5f)]
    [InlineData(1.0, 1f)]
    [InlineData(2.0, 0.5f)]
    [InlineData(2.3, null)]
    public void A_toast_fades_in_holds_and_fades_out(double seconds, float? alpha)
    {
        using var w = new NoticeWorld();
        w.Host.FrameTime = 0.05;
        w.Alarm.ToastAlarm("hello");
        // The rows at 0.1 s and 2.0 s catch the panel half way through fading in and fading out;
        // by 2.3 s it is switched off, not just transparent.
        w.Host.Advance(seconds);
        if (alpha is null)
        {
            Assert.False(w.Alarm.ToastAlarmObj!.activeSelf);
        }
        else
        {
            Assert.True(w.Alarm.ToastAlarmObj!.activeSelf);
            Assert.Equal(alpha.Value, w.Fade.Alpha, 2);
            // The fade multiplies the panel's own opacity, so half way through the image has half
            // of its face alpha and not 0.5.
            Assert.Equal(ToastPanelFace() * alpha.Value, w.Alarm.ToastAlarmObj.GetComponent<Image>()!.color.a, 2);
        }
    }

    [Fact]
    public void A_toast_still_fades_while_game_time_is_stopped()
    {
        using var w = new NoticeWorld();
        // Stops scaled time, so the toast can only disappear if its fade runs on unscaled time.
        // StartScene then sets the scale back to 1.
        Time.timeScale = 0f;
        w.Alarm.ToastAlarm("paused");
        w.Host.Advance(2.5);
        Assert.False(w.Alarm.ToastAlarmObj!.activeSelf);
        w.Alarm.StartScene();
        Assert.Equal(1f, Time.timeScale);
    }

    // deficit → text number (0: empty)
    [Theory]
    [InlineData(coinType.coin, 412)]
    [InlineData(coinType.crystal, 414)]
    [InlineData(coinType.soul, 414)]
    [InlineData((coinType)7, 0)]
    public void Not_enough_money_by_currency(coinType kind, int text)
    {
        using var w = new NoticeWorld();
        w.Game.State.language = 5;
        w.Alarm.ToastAlarm_deficit(kind);
        // The static call must give the same text as the instance method, so the report holds it
        // twice. The currency number 7 has no text, yet it still raises a toast, an empty one.
        AlarmManager.Deficit(kind);
        var expected = text == 0 ? string.Empty : w.Game.State.TranslateFunc(text);
        Assert.Equal([expected, expected], w.Game.Toasts);
        Assert.Equal(expected, w.Alarm.toastText!.text);
        Assert.True(w.Alarm.ToastAlarmObj!.activeSelf);
    }

    [Theory]
    [InlineData(purchasing_type.useGold, 412)]
    [InlineData(purchasing_type.useCrystal, 414)]
    [InlineData(purchasing_type.useDia, 414)]
    [InlineData(purchasing_type.useCash, 0)]
    [InlineData(purchasing_type.useAds, 0)]
    [InlineData(purchasing_type.useEmerald, 0)]
    public void Not_enough_money_by_payment_kind(purchasing_type kind, int text)
    {
        using var w = new NoticeWorld();
        w.Alarm.ToastAlarm_purchasing_deficit(kind);
        // Kinds without a text report one empty toast, not none.
        Assert.Equal([text == 0 ? string.Empty : w.Game.State.TranslateFunc(text)], w.Game.Toasts);
    }

    public static TheoryData<int, string> LongToasts()
    {
        var data = new TheoryData<int, string>();
        // The sources must be longer than the 2,000 characters cut from them, or the slices would
        // throw: 80 phrases of 28 characters with 79 blanks make 2,319.
        var words = string.Join(' ', Enumerable.Repeat("Not enough crystals for this", 80));
        var korean = string.Concat(Enumerable.Repeat("크리스탈이 부족해요! ", 200));
        var thai = string.Concat(Enumerable.Repeat("คริสตัลไม่พอ", 200));
        // One word without a blank gives the layout nowhere to wrap, so it has to be cut inside
        // the word.
        var noBlanks = new string('W', 2000);
        for (var language = 0; language < 10; language++)
        {
            data.Add(language, words[..2000]);
        }

        data.Add(1, korean[..2000]);
        data.Add(5, thai[..2000]);
        data.Add(0, noBlanks);
        data.Add(42, words[..2000]); // a language number outside the table, as a hand-edited save may hold
        return data;
    }

    [Theory]
    [MemberData(nameof(LongToasts))]
    public void A_toast_of_2000_characters_stays_inside_its_panel_in_every_language(int language, string toast)
    {
        using var w = new NoticeWorld();
        w.Game.State.language = language;
        w.Alarm.ToastAlarm(toast);

        var text = w.Alarm.toastText!;
        Assert.Same(w.Game.State.TranslateTitleFont(), text.font);
        Assert.NotNull(text.font);
        var box = text.rectTransform.rect;
        // Measured with the label's own font, size, width and line spacing, so the result matches
        // what is drawn. The lower limit of 1 below keeps an empty text from passing as one that
        // fits.
        var size = TextLayout.Measure(text.text, text.font!.metrics, new TextLayoutSettings(text.fontSize, box.width)
        {
            LineSpacing = text.lineSpacing,
            RichText = false,
        });
        Assert.InRange(size.Height, 1f, box.height);
        Assert.InRange(size.Width, 1f, box.width);
        Assert.True(text.text.EndsWith('\u2026') || text.text.EndsWith("...", StringComparison.Ordinal), text.text);
        // Dropping three characters covers both endings: three dots go exactly, and a single
        // ellipsis goes with two letters before it. What is left must be the unaltered start of
        // the toast.
        Assert.StartsWith(text.text[..^3], toast, StringComparison.Ordinal);

        var panel = w.Alarm.ToastAlarmObj!.GetComponent<RectTransform>()!.rect;
        Assert.True(box.width <= panel.width && box.height <= panel.height);
        Assert.Equal(toast, w.Game.Toasts.Single()); // the report keeps the whole text
    }

    [Fact]
    public void A_short_toast_is_shown_whole()
    {
        using var w = new NoticeWorld();
        w.Alarm.ToastAlarm("Saved.");
        Assert.Equal("Saved.", w.Alarm.toastText!.text);
    }

    [Fact]
    public void The_damaged_save_toast_raised_while_the_state_wakes_shows_once_the_panel_exists()
    {
        // Five bytes that are no valid save are put in place before the game boots, so the state
        // raises its toast before there is a panel to show it.
        using var w = new NoticeWorld(g => g.Put(SaveFiles.Main, [1, 2, 3, 4, 5]));
        Assert.Contains(ControlTowerScript.DamagedSaveToast, w.Game.Toasts);
        Assert.True(w.Alarm.ToastAlarmObj!.activeInHierarchy);
        Assert.Equal(ControlTowerScript.DamagedSaveToast, w.Alarm.toastText!.text.Replace("\u2026", string.Empty, StringComparison.Ordinal));
        // Pending is emptied once the toast is shown, so it cannot appear again.
        Assert.Null(AlarmManager.Pending);
        Assert.Equal(w.Game.Toasts.Count, w.Game.Toasts.Distinct().Count()); // shown, not reported a second time
    }

    [Fact]
    public void A_second_alarm_manager_removes_its_whole_object()
    {
        using var w = new NoticeWorld();
        var first = w.Alarm;
        var copy = new GameObject("AlarmManager");
        copy.AddComponent<AlarmManager>();
        w.Host.RunFrames(1);
        // Here the whole object goes, whereas a surplus AudioManager removes just its own
        // component.
        Assert.False(copy);
        Assert.Same(first, AlarmManager.instance);
    }

    /// <summary>
    /// The panel's opacity at full fade, taken from the scene's own colour so that a change of
    /// design does not break the fade test.
    /// </summary>
    private static float ToastPanelFace() => Kelbrin.Content.Scenes.ToastPanel.Face.a;
}
