/*
 * Measures the managed memory allocated by a busy but steady scene. The test builds sprites, a
 * clipped scrolling column of texts, radial fills and one changing label, and hands them to an
 * Animator that alters them each frame. It then holds a pointer press, runs warm-up frames so that
 * buffers and caches can fill, and reads the thread's allocation counter before and after 300
 * more. Closing checks on the draw list and the scroll position make sure the zero was not reached
 * by doing nothing.
 */
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Tests.UI;
using Kelbrin.Platform.UI;

namespace Kelbrin.Platform.Tests.Rendering;

/// <summary>A steady scene rebuilds its draw list, lays out its UI and handles a drag without allocating: 300 moving
/// sprites on two pages, 50 fading texts in a scrolled, clipped column, radial fills running, one label cycling
/// through texts it has shown before.</summary>
public sealed class DrawListAllocationTests
{
    /// <summary>
    /// Changes the scene from inside the measured frames, so it must not allocate either: it loops
    /// over arrays and assigns strings that already exist.
    /// </summary>
    private sealed class Animator : Behaviour
    {
        public SpriteRenderer[] sprites = [];
        public Kelbrin.Platform.UI.Text[] texts = [];
        public Image[] fills = [];
        public Kelbrin.Platform.UI.Text? cycling;
        public string[] cycle = [];
        private int _frame;

        protected internal override void Update()
        {
            _frame++;
            for (var i = 0; i < sprites.Length; i++)
            {
                var t = sprites[i].transform;
                var p = t.position;
                // Moves each sprite up for ten frames and down for ten, with i shifting the phase
                // so that neighbours differ. The depth follows the height, which keeps the draw
                // order changing.
                t.position = new Vector3(p.x, p.y + (((_frame + i) % 20) < 10 ? 0.01f : -0.01f), p.y * 7f);
            }

            foreach (var text in texts)
            {
                var c = text.color;
                // Alpha climbs from 0.5 to about 0.98 over 30 frames, then starts again.
                text.color = new Color(c.r, c.g, c.b, 0.5f + (0.5f * ((_frame % 30) / 30f)));
            }

            foreach (var fill in fills)
            {
                fill.fillAmount = (_frame % 50) / 50f;
            }

            if (cycling is not null)
            {
                cycling.text = cycle[_frame % cycle.Length];
            }
        }
    }

    [Fact]
    public void A_steady_scene_draws_lays_out_and_scrolls_without_allocating()
    {
        using var host = UiScene.Host();
        var animator = new GameObject("Animator").AddComponent<Animator>();
        var sprites = new List<SpriteRenderer>();
        for (var i = 0; i < 300; i++)
        {
            // Lays out 30 columns and 10 rows; i / 30 is an integer division, so it gives the row.
            // Pages alternate with i % 2, which mixes both pages in the draw list.
            var r = UiScene.SpriteAt(new Vector3(-8 + (i % 30 * 0.55f), -4 + (i / 30 * 0.8f), 0), UiScene.Sprite(i % 2, 40, 40, x: i % 7 * 40));
            r.sortingOrder = i % 3;
            sprites.Add(r);
        }

        var canvas = UiScene.ScreenCanvas(order: 10);
        var view = UiScene.Image(canvas, "View", new Vector2(400, 0), new Vector2(300, 600));
        view.gameObject.AddComponent<RectMask2D>();
        var content = UiScene.Element(view, "Content", Vector2.zero, new Vector2(300, 1600));
        // With the pivot on the top edge, the local y of 300 set next is half the view's height of
        // 600. It is also the starting value that the drag check at the end compares with.
        content.pivot = new Vector2(0.5f, 1f);
        content.transform.localPosition = new Vector3(0, 300, 0);
        var column = content.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = 4;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        var texts = new List<Kelbrin.Platform.UI.Text>();
        for (var i = 0; i < 50; i++)
        {
            var t = UiScene.Text(content, "t" + i, Vector2.zero, new Vector2(280, 28), "Line of text number " + i, 12);
            // Gives ten of the fifty texts an outline, so that effect is part of the measurement.
            if (i % 5 == 0)
            {
                t.gameObject.AddComponent<Outline>();
            }

            texts.Add(t);
        }

        var fills = new List<Image>();
        for (var i = 0; i < 10; i++)
        {
            var f = UiScene.Image(canvas, "fill" + i, new Vector2(-500 + (i * 60), 300), new Vector2(50, 50));
            f.type = Image.Type.Filled;
            f.sprite = UiScene.Sprite(0);
            fills.Add(f);
        }

        animator.sprites = sprites.ToArray();
        animator.texts = texts.ToArray();
        animator.fills = fills.ToArray();
        animator.cycling = UiScene.Text(canvas, "cycling", new Vector2(0, -300), new Vector2(300, 30), string.Empty);
        animator.cycle = ["+12", "+150", "MAX", "Level: 7"];

        // Pressed once and not released, so the pointer moves in both runs below belong to one
        // continuing drag.
        host.PressPointer(UiScene.Pointer(1040, 360));
        // 120 frames cover the longest cycle, the 50-frame fills, more than twice, and show each
        // cycling text many times before counting starts.
        Frames(host, 120);
        // This counter covers the current thread alone, so allocations on other threads do not
        // disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(host, 300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var list = host.World.GetSystem<RenderSystem>().DrawList;
        Assert.True(list.Count > 300, $"only {list.Count} commands");
        Assert.True(content.transform.localPosition.y > 300f, "the drag did not move the content");
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Swings the pointer's y from 360 to 160 and back in 40 frames: i = 19 gives 170, i = 20 gives
    /// 160, i = 39 gives 350. The 120 warm-up frames are three full swings, so the next call
    /// continues without a jump. The 300 measured ones are seven and a half and stop at 170, away
    /// from the press point, which leaves the content displaced for the final check.
    /// </summary>
    private static void Frames(HeadlessHost host, int n)
    {
        for (var i = 0; i < n; i++)
        {
            // A drag that keeps moving the content up and down.
            host.MovePointer(UiScene.Pointer(1040, 360 + ((i % 40) < 20 ? -(i % 20) * 10 : -(20 - (i % 20)) * 10)));
            host.RunFrames(1);
        }
    }
}
