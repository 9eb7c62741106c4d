/*
 * Registers the rune pictures and builds the paths under which they are looked up. `Register`
 * loops over the grades for badges and card frames, then over the steps for star rows and stones,
 * taking each path from the same public helper that callers use. The recipes hold lambdas that
 * pass the grade's colour or the step to a shared drawing method. Grades and steps both count from
 * 0, and the drawings depend only on those values.
 */
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The rune pictures under "Art/Rune/": a grade badge, an inventory card frame and a result-card frame for
/// each of the six grades (grey, green, blue, violet, amber, crimson), star rows of one to five, and five power and
/// five speed rune stones (a flame and a wing cut into a stone, deeper and brighter with each step).</summary>
internal static class RuneArt
{
    public const string Folder = "Art/Rune/";
    /// <summary>
    /// Must not exceed the number of entries in `s_gradeColours`, which `Register` indexes with
    /// each grade.
    /// </summary>
    public const int Grades = 6;
    public const int Steps = 5;

    /// <summary>
    /// The position is the grade, so reordering these recolours the badge and both frames of the
    /// grades involved.
    /// </summary>
    private static readonly Color[] s_gradeColours =
    [
        ArtPalette.Hex("#A8A29C"), ArtPalette.Hex("#6CCB5F"), ArtPalette.Hex("#4FA3E8"),
        ArtPalette.Hex("#A46BE0"), ArtPalette.Hex("#F2A93B"), ArtPalette.Hex("#E5484D"),
    ];

    /// <summary>
    /// Pictures are registered for grades 0 to 5, so `Badge(5)` gives the last one,
    /// "Art/Rune/grade_5".
    /// </summary>
    public static string Badge(int grade) => Folder + "grade_" + grade;

    public static string Card(int grade) => Folder + "card_" + grade;

    public static string ResultCard(int grade) => Folder + "result_" + grade;

    /// <summary>
    /// `step` is one less than the number of stars shown: `Stars(0)` has one and `Stars(4)` has
    /// five.
    /// </summary>
    public static string Stars(int step) => Folder + "star_" + step;

    public static string PowerRune(int step) => Folder + "power_" + step;

    public static string SpeedRune(int step) => Folder + "speed_" + step;

    public static void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        for (var g = 0; g < Grades; g++)
        {
            var colour = s_gradeColours[g];
            // A copy made inside the loop body. The lambda captures variables, not values, and `g`
            // is shared by all passes, so a lambda run after the loop would otherwise see 6.
            var grade = g;
            registry.Add(Badge(g), new SpriteRecipe("rune_grade_" + g, 48, 48, c => DrawBadge(c, colour, grade)));
            // The size given to `DrawFrame` must match the recipe's own size, since the frame is
            // laid out from it.
            registry.Add(Card(g), new SpriteRecipe("rune_card_" + g, 96, 112, c => DrawFrame(c, 96, 112, colour, 14f)));
            registry.Add(ResultCard(g), new SpriteRecipe("rune_result_" + g, 96, 96, c => DrawFrame(c, 96, 96, colour, 6f)));
        }

        for (var s = 0; s < Steps; s++)
        {
            // Copied for the same reason as `grade` above.
            var step = s;
            registry.Add(Stars(s), new SpriteRecipe("rune_star_" + s, 120, 24, c => DrawStars(c, step + 1)));
            registry.Add(PowerRune(s), new SpriteRecipe("rune_power_" + s, 64, 64, c => DrawStone(c, step, power: true)));
            registry.Add(SpeedRune(s), new SpriteRecipe("rune_speed_" + s, 64, 64, c => DrawStone(c, step, power: false)));
        }
    }

    // A six-sided badge in the grade's colour with one pip per grade above the first.
    private static void DrawBadge(Canvas c, Color colour, int grade)
    {
        var corners = new Vector2[6];
        for (var i = 0; i < 6; i++)
        {
            // Starting at -90 degrees puts the first corner at the top, (24, 4); the others follow
            // clockwise in steps of 60.
            var a = (-90f + (i * 60f)) * (MathF.PI / 180f);
            corners[i] = new Vector2(24f + (20f * MathF.Cos(a)), 24f + (20f * MathF.Sin(a)));
        }

        var hex = ShapePath.SmoothPolygon(corners, 0.3f);
        c.Grow(hex, ArtPalette.Outline, ArtPalette.OutlineWidth);
        c.Fill(hex, Paint.Linear(new Vector2(24f, 4f), new Vector2(24f, 44f), ArtPalette.Lighten(colour, 0.35f), ArtPalette.Darken(colour, 0.2f)));
        // Grade 0 has one pip and grade 5 has six, so the division by `pips` below cannot be by
        // zero.
        var pips = grade + 1;
        for (var p = 0; p < pips; p++)
        {
            var a = ((p * 360f / pips) - 90f) * (MathF.PI / 180f);
            // A lone pip sits in the centre. Otherwise they share a circle of radius 9, where six
            // of them stand 9 pixels apart and, being 6.8 wide, stay separate.
            var r = pips == 1 ? 0f : 9f;
            c.Fill(ShapePath.Circle(24f + (r * MathF.Cos(a)), 24f + (r * MathF.Sin(a)), 3.4f), ArtPalette.White);
        }
    }

    // A rounded card with a border of the grade's colour around a pale face.
    private static void DrawFrame(Canvas c, float w, float h, Color colour, float radius)
    {
        var outer = ShapePath.RoundedRect(3f, 3f, w - 6f, h - 6f, radius);
        c.Grow(outer, ArtPalette.Outline, ArtPalette.OutlineWidth);
        c.Fill(outer, Paint.Linear(new Vector2(0f, 0f), new Vector2(w, h), ArtPalette.Lighten(colour, 0.2f), ArtPalette.Darken(colour, 0.15f)));
        // The face lies 6 pixels inside the outer edge, which forms the coloured border. Its
        // corner is 5 smaller but at least 2: a radius of 14 gives 9, and 6 gives 2 rather than 1.
        var inner = ShapePath.RoundedRect(9f, 9f, w - 18f, h - 18f, Math.Max(2f, radius - 5f));
        c.Fill(inner, Paint.Radial(new Vector2(w / 2f, h * 0.42f), h * 0.6f, ArtPalette.White, ArtPalette.Lighten(colour, 0.7f)));
        c.Stroke(inner, 1.5f, ArtPalette.WithAlpha(ArtPalette.Darken(colour, 0.3f), 0.7f));
    }

    private static void DrawStars(Canvas c, int count)
    {
        const float gap = 22f;
        // Centres the row on x 60. Five stars start at 60 - 44 = 16 and end at 104, which with a
        // radius of 10.5 keeps them within the 120 pixel cell.
        var start = 60f - ((count - 1) * gap / 2f);
        for (var i = 0; i < count; i++)
        {
            var star = CoinArt.Star(start + (i * gap), 12.5f, 10.5f, 4.6f);
            c.Grow(star, ArtPalette.Outline, 1.6f);
            c.Fill(star, Paint.Linear(new Vector2(0f, 2f), new Vector2(0f, 22f), ArtPalette.GoldLight, ArtPalette.Gold));
        }
    }

    // A rounded stone, red for power and teal for speed, with its sign cut in and a glow that grows by step.
    private static void DrawStone(Canvas c, int step, bool power)
    {
        var body = power ? ArtPalette.Hex("#D9534F") : ArtPalette.Hex("#3FB8C9");
        var stone = ShapePath.SmoothPolygon(
            [new(32f, 5f), new(56f, 18f), new(56f, 44f), new(32f, 59f), new(8f, 44f), new(8f, 18f)], 0.35f);
        // Step 0 has no glow. By step 4 it has a radius of 30.8 and an alpha of 0.48, still inside
        // the half cell of 32. It is painted first so that only the part around the stone shows.
        if (step > 0)
        {
            c.Fill(ShapePath.Circle(32f, 32f, 26f + (step * 1.2f)), ArtPalette.WithAlpha(ArtPalette.Lighten(body, 0.5f), 0.12f * step));
        }

        c.Grow(stone, ArtPalette.Outline, ArtPalette.OutlineWidth);
        c.Fill(stone, Paint.Linear(new Vector2(14f, 8f), new Vector2(50f, 58f), ArtPalette.Lighten(body, 0.3f + (0.08f * step)),
            ArtPalette.Darken(body, 0.25f)));
        var sign = power ? Flame() : Wing();
        // The dark sign stays in place and a lighter copy goes over it, shifted up and left, so a
        // thin dark edge is left at the lower right and the sign looks cut in.
        c.Fill(sign, ArtPalette.WithAlpha(ArtPalette.Darken(body, 0.45f), 0.9f));
        c.Save();
        c.Translate(-0.8f, -1f);
        // The amount rises from 0.55 at step 0 to 0.91 at step 4, so the sign brightens along with
        // the stone.
        c.Fill(sign, ArtPalette.Lighten(body, 0.55f + (0.09f * step)));
        // Ends the shift, so the highlight below keeps its place on the stone.
        c.Restore();
        c.Fill(ShapePath.Ellipse(22f, 17f, 6f, 3f), ArtPalette.WithAlpha(ArtPalette.White, 0.55f));
    }

    /// <summary>
    /// Drawn in the stone's 64 pixel cell. The last two curves run back up to the starting point
    /// and cut the notch beside the tip.
    /// </summary>
    private static ShapePath Flame() => new ShapePath()
        .MoveTo(32f, 14f).QuadTo(44f, 28f, 41f, 38f).QuadTo(38f, 48f, 32f, 49f).QuadTo(24f, 48f, 22f, 39f)
        .QuadTo(21f, 31f, 28f, 25f).QuadTo(28f, 32f, 32f, 34f).QuadTo(33f, 24f, 32f, 14f).Close();

    /// <summary>
    /// The curves after the tip at (46, 16) step in and out on the way down, which gives the rear
    /// edge its feathers.
    /// </summary>
    private static ShapePath Wing() => new ShapePath()
        .MoveTo(18f, 44f).QuadTo(20f, 24f, 46f, 16f).QuadTo(42f, 22f, 44f, 24f).QuadTo(38f, 27f, 41f, 30f)
        .QuadTo(34f, 33f, 37f, 36f).QuadTo(28f, 42f, 18f, 44f).Close();
}
