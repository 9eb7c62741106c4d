/*
 * Registers and draws the pictures of the first run. Register ties each key to a recipe with a
 * fixed canvas size and a drawing method whose coordinates are written for that size, so the two
 * must change together. Gino and Stone are only keys here: their recipes come from
 * SampleArt.Register, which must have filled the same registry for them to be found. Hill and Star
 * build shapes for the sky and the blast.
 */
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The first run's pictures, under "Art/Trailer/…": Gino's egg whole and cracked, the blast of a falling
/// stone, a round tap hint and the tutorial shot. Falling stones and Gino himself are the shared stone and dinosaur
/// stickers.</summary>
internal static class TrailerArt
{
    public const string Egg = "Art/Trailer/egg";
    public const string CrackedEgg = "Art/Trailer/egg_cracked";
    public const string Blast = "Art/Trailer/blast";
    public const string TapHint = "Art/Trailer/tap_hint";
    public const string Shot = "Art/Trailer/shot";

    /// <summary>A light gauge fill for bars that take their colour from a tint (the shared fill is green).</summary>
    public const string BarFill = "Art/Trailer/bar_fill";

    /// <summary>The start screen's sky: a warm dawn with a low sun and green hills.</summary>
    public const string TitleSky = "Art/Trailer/title_sky";

    /// <summary>Gino: the first dinosaur, a hatchling of the spiked line.</summary>
    public const string Gino = "Art/Dino/spikes_0";

    /// <summary>
    /// Must match the key SampleArt builds for its second stone, seed 18 at size 1.2.
    /// </summary>
    public const string Stone = "Art/Target/stone_1";

    private static readonly Color EggGreen = ArtPalette.Hex("#8FD47C");
    private static readonly Color BlastRed = ArtPalette.Hex("#FF6A3C");
    private static readonly Color BlastOrange = ArtPalette.Hex("#FFC23C");
    private static readonly Color ShotCore = ArtPalette.Hex("#FFF3B0");

    public static void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add(Egg, EggArt.Recipe("egg", EggGreen, EggPattern.Spots, 3));
        // Takes the canvas size of the whole egg, so that one picture can replace the other
        // without a jump.
        registry.Add(CrackedEgg, new SpriteRecipe("egg_cracked", EggArt.Width, EggArt.Height, DrawCrackedEgg));
        registry.Add(Blast, new SpriteRecipe("blast", 192, 192, DrawBlast));
        registry.Add(TapHint, new SpriteRecipe("tap_hint", 128, 128, DrawTapHint));
        registry.Add(Shot, new SpriteRecipe("shot", 48, 48, DrawShot));
        registry.Add(BarFill, new SpriteRecipe("bar_fill", GaugeArt.FillWidth, GaugeArt.FillHeight,
            c => GaugeArt.DrawFill(c, ArtPalette.White)));
        registry.Add(TitleSky, new SpriteRecipe("title_sky", 320, 180, DrawTitleSky));
    }

    private static void DrawCrackedEgg(Canvas c)
    {
        // Colour, pattern and the final 3 repeat what Register passes for the whole egg; if they
        // differ, the shell changes its look when it cracks.
        EggArt.Draw(c, EggGreen, EggPattern.Spots, 3);
        var crack = ShapePath.Polyline(new Vector2(16f, 70f), new Vector2(34f, 58f), new Vector2(46f, 74f),
            new Vector2(60f, 56f), new Vector2(74f, 72f), new Vector2(88f, 58f), new Vector2(104f, 70f));
        // The same line is stroked twice: the 2 px white lies on the 5 px dark one and leaves 1.5
        // px of dark on each side. Nothing clips it, so its end points alone keep it on the shell.
        c.Stroke(crack, 5f, ArtPalette.Outline);
        c.Stroke(crack, 2f, ArtPalette.WithAlpha(ArtPalette.White, 0.8f));
    }

    private static void DrawBlast(Canvas c)
    {
        const float cx = 96f;
        const float cy = 96f;
        // The glow fades to zero alpha at radius 92, inside the 96 px half-width, so no hard edge
        // shows at the picture's border.
        c.Fill(ShapePath.Circle(cx, cy, 92f), Paint.Radial(new Vector2(cx, cy), 92f, ArtPalette.WithAlpha(BlastOrange, 0.5f),
            ArtPalette.WithAlpha(BlastOrange, 0f)));
        var outer = Star(cx, cy, 84f, 50f, 10, 0f);
        c.Grow(outer, ArtPalette.Outline, ArtPalette.OutlineWidth);
        c.Fill(outer, Paint.Radial(new Vector2(cx, cy), 84f, BlastOrange, BlastRed));
        // Points are 36 degrees apart, so a turn of 18 aims the inner star's tips at the outer
        // star's notches. Both lie at radius 50, so the tips just reach them.
        c.Fill(Star(cx, cy, 50f, 30f, 10, 18f), Paint.Radial(new Vector2(cx, cy), 50f, ArtPalette.White, ArtPalette.GoldLight));
    }

    private static void DrawTapHint(Canvas c)
    {
        const float cx = 64f;
        const float cy = 64f;
        // Even-odd filling leaves a band 12 px wide between the circles, and the space between it
        // and the dot stays transparent.
        var ring = new ShapePath().AddCircle(cx, cy, 56f).AddCircle(cx, cy, 44f);
        c.Fill(ring, ArtPalette.WithAlpha(ArtPalette.White, 0.9f), FillRule.EvenOdd);
        var dot = ShapePath.Circle(cx, cy, 26f);
        c.Grow(dot, ArtPalette.Outline, ArtPalette.OutlineWidth);
        c.Fill(dot, Paint.Radial(new Vector2(cx, cy - 8f), 26f, ArtPalette.White, ArtPalette.Gold));
    }

    private static void DrawShot(Canvas c)
    {
        c.Fill(ShapePath.Circle(24f, 24f, 22f), Paint.Radial(new Vector2(24f, 24f), 22f, ArtPalette.WithAlpha(BlastOrange, 0.7f),
            ArtPalette.WithAlpha(BlastOrange, 0f)));
        var core = ShapePath.Circle(24f, 24f, 12f);
        c.Grow(core, ArtPalette.Outline, 2f);
        // The gradient's centre sits 2 px left of and 3 px above the ball's own, which puts the
        // bright spot at the upper left.
        c.Fill(core, Paint.Radial(new Vector2(22f, 21f), 12f, ShotCore, BlastRed));
    }

    private static void DrawTitleSky(Canvas c)
    {
        c.Fill(ShapePath.Rect(0f, 0f, 320f, 180f), Paint.Linear(new Vector2(0f, 0f), new Vector2(0f, 180f),
            ArtPalette.Hex("#FFC27A"), ArtPalette.Hex("#FFE9B8")));
        c.Fill(ShapePath.Circle(250f, 112f, 60f), Paint.Radial(new Vector2(250f, 112f), 60f,
            ArtPalette.WithAlpha(ArtPalette.White, 0.55f), ArtPalette.WithAlpha(ArtPalette.White, 0f)));
        c.Fill(ShapePath.Circle(250f, 112f, 26f), ArtPalette.Hex("#FFF4D0"));
        // Hills cover the lower part of the sun's glow, while the disc ends at height 138, above
        // both crests at 146 and 152. Between the hills both outlines dip below 160, and the
        // ground strip drawn last closes that gap.
        c.Fill(Hill(-40f, 200f, 146f, 40f), ArtPalette.Hex("#A7D98A"));
        c.Fill(Hill(150f, 380f, 152f, 34f), ArtPalette.Hex("#8CCB70"));
        c.Fill(ShapePath.Rect(0f, 160f, 320f, 20f), ArtPalette.Hex("#7CBF62"));
    }

    /// <summary>
    /// The top half of an ellipse serves as the hill: its centre lies one height below the crest.
    /// For the first hill that is (80, 186), already under the 180 px canvas, so the lower half
    /// never shows.
    /// </summary>
    private static ShapePath Hill(float left, float right, float top, float height) =>
        ShapePath.Ellipse((left + right) * 0.5f, top + height, (right - left) * 0.5f, height);

    /// <summary>
    /// Even corners take the outer radius and odd ones the inner, half a point's angle apart.
    /// Unlike StickerKit.Radial, the first tip points right rather than up, and a positive turn
    /// moves it clockwise, since y grows downwards.
    /// </summary>
    private static ShapePath Star(float cx, float cy, float outer, float inner, int points, float turnDegrees)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var a = ((i * MathF.PI) / points) + (turnDegrees * MathF.PI / 180f);
            var r = i % 2 == 0 ? outer : inner;
            corners[i] = new Vector2(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r));
        }

        return ShapePath.Polygon(corners);
    }
}
