/*
 * Runs timed objects against the world's clock and checks when they disappear, what their bar's
 * fillAmount shows and how their image blinks. Bar builds an image two levels below its owner, and
 * the name of the object in between matters: DecalDestroyer drives the fill only with a child
 * named BarChild. Copies counts spawned effects by name. Component fields are set right after
 * AddComponent, before the clock first moves.
 */
using Kelbrin.Effects;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.UI;

namespace Kelbrin.Tests.Effects;

[Collection(GameCollection.Name)]
public sealed class TimedObjectTests
{
    private static Image Bar(GameObject owner, string holder)
    {
        var canvas = new GameObject(holder);
        canvas.transform.SetParent(owner.transform, false);
        var content = new GameObject("Content");
        content.transform.SetParent(canvas.transform, false);
        var image = content.AddComponent<Image>();
        image.type = Image.Type.Filled;
        image.color = new Color(1f, 1f, 1f, 1f);
        return image;
    }

    /// <summary>
    /// An object has one Transform, so each match is one object. Spawned copies end in "(Clone)",
    /// which keeps the template itself out of the count.
    /// </summary>
    private static int Copies(string name) => Object.FindObjectsOfType<Transform>().Count(t => t.name == name);

    [Theory]
    [InlineData("Untagged")]
    [InlineData("Target")]
    public void A_decal_destroyer_counts_its_bar_down_over_its_life_and_is_gone_after_it(string tag)
    {
        using var w = new EffectsWorld();
        var effect = w.Template(() => new GameObject("Puff"));
        var helper = new GameObject("Helper") { tag = tag };
        helper.AddComponent<BoxCollider2D>();
        var bar = Bar(helper, DecalDestroyer.BarChild);
        var partner = new GameObject("Shadow");
        var timed = helper.AddComponent<DecalDestroyer>();
        timed.lifeTime = 5f;
        timed.Content = bar.gameObject;
        timed.destroyParti = effect;
        timed.DestParent = partner;

        w.Seconds(2.5);
        // Half of the 5 s life is over. Comparing to one decimal leaves room for a frame more or
        // less.
        Assert.Equal(0.5f, bar.fillAmount, 1);
        // Now at 4.95 s, just before the end; the 0.1 s step below goes to 5.05 s, just past it.
        w.Seconds(2.45);
        Assert.True(helper);
        Assert.False(helper.GetComponent<BoxCollider2D>()!.isTrigger);
        w.Seconds(0.1);
        Assert.Equal(1, Copies("Puff(Clone)"));
        if (tag == "Target")
        {
            // A target lets things through for 0.8 s more, then goes: 5.8 s in all.
            Assert.True(helper.GetComponent<BoxCollider2D>()!.isTrigger);
            // 5.05 + 0.65 = 5.7 s, still inside the extra time; the next 0.15 s reaches 5.85 s,
            // past 5.8 s.
            w.Seconds(0.65);
            Assert.True(helper);
            w.Seconds(0.15);
        }

        Assert.False(helper);
        // The partner is not related to the helper in the hierarchy, so it goes only because
        // DestParent names it.
        Assert.False(partner);
    }

    [Fact]
    public void A_decal_destroyer_without_a_bar_child_leaves_the_image_fill_alone()
    {
        using var w = new EffectsWorld();
        var helper = new GameObject("Helper");
        var bar = Bar(helper, "HpBar");
        bar.fillAmount = 0.3f;
        var timed = helper.AddComponent<DecalDestroyer>();
        timed.Content = bar.gameObject;
        w.Seconds(2);
        Assert.Equal(0.3f, bar.fillAmount);
    }

    [Fact]
    public void A_gift_timer_without_an_effect_is_removed_at_the_end_of_its_life_its_bar_at_zero_throughout()
    {
        using var w = new EffectsWorld();
        var gift = new GameObject("Gift");
        var bar = Bar(gift, "TimeCanvas");
        var timed = gift.AddComponent<GiftTimeManager>();
        timed.lifeTime = 3f;
        timed.Content = bar.gameObject;
        timed.TimeCanvas = bar.transform.parent!.gameObject;
        // 29 steps reach 2.9 s of the 3 s life; the 0.2 s after the loop carries it past the end.
        for (var i = 0; i < 29; i++)
        {
            w.Seconds(0.1);
            Assert.Equal(0f, bar.fillAmount);
        }

        w.Seconds(0.2);
        Assert.False(gift);
    }

    [Fact]
    public void A_gift_timer_with_an_effect_leaves_one_effect_stays_and_drains_its_bar_over_one_more_life()
    {
        using var w = new EffectsWorld();
        var effect = w.Template(() => new GameObject("Sparkle"));
        var gift = new GameObject("Gift");
        var bar = Bar(gift, "TimeCanvas");
        var timed = gift.AddComponent<GiftTimeManager>();
        timed.lifeTime = 3f;
        timed.Content = bar.gameObject;
        timed.TimeCanvas = bar.transform.parent!.gameObject;
        timed.destroyParti = effect;

        // Just past the first life: the effect has been spawned and the bar has jumped from zero
        // to nearly full.
        w.Seconds(3.05);
        Assert.True(gift);
        Assert.Equal(1, Copies("Sparkle(Clone)"));
        Assert.InRange(bar.fillAmount, 0.9f, 1f);
        w.Seconds(1.5);
        // At 4.55 s, 1.55 s of the second 3 s are gone: 1 - 1.55 / 3 is about 0.48.
        Assert.InRange(bar.fillAmount, 0.45f, 0.55f);
        w.Seconds(1.6);
        Assert.True(bar.fillAmount <= 0.01f);
        Assert.True(gift);
        // The end of the second life, at 6 s, spawns no further effect.
        Assert.Equal(1, Copies("Sparkle(Clone)"));
    }

    [Fact]
    public void The_blink_swings_the_image_alpha_100_of_255_below_its_start_and_back_until_it_is_quit()
    {
        using var w = new EffectsWorld();
        var helper = new GameObject("Helper");
        var bar = Bar(helper, "Icon");
        var timed = helper.AddComponent<DecalDestroyer>();
        // Long enough that the object outlives the sampling below.
        timed.lifeTime = 100f;
        timed.Content = bar.gameObject;
        // Each starts at the opposite end of the range, so the first sample replaces it.
        float low = 1f, high = 0f;
        for (var i = 0; i < 120; i++)
        {
            w.Frames(1);
            low = MathF.Min(low, bar.color.a);
            high = MathF.Max(high, bar.color.a);
        }

        Assert.Equal(1f - (100f / 255f), low, 3);
        Assert.Equal(1f, high, 3);

        timed.QuitBlink();
        w.Seconds(0.5);
        // Quitting leaves the image fully transparent, not at its starting alpha, and after half a
        // second nothing has changed it again.
        Assert.Equal(new Color(1f, 1f, 1f, 0f), bar.color);
    }
}
