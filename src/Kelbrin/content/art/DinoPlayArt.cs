using System.Globalization;
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>
/// The dinosaurs of the main screen, "Art/DinoPlay/&lt;species&gt;" for the three stages of each of the 29 egg lines:
/// the sticker style of <see cref="DinoArt"/> on one body plan per line (<see cref="DinoFrame"/>) with its feature, its
/// class markings from stage 1 and, at stage 2, a second feature and the aura ring. Facing right, feet on the pivot;
/// stage 0 stands about 1.6 world units tall and stage 2 about 2.6 at scale 1. No shadow is drawn: the template's own
/// "Shadow" stays on the ground when the dinosaur hovers.
/// </summary>
internal static class DinoPlayArt
{
    public const string Folder = "Art/DinoPlay/";

    /// <summary>The soft shadow the templates put under the feet: an ellipse <see cref="ShadowWidth"/> wide at scale 1.</summary>
    public const string ShadowPath = "Art/Shadows/dino";

    public const float ShadowWidth = 1.24f;
    public const int StageCount = 3;

    /// <summary>The model is drawn this far right of the canvas edge, so tail clubs and tufts keep their outline.</summary>
    private const float Margin = 10f;

    private static readonly float[] s_stageScales = [1f, 1.3f, 1.6f];

    public static int CanvasWidth => (int)DinoFrame.Width + (2 * (int)Margin);

    public static float StageScale(int stage) => s_stageScales[DinoArt.CheckStage(stage)];

    public static string PathOf(int species) => Folder + species.ToString(CultureInfo.InvariantCulture);

    public static void Register(ArtRegistry registry, string tablesFolder)
    {
        ArgumentNullException.ThrowIfNull(tablesFolder);
        var species = IconSheets.LoadSpecies(Path.Combine(tablesFolder, "Dinos_spec.csv"),
            Path.Combine(tablesFolder, "DinoStringCustomiz.csv"));
        Register(registry, DinoPlayLooks.Load(Path.Combine(tablesFolder, "dino_looks.csv"), species), species);
    }

    public static void Register(ArtRegistry registry, IReadOnlyList<DinoPlayLook> looks, IReadOnlyList<IconSpecies> species)
    {
        ArgumentNullException.ThrowIfNull(registry);
        ArgumentNullException.ThrowIfNull(looks);
        ArgumentNullException.ThrowIfNull(species);
        foreach (var line in looks)
        {
            for (var stage = 0; stage < StageCount; stage++)
            {
                var number = (line.Line * 5) + stage;

                // Each species keeps the colour its icon has, in case a stage's row differs from its line's.
                var look = number < species.Count ? line.WithMain(species[number].Look.MainColor) : line;
                registry.Add(PathOf(number), Recipe(number.ToString(CultureInfo.InvariantCulture), look, stage));
            }
        }
    }

    public static SpriteRecipe ShadowRecipe() => new("dino_shadow", 128, 32, DrawShadow);

    public static SpriteRecipe Recipe(string name, DinoPlayLook look, int stage)
    {
        ArgumentNullException.ThrowIfNull(look);
        var s = StageScale(stage);
        var frame = DinoFrame.For(look.Build);
        var width = (int)MathF.Ceiling(CanvasWidth * s);
        var top = ModelTop(look.Build, stage);
        var height = (int)MathF.Ceiling((DinoFrame.Height - top) * s);
        var feetX = FeetX(look.Build) + Margin;
        var pivot = new Vector2(feetX / CanvasWidth, (DinoFrame.Height - DinoFrame.Ground) / (DinoFrame.Height - top));
        return new SpriteRecipe(name, width, height, c => Draw(c, look, stage), pivot)
        {
            Parameters = look.Parameters,
        };
    }

    /// <summary>The model column of the pivot: between the feet.</summary>
    public static float FeetX(DinoBuild build)
    {
        var frame = DinoFrame.For(build);
        return frame.NearLegs.Concat(frame.FarLegs).Average(l => l.x);
    }

    /// <summary>Where a model point of a stage lies from the pivot, in world units at scale 1.</summary>
    public static Vector2 FromPivot(DinoBuild build, int stage, Vector2 model)
    {
        var s = StageScale(stage) / SpriteRecipe.DefaultPixelsPerUnit;
        return new Vector2((model.x - FeetX(build)) * s, (DinoFrame.Ground - model.y) * s);
    }

    /// <summary>The model row at the top of a stage's canvas.</summary>
    public static float ModelTop(DinoBuild build, int stage) => DinoFrame.For(build).Tops[DinoArt.CheckStage(stage)];

    /// <summary>The features a stage wears, with the level each is grown to.</summary>
    public static IReadOnlyList<(DinoTrait Trait, int Level)> Traits(DinoPlayLook look, int stage)
    {
        ArgumentNullException.ThrowIfNull(look);
        var list = new List<(DinoTrait, int)>();
        if (look.Build == DinoBuild.Ptero)
        {
            list.Add((DinoTrait.Wings, DinoArt.CheckStage(stage)));
        }

        list.Add((look.Feature, DinoArt.CheckStage(stage)));
        if (stage >= 2 && look.Extra != look.Feature)
        {
            list.Add((look.Extra, 1));
        }

        return list;
    }

    public static void Draw(Canvas c, DinoPlayLook look, int stage)
    {
        var s = StageScale(stage);
        var f = DinoFrame.For(look.Build);
        var traits = Traits(look, stage);
        c.Save();
        c.Scale(s);
        c.Translate(Margin, -ModelTop(look.Build, stage));

        // Outlines keep one pixel width at every stage, so a bigger dinosaur looks bigger, not bolder.
        var line = ArtPalette.OutlineWidth / s;
        var inner = ArtPalette.InnerLineWidth / s;
        var main = look.MainColor;
        var farSkin = ArtPalette.Darken(main, 0.2f);
        var accentPaint = Paint.Linear(new Vector2(0f, 20f), new Vector2(0f, DinoFrame.Ground),
            ArtPalette.Lighten(look.Accent, 0.25f), ArtPalette.Darken(look.Accent, 0.08f));
        var farAccent = ArtPalette.Darken(look.Accent, 0.22f);

        if (stage >= 2)
        {
            DrawAura(c, look, ModelTop(look.Build, stage));
        }

        foreach (var part in Silhouette(f, traits))
        {
            c.Grow(part, ArtPalette.Outline, line);
        }

        foreach (var (trait, level) in traits)
        {
            foreach (var shape in DinoTraitArt.FarShapes(f, trait, level))
            {
                var far = trait == DinoTrait.Tusks ? ArtPalette.Darken(DinoTraitArt.Ivory, 0.15f)
                    : trait == DinoTrait.Wings && f.Build == DinoBuild.Ptero ? ArtPalette.Darken(Membrane(look), 0.22f)
                    : farAccent;
                c.FillOutlined(shape, far, ArtPalette.Outline, inner);
            }
        }

        foreach (var (trait, level) in traits.Where(t => DinoTraitArt.Layer(t.Trait) == 0))
        {
            DrawTrait(c, f, trait, level, accentPaint, look, inner);
        }

        var skin = Paint.Linear(new Vector2(0f, 40f), new Vector2(0f, DinoFrame.Ground - 10f),
            ArtPalette.Lighten(main, 0.18f), ArtPalette.Darken(main, 0.1f));
        c.Fill(f.TailShape, skin);
        foreach (var leg in f.FarLegs)
        {
            c.FillOutlined(DinoFrame.Leg(leg), farSkin, ArtPalette.Outline, inner);
        }

        if (f.Arms.Count > 0)
        {
            c.FillOutlined(DinoFrame.Arm(f.Arms[0]), farSkin, ArtPalette.Outline, inner);
        }

        c.Fill(f.Body, skin);
        foreach (var bead in f.NeckShapes)
        {
            c.Fill(bead, skin);
        }

        c.Save();
        c.ClipTo(f.Body);
        var belly = f.BodyCentre.y + (f.BodyRadius.y * 0.4f);
        c.Fill(f.Belly, Paint.Linear(new Vector2(0f, belly - f.BodyRadius.y), new Vector2(0f, belly + f.BodyRadius.y),
            look.BellyColor, ArtPalette.Darken(look.BellyColor, 0.12f)));
        DinoMarkings.Draw(c, f, look, stage, inner);
        c.Restore();
        foreach (var (trait, level) in traits.Where(t => DinoTraitArt.Layer(t.Trait) == 1))
        {
            DrawTrait(c, f, trait, level, accentPaint, look, inner);
        }

        foreach (var leg in f.NearLegs)
        {
            DrawLeg(c, leg, main, inner);
        }

        c.Fill(f.Head, skin);
        c.Fill(f.Snout, skin);
        c.Fill(f.Jaw, ArtPalette.Darken(main, 0.08f));
        DrawFace(c, f, inner);
        if (f.Arms.Count > 1)
        {
            c.FillOutlined(DinoFrame.Arm(f.Arms[1]), skin, ArtPalette.Outline, inner);
        }

        foreach (var (trait, level) in traits.Where(t => DinoTraitArt.Layer(t.Trait) == 2))
        {
            DrawTrait(c, f, trait, level, accentPaint, look, inner);
        }

        DrawHighlights(c, f);
        c.Restore();
    }

    /// <summary>Every shape that makes the outer border of the sticker.</summary>
    public static IEnumerable<ShapePath> Silhouette(DinoFrame f, IReadOnlyList<(DinoTrait Trait, int Level)> traits)
    {
        ArgumentNullException.ThrowIfNull(f);
        ArgumentNullException.ThrowIfNull(traits);
        foreach (var (trait, level) in traits)
        {
            foreach (var shape in DinoTraitArt.FarShapes(f, trait, level).Concat(DinoTraitArt.Shapes(f, trait, level)))
            {
                yield return shape;
            }
        }

        yield return f.TailShape;
        foreach (var leg in f.FarLegs.Concat(f.NearLegs))
        {
            yield return DinoFrame.Leg(leg);
            yield return DinoFrame.Foot(leg);
        }

        foreach (var arm in f.Arms)
        {
            yield return DinoFrame.Arm(arm);
        }

        yield return f.Body;
        foreach (var bead in f.NeckShapes)
        {
            yield return bead;
        }

        yield return f.Head;
        yield return f.Snout;
        yield return f.Jaw;
    }

    private static void DrawTrait(Canvas c, DinoFrame f, DinoTrait trait, int level, Paint accent, DinoPlayLook look,
        float inner)
    {
        // A flyer's own wings are skin, between its body colour and its accent, so a crest on it still stands out.
        var fill = trait == DinoTrait.Tusks ? (Paint)DinoTraitArt.Ivory
            : trait == DinoTrait.Wings && f.Build == DinoBuild.Ptero ? StickerKit.Shaded(Membrane(look), 20f, DinoFrame.Ground)
            : accent;
        foreach (var shape in DinoTraitArt.Shapes(f, trait, level))
        {
            c.FillOutlined(shape, fill, ArtPalette.Outline, inner);
        }

        DinoTraitArt.DrawDetail(c, f, trait, level, look.Accent, inner);
    }

    private static Color Membrane(DinoPlayLook look) => ArtPalette.Lighten(ArtPalette.Mix(look.MainColor, look.Accent, 0.45f), 0.15f);

    // Solid for the inner part and fading out to the rim, flattened to a quarter of its width.
    private static void DrawShadow(Canvas c)
    {
        c.Save();
        c.Translate(64f, 16f);
        c.Scale(1f, 0.23f);
        c.Fill(ShapePath.Circle(0f, 0f, 62f), Paint.Radial(Vector2.zero, 62f,
            new GradientStop(0f, ArtPalette.Shadow), new GradientStop(0.55f, ArtPalette.Shadow),
            new GradientStop(1f, ArtPalette.WithAlpha(ArtPalette.Shadow, 0f))));
        c.Restore();
    }

    // The glowing ring of a fully grown line, in its accent, as on the sample dinosaurs.
    // The ring fills the canvas from its top row to the ground, so a low build gets a flatter ring.
    private static void DrawAura(Canvas c, DinoPlayLook look, float top)
    {
        var glow = ArtPalette.Lighten(look.Accent, 0.35f);
        var ry = (DinoFrame.Ground - 2f - top) / 2f;
        c.Save();
        c.Translate(DinoFrame.Width / 2f, top + 1f + ry);
        c.Scale(1f, ry / 124f);
        c.Fill(ShapePath.Circle(0f, 0f, 124f), Paint.Radial(Vector2.zero, 124f,
            new GradientStop(0f, ArtPalette.WithAlpha(glow, 0f)),
            new GradientStop(0.62f, ArtPalette.WithAlpha(glow, 0.05f)),
            new GradientStop(0.84f, ArtPalette.WithAlpha(glow, 0.5f)),
            new GradientStop(1f, ArtPalette.WithAlpha(glow, 0f))));
        c.Fill(ShapePath.Circle(0f, 0f, 105.2f).AddCircle(0f, 0f, 103f),
            ArtPalette.WithAlpha(ArtPalette.Lighten(glow, 0.5f), 0.9f), FillRule.EvenOdd);
        c.Restore();
    }

    private static void DrawLeg(Canvas c, Vector3 leg, Color colour, float inner)
    {
        c.FillOutlined(DinoFrame.Leg(leg), Paint.Linear(new Vector2(0f, leg.y), new Vector2(0f, DinoFrame.Ground), colour,
            ArtPalette.Darken(colour, 0.12f)), ArtPalette.Outline, inner);
        c.Fill(DinoFrame.Foot(leg), ArtPalette.Darken(colour, 0.12f));
        var toeY = DinoFrame.Ground - 3f;
        for (var i = 0; i < 2; i++)
        {
            var x = leg.x + (leg.z * (0.25f + (i * 0.3f)));
            c.FillOutlined(ShapePath.Ellipse(x, toeY, leg.z * 0.13f, 2.6f), ArtPalette.White, ArtPalette.Outline, inner * 0.7f);
        }
    }

    private static void DrawFace(Canvas c, DinoFrame f, float inner)
    {
        var r = f.HeadRadius;
        var eye = f.HeadCentre + new Vector2(r * 0.2f, -r * 0.2f);
        var (ex, ey) = (r * 0.31f, r * 0.36f);
        c.FillOutlined(ShapePath.Ellipse(eye.x, eye.y, ex, ey), ArtPalette.White, ArtPalette.Outline, inner);
        c.Fill(ShapePath.Ellipse(eye.x + (ex * 0.28f), eye.y + (ey * 0.17f), ex * 0.68f, ey * 0.69f), ArtPalette.Outline);
        c.Fill(ShapePath.Circle(eye.x + (ex * 0.52f), eye.y - (ey * 0.14f), ex * 0.27f), ArtPalette.White);
        c.Fill(ShapePath.Circle(eye.x + (ex * 0.08f), eye.y + (ey * 0.52f), ex * 0.14f), ArtPalette.White);

        var (sc, sr) = (f.SnoutCentre, f.SnoutRadius);
        c.Fill(ShapePath.Ellipse(sc.x + (sr.x * 0.68f), sc.y - (sr.y * 0.3f), 2.4f, 1.9f), ArtPalette.Outline);
        c.Fill(ShapePath.Ellipse(eye.x + (ex * 1.1f), eye.y + (ey * 1.75f), r * 0.22f, r * 0.14f), ArtPalette.Blush);
        var m0 = new Vector2(sc.x - (sr.x * 0.85f), sc.y + (sr.y * 0.35f));
        var m1 = new Vector2(sc.x + (sr.x * 0.8f), sc.y + (sr.y * 0.3f));
        var mouth = new ShapePath().MoveTo(m0).QuadTo(m0.x + 2f, m0.y + 5f, m0.x + 8f, m0.y + 5f)
            .QuadTo(Vector2.Lerp(m0, m1, 0.6f).x, m1.y + 6f, m1.x, m1.y);
        c.Stroke(mouth, inner * 1.2f, ArtPalette.Outline);
    }

    private static void DrawHighlights(Canvas c, DinoFrame f)
    {
        var r = f.HeadRadius;
        c.Fill(ShapePath.Ellipse(0f, 0f, r * 0.32f, r * 0.16f).Transformed(DinoArt.Place(f.HeadCentre.x - (r * 0.3f),
            f.HeadCentre.y - (r * 0.6f), -28f)), ArtPalette.Highlight);
        var (bc, br) = (f.BodyCentre, f.BodyRadius);
        c.Fill(ShapePath.Ellipse(0f, 0f, br.x * 0.34f, br.y * 0.18f).Transformed(DinoArt.Place(bc.x - (br.x * 0.35f),
            bc.y - (br.y * 0.55f), -22f)), ArtPalette.Highlight);
        c.Fill(ShapePath.Circle(f.SnoutCentre.x - (f.SnoutRadius.x * 0.3f), f.SnoutCentre.y - (f.SnoutRadius.y * 0.5f),
            f.SnoutRadius.y * 0.15f), ArtPalette.Highlight);
    }
}
