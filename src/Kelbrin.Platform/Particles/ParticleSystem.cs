using Kelbrin.Platform.Core;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;

namespace Kelbrin.Platform.Particles;

/// <summary>
/// A small particle emitter. While live (enabled on an active object) it is simulated in the animation phase (after
/// routines, before late updates) by the scaled frame time, so it stands still at time scale 0. Particles are emitted
/// at the emitter's world position and then live in world space: they keep moving where they were sent when the
/// emitter moves. An emission cycle lasts <see cref="duration"/> seconds and emits its <see cref="bursts"/> and
/// <see cref="rateOverTime"/> particles per second; a looping system starts the next cycle at once, one that does not
/// loop stops emitting. Particles fall with the world's gravity (<c>Physics2D.gravity</c>) times
/// <see cref="gravityModifier"/>. In the render phase the particles are drawn through the main camera, oldest first, as
/// one group at the emitter's depth in its sorting layer: each as <see cref="sprite"/> scaled to the particle's size
/// across, or as a square of its colour. Each particle draws its lifetime (when it is a range) and then its direction (when
/// <see cref="spreadAngle"/> is above 0) from the world's random source, so a seeded world repeats exactly. Becoming
/// live plays it when <see cref="playOnAwake"/> is set; switching it or its object off stops it and clears its
/// particles.
/// </summary>
public sealed class ParticleSystem : Behaviour, IDrawSource
{
    /// <summary>Seconds one emission cycle lasts.</summary>
    public float duration = 5f;

    public bool looping = true;

    /// <summary>Play each time the system becomes live.</summary>
    public bool playOnAwake = true;

    /// <summary>Seconds each particle lives.</summary>
    public ParticleRange startLifetime = 5f;

    /// <summary>Units per second along the particle's direction.</summary>
    public float startSpeed = 5f;

    /// <summary>Degrees of the middle emission direction: 0 along +x, 90 up.</summary>
    public float direction = 90f;

    /// <summary>Degrees of the whole spread around <see cref="direction"/>: 0 a straight line, 360 a full circle.</summary>
    public float spreadAngle = 30f;

    /// <summary>World units across at birth.</summary>
    public float startSize = 1f;

    /// <summary>World units across at the end of life, reached linearly; null keeps the size.</summary>
    public float? endSize;

    public Color startColor = Color.white;

    /// <summary>Colour (with alpha) at the end of life, reached linearly; null keeps the colour.</summary>
    public Color? endColor;

    /// <summary>Degrees about z of every particle.</summary>
    public float startRotation;

    /// <summary>Multiple of the world's gravity pulling on the particles; 0 for none.</summary>
    public float gravityModifier;

    /// <summary>Particles emitted per second while emitting.</summary>
    public float rateOverTime = 10f;

    public List<ParticleBurst> bursts = new();

    /// <summary>Particles beyond this many are not emitted.</summary>
    public int maxParticles = 1000;

    /// <summary>Drawn for each particle; null draws a coloured square.</summary>
    public Sprite? sprite;

    /// <summary>The sorting layer the particles draw in (a name the game never defined sorts as "Default").</summary>
    public string sortingLayerName = SortingLayers.DefaultName;

    /// <summary>Order within the sorting layer: higher is drawn on top.</summary>
    public int sortingOrder;

    private Particle[] _particles = [];
    private int _count;
    private double _cycleTime;
    private bool _cycleFresh;
    private double _rateCarry;
    private bool _playing;
    private bool _emitting;

    /// <summary>Playing: emitting, or done emitting with particles of a cycle that ran out still alive. False after
    /// <see cref="Stop"/>.</summary>
    public bool isPlaying => _playing;

    public bool isEmitting => _emitting;

    public int particleCount => _count;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float time => (float)_cycleTime;

    /// <summary>The live particles, oldest first, as the last step left them; valid until the next step or change.</summary>
    public ReadOnlySpan<Particle> particles => _particles.AsSpan(0, _count);

    /// <summary>Registered with the particle simulation (live).</summary>
    internal bool IsRegistered { get; set; }

    /// <summary>Starts emitting from the start of a cycle; particles still alive stay. Nothing happens while the
    /// system is already playing, is switched off or its object is inactive (a call from another component's wake-up
    /// hook while the object is being switched on counts).</summary>
    public void Play()
    {
        if (_playing || !enabled || !IsAttached || !gameObject.activeInHierarchy)
        {
            return;
        }

        _playing = true;
        _emitting = true;
        _cycleTime = 0;
        _cycleFresh = true;
        _rateCarry = 0;
    }

    /// <summary>Stops emitting; the particles alive live out their lives.</summary>
    public void Stop()
    {
        _playing = false;
        _emitting = false;
    }

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => _count = 0;

    /// <summary>Whether the system still emits or has particles alive.</summary>
    public bool IsAlive() => _emitting || _count > 0;

    /// <summary>Adds the live particles to the frame's drawing (render phase); nothing without a main camera.</summary>
    public void AddTo(DrawListBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        if (_count == 0 || !builder.HasCamera)
        {
            return;
        }

        builder.BeginGroup(builder.SortingLayers.ValueOf(sortingLayerName), sortingOrder, transform.position.z);
        var mapping = builder.CameraMapping;
        var across = sprite is { } s ? s.size.x : 0f;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            if (sprite is not null)
            {
                var k = across > 0f ? p.size / across : 0f;
                builder.AddSprite(sprite, p.position, new Vector3(k, k, 1f), p.rotation, false, false, p.color);
            }
            else
            {
                var half = p.size * 0.5f;
                builder.AddLocalQuad(-1, default, new Rect(-half, -half, p.size, p.size), mapping.Map(p.position),
                    mapping.ScaleX, mapping.ScaleY, -p.rotation, false, false, p.color);
            }
        }

        builder.EndGroup();
    }

    /// <summary>One animation-phase step of <paramref name="deltaTime"/> seconds under <paramref name="gravity"/>
    /// (units per second squared): particles age, move and fade (those at the end of their life go), then this
    /// stretch of the cycle emits.</summary>
    internal void Simulate(float deltaTime, Vector2 gravity, IRandomSource random)
    {
        if (deltaTime <= 0f)
        {
            return;
        }

        Age(deltaTime, gravity);
        if (_emitting)
        {
            Emit(deltaTime, random);
        }

        if (_playing && !_emitting && _count == 0)
        {
            _playing = false;
        }
    }

    internal override void EngineEnable()
    {
        gameObject.World.GetSystem<ParticleSimulation>().Register(this);
        gameObject.World.GetSystem<RenderSystem>().Register(this);
        if (playOnAwake)
        {
            Play();
        }
    }

    internal override void EngineDisable()
    {
        Stop();
        Clear();
        gameObject.World.FindSystem<ParticleSimulation>()?.Unregister(this);
        gameObject.World.FindSystem<RenderSystem>()?.Unregister(this);
    }

    private void Age(float dt, Vector2 gravity)
    {
        var pull = gravity * (gravityModifier * dt);
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            var p = _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                continue;
            }

            var v = p.velocity;
            v.x += pull.x;
            v.y += pull.y;
            p.velocity = v;
            p.position += v * dt;
            var t = p.age / p.lifetime;
            p.size = endSize is { } es ? Mathf.Lerp(p.StartSize, es, t) : p.StartSize;
            p.color = endColor is { } ec ? Color.Lerp(p.StartColor, ec, t) : p.StartColor;
            _particles[kept++] = p;
        }

        _count = kept;
    }

    private void Emit(double dt, IRandomSource random)
    {
        var remaining = dt;
        var cycleEnd = Math.Max(duration, 0f);
        while (true)
        {
            var t0 = _cycleTime;
            var t1 = Math.Min(t0 + remaining, cycleEnd);
            foreach (var b in bursts)
            {
                if (b.time <= t1 && (b.time > t0 || (_cycleFresh && b.time >= t0)))
                {
                    Spawn(b.count, random);
                }
            }

            _rateCarry += Math.Max(rateOverTime, 0f) * (t1 - t0);
            var n = (int)Math.Floor(_rateCarry);
            _rateCarry -= n;
            Spawn(n, random);
            _cycleFresh = false;
            remaining -= t1 - t0;
            _cycleTime = t1;
            if (t1 < cycleEnd)
            {
                return;
            }

            // The cycle is over; a cycle of no length never repeats.
            if (!looping || cycleEnd <= 0f)
            {
                _emitting = false;
                return;
            }

            _cycleTime = 0;
            _cycleFresh = true;
            if (remaining <= 0)
            {
                return;
            }
        }
    }

    private void Spawn(int n, IRandomSource random)
    {
        var origin = transform.position;
        for (var i = 0; i < n; i++)
        {
            var life = startLifetime.isConstant ? startLifetime.min : random.Range(startLifetime.min, startLifetime.max);
            var angle = direction;
            if (spreadAngle > 0f)
            {
                angle += random.Range(-spreadAngle * 0.5f, spreadAngle * 0.5f);
            }

            if (_count >= maxParticles || life <= 0f)
            {
                continue;
            }

            if (_count == _particles.Length)
            {
                Array.Resize(ref _particles, Math.Min(Math.Max(16, _particles.Length * 2), Math.Max(maxParticles, 1)));
            }

            var rad = angle * Mathf.Deg2Rad;
            _particles[_count++] = new Particle
            {
                position = origin,
                velocity = new Vector3(MathF.Cos(rad) * startSpeed, MathF.Sin(rad) * startSpeed, 0f),
                size = startSize,
                color = startColor,
                rotation = startRotation,
                age = 0f,
                lifetime = life,
                StartSize = startSize,
                StartColor = startColor,
            };
        }
    }
}
