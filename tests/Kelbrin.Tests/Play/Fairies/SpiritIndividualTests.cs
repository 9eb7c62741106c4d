/*
 * Exercises Spirit_Individual and the Fairy_bullet it launches, in a small FairyWorld rather than
 * the full main screen. FairyWorld.Fairy returns an inactive object, so a test can set level and
 * position first; activating it starts the firing, with the first shot at once. Time moves only
 * through RunFrames, at 0.01 s a frame, so frame counts stand for exact moments before or after an
 * expected shot or landing.
 */
using Kelbrin.Content.Templates;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Resources;
using Kelbrin.Play;

namespace Kelbrin.Tests.Play.Fairies;

/// <summary>One fairy: its power and interval, switching itself off without a level, and the lob of its shot.</summary>
[Collection(GameCollection.Name)]
public sealed class SpiritIndividualTests
{
    private const double ShotFrame = Kelbrin.Tests.Shell.ScreenWorld.Frame;

    [Theory]
    [InlineData(2f, 10, 5, 10, 28)] // 1.4 × 20
    [InlineData(2f, 10, 5, 0, 20)]
    [InlineData(2f, 10, 0, 0, 10)] // the constant part alone
    [InlineData(18f, 90, 120, 25, 4500)] // 2.0 × 2250
    [InlineData(3f, 10, 3, 1, 19)] // 1.04 × 19 = 19.76, truncated
    public void Power_is_the_ruby_factor_times_the_level_part_truncated(float gain, int perLevel, int level, int ruby, int power)
    {
        // The expected value is (1 + 0.04 × ruby) × (gain × level + perLevel), cut to a whole
        // number. For gain 18, level 120 and ruby 25 that is 2.0 × (2160 + 90) = 4500.
        // PowerCalculate is called directly, so the fairy stays inactive and fires nothing.
        using var w = new FairyWorld();
        FairyWorld.Save.rubyLv = ruby;
        var fairy = FairyWorld.Fairy("Fairy", perLevel: perLevel, gain: gain);
        fairy.level = level;
        fairy.PowerCalculate();
        Assert.Equal(power, fairy.Power);
    }

    [Theory]
    [InlineData(1f, 10, 0.7f)]
    [InlineData(1f, 20, 0.4f)]
    [InlineData(1f, 30, 0.4f)] // 0.1, raised to the shortest interval
    [InlineData(3f, 1, 2.97f)]
    public void Shots_come_three_hundredths_sooner_a_level_and_never_closer_than_four_tenths(float initial, int level, float interval)
    {
        using var w = new FairyWorld();
        var fairy = FairyWorld.Fairy("Fairy", initialSpeed: initial, shot: Resources.Load<GameObject>(FairyTemplates.Shot(0)));
        fairy.level = level;
        fairy.gameObject.SetActive(true);
        // The interval is the initial value less 0.03 a level, with a floor of 0.4 s. For 1 and
        // level 10 it is 0.7 s, or 70 frames: after 68 only the first shot may exist, and after 72
        // there must be two. The two frames on either side absorb rounding and start-up order.
        var frames = (int)MathF.Round(interval / (float)ShotFrame);
        w.Host.RunFrames(frames - 2);
        Assert.Single(Object.FindObjectsOfType<Fairy_bullet>());
        w.Host.RunFrames(4);
        Assert.Equal(2, Object.FindObjectsOfType<Fairy_bullet>().Length);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_fairy_without_a_level_switches_itself_off_and_fires_nothing(int level)
    {
        using var w = new FairyWorld();
        var fairy = FairyWorld.Fairy("Fairy", shot: Resources.Load<GameObject>(FairyTemplates.Shot(0)));
        fairy.level = level;
        fairy.gameObject.SetActive(true);
        // A fairy with a level fires as soon as it is activated, so half a second is enough for a
        // wrongly fired shot to show.
        w.Host.RunFrames(50);
        Assert.False(fairy.gameObject.activeSelf);
        Assert.Empty(Object.FindObjectsOfType<Fairy_bullet>());
    }

    [Fact]
    public void An_owned_fairy_fires_at_once_and_then_every_interval_with_its_power_and_the_fire_trigger()
    {
        using var w = new FairyWorld();
        FairyWorld.Save.rubyLv = 10;
        var fairy = FairyWorld.Fairy("Fairy", initialSpeed: 1f, shot: Resources.Load<GameObject>(FairyTemplates.Shot(8)));
        fairy.level = 10; // 0.7 s
        fairy.gameObject.SetActive(true);
        var first = Assert.Single(Object.FindObjectsOfType<Fairy_bullet>());
        Assert.Equal((int)(1.4f * 30f), (int)first.totPower);
        Assert.Equal("Bullet", first.tag);

        // 65 frames are 0.65 s, just short of the 0.7 s interval, and the next ten carry the time
        // past it.
        w.Host.RunFrames(65);
        Assert.Single(Object.FindObjectsOfType<Fairy_bullet>());
        w.Host.RunFrames(10);
        Assert.Equal(2, Object.FindObjectsOfType<Fairy_bullet>().Length);

        // Switched off, it stops firing.
        fairy.enabled = false;
        // Two seconds would hold at least two more shots at this interval if the firing went on.
        w.Host.RunFrames(200);
        Assert.Equal(2, Object.FindObjectsOfType<Fairy_bullet>().Length);
    }

    [Theory]
    [InlineData(-6.5f, -0.3f)]
    [InlineData(-2f, 1.6f)]
    [InlineData(4f, 2f)] // straight above the aim
    [InlineData(6f, -3f)] // below and past it
    public void A_lob_reaches_the_aim_point_in_about_a_second(float x, float y)
    {
        using var w = new FairyWorld();
        var fairy = FairyWorld.Fairy("Fairy", shot: Resources.Load<GameObject>(FairyTemplates.Shot(0)));
        fairy.level = 1;
        fairy.transform.position = new Vector3(x - 1f, y, 0f); // the mouth is one unit to the right
        fairy.gameObject.SetActive(true);
        var shot = Assert.Single(Object.FindObjectsOfType<Fairy_bullet>());
        Assert.Equal(1f, shot.GetComponent<Rigidbody2D>()!.gravityScale);
        // At level 1 the next shot would come after 0.97 s, within the flight being measured.
        // Disabling the fairy leaves the shot already launched to fly on.
        fairy.enabled = false;

        // 100 frames are one second. Gravity acts at full scale, so the launch velocity must make
        // up for the fall over that second to arrive near (4, −1) from above, below or past it.
        w.Host.RunFrames(100);
        var at = shot.transform.position;
        Assert.InRange(Vector2.Distance(new Vector2(at.x, at.y), new Vector2(4f, -1f)), 0f, 0.15f);
    }

    [Theory]
    [InlineData("Target", true)]
    [InlineData(Fairy_bullet.OutOfMapTag, true)]
    [InlineData("Untagged", false)]
    [InlineData("Dino", false)]
    [InlineData("Bullet", false)]
    public void A_shot_removes_itself_on_the_target_and_the_out_of_map_collider_only(string tag, bool removed)
    {
        using var w = new FairyWorld();
        FairyWorld.Trigger("Catcher", tag, new Vector2(0f, 0f), new Vector2(2f, 2f));
        // The shot starts inside the 2 × 2 trigger, which reaches from y −1 to 1, and has no
        // gravity, so it stays in contact and the tag alone decides the outcome.
        var shot = Object.Instantiate(Resources.Load<GameObject>(FairyTemplates.Shot(3))!, new Vector3(0f, 0.5f, 0f), Quaternion.identity);
        shot.GetComponent<Rigidbody2D>()!.gravityScale = 0f;
        w.Host.RunFrames(5);
        // This shot was not launched by a fairy, so removal means it is destroyed. A fairy's own
        // shot is switched off and kept, as the next test shows.
        Assert.Equal(removed, !shot);
    }

    [Fact]
    public void A_shot_on_the_target_is_read_by_the_target_then_goes_back_to_its_fairy_for_the_next_shot()
    {
        using var w = new FairyWorld();
        var target = FairyWorld.Trigger("Target", "Target", new Vector2(4f, -1f), new Vector2(1.2f, 1.2f));
        target.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;
        // The probe stands in for the target's own reading of the shot. It must still find the
        // power although a second collider in the same place also takes the shot out of play.
        var probe = target.AddComponent<HitProbe>();
        FairyWorld.Trigger("Out", Fairy_bullet.OutOfMapTag, new Vector2(4f, -1f), new Vector2(1.2f, 1.2f)); // both at once
        var fairy = FairyWorld.Fairy("Fairy", initialSpeed: 3f, shot: Resources.Load<GameObject>(FairyTemplates.Shot(2)));
        fairy.level = 5;
        fairy.transform.position = new Vector3(-3f, 1f, 0f);
        fairy.gameObject.SetActive(true);
        var first = Assert.Single(Object.FindObjectsOfType<Fairy_bullet>());

        w.Host.RunFrames(150);
        Assert.False(first.gameObject.activeSelf);
        // Exactly one entry shows that the hit is counted once and that the power had not been
        // cleared when it was read.
        Assert.Equal([(float)fairy.Power], probe.Powers);

        // The interval is 3 − 0.03 × 5 = 2.85 s. At frame 310 the second shot has been flying for
        // about 0.25 s, so it is still well left of the aim at x 4.
        w.Host.RunFrames(160); // the next shot, 2.85 s after the first
        Assert.Same(first, Assert.Single(Object.FindObjectsOfType<Fairy_bullet>()));
        Assert.True(first.transform.position.x < 4f, "the reused shot starts again from the fairy");
    }

    private sealed class HitProbe : Behaviour
    {
        public List<float> Powers { get; } = new();

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            // Other colliders, such as the out-of-map trigger lying over the target, carry no
            // Fairy_bullet and are passed over.
            if (other.GetComponent<Fairy_bullet>() is { } shot)
            {
                Powers.Add(shot.totPower);
            }
        }
    }
}
