/*
 * Follows floating combat texts from being shown to being pooled or destroyed, using the game's
 * own templates. CreateText takes its copy from the manager's pool and the text returns there
 * after its fade and a two-second hold, while CreateExpText makes a one-off that is destroyed at
 * the end. The tests find the latest text as the canvas's last child, step time by hand and
 * compare the pool's created and idle counts. The last one covers the level-up caption, which
 * shrinks and removes itself without a manager.
 */
using Kelbrin.Effects;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Physics;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Tests.Effects;

[Collection(GameCollection.Name)]
public sealed class CombatTextManagerTests
{
    private static readonly Color Yellow = new(1f, 235f / 255f, 4f / 255f, 1f);

    /// <summary>The text the last call showed: the canvas's last child.</summary>
    private static GameObject LastShown(CombatTextManager m) =>
        m.canvasTransform!.GetChild(m.canvasTransform.childCount - 1).gameObject;

    /// <summary>
    /// A critical text is shown at twice the plain scale: 0.7 becomes 1.4 and 1.5 becomes 3.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0.7f)]
    [InlineData(false, true, 1.4f)]
    [InlineData(true, false, 1.5f)]
    [InlineData(true, true, 3f)]
    public void Texts_are_shown_at_their_scale_on_top_of_the_canvas_and_a_critical_one_pops(bool oneOff, bool crit, float scale)
    {
        using var w = EffectsWorld.WithContent();
        var m = w.Manager();
        var at = new Vector3(1f, 2f, 0f);
        if (oneOff)
        {
            m.CreateExpText(at, "+150", new Color(150f / 255f, 216f / 255f, 1f, 1f), crit);
        }
        else
        {
            m.CreateText(at, "+12", Yellow, crit);
        }

        var text = LastShown(m);
        Assert.True(text.activeSelf);
        Assert.Equal(new Vector3(scale, scale, 0f), text.transform.localScale);
        Assert.Equal(at.x, text.transform.position.x, 3);
        Assert.Equal(at.y, text.transform.position.y, 3);
        Assert.Equal(oneOff ? "+150" : "+12", text.GetComponent<UIText>()!.text);
        Assert.Equal(1f, text.GetComponent<UIText>()!.color.a);

        w.Frames(1);
        var state = text.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(crit, state.IsName("Critical"));
        w.Seconds(0.3);
        // The pop must be over by now and the scale back at the value it was shown with.
        Assert.Equal(scale, text.transform.localScale.x, 3);
    }

    [Fact]
    public void A_hit_text_fades_out_over_the_fade_time_stays_invisible_for_two_seconds_and_is_back_in_the_pool()
    {
        using var w = EffectsWorld.WithContent();
        var m = w.Manager(fadeTime: 2f);
        m.CreateText(new Vector3(0f, 1f, 0f), "+7", Yellow, false);
        var text = LastShown(m);
        var label = text.GetComponent<UIText>()!;

        w.Seconds(1.0);
        // Halfway through the 2 s fade, alpha is about half, and the colour itself is unchanged.
        Assert.InRange(label.color.a, 0.45f, 0.55f);
        Assert.Equal(Yellow.r, label.color.r);
        w.Seconds(1.05);
        Assert.True(label.color.a < 0.01f);
        Assert.True(text.activeSelf);
        // 3.9 s have passed here, just short of the 4 s made up of fade and hold; the next step
        // goes to 4.1 s.
        w.Seconds(1.85);
        Assert.True(text.activeSelf);
        Assert.DoesNotContain(text, m.Text_From_Pool!.IdleCopies);

        w.Seconds(0.2);
        Assert.False(text.activeSelf);
        // Back in the pool, the text hangs under no parent, so destroying the canvas can't take
        // idle copies with it.
        Assert.Null(text.transform.parent);
        Assert.Same(text, m.Text_From_Pool!.IdleCopies[^1]);
        Assert.Equal(CombatTextManager.PoolSize, m.Text_From_Pool.CreatedCount);
    }

    [Fact]
    public void A_finished_one_off_text_is_destroyed_not_kept()
    {
        using var w = EffectsWorld.WithContent();
        var m = w.Manager(fadeTime: 1f);
        m.CreateExpText(Vector3.zero, "+3", Color.white, true);
        var text = LastShown(m);
        // Having no Master is what sets a one-off apart from a pooled text.
        Assert.Null(text.GetComponent<CombatText>()!.Master);

        w.Seconds(2.9);
        Assert.True(text);
        // Now at 3.1 s, past the 1 s fade and the 2 s hold.
        w.Seconds(0.2);
        Assert.False(text);
        Assert.Equal(0, m.canvasTransform!.childCount);
        // The pool has not lent out a single copy.
        Assert.Equal(CombatTextManager.PoolSize, m.Text_From_Pool!.IdleCopies.Count);
    }

    public static TheoryData<string> WaysToLeave => new() { "finished", "pushed while fading", "pushed while popping", "switched off, then pushed" };

    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void A_hit_text_comes_back_from_its_pool_reset_however_it_left(string way)
    {
        using var w = EffectsWorld.WithContent();
        var m = w.Manager(fadeTime: 1f);
        var pool = m.Text_From_Pool!;
        // Taking out all copies but one forces both showings below to use the same object, so
        // anything left over from the first would be seen in the second.
        var keptOut = Enumerable.Range(0, CombatTextManager.PoolSize - 1).Select(_ => pool.PopFromPool(null)).ToList();

        m.CreateText(new Vector3(-2f, 1f, 0f), "+99", Color.red, crit: way == "pushed while popping");
        var text = LastShown(m);
        var body = text.GetComponent<Rigidbody2D>()!;
        // The pop is short, so it is interrupted after 0.05 s; the other ways are taken at 0.5 s,
        // in the middle of the 1 s fade.
        w.Seconds(way == "pushed while popping" ? 0.05 : 0.5);
        Assert.NotEqual(Vector2.zero, body.velocity);
        switch (way)
        {
            case "finished":
                w.Seconds(3.0);
                Assert.Same(text, pool.IdleCopies.Single());
                break;
            case "switched off, then pushed":
                // Switched off from outside, the text misses two frames before it is pushed, so
                // its reset can't depend on having been active up to the end.
                text.SetActive(false);
                w.Frames(2);
                pool.PushToPool(text, null);
                break;
            default:
                pool.PushToPool(text, null);
                break;
        }

        var at = new Vector3(3f, -1f, 0f);
        m.CreateText(at, "+5", Yellow, false);
        Assert.Same(text, LastShown(m));
        Assert.Equal(at.x, text.transform.position.x, 3);
        Assert.Equal(at.y, text.transform.position.y, 3);
        Assert.Equal(new Vector3(0.7f, 0.7f, 0f), text.transform.localScale);
        // The body was moving before it left, so the old speed has to be cleared when the text is
        // shown again.
        Assert.Equal(Vector2.zero, body.velocity);
        Assert.Equal(Yellow, text.GetComponent<UIText>()!.color);

        w.Frames(1);
        var label = text.GetComponent<UIText>()!;
        // One frame into a 1 s fade takes off about 0.02, so a lower alpha would mean the earlier
        // fade was still running.
        Assert.True(label.color.a > 0.95f);
        Assert.False(text.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("Critical"));
        Assert.True(text.transform.position.y > at.y - 0.1f);

        // The return is timed from this showing: fade 1 s plus the 2 s hold.
        w.Seconds(2.8);
        // A return timer left from a first showing pushed at 0.5 s would fire at 3 s, which is 2.5
        // s into this one, and the text would already be gone here.
        Assert.True(text.activeSelf);
        w.Seconds(0.3);
        Assert.False(text.activeSelf);
        Assert.Equal(CombatTextManager.PoolSize, pool.CreatedCount);
        GC.KeepAlive(keptOut);
    }

    /// <summary>
    /// The pool may grow only while more texts are out than it has ever made. A text every 8
    /// frames, at 60 frames a second, lives 180 frames, so about 23 overlap; the later 300 s must
    /// add none.
    /// </summary>
    [Fact]
    public void Under_steady_use_the_pool_grows_to_what_is_in_use_at_once_and_then_keeps_its_size()
    {
        using var w = EffectsWorld.WithContent();
        var m = w.Manager(fadeTime: 1f);

        // Eight hit texts a second, each out for 3 s: 24 at once at most.
        void Play(double seconds)
        {
            var frames = (int)(seconds * 60);
            for (var f = 0; f < frames; f++)
            {
                if (f % 8 == 0)
                {
                    m.CreateText(new Vector3(f % 5, 0f, 0f), "+1", Yellow, f % 3 == 0);
                }

                w.Frames(1);
            }
        }

        Play(10);
        var size = m.Text_From_Pool!.CreatedCount;
        Assert.InRange(size, 23, 25);
        Play(300);
        Assert.Equal(size, m.Text_From_Pool.CreatedCount);
    }

    [Fact]
    public void A_text_whose_canvas_is_destroyed_does_not_throw_and_the_pool_goes_on()
    {
        using var w = EffectsWorld.WithContent();
        var m = w.Manager(fadeTime: 1f);
        m.CreateText(Vector3.zero, "+1", Yellow, false);
        m.CreateExpText(Vector3.zero, "+2", Yellow, false);
        var shown = LastShown(m);

        // Both texts are children of the canvas and go with it, so the pool loses one copy for
        // good while its created count stays the same.
        Object.Destroy(m.canvasTransform!.gameObject);
        w.Frames(1);
        Assert.False(shown);

        // Texts asked for now are shown at the scene root and still come back; the one lost with the canvas is
        // made again only when all the others are out.
        m.CreateText(new Vector3(1f, 1f, 0f), "+3", Yellow, true);
        m.CreateExpText(new Vector3(1f, 1f, 0f), "+4", Yellow, true);
        w.Seconds(3.2);
        Assert.Equal(CombatTextManager.PoolSize, m.Text_From_Pool!.CreatedCount);
        // The text asked for after the loss has come back, which leaves one idle copy fewer than
        // were created.
        Assert.Equal(CombatTextManager.PoolSize - 1, m.Text_From_Pool.IdleCopies.Count);
        // The first PoolSize - 1 requests empty the idle list and the last one has to create a
        // copy, hence PoolSize + 1 in all.
        for (var i = 0; i < CombatTextManager.PoolSize; i++)
        {
            m.CreateText(Vector3.zero, "+5", Yellow, false);
        }

        Assert.Equal(CombatTextManager.PoolSize + 1, m.Text_From_Pool.CreatedCount);
    }

    [Fact]
    public void Instance_finds_the_manager_and_looks_again_once_it_has_gone()
    {
        using var w = EffectsWorld.WithContent();
        // An empty result must not be remembered, since the manager is created only after this
        // first look.
        Assert.Null(CombatTextManager.Instance);
        var first = w.Manager();
        Assert.Same(first, CombatTextManager.Instance);
        Assert.Same(first, CombatTextManager.Instance);

        Object.Destroy(first.gameObject);
        w.Frames(1);
        var second = new GameObject("Other").AddComponent<CombatTextManager>();
        Assert.Same(second, CombatTextManager.Instance);
        // A manager added without a template is still found; it logs the lack of one.
        Assert.True(w.Host.Log.Contains("CombatTextManager has no hit text template."));
    }

    /// <summary>
    /// The scale is multiplied by 0.8 as long as it is at least 2. From 10 it goes 8, 6.4, 5.12,
    /// 4.096, 3.2768, 2.62144, 2.097152 and 1.6777216, which is eight steps; exactly 2 still
    /// shrinks once, and 0.5 never does.
    /// </summary>
    [Theory]
    [InlineData(10f, 8, 1.6777216f)]
    [InlineData(2f, 1, 1.6f)]
    [InlineData(0.5f, 0, 0.5f)]
    public void A_level_up_caption_shrinks_while_it_is_two_or_more_across_and_is_gone_after_its_fade(float start, int steps, float end)
    {
        using var w = EffectsWorld.WithContent();
        var caption = Object.Instantiate(w.Template("Effects/LevelUpText"));
        caption.transform.localScale = new Vector3(start, start, 1f);
        w.Seconds(0.5);
        Assert.Equal(end, caption.transform.localScale.x, 4);
        Assert.Equal(start * MathF.Pow(0.8f, steps), caption.transform.localScale.x, 4);
        Assert.True(caption.transform.position.y > 0f);

        // The caption is still there at 1.95 s and gone by 2.05 s.
        w.Seconds(1.45);
        Assert.True(caption);
        w.Seconds(0.1);
        Assert.False(caption);
    }
}
