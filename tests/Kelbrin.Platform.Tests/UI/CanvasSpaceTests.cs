/*
 * Checks the arithmetic that takes canvas elements to world positions and to screen rectangles.
 * Most tests build a canvas through UiScene, then compare the one rectangle drawn, and in places
 * world positions and pointer hits, with numbers worked out by hand for a 1280×720 screen. Two
 * vertical directions are in use: drawn rectangles count y down from the top, while
 * WorldToScreenPoint and RaycastAt count it up from the bottom. The anchor tests need no canvas
 * and read the RectTransform directly.
 */
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Tests.Rendering;
using Kelbrin.Platform.UI;
using Kelbrin.Platform.UI.EventSystems;

namespace Kelbrin.Platform.Tests.UI;

/// <summary>Where canvas elements are in the world and on screen: world canvases through the main camera, screen-space
/// canvases in front of it; and the rectangle transform's anchors.</summary>
public sealed class CanvasSpaceTests
{
    [Fact]
    public void A_world_canvas_element_is_drawn_and_hit_where_the_camera_sees_it()
    {
        using var host = UiScene.Host();
        var cam = Camera.main!;
        cam.transform.position = new Vector3(0, -30, -20);
        var canvas = UiScene.WorldCanvas(new Vector3(0, -30, 0), 0.01f, new Vector2(1000, 600));
        var image = UiScene.Image(canvas, "Picture", new Vector2(100, 50), new Vector2(200, 100));

        // Canvas units are 0.01 world units: the element's centre is at world (1, −29.5), 72 pixels per unit.
        Assert.Equal(new Vector3(1, -29.5f, 0), image.transform.position);
        // The element is 1 unit right of and 0.5 above the camera's centre, so it lands at (640 +
        // 72, 360 + 36) = (712, 396).
        var screen = cam.WorldToScreenPoint(image.transform.position);
        Assert.Equal(712f, screen.x, 3);
        Assert.Equal(396f, screen.y, 3);
        // 200×100 canvas units are 2×1 world units, or 144×72 pixels. The centre, 324 from the
        // top, gives the corner (712 − 72, 324 − 36) = (640, 288).
        SpriteGeometryTests.AssertRect(new Rect(640, 288, 144, 72), Assert.Single(UiScene.Drawn(host)).Destination);

        var events = host.World.GetSystem<PointerEventSystem>();
        Assert.Same(image, events.RaycastAt(new Vector2(712, 396)));
        // x = 630 is 10 pixels left of the element's edge at 640.
        Assert.Null(events.RaycastAt(new Vector2(630, 396)));

        // The camera moves on to another panel: the element leaves the screen and the pointer cannot reach it.
        cam.transform.position = new Vector3(0, 0, -20);
        Assert.Empty(UiScene.Drawn(host));
        Assert.Null(events.RaycastAt(new Vector2(712, 396)));
    }

    [Fact]
    public void A_screen_space_canvas_follows_the_camera_and_stays_put_on_screen()
    {
        using var host = UiScene.Host();
        var canvas = UiScene.ScreenCanvas();
        canvas.planeDistance = 10;
        var image = UiScene.Image(canvas, "Toast", new Vector2(100, 0), new Vector2(200, 50));
        var cam = Camera.main!;
        host.RunFrames(1);
        Assert.Equal(new Vector2(1280, 720), canvas.rectTransform.sizeDelta);

        // The second camera differs in position and in zoom, and the drawn rectangle must be the
        // same for both.
        foreach (var (position, size) in new[] { (new Vector3(0, 0, -10), 5f), (new Vector3(3, -30, -20), 10f) })
        {
            cam.transform.position = position;
            cam.orthographicSize = size;
            var drawn = Assert.Single(UiScene.Drawn(host));
            SpriteGeometryTests.AssertRect(new Rect(640, 335, 200, 50), drawn.Destination);

            // In the world the canvas sits in front of the camera, one unit per logical pixel of its view.
            Assert.Equal(position + new Vector3(0, 0, 10), canvas.transform.position);
            // World units per logical pixel: the view is 2 × size high over 720 pixels. For size
            // 10, s is about 0.0278, which puts the element 2.78 units right of the camera.
            var s = size * 2 / 720f;
            Assert.Equal(position.x + (100 * s), image.transform.position.x, 4);
            var onScreen = cam.WorldToScreenPoint(image.transform.position);
            Assert.Equal(740f, onScreen.x, 2);
            Assert.Equal(360f, onScreen.y, 2);
        }
    }

    [Fact]
    public void A_screen_space_canvas_draws_without_a_camera_and_a_world_canvas_does_not()
    {
        // This host has no main camera, unlike the one the tests above take from UiScene.
        using var host = Build.Host();
        var screenCanvas = UiScene.ScreenCanvas();
        UiScene.Image(screenCanvas, "a", Vector2.zero, new Vector2(10, 10));
        var world = UiScene.WorldCanvas(Vector3.zero, 0.01f, new Vector2(100, 100));
        UiScene.Image(world, "b", Vector2.zero, new Vector2(10, 10));
        // Single also proves that the world canvas drew nothing. The 10×10 image at the centre has
        // its corner at (635, 355).
        SpriteGeometryTests.AssertRect(new Rect(635, 355, 10, 10), Assert.Single(UiScene.Drawn(host)).Destination);
    }

    /// <summary>
    /// The parent is 200×100. Size is the anchors' span of the parent plus the size delta: 200 − 20
    /// = 180 and 100 − 20 = 80 in the second row. Local position counts from the parent's pivot:
    /// with the pivot at the bottom left, the third row's middle is (100, 50), and adding (5, 0)
    /// gives (105, 50). In the fourth row the top left corner is (−100, 50), and adding (10, −10)
    /// gives (−90, 40).
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Anchorings => new()
    {
        // parent pivot, anchor min, anchor max, child pivot, size delta, anchored position → size, local position
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(40, 20), new(5, 6), new(40, 20), new(5, 6) },
        { new(0.5f, 0.5f), new(0, 0), new(1, 1), new(0.5f, 0.5f), new(-20, -20), new(5, 0), new(180, 80), new(5, 0) },
        { new(0, 0), new(0, 0), new(1, 1), new(0.5f, 0.5f), new(-20, -20), new(5, 0), new(180, 80), new(105, 50) },
        { new(0.5f, 0.5f), new(0, 1), new(0, 1), new(0, 1), new(30, 10), new(10, -10), new(30, 10), new(-90, 40) },
        { new(0.5f, 0.5f), new(0, 0), new(1, 0), new(0.5f, 0f), new(0, 30), new(0, 0), new(200, 30), new(0, -50) },
    };

    [Theory]
    [MemberData(nameof(Anchorings))]
    public void Anchors_give_the_size_and_the_point_the_anchored_position_counts_from(Vector2 parentPivot, Vector2 anchorMin,
        Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 anchored, Vector2 size, Vector2 local)
    {
        using var host = Build.Host();
        var parent = new GameObject("Parent").AddComponent<RectTransform>();
        parent.sizeDelta = new Vector2(200, 100);
        parent.pivot = parentPivot;
        var child = new GameObject("Child").AddComponent<RectTransform>();
        child.transform.SetParent(parent.transform, false);
        child.anchorMin = anchorMin;
        child.anchorMax = anchorMax;
        child.pivot = pivot;
        child.sizeDelta = sizeDelta;
        child.anchoredPosition = anchored;

        Assert.Equal(size, child.rect.size);
        Assert.Equal(local, (Vector2)child.transform.localPosition);
        // Reads back what was set, so the conversion to a local position and back must lose
        // nothing.
        Assert.Equal(anchored, child.anchoredPosition);

        // The height has to be 44 whether or not the anchors stretch, so the size delta must make
        // up for the span; for a full stretch that is 44 − 100 = −56. The width stays as it was.
        child.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, 44);
        Assert.Equal(44f, child.rect.height, 4);
        Assert.Equal(size.x, child.rect.width, 4);
    }

    [Fact]
    public void An_element_made_without_a_rectangle_gets_one_of_100_by_100()
    {
        using var host = UiScene.Host();
        var canvas = UiScene.ScreenCanvas();
        var go = new GameObject("Bare");
        go.transform.SetParent(canvas.transform, false);
        // Adding the Image is what gives the plain object its RectTransform. Centred on the
        // canvas, 100×100 starts at (590, 310).
        go.AddComponent<Image>();
        Assert.NotNull(go.GetComponent<RectTransform>());
        SpriteGeometryTests.AssertRect(new Rect(590, 310, 100, 100), Assert.Single(UiScene.Drawn(host)).Destination);
    }

    [Fact]
    public void A_stretched_child_follows_its_parents_size()
    {
        using var host = UiScene.Host();
        var canvas = UiScene.ScreenCanvas();
        var panel = UiScene.Element(canvas, "Panel", Vector2.zero, new Vector2(200, 100));
        // A size of zero counts once the anchors are stretched below: the size delta adds nothing,
        // so the child is exactly as large as the panel.
        var fill = UiScene.Image(panel, "Fill", Vector2.zero, Vector2.zero);
        fill.rectTransform.anchorMin = Vector2.zero;
        fill.rectTransform.anchorMax = Vector2.one;
        SpriteGeometryTests.AssertRect(new Rect(540, 310, 200, 100), Assert.Single(UiScene.Drawn(host)).Destination);

        // Only the parent changes; the child's rectangle is worked out from it again. The panel
        // has no graphic, so the one thing drawn is the child.
        panel.sizeDelta = new Vector2(300, 50);
        SpriteGeometryTests.AssertRect(new Rect(490, 335, 300, 50), Assert.Single(UiScene.Drawn(host)).Destination);
    }
}
