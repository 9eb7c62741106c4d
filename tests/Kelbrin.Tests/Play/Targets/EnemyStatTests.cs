/*
 * Drives EnemyStat through its properties, first alone and then with a real gauge attached, to pin
 * down the clamping and the order of writes that callers must keep.
 */
using Kelbrin.Play;
using Kelbrin.Shell;
using Kelbrin.Tests.Effects;

namespace Kelbrin.Tests.Play.Targets;

/// <summary>The health record: its gauge learns the maximum before the value, the value stays within 0 and the
/// maximum, and the write order matters.</summary>
[Collection(GameCollection.Name)]
public sealed class EnemyStatTests
{
    /// <summary>
    /// A maximum of -3 puts the upper bound below the lower one, a case where Math.Clamp would
    /// throw; the value must come out as 0.
    /// </summary>
    [Theory]
    [InlineData(100f, 80f, 80f)]
    [InlineData(50f, -5f, 0f)]
    [InlineData(50f, 200f, 50f)]
    [InlineData(0f, 10f, 0f)]
    [InlineData(-3f, 10f, 0f)] // a broken maximum still clamps, without throwing
    public void Writing_the_current_health_clamps_it_to_0_and_the_maximum(float max, float value, float kept)
    {
        var stat = new EnemyStat { maxHp = 100f };
        stat.MaxHp = max;
        stat.CurrentHp = value;
        Assert.Equal(kept, stat.CurrentHp);
    }

    [Fact]
    public void The_maximum_must_be_written_first_or_the_old_one_cuts_the_value()
    {
        var stat = new EnemyStat { maxHp = 100f, currentHp = 100f };
        // 500 is cut to the old maximum of 100 here, and raising the maximum afterwards does not
        // bring it back.
        stat.CurrentHp = 500f;
        stat.MaxHp = 500f;
        Assert.Equal(100f, stat.CurrentHp);

        stat.MaxHp = 800f;
        stat.CurrentHp = 800f;
        Assert.Equal(800f, stat.CurrentHp);
    }

    [Fact]
    public void Initialize_pushes_the_template_values_to_the_gauge_maximum_first()
    {
        using var w = new EffectsWorld();
        var bar = new GameObject("Bar").AddComponent<Bar_HP_Enemy>();
        var stat = new EnemyStat { bar = bar, maxHp = 120f, currentHp = 90f };
        stat.Initialize();
        // The fill is 90 / 120 = 0.75, which needs the maximum to be in place before the value
        // arrives.
        Assert.Equal((120f, 90f, 0.75f), (bar.MaxHpValue, bar.Value, bar.fillAmount));

        stat.CurrentHp = stat.CurrentHp - 1000f;
        Assert.Equal((0f, 0f), (stat.CurrentHp, bar.Value));
    }
}
