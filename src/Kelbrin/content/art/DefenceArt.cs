/*
 * Gives each defence drawing a string path and a recipe that can paint it. Register is the entry
 * point: it adds one recipe per path, holding a canvas size and a callback into one of the Draw
 * methods, so no painting code is called directly from here. The path constants and Archer build
 * the same keys for registering and for looking up. The Draw methods keep no state; they work in
 * fixed canvas pixels with y growing downward and paint back to front, so the order of calls
 * decides what covers what.
 */
using System.Globalization;
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>
/// The defence battle's drawings under "Art/Defence/…": small stone warriors with bows, one look per kind and map
/// ("archer_&lt;kind&gt;_&lt;map&gt;", the stone tinted toward the map's land and the trim toward its sky), the
/// archers' arrow, the crystal tower standing and fallen, and the tower's charge and its shot. The warriors face −x,
/// the way they walk.
/// </summary>
internal static class DefenceArt
{
    public const string Prefix = "Art/Defence/";
    /// <summary>
    /// Bounds the kind loop in Register, which indexes s_kinds, so it must not exceed the six rows
    /// there. A new kind needs a row as well; without its own case in DrawArcher it gets the
    /// default body and a short bow.
    /// </summary>
    public const int KindCount = 6;
    /// <summary>
    /// Bounds the index into MapTheme.All, which must hold at least this many themes or Register
    /// throws.
    /// </summary>
    public const int MapCount = 6;
    public const string Arrow = Prefix + "arrow";
    public const string Tower = Prefix + "tower";
    public const string TowerFallen = Prefix + "tower_fallen";
    public const string KiCharge = Prefix + "ki_charge";
    public const string KiShot = Prefix + "ki_shot";

    public const int ArcherWidth = 150;
    public const int ArcherHeight = 170;

    /// <summary>Stone and trim of each kind: walker, charger, heavy, egg carrier, long bow, chief.</summary>
    private static readonly (Color Stone, Color Trim)[] s_kinds =
    [
        (ArtPalette.Hex("#A59A8E"), ArtPalette.Hex("#C0623A")),
        (ArtPalette.Hex("#B8A27E"), ArtPalette.Hex("#E0B040")),
        (ArtPalette.Hex("#7D7A86"), ArtPalette.Hex("#5A6FB0")),
        (ArtPalette.Hex("#B09C9A"), ArtPalette.Hex("#6FB07A")),
        (ArtPalette.Hex("#9AA6A0"), ArtPalette.Hex("#8A5AB0")),
        (ArtPalette.Hex("#8E7F78"), ArtPalette.Hex("#D83A48")),
    ];

    private static readonly Color Wood = ArtPalette.Hex("#7A4A2A");
    private static readonly Color Eye = ArtPalette.Hex("#FFE36A");
    /// <summary>
    /// Shared by the tower's gem, the charge and the shot, so a change here recolours all three
    /// together.
    /// </summary>
    private static readonly Color Crystal = ArtPalette.Hex("#8FE6FF");
    private static readonly Color CrystalDeep = ArtPalette.Hex("#7C6CF0");

    /// <summary>
    /// Archer(2, 3) gives "Art/Defence/archer_2_3". The arguments are not range-checked: a kind or
    /// map outside the counts yields a path that Register never added.
    /// </summary>
    public static string Archer(int kind, int map) =>
        string.Create(CultureInfo.InvariantCulture, $"{Prefix}archer_{kind}_{map}");

    public static void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        for (var kind = 0; kind < KindCount; kind++)
        {
            for (var map = 0; map < MapCount; map++)
            {
                var theme = MapTheme.All[map];
                // The tints are worked out here, once per pair, and the callback captures only the
                // finished colours. Both locals are declared inside the loop body, so each recipe
                // keeps its own.
                var stone = ArtPalette.Mix(s_kinds[kind].Stone, theme.Middle, 0.3f);
                var trim = ArtPalette.Mix(s_kinds[kind].Trim, theme.SkyTop, 0.2f);
                // A for loop has a single variable for all its turns, so a callback capturing kind
                // itself would see 6 once the loop had ended and draw the default body. The copy
                // fixes the value for this recipe.
                var k = kind;
                registry.Add(Archer(kind, map), new SpriteRecipe(Name(Archer(kind, map)), ArcherWidth, ArcherHeight,
                    c => DrawArcher(c, k, stone, trim)));
            }
        }

        // The sizes from here on must fit the literal coordinates in the matching Draw method,
        // which does not read the canvas size.
        registry.Add(Arrow, new SpriteRecipe("arrow", 64, 16, DrawArrow));
        registry.Add(Tower, new SpriteRecipe("tower", 180, 300, c => DrawTower(c, false)));
        registry.Add(TowerFallen, new SpriteRecipe("tower_fallen", 180, 300, c => DrawTower(c, true)));
        registry.Add(KiCharge, new SpriteRecipe("ki_charge", 64, 64, c => DrawBall(c, 32f, 26f, Crystal, CrystalDeep)));
        registry.Add(KiShot, new SpriteRecipe("ki_shot", 96, 64, DrawKiShot));
    }

    /// <summary>
    /// Cuts off the prefix by length without checking it, so "Art/Defence/archer_0_1" becomes
    /// "archer_0_1". Pass only paths built from Prefix.
    /// </summary>
    private static string Name(string path) => path[Prefix.Length..];

    /// <summary>
    /// Everything hangs from the feet and from w and h, so a kind changes shape through those two
    /// numbers. For the default 54 by 58 body, the body spans y 84 to 142 and the head 50 to 92.
    /// </summary>
    private static void DrawArcher(Canvas c, int kind, Color stone, Color trim)
    {
        // Body sizes by kind: the heavy and the chief are broad, the long bow tall and thin, the charger squat.
        var (w, h) = kind switch
        {
            1 => (52f, 50f),
            2 => (70f, 62f),
            4 => (46f, 66f),
            5 => (66f, 66f),
            _ => (54f, 58f),
        };
        // A little right of the canvas middle (75), which leaves more room on the left for the
        // weapon.
        const float cx = 80f;
        var feet = 160f;
        StickerKit.Shadow(c, cx, feet, w * 0.7f, 7f);

        // Legs: two stubby stones.
        StickerKit.Sticker(c, ShapePath.RoundedRect(cx - (w * 0.42f), feet - 22f, w * 0.3f, 22f, 7f), ArtPalette.Darken(stone, 0.2f), feet - 22f, feet);
        // Mirrors the first leg: they cover 0.12 to 0.42 of the width on either side of the
        // centre. Their tops reach 4 pixels above the body's lower edge, and the body drawn later
        // hides the joint.
        StickerKit.Sticker(c, ShapePath.RoundedRect(cx + (w * 0.12f), feet - 22f, w * 0.3f, 22f, 7f), ArtPalette.Darken(stone, 0.2f), feet - 22f, feet);

        // Must come before the body, which covers the egg's inner part. With w = 54 the egg spans
        // x 93 to 127 and the body ends at 107, so it seems to hang behind.
        if (kind == 3)
        {
            // The egg carried on the back.
            var egg = ShapePath.Ellipse(cx + (w * 0.55f), feet - 20f - (h * 0.6f), 17f, 22f);
            StickerKit.Sticker(c, egg, ArtPalette.Hex("#FFF2D8"), feet - 90f, feet - 40f);
            c.Fill(ShapePath.Circle(cx + (w * 0.5f), feet - 20f - (h * 0.65f), 4f), trim);
        }

        // Also drawn before the body, so only what sticks out shows: the far corner lies at 0.75
        // of the width from the centre, the body's edge at 0.5.
        if (kind == 5)
        {
            // The chief's cape behind the body.
            var cape = ShapePath.Polygon(new Vector2(cx - (w * 0.2f), feet - 18f - h), new Vector2(cx + (w * 0.75f), feet - 14f),
                new Vector2(cx + (w * 0.1f), feet - 10f));
            StickerKit.Sticker(c, cape, trim, feet - h, feet);
        }

        var bodyTop = feet - 18f - h;
        var body = ShapePath.RoundedRect(cx - (w / 2f), bodyTop, w, h, w * 0.3f);
        StickerKit.Sticker(c, body, stone, bodyTop, feet - 18f);
        StickerKit.Gloss(c, body, cx - (w * 0.15f), bodyTop + 10f, w * 0.3f, 8f, 0.3f);

        // A sash of the kind's trim and a crack in the stone.
        c.Fill(ShapePath.Polygon(new Vector2(cx - (w / 2f) + 2f, bodyTop + (h * 0.45f)), new Vector2(cx + (w / 2f) - 2f, bodyTop + (h * 0.3f)),
            new Vector2(cx + (w / 2f) - 2f, bodyTop + (h * 0.42f)), new Vector2(cx - (w / 2f) + 2f, bodyTop + (h * 0.57f))), trim);
        c.Stroke(ShapePath.Polyline(new Vector2(cx + (w * 0.2f), bodyTop + (h * 0.65f)), new Vector2(cx + (w * 0.1f), bodyTop + (h * 0.78f)),
            new Vector2(cx + (w * 0.22f), bodyTop + (h * 0.9f))), 2.5f, ArtPalette.Darken(stone, 0.4f));

        // Head: a rounder stone with glowing eyes looking left.
        var headR = kind == 2 ? 24f : 21f;
        // Places the head's lower edge 8 pixels below the body's top, so the two overlap without a
        // neck for any head size.
        var headY = bodyTop - headR + 8f;
        var head = ShapePath.Ellipse(cx - 4f, headY, headR * 1.1f, headR);
        StickerKit.Sticker(c, head, ArtPalette.Lighten(stone, 0.08f), headY - headR, headY + headR);
        // The eyes sit at 66 and 79 while the head's centre is 76; that shift to the left is what
        // turns the face.
        c.Fill(ShapePath.Ellipse(cx - 14f, headY, 4.5f, 5.5f), Eye);
        c.Fill(ShapePath.Ellipse(cx - 1f, headY, 4.5f, 5.5f), Eye);
        c.Stroke(ShapePath.Polyline(new Vector2(cx - 20f, headY - 9f), new Vector2(cx - 8f, headY - 6f)), 3f, ArtPalette.Outline);
        if (kind == 5)
        {
            var crown = ShapePath.Polygon(StickerKit.Radial(cx - 4f, headY - headR - 6f, 14f, 7f, 5));
            StickerKit.Sticker(c, crown, ArtPalette.Gold, headY - headR - 20f, headY - headR + 6f);
        }
        else if (kind == 2)
        {
            // Centred on the head at cx - 4 and 52 wide, close to the heavy's head width of about
            // 53. A change to headR for this kind calls for a new band width.
            StickerKit.Sticker(c, ShapePath.RoundedRect(cx - 30f, headY - headR - 4f, 52f, 14f, 6f), trim, headY - headR - 4f, headY - headR + 10f);
        }

        if (kind == 1)
        {
            // The charger holds a club forward instead of a bow.
            var club = ShapePath.RoundedRect(cx - w - 18f, bodyTop + (h * 0.35f), w + 10f, 10f, 5f);
            // The shaft runs from x 10 to 72 for w = 52, ending over the body so that it looks
            // gripped. The knob's left edge then lies at x = 0, so a wider charger would push it
            // off the canvas.
            StickerKit.Sticker(c, club, Wood, bodyTop + (h * 0.35f), bodyTop + (h * 0.35f) + 10f);
            StickerKit.Sticker(c, ShapePath.Circle(cx - w - 16f, bodyTop + (h * 0.35f) + 5f, 12f), ArtPalette.Darken(stone, 0.1f),
                bodyTop + (h * 0.2f), bodyTop + (h * 0.6f));
            // Leaves before the bow, so anything added below is not drawn for the charger.
            return;
        }

        // The bow, held out in front: an arc of wood and its string.
        var span = kind == 4 ? 64f : kind == 2 || kind == 5 ? 52f : 44f;
        var bx = cx - (w / 2f) - 12f;
        var by = bodyTop + (h * 0.4f);
        // A quadratic curve reaches only halfway to its control point, so the wood bulges to bx -
        // 10, not bx - 26.
        var bow = new ShapePath().MoveTo(bx + 6f, by - span).QuadTo(bx - 26f, by, bx + 6f, by + span);
        // The same path is stroked twice; the 9 wide outline leaves 2 pixels showing on each side
        // of the 5 wide wood. Swapping the strokes would hide the wood.
        c.Stroke(bow, 9f, ArtPalette.Outline);
        c.Stroke(bow, 5f, Wood);
        c.Stroke(ShapePath.Polyline(new Vector2(bx + 6f, by - span), new Vector2(bx + 6f, by + span)), 1.6f, ArtPalette.White);
        // The hand comes last so that it covers the string.
        StickerKit.Sticker(c, ShapePath.Circle(bx + 8f, by, 8f), ArtPalette.Lighten(stone, 0.05f), by - 8f, by + 8f);
    }

    private static void DrawArrow(Canvas c)
    {
        // Points left: the archers shoot toward −x.
        c.Stroke(ShapePath.Polyline(new Vector2(12f, 8f), new Vector2(58f, 8f)), 5f, ArtPalette.Outline);
        c.Stroke(ShapePath.Polyline(new Vector2(12f, 8f), new Vector2(58f, 8f)), 2.5f, Wood);
        // The head reaches back to x = 16, past the shaft's start at 12, and so hides the shaft's
        // blunt end.
        StickerKit.Sticker(c, ShapePath.Polygon(new Vector2(2f, 8f), new Vector2(16f, 2f), new Vector2(16f, 14f)), ArtPalette.Stone, 2f, 14f, 2f);
        c.Fill(ShapePath.Polygon(new Vector2(50f, 8f), new Vector2(62f, 1f), new Vector2(60f, 8f), new Vector2(62f, 15f)), ArtPalette.Hex("#E05A4A"));
    }

    private static void DrawTower(Canvas c, bool fallen)
    {
        const float cx = 90f;
        StickerKit.Shadow(c, cx, 288f, 70f, 10f);
        if (fallen)
        {
            // The rubble and the crystal lying dim on top of it.
            foreach (var (x, y, r) in new[] { (50f, 270f, 26f), (92f, 262f, 32f), (134f, 272f, 24f), (72f, 248f, 20f), (116f, 246f, 18f) })
            {
                // Later stones cover earlier ones, so the two small upper ones at the end of the
                // list lie on top of the heap.
                StickerKit.Sticker(c, ShapePath.Ellipse(x, y, r * 1.2f, r), ArtPalette.StoneDark, y - r, y + r);
            }

            var dim = ShapePath.Polygon(new Vector2(70f, 236f), new Vector2(100f, 200f), new Vector2(130f, 226f), new Vector2(104f, 246f));
            StickerKit.Sticker(c, dim, ArtPalette.Mix(Crystal, ArtPalette.StoneDark, 0.55f), 200f, 246f);
            // The fallen picture is complete here; the rest paints only the standing tower.
            return;
        }

        // Three stacked stone drums, a battlement, and the crystal above.
        StickerKit.Sticker(c, ShapePath.RoundedRect(cx - 62f, 200f, 124f, 86f, 14f), ArtPalette.StoneDark, 200f, 286f);
        // Overlaps the lower drum by 8 pixels (200 to 208), so no gap shows between them.
        StickerKit.Sticker(c, ShapePath.RoundedRect(cx - 52f, 130f, 104f, 78f, 12f), ArtPalette.Stone, 130f, 208f);
        for (var i = 0; i < 4; i++)
        {
            // Blocks 22 wide at a step of 30 leave gaps of 8 and span x 34 to 146, even about the
            // centre at 90. Their feet sink 4 pixels into the drum.
            StickerKit.Sticker(c, ShapePath.RoundedRect(cx - 56f + (i * 30f), 108f, 22f, 26f, 5f), ArtPalette.Stone, 108f, 134f);
        }

        c.Stroke(ShapePath.Polyline(new Vector2(cx - 60f, 244f), new Vector2(cx + 60f, 244f)), 3f, ArtPalette.Darken(ArtPalette.StoneDark, 0.3f));
        c.Stroke(ShapePath.Polyline(new Vector2(cx - 50f, 170f), new Vector2(cx + 50f, 170f)), 3f, ArtPalette.Darken(ArtPalette.Stone, 0.3f));
        // Drawn after the seam at y 244 so that it interrupts that line.
        StickerKit.Sticker(c, ShapePath.RoundedRect(cx - 14f, 236f, 28f, 50f, 12f), ArtPalette.Hex("#4A3A48"), 236f, 286f);

        var gem = ShapePath.Polygon(new Vector2(cx, 8f), new Vector2(cx + 34f, 56f), new Vector2(cx, 104f), new Vector2(cx - 34f, 56f));
        // The halo goes under the gem. Its radius of 52 ends at y 108, just where the battlement
        // begins.
        c.Fill(ShapePath.Circle(cx, 56f, 52f), ArtPalette.WithAlpha(Crystal, 0.25f));
        StickerKit.Sticker(c, gem, Crystal, 8f, 104f);
        // Tints the upper right quarter of the gem, which makes the flat diamond look faceted.
        c.Fill(ShapePath.Polygon(new Vector2(cx, 8f), new Vector2(cx + 34f, 56f), new Vector2(cx, 56f)), ArtPalette.WithAlpha(CrystalDeep, 0.45f));
        StickerKit.Shine(c, cx - 18f, 50f, cx - 14f, 30f, cx - 4f, 20f);
    }

    private static void DrawBall(Canvas c, float centre, float r, Color core, Color rim)
    {
        // The halo adds 5 to r, so the charge's 26 becomes 31 around centre 32 and stays 1 pixel
        // inside its 64 pixel canvas. Keep centre at least r + 5.
        c.Fill(ShapePath.Circle(centre, centre, r + 5f), ArtPalette.WithAlpha(core, 0.3f));
        // The gradient starts up and left of the middle, so the rim colour is reached only near
        // the lower right edge, while the upper left edge lies about halfway along it.
        c.Fill(ShapePath.Circle(centre, centre, r), Paint.Radial(new Vector2(centre - 6f, centre - 6f), r * 1.3f, ArtPalette.White, rim));
    }

    private static void DrawKiShot(Canvas c)
    {
        c.Fill(ShapePath.Ellipse(40f, 32f, 38f, 16f), ArtPalette.WithAlpha(Crystal, 0.3f));
        c.Fill(ShapePath.Polygon(new Vector2(4f, 32f), new Vector2(60f, 14f), new Vector2(60f, 50f)), ArtPalette.WithAlpha(Crystal, 0.5f));
        // Painted last to cover the wedge's flat end at x = 60, where the ball spans about y 9 to
        // 55 against the wedge's 14 to 50.
        c.Fill(ShapePath.Circle(66f, 32f, 24f), Paint.Radial(new Vector2(60f, 26f), 30f, ArtPalette.White, CrystalDeep));
    }
}
