/*
 * Checks what a UI Text puts into the draw list: the text command and the TextRun that belongs to
 * it. Scene or a world canvas supplies the host and the text, and DrawnText draws and returns the
 * single command with its run. Tests change a property and draw again, because the run and its
 * layout are brought up to date by drawing. Expected positions follow from the grid font's round
 * advances and, on world canvases, from 72 pixels per world unit.
 */
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Tests.Rendering;
using Kelbrin.Platform.UI;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Platform.Tests.UI;

/// <summary>Texts in the grid font (at 10 units per em: letters 5 wide, lines 10 high, ascent 8), in a 100×20 rectangle
/// at the centre of a screen-space canvas, so the rectangle is (590, 350, 100, 20) on screen.</summary>
public sealed class TextTests
{
    /// <summary>
    /// The caller owns the returned host and has to dispose it, which the tests do through a second
    /// using variable.
    /// </summary>
    private static (HeadlessHost Host, UIText Text) Scene(string text = "ab")
    {
        var host = UiScene.Host();
        var canvas = UiScene.ScreenCanvas();
        return (host, UiScene.Text(canvas, "label", Vector2.zero, new Vector2(100, 20), text));
    }

    /// <summary>
    /// Fails unless exactly one text command is drawn, so it cannot serve the cases where nothing
    /// should appear.
    /// </summary>
    private static (DrawCommand Command, TextRun Run) DrawnText(HeadlessHost host)
    {
        var list = UiScene.Draw(host);
        var c = Assert.Single(list.Commands.ToArray(), x => x.Kind == DrawCommandKind.Text);
        return (c, list.RunOf(c));
    }

    /// <summary>
    /// "ab" is 10 by 10 in a rectangle of 100 by 20. Centred, it starts at y 350 + (20 − 10) / 2 =
    /// 355 and x 590 + (100 − 10) / 2 = 635. The origin's x stays 590 in each row: horizontal
    /// alignment happens inside the layout and shows only in the command's box.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 590f, 350f, 590f)]
    [InlineData(TextAnchor.MiddleCenter, 590f, 355f, 635f)]
    [InlineData(TextAnchor.LowerRight, 590f, 360f, 680f)]
    public void The_run_places_the_layout_in_the_rectangle_by_the_alignment(TextAnchor alignment, float originX, float originY, float boxX)
    {
        var (host, text) = Scene();
        using var owned = host;
        text.alignment = alignment;
        text.color = new Color(1, 0, 0, 0.5f);

        var (c, run) = DrawnText(host);
        Assert.Equal("ab", c.Text);
        Assert.Equal(originX, run.Origin.x, 3);
        Assert.Equal(originY, run.Origin.y, 3);
        Assert.Equal(1f, run.ScaleX, 5);
        Assert.Equal(1f, run.ScaleY, 5);
        Assert.Equal(7, run.FontId);
        Assert.Equal(10f, run.Size);
        Assert.Equal(10f, c.FontSize, 5);
        Assert.Equal(new Color(1, 0, 0, 0.5f), run.Color);
        Assert.Equal(2, run.Layout.GlyphCount);
        // Glyphs hold the colour at full alpha; the 0.5 travels in the run's colour alone.
        Assert.All(run.Layout.Glyphs.ToArray(), g => Assert.Equal(new Color(1, 0, 0, 1), g.Color));
        SpriteGeometryTests.AssertRect(new Rect(boxX, originY, 10, 10), c.Destination);
    }

    [Fact]
    public void A_world_canvas_scales_the_run_and_a_mirrored_parent_keeps_it_readable()
    {
        using var host = UiScene.Host();
        var canvas = UiScene.WorldCanvas(new Vector3(1, 0, 0), 0.01f, new Vector2(400, 400));
        UiScene.Text(canvas, "t", Vector2.zero, new Vector2(100, 20), "ab");
        var (_, run) = DrawnText(host);

        // 0.01 world units per canvas unit, 72 pixels per world unit.
        Assert.Equal(0.72f, run.ScaleX, 4);
        Assert.Equal(0.72f, run.ScaleY, 4);
        // The canvas centre at world x 1 is 72 pixels right of 640, and half the rectangle's width
        // is 50 × 0.72 = 36 pixels.
        Assert.Equal(640 + 72 - 36, run.Origin.x, 3);

        // Mirroring negates the canvas's x scale, yet the run's scale stays positive and its
        // origin stays at the left edge on screen, so the letters still read from left to right.
        canvas.transform.localScale = new Vector3(-0.01f, 0.01f, 0.01f);
        (_, run) = DrawnText(host);
        Assert.Equal(0.72f, run.ScaleX, 4);
        Assert.Equal(640 + 72 - 36, run.Origin.x, 3);
    }

    [Fact]
    public void The_layout_follows_text_width_and_colour_but_not_alpha()
    {
        var (host, text) = Scene("aaaa bbbb");
        using var owned = host;
        var (_, run) = DrawnText(host);
        var layout = run.Layout;
        Assert.Equal(1, layout.LineCount);

        // "aaaa bbbb" is 20 + 2.5 + 20 = 42.5 wide: one line in 100, two in 30.
        text.rectTransform.sizeDelta = new Vector2(30, 20);
        (_, run) = DrawnText(host);
        // The layout object is reused and refilled, so the variable taken after the first draw
        // shows the new contents in the checks that follow.
        Assert.Same(layout, run.Layout);
        Assert.Equal(2, layout.LineCount);

        text.color = new Color(1, 1, 1, 0.25f);
        (_, run) = DrawnText(host);
        Assert.Equal(1f, layout.Glyphs[0].Color.a);
        Assert.Equal(0.25f, run.Color.a);

        text.color = new Color(0, 1, 0, 0.25f);
        (_, run) = DrawnText(host);
        Assert.Equal(new Color(0, 1, 0, 1), layout.Glyphs[0].Color);

        text.text = "c";
        (_, run) = DrawnText(host);
        Assert.Equal(1, layout.GlyphCount);
    }

    /// <summary>
    /// Without rich text the tags count as letters: 15 + 1 + 8 + 1 = 25 glyphs.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 25)]
    public void Colour_tags_colour_the_text_only_with_rich_text_on(bool rich, int glyphs)
    {
        var (host, text) = Scene("<color=#FF0000>a</color>b");
        using var owned = host;
        text.supportRichText = rich;
        // As typed, the 25 letters are 125 wide, more than the rectangle's 100; overflow keeps
        // them from wrapping.
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        var (_, run) = DrawnText(host);
        Assert.Equal(glyphs, run.Layout.GlyphCount);
        if (rich)
        {
            Assert.Equal(Color.red, run.Layout.Glyphs[0].Color);
            Assert.Equal(Color.white, run.Layout.Glyphs[1].Color);
        }
    }

    [Fact]
    public void Outline_and_shadow_go_into_the_run_in_screen_pixels()
    {
        using var host = UiScene.Host();
        var canvas = UiScene.WorldCanvas(Vector3.zero, 0.01f, new Vector2(400, 400));
        var text = UiScene.Text(canvas, "t", Vector2.zero, new Vector2(100, 20), "ab");
        text.color = new Color(1, 1, 1, 0.5f);
        var outline = text.gameObject.AddComponent<Outline>();
        outline.effectColor = Color.black;
        outline.effectDistance = new Vector2(100, -50);
        var shadow = text.gameObject.AddComponent<Shadow>();
        shadow.effectDistance = new Vector2(100, -100);

        var (_, run) = DrawnText(host);
        Assert.True(run.HasOutline);
        // The effect's alpha is multiplied by the text's: 1 × 0.5.
        Assert.Equal(new Color(0, 0, 0, 0.5f), run.OutlineColor);
        Assert.Equal(72f, run.OutlineDistance.x, 3);
        // The distance comes out as a magnitude, −50 × 0.72 giving 36, whereas the shadow's offset
        // below keeps a direction.
        Assert.Equal(36f, run.OutlineDistance.y, 3);
        Assert.True(run.HasShadow);
        Assert.Equal(new Color(0, 0, 0, 0.25f), run.ShadowColor);

        // Right and down on the screen.
        Assert.Equal(72f, run.ShadowOffset.x, 3);
        Assert.Equal(72f, run.ShadowOffset.y, 3);
    }

    [Fact]
    public void Nothing_is_drawn_without_a_font_a_size_or_characters()
    {
        var (host, text) = Scene();
        using var owned = host;
        // Each cause is undone before the next is tried, so every empty result has one reason.
        text.fontSize = 0;
        Assert.Empty(UiScene.Drawn(host));

        text.fontSize = 10;
        text.text = null!;
        Assert.Equal(string.Empty, text.text);
        Assert.Empty(UiScene.Drawn(host));

        text.text = "ab";
        host.World.GetSystem<RenderSystem>().DefaultFont = null;
        Assert.Empty(UiScene.Drawn(host));
        // The default font is still null here, so the text's own font is enough for drawing.
        text.font = UiScene.GridFontRole;
        Assert.Single(UiScene.Drawn(host));
    }
}
