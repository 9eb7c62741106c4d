using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Tests.UI;

namespace Kelbrin.Platform.Tests.Rendering;

/// <summary>The draw list changes texture less often by moving a command next to an earlier one of the same page, but
/// only past commands it does not overlap, so the picture stays the same.</summary>
public sealed class TextureGroupingTests
{
    private static string Pages(HeadlessHost host) => string.Join(",", UiScene.Drawn(host).Select(c => c.Page));

    private static void Row(params (float X, int Page)[] sprites)
    {
        var order = 0;
        foreach (var (x, page) in sprites)
        {
            UiScene.SpriteAt(new Vector3(x, 0, 0), UiScene.Sprite(page), order: order++);
        }
    }

    [Fact]
    public void Apart_sprites_of_alternating_pages_are_drawn_page_by_page()
    {
        using var host = UiScene.Host();
        Row((-6, 0), (-3, 1), (0, 0), (3, 1), (6, 0));
        Assert.Equal("0,0,0,1,1", Pages(host));
        Assert.Equal(2, UiScene.Draw(host).TextureSwitches);

        host.World.GetSystem<RenderSystem>().GroupByTexture = false;
        Assert.Equal("0,1,0,1,0", Pages(host));
        Assert.Equal(5, UiScene.Draw(host).TextureSwitches);
    }

    [Fact]
    public void A_sprite_never_moves_below_one_it_overlaps()
    {
        using var host = UiScene.Host();

        // The middle sprite overlaps the last one, so the last cannot join the first.
        Row((-6, 0), (0, 1), (0.5f, 0));
        Assert.Equal("0,1,0", Pages(host));
    }

    [Fact]
    public void A_sprite_moves_past_the_ones_it_does_not_overlap_only()
    {
        using var host = UiScene.Host();

        // The second page-1 sprite joins the first past the page-2 one it does not touch; the last page-0 sprite
        // overlaps that second page-1 sprite, so it cannot go back to the first page-0 one.
        Row((-6, 0), (-3, 1), (-5.5f, 2), (3, 1), (3.5f, 0));
        Assert.Equal("0,1,1,2,0", Pages(host));
    }

    [Fact]
    public void Clips_are_barriers()
    {
        using var host = UiScene.Host();
        var canvas = UiScene.ScreenCanvas(order: 1);
        UiScene.Image(canvas, "before", new Vector2(-500, 0), new Vector2(10, 10));
        var view = UiScene.Element(canvas, "view", Vector2.zero, new Vector2(100, 100));
        view.gameObject.AddComponent<Kelbrin.Platform.UI.RectMask2D>();
        UiScene.Image(view, "inside", Vector2.zero, new Vector2(10, 10)).sprite = UiScene.Sprite(3);
        UiScene.Image(canvas, "after", new Vector2(500, 0), new Vector2(10, 10));

        var kinds = UiScene.Draw(host).Commands.ToArray().Select(c => c.Kind == DrawCommandKind.Quad ? c.Page.ToString(System.Globalization.CultureInfo.InvariantCulture) : c.Kind.ToString());
        Assert.Equal("-1,ClipBegin,3,ClipEnd,-1", string.Join(",", kinds));
    }
}
