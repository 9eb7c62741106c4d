/*
 * Computes the outlines of each feature from the anchor points of a DinoFrame and draws the detail
 * that belongs inside them. Layer gives the drawing order, FarShapes and Shapes return unpainted
 * paths, and DrawDetail paints straight onto the canvas once the fill is there. DrawDetail works
 * out its geometry again through the same helpers as Shapes (SailSpines, FrillCircle, Shell,
 * WingPoints), so both need the same frame and level or the detail will not line up. No state is
 * kept between calls. In these coordinates y grows downwards, so 270 degrees points up, 180 points
 * left to the tail side, and the head is on the right.
 */
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The shapes of the features of the dinosaurs in play, placed on a <see cref="DinoFrame"/> and grown by a
/// level (0, 1, 2). Features behind the body (spikes, plates, sail, fins, frill, crest, wings, feathers) are drawn
/// before it, the shell over it, horns, tusks and the tail club last.</summary>
internal static class DinoTraitArt
{
    public static readonly Color Ivory = ArtPalette.Hex("#FFF5DC");

    /// <summary>When a feature is drawn: 0 behind the body, 1 over the body but under the legs and head, 2 in front.</summary>
    public static int Layer(DinoTrait trait) => trait switch
    {
        DinoTrait.Shell => 1,
        DinoTrait.Horns or DinoTrait.Tusks or DinoTrait.ClubTail => 2,
        _ => 0,
    };

    /// <summary>The far copy of a paired feature (the far wing, the far tusk), drawn in shade behind everything.</summary>
    public static IReadOnlyList<ShapePath> FarShapes(DinoFrame f, DinoTrait trait, int level) => trait switch
    {
        DinoTrait.Wings => [Wing(f, level).Transformed(Affine2D.Translation(14f, -4f))],
        DinoTrait.Tusks => [Tusk(f, level, -9f)],
        _ => [],
    };

    /// <summary>
    /// Single outlines are wrapped in a list so that a caller can treat all features alike. The
    /// near tusk has shift 0, while its far copy in FarShapes sits 9 units further left.
    /// </summary>
    public static IReadOnlyList<ShapePath> Shapes(DinoFrame f, DinoTrait trait, int level) => trait switch
    {
        DinoTrait.BackSpikes => Spikes(f, level),
        DinoTrait.Plates => Plates(f, level),
        DinoTrait.Horns => Horns(f, level),
        DinoTrait.Crest => [Crest(f, level)],
        DinoTrait.Sail => [Sail(f, level)],
        DinoTrait.Frill => [Frill(f, level)],
        DinoTrait.ClubTail => Club(f, level),
        DinoTrait.Wings => [Wing(f, level)],
        DinoTrait.Feathers => Feathers(f, level),
        DinoTrait.Tusks => [Tusk(f, level, 0f)],
        DinoTrait.Shell => [Shell(f, level)],
        DinoTrait.Fin => Fins(f, level),
        _ => [],
    };

    /// <summary>Lines drawn inside a feature after its fill (sail ribs, frill eye-spots, shell scutes, wing fingers).</summary>
    public static void DrawDetail(Canvas c, DinoFrame f, DinoTrait trait, int level, Color accent, float inner)
    {
        var dark = ArtPalette.WithAlpha(ArtPalette.Darken(accent, 0.4f), 0.6f);
        switch (trait)
        {
            case DinoTrait.Sail:
                // The clip trims the ribs to the smoothed, sagging edge of the sail. Save and
                // Restore bracket it, as otherwise it would also cut whatever is drawn next.
                c.Save();
                c.ClipTo(Sail(f, level));
                foreach (var (b, t) in SailSpines(f, level))
                {
                    c.Stroke(ShapePath.Polyline(b, t), inner, dark);
                }

                c.Restore();
                break;
            case DinoTrait.Frill:
                var (centre, radius) = FrillCircle(f, level);
                // The divisor is one less than the number of spots, so they always run from 200 to
                // 330 degrees: level 0 gives 200, 265 and 330, level 1 gives five spots 32.5
                // degrees apart. At 72% of the radius they stay inside the scalloped rim.
                for (var i = 0; i < 3 + (level * 2); i++)
                {
                    var a = (200f + (i * 130f / (2 + (level * 2)))) * (MathF.PI / 180f);
                    var p = centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * (radius * 0.72f));
                    c.FillOutlined(ShapePath.Circle(p.x, p.y, 3.5f + level), ArtPalette.Lighten(accent, 0.55f), dark, inner * 0.8f);
                }

                break;
            case DinoTrait.Shell:
                c.Save();
                c.ClipTo(Shell(f, level));
                var (sc, sr) = (f.BodyCentre, f.BodyRadius);
                // Rows share a band that starts 1.05 body radii above the centre and is 1.15 radii
                // high. At level 0 the two rows sit about 0.76 and 0.19 radii above the centre,
                // with 3 and 5 scutes.
                var rows = 2 + level;
                for (var row = 0; row < rows; row++)
                {
                    var y = sc.y - (sr.y * 1.05f) + ((row + 0.5f) * sr.y * 1.15f / rows);
                    var cols = 3 + (row * 2) + level;
                    for (var k = 0; k < cols; k++)
                    {
                        // Odd rows move half a column to the right so the scutes interlock. Their
                        // last scute is then centred on the right edge of the body, and the clip
                        // cuts off what passes the shell.
                        var x = sc.x - sr.x + ((k + 0.5f + ((row % 2) * 0.5f)) * (2f * sr.x / cols));
                        var scute = ShapePath.SmoothPolygon(StickerKit.Radial(x, y, sr.x / cols * 0.85f,
                            sr.x / cols * 0.85f, 6, 30f), 0.4f);
                        c.FillOutlined(scute, ArtPalette.Lighten(accent, 0.2f), dark, inner * 0.8f);
                    }
                }

                c.Restore();
                break;
            case DinoTrait.Wings:
                var shoulder = f.Shoulder;
                // Skip(1).Take(3) picks wrist, tip and mid from WingPoints, leaving out the
                // shoulder, where the lines start, and the point on the back. Reordering that
                // array would move the fingers. Each line stops at 92% of the way, short of the
                // edge.
                foreach (var tip in WingPoints(f, level).Skip(1).Take(3))
                {
                    c.Stroke(ShapePath.Polyline(shoulder, Vector2.Lerp(shoulder, tip, 0.92f)), inner, dark);
                }

                break;
            default:
                break;
        }
    }

    /// <summary>
    /// Size factor for horns and tusks: 1, 1.4 and 1.8 for levels 0, 1 and 2.
    /// </summary>
    private static float Grow(int level) => 1f + (level * 0.4f);

    private static List<ShapePath> Spikes(DinoFrame f, int level)
    {
        // Gives 3, 5 or 7 spikes; as the count is never below 2, the division by count - 1 below
        // holds for levels from 0 up.
        var count = 3 + (level * 2);
        var result = new List<ShapePath>();
        for (var i = 0; i < count; i++)
        {
            var angle = Lerp(200f, 292f, (float)i / (count - 1));
            // The sine makes the middle spikes the largest. At level 0 the swell is 0.85, 1, 0.85,
            // so the heights are about 11, 13 and 11.
            var swell = 0.7f + (0.3f * MathF.Sin(MathF.PI * (i + 0.5f) / count));
            result.Add(Cone(f, angle, (13f + (level * 5f)) * swell, (7f + level) * swell, 0.25f));
        }

        return result;
    }

    private static List<ShapePath> Plates(DinoFrame f, int level)
    {
        var count = 3 + level;
        var result = new List<ShapePath>();
        for (var i = 0; i < count; i++)
        {
            var angle = Lerp(205f, 290f, (float)i / (count - 1));
            // Even plates are full size and odd ones 78%, in both height and width. At level 1 the
            // four heights are 26, 20.3, 26 and 20.3.
            var tall = i % 2 == 0 ? 1f : 0.78f;
            var (p, n, t) = f.OnBack(angle);
            var h = (19f + (level * 7f)) * tall;
            var w = (10f + (level * 2f)) * tall;
            // The foot is sunk 5 units under the back line. Plates belong to layer 0, so the body
            // drawn later covers the foot and no gap shows where the back curves.
            var b = p - (n * 5f);
            var tip = p + (n * h) - (t * (h * 0.15f));
            var left = b - (t * w);
            var right = b + (t * w);
            result.Add(new ShapePath()
                .MoveTo(left)
                .CubicTo(left + (n * (h * 0.55f)) - (t * (w * 0.45f)), tip - (t * (w * 0.9f)), tip)
                .CubicTo(tip + (t * (w * 0.9f)), right + (n * (h * 0.55f)) + (t * (w * 0.45f)), right)
                .Close());
        }

        return result;
    }

    private static List<ShapePath> Horns(DinoFrame f, int level)
    {
        // Horn sizes mix a fixed part with a share of the head radius, so small heads still get
        // visible horns. With a radius of 40 the nose horn is 18 long at level 0 and 32.4 at level
        // 2.
        var g = Grow(level);
        var r = f.HeadRadius;
        var nose = new Vector2(f.SnoutCentre.x + (f.SnoutRadius.x * 0.2f), f.SnoutCentre.y - (f.SnoutRadius.y * 0.7f));
        var result = new List<ShapePath>
        {
            Horn(nose, new Vector2(0.3f, -1f), (8f + (r * 0.25f)) * g, 4f + (r * 0.08f) + level, 0.5f),
            Horn(f.OnHead(292f, 5f), new Vector2(0.25f, -1f), (6f + (r * 0.22f)) * g, 3.5f + (r * 0.06f) + level, 0.3f),
        };
        // The rear brow horn appears from level 1 on; it leans backwards, while the other two lean
        // forwards.
        if (level >= 1)
        {
            result.Add(Horn(f.OnHead(248f, 5f), new Vector2(-0.35f, -1f), (5f + (r * 0.2f)) * g, 3f + (r * 0.06f) + level, 0.2f));
        }

        return result;
    }

    private static ShapePath Crest(DinoFrame f, int level)
    {
        var g = 1f + (level * 0.45f);
        var r = f.HeadRadius;
        // The tip moves back and up as the crest grows, while both roots stay on the head. It lies
        // 1.35 head radii behind and 1.25 above the head centre at level 0, and about 1.76 and
        // 1.61 at level 2.
        var tip = f.HeadCentre + new Vector2(-r * (0.9f + (0.45f * g)), -r * (0.85f + (0.4f * g)));
        var front = f.OnHead(300f, 4f);
        var back = f.OnHead(215f, 4f);
        return new ShapePath()
            .MoveTo(front)
            .CubicTo(front + new Vector2(-r * 0.3f, -r * 0.6f), tip + new Vector2(r * 0.5f, -r * 0.1f), tip)
            .QuadTo(tip + new Vector2(-r * 0.2f, r * 0.12f), tip + new Vector2(-r * 0.05f, r * 0.3f))
            .CubicTo(tip + new Vector2(r * 0.3f, r * 0.5f), back + new Vector2(-r * 0.3f, -r * 0.1f), back)
            .Close();
    }

    private static IEnumerable<(Vector2 Base, Vector2 Top)> SailSpines(DinoFrame f, int level)
    {
        var spines = 4 + level;
        var height = 30f + (level * 14f);
        for (var i = 0; i < spines; i++)
        {
            // Spines stand in the middle of equal parts of the arc, so none falls on its ends. At
            // level 0, t is 0.125, 0.375, 0.625 and 0.875, and the heights are about 20, 29, 29
            // and 20. DrawDetail uses the same pairs as ribs, which keeps them under the peaks of
            // the outline.
            var t = (i + 0.5f) / spines;
            var (p, n, _) = f.OnBack(Lerp(205f, 300f, t));
            yield return (p - (n * 4f), p + (n * (height * (0.45f + (0.55f * MathF.Sin(MathF.PI * t))))));
        }
    }

    private static ShapePath Sail(DinoFrame f, int level)
    {
        // The outline begins and ends a little beyond the outer spines, 6 units under the back
        // line, and closes through the body centre. That lower part is hidden because the sail is
        // drawn before the body. The corner order matters: tail end, tops towards the head, head
        // end, centre.
        var corners = new List<Vector2> { f.OnBack(200f).Point - (f.OnBack(200f).Normal * 6f) };
        // SailSpines runs lazily, so the list lets the loop look at a spine and its neighbour
        // without computing them again.
        var spines = SailSpines(f, level).ToList();
        for (var i = 0; i < spines.Count; i++)
        {
            corners.Add(spines[i].Top);
            if (i + 1 < spines.Count)
            {
                // The skin between two spines sags a little, so the top edge reads as webbing.
                var mid = Vector2.Lerp(spines[i].Top, spines[i + 1].Top, 0.5f);
                // Pulls the midpoint of two tops 12% towards the midpoint of their bases. Four
                // spines give three such dips.
                corners.Add(Vector2.Lerp(mid, Vector2.Lerp(spines[i].Base, spines[i + 1].Base, 0.5f), 0.12f));
            }
        }

        corners.Add(f.OnBack(305f).Point - (f.OnBack(305f).Normal * 6f));
        corners.Add(f.BodyCentre);
        return ShapePath.SmoothPolygon(corners, 0.5f);
    }

    /// <summary>
    /// Shared by the outline and its eye-spots so that they grow together. The centre lies behind
    /// and above the head centre, and the radius is 1.15, 1.35 or 1.55 head radii.
    /// </summary>
    private static (Vector2 Centre, float Radius) FrillCircle(DinoFrame f, int level) =>
        (f.HeadCentre + new Vector2(-f.HeadRadius * 0.45f, -f.HeadRadius * 0.2f), f.HeadRadius * (1.15f + (level * 0.2f)));

    private static ShapePath Frill(DinoFrame f, int level)
    {
        var (c, r) = FrillCircle(f, level);
        return ShapePath.SmoothPolygon(StickerKit.Radial(c.x, c.y, r, r * 0.86f, 7 + (level * 2)), 1f);
    }

    private static List<ShapePath> Club(DinoFrame f, int level)
    {
        var r = 12f + (level * 4f);
        // The knob is moved right by 0.7 of its own radius, so it overlaps the tail and grows
        // mostly inwards. At level 0 it reaches only about 3.6 units past the tail tip, at level 2
        // about 6.
        var tip = f.Tail.Tip + new Vector2(r * 0.7f, 0f);
        var result = new List<ShapePath> { ShapePath.SmoothPolygon(StickerKit.Radial(tip.x, tip.y, r, r * 0.8f, 5 + level, 18f), 0.8f) };
        // From level 1 a horn stands above and a shorter one below the knob, both pointing
        // backwards.
        if (level >= 1)
        {
            result.Add(Horn(tip + new Vector2(0f, -r * 0.7f), new Vector2(-0.3f, -1f), r * 0.9f, r * 0.3f, -0.3f));
            result.Add(Horn(tip + new Vector2(0f, r * 0.7f), new Vector2(-0.3f, 1f), r * 0.7f, r * 0.3f, -0.3f));
        }

        return result;
    }

    private static Vector2[] WingPoints(DinoFrame f, int level)
    {
        var span = (f.Build == DinoBuild.Ptero ? 60f : 50f) * (1f + (level * 0.3f));
        var s = f.Shoulder;
        var wrist = s + new Vector2(-0.3f * span, -0.85f * span);
        var tip = s + new Vector2(-1.15f * span, -0.4f * span);
        var mid = s + new Vector2(-0.75f * span, 0f);
        // Wing and DrawDetail read these points by position: shoulder, wrist, tip, mid, back. Only
        // the last is tied to the outline of the back; the others scale with the span, which runs
        // from 50 to 80, or from 60 to 96 for Ptero.
        return [s, wrist, tip, mid, f.OnBack(225f).Point];
    }

    private static ShapePath Wing(DinoFrame f, int level)
    {
        var p = WingPoints(f, level);
        var (s, wrist, tip, mid, back) = (p[0], p[1], p[2], p[3], p[4]);
        // A push of 10 units towards the shoulder for the two trailing-edge curves, which makes
        // the membrane hollow between its points instead of bulging.
        var inward = (s - Vector2.Lerp(tip, back, 0.5f)).normalized * 10f;
        return new ShapePath()
            .MoveTo(s)
            .QuadTo(s + new Vector2(6f, -0.6f * (s.y - wrist.y)), wrist)
            .QuadTo(Vector2.Lerp(wrist, tip, 0.5f) + new Vector2(0f, -8f), tip)
            .QuadTo(Vector2.Lerp(tip, mid, 0.5f) + inward, mid)
            .QuadTo(Vector2.Lerp(mid, back, 0.5f) + inward, back)
            .Close();
    }

    private static List<ShapePath> Feathers(DinoFrame f, int level)
    {
        var result = new List<ShapePath>();
        var length = 15f + (level * 6f) + (f.HeadRadius * 0.15f);
        for (var i = 0; i < 3 + level; i++)
        {
            // Each further plume sits 22 degrees lower on the back of the head: 235, 213 and 191
            // at level 0, with 169 and 147 added by level 2. Only the first has full length.
            var angle = 235f - (i * 22f);
            var root = f.OnHead(angle, 6f);
            result.Add(Leaf(root, angle + 10f, length * (i == 0 ? 1f : 0.85f), 5f + level));
        }

        // The tail tuft fans up and back from just inside the tip, so it stays on the canvas.
        var tail = f.Tail.Tip + new Vector2(14f, -2f);
        // The tuft has one leaf fewer than the plume at each level and 62% of its length.
        for (var i = 0; i < 2 + level; i++)
        {
            result.Add(Leaf(tail, 200f - (i * 28f), length * 0.62f, 4f + level));
        }

        return result;
    }

    private static ShapePath Tusk(DinoFrame f, int level, float shift)
    {
        var g = Grow(level);
        var len = (10f + (f.HeadRadius * 0.35f)) * g;
        var w = 3f + (f.HeadRadius * 0.06f) + level;
        var b = new Vector2(f.JawCentre.x + (f.JawRadius.x * 0.45f) + shift, f.JawCentre.y);
        // The lower control point makes the tusk dip before it rises to the tip. With a head
        // radius of 40 at level 0 the length is 24, so this point lies 13.2 below the base and the
        // tip only 3.6 below it.
        var low = b + new Vector2(len * 0.45f, len * 0.55f);
        var tip = b + new Vector2(len * 0.95f, len * 0.15f);
        return new ShapePath()
            .MoveTo(b.x - w, b.y)
            .QuadTo(low.x - (w * 1.4f), low.y + w, tip.x, tip.y)
            .QuadTo(low.x, low.y - (w * 0.6f), b.x + w, b.y - 1f)
            .Close();
    }

    private static ShapePath Shell(DinoFrame f, int level)
    {
        var (c, r) = (f.BodyCentre, f.BodyRadius);
        var rise = 1.12f + (level * 0.1f);
        var points = new List<Vector2>();
        for (var i = 0; i <= 24; i++)
        {
            // The arc of 25 points runs from the left over the top to the right, starting and
            // ending 10 degrees below the horizontal so the shell wraps the flanks. Only the
            // height grows with the level; the width stays at 1.06 body radii.
            var a = Lerp(170f, 370f, i / 24f) * (MathF.PI / 180f);
            points.Add(new Vector2(c.x + (r.x * 1.06f * MathF.Cos(a)), c.y + (r.y * rise * MathF.Sin(a)) - 2f));
        }

        var path = new ShapePath().MoveTo(points[0]);
        foreach (var p in points.Skip(1))
        {
            path.LineTo(p);
        }

        return path.QuadTo(c.x, c.y + (r.y * 0.45f), points[0].x, points[0].y).Close();
    }

    private static List<ShapePath> Fins(DinoFrame f, int level)
    {
        // One fin at level 0, two at level 1, three from level 2 on. A single fin stands near the
        // middle of the back, more of them spread to both sides.
        float[] angles = level switch { 0 => [258f], 1 => [240f, 278f], _ => [232f, 260f, 288f] };
        var result = new List<ShapePath>();
        foreach (var angle in angles)
        {
            var (p, n, t) = f.OnBack(angle);
            var h = 22f + (level * 8f);
            var b0 = p - (n * 5f) - (t * 13f);
            var b1 = p - (n * 5f) + (t * 11f);
            var tip = p + (n * h) - (t * (h * 0.6f));
            result.Add(new ShapePath().MoveTo(b0).QuadTo(p + (n * (h * 0.2f)) - (t * 14f), tip)
                .QuadTo(p + (n * (h * 0.45f)) + (t * 4f), b1).Close());
        }

        // The tail fluke starts at level 1: a larger leaf up and back and a smaller one down and
        // back, 16 and 12.8 long at that level.
        if (level >= 1)
        {
            var tail = f.Tail.Tip + new Vector2(4f, 0f);
            var size = 12f + (level * 4f);
            result.Add(Leaf(tail, 235f, size, size * 0.3f));
            result.Add(Leaf(tail, 135f, size * 0.8f, size * 0.28f));
        }

        return result;
    }

    private static ShapePath Leaf(Vector2 root, float degrees, float length, float halfWidth)
    {
        var a = degrees * (MathF.PI / 180f);
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var side = new Vector2(-d.y, d.x) * halfWidth;
        var tip = root + (d * length);
        // The two sides are quadratic curves, which reach only half of their control offset. With
        // the factor 1.6 a halfWidth of 5 therefore gives 4 units on each side of the axis.
        var mid = root + (d * (length * 0.55f));
        return new ShapePath().MoveTo(root).QuadTo(mid + (side * 1.6f), tip).QuadTo(mid - (side * 1.6f), root).Close();
    }

    // A cone standing on the back with a rounded tip, leaning back by `lean` of its height.
    private static ShapePath Cone(DinoFrame f, float degrees, float height, float halfBase, float lean)
    {
        var (p, n, t) = f.OnBack(degrees);
        return DinoShapes.Cone(p, n, t, height, halfBase, lean);
    }

    private static ShapePath Horn(Vector2 basePoint, Vector2 direction, float length, float halfBase, float curl) =>
        DinoShapes.Horn(basePoint, direction, length, halfBase, curl);

    private static float Lerp(float a, float b, float t) => DinoShapes.Lerp(a, b, t);
}
