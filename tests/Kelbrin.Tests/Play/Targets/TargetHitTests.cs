/*
 * Drives shots into a target and checks how their damage reaches the coins, the health gauge and
 * the floating number. Each test builds its own TargetWorld, makes a target, places a shot on it
 * and runs two frames, in which the contact is handled. Where the exact amount matters, the extra
 * damage is queued with ScriptInts before those frames, since the hit draws it from there. Coins
 * are compared as a difference from the balance read just before the shot.
 */
using Kelbrin.Content.Templates;
using Kelbrin.Play;

namespace Kelbrin.Tests.Play.Targets;

/// <summary>What one shot pays: its power plus 0 to 2 in coins at once, raised by the sapphire and multiplied by the
/// red or blue potion, halves to even, with the number shown in yellow (red when critical) unless damage numbers are
/// off.</summary>
[Collection(GameCollection.Name)]
public sealed class TargetHitTests
{
    private static readonly Color Yellow = new(1f, 235f / 255f, 4f / 255f, 1f);
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    /// <summary>A colour without its alpha (the numbers start fading at once).</summary>
    private static (float R, float G, float B) Rgb(Color c) => (c.r, c.g, c.b);

    /// <summary>A training target too strong to break.</summary>
    private static TrainingTarget Sturdy(TargetWorld w) => w.Target<TrainingTarget>(TargetTemplates.Training(0), t => t.enemyNumber = 1e6f);

    /// <summary>
    /// Sapphire 50 adds half, red multiplies by 5 and blue by 12; with both potions on, red's 5
    /// applies alone, so 100 pays 500.
    /// </summary>
    [Theory]
    [InlineData(100f, 0, 0f, false, false, 100d)]
    [InlineData(100f, 1, 0f, false, false, 101d)]
    [InlineData(100f, 2, 0f, false, false, 102d)]
    [InlineData(11f, 0, 50f, false, false, 16d)] // 16.5 halves to even
    [InlineData(13f, 0, 50f, false, false, 20d)] // 19.5 halves to even
    [InlineData(100f, 0, 0f, true, false, 500d)]
    [InlineData(100f, 0, 0f, false, true, 1200d)]
    [InlineData(100f, 0, 0f, true, true, 500d)]
    [InlineData(7f, 1, 50f, false, true, 144d)] // 8 × 1.5 = 12, × 12
    public void A_hit_pays_its_damage_in_coins_and_shows_the_amount_paid(float power, int extra, float sapphire, bool red,
        bool blue, double coins)
    {
        using var w = new TargetWorld();
        (w.Extra.sapphireFactor, w.Extra.rP, w.Extra.bP) = (sapphire, red, blue);
        var target = Sturdy(w);
        var before = w.State.coins;

        w.Host.Random.ScriptInts(extra);
        w.Shot(power);
        w.Frames(2);

        // rndDmg holds the damage before sapphire and potions: in the last row it is 7 + 1 = 8
        // while 144 coins are paid.
        Assert.Equal(power + extra, target.rndDmg);
        Assert.Equal(coins, w.State.coins - before);
        var text = Assert.Single(w.HitTexts());
        Assert.Equal("+" + coins.ToString("0", System.Globalization.CultureInfo.InvariantCulture), text.Text);
        Assert.Equal(Rgb(Yellow), Rgb(text.Color));
    }

    [Fact]
    public void A_critical_hit_shows_its_coins_in_red_and_a_fairy_shot_is_never_critical()
    {
        using var w = new TargetWorld();
        var target = Sturdy(w);

        w.Shot(40f, crit: true);
        w.Frames(2);
        Assert.True(target.crit);
        Assert.Equal(Rgb(Red), Rgb(Assert.Single(w.HitTexts()).Color));

        // Read again after the critical shot, so that the 32 below is the fairy shot's 30 + 2
        // only.
        var before = w.State.coins;
        w.Host.Random.ScriptInts(2);
        w.FairyShot(30f);
        w.Frames(2);
        // The first shot left this flag true, so the fairy shot must have cleared it.
        Assert.False(target.crit);
        Assert.Equal(32d, w.State.coins - before);
        // Searches the list because the critical hit's number may still be showing.
        Assert.Contains(w.HitTexts(), t => t.Text == "+32" && Rgb(t.Color) == Rgb(Yellow));
    }

    [Fact]
    public void With_damage_numbers_off_coins_are_paid_and_nothing_is_shown()
    {
        using var w = new TargetWorld();
        w.State.noDmgText = true;
        Sturdy(w);
        var before = w.State.coins;

        w.Host.Random.ScriptInts(0);
        w.Shot(25f);
        w.Frames(2);

        Assert.Equal(25d, w.State.coins - before);
        Assert.Empty(w.HitTexts());
    }

    [Fact]
    public void A_hit_takes_its_damage_off_the_health_and_the_gauge_shows_it()
    {
        using var w = new TargetWorld();
        // Set before the target exists, because Target runs the frame with its start set-up.
        w.Dinosaur(0, 1, 10f, 10f);
        var target = w.Target<TrainingTarget>(TargetTemplates.Training(1));
        var bar = target.Hp_Bar.bar!;
        Assert.Equal(target.Hp_Bar.MaxHp, bar.MaxHpValue);

        w.Host.Random.ScriptInts(1);
        w.Shot(4f);
        w.Frames(2);

        // The hit takes 4 + 1 = 5, the extra damage included.
        Assert.Equal(target.Hp_Bar.MaxHp - 5f, target.Hp_Bar.CurrentHp);
        Assert.Equal(target.Hp_Bar.CurrentHp, bar.Value);
        Assert.StartsWith("HP: ", bar.hP_Text!.text, StringComparison.Ordinal);
    }
}
