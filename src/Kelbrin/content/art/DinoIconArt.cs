using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The species icons, all drawn from the one dinosaur model: the book icon (the body on a rounded card in
/// the element colour), the closed book icon (the same body as a dark silhouette on a grey card, so the shape hints
/// at what is still to find) and the face (the head cropped in an element-coloured circle).</summary>
internal static class DinoIconArt
{
    /// <summary>Width and height of every species icon, in pixels.</summary>
    public const int Size = 96;

    private const float Centre = Size / 2f;
    private const float CardInset = 5f;
    private const float CardRadius = 16f;

    // The body model spans about 224 × 165 model pixels; on the card it is scaled to leave a margin inside the border.
    private const float BodyScale = 0.36f;
    private const float BodyCentreX = 112f;
    private const float BodyCentreY = 104f;

    // The head, snout and eye sit around this model point; the face crop scales it to fill the circle.
    private const float FaceScale = 0.8f;
    private const float FaceCentreX = 164f;
    private const float FaceCentreY = 80f;
    private const float FaceRadius = 42f;

    private static ShapePath Card() =>
        ShapePath.RoundedRect(CardInset, CardInset, Size - (2f * CardInset), Size - (2f * CardInset), CardRadius);

    public static void DrawBookOpen(Canvas c, IconSpecies species)
    {
        ArgumentNullException.ThrowIfNull(species);
        var element = TypeIconArt.Colour(species.Type);
        DrawCard(c, Paint.Linear(new Vector2(0f, CardInset), new Vector2(0f, Size - CardInset),
            ArtPalette.Lighten(element, 0.45f), element));

        c.Save();
        c.ClipTo(Card());
        PlaceBody(c, DinoArt.StageScale(species.Stage));
        DinoArt.Draw(c, species.Look, species.Stage);
        c.Restore();
        DrawCardBorder(c);
    }

    public static void DrawBookClosed(Canvas c, IconSpecies species)
    {
        ArgumentNullException.ThrowIfNull(species);
        DrawCard(c, Paint.Linear(new Vector2(0f, CardInset), new Vector2(0f, Size - CardInset),
            ArtPalette.Lighten(ArtPalette.UiDisabled, 0.3f), ArtPalette.UiDisabled));

        c.Save();
        c.ClipTo(Card());
        PlaceBody(c, 1f);
        foreach (var part in new DinoBody(species.Look, species.Stage).Silhouette())
        {
            c.Fill(part, ArtPalette.Outline);
        }

        c.Restore();
        DrawCardBorder(c);
    }

    public static void DrawFace(Canvas c, IconSpecies species)
    {
        ArgumentNullException.ThrowIfNull(species);
        var element = TypeIconArt.Colour(species.Type);
        var disc = ShapePath.Circle(Centre, Centre, FaceRadius);
        c.Grow(disc, ArtPalette.Outline, ArtPalette.OutlineWidth);
        c.Fill(disc, Paint.Radial(new Vector2(Centre, Centre - 12f), FaceRadius + 12f,
            new GradientStop(0f, ArtPalette.Lighten(element, 0.5f)), new GradientStop(1f, element)));

        c.Save();
        c.ClipTo(disc);
        var s = DinoArt.StageScale(species.Stage);
        c.Translate(Centre - (FaceCentreX * FaceScale), Centre + 4f - (FaceCentreY * FaceScale));
        c.Scale(FaceScale / s);
        DinoArt.Draw(c, species.Look, species.Stage);
        c.Restore();
        c.Stroke(disc, ArtPalette.InnerLineWidth + 1f, ArtPalette.Outline);
    }

    private static void DrawCard(Canvas c, Paint fill)
    {
        var card = Card();
        c.Grow(card, ArtPalette.Outline, ArtPalette.OutlineWidth);
        c.Fill(card, fill);
    }

    private static void DrawCardBorder(Canvas c) => c.Stroke(Card(), ArtPalette.InnerLineWidth, ArtPalette.Outline);

    // The model draws itself scaled by its stage; dividing that out keeps every stage inside the card.
    private static void PlaceBody(Canvas c, float stageScale)
    {
        c.Translate(Centre - (BodyCentreX * BodyScale), Centre + 4f - (BodyCentreY * BodyScale));
        c.Scale(BodyScale / stageScale);
    }
}
