using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The shapes of one dinosaur in model pixels (facing right, feet on <see cref="DinoArt.GroundY"/>), built
/// once per drawing from its look and stage.</summary>
internal sealed class DinoBody
{
    public DinoBody(DinoLook look, int stage)
    {
        Look = look;
        Stage = stage;
        FarSkin = ArtPalette.Darken(look.MainColor, 0.2f);

        Tail = new ShapePath()
            .MoveTo(76f, 98f)
            .CubicTo(54f, 104f, 32f, 104f, 12f, 88f)
            .QuadTo(2f, 82f, 8f, 96f)
            .CubicTo(22f, 124f, 48f, 152f, 88f, 158f)
            .Close();
        Body = ShapePath.Ellipse(96f, 128f, 50f, 40f);
        Belly = ShapePath.Ellipse(116f, 142f, 34f, 30f);
        Neck = ShapePath.Ellipse(0f, 0f, 24f, 30f).Transformed(DinoArt.Place(130f, 100f, 30f));
        Head = ShapePath.Circle(152f, 72f, 40f);
        Snout = ShapePath.Ellipse(184f, 86f, 30f, 22f);
        Jaw = ShapePath.Ellipse(181f, 99f, 22f, 8.5f);

        FarLeg = ShapePath.RoundedRect(58f, 138f, 25f, 38f, 12f);
        FarArm = ShapePath.Ellipse(0f, 0f, 12f, 7f).Transformed(DinoArt.Place(150f, 124f, 40f));
        NearLeg = ShapePath.RoundedRect(100f, 140f, 28f, 38f, 13f);
        NearFoot = ShapePath.Ellipse(118f, 174f, 16f, 6f);
        NearToes =
        [
            ShapePath.Ellipse(122f, 176.5f, 3.4f, 2.6f),
            ShapePath.Ellipse(130f, 175.5f, 3.2f, 2.6f),
        ];
        NearArm = ShapePath.Ellipse(0f, 0f, 13f, 7.5f).Transformed(DinoArt.Place(139f, 134f, 38f));
    }

    public DinoLook Look { get; }

    public int Stage { get; }

    /// <summary>The colour of the far leg and arm: the skin in shade.</summary>
    public Color FarSkin { get; }

    public ShapePath Tail { get; }

    public ShapePath Body { get; }

    public ShapePath Belly { get; }

    public ShapePath Neck { get; }

    public ShapePath Head { get; }

    public ShapePath Snout { get; }

    public ShapePath Jaw { get; }

    public ShapePath FarLeg { get; }

    public ShapePath FarArm { get; }

    public ShapePath NearLeg { get; }

    public ShapePath NearFoot { get; }

    public IReadOnlyList<ShapePath> NearToes { get; }

    public ShapePath NearArm { get; }

    /// <summary>The main colour lit from above: lighter at <paramref name="top"/>, shaded at <paramref name="bottom"/>.</summary>
    public Paint Skin(float top, float bottom) => Paint.Linear(new Vector2(0f, top), new Vector2(0f, bottom),
        ArtPalette.Lighten(Look.MainColor, 0.18f), ArtPalette.Darken(Look.MainColor, 0.1f));

    /// <summary>Every shape that makes the outer border of the sticker.</summary>
    public IEnumerable<ShapePath> Silhouette()
    {
        foreach (var f in DinoFeatureArt.Shapes(this))
        {
            yield return f;
        }

        yield return Tail;
        yield return FarLeg;
        yield return FarArm;
        yield return Body;
        yield return Neck;
        yield return Head;
        yield return Snout;
        yield return Jaw;
        yield return NearLeg;
        yield return NearFoot;
        yield return NearArm;
    }
}
