/*
 * Runs the auto-fire switch and the advert boost on the booted main screen, driving them by clicks
 * on objects found by path. Each test builds a MainWorld, edits the saved record in Boot, and then
 * calls Enter, which brings the screen up; state written between the two is therefore in place
 * when the screen is built. Results are read back from the state, the toasts, the UI target
 * collector and the objects themselves. Two tests check layout instead, by measuring texts against
 * their boxes and comparing rectangles in canvas units.
 */
using Kelbrin.Collection;
using Kelbrin.Platform.UI;
using Kelbrin.Platform.UI.Automation;
using Kelbrin.Tests.Shell.Main;
using Kelbrin.Tests.Economy.Ads;

namespace Kelbrin.Tests.Play.Auto;

/// <summary>The auto-fire switch and the boost on the real main screen, pressed as a player would.</summary>
[Collection(GameCollection.Name)]
public sealed class MainScreenAutoTests
{
    private const string Switch = "MainCanvas/upperBtns/AutoAttackButton";

    [Theory]
    [InlineData(false, "Auto attack OFF")]
    [InlineData(true, "Auto attack ON")]
    public void The_switch_shows_the_saved_state_and_the_ui_dump_names_it_truthfully(bool autoOn, string label)
    {
        // Language 0 is fixed because the expected label and toast are compared with English
        // wording.
        using var w = new MainWorld(withContent: true).Boot(r => r.language = 0);
        w.State.autoOn = autoOn;
        w.Enter();
        // Assert.Single fails on no match as well as on two, so this also proves that the dump
        // lists the switch exactly once.
        var target = Assert.Single(UiTargetCollector.Collect(w.Host.World), t => t.Name == "AutoAttackButton");
        Assert.Equal(label, target.Label);
        Assert.Equal(["AutoAttackButton.AutoOnOff"], target.Handlers);

        // One click has to flip the saved flag, and toast and label must both name the new state:
        // starting from false, autoOn becomes true and both read "Auto attack ON".
        w.Click(MainWorld.Find(Switch));
        Assert.Equal(!autoOn, w.State.autoOn);
        var after = autoOn ? "Auto attack OFF" : "Auto attack ON";
        Assert.Equal(after, w.Toasts.Last());
        Assert.Equal(after, Assert.Single(UiTargetCollector.Collect(w.Host.World), t => t.Name == "AutoAttackButton").Label);
    }

    [Fact]
    public void The_boost_button_opens_the_panel_whose_video_turns_auto_fire_on_and_the_switch_follows()
    {
        using var w = new MainWorld(withContent: true).Boot(r => r.language = 0);
        w.State.autoOn = false;
        w.Enter();
        var timers = EggSpawnManager.Instances!;
        // Cleared up front, as autoOn is above, so that finding both true at the end can be put
        // down to the video.
        timers.ad10mAuto = false;
        var panel = MainWorld.Find("MainCanvas/AutoAtkPanel");
        Assert.False(panel.activeSelf);

        w.Click(MainWorld.Find("MainCanvas/AutoAtkBtn"));
        Assert.True(panel.activeSelf);
        // Both are children of MainCanvas, and a later sibling is drawn on top, so the panel needs
        // the higher index to cover the button that opened it.
        Assert.True(panel.transform.GetSiblingIndex() > MainWorld.Find("MainCanvas/AutoAtkBtn").transform.GetSiblingIndex(),
            "the panel opens under its own button");
        Assert.Equal("Fast auto attack 180 sec", MainWorld.Find("MainCanvas/AutoAtkPanel/TimeText").GetComponent<Text>()!.text);

        // Watching closes the panel and starts the video; the two flags are checked only after
        // Collect has finished it.
        w.Click(MainWorld.Find("MainCanvas/AutoAtkPanel/WatchBtn"));
        Assert.False(panel.activeSelf);
        Assert.True(AdVideo.Showing);
        AdVideo.Collect(w.Host);

        Assert.True(w.State.autoOn);
        Assert.True(timers.ad10mAuto);
        // The state flags are checked straight away, but the switch's text is given just over a
        // second of play to catch up.
        w.Host.Advance(1.1);
        Assert.Equal("Auto attack ON", MainWorld.Find(Switch + "/AutoOnOffTxt").GetComponent<Text>()!.text);
        var boost = MainWorld.Find("MainCanvas/AutoAtkBtn");
        // While the boost runs its button cannot be pressed again, and the blinking picture shows
        // that it is active.
        Assert.False(boost.GetComponent<Button>()!.interactable);
        Assert.True(boost.transform.Find("BlinkImg")!.GetComponent<Kelbrin.Platform.Animation.Animator>()!.GetBool("blink"));
    }

    [Fact]
    public void A_player_with_the_fastest_bought_auto_attack_gets_no_boost_button()
    {
        using var w = new MainWorld().Boot(r => r.publicAutoLv = 26);
        w.Enter();
        // Find also returns inactive objects, so a hidden button is told apart from a missing one;
        // the collector must leave the hidden one out.
        Assert.False(MainWorld.Find("MainCanvas/AutoAtkBtn").activeSelf);
        Assert.DoesNotContain(UiTargetCollector.Collect(w.Host.World), t => t.Name == "AutoAtkBtn");
    }

    [Theory]
    [MemberData(nameof(MainLayoutTests.Languages), MemberType = typeof(MainLayoutTests))]
    public void The_boost_panel_and_the_switch_fit_their_texts_in_every_language(int language)
    {
        using var w = new MainWorld(withContent: true).Boot(r => r.language = language);
        w.State.autoLv[Kelbrin.Play.AutoAttackStack.WatchedEntry] = 149f; // the longest duration, 1050 s
        w.Enter();
        // Opened directly instead of by a click, since only the texts matter here. The frame run
        // below lets them follow the panel and the switch before they are measured.
        MainWorld.Find("MainCanvas/AutoAtkPanel").SetActive(true);
        w.State.autoOn = true;
        w.Host.RunFrames(1);

        var font = World.Current.FindSystem<Kelbrin.Platform.Rendering.RenderSystem>()!.DefaultFont!;
        var problems = new List<string>();
        foreach (var path in new[] { "MainCanvas/AutoAtkPanel", "MainCanvas/AutoAtkBtn", Switch })
        {
            foreach (var text in MainWorld.Find(path).GetComponentsInChildren<Text>())
            {
                var size = text.rectTransform.sizeDelta;
                // The text is laid out at its box's own width with its own font, or the default
                // font if it has none, so a translation that is too long shows up as extra height.
                var laid = Kelbrin.Platform.UI.Typography.TextLayout.Measure(text.text, (text.font ?? font).metrics,
                    new Kelbrin.Platform.UI.Typography.TextLayoutSettings(text.fontSize, size.x) { LineSpacing = text.lineSpacing });
                // Half a unit of slack absorbs rounding: in a box 100 wide, a laid width of 100.5
                // passes and 100.6 is reported. Problems are gathered so that one run lists them
                // all for the language.
                if (laid.Height > size.y + 0.5f || laid.Width > size.x + 0.5f)
                {
                    problems.Add($"{text.name} \"{text.text}\": {laid.LineCount} lines, {laid.Width:F0} x {laid.Height:F0} in {size.x:F0} x {size.y:F0}");
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_boost_button_keeps_clear_of_the_counters_and_the_upper_row()
    {
        using var w = new MainWorld(withContent: true).Boot(r => r.language = 0);
        w.Enter();
        var boost = CanvasRect(MainWorld.Find("MainCanvas/AutoAtkBtn").transform);
        var others = new List<Transform> { MainWorld.Find("MainCanvas/TargetCounter").transform };
        var upper = MainWorld.Find("MainCanvas/upperBtns").transform;
        // Takes the row's direct children by index, so a button added to the row later is checked
        // without a change here.
        for (var i = 0; i < upper.childCount; i++)
        {
            others.Add(upper.GetChild(i));
        }

        foreach (var other in others)
        {
            Assert.False(boost.Overlaps(CanvasRect(other)), "the boost button overlaps " + other.name);
        }
    }

    // In the main canvas's units, from the element's centre and size.
    private static Kelbrin.Platform.Rendering.Rect CanvasRect(Transform t)
    {
        // The canvas's inverse transform takes out the canvas's own scale and position. The
        // element's own scale and rotation are not applied, and its position is taken as its
        // centre: a 100 x 40 element at (10, 20) gives a corner at (-40, 0).
        var size = t.GetComponent<RectTransform>()!.sizeDelta;
        var canvas = GameObject.FindWithTag("MainCanvas")!.transform;
        var p = canvas.InverseTransformPoint(t.position);
        return new Kelbrin.Platform.Rendering.Rect(p.x - (size.x / 2f), p.y - (size.y / 2f), size.x, size.y);
    }
}
