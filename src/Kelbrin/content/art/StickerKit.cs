using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The drawing steps every icon repeats: a shape with the plum outline and a top-to-bottom shaded fill, the
/// soft shadow under it, and the white gloss across its upper part.</summary>
internal static class StickerKit
{
    /// <summary>Outlines the shape and fills it with a vertical gradient from a lighter shade of
    /// <paramref name="colour"/> at <paramref name="top"/> to a darker one at <paramref name="bottom"/>.</summary>
    public static void Sticker(Canvas c, ShapePath shape, Color colour, float top, float bottom,
        float outline = ArtPalette.OutlineWidth)
    {
        c.Grow(shape, ArtPalette.Outline, outline);
        c.Fill(shape, Shaded(colour, top, bottom));
    }

    public static Paint Shaded(Color colour, float top, float bottom) =>
        Paint.Linear(new Vector2(0f, top), new Vector2(0f, MathF.Max(bottom, top + 1f)), ArtPalette.Lighten(colour, 0.35f),
            ArtPalette.Darken(colour, 0.12f));

    /// <summary>The soft ground shadow: a flat ellipse in the palette's shadow colour.</summary>
    public static void Shadow(Canvas c, float cx, float cy, float rx, float ry) =>
        c.Fill(ShapePath.Ellipse(cx, cy, rx, ry), ArtPalette.WithAlpha(ArtPalette.Shadow, 0.22f));

    /// <summary>A white gloss ellipse clipped to the shape, so the highlight never spills past the outline.</summary>
    public static void Gloss(Canvas c, ShapePath clip, float cx, float cy, float rx, float ry, float alpha = 0.45f)
    {
        c.Save();
        c.ClipTo(clip);
        c.Fill(ShapePath.Ellipse(cx, cy, rx, ry), ArtPalette.WithAlpha(ArtPalette.White, alpha));
        c.Restore();
    }

    /// <summary>A thin curved shine stroke near a shape's upper-left edge.</summary>
    public static void Shine(Canvas c, float x0, float y0, float cx, float cy, float x1, float y1, float width = 3.5f) =>
        c.Stroke(new ShapePath().MoveTo(x0, y0).QuadTo(cx, cy, x1, y1), width, ArtPalette.WithAlpha(ArtPalette.White, 0.75f));

    /// <summary>A regular polygon (or star when <paramref name="inner"/> differs from <paramref name="outer"/>) of
    /// <paramref name="points"/> points, the first one pointing up.</summary>
    public static Vector2[] Radial(float cx, float cy, float outer, float inner, int points, float turnDegrees = 0f)
    {
        var step = inner == outer ? 1 : 2;
        var corners = new Vector2[points * step];
        for (var i = 0; i < corners.Length; i++)
        {
            var a = (-90f + turnDegrees + (i * 360f / corners.Length)) * (MathF.PI / 180f);
            var r = step == 2 && i % 2 == 1 ? inner : outer;
            corners[i] = new Vector2(cx + (r * MathF.Cos(a)), cy + (r * MathF.Sin(a)));
        }

        return corners;
    }
}
