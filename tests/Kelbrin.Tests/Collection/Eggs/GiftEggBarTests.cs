/*
 * Runs the gift-egg bar through its whole cycle: EggSpawnManager holds the time left and the
 * countdown length, a counter object passes them on, and Bar_Event shows them and takes the
 * presses. At zero the bar blinks and a press opens the offer; taking it plays a video whose end
 * starts the next countdown and tries to place an egg. Smaller tests set the time directly to
 * check the text, the fill, the limits and the closing of the offer.
 */
using Kelbrin.Collection;
using Kelbrin.Economy;
using Kelbrin.Platform.UI.Automation;
using Kelbrin.Tests.Shell.Main;
using Kelbrin.Tests.Economy.Ads;

namespace Kelbrin.Tests.Collection.Eggs;

/// <summary>The gift-egg bar on the real main screen, headless: countdown, blinking, offer, video and the egg.</summary>
[Collection(GameCollection.Name)]
public sealed class GiftEggBarTests
{
    private const string BarPath = "MainCanvas/Bar_Event";
    /// <summary>
    /// The lengths a new countdown may have. The choice is not scripted, so the test accepts any of
    /// them.
    /// </summary>
    private static readonly float[] s_lengths = [300f, 360f, 420f, 480f, 500f];

    /// <summary>
    /// The timers are written after the boot, which creates their manager, and before the main
    /// screen is entered, so the bar opens with these values.
    /// </summary>
    private static MainWorld Open(double smashed, bool[] spots, float secondsLeft)
    {
        var w = new MainWorld(withContent: true).Boot(r => (r.smashed, r.eggSpot, r.eggSpecies, r.eggExp) = (smashed, spots, [7, 7, 7, 7, 7], new float[5]));
        (EggSpawnManager.Instances!.EggTime_MainBonus, EggSpawnManager.Instances.EggStaticTime) = (secondsLeft, 300f);
        w.Enter();
        return w;
    }

    /// <summary>
    /// Looks the bar up at every use, so it refers to the screen that is open at that moment.
    /// </summary>
    private static Bar_Event Bar => MainWorld.Find(BarPath).GetComponent<Bar_Event>()!;

    // nest spots → the spot the gift egg lands in (−1: the nest is full, text 404 and no egg)
    [Theory]
    [InlineData(new[] { true, false, false, false, false }, 1)]
    [InlineData(new[] { true, true, true, true, true }, -1)]
    public void The_gift_egg_counts_down_blinks_offers_its_video_and_lands_ready_to_hatch(bool[] spots, int spot)
    {
        using var w = Open(25, spots, 2f);
        var timers = EggSpawnManager.Instances!;
        var bar = Bar;
        Assert.True(bar.gameObject.activeInHierarchy);

        // Before the countdown ends a press explains the gift.
        w.Click(bar.gameObject);
        Assert.True(bar.Explanation!.activeSelf);
        bar.Explanation.SetActive(false);

        // Three seconds outlast the two that were left; the time must stop at 0 and not go
        // negative.
        w.Host.Advance(3.0);
        Assert.Equal(0f, timers.EggTime_MainBonus);
        Assert.Equal((1f, true, false, "00:00"), (bar.content!.fillAmount, bar.eggActive, bar.autoBlink, bar.timeText!.text));
        // The blink is sampled frame by frame because a single reading could fall anywhere in it.
        // Over 30 frames both its ends, 40/255 and 1, must turn up.
        var alphas = new HashSet<float>();
        for (var i = 0; i < 30; i++)
        {
            w.Host.RunFrames(1);
            alphas.Add(bar.content.color.a);
        }

        Assert.Contains(40f / 255f, alphas);
        Assert.Contains(1f, alphas);

        w.Click(bar.gameObject);
        var offer = bar.AdPanel_YN!;
        Assert.True(offer.activeSelf);
        // Opening the offer already takes the ready state away; closing it without the video has
        // to bring it back.
        Assert.False(bar.eggActive);

        // Taken before the offer is accepted, so that the step in order and the new toasts can be
        // measured from here.
        var order = timers.EggOrder;
        var toasts = w.Toasts.Count;
        w.Click(offer.transform.Find("AdGiftMain")!.gameObject);
        Assert.False(offer.activeSelf);
        Assert.True(AdVideo.Showing);
        AdVideo.Collect(w.Host);

        // The next countdown has started either way; the bar no longer blinks.
        Assert.Equal(order + 1, timers.EggOrder);
        Assert.Contains(timers.EggStaticTime, s_lengths);
        // The countdown goes on running during the test, hence the two seconds of slack: a length
        // of 300 accepts 298 to 300.
        Assert.InRange(timers.EggTime_MainBonus, timers.EggStaticTime - 2f, timers.EggStaticTime);
        w.Host.Advance(0.5);
        Assert.True(bar.content.fillAmount < 1f);
        Assert.Equal((true, false), (bar.autoBlink, bar.eggActive));
        // The colour must be the plain blend for the present fill again, with no dimmed alpha left
        // over from the blink.
        Assert.Equal(MainGiftEggColour(), bar.content.color);

        var said = w.Toasts.Skip(toasts).ToArray();
        // With a full nest the video still uses up the gift: the countdown has restarted, and the
        // nest-full toast is the single message.
        if (spot < 0)
        {
            Assert.Equal([w.State.TranslateFunc(NestSpots.NestFullText)], said);
            Assert.All(w.State.eggSpecies, s => Assert.Equal(7, s));
            return;
        }

        Assert.Equal([w.State.TranslateFunc(AdManager.EggGrantedText)], said);
        // ready to hatch: it entered at 600 seconds, and the nest has counted on since
        Assert.True(w.State.eggSpot[spot]);
        Assert.InRange(w.State.eggExp[spot], NestSpots.ShopEggSeconds, NestSpots.ShopEggSeconds + 2f);
        // The line is rolled without a script, so just its range can be checked.
        Assert.InRange(w.State.eggSpecies[spot], 0, 28);
    }

    private static Color MainGiftEggColour() => Color.Lerp(Bar.lowColor, Bar.fullColor, Bar.fillAmount);

    // seconds left, countdown length → the bar's text and target fill (hours are dropped; too many seconds: empty)
    [Theory]
    [InlineData(480f, 480f, "08:00", 0f)]
    [InlineData(3725f, 480f, "02:05", 0f)]
    [InlineData(150f, 300f, "02:30", 0.5f)]
    [InlineData(0f, 300f, "00:00", 1f)]
    [InlineData(-3f, 300f, "00:00", 1f)]
    [InlineData(59.9f, 60f, "00:59", 0.001666f)]
    [InlineData(1f, 0f, "00:01", 0f)]
    public void The_bar_shows_minutes_and_seconds_and_the_part_gone_by(float left, float length, string text, float fill)
    {
        using var w = Open(25, new bool[5], 300f);
        var bar = Bar;
        // The length goes in before the time, because setting the time works out the fill as 1
        // minus left over length. For 150 of 300 that is 0.5; 3725 of 480 would be negative and is
        // held at 0.
        bar.MaxTimeValue = length;

        bar.TimeValue = left;

        Assert.Equal(text, bar.timeText!.text);
        Assert.Equal(fill, bar.fillAmount, 3);
    }

    [Fact]
    public void A_countdown_length_below_one_second_still_gives_the_bar_a_maximum_of_one()
    {
        using var w = Open(25, new bool[5], 0.5f);
        var counter = MainWorld.Find(BarPath + "/TimeCounter_Event").GetComponent<TimeCounter_Event>()!;
        EggSpawnManager.Instances!.EggStaticTime = 0.5f;

        // Makes the counter read the shortened length again; until then it would keep the one it
        // got on entry.
        counter.forInitESM();
        w.Host.Advance(1.0);

        Assert.Equal((1, 1f), (counter.CountTime, Bar.MaxTimeValue));
        // With half a second left and a maximum of 1 the fill starts at 0.5, and it can reach 1 as
        // the time runs out.
        Assert.InRange(Bar.content!.fillAmount, 0.5f, 1f);
    }

    // stones smashed → the bar shows on this visit
    [Theory]
    [InlineData(19d, false)]
    [InlineData(20d, true)]
    public void New_players_do_not_see_the_bar(double smashed, bool shown)
    {
        using var w = Open(smashed, new bool[5], 300f);

        Assert.Equal(shown, MainWorld.Find(BarPath).activeSelf);
    }

    [Fact]
    public void Closing_the_offer_leaves_the_gift_ready_for_the_next_press()
    {
        using var w = Open(25, new bool[5], 0f);
        var bar = Bar;
        w.Host.Advance(0.5);
        w.Click(bar.gameObject);

        w.Click(bar.AdPanel_YN!.transform.Find("CloseBtn")!.gameObject);
        // The bar needs time to become ready again, since the press that opened the offer had
        // cleared that state.
        w.Host.Advance(0.5);

        Assert.False(bar.AdPanel_YN.activeSelf);
        Assert.True(bar.eggActive);
        Assert.Equal(0, w.State.eggSpot.Count(s => s));
    }

    [Fact]
    public void The_bar_and_both_pop_ups_buttons_are_in_the_ui_dump_and_take_the_press()
    {
        using var w = Open(25, new bool[5], 0f);
        var bar = Bar;
        // Demands exactly one target at this path, with nothing lying over it that would take the
        // press.
        Assert.False(Assert.Single(UiTargetCollector.Collect(w.Host.World), t => t.Path == BarPath).Blocked);

        foreach (var (popup, buttons) in new[] { (bar.AdPanel_YN!, new[] { "AdGiftMain", "CloseBtn" }), (bar.Explanation!, new[] { "CloseBtn" }) })
        {
            // The pop-ups are shown one at a time and hidden again below, so neither can cover the
            // buttons of the other.
            popup.SetActive(true);
            w.Host.RunFrames(1);
            var targets = UiTargetCollector.Collect(w.Host.World);
            foreach (var name in buttons)
            {
                var target = Assert.Single(targets, t => t.Path == "MainCanvas/" + popup.name + "/" + name);
                Assert.Equal((UiTargetKind.Button, false), (target.Kind, target.Blocked));
            }

            popup.SetActive(false);
        }
    }
}
