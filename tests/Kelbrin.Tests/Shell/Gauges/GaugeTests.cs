/*
 * Tests the gauges built on GaugeBar: how values become text, how the fill moves towards its
 * target, and what the colour blend and the rage bar do differently. Bar builds one gauge of the
 * requested type with known speed and colours, wakes it and runs its first frame. A value set
 * after that changes the text at once, while the image follows when frames run. Number formats are
 * pinned first through GaugeText, and the bars are then compared with its results.
 */
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.Tests.Shell.Counters;

namespace Kelbrin.Tests.Shell.Gauges;

/// <summary>
/// One collection with the other tests that use the shared game state, so that xUnit does not run
/// them at the same time.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class GaugeTests
{
    /// <summary>
    /// Pure red and pure green let a blend be read from its channels: at fraction f, red is 1 - f
    /// and green is f.
    /// </summary>
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color Green = new(0f, 1f, 0f, 1f);

    /// <summary>A bar object with an empty fill image and a value text, its gauge woken and past its first frame.</summary>
    private static (T Gauge, Image Fill, Text Text) Bar<T>(UiStateWorld w, string text = "", bool lerpColors = false)
        where T : GaugeBar, new()
    {
        // The gauge is woken only after its image, text and settings are in place, because its
        // first steps use them.
        var go = UiStateWorld.Inactive("Bar");
        var fill = UiStateWorld.Child(go, "Content").AddComponent<Image>();
        fill.type = Image.Type.Filled;
        fill.fillAmount = 0f;
        var label = UiStateWorld.TextOn(UiStateWorld.Child(go, "Text"), text);
        var gauge = go.AddComponent<T>();
        gauge.content = fill;
        // At 60 frames a second a speed of 6 covers 6 / 60 = 0.1 of the remaining way per frame;
        // the fill values expected below rest on this.
        gauge.lerpSpeed = 6f;
        gauge.lerpColors = lerpColors;
        gauge.lowColor = Red;
        gauge.fullColor = Green;
        // The value text sits in a differently named field on each gauge type. A new type needs
        // its own arm here, or its text is never assigned.
        switch (gauge)
        {
            case Bar_HP hp:
                hp.hpText = label;
                break;
            case Bar_HP_Enemy enemy:
                enemy.hP_Text = label;
                break;
            case Bar_Rage_Scr rage:
                rage.expText = label;
                break;
            case Bar_Exp_Script exp:
                exp.expText = label;
                break;
            case BarBase b:
                b.value_t = label;
                break;
        }

        go.SetActive(true);
        w.Frames(1);
        return (gauge, fill, label);
    }

    [Fact]
    public void A_health_bar_starts_at_0_of_100_and_eases_a_tenth_of_the_way_per_frame()
    {
        using var w = new UiStateWorld();
        var (bar, fill, text) = Bar<Bar_HP>(w);
        Assert.Equal("0 / 100", text.text);

        // The target is 100 / 250 = 0.4. The first frame adds a tenth of it, 0.04; the second adds
        // a tenth of the remaining 0.36, giving 0.076. Setting the value alone moves only the
        // text.
        bar.MaxHpValue = 250f;
        bar.Value = 100f;
        Assert.Equal("100 / 250", text.text);
        Assert.Equal(0f, fill.fillAmount);
        w.Frames(1);
        Assert.Equal(0.04f, fill.fillAmount, 5);
        w.Frames(1);
        Assert.Equal(0.076f, fill.fillAmount, 5);
        w.Seconds(3);
        Assert.Equal(0.4f, fill.fillAmount, 4);
    }

    /// <summary>
    /// The label is the text before the first colon, so \"Life: 10: 20\" keeps \"Life\"; with no
    /// colon the whole text is the label. The numbers after it are replaced.
    /// </summary>
    [Theory]
    [InlineData("HP: 0", "HP: 35.5 / 80")]
    [InlineData("HP", "HP: 35.5 / 80")]
    [InlineData("Life: 10: 20", "Life: 35.5 / 80")]
    public void An_enemy_bar_keeps_the_label_before_the_first_colon(string template, string shown)
    {
        using var w = new UiStateWorld();
        var (bar, _, text) = Bar<Bar_HP_Enemy>(w, template);
        bar.MaxHpValue = 80f;
        bar.Value = 35.5f;
        Assert.Equal(shown, text.text);
    }

    [Fact]
    public void A_hit_too_small_for_the_shown_digits_keeps_the_text_and_a_long_label_still_reads_whole()
    {
        using var w = new UiStateWorld();
        var (hp, _, hpText) = Bar<Bar_HP>(w);
        // Floats near 1e12 lie 65,536 apart, so taking 100 away rounds back to the same value.
        // Assert.Same asks for the very same string object, so a rebuilt text with equal content
        // would fail.
        hp.MaxHpValue = 1e12f;
        hp.Value = 1e12f;
        var shown = hpText.text;
        hp.Value = 1e12f - 100f;
        Assert.Same(shown, hpText.text);
        hp.Value = 5e11f;
        Assert.Equal("5E+11 / 1E+12", hpText.text);

        // A label of 300 characters checks that a long prefix is neither cut nor dropped when the
        // numbers are added.
        var label = new string('L', 300);
        var (enemy, _, enemyText) = Bar<Bar_HP_Enemy>(w, label + ": 1");
        enemy.MaxHpValue = 80f;
        enemy.Value = 35.5f;
        Assert.Equal(label + ": 35.5 / 80", enemyText.text);
    }

    /// <summary>
    /// A value that needs more than 7 digits is rounded and, when large, shown with an exponent:
    /// 12345678 becomes 1.234568E+07.
    /// </summary>
    [Theory]
    [InlineData(12.5f, "12.5")]
    [InlineData(100f, "100")]
    [InlineData(12345678f, "1.234568E+07")]
    [InlineData(0.1f, "0.1")]
    [InlineData(-3f, "-3")]
    public void Single_values_read_with_up_to_7_significant_digits(float value, string text)
    {
        Assert.Equal(text, GaugeText.Number(value));
    }

    [Theory]
    [InlineData(12345678f, 0.1f)]
    [InlineData(-3f, 12.5f)]
    [InlineData(float.NaN, float.PositiveInfinity)]
    public void Single_value_bars_show_their_numbers_as_they_read(float value, float maximum)
    {
        using var w = new UiStateWorld();
        // The expected text comes from GaugeText itself, so this checks how the bars put their
        // numbers together, NaN and infinity included; the format has its own test above. \"EXP\"
        // is given without a colon, and the bar still shows \"EXP: \".
        var numbers = GaugeText.Number(value) + " / " + GaugeText.Number(maximum);
        var (hp, _, hpText) = Bar<Bar_HP>(w);
        hp.MaxHpValue = maximum;
        hp.Value = value;
        var (enemy, _, enemyText) = Bar<Bar_HP_Enemy>(w, "HP: 1");
        enemy.MaxHpValue = maximum;
        enemy.Value = value;
        var (exp, _, expText) = Bar<Bar_Exp_Script>(w, "EXP");
        exp.MaxExpValue = maximum;
        exp.Value = value;
        Assert.Equal([numbers, "HP: " + numbers, "EXP: " + numbers], [hpText.text, enemyText.text, expText.text]);
    }

    [Fact]
    public void Double_values_read_with_up_to_15_significant_digits()
    {
        using var w = new UiStateWorld();
        var (bar, _, text) = Bar<BarBase>(w);
        bar.MaxHpValue = 12345678;
        // As a double the sum is 0.30000000000000004. Fifteen digits show it as 0.3, while hp must
        // keep the unrounded value.
        bar.Value = 0.1 + 0.2;
        Assert.Equal("0.3 / 12345678", text.text);
        Assert.Equal(0.1 + 0.2, bar.hp);
    }

    public static TheoryData<string, float> NoMaximum => new()
    {
        { nameof(Bar_HP), 0f },
        { nameof(Bar_HP), -5f },
        { nameof(Bar_HP_Enemy), 0f },
        { nameof(Bar_Rage_Scr), 0f },
        { nameof(Bar_Exp_Script), 0f },
        { nameof(BarBase), 0f },
    };

    [Theory]
    [MemberData(nameof(NoMaximum))]
    public void A_maximum_of_0_or_less_gives_an_empty_fill_and_still_shows_the_numbers(string kind, float maximum)
    {
        using var w = new UiStateWorld();
        // Bar needs its type at compile time, so each name is mapped to its own call. The rage and
        // experience bars name their setters differently, which is why the action is passed in.
        var (fill, text) = kind switch
        {
            nameof(Bar_HP) => SetBoth(Bar<Bar_HP>(w), b => { b.MaxHpValue = maximum; b.Value = 5f; }),
            nameof(Bar_HP_Enemy) => SetBoth(Bar<Bar_HP_Enemy>(w, "HP:"), b => { b.MaxHpValue = maximum; b.Value = 5f; }),
            nameof(Bar_Rage_Scr) => SetBoth(Bar<Bar_Rage_Scr>(w), b => { b.MaxRageValue = maximum; b.RageValue = 5f; }),
            nameof(Bar_Exp_Script) => SetBoth(Bar<Bar_Exp_Script>(w, "EXP:"), b => { b.MaxExpValue = maximum; b.Value = 5f; }),
            _ => SetBoth(Bar<BarBase>(w), b => { b.MaxHpValue = maximum; b.Value = 5; }),
        };

        w.Frames(10);
        Assert.Equal(0f, fill.fillAmount);
        // Only the end of the text is compared, because some of the bars put a label before the
        // numbers.
        Assert.EndsWith("5 / " + GaugeText.Number(maximum), text.text, StringComparison.Ordinal);
    }

    private static (Image Fill, Text Text) SetBoth<T>((T Gauge, Image Fill, Text Text) bar, Action<T> set)
        where T : GaugeBar
    {
        set(bar.Gauge);
        // Checked before a frame runs: the gauge's own fraction must be 0 at once, not infinite or
        // negative, although 5 has just been set. The image is checked by the caller after ten
        // frames.
        Assert.Equal(0f, bar.Gauge.fillAmount);
        return (bar.Fill, bar.Text);
    }

    [Fact]
    public void The_colour_blend_follows_the_target_at_once_while_the_fill_eases()
    {
        using var w = new UiStateWorld();
        var (bar, fill, _) = Bar<Bar_HP_Enemy>(w, "HP:", lerpColors: true);
        // The colour is already the full one although the image is still empty.
        Assert.Equal(Green, fill.color);
        bar.MaxHpValue = 100f;
        bar.Value = 25f;
        w.Frames(1);
        // The target is 0.25, and one frame moves the image a tenth of the way, to 0.025. The
        // colour is mixed from the target instead: red 1 - 0.25 = 0.75 and green 0.25. Mixed from
        // the image, red would be 0.975.
        Assert.Equal(0.025f, fill.fillAmount, 5);
        Assert.Equal(0.75f, fill.color.r, 5);
        Assert.Equal(0.25f, fill.color.g, 5);
    }

    [Fact]
    public void The_rage_bar_jumps_to_its_fraction_without_easing()
    {
        using var w = new UiStateWorld();
        var (bar, fill, text) = Bar<Bar_Rage_Scr>(w);
        Assert.Equal("0 / 650", text.text);
        bar.MaxRageValue = 500f;
        bar.RageValue = 250f;
        Assert.Equal("250 / 500", text.text);
        // One frame reaches the full 250 / 500 = 0.5, where an eased bar would stand at 0.05.
        w.Frames(1);
        Assert.Equal(0.5f, fill.fillAmount);
        Assert.False(bar.rage_start);
    }

    [Fact]
    public void With_the_colour_blend_on_the_rage_fill_is_the_target_less_one_frame_of_speed_and_keeps_its_colour()
    {
        using var w = new UiStateWorld();
        var (bar, fill, _) = Bar<Bar_Rage_Scr>(w, lerpColors: true);
        // A colour set by hand shows whether the bar touches it; a blend at 0.5 would mix in
        // green.
        fill.color = Red;
        bar.MaxRageValue = 500f;
        bar.RageValue = 250f;
        // The fill is 0.5 less a tenth of itself, 0.45, the tenth being speed 6 over 1/60 s. It is
        // the same after five frames, so it is worked out from the target each time and does not
        // shrink further.
        w.Frames(5);
        Assert.Equal(0.45f, fill.fillAmount, 5);
        Assert.Equal(Red, fill.color);
    }

    [Fact]
    public void A_full_rage_bar_shows_MAX_and_from_then_on_each_value_shows_for_one_frame()
    {
        using var w = new UiStateWorld();
        var (bar, fill, text) = Bar<Bar_Rage_Scr>(w);
        // \"MAX\" goes to a Text on the bar's own object, not to the value text under it, so the
        // test has to add one.
        var own = bar.gameObject.AddComponent<Text>();
        bar.MaxRageValue = 100f;
        bar.RageValue = 100f;
        // The first frame shows the full bar; the second notices it, sets rage_start, writes
        // \"MAX\" and puts value and fill back to 0.
        w.Frames(1);
        Assert.Equal(1f, fill.fillAmount);
        w.Frames(1);
        Assert.True(bar.rage_start);
        Assert.Equal("MAX", own.text);
        Assert.Equal("0 / 100", text.text);
        Assert.Equal(0f, fill.fillAmount);

        // With rage_start set, a new value of 50 fills half the bar for one frame and is gone in
        // the next.
        bar.RageValue = 50f;
        w.Frames(1);
        Assert.Equal(0.5f, fill.fillAmount);
        w.Frames(1);
        Assert.Equal(0f, fill.fillAmount);
    }

    [Fact]
    public void Rage_end_and_the_rage_particle()
    {
        using var w = new UiStateWorld();
        var (bar, _, text) = Bar<Bar_Rage_Scr>(w);
        bar.rageParticle = w.Effects.Template(() => new GameObject("RageBurst"));
        bar.RageValue = 300f;
        // RageEnd clears the value but keeps the maximum, still the 650 the bar starts with, and
        // the text follows without a frame.
        bar.RageEnd();
        Assert.Equal("0 / 650", text.text);
        bar.RageParticle();
        // Exactly one copy of the template may exist, placed at the bar's fixed position.
        var copy = Assert.Single(Object.FindObjectsOfType<Transform>(), t => t.name == "RageBurst(Clone)");
        Assert.Equal(Bar_Rage_Scr.RageParticlePosition, copy.position);
    }

    [Fact]
    public void The_level_text_of_the_health_and_experience_bars()
    {
        using var w = new UiStateWorld();
        var (hp, _, _) = Bar<Bar_HP>(w);
        var (exp, _, _) = Bar<Bar_Exp_Script>(w, "EXP:");
        // The level texts are assigned after the bars have woken, and no frame runs after the
        // levels are set, so the setters themselves must write the text.
        hp.levelText = UiStateWorld.TextOn(new GameObject("HpLevel"));
        exp.levelText = UiStateWorld.TextOn(new GameObject("ExpLevel"));
        hp.Level = 7;
        exp.Level = 12;
        Assert.Equal("Level: 7", hp.levelText.text);
        Assert.Equal("Level: 12", exp.levelText.text);
    }
}
