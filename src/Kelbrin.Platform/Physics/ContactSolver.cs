using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Physics;

/// <summary>
/// Contacts of one fixed step: the colliders taking part, the pairs whose search boxes meet (sweep along x), and a
/// sequential-impulse solver for solid pairs. Bodies do not rotate, so each contact only needs the inverse mass along
/// x and y of both sides; a frozen axis has none and is never moved. Contacts are speculative: a pair still apart may
/// close its gap in this step but not more, so falling bodies land without sinking in. The impulses a pair needed in
/// the last step start it off in this one (warm starting), which lets piles and rows of pushing units hold. Buffers
/// grow once and are reused, so a step allocates nothing in steady state.
/// </summary>
internal sealed class ContactSolver
{
    /// <summary>Solids this close count as touching (resting contacts sit at a separation of about 0).</summary>
    public const float ContactSkin = 0.01f;

    private const int VelocityIterations = 8;
    private const int PositionIterations = 3;
    private const float Friction = 0.4f;
    private const float LinearSlop = 0.005f;
    private const float Baumgarte = 0.2f;
    private const float MaxCorrection = 0.2f;

    private ColliderProxy[] _proxies = new ColliderProxy[64];
    private ContactPair[] _pairs = new ContactPair[64];
    private long[] _pairKeys = new long[64];
    private float[] _sweepKeys = new float[64];
    private int[] _sweepOrder = new int[64];
    private int[] _openStatics = new int[64];
    private WarmStart[] _warm = new WarmStart[64];
    private WarmStart[] _nextWarm = new WarmStart[64];
    private int _warmCount;

    public int ProxyCount { get; private set; }

    public int PairCount { get; private set; }

    public ref ColliderProxy Proxy(int index) => ref _proxies[index];

    public ref ContactPair Pair(int index) => ref _pairs[index];

    public void Clear()
    {
        Array.Clear(_proxies, 0, ProxyCount);
        ProxyCount = 0;
        PairCount = 0;
    }

    /// <summary>Forgets the impulses of the last step (a step in which nothing was simulated).</summary>
    public void ForgetImpulses()
    {
        Array.Clear(_warm, 0, _warmCount);
        _warmCount = 0;
    }

    /// <summary>Adds a collider in collider order; its body (if any) has begun the step and integrated its velocity.</summary>
    public void AddProxy(Collider2D collider, Rigidbody2D? body, float step)
    {
        if (ProxyCount == _proxies.Length)
        {
            Array.Resize(ref _proxies, _proxies.Length * 2);
        }

        collider.GetWorldShape(out var centre, out var shape);
        var travel = body?.ExpectedTravel(step) ?? Vector2.zero;
        ref var p = ref _proxies[ProxyCount++];
        p.Collider = collider;
        p.Body = body;
        p.Dynamic = body is not null && body.IsDynamic;
        p.Trigger = collider.isTrigger;
        p.Layer = collider.gameObject.layer;
        p.Shape = shape;
        p.Offset = body is null ? centre : centre - body.SolverPosition;
        var reachX = shape.Half.x + travel.x + ContactSkin;
        var reachY = shape.Half.y + travel.y + ContactSkin;
        p.MinX = centre.x - reachX;
        p.MaxX = centre.x + reachX;
        p.MinY = centre.y - reachY;
        p.MaxY = centre.y + reachY;
    }

    /// <summary>Finds the pairs that may touch this step: search boxes meet, different bodies, at least one side
    /// dynamic, layers not ignoring each other. Pairs come out in collider order.</summary>
    public void FindPairs(LayerCollisionMatrix matrix)
    {
        PairCount = 0;
        var n = ProxyCount;
        if (_sweepKeys.Length < n)
        {
            _sweepKeys = new float[_proxies.Length];
            _sweepOrder = new int[_proxies.Length];
        }

        for (var i = 0; i < n; i++)
        {
            _sweepKeys[i] = _proxies[i].MinX;
            _sweepOrder[i] = i;
        }

        Array.Sort(_sweepKeys, _sweepOrder, 0, n);

        // Two static shapes never make a pair, so a static one only waits, in the open list, for the moving shapes
        // that reach it; otherwise a heap of resting shapes at one spot would be compared with each other every step.
        if (_openStatics.Length < n)
        {
            _openStatics = new int[_proxies.Length];
        }

        var open = 0;
        for (var i = 0; i < n; i++)
        {
            var ia = _sweepOrder[i];
            ref var a = ref _proxies[ia];
            if (!a.Dynamic)
            {
                _openStatics[open++] = ia;
                continue;
            }

            var kept = 0;
            for (var k = 0; k < open; k++)
            {
                var ib = _openStatics[k];
                ref var b = ref _proxies[ib];
                if (b.MaxX < a.MinX)
                {
                    continue;
                }

                _openStatics[kept++] = ib;
                TryPair(matrix, ia, ref a, ib, ref b);
            }

            open = kept;
            for (var j = i + 1; j < n && _sweepKeys[j] <= a.MaxX; j++)
            {
                var ib = _sweepOrder[j];
                TryPair(matrix, ia, ref a, ib, ref _proxies[ib]);
            }
        }

        Array.Sort(_pairKeys, _pairs, 0, PairCount);
    }

    private void TryPair(LayerCollisionMatrix matrix, int ia, ref ColliderProxy a, int ib, ref ColliderProxy b)
    {
        if (b.MinY > a.MaxY || b.MaxY < a.MinY || (!a.Dynamic && !b.Dynamic))
        {
            return;
        }

        if ((a.Body is not null && ReferenceEquals(a.Body, b.Body)) || matrix.Ignores(a.Layer, b.Layer))
        {
            return;
        }

        AddPair(Math.Min(ia, ib), Math.Max(ia, ib), a.Trigger || b.Trigger);
    }

    /// <summary>Velocity phase: each solid pair may not approach faster than its gap closes in this step.</summary>
    public void SolveVelocities(float step)
    {
        var w = 0;
        for (var k = 0; k < PairCount; k++)
        {
            ref var c = ref _pairs[k];
            if (c.Trigger)
            {
                continue;
            }

            ref var a = ref _proxies[c.A];
            ref var b = ref _proxies[c.B];
            c.Separation = ShapeGeometry.Separation(a.Shape, a.Centre, b.Shape, b.Centre, out c.Normal);
            c.NormalImpulse = 0f;
            c.TangentImpulse = 0f;

            // Both lists are in collider order, so the last step's impulse of this pair is found by walking along.
            while (w < _warmCount && WarmStart.Compare(_warm[w], a.Collider, b.Collider) < 0)
            {
                w++;
            }

            if (w < _warmCount && WarmStart.Compare(_warm[w], a.Collider, b.Collider) == 0
                && Vector2.Dot(_warm[w].Normal, c.Normal) > 0.95f)
            {
                c.NormalImpulse = _warm[w].NormalImpulse;
                c.TangentImpulse = _warm[w].TangentImpulse;
                var t = new Vector2(-c.Normal.y, c.Normal.x);
                Apply(ref a, ref b, (c.Normal * c.NormalImpulse) + (t * c.TangentImpulse));
            }
        }

        for (var iteration = 0; iteration < VelocityIterations; iteration++)
        {
            for (var k = 0; k < PairCount; k++)
            {
                ref var c = ref _pairs[k];
                if (!c.Trigger)
                {
                    SolveVelocity(ref c, step);
                }
            }
        }

        KeepImpulses();
    }

    /// <summary>Position phase, after the bodies moved: pushes penetrating solids apart, a part of the depth per pass.</summary>
    public void CorrectPositions()
    {
        for (var iteration = 0; iteration < PositionIterations; iteration++)
        {
            for (var k = 0; k < PairCount; k++)
            {
                ref var c = ref _pairs[k];
                if (c.Trigger)
                {
                    continue;
                }

                ref var a = ref _proxies[c.A];
                ref var b = ref _proxies[c.B];
                var separation = ShapeGeometry.Separation(a.Shape, a.Centre, b.Shape, b.Centre, out var n);
                if (separation >= -LinearSlop)
                {
                    continue;
                }

                float ax = a.InverseMassX, ay = a.InverseMassY, bx = b.InverseMassX, by = b.InverseMassY;
                var w = (n.x * n.x * (ax + bx)) + (n.y * n.y * (ay + by));
                if (w <= 0f)
                {
                    continue;
                }

                var impulse = MathF.Min(Baumgarte * (-separation - LinearSlop), MaxCorrection) / w;
                if (a.Body is { } bodyA && (ax != 0f || ay != 0f))
                {
                    var p = bodyA.SolverPosition;
                    bodyA.SolverPosition = new Vector2(p.x - (n.x * impulse * ax), p.y - (n.y * impulse * ay));
                }

                if (b.Body is { } bodyB && (bx != 0f || by != 0f))
                {
                    var p = bodyB.SolverPosition;
                    bodyB.SolverPosition = new Vector2(p.x + (n.x * impulse * bx), p.y + (n.y * impulse * by));
                }
            }
        }
    }

    /// <summary>Whether the pair touches at the current positions: triggers when they overlap, solids within the skin.</summary>
    public bool Touching(in ContactPair pair)
    {
        ref var a = ref _proxies[pair.A];
        ref var b = ref _proxies[pair.B];
        var separation = ShapeGeometry.Separation(a.Shape, a.Centre, b.Shape, b.Centre, out _);
        return pair.Trigger ? separation < 0f : separation <= ContactSkin;
    }

    private void AddPair(int a, int b, bool trigger)
    {
        if (PairCount == _pairs.Length)
        {
            Array.Resize(ref _pairs, _pairs.Length * 2);
            Array.Resize(ref _pairKeys, _pairKeys.Length * 2);
        }

        _pairKeys[PairCount] = ((long)a << 32) | (uint)b;
        _pairs[PairCount++] = new ContactPair { A = a, B = b, Trigger = trigger };
    }

    private void SolveVelocity(ref ContactPair c, float step)
    {
        ref var a = ref _proxies[c.A];
        ref var b = ref _proxies[c.B];
        float ax = a.InverseMassX, ay = a.InverseMassY, bx = b.InverseMassX, by = b.InverseMassY;
        var n = c.Normal;
        var wn = (n.x * n.x * (ax + bx)) + (n.y * n.y * (ay + by));
        if (wn <= 0f)
        {
            return;
        }

        var va = a.Body?.SolverVelocity ?? Vector2.zero;
        var vb = b.Body?.SolverVelocity ?? Vector2.zero;
        var vn = Vector2.Dot(vb - va, n);
        var allowed = c.Separation > 0f ? c.Separation / step : 0f;
        var total = MathF.Max(c.NormalImpulse - ((vn + allowed) / wn), 0f);
        var dn = total - c.NormalImpulse;
        c.NormalImpulse = total;

        // Friction along the tangent, bounded by the normal impulse gathered so far.
        var t = new Vector2(-n.y, n.x);
        var wt = (t.x * t.x * (ax + bx)) + (t.y * t.y * (ay + by));
        var dt = 0f;
        if (wt > 0f)
        {
            var vt = Vector2.Dot(vb - va + new Vector2(n.x * dn * (ax + bx), n.y * dn * (ay + by)), t);
            var limit = Friction * c.NormalImpulse;
            var tangentTotal = Math.Clamp(c.TangentImpulse - (vt / wt), -limit, limit);
            dt = tangentTotal - c.TangentImpulse;
            c.TangentImpulse = tangentTotal;
        }

        if (dn == 0f && dt == 0f)
        {
            return;
        }

        Apply(ref a, ref b, (n * dn) + (t * dt));
    }

    /// <summary>Applies an impulse from A to B: A loses it, B gains it, each along the axes it may move on.</summary>
    private static void Apply(ref ColliderProxy a, ref ColliderProxy b, Vector2 impulse)
    {
        if (a.Body is { } bodyA && (bodyA.InverseMassX != 0f || bodyA.InverseMassY != 0f))
        {
            var v = bodyA.SolverVelocity;
            bodyA.SolverVelocity = new Vector2(v.x - (impulse.x * bodyA.InverseMassX), v.y - (impulse.y * bodyA.InverseMassY));
        }

        if (b.Body is { } bodyB && (bodyB.InverseMassX != 0f || bodyB.InverseMassY != 0f))
        {
            var v = bodyB.SolverVelocity;
            bodyB.SolverVelocity = new Vector2(v.x + (impulse.x * bodyB.InverseMassX), v.y + (impulse.y * bodyB.InverseMassY));
        }
    }

    /// <summary>Keeps the impulses of the solid pairs that pushed, in collider order, for the next step.</summary>
    private void KeepImpulses()
    {
        var n = 0;
        for (var k = 0; k < PairCount; k++)
        {
            ref var c = ref _pairs[k];
            if (c.Trigger || c.NormalImpulse <= 0f)
            {
                continue;
            }

            if (n == _nextWarm.Length)
            {
                Array.Resize(ref _nextWarm, n * 2);
            }

            _nextWarm[n++] = new WarmStart(_proxies[c.A].Collider, _proxies[c.B].Collider, c.Normal, c.NormalImpulse, c.TangentImpulse);
        }

        Array.Clear(_warm, 0, _warmCount);
        (_warm, _nextWarm) = (_nextWarm, _warm);
        _warmCount = n;
    }

    /// <summary>The impulses one solid pair needed in a step.</summary>
    private readonly struct WarmStart
    {
        public WarmStart(Collider2D a, Collider2D b, Vector2 normal, float normalImpulse, float tangentImpulse)
        {
            A = a;
            B = b;
            Normal = normal;
            NormalImpulse = normalImpulse;
            TangentImpulse = tangentImpulse;
        }

        public Collider2D A { get; }
        public Collider2D B { get; }
        public Vector2 Normal { get; }
        public float NormalImpulse { get; }
        public float TangentImpulse { get; }

        public static int Compare(in WarmStart x, Collider2D a, Collider2D b)
        {
            var c = Collider2D.CompareOrder(x.A, a);
            return c != 0 ? c : Collider2D.CompareOrder(x.B, b);
        }
    }
}
