/*
 * Checks how a ScrollRect turns pointer drags and wheel steps into the local y of its content.
 * Each test builds its own Fixture, which sets up the scene and runs one frame; Drag and Wheel
 * then feed input to the host and run frames so that it takes effect before ContentY is read.
 * Screen y grows downwards and local y upwards, so dragging towards a smaller screen y raises the
 * content. With 600 of content in a view of 200, the clamped range is 100 to 500.
 */
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.UI;

namespace Kelbrin.Platform.Tests.UI;

/// <summary>A scroll view 200×200 at the screen centre (screen y 260 … 460) that clips to itself, with a content
/// 200×600 whose pivot is its top edge, starting with that edge at the top of the view (local y 100).</summary>
public sealed class ScrollRectTests
{
    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            Host = UiScene.Host();
            var canvas = UiScene.ScreenCanvas();
            var view = UiScene.Image(canvas, "Scroll View", Vector2.zero, new Vector2(200, 200));
            view.gameObject.AddComponent<RectMask2D>();
            Content = UiScene.Element(view, "Content", Vector2.zero, new Vector2(200, 600));
            Content.pivot = new Vector2(0.5f, 1f);
            // With the pivot on the top edge, local y 100 is half of the view's height, which
            // lines the two top edges up.
            Content.transform.localPosition = new Vector3(0, 100, 0);
            Scroll = view.gameObject.AddComponent<ScrollRect>();
            Scroll.content = Content;
            // Drag also moves 30 sideways; with this axis off, the content's x has to stay 0.
            Scroll.horizontal = false;
            Entry = UiScene.Image(Content, "Entry", new Vector2(0, -50), new Vector2(200, 100));
            Below = UiScene.Image(Content, "Below", new Vector2(0, -450), new Vector2(200, 100));
            Host.RunFrames(1);
        }

        public HeadlessHost Host { get; }
        public RectTransform Content { get; }
        public ScrollRect Scroll { get; }
        public Image Entry { get; }
        public Image Below { get; }

        public float ContentY => Content.transform.localPosition.y;

        /// <summary>
        /// Runs a frame after each step, so the UI sees press, half way, end and release as
        /// separate pointer states. The whole distance from the press counts: 400 to 300 moves the
        /// content by 100.
        /// </summary>
        public void Drag(float fromY, float toY, float x = 640)
        {
            Host.PressPointer(UiScene.Pointer(x, fromY));
            Host.RunFrames(1);
            Host.MovePointer(UiScene.Pointer(x, (fromY + toY) / 2));
            Host.RunFrames(1);
            Host.MovePointer(UiScene.Pointer(x + 30, toY));
            Host.RunFrames(1);
            Host.ReleasePointer();
            Host.RunFrames(1);
        }

        /// <summary>
        /// Moves the pointer to the screen centre first, so that the wheel turns over the view.
        /// Negative steps raise the content.
        /// </summary>
        public void Wheel(float steps)
        {
            Host.MovePointer(UiScene.Pointer(640, 360));
            Host.Wheel(steps);
            Host.RunFrames(1);
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The third row asks for 100 + 450 = 550 and stops at 500; the fourth asks for 100 − 100 = 0
    /// and stops at 100.
    /// </summary>
    [Theory]
    [InlineData(400f, 300f, 200f)]
    [InlineData(440f, 280f, 260f)]
    [InlineData(450f, 0f, 500f)]
    [InlineData(300f, 400f, 100f)]
    public void Dragging_moves_the_content_with_the_pointer_and_keeps_it_over_the_view(float fromY, float toY, float contentY)
    {
        using var f = new Fixture();
        f.Drag(fromY, toY);
        Assert.Equal(contentY, f.ContentY, 3);
        Assert.Equal(0f, f.Content.transform.localPosition.x);
    }

    [Fact]
    public void The_wheel_scrolls_and_stops_at_the_ends()
    {
        using var f = new Fixture();
        f.Scroll.scrollSensitivity = 30;
        f.Wheel(-2);
        Assert.Equal(160f, f.ContentY, 3);
        f.Wheel(1);
        Assert.Equal(130f, f.ContentY, 3);
        // From 130, five steps of 30 would lead to −20, so the lower end holds it at 100.
        f.Wheel(5);
        Assert.Equal(100f, f.ContentY, 3);
        f.Wheel(-100);
        Assert.Equal(500f, f.ContentY, 3);
    }

    [Fact]
    public void Unrestricted_content_goes_past_the_ends()
    {
        using var f = new Fixture();
        f.Scroll.movementType = ScrollRect.MovementType.Unrestricted;
        // The same drag ends at 100 when the movement is clamped.
        f.Drag(300, 400);
        Assert.Equal(0f, f.ContentY, 3);
    }

    [Fact]
    public void A_switched_off_scroll_view_does_not_move()
    {
        using var f = new Fixture();
        f.Scroll.enabled = false;
        f.Drag(400, 300);
        f.Wheel(-3);
        Assert.Equal(100f, f.ContentY, 3);
    }

    [Fact]
    public void Content_outside_the_view_is_neither_drawn_nor_hit_and_a_drag_cancels_a_button_click()
    {
        using var f = new Fixture();
        var clicks = new List<string>();
        f.Entry.gameObject.AddComponent<Button>().onClick.AddListener(() => clicks.Add("entry"));
        f.Below.gameObject.AddComponent<Button>().onClick.AddListener(() => clicks.Add("below"));

        var list = UiScene.Draw(f.Host);
        // Skips what is drawn before the clip. A single quad between begin and end is Entry alone,
        // so Below was left out.
        var inside = list.Commands.ToArray().SkipWhile(c => c.Kind != DrawCommandKind.ClipBegin).ToArray();
        Assert.Equal(new Rect(540, 260, 200, 200), inside[0].Destination);
        Assert.Equal(DrawCommandKind.Quad, inside[1].Kind);
        Assert.Equal(DrawCommandKind.ClipEnd, inside[2].Kind);

        // "Below" lies at screen y 760 … 860, off the view; "Entry" at 260 … 360.
        f.Host.Click(UiScene.Pointer(640, 300));
        f.Host.RunFrames(1);
        Assert.Equal("entry", string.Join(" ", clicks));

        // The press lands on Entry again, but the list keeps its one click while the content moves
        // 150, from 100 to 250.
        f.Drag(300, 150);
        Assert.Equal("entry", string.Join(" ", clicks));
        Assert.Equal(250f, f.ContentY, 3);
    }
}
