/*
 * Exercises the small components that blink, fade, zoom, drag or bob an object, each on its own in
 * a fresh headless world. A test builds one object, sets the component up, advances frames or
 * seconds, and compares the colour, scale, position or velocity with values worked out by hand.
 * Timing matters throughout: the world runs at 60 frames a second, so expectations are given
 * either as exact frame counts or as seconds sampled away from a change.
 */
using Kelbrin.Content.Scenes;
using Kelbrin.Effects;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Tests.Effects;

[Collection(GameCollection.Name)]
public sealed class MoverTests
{
    [Fact]
    public void A_twinkle_without_a_period_or_a_kind_blinks_a_text_with_one_second_halves_the_true_one_a_tenth_longer()
    {
        using var w = new EffectsWorld();
        var go = new GameObject("Blink");
        var text = go.AddComponent<UIText>();
        text.color = new Color(1f, 1f, 1f, 0.5f);
        var twinkle = go.AddComponent<TwinkleScr>();
        // Neither period nor istext is set here; after the first frame the component has found the
        // text by itself and fallen back to a period of 1.
        twinkle.colorSpeed = ColorOf(0, 0, 0, 10);
        w.Frames(1);
        Assert.True(twinkle.istext);
        Assert.Equal(1f, twinkle.period);

        // Record when the switcher flips, and that the text brightens in the true half.
        var flips = new List<(double Time, bool Value)>();
        var last = twinkle.beWhiten;
        var lastAlpha = text.color.a;
        var brightened = false;
        // Five seconds of frames are enough for the four flips used below: at most 1.1 + 1.0 + 1.1
        // + 1.0 = 4.2 seconds.
        for (var i = 0; i < 60 * 5; i++)
        {
            w.Frames(1);
            if (twinkle.beWhiten != last)
            {
                flips.Add((Time.timeAsDouble, twinkle.beWhiten));
                last = twinkle.beWhiten;
            }

            brightened |= twinkle.beWhiten && text.color.a > lastAlpha && text.color.a < 1f;
            lastAlpha = text.color.a;
        }

        Assert.True(brightened);
        // The first recorded flip ends a true half, so the gap from flip 0 to 1 is a false half of
        // 1.0 seconds and the gap from 1 to 2 a true half of 1.1. Rounding to one decimal absorbs
        // frame jitter but still tells the two apart.
        Assert.False(flips[0].Value);
        Assert.Equal(1.0, flips[1].Time - flips[0].Time, 1);
        Assert.Equal(1.1, flips[2].Time - flips[1].Time, 1);
        Assert.Equal(1.0, flips[3].Time - flips[2].Time, 1);
    }

    [Theory]
    [InlineData(1f, 1f, 1f, true)]
    [InlineData(1f, 0.5f, 0.5f, false)]
    public void A_fading_sprite_turns_only_at_exact_white(float r, float g, float b, bool turns)
    {
        using var w = new EffectsWorld();
        var go = new GameObject("Star");
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.color = new Color(r, g, b, 1f);
        // A factor of 51/255 is 0.2, a fifth of the starting alpha, and by 0.55 seconds nothing is
        // left. After 0.3 seconds more a pure white sprite must be visible again, while any other
        // colour must not be above zero.
        go.AddComponent<twinkleScrpt>().FadeFactor = ColorOf(0, 0, 0, 51);
        w.Seconds(0.55);
        Assert.Equal(0f, sprite.color.a, 4);
        w.Seconds(0.3);
        Assert.Equal(turns, sprite.color.a > 0f);
    }

    /// <summary>
    /// A frame count of -1 marks the case that never ends; 100 frames, over four times the normal
    /// life, stand for never.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 24)]
    [InlineData(0.2f, 0f, 0f, -1)]
    public void A_black_cover_is_gone_on_its_24th_frame_and_one_of_another_colour_never_ends(float r, float g, float b, int frames)
    {
        using var w = new EffectsWorld();
        var go = new GameObject("Cover");
        go.AddComponent<SpriteRenderer>().color = new Color(r, g, b, 1f);
        go.AddComponent<FadeIn_FadeOut>();
        if (frames < 0)
        {
            w.Frames(100);
            Assert.True(go);
            return;
        }

        w.Frames(frames);
        // A destroyed object converts to false, so this checks that the cover itself is gone and
        // not merely transparent.
        Assert.False(go);
        Assert.Equal(15f / 255f, ColorOf(0, 0, 0, 15).a);
    }

    /// <summary>
    /// Together with the 24-frame case this fixes the life from both sides: still there after 23
    /// frames, gone after one more.
    /// </summary>
    [Fact]
    public void A_black_cover_lives_23_frames()
    {
        using var w = new EffectsWorld();
        var go = new GameObject("Cover");
        go.AddComponent<SpriteRenderer>().color = Color.black;
        go.AddComponent<FadeIn_FadeOut>();
        w.Frames(23);
        Assert.True(go);
    }

    [Fact]
    public void A_zoom_starts_at_twenty_times_shrinks_to_its_own_size_and_runs_again_each_time_it_is_switched_on()
    {
        using var w = new EffectsWorld();
        var go = new GameObject("Banner");
        go.transform.localScale = new Vector3(2f, 2f, 1f);
        // The object is inactive while the component is added, so falldownSpd is set before the
        // zoom first starts.
        go.SetActive(false);
        go.AddComponent<FallDownToCam>().falldownSpd = 0.8f;
        go.SetActive(true);
        // Twenty times the own scale of 2 is 40, and it applies on activation, before a frame has
        // run.
        Assert.Equal(40f, go.transform.localScale.x);
        w.Frames(3);
        // Each frame multiplies by 0.8, so three frames give 40 * 0.512 = 20.48. The 14th product
        // would fall below 2, and the scale must settle on exactly 2 rather than on that product.
        Assert.Equal(40f * 0.8f * 0.8f * 0.8f, go.transform.localScale.x, 3);
        w.Frames(60);
        Assert.Equal(new Vector3(2f, 2f, 1f), go.transform.localScale);

        // A second run must start from 40 again, which holds only if the remembered size is still
        // 2 and not a scale from the middle of a zoom.
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(40f, go.transform.localScale.x);
    }

    [Fact]
    public void A_dragged_object_follows_the_pointer_with_its_offset_and_cannot_leave_the_view()
    {
        using var w = new EffectsWorld();
        var camera = SceneKit.MainCamera(Color.black);
        var tower = new GameObject("Tower");
        tower.transform.position = new Vector3(1f, 1f, 2f);
        tower.AddComponent<MoveCharacter>();
        w.Frames(1);

        // The grab is 0.5 to the right of the tower's centre. With the pointer at (3.5, 0) the
        // tower therefore stands at (3, 0), and its depth of 2 is untouched.
        var grab = camera.WorldToScreenPoint(new Vector3(1.5f, 1f, 0f));
        w.Host.PressPointer(new Vector2(grab.x, grab.y));
        w.Frames(1);
        var to = camera.WorldToScreenPoint(new Vector3(3.5f, 0f, 0f));
        w.Host.MovePointer(new Vector2(to.x, to.y));
        w.Frames(1);
        Assert.Equal(3f, tower.transform.position.x, 3);
        Assert.Equal(0f, tower.transform.position.y, 3);
        Assert.Equal(2f, tower.transform.position.z);

        // The pointer is far past the left and top edges, so the tower's position stops at the
        // view's left x and top y.
        w.Host.MovePointer(new Vector2(-4000f, 9000f));
        w.Frames(1);
        var low = camera.ViewportToWorldPoint(Vector3.zero);
        var high = camera.ViewportToWorldPoint(new Vector3(1f, 1f, 0f));
        Assert.Equal(low.x, tower.transform.position.x, 3);
        Assert.Equal(high.y, tower.transform.position.y, 3);
    }

    [Fact]
    public void A_bobbing_body_goes_down_for_a_second_then_up_and_stops_when_its_body_is_gone()
    {
        using var w = new EffectsWorld();
        var archer = new GameObject("Archer");
        var body = archer.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        body.velocity = new Vector2(0.3f, 0f);
        archer.AddComponent<MoveUpDown>();
        // Samples fall at 0.5, 1.5 and 2.5 seconds, midway between turns, so a frame more or less
        // cannot change the sign. The sideways speed of 0.3 must survive.
        w.Seconds(0.5);
        Assert.Equal(new Vector2(0.3f, -0.4f), body.velocity);
        w.Seconds(1.0);
        Assert.Equal(0.4f, body.velocity.y);
        w.Seconds(1.0);
        Assert.Equal(-0.4f, body.velocity.y);

        // With the body gone the repeating call must cancel itself; otherwise IsInvoking would
        // still be true after three seconds.
        Object.Destroy(body);
        w.Seconds(3);
        Assert.False(archer.GetComponent<MoveUpDown>()!.IsInvoking());
    }

    [Fact]
    public void A_time_free_bob_steps_every_frame_even_while_game_time_stands_still()
    {
        using var w = new EffectsWorld();
        var go = new GameObject("Float");
        var bob = go.AddComponent<timeZeroMove>();
        w.Frames(1);
        Time.timeScale = 0f;
        w.Frames(10);
        // One frame before the stop and ten after it make 11 steps of 0.2, hence 2.2.
        Assert.Equal(2.2f, go.transform.localPosition.y, 3);
        w.Frames(20);
        Assert.True(bob.moveDown_b);
        // By now it has turned, so five more steps of 0.2 take it down by 1.
        var top = go.transform.localPosition.y;
        w.Frames(5);
        Assert.Equal(top - 1f, go.transform.localPosition.y, 3);
        Time.timeScale = 1f;
    }

    /// <summary>
    /// Takes channels from 0 to 255 and scales them to 0 to 1, so an alpha of 51 becomes 0.2.
    /// </summary>
    private static Color ColorOf(int r, int g, int b, int a) => new(r / 255f, g / 255f, b / 255f, a / 255f);
}
