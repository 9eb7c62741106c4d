/*
 * Checks the auto-fire controls against the state behind them. AutoAttackStack works out level,
 * length and gauge from the videos watched, AutoAtkScript shows the time left of a boost, and
 * AutoAttackButton flips autoOn in the shared state. Components that read their fields on
 * activation are put on an inactive object, wired up and only then switched on. Activating earlier
 * would run them with fields still unset.
 */
using Kelbrin.Collection;
using Kelbrin.Economy;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.UI;
using Kelbrin.Play;
using Kelbrin.Tests.Shell;

namespace Kelbrin.Tests.Play.Auto;

/// <summary>The auto-fire switch, the boost panel and the boost button, on small fixtures in the booted game.</summary>
[Collection(GameCollection.Name)]
public sealed class AutoPanelTests
{
    /// <summary>
    /// Five videos make a level, and a level adds 30 s to the basic 180 s. With 7 watched: level 1,
    /// 180 + 30 = 210 s, and 2 left over, so the gauge is 2 / 5 = 0.4. Fractions are cut off, so
    /// 4.9 counts as 4.
    /// </summary>
    [Theory]
    [InlineData(0f, "Lv.0", 180, "0 / 5", 0f)]
    [InlineData(4.9f, "Lv.0", 180, "4 / 5", 0.8f)]
    [InlineData(7f, "Lv.1", 210, "2 / 5", 0.4f)]
    [InlineData(10f, "Lv.2", 240, "0 / 5", 0f)]
    [InlineData(149f, "Lv.29", 1050, "4 / 5", 0.8f)]
    public void The_boost_panel_shows_level_length_and_gauge_of_the_videos_watched(float watched, string level, int seconds, string gauge, float fill)
    {
        using var w = new ScreenWorld();
        // Set before the panel is activated, since that is when its texts are filled in.
        w.State.autoLv[AutoAttackStack.WatchedEntry] = watched;
        var stack = Panel(out var texts, out var image);
        stack.gameObject.SetActive(true);

        Assert.Equal(level, texts[1].text);
        Assert.Equal(seconds, stack.AutoTime());
        Assert.Equal($"Fast auto attack {seconds} sec", texts[0].text);
        Assert.Equal(gauge, texts[2].text);
        Assert.Equal(fill, image.fillAmount, 5);
    }

    [Fact]
    public void The_boost_video_sets_its_length_asks_for_the_video_and_closes_the_panel()
    {
        using var w = new ScreenWorld();
        w.State.autoLv[AutoAttackStack.WatchedEntry] = 7f;
        var stack = Panel(out _, out _);
        stack.gameObject.SetActive(true);
        var ads = AdManager.instance!;
        // Read before the press, so the check below is on the increase and not on an absolute
        // count.
        var asked = ads.videoCheck;

        stack.ShowVideo_AUTO_ATK();
        // 7 videos are level 1, hence 210 s.
        Assert.Equal(210f, EggSpawnManager.Instances!.ad10mAuto_left);
        Assert.Equal(rewardType.Rw_AutoAtk, ads.rwType);
        Assert.Equal(asked + 1, ads.videoCheck);
        Assert.False(stack.gameObject.activeSelf);
    }

    /// <summary>
    /// Fractions of a second are dropped, not rounded: 65.9 gives 65 s, shown as 01:05. There is no
    /// hour part, so 3600 s shows as 60:00.
    /// </summary>
    [Theory]
    [InlineData(65.9f, "01:05")]
    [InlineData(180f, "03:00")]
    [InlineData(0f, "00:00")]
    [InlineData(59.99f, "00:59")]
    [InlineData(3600f, "60:00")]
    public void The_time_left_shows_as_minutes_and_seconds_of_two_digits(float left, string shown)
    {
        using var w = new ScreenWorld();
        var boost = new GameObject("Boost").AddComponent<AutoAtkScript>();
        Assert.Equal(shown, boost.numberToTime(left));
    }

    /// <summary>
    /// The limit is 26 itself, and 25.9 is not rounded up to it.
    /// </summary>
    [Theory]
    [InlineData(25.9f, true)]
    [InlineData(26f, false)]
    [InlineData(29f, false)]
    public void The_boost_button_hides_itself_once_the_bought_auto_attack_is_as_fast(float publicAutoLv, bool shown)
    {
        using var w = new ScreenWorld();
        w.State.publicAutoLv = publicAutoLv;
        var go = new GameObject("Boost");
        go.SetActive(false);
        go.AddComponent<AutoAtkScript>();
        // The component may switch its own object off during this call, so activeSelf can be false
        // straight after SetActive(true).
        go.SetActive(true);
        Assert.Equal(shown, go.activeSelf);
    }

    [Fact]
    public void The_boost_button_counts_down_blinks_and_refuses_presses_while_the_boost_runs()
    {
        using var w = new ScreenWorld();
        var timers = EggSpawnManager.Instances!;
        var go = new GameObject("Boost");
        go.SetActive(false);
        var button = go.AddComponent<Button>();
        var time = new GameObject("Time").AddComponent<Text>();
        // The animator takes its parameters from the controller, so BlinkBool has to be declared
        // here for GetBool to read it below.
        var controller = new AnimatorController("Blink").AddBool(AutoAtkScript.BlinkBool);
        controller.AddLayer().AddState("Idle");
        var blink = new GameObject("Ring").AddComponent<Animator>();
        blink.runtimeAnimatorController = controller;
        var boost = go.AddComponent<AutoAtkScript>();
        (boost.AutoBtn, boost.Auto_LeftTime_t, boost.blinkImg_Ani) = (button, time, blink);

        // Time is set but the boost is not running: the button shows the full length, can be
        // pressed and does not blink.
        timers.ad10mAuto = false;
        timers.ad10mAuto_left = 180f;
        go.SetActive(true);
        Assert.Equal(("03:00", true, false), (time.text, button.interactable, blink.GetBool(AutoAtkScript.BlinkBool)));

        timers.ad10mAuto = true;
        timers.ad10mAuto_left = 65.9f;
        w.Host.Advance(1.0);
        // About a second has gone from 65.9, leaving the text near 01:04. The last digit depends
        // on the exact frames run, so only the first four characters are compared.
        Assert.Equal(("01:0", false, true), (time.text[..4], button.interactable, blink.GetBool(AutoAtkScript.BlinkBool)));
    }

    [Fact]
    public void The_switch_flips_auto_fire_with_a_toast_of_the_new_state_and_its_label_follows_other_switches()
    {
        using var w = new ScreenWorld();
        w.State.autoOn = false;
        var go = new GameObject("AutoAttackButton");
        go.SetActive(false);
        var label = new GameObject("AutoOnOffTxt").AddComponent<Text>();
        var sw = go.AddComponent<AutoAttackButton>();
        sw.AutoOnOffTxt = label;
        go.SetActive(true);
        Assert.Equal(("Auto attack OFF", false), (label.text, sw.autoON));

        sw.AutoOnOff();
        // The shared state, the button's own copy and the label all change within the call, with
        // no frame run in between.
        Assert.Equal((true, true, "Auto attack ON"), (w.State.autoOn, sw.autoON, label.text));
        sw.AutoOnOff();
        Assert.Equal((false, false, "Auto attack OFF"), (w.State.autoOn, sw.autoON, label.text));
        // Looks at the last two toasts only, so earlier ones do not matter.
        Assert.Equal(["Auto attack ON", "Auto attack OFF"], w.Toasts.TakeLast(2));

        // The boost video (or a potion) turns auto fire on elsewhere: the label says so from the next frame.
        w.State.autoOn = true;
        w.Host.RunFrames(1);
        Assert.Equal(("Auto attack ON", true), (label.text, sw.autoON));
    }

    private static AutoAttackStack Panel(out Text[] texts, out Image fill)
    {
        // Returned still inactive, so a test can set the state first. AutoAtkPanel is the stack's
        // own object, which is why closing the panel shows up in stack.gameObject.activeSelf.
        var go = new GameObject("AutoAtkPanel");
        go.SetActive(false);
        texts = [Child<Text>(go, "TimeText"), Child<Text>(go, "LevelText"), Child<Text>(go, "GageText")];
        fill = Child<Image>(go, "Fill");
        var stack = go.AddComponent<AutoAttackStack>();
        (stack.TimeText, stack.LevelText, stack.GageText, stack.fillAmount, stack.AutoAtkPanel) = (texts[0], texts[1], texts[2], fill, go);
        return stack;
    }

    private static T Child<T>(GameObject parent, string name)
        where T : Component, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go.AddComponent<T>();
    }
}
