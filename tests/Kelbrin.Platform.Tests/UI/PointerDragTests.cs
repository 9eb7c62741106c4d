/*
 * Checks how a pointer press turns into a drag and which object gets the resulting events. The
 * tests send press, move and release through a headless host, mostly with a frame after each, and
 * handlers write what they receive to a journal whose order is compared as one string.
 * PointerProbe entries begin with the probe's label, while DragOnly stands for a parent that takes
 * drags and nothing else. UiScene.Pointer takes y from the top of the screen, whereas raw vectors
 * count from the bottom.
 */
using Kelbrin.Platform.UI;
using Kelbrin.Platform.UI.EventSystems;

namespace Kelbrin.Platform.Tests.UI;

/// <summary>Drag events: they start once the press has moved 10 pixels, go to the nearest drag handler above the
/// pressed element, and a drag taken by another object ends the press without a click.</summary>
public sealed class PointerDragTests
{
    /// <summary>
    /// The threshold is inclusive: 9 pixels remain a click, 10 start a drag. BeginDrag and the
    /// first Drag come in the same frame, and on release the order is Up, Click, EndDrag. The click
    /// survives because the pressed object and the dragged one are the same.
    /// </summary>
    [Theory]
    [InlineData(9f, "p:Down p:Up p:Click")]
    [InlineData(10f, "p:Down p:BeginDrag p:Drag p:Up p:Click p:EndDrag")]
    public void A_press_becomes_a_drag_at_the_threshold_and_still_clicks_when_one_object_takes_both(float distance, string expected)
    {
        using var host = UiScene.Host();
        var journal = new List<string>();
        var canvas = UiScene.ScreenCanvas();
        var probe = UiScene.Image(canvas, "Card", Vector2.zero, new Vector2(200, 200)).gameObject.AddComponent<PointerProbe>();
        probe.journal = journal;

        host.PressPointer(UiScene.Pointer(640, 360));
        host.RunFrames(1);
        host.MovePointer(UiScene.Pointer(640 + distance, 360));
        host.RunFrames(1);
        host.ReleasePointer();
        host.RunFrames(1);

        Assert.Equal(expected, string.Join(" ", journal));
    }

    [Fact]
    public void Drag_positions_follow_the_pointer_in_screen_pixels_from_the_bottom_left()
    {
        using var host = UiScene.Host();
        var canvas = UiScene.ScreenCanvas();
        var probe = UiScene.Image(canvas, "Card", Vector2.zero, new Vector2(200, 200)).gameObject.AddComponent<PointerProbe>();
        // Raw vectors are used here on purpose, because the test is about the coordinates that
        // handlers receive.
        host.PressPointer(new Vector2(640, 360));
        host.RunFrames(1);
        // The first move is 20 pixels, already past the threshold, so it starts the drag and is
        // reported itself.
        foreach (var y in new[] { 380f, 400f, 400f, 430f })
        {
            host.MovePointer(new Vector2(640, y));
            host.RunFrames(1);
        }

        // A frame without movement sends no drag.
        Assert.Equal(new[] { 380f, 400f, 430f }, probe.dragPositions.Select(p => p.y));
    }

    [Fact]
    public void A_drag_taken_by_a_parent_ends_the_childs_press_without_a_click()
    {
        using var host = UiScene.Host();
        var journal = new List<string>();
        var canvas = UiScene.ScreenCanvas();
        var listImage = UiScene.Image(canvas, "List", Vector2.zero, new Vector2(400, 400));
        var list = listImage.gameObject.AddComponent<DragOnly>();
        list.journal = journal;
        // The button takes clicks but not drags, so the search for a drag handler goes up from it
        // to the list.
        var button = UiScene.Image(listImage, "Entry", Vector2.zero, new Vector2(200, 50)).gameObject.AddComponent<Button>();
        button.onClick.AddListener(() => journal.Add("entry:Click"));

        host.PressPointer(UiScene.Pointer(640, 360));
        host.RunFrames(1);
        // A move of 30 pixels, well past the threshold; the list takes the drag here and the
        // button's press is over.
        host.MovePointer(UiScene.Pointer(640, 330));
        host.RunFrames(1);
        host.ReleasePointer();
        host.RunFrames(1);

        // The button shares the journal, so a click on it would appear in this string.
        Assert.Equal("list:BeginDrag list:Drag list:EndDrag", string.Join(" ", journal));
    }

    [Fact]
    public void A_release_goes_to_the_pressed_object_wherever_the_pointer_is()
    {
        using var host = UiScene.Host();
        var journal = new List<string>();
        var canvas = UiScene.ScreenCanvas();
        var a = UiScene.Image(canvas, "A", new Vector2(-300, 0), new Vector2(100, 100)).gameObject.AddComponent<PointerProbe>();
        a.journal = journal;
        a.label = "a";
        var b = UiScene.Image(canvas, "B", new Vector2(300, 0), new Vector2(100, 100)).gameObject.AddComponent<PointerProbe>();
        b.journal = journal;
        b.label = "b";

        host.PressPointer(UiScene.Pointer(340, 360));
        host.RunFrames(1);
        // The pointer ends up over B, 600 pixels from where A was pressed.
        host.MovePointer(UiScene.Pointer(940, 360));
        host.RunFrames(1);
        host.ReleasePointer();
        host.RunFrames(1);

        // A gets the release and the end of the drag but no click, as the pointer is no longer
        // over it. B gets nothing at all, not even the release.
        Assert.Equal("a:Down a:BeginDrag a:Drag a:Up a:EndDrag", string.Join(" ", journal));
    }

    [Fact]
    public void An_element_made_this_frame_under_a_layout_group_is_hit_where_it_will_be_drawn()
    {
        using var host = UiScene.Host();
        var journal = new List<string>();
        var canvas = UiScene.ScreenCanvas();
        var column = UiScene.Element(canvas, "Column", Vector2.zero, new Vector2(200, 400));
        column.gameObject.AddComponent<VerticalLayoutGroup>();
        // Lets the empty column settle first, so that the row made next is the only new thing in
        // the frame under test.
        host.RunFrames(1);

        // Placed at the origin, the group moves it to the top of the column (screen y 160 … 210).
        var probe = UiScene.Image(column, "Row", Vector2.zero, new Vector2(200, 50)).gameObject.AddComponent<PointerProbe>();
        probe.journal = journal;
        // No frame runs between making the row and clicking. At its starting place the row would
        // span y 335 to 385, and a click at 185 would miss it, so the layout has to be applied
        // before the pointer is tested against it.
        host.Click(UiScene.Pointer(640, 185));
        host.RunFrames(1);
        Assert.Equal("p:Down p:Up p:Click", string.Join(" ", journal));
    }

    /// <summary>Takes drags only, like a scroll view.</summary>
    public sealed class DragOnly : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        /// <summary>
        /// A test puts its own list here, so that these entries and those of other objects keep
        /// their common order.
        /// </summary>
        public List<string> journal = new();

        public void OnBeginDrag(PointerEventData eventData) => journal.Add("list:BeginDrag");

        public void OnDrag(PointerEventData eventData) => journal.Add("list:Drag");

        public void OnEndDrag(PointerEventData eventData) => journal.Add("list:EndDrag");
    }
}
