using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>
/// The one parametric dinosaur: a round body with a belly patch, a big head with snout and jaw, one large eye, a
/// tapering tail, two legs and two arms, and a line feature that grows per stage. Stages scale the whole sticker by
/// 1.0, 1.25 and 1.5; stage 2 stands in an aura ring. Drawn facing right in a 224 × 192 model, feet on the pivot.
/// </summary>
internal static class DinoArt
{
    public const int BaseWidth = 224;
    public const int BaseHeight = 192;
    public const int StageCount = 3;

    /// <summary>Where the feet stand, in model pixels from the top.</summary>
    public const float GroundY = 180f;

    private static readonly float[] s_stageScales = [1f, 1.25f, 1.5f];

    public static float StageScale(int stage) => s_stageScales[CheckStage(stage)];

    public static SpriteRecipe Recipe(string name, DinoLook look, int stage)
    {
        ArgumentNullException.ThrowIfNull(look);
        var s = StageScale(stage);
        var width = (int)MathF.Ceiling(BaseWidth * s);
        var height = (int)MathF.Ceiling(BaseHeight * s);
        var pivot = new Vector2(0.5f, 1f - (GroundY / BaseHeight));
        return new SpriteRecipe(name, width, height, c => Draw(c, look, stage), pivot);
    }

    public static void Draw(Canvas c, DinoLook look, int stage)
    {
        var s = StageScale(stage);
        c.Save();
        c.Scale(s);

        // Outlines keep one pixel width at every stage, so a bigger dinosaur looks bigger, not bolder.
        var line = ArtPalette.OutlineWidth / s;
        var inner = ArtPalette.InnerLineWidth / s;
        var body = new DinoBody(look, stage);

        DrawShadow(c, stage);
        if (stage >= 2)
        {
            DinoFeatureArt.DrawAura(c, look);
        }

        // The sticker outline: every part grown by the line width, so the silhouette has one clean border.
        foreach (var part in body.Silhouette())
        {
            c.Grow(part, ArtPalette.Outline, line);
        }

        DinoFeatureArt.DrawBehind(c, body, inner);
        var skin = body.Skin(30f, 172f);
        c.Fill(body.Tail, skin);
        c.FillOutlined(body.FarLeg, body.FarSkin, ArtPalette.Outline, inner);
        c.FillOutlined(body.FarArm, body.FarSkin, ArtPalette.Outline, inner);
        c.Fill(body.Body, skin);
        c.Fill(body.Neck, skin);

        c.Save();
        c.ClipTo(body.Body);
        c.Fill(body.Belly, Paint.Linear(new Vector2(0f, 110f), new Vector2(0f, 168f), look.BellyColor,
            ArtPalette.Darken(look.BellyColor, 0.12f)));
        DrawBellyStripes(c, look);
        c.Restore();

        DrawLeg(c, body, body.NearLeg, body.NearFoot, look.MainColor, inner);
        c.Fill(body.Head, skin);
        c.Fill(body.Snout, skin);
        c.Fill(body.Jaw, ArtPalette.Darken(look.MainColor, 0.08f));
        DrawFace(c, inner);
        c.FillOutlined(body.NearArm, skin, ArtPalette.Outline, inner);
        DrawHighlights(c);
        c.Restore();
    }

    internal static int CheckStage(int stage) =>
        stage is >= 0 and < StageCount
            ? stage
            : throw new ArgumentOutOfRangeException(nameof(stage), stage, "A dinosaur stage is 0, 1 or 2.");

    private static void DrawShadow(Canvas c, int stage)
    {
        var rx = 70f + (stage * 4f);
        c.Fill(ShapePath.Ellipse(108f, GroundY, rx, 10f), Paint.Radial(new Vector2(108f, GroundY), rx,
            new GradientStop(0f, ArtPalette.Shadow), new GradientStop(0.6f, ArtPalette.Shadow),
            new GradientStop(1f, ArtPalette.WithAlpha(ArtPalette.Shadow, 0f))));
    }

    private static void DrawLeg(Canvas c, DinoBody body, ShapePath leg, ShapePath foot, Color colour, float inner)
    {
        c.FillOutlined(leg, Paint.Linear(new Vector2(0f, 140f), new Vector2(0f, 178f), colour,
            ArtPalette.Darken(colour, 0.12f)), ArtPalette.Outline, inner);
        c.Fill(foot, ArtPalette.Darken(colour, 0.12f));
        foreach (var toe in body.NearToes)
        {
            c.FillOutlined(toe, ArtPalette.White, ArtPalette.Outline, inner * 0.7f);
        }
    }

    // Soft ridges across the belly, as on a crocodile's underside: they tell belly from body at icon size.
    private static void DrawBellyStripes(Canvas c, DinoLook look)
    {
        var stripe = ArtPalette.WithAlpha(ArtPalette.Darken(look.BellyColor, 0.3f), 0.35f);
        for (var i = 0; i < 3; i++)
        {
            var y = 134f + (i * 11f);
            c.Stroke(new ShapePath().MoveTo(96f + (i * 3f), y).QuadTo(116f, y + 5f, 136f - (i * 3f), y - 2f), 2f, stripe);
        }
    }

    private static void DrawFace(Canvas c, float inner)
    {
        // Eye: a tall white oval, a large pupil looking ahead, and two catch-lights.
        c.FillOutlined(ShapePath.Ellipse(160f, 64f, 12.5f, 14.5f), ArtPalette.White, ArtPalette.Outline, inner);
        c.Fill(ShapePath.Ellipse(163.5f, 66.5f, 8.5f, 10f), ArtPalette.Outline);
        c.Fill(ShapePath.Circle(166.5f, 62f, 3.4f), ArtPalette.White);
        c.Fill(ShapePath.Circle(161f, 71.5f, 1.7f), ArtPalette.White);

        c.Fill(ShapePath.Ellipse(203f, 80f, 2.6f, 2f), ArtPalette.Outline);
        c.Fill(ShapePath.Ellipse(174f, 90f, 9f, 5.5f), ArtPalette.Blush);
        // A wide, closed smile that curls up at the cheek.
        var mouth = new ShapePath().MoveTo(166f, 91f).QuadTo(168f, 97f, 175f, 97f).QuadTo(192f, 99f, 206f, 92f);
        c.Stroke(mouth, inner * 1.2f, ArtPalette.Outline);
    }

    private static void DrawHighlights(Canvas c)
    {
        c.Fill(ShapePath.Ellipse(0f, 0f, 13f, 6.5f).Transformed(Place(140f, 48f, -28f)), ArtPalette.Highlight);
        c.Fill(ShapePath.Ellipse(0f, 0f, 17f, 7.5f).Transformed(Place(80f, 103f, -22f)), ArtPalette.Highlight);
        c.Fill(ShapePath.Circle(183f, 73f, 3f), ArtPalette.Highlight);
    }

    internal static Affine2D Place(float x, float y, float degrees) =>
        Affine2D.Compose(Affine2D.Rotation(degrees), Affine2D.Translation(x, y));
}
