using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The body plan of one build in model pixels (facing right, feet on <see cref="Ground"/>): body, head,
/// snout, jaw, neck beads, tail, legs and arms, from which <see cref="DinoPlayArt"/> draws and features find their
/// anchors.</summary>
internal sealed class DinoFrame
{
    public const float Width = 256f;
    public const float Height = 224f;
    public const float Ground = 212f;

    private DinoFrame(DinoBuild build)
    {
        Build = build;
    }

    public DinoBuild Build { get; }

    /// <summary>Per stage, the highest model row anything of that stage reaches on any line of this build, with room
    /// for the outline: the canvas starts there, so low builds take less of the atlas.</summary>
    public IReadOnlyList<float> Tops { get; private init; } = [0f, 0f, 0f];

    public Vector2 BodyCentre { get; private init; }

    public Vector2 BodyRadius { get; private init; }

    public Vector2 HeadCentre { get; private init; }

    public float HeadRadius { get; private init; }

    public Vector2 SnoutCentre { get; private init; }

    public Vector2 SnoutRadius { get; private init; }

    public Vector2 JawCentre { get; private init; }

    public Vector2 JawRadius { get; private init; }

    /// <summary>Circles from the shoulders to the head that make the neck.</summary>
    public IReadOnlyList<Vector3> Neck { get; private init; } = [];

    /// <summary>Where the tail leaves the body (upper and lower edge) and where it ends, with its tip radius.</summary>
    public (Vector2 Top, Vector2 Bottom, Vector2 Tip, float TipRadius) Tail { get; private init; }

    /// <summary>Legs as (centre x, top y, width); far legs are drawn in shade behind the body.</summary>
    public IReadOnlyList<Vector3> FarLegs { get; private init; } = [];

    public IReadOnlyList<Vector3> NearLegs { get; private init; } = [];

    /// <summary>Arm ellipses as (x, y, length); none for four-legged builds.</summary>
    public IReadOnlyList<Vector3> Arms { get; private init; } = [];

    /// <summary>A pointed beak instead of a round snout.</summary>
    public bool Beak { get; private init; }

    public static DinoFrame For(DinoBuild build) => build switch
    {
        DinoBuild.Biped => new DinoFrame(build)
        {
            Tops = [41f, 36f, 28f],
            BodyCentre = new(112f, 158f), BodyRadius = new(48f, 40f),
            HeadCentre = new(164f, 100f), HeadRadius = 38f,
            SnoutCentre = new(194f, 114f), SnoutRadius = new(27f, 20f), JawCentre = new(191f, 126f), JawRadius = new(20f, 8f),
            Neck = [new(140f, 130f, 24f)],
            Tail = (new(74f, 132f), new(92f, 190f), new(16f, 128f), 6f),
            FarLegs = [new(86f, 172f, 24f)], NearLegs = [new(124f, 174f, 27f)],
            Arms = [new(160f, 156f, 12f), new(150f, 166f, 13f)],
        },
        DinoBuild.Stout => new DinoFrame(build)
        {
            Tops = [26f, 21f, 14f],
            BodyCentre = new(108f, 154f), BodyRadius = new(52f, 44f),
            HeadCentre = new(168f, 86f), HeadRadius = 44f,
            SnoutCentre = new(204f, 104f), SnoutRadius = new(32f, 22f), JawCentre = new(200f, 120f), JawRadius = new(26f, 9f),
            Neck = [new(144f, 120f, 28f)],
            Tail = (new(66f, 128f), new(80f, 192f), new(10f, 170f), 7f),
            FarLegs = [new(80f, 168f, 28f)], NearLegs = [new(120f, 170f, 32f)],
            Arms = [new(158f, 150f, 8f), new(152f, 158f, 9f)],
        },
        DinoBuild.Raptor => new DinoFrame(build)
        {
            Tops = [49f, 45f, 39f],
            BodyCentre = new(118f, 140f), BodyRadius = new(44f, 30f),
            HeadCentre = new(184f, 94f), HeadRadius = 28f,
            SnoutCentre = new(212f, 104f), SnoutRadius = new(26f, 14f), JawCentre = new(209f, 113f), JawRadius = new(20f, 6f),
            Neck = [new(152f, 124f, 19f), new(168f, 108f, 17f)],
            Tail = (new(82f, 124f), new(88f, 162f), new(8f, 108f), 5f),
            FarLegs = [new(104f, 150f, 18f)], NearLegs = [new(130f, 152f, 21f)],
            Arms = [new(168f, 140f, 11f), new(160f, 148f, 12f)],
        },
        DinoBuild.LongNeck => new DinoFrame(build)
        {
            Tops = [24f, 25f, 16f],
            BodyCentre = new(100f, 150f), BodyRadius = new(56f, 38f),
            HeadCentre = new(196f, 54f), HeadRadius = 21f,
            SnoutCentre = new(214f, 62f), SnoutRadius = new(16f, 11f), JawCentre = new(212f, 69f), JawRadius = new(12f, 5f),
            Neck = [new(142f, 128f, 21f), new(158f, 106f, 18f), new(172f, 86f, 16f), new(184f, 68f, 15f)],
            Tail = (new(52f, 136f), new(66f, 180f), new(8f, 184f), 5f),
            FarLegs = [new(64f, 164f, 20f), new(128f, 164f, 20f)], NearLegs = [new(82f, 168f, 23f), new(146f, 168f, 23f)],
        },
        DinoBuild.Quadruped => new DinoFrame(build)
        {
            Tops = [85f, 74f, 58f],
            BodyCentre = new(106f, 158f), BodyRadius = new(58f, 36f),
            HeadCentre = new(182f, 136f), HeadRadius = 32f,
            SnoutCentre = new(208f, 148f), SnoutRadius = new(22f, 16f), JawCentre = new(204f, 158f), JawRadius = new(18f, 6f),
            Neck = [new(158f, 146f, 24f)],
            Tail = (new(54f, 144f), new(64f, 182f), new(8f, 168f), 6f),
            FarLegs = [new(70f, 172f, 22f), new(134f, 172f, 22f)], NearLegs = [new(88f, 176f, 25f), new(152f, 176f, 25f)],
        },
        DinoBuild.Armoured => new DinoFrame(build)
        {
            Tops = [128f, 126f, 108f],
            BodyCentre = new(114f, 170f), BodyRadius = new(64f, 28f),
            HeadCentre = new(194f, 170f), HeadRadius = 22f,
            SnoutCentre = new(212f, 177f), SnoutRadius = new(15f, 11f), JawCentre = new(210f, 183f), JawRadius = new(11f, 4f),
            Neck = [new(176f, 170f, 17f)],
            Tail = (new(54f, 160f), new(62f, 192f), new(12f, 182f), 6f),
            FarLegs = [new(76f, 184f, 22f), new(148f, 184f, 22f)], NearLegs = [new(94f, 188f, 25f), new(166f, 188f, 25f)],
        },
        DinoBuild.Ptero => new DinoFrame(build)
        {
            Tops = [54f, 45f, 30f],
            BodyCentre = new(120f, 152f), BodyRadius = new(32f, 38f),
            HeadCentre = new(150f, 98f), HeadRadius = 27f,
            SnoutCentre = new(186f, 108f), SnoutRadius = new(34f, 9f), JawCentre = new(182f, 114f), JawRadius = new(28f, 5f),
            Neck = [new(138f, 122f, 16f)],
            Tail = (new(96f, 160f), new(104f, 184f), new(72f, 192f), 4f),
            FarLegs = [new(110f, 176f, 14f)], NearLegs = [new(128f, 178f, 16f)],
            Beak = true,
        },
        _ => throw new ArgumentOutOfRangeException(nameof(build), build, "Unknown build."),
    };

    public ShapePath Body => ShapePath.Ellipse(BodyCentre.x, BodyCentre.y, BodyRadius.x, BodyRadius.y);

    public ShapePath Belly => ShapePath.Ellipse(BodyCentre.x + (BodyRadius.x * 0.35f), BodyCentre.y + (BodyRadius.y * 0.4f),
        BodyRadius.x * 0.7f, BodyRadius.y * 0.75f);

    public ShapePath Head => ShapePath.Circle(HeadCentre.x, HeadCentre.y, HeadRadius);

    public ShapePath Snout
    {
        get
        {
            if (!Beak)
            {
                return ShapePath.Ellipse(SnoutCentre.x, SnoutCentre.y, SnoutRadius.x, SnoutRadius.y);
            }

            var (c, r) = (SnoutCentre, SnoutRadius);
            return new ShapePath()
                .MoveTo(c.x - r.x, c.y - r.y)
                .QuadTo(c.x + (r.x * 0.3f), c.y - (r.y * 0.9f), c.x + r.x, c.y + (r.y * 0.3f))
                .QuadTo(c.x - (r.x * 0.2f), c.y + (r.y * 1.3f), c.x - r.x, c.y + (r.y * 0.7f))
                .Close();
        }
    }

    public ShapePath Jaw => ShapePath.Ellipse(JawCentre.x, JawCentre.y, JawRadius.x, JawRadius.y);

    /// <summary>The neck beads and, for a neck of several beads, the smooth tube joining them, so it reads as one
    /// long neck rather than a string of balls.</summary>
    public IEnumerable<ShapePath> NeckShapes
    {
        get
        {
            foreach (var n in Neck)
            {
                yield return ShapePath.Circle(n.x, n.y, n.z);
            }

            if (Neck.Count < 2)
            {
                yield break;
            }

            var left = new List<Vector2>();
            var right = new List<Vector2>();
            for (var i = 0; i < Neck.Count; i++)
            {
                var a = new Vector2(Neck[Math.Max(i - 1, 0)].x, Neck[Math.Max(i - 1, 0)].y);
                var b = new Vector2(Neck[Math.Min(i + 1, Neck.Count - 1)].x, Neck[Math.Min(i + 1, Neck.Count - 1)].y);
                var d = (b - a).normalized;
                var side = new Vector2(-d.y, d.x) * (Neck[i].z * 0.97f);
                var c = new Vector2(Neck[i].x, Neck[i].y);
                left.Add(c + side);
                right.Add(c - side);
            }

            right.Reverse();
            yield return ShapePath.Polygon([.. left, .. right]);
        }
    }

    public ShapePath TailShape
    {
        get
        {
            var (top, bottom, tip, r) = Tail;
            var up = new Vector2(0f, -r);
            return new ShapePath()
                .MoveTo(top)
                .CubicTo(Vector2.Lerp(top, tip, 0.4f) + new Vector2(0f, 4f), Vector2.Lerp(top, tip, 0.8f) + up, tip + up)
                .QuadTo(tip.x - (r * 1.6f), tip.y, tip.x, tip.y + r)
                .CubicTo(Vector2.Lerp(bottom, tip, 0.6f) + new Vector2(0f, r * 2f), Vector2.Lerp(bottom, tip, 0.2f) + new Vector2(0f, 6f),
                    bottom)
                .Close();
        }
    }

    public static ShapePath Leg(Vector3 leg) =>
        ShapePath.RoundedRect(leg.x - (leg.z / 2f), leg.y, leg.z, Ground - leg.y - 2f, leg.z * 0.45f);

    public static ShapePath Foot(Vector3 leg) => ShapePath.Ellipse(leg.x + (leg.z * 0.2f), Ground - 5f, leg.z * 0.62f, 5.5f);

    public static ShapePath Arm(Vector3 arm) =>
        ShapePath.Ellipse(0f, 0f, arm.z, arm.z * 0.58f).Transformed(DinoArt.Place(arm.x, arm.y, 40f));

    /// <summary>A point on the body's upper outline at <paramref name="degrees"/> (180 tail side, 270 top), with its
    /// outward normal and the tangent towards the head.</summary>
    public (Vector2 Point, Vector2 Normal, Vector2 Tangent) OnBack(float degrees)
    {
        var a = degrees * (MathF.PI / 180f);
        var (c, r) = (BodyCentre, BodyRadius);
        var p = new Vector2(c.x + (r.x * MathF.Cos(a)), c.y + (r.y * MathF.Sin(a)));
        var n = new Vector2(MathF.Cos(a) / r.x, MathF.Sin(a) / r.y).normalized;
        return (p, n, new Vector2(-n.y, n.x));
    }

    /// <summary>A point on the head's outline at <paramref name="degrees"/>.</summary>
    public Vector2 OnHead(float degrees, float inset = 0f)
    {
        var a = degrees * (MathF.PI / 180f);
        return HeadCentre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * (HeadRadius - inset));
    }

    /// <summary>Where wings and arms join: the front of the upper back.</summary>
    public Vector2 Shoulder => OnBack(295f).Point + new Vector2(-4f, 6f);
}
