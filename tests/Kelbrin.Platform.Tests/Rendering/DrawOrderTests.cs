/*
 * Verifies the order of draw commands by giving each item a colour that encodes a number. Tests
 * build a scene, and Order reads the drawn commands, turns each colour back into its number with
 * IdOf and joins them from the bottom up, so "2,1" means item 1 covers item 2. Most tests then
 * change one property and call Order again on the same host, which also shows that the change
 * takes effect in the next drawing.
 */
using System.Globalization;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Tests.UI;
using Kelbrin.Platform.UI;

namespace Kelbrin.Platform.Tests.Rendering;

/// <summary>Which item is drawn over which: sprites and canvases by sorting layer, order in layer and depth; inside a
/// canvas by hierarchy. Every item sits on the same spot and the same page, so only sorting decides; items are told
/// apart by their colour's red channel (id / 100).</summary>
public sealed class DrawOrderTests
{
    /// <summary>
    /// Green and blue stay at 1, so the red channel alone carries the number; ids up to 100 keep it
    /// within 0 to 1.
    /// </summary>
    private static Color Id(int id) => new(id / 100f, 1f, 1f, 1f);

    /// <summary>
    /// Rounds instead of truncating, because id / 100 is seldom exact in binary and the product may
    /// land just under the whole number.
    /// </summary>
    private static int IdOf(in DrawCommand c) => (int)MathF.Round(c.Color.r * 100f);

    private static string Order(HeadlessHost host) => string.Join(",", UiScene.Drawn(host).Select(c => IdOf(c).ToString(CultureInfo.InvariantCulture)));

    // Each sprite is "id:layer:order:z"; the expectation lists ids from the bottom up.
    [Theory]
    [InlineData("1:Default:1:0 2:Default:0:0", "2,1")]
    [InlineData("1:Item:0:0 2:Default:5:0", "2,1")]
    [InlineData("1:Default:0:-1 2:Default:0:1", "2,1")]
    [InlineData("1:Default:0:0 2:Default:0:0 3:Default:0:0", "1,2,3")]
    [InlineData("1:Nope:1:0 2:Default:0:0", "2,1")]
    [InlineData("1:Default:0:0 2:Background:9:0", "2,1")]
    [InlineData("1:Item:-3:5 2:Item:-3:-5 3:Default:100:-100", "3,1,2")]
    public void Sprites_sort_by_layer_then_order_then_depth_then_creation(string sprites, string expected)
    {
        using var host = UiScene.Host();
        // Names the layers from back to front, which is why the row with Background at order 9
        // still draws it beneath Default at order 0. One row uses the undefined name "Nope": that
        // sprite is still drawn, and with order 1 it lies above the Default sprite.
        SortingLayer.Define("Background", "Default", "Item");
        var sprite = UiScene.Sprite(0);
        foreach (var spec in sprites.Split(' '))
        {
            var p = spec.Split(':');
            // The fields are id, layer, order and z. In the last row, sprite 3 has the highest
            // order and the nearest depth but sits in the lower layer, so it comes first; 1 and 2
            // then tie on order and the farther z = 5 goes below z = -5.
            var r = UiScene.SpriteAt(new Vector3(0f, 0f, float.Parse(p[3], CultureInfo.InvariantCulture)), sprite, "s" + p[0],
                int.Parse(p[2], CultureInfo.InvariantCulture), p[1]);
            r.color = Id(int.Parse(p[0], CultureInfo.InvariantCulture));
        }

        Assert.Equal(expected, Order(host));
    }

    [Fact]
    public void A_moved_sprite_and_a_changed_layer_resort_the_next_frame()
    {
        using var host = UiScene.Host();
        SortingLayer.Define("Default", "Item");
        var sprite = UiScene.Sprite(0);
        var a = UiScene.SpriteAt(new Vector3(0f, 0f, 0f), sprite);
        a.color = Id(1);
        var b = UiScene.SpriteAt(new Vector3(0f, 0f, 0f), sprite);
        b.color = Id(2);
        // Layer, order and depth are equal, so the sprite created first lies underneath.
        Assert.Equal("1,2", Order(host));

        // Lower objects come in front when their depth follows their height (z = 7y).
        a.transform.position = new Vector3(0f, -0.1f, -0.7f);
        // The smaller z is nearer the camera, so the sprite moved to -0.7 now covers the other.
        Assert.Equal("2,1", Order(host));

        a.transform.position = Vector3.zero;
        b.sortingLayerName = "Item";
        // A high order cannot lift this sprite over the other one, whose layer is compared first.
        a.sortingOrder = 50;
        Assert.Equal("1,2", Order(host));
    }

    [Fact]
    public void Inside_a_canvas_children_draw_over_parents_and_later_siblings_over_earlier_whatever_their_depth()
    {
        using var host = UiScene.Host();
        var canvas = UiScene.ScreenCanvas();
        var back = UiScene.Image(canvas, "back", Vector2.zero, new Vector2(200, 200), Id(1));
        UiScene.Image(back, "backChild", Vector2.zero, new Vector2(50, 50), Id(2));
        var front = UiScene.Image(canvas, "front", Vector2.zero, new Vector2(100, 100), Id(3));
        // A depth of 50 would send a sprite to the back; inside the canvas it has no effect on the
        // order.
        front.transform.localPosition = new Vector3(0f, 0f, 50f);
        Assert.Equal("1,2,3", Order(host));

        back.transform.SetAsLastSibling();
        // The child moves with its parent: 1 is now drawn after 3, and 2 still directly over 1.
        Assert.Equal("3,1,2", Order(host));
    }

    [Fact]
    public void A_canvas_sorts_among_sprites_as_one_item()
    {
        using var host = UiScene.Host();
        var sprite = UiScene.Sprite(0);
        // Depths are set against the orders: the lower sprite is the nearest and the upper one the
        // farthest, so the first expectation holds only if order is compared before depth.
        var under = UiScene.SpriteAt(new Vector3(0f, 0f, -5f), sprite, order: 0);
        under.color = Id(1);
        var over = UiScene.SpriteAt(new Vector3(0f, 0f, 5f), sprite, order: 2);
        over.color = Id(4);
        var canvas = UiScene.WorldCanvas(new Vector3(0f, 0f, 0f), 0.01f, new Vector2(400, 400), order: 1);
        UiScene.Image(canvas, "a", Vector2.zero, new Vector2(100, 100), Id(2));
        UiScene.Image(canvas, "b", Vector2.zero, new Vector2(100, 100), Id(3));
        Assert.Equal("1,2,3,4", Order(host));

        // Same layer and order as the sprites: depth decides, for the canvas as a whole.
        canvas.sortingOrder = 0;
        over.sortingOrder = 0;
        // With equal orders the depths 5, 0 and -5 decide. The images 2 and 3 stay together at the
        // canvas's depth, with no sprite between them.
        Assert.Equal("4,2,3,1", Order(host));
    }

    [Fact]
    public void A_nested_canvas_with_override_sorting_draws_by_its_own_order_and_without_it_with_its_parent()
    {
        using var host = UiScene.Host();
        var canvas = UiScene.WorldCanvas(Vector3.zero, 0.01f, new Vector2(400, 400));
        UiScene.Image(canvas, "panel", Vector2.zero, new Vector2(300, 300), Id(1));
        var statGo = UiScene.Element(canvas, "stat", Vector2.zero, new Vector2(200, 200)).gameObject;
        var stat = statGo.AddComponent<Canvas>();
        // Has no effect until overrideSorting is set below; the first expectation depends on that.
        stat.sortingOrder = 5;
        UiScene.Image(stat, "bar", Vector2.zero, new Vector2(100, 20), Id(3));
        UiScene.Image(canvas, "after", Vector2.zero, new Vector2(50, 50), Id(4));
        var sprite = UiScene.SpriteAt(new Vector3(0f, 0f, -1f), UiScene.Sprite(0), order: 1);
        sprite.color = Id(2);

        // The nested canvas is drawn at its place among the siblings, between "panel" and "after",
        // and the sprite with order 1 covers the whole group.
        Assert.Equal("1,3,4,2", Order(host));

        stat.overrideSorting = true;
        // Now there are three separate items: the outer canvas with 1 and 4, the sprite at order
        // 1, and the nested canvas at order 5.
        Assert.Equal("1,4,2,3", Order(host));
    }

    [Fact]
    public void A_screen_space_canvas_sorts_by_its_layer_and_order_too()
    {
        using var host = UiScene.Host();
        // The added layer ranks above the default one, so the toast needs no high order to win.
        SortingLayer.Add("UI");
        var toast = UiScene.ScreenCanvas("Toast");
        toast.sortingLayerName = "UI";
        UiScene.Image(toast, "panel", Vector2.zero, new Vector2(300, 100), Id(3));
        var sprite = UiScene.SpriteAt(Vector3.zero, UiScene.Sprite(0), order: 1000);
        sprite.color = Id(1);
        // Nearer the camera and at order 2000, this canvas covers the sprite at order 1000, yet it
        // still stays below the toast because its layer is lower.
        var world = UiScene.WorldCanvas(new Vector3(0f, 0f, -9f), 0.01f, new Vector2(400, 400), order: 2000);
        UiScene.Image(world, "w", Vector2.zero, new Vector2(100, 100), Id(2));

        Assert.Equal("1,2,3", Order(host));
    }

    [Fact]
    public void Hidden_and_disabled_items_are_not_drawn()
    {
        using var host = UiScene.Host();
        var a = UiScene.SpriteAt(Vector3.zero, UiScene.Sprite(0));
        a.color = Id(1);
        var canvas = UiScene.ScreenCanvas(order: 1);
        var image = UiScene.Image(canvas, "i", Vector2.zero, new Vector2(10, 10), Id(2));
        var group = UiScene.Element(canvas, "group", Vector2.zero, new Vector2(10, 10));
        UiScene.Image(group, "inGroup", Vector2.zero, new Vector2(10, 10), Id(3));
        Assert.Equal("1,2,3", Order(host));

        // Three ways of hiding are tried together: a disabled renderer, a disabled image, and an
        // inactive object that takes its child along.
        a.enabled = false;
        image.enabled = false;
        group.gameObject.SetActive(false);
        Assert.Equal(string.Empty, Order(host));

        // A switched-off canvas inside another hides what it holds, as a switched-off root canvas does.
        group.gameObject.SetActive(true);
        // The group is active again, but its own canvas is off while the outer one is on. Items 1
        // and 2 are still disabled, so an empty result means that 3 is hidden by the inner canvas.
        var inner = group.gameObject.AddComponent<Canvas>();
        inner.enabled = false;
        Assert.Equal(string.Empty, Order(host));

        // With the outer canvas off, the inner one is a root of its own.
        a.enabled = true;
        canvas.enabled = false;
        inner.enabled = true;
        // Puts the inner canvas above the sprite at order 0. Item 2 stays away, since its image is
        // still disabled and its canvas is off.
        inner.sortingOrder = 1;
        Assert.Equal("1,3", Order(host));
    }
}
