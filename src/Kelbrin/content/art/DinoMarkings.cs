using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The class pattern on the back of an evolved dinosaur (none on a hatchling): soft freckles for unique lines,
/// dark stripes for legends, light spots for specials, gold bands for gods; more of them at each stage.</summary>
internal static class DinoMarkings
{
    /// <summary>Draws into the body clip the canvas already holds.</summary>
    public static void Draw(Canvas c, DinoFrame f, DinoPlayLook look, int stage, float inner)
    {
        if (stage == 0)
        {
            return;
        }

        var main = look.MainColor;
        var (centre, r) = (f.BodyCentre, f.BodyRadius);
        switch (look.Pattern)
        {
            case EggPattern.Stripes:
                Bands(c, f, 2 + stage, 5f + stage, ArtPalette.WithAlpha(ArtPalette.Darken(main, 0.35f), 0.55f));
                break;
            case EggPattern.GoldBand:
                Bands(c, f, stage, 6f + stage, ArtPalette.Gold);
                Dots(c, f, 2 * stage, 3.5f, ArtPalette.GoldLight, inner);
                break;
            case EggPattern.Spots:
                Dots(c, f, 2 + (2 * stage), 4.5f + stage, ArtPalette.Lighten(main, 0.5f), inner);
                break;
            default:
                Dots(c, f, 1 + (2 * stage), 2.6f + (stage * 0.5f), ArtPalette.WithAlpha(ArtPalette.Darken(main, 0.3f), 0.5f), 0f);
                break;
        }

        // A thin rim of light along the top of the back, so the pattern sits on a rounded body.
        c.Stroke(ShapePath.Ellipse(centre.x, centre.y + 2f, r.x - 3f, r.y - 3f), inner,
            ArtPalette.WithAlpha(ArtPalette.Lighten(main, 0.4f), 0.25f));
    }

    // Curved bands across the back, from the tail side towards the shoulders.
    private static void Bands(Canvas c, DinoFrame f, int count, float width, Color colour)
    {
        for (var i = 0; i < count; i++)
        {
            var (p, n, _) = f.OnBack(215f + ((i + 0.5f) * 70f / count));
            var inside = p - (n * (f.BodyRadius.y * 0.7f));
            c.Stroke(new ShapePath().MoveTo(p + (n * 4f)).QuadTo(Vector2.Lerp(p, inside, 0.5f) + new Vector2(-6f, 0f), inside),
                width, colour);
        }
    }

    // Round spots scattered over the upper back, on a fixed pattern so every run draws the same dinosaur.
    private static void Dots(Canvas c, DinoFrame f, int count, float radius, Color colour, float outline)
    {
        for (var i = 0; i < count; i++)
        {
            var angle = 210f + ((i + 0.5f) * 80f / count);
            var depth = 0.25f + (0.22f * (i % 3));
            var (p, n, _) = f.OnBack(angle);
            var q = p - (n * (f.BodyRadius.y * depth));
            var size = radius * (i % 2 == 0 ? 1f : 0.75f);
            if (outline > 0f)
            {
                c.FillOutlined(ShapePath.Circle(q.x, q.y, size), colour, ArtPalette.WithAlpha(ArtPalette.Outline, 0.35f), outline * 0.7f);
            }
            else
            {
                c.Fill(ShapePath.Circle(q.x, q.y, size), colour);
            }
        }
    }
}
