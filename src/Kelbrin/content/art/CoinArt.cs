/*
 * Paints a coin from two equal discs, an inset face, a star and a clipped shine. Recipe wraps Draw
 * for a sprite of its own, while the currency icons use Draw directly. Star builds the outline
 * only and leaves the painting to its caller.
 */
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>A gold coin: a thick rim, a raised face with an embossed star, and a shine.</summary>
internal static class CoinArt
{
    public const int Size = 96;

    public static SpriteRecipe Recipe(string name) => new(name, Size, Size, Draw);

    public static void Draw(Canvas c)
    {
        const float cx = Size / 2f;
        const float cy = (Size / 2f) - 2f;
        const float r = 40f;

        // The coin's edge shows below its face, giving it thickness.
        var edge = ShapePath.Circle(cx, cy + 5f, r);
        var face = ShapePath.Circle(cx, cy, r);
        // Both outlines go down before either fill. The edge's fill then covers the lower part of
        // the face's outline, so no dark line parts the face from its rim.
        c.Grow(edge, ArtPalette.Outline, ArtPalette.OutlineWidth);
        c.Grow(face, ArtPalette.Outline, ArtPalette.OutlineWidth);
        c.Fill(edge, ArtPalette.GoldDark);
        c.Fill(face, Paint.Linear(new Vector2(cx - r, cy - r), new Vector2(cx + r, cy + r), ArtPalette.GoldLight,
            ArtPalette.Gold));

        var inner = ShapePath.Circle(cx, cy, r * 0.74f);
        // This gradient runs from lower right to upper left, against the face's own, which makes
        // the inner disc look sunken.
        c.Fill(inner, Paint.Linear(new Vector2(cx + r, cy + r), new Vector2(cx - r, cy - r), ArtPalette.GoldLight,
            ArtPalette.Mix(ArtPalette.Gold, ArtPalette.GoldDark, 0.45f)));
        c.Stroke(inner, 2f, ArtPalette.WithAlpha(ArtPalette.GoldDark, 0.9f));

        var star = Star(cx, cy + 1f, r * 0.5f, r * 0.22f);
        // The shift applies to the dark copy of the star alone; restoring first puts the bright
        // star back in the centre and leaves the copy as its shadow.
        c.Save();
        c.Translate(1.2f, 1.8f);
        c.Fill(star, ArtPalette.WithAlpha(ArtPalette.GoldDark, 0.9f));
        c.Restore();
        c.Fill(star, Paint.Linear(new Vector2(cx, cy - 20f), new Vector2(cx, cy + 20f), ArtPalette.White, ArtPalette.GoldLight));

        c.Save();
        // Keeps the shine stroke inside the face; the Restore after it lifts the clip.
        c.ClipTo(face);
        c.Stroke(new ShapePath().MoveTo(cx - (r * 0.78f), cy - (r * 0.05f)).QuadTo(cx - (r * 0.72f), cy - (r * 0.72f),
            cx - (r * 0.05f), cy - (r * 0.8f)), 4f, ArtPalette.WithAlpha(ArtPalette.White, 0.75f));
        c.Restore();
    }

    /// <summary>A five-pointed star with softened points, point up.</summary>
    internal static ShapePath Star(float cx, float cy, float outer, float innerRadius)
    {
        var corners = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Ten corners, 36 degrees apart, start straight up because y grows downwards. For i =
            // 0 the corner is (cx, cy - outer); i = 5 lands at 90 degrees on the inner radius,
            // giving the notch at the bottom.
            var a = (-90f + (i * 36f)) * (MathF.PI / 180f);
            var r = i % 2 == 0 ? outer : innerRadius;
            corners[i] = new Vector2(cx + (r * MathF.Cos(a)), cy + (r * MathF.Sin(a)));
        }

        return ShapePath.SmoothPolygon(corners, 0.25f);
    }
}
