using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The eight jewel ornaments under "Art/Play/jewel_…" (stone, aquamarine, crystal, ruby, sapphire,
/// emerald, diamond, angel stone), 96 px each: faceted gems, each with its own cut and colour, drawn from one
/// facet model (an outline, a lighter table inside it, and a facet line from every corner to the table). The shop
/// shows the same drawings.</summary>
internal static class JewelArt
{
    public const string Prefix = "Art/Play/jewel_";
    public const int Size = 96;

    private const float Cx = Size / 2f;
    private const float Cy = 46f;

    /// <summary>Jewel names in the order of their shop cards, as they appear in the paths.</summary>
    public static IReadOnlyList<string> Names { get; } =
        ["stone", "aquamarine", "crystal", "ruby", "sapphire", "emerald", "diamond", "angel"];

    public static void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        for (var i = 0; i < Names.Count; i++)
        {
            var jewel = i;
            registry.Add(Prefix + Names[i], new SpriteRecipe("jewel_" + Names[i], Size, Size, c => Draw(c, jewel)));
        }
    }

    private static void Draw(Canvas c, int jewel)
    {
        StickerKit.Shadow(c, Cx, 88f, 28f, 4f);
        switch (jewel)
        {
            case 0:
                Gem(c, Ring(Cx, Cy, 36f, 32f, 7, 8f, 0.12f), ArtPalette.Hex("#A69C94"), 0.5f);
                break;
            case 1:
                Gem(c, Pear(), ArtPalette.Hex("#6FE0E0"), 0.5f);
                break;
            case 2:
                Gem(c, Ring(Cx, Cy, 24f, 40f, 6, 0f, 0f), ArtPalette.Hex("#B48CF0"), 0.35f);
                break;
            case 3:
                Gem(c, Ring(Cx, Cy, 36f, 36f, 8, 22.5f, 0f), ArtPalette.Hex("#E8344A"), 0.55f);
                break;
            case 4:
                Gem(c, Ring(Cx, Cy, 30f, 38f, 10, 0f, 0f), ArtPalette.Hex("#3A62E0"), 0.55f);
                break;
            case 5:
                Gem(c, CutRectangle(Cx - 28f, Cy - 36f, 56f, 72f, 14f), ArtPalette.Hex("#2FBF6A"), 0.55f);
                break;
            case 6:
                DrawDiamond(c);
                break;
            default:
                DrawAngel(c);
                break;
        }
    }

    // The facet model: outline, shaded body, lighter table, a facet line from each corner to the table's corner.
    private static void Gem(Canvas c, Vector2[] outer, Color colour, float table)
    {
        var shape = ShapePath.Polygon(outer);
        c.Grow(shape, ArtPalette.Outline, ArtPalette.OutlineWidth);
        c.Fill(shape, Paint.Linear(new Vector2(Cx - 36f, Cy - 36f), new Vector2(Cx + 36f, Cy + 36f), ArtPalette.Lighten(colour, 0.45f),
            ArtPalette.Darken(colour, 0.25f)));
        var centre = new Vector2(outer.Average(p => p.x), outer.Average(p => p.y));
        var inner = outer.Select(p => centre + ((p - centre) * table)).ToArray();

        // The lower right facets are in shade, the table catches the light.
        c.Save();
        c.ClipTo(shape);
        c.Fill(ShapePath.Polygon(new Vector2(centre.x + 60f, centre.y - 60f), new Vector2(centre.x + 60f, centre.y + 60f),
            new Vector2(centre.x - 60f, centre.y + 60f)), ArtPalette.WithAlpha(ArtPalette.Darken(colour, 0.4f), 0.3f));
        c.Restore();
        var top = ShapePath.Polygon(inner);
        c.Fill(top, Paint.Linear(new Vector2(0f, inner.Min(p => p.y)), new Vector2(0f, inner.Max(p => p.y)), ArtPalette.Lighten(colour, 0.65f),
            ArtPalette.Lighten(colour, 0.2f)));
        var facets = new ShapePath();
        for (var i = 0; i < outer.Length; i++)
        {
            facets.MoveTo(outer[i]).LineTo(inner[i]);
        }

        c.Stroke(facets, ArtPalette.InnerLineWidth - 0.4f, ArtPalette.WithAlpha(ArtPalette.Outline, 0.45f));
        c.Stroke(top, ArtPalette.InnerLineWidth - 0.4f, ArtPalette.WithAlpha(ArtPalette.Outline, 0.55f));
        StickerKit.Gloss(c, shape, centre.x - 10f, centre.y - 14f, 9f, 5f, 0.6f);
        var sparkle = ShapePath.SmoothPolygon(StickerKit.Radial(centre.x + 16f, centre.y - 20f, 7f, 2f, 4), 0.2f);
        c.Fill(sparkle, ArtPalette.White);
    }

    // The cut seen from the side, as on the diamond price icon but clearer and bluer.
    private static void DrawDiamond(Canvas c)
    {
        Vector2 l = new(10f, 36f), r = new(86f, 36f), tl = new(28f, 16f), tr = new(68f, 16f), tip = new(48f, 84f);
        var colour = ArtPalette.Hex("#BFEFFF");
        var gem = ShapePath.Polygon(tl, tr, r, tip, l);
        c.Grow(gem, ArtPalette.Outline, ArtPalette.OutlineWidth);
        c.Fill(gem, Paint.Linear(new Vector2(20f, 16f), new Vector2(76f, 84f), ArtPalette.White, colour));
        c.Fill(ShapePath.Polygon(tl, tr, r, l), ArtPalette.WithAlpha(ArtPalette.White, 0.5f));
        c.Fill(ShapePath.Polygon(new Vector2(48f, 36f), r, tip), ArtPalette.WithAlpha(ArtPalette.Darken(colour, 0.35f), 0.45f));
        var facets = new ShapePath()
            .MoveTo(l.x, l.y).LineTo(r.x, r.y)
            .MoveTo(tl.x, tl.y).LineTo(36f, 36f).LineTo(48f, 16f).LineTo(60f, 36f).LineTo(tr.x, tr.y)
            .MoveTo(36f, 36f).LineTo(tip.x, tip.y).LineTo(60f, 36f)
            .MoveTo(l.x, l.y).LineTo(tip.x, tip.y).MoveTo(r.x, r.y).LineTo(tip.x, tip.y);
        c.Stroke(facets, ArtPalette.InnerLineWidth - 0.4f, ArtPalette.WithAlpha(ArtPalette.Outline, 0.55f));
        c.Fill(ShapePath.SmoothPolygon(StickerKit.Radial(70f, 24f, 9f, 2.5f, 4), 0.2f), ArtPalette.White);
    }

    // A pale heart gem with two small white wings and a gold halo.
    private static void DrawAngel(Canvas c)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var wing = new ShapePath().MoveTo(Cx + (side * 18f), Cy - 4f)
                .CubicTo(Cx + (side * 32f), Cy - 26f, Cx + (side * 42f), Cy - 22f, Cx + (side * 42f), Cy - 10f)
                .CubicTo(Cx + (side * 41f), Cy, Cx + (side * 34f), Cy + 6f, Cx + (side * 20f), Cy + 8f).Close();
            StickerKit.Sticker(c, wing, ArtPalette.Hex("#F4F1FF"), Cy - 26f, Cy + 8f, ArtPalette.InnerLineWidth + 1f);
            c.Stroke(new ShapePath().MoveTo(Cx + (side * 24f), Cy + 2f).QuadTo(Cx + (side * 34f), Cy - 4f, Cx + (side * 38f), Cy - 10f), 1.4f,
                ArtPalette.WithAlpha(ArtPalette.Outline, 0.4f));
        }

        c.Stroke(ShapePath.Ellipse(Cx, Cy - 34f, 16f, 5f), 7f, ArtPalette.Outline);
        c.Stroke(ShapePath.Ellipse(Cx, Cy - 34f, 16f, 5f), 3.5f, ArtPalette.Gold);
        Gem(c, Heart(), ArtPalette.Hex("#FFC4DC"), 0.5f);
    }

    /// <summary>Corners round an ellipse, the first one at the top turned by <paramref name="turn"/> degrees, each
    /// corner's radius jittered by up to <paramref name="jitter"/> of it (a fixed pattern, for the rough stone).</summary>
    private static Vector2[] Ring(float cx, float cy, float rx, float ry, int count, float turn, float jitter)
    {
        var corners = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var a = (-90f + turn + (i * 360f / count)) * (MathF.PI / 180f);
            var k = 1f - (jitter * (((i * 7) % 5) / 4f));
            corners[i] = new Vector2(cx + (rx * k * MathF.Cos(a)), cy + (ry * k * MathF.Sin(a)));
        }

        return corners;
    }

    private static Vector2[] Pear()
    {
        var corners = new List<Vector2> { new(Cx, Cy - 40f) };
        for (var i = 0; i <= 6; i++)
        {
            var a = (-20f + (i * 220f / 6f)) * (MathF.PI / 180f);
            corners.Add(new Vector2(Cx + (30f * MathF.Cos(a)), Cy + 10f + (28f * MathF.Sin(a))));
        }

        return [.. corners];
    }

    private static Vector2[] Heart()
    {
        var corners = new Vector2[14];
        for (var i = 0; i < corners.Length; i++)
        {
            var t = i * 2f * MathF.PI / corners.Length;
            var x = 16f * MathF.Pow(MathF.Sin(t), 3f);
            var y = (13f * MathF.Cos(t)) - (5f * MathF.Cos(2f * t)) - (2f * MathF.Cos(3f * t)) - MathF.Cos(4f * t);
            corners[i] = new Vector2(Cx + (x * 1.9f), Cy + 4f - (y * 1.9f));
        }

        return corners;
    }

    private static Vector2[] CutRectangle(float x, float y, float w, float h, float cut) =>
    [
        new(x + cut, y), new(x + w - cut, y), new(x + w, y + cut), new(x + w, y + h - cut),
        new(x + w - cut, y + h), new(x + cut, y + h), new(x, y + h - cut), new(x, y + cut),
    ];
}
