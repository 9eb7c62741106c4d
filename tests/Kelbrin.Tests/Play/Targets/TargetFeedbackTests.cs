/*
 * Covers the visible and audible answers to a hit, and the target's footing on the ground. Each
 * test makes a target, usually with enemyNumber at 1e6 so that its health outlasts the shots, then
 * fires and advances a few frames. Results are read from animator states, the host's list of
 * played sounds and the transform. Where a spawner is used, time must first pass for the target to
 * appear and land.
 */
using Kelbrin.Content.Scenes.Main;
using Kelbrin.Content.Sound;
using Kelbrin.Content.Templates;
using Kelbrin.Play;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Physics;
using Kelbrin.Shell;

namespace Kelbrin.Tests.Play.Targets;

/// <summary>How a target answers a hit besides paying: the rocking, the throttled hit sound, the special target's
/// camera shake; and how it falls in and rests on the ground without shots pushing it.</summary>
[Collection(GameCollection.Name)]
public sealed class TargetFeedbackTests
{
    /// <summary>
    /// True while the main camera's animator is in its "Critical" state, which is how a shake shows
    /// up in these tests.
    /// </summary>
    private static bool Shaking() =>
        GameObject.FindWithTag("MainCamera")!.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("Critical");

    /// <summary>
    /// The first row meets every condition, and each row after it changes just one, so every
    /// condition is shown to be needed by itself.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, false, 0f, true)]
    [InlineData(true, false, true, false, 0f, false)] // a plain hit that leaves health
    [InlineData(true, true, false, false, 0f, false)] // shake switched off
    [InlineData(true, true, true, true, 0f, false)] // in the shop
    [InlineData(true, true, true, false, -30f, false)] // the camera is at the settings panel
    [InlineData(false, true, true, false, 0f, false)] // a training target never shakes
    public void A_critical_hit_on_the_special_target_shakes_the_camera_at_the_main_panel(bool special, bool crit, bool setting,
        bool shop, float cameraY, bool shakes)
    {
        using var w = new TargetWorld();
        (CamshakeManager.instance!.camShake, CamshakeManager.instance.inShop) = (setting, shop);
        var camera = GameObject.FindWithTag("MainCamera")!;
        camera.transform.position = IfBtnClicked.MainPanel + new Vector3(0f, cameraY, 0f);
        var template = special ? TargetTemplates.Special : TargetTemplates.Training(0);
        MainTarget target = special
            ? w.Target<SpecialTarget>(template, t => t.enemyNumber = 1e6f)
            : w.Target<TrainingTarget>(template, t => t.enemyNumber = 1e6f);
        w.Dinosaur(0, 1, 10f, 10f);

        w.Shot(10f, crit);
        w.Frames(3);
        Assert.Equal(shakes, Shaking());
        // The target must have survived, as the breaking of a special target shakes the camera too
        // and would hide what the critical flag does.
        Assert.True(target);

        // The shake ends where it began.
        w.Seconds(MainField.ShakeSeconds + 0.1);
        Assert.False(Shaking());
        Assert.Equal(IfBtnClicked.MainPanel + new Vector3(0f, cameraY, 0f), camera.transform.position);
    }

    [Fact]
    public void The_special_target_shakes_the_camera_when_it_breaks()
    {
        using var w = new TargetWorld();
        // An enemyNumber of 0 makes the health 0, so a shot of power 1 breaks the target without a
        // critical flag.
        w.Target<SpecialTarget>(TargetTemplates.Special, t => t.enemyNumber = 0f);
        w.Shot(1f);
        w.Frames(3);
        Assert.True(Shaking());
    }

    /// <summary>
    /// Three hits give two sounds: a plain one, then a single critical one for the hits that were
    /// held back, taking its flag from the last shot.
    /// </summary>
    [Fact]
    public void Hits_within_one_sound_window_make_one_sound_with_the_last_ones_critical_flag()
    {
        using var w = new TargetWorld();
        w.Target<TrainingTarget>(TargetTemplates.Training(0), t => t.enemyNumber = 1e6f);
        w.Seconds(0.1);
        // Drops whatever was played while the target was set up, so the list holds just the hits.
        w.Host.Audio.OneShots.Clear();
        w.Shot(1f);
        w.Shot(1f);
        w.Shot(1f, crit: true);
        w.Seconds(0.1);

        Assert.Equal([(SoundLibrary.Hit, MainTarget.HitVolume), (SoundLibrary.HitCrit, MainTarget.CritVolume)],
            w.Host.Audio.OneShots.Select(s => (s.Clip, s.Volume)).ToArray());
        // The sound is placed at the camera and not at the target.
        Assert.Equal(GameObject.FindWithTag("MainCamera")!.transform.position, w.Host.Audio.OneShots[0].Point);
    }

    [Fact]
    public void Sounds_switched_off_silence_the_hits()
    {
        using var w = new TargetWorld();
        w.State.SoundOff = true;
        w.Target<TrainingTarget>(TargetTemplates.Training(0), t => t.enemyNumber = 1e6f);
        w.Host.Audio.OneShots.Clear();
        w.Shot(1f, crit: true);
        w.Seconds(0.2);
        Assert.Empty(w.Host.Audio.OneShots);
    }

    [Fact]
    public void A_hit_rocks_the_target_sideways_and_back_in_012_seconds()
    {
        using var w = new TargetWorld();
        var target = w.Target<TrainingTarget>(TargetTemplates.Training(0), t => t.enemyNumber = 1e6f);
        var start = target.transform.position;
        Assert.Equal(start, target.thisStartPos);

        w.Shot(1f);
        w.Frames(2);
        // Two frames after the shot the target stands at its full sideways offset; 0.2 s more is
        // past the 0.12 s rocking, so it must be back exactly at the start.
        Assert.Equal(start.x + MainTarget.RockDistance, target.transform.position.x, 4);
        Assert.True(target.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("Rock"));
        w.Seconds(0.2);
        Assert.Equal(start, target.transform.position);
    }

    [Fact]
    public void A_new_target_falls_onto_the_ground_quickly_and_shots_do_not_move_it()
    {
        using var w = new TargetWorld(spawner: true);
        w.Seconds(0.3);
        var target = Assert.Single(Object.FindObjectsOfType<TrainingTarget>());
        // Leaves time for the fall; a velocity of zero then shows that the target has come to
        // rest.
        w.Seconds(1.1);
        var body = target.GetComponent<Rigidbody2D>()!;
        Assert.Equal(Vector2.zero, body.velocity);
        var foot = target.transform.Find("Foot")!.GetComponent<BoxCollider2D>()!;
        // The lower edge of the foot is the target's height plus the box offset, less half the box
        // height.
        var bottom = target.transform.position.y + foot.offset.y - (foot.size.y * 0.5f);
        Assert.InRange(bottom, MainField.GroundTop - 0.02f, MainField.GroundTop + 0.02f);

        var rest = target.transform.position;
        for (var i = 0; i < 5; i++)
        {
            w.Shot(0.5f, at: rest + new Vector3(-0.3f, 0.2f, 0f)).GetComponent<Rigidbody2D>()!.velocity = new Vector2(20f, 0f);
            // Shots come every 0.05 s, shorter than one rocking, so each new one starts while the
            // last is still running. If a rocking took the current position as its middle, the
            // target would drift away from rest.
            w.Seconds(0.05);
        }

        // Overlapping rockings end together, back in the middle.
        w.Seconds(0.3);
        Assert.Equal(rest.x, target.transform.position.x, 4);
        Assert.Equal(rest.y, target.transform.position.y, 4);
    }

    [Theory]
    [InlineData(-2.1f)] // the mouth of the smallest first forms
    [InlineData(-1.07f)]
    [InlineData(-1f)] // where fairies aim
    [InlineData(0.5f)]
    [InlineData(1.3f)] // the mouth of the tallest last forms
    public void Shots_flying_at_any_mouth_height_hit_even_the_smallest_target(float height)
    {
        using var w = new TargetWorld(spawner: true);
        w.Host.Random.ScriptInts(0); // the smallest stone
        w.Seconds(1.5);
        var target = Assert.Single(Object.FindObjectsOfType<TrainingTarget>());
        Assert.Equal("Training0(Clone)", target.gameObject.name);
        // The maximum goes first, because CurrentHp is clamped to it. With 1e9 health the shot
        // cannot break the target, so no new one takes its place.
        target.Hp_Bar.MaxHp = 1e9f;
        target.Hp_Bar.CurrentHp = 1e9f;
        // A hit pays coins even when the target survives, so a rise in coins is the sign that the
        // shot connected.
        var coins = w.State.coins;

        // At 16 units a second the shot can cover 9.6 units in the 0.6 s given.
        w.Shot(5f, at: new Vector3(0f, height, 0f)).GetComponent<Rigidbody2D>()!.velocity = new Vector2(16f, 0f);
        w.Seconds(0.6);
        Assert.True(w.State.coins > coins);
    }
}
