/*
 * Tests the particle system by stepping a headless host through chosen frame lengths and reading
 * back counts, state flags, particle values and draw commands. Emitter builds a silent system with
 * no rate and no spread, and each test then switches on only what it measures. A particle does not
 * age or move in the frame that emits it, and the expected numbers rest on that. Most frame
 * lengths are sums of powers of two, so times add up exactly and a burst or a death falls in a
 * known frame.
 */
using Kelbrin.Platform.Particles;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Tests.UI;

namespace Kelbrin.Platform.Tests.Particles;

public sealed class ParticleSystemTests
{
    /// <summary>
    /// Creates the object inside World.Author and runs setUp there too, before the system wakes.
    /// Settings such as playOnAwake and a burst at time 0 are thus in place when it starts playing.
    /// The rate and spread are zeroed first so that setUp can override them.
    /// </summary>
    private static ParticleSystem Emitter(World world, Action<ParticleSystem> setUp, bool active = true)
    {
        ParticleSystem ps = null!;
        world.Author(() =>
        {
            var go = new GameObject("Particle System");
            if (!active)
            {
                go.SetActive(false);
            }

            ps = go.AddComponent<ParticleSystem>();
            ps.rateOverTime = 0f;
            ps.spreadAngle = 0f;
            setUp(ps);
        });
        return ps;
    }

    /// <summary>
    /// Follows one cycle frame by frame. The ten particles of the first burst are born in frame 1
    /// with age 0, so their ages run 0.25, 0.75 and 1.0 over frames 2 to 4, and they die in frame
    /// 4. The five born in frame 2 reach 1.0 in frame 5.
    /// </summary>
    [Fact]
    public void Bursts_emit_their_counts_and_particles_expire_at_the_end_of_their_lifetime()
    {
        using var host = Build.Host();
        var ps = Emitter(host.World, p =>
        {
            p.duration = 1f;
            p.looping = false;
            p.startLifetime = 1f;
            p.bursts.Add(new ParticleBurst(0f, 10));
            p.bursts.Add(new ParticleBurst(0.5f, 5));
        });

        // (frame length, particles after it, still emitting, playing)
        (double Dt, int Count, bool Emitting, bool Playing)[] frames =
        [
            (0.25, 10, true, true),
            (0.25, 15, true, true),
            (0.5, 15, false, true),
            (0.25, 5, false, true),
            (0.25, 0, false, false),
        ];
        // Emission ends in the third frame, when the time reaches the duration, but the system
        // counts as playing until the last particle has died.
        foreach (var (dt, count, emitting, playing) in frames)
        {
            host.Step(dt);
            Assert.Equal(count, ps.particleCount);
            Assert.Equal(emitting, ps.isEmitting);
            Assert.Equal(playing, ps.isPlaying);
            Assert.Equal(count > 0 || emitting, ps.IsAlive());
        }
    }

    /// <summary>
    /// The lifetime of 100 s keeps particles from dying, so the count is the total emitted. The
    /// rate gives 10 × 2.25 = 22.5, and the half particle is not emitted yet.
    /// </summary>
    [Fact]
    public void A_looping_system_bursts_every_cycle_and_emits_its_rate_over_time()
    {
        using var host = Build.Host();
        var ps = Emitter(host.World, p =>
        {
            p.duration = 1f;
            p.startLifetime = 100f;
            p.rateOverTime = 10f;
            p.bursts.Add(new ParticleBurst(0f, 3));
        });
        for (var i = 0; i < 9; i++)
        {
            host.Step(0.25);
        }

        // 2.25 s: bursts at 0, 1 and 2; 22 of the rate.
        Assert.Equal(9 + 22, ps.particleCount);
        // The time is that within the current cycle: 2.25 s less two full cycles of 1 s.
        Assert.Equal(0.25f, ps.time, 5);
        Assert.True(ps.isEmitting);
    }

    /// <summary>
    /// Tells apart three states: playing, stopped with live particles, and dead. The first step
    /// gives 4 from the burst and 8 × 0.25 = 2 from the rate.
    /// </summary>
    [Fact]
    public void Stop_ends_emission_but_the_system_stays_alive_until_its_particles_die_and_play_starts_a_new_cycle()
    {
        using var host = Build.Host();
        var ps = Emitter(host.World, p =>
        {
            p.startLifetime = 0.5f;
            p.rateOverTime = 8f;
            p.bursts.Add(new ParticleBurst(0f, 4));
        });
        host.Step(0.25);
        Assert.Equal(6, ps.particleCount);
        ps.Stop();
        Assert.False(ps.isPlaying);
        Assert.True(ps.IsAlive());
        // The six particles are now 0.125 s old and none has been added. The next step takes them
        // to 0.5 s, their whole lifetime.
        host.Step(0.125);
        Assert.Equal(6, ps.particleCount);
        host.Step(0.375);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.IsAlive());

        // The new cycle starts at time 0, so the burst fires again: 4 + 8 × 0.125 = 5.
        ps.Play();
        host.Step(0.125);
        Assert.Equal(5, ps.particleCount);
        // Clear removes the particles but does not stop emission, so an empty system is still
        // alive here.
        ps.Clear();
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.IsAlive());
    }

    /// <summary>
    /// Covers the link between the object's active state and playback, first for a system that
    /// plays on awake and then for one that waits for Play.
    /// </summary>
    [Fact]
    public void Switching_the_object_off_stops_and_clears_it_and_switching_it_on_plays_again_when_it_plays_on_awake()
    {
        using var host = Build.Host();
        var ps = Emitter(host.World, p =>
        {
            p.startLifetime = 5f;
            p.bursts.Add(new ParticleBurst(0f, 7));
        });
        host.Step(0.25);
        Assert.Equal(7, ps.particleCount);

        ps.gameObject.SetActive(false);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
        Assert.False(ps.IsAlive());
        // Play has no effect while the object is off: a whole frame later there is still nothing
        // alive.
        ps.Play();
        host.Step(0.25);
        Assert.False(ps.IsAlive());

        ps.gameObject.SetActive(true);
        Assert.True(ps.isPlaying);
        host.Step(0.25);
        Assert.Equal(7, ps.particleCount);

        // This system is made while the host is already running. It must stay silent through a
        // frame until Play is called, and only then fires its burst at time 0.
        var quiet = Emitter(host.World, p =>
        {
            p.playOnAwake = false;
            p.bursts.Add(new ParticleBurst(0f, 3));
        });
        host.Step(0.25);
        Assert.False(quiet.IsAlive());
        quiet.Play();
        host.Step(0.25);
        Assert.Equal(3, quiet.particleCount);
    }

    /// <summary>
    /// Starts the system from its own Awake. The lookup finds a component added after this one, so
    /// it relies on Awake running only once the object is fully built.
    /// </summary>
    private sealed class PlayOnWake : Behaviour
    {
        protected internal override void Awake() => GetComponent<ParticleSystem>()!.Play();
    }

    /// <summary>
    /// The order of the two AddComponent calls is the point: PlayOnWake comes first and so calls
    /// Play on a system that has not woken yet. With playOnAwake off, only that call can start it,
    /// and the system's own waking must not undo it.
    /// </summary>
    [Fact]
    public void Play_from_a_component_woken_before_the_system_on_the_same_object_counts()
    {
        using var host = Build.Host();
        ParticleSystem ps = null!;
        host.World.Author(() =>
        {
            var go = new GameObject("effect");
            go.AddComponent<PlayOnWake>();
            ps = go.AddComponent<ParticleSystem>();
            ps.playOnAwake = false;
            ps.rateOverTime = 0f;
            ps.bursts.Add(new ParticleBurst(0f, 2));
        });
        Assert.True(ps.isPlaying);
        host.Step(0.25);
        Assert.Equal(2, ps.particleCount);
    }

    /// <summary>
    /// Two particles exist after 0.5 s at a rate of 4.
    /// </summary>
    [Fact]
    public void Time_scale_zero_freezes_ages_positions_and_emission()
    {
        using var host = Build.Host();
        var ps = Emitter(host.World, p =>
        {
            p.startLifetime = 1f;
            p.startSpeed = 1f;
            p.rateOverTime = 4f;
        });
        host.Step(0.5);
        // ToArray takes a copy, so later changes to the live particles can't alter what is
        // compared. Two unscaled seconds would outlast the 1 s lifetime, so a clock that ignored
        // the time scale would empty the list.
        var before = ps.particles.ToArray();
        Time.timeScale = 0f;
        host.Step(1.0);
        host.Step(1.0);
        Assert.Equal(before, ps.particles.ToArray());
        Assert.Equal(0.5f, ps.time, 5);
        Time.timeScale = 1f;
        // The emission time goes on from 0.5 to 0.75 s, which makes 4 × 0.75 = 3 particles in all.
        host.Step(0.25);
        Assert.Equal(3, ps.particleCount);
    }

    /// <summary>
    /// Checks position, velocity, size, colour and rotation of one particle after a single aged
    /// step of 0.375 s. Direction 0 points right, so speed acts on x alone and gravity on y alone.
    /// </summary>
    [Fact]
    public void Particles_move_fall_with_the_world_gravity_shrink_and_fade_in_world_space()
    {
        using var host = Build.Host();
        Physics2D.gravity = new Vector2(0f, -9.81f);
        var ps = Emitter(host.World, p =>
        {
            p.startLifetime = 2f;
            p.startSpeed = 2f;
            p.direction = 0f;
            p.gravityModifier = 1f;
            p.startSize = 1f;
            p.endSize = 0f;
            p.startColor = new Color(1f, 0.5f, 0f, 1f);
            p.endColor = new Color(1f, 0.5f, 0f, 0f);
            p.startRotation = 45f;
            p.bursts.Add(new ParticleBurst(0f, 1));
            p.bursts.Add(new ParticleBurst(0.25f, 1));
        });
        ps.transform.position = new Vector3(1f, 1f, 0f);
        host.Step(0.125);

        // The emitter moves: the first particle goes on from where it was born, the next is born at the new place.
        ps.transform.position = new Vector3(10f, 10f, 0f);
        host.Step(0.375);
        // The first particle was born in the 0.125 s step and has aged only by the second one.
        // Gravity changes the velocity first and the new velocity then covers the whole step, so
        // the fall is 9.81 × 0.375², without the factor ½ of the exact formula. Size and alpha
        // have lost 0.375 / 2 of their value.
        var first = ps.particles[0];
        Assert.Equal(1f + (2f * 0.375f), first.position.x, 4);
        Assert.Equal(1f - (9.81f * 0.375f * 0.375f), first.position.y, 4);
        Assert.Equal(-9.81f * 0.375f, first.velocity.y, 4);
        Assert.Equal(1f - (0.375f / 2f), first.size, 4);
        Assert.Equal(new Color(1f, 0.5f, 0f, 1f - (0.375f / 2f)), first.color);
        Assert.Equal(45f, first.rotation);
        Assert.Equal(new Vector3(10f, 10f, 0f), ps.particles[1].position);
    }

    /// <summary>
    /// Checks the destination rectangles on screen. A size of 0.5 at 72 pixels a unit gives squares
    /// of 36 pixels, centred on the particle: 640 + 36 − 18 = 658 for the first and 640 − 18 = 622
    /// for the second.
    /// </summary>
    [Fact]
    public void Live_particles_are_drawn_oldest_first_as_squares_of_their_colour_or_as_their_sprite()
    {
        using var host = UiScene.Host();
        var ps = Emitter(host.World, p =>
        {
            p.startLifetime = 10f;
            p.startSpeed = 1f;
            p.direction = 0f;
            p.startSize = 0.5f;
            p.startColor = new Color(1f, 0f, 0f, 0.5f);
            p.bursts.Add(new ParticleBurst(0f, 1));
            p.bursts.Add(new ParticleBurst(1f, 1));
        });
        host.Step(0.5);
        host.Step(0.5);

        // 72 pixels per unit around (640, 360): the first particle went half a unit right, the second was born at the
        // origin.
        var squares = Drawn(host);
        Assert.Equal(2, squares.Length);
        Assert.All(squares, c => Assert.Equal((DrawCommandKind.Quad, -1, new Color(1f, 0f, 0f, 0.5f)), (c.Kind, c.Page, c.Color)));
        Assert.Equal(new Rect(658, 342, 36, 36), squares[0].Destination);
        Assert.Equal(new Rect(622, 342, 36, 36), squares[1].Destination);

        // A sprite keeps its shape: the particle's size is its width.
        ps.sprite = UiScene.Sprite(3, width: 200, height: 100);
        // A step of length 0 draws a new frame without ageing or moving anything, so the
        // rectangles stay comparable. The sprite is twice as wide as high, so 36 pixels of width
        // give 18 of height, and the top edge is 360 − 9 = 351.
        host.Step(0);
        var sprites = Drawn(host);
        Assert.Equal(2, sprites.Length);
        Assert.All(sprites, c => Assert.Equal(3, c.Page));
        Assert.Equal(new Rect(658, 351, 36, 18), sprites[0].Destination);

        ps.gameObject.SetActive(false);
        host.Step(0);
        Assert.Empty(Drawn(host));
    }

    /// <summary>The drawing commands of the frame that just ran.</summary>
    private static DrawCommand[] Drawn(HeadlessHost host) =>
        host.World.GetSystem<RenderSystem>().DrawList.Commands.ToArray().Where(c => c.Kind == DrawCommandKind.Quad).ToArray();

    /// <summary>
    /// Burst and rate together ask for 50 + 50 particles in this one step, and the cap holds for
    /// their sum.
    /// </summary>
    [Fact]
    public void Emission_is_capped_at_max_particles()
    {
        using var host = Build.Host();
        var ps = Emitter(host.World, p =>
        {
            p.maxParticles = 20;
            p.rateOverTime = 100f;
            p.bursts.Add(new ParticleBurst(0f, 50));
        });
        host.Step(0.5);
        Assert.Equal(20, ps.particleCount);
    }

    /// <summary>
    /// Runs the same emitter in separate hosts that differ only in their seed. The values are
    /// copied out before the host is disposed.
    /// </summary>
    [Fact]
    public void Random_lifetimes_and_directions_repeat_with_the_same_seed()
    {
        static (float Life, Vector3 Velocity)[] Run(ulong seed)
        {
            using var host = Build.Host(new HeadlessOptions { Seed = seed });
            var ps = Emitter(host.World, p =>
            {
                p.startLifetime = new ParticleRange(0.5f, 1.5f);
                p.spreadAngle = 90f;
                p.startSpeed = 1f;
                p.bursts.Add(new ParticleBurst(0f, 20));
            });
            // The step is shorter than the smallest lifetime of 0.5 s, so the twenty particles are
            // all there to compare.
            host.Step(0.125);
            return ps.particles.ToArray().Select(p => (p.lifetime, p.velocity)).ToArray();
        }

        var a = Run(7);
        Assert.Equal(a, Run(7));
        Assert.NotEqual(a, Run(8));
        Assert.All(a, p => Assert.InRange(p.Life, 0.5f, 1.5f));

        // Directions lie within 45° either side of straight up.
        Assert.All(a, p => Assert.True(p.Velocity.y >= MathF.Cos(MathF.PI / 4f) - 1e-4f));
        // More than ten distinct values among twenty show that the lifetime is drawn for each
        // particle and not once for the burst.
        Assert.True(a.Select(p => p.Life).Distinct().Count() > 10);
    }
}
