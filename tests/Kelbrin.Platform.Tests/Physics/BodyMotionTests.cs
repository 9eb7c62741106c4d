/*
 * Tests how bodies move without regard to contact events: forces, gravity, drag, constraints,
 * written positions, body types and removal. Host, Body, Box, Circle, Step and Bits come from
 * PhysicsFixture. A frame of the default host runs one physics step, while hosts made with 1/60 s
 * frames separate frames from steps. Bodies have no gravity unless a test passes a scale. Expected
 * values follow the order inside a step: forces and gravity change the velocity, then the new
 * velocity moves the body.
 */
using Kelbrin.Platform.Physics;
using static Kelbrin.Platform.Tests.Physics.PhysicsFixture;

namespace Kelbrin.Platform.Tests.Physics;

public sealed class BodyMotionTests
{
    /// <summary>Writes the same velocity in every update, as the walking units do.</summary>
    private sealed class Walker : Behaviour
    {
        public Vector2 speed;
        public int steps;

        protected internal override void Update() => GetComponent<Rigidbody2D>()!.velocity = speed;

        protected internal override void FixedUpdate() => steps++;
    }

    /// <summary>
    /// Runs light and heavy bodies, with and without a velocity written after the force. The change
    /// is force × Step / mass, so a mass of 0.05 gets twenty times the change of a mass of 1.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.05f, false)]
    [InlineData(4f, false)]
    [InlineData(1f, true)]
    [InlineData(0.05f, true)]
    public void A_force_changes_the_velocity_over_exactly_one_step(float mass, bool velocityWrittenAfter)
    {
        using var host = Host();
        var body = Body(Circle("shot", Vector2.zero, 0.1f));
        body.mass = mass;
        var force = new Vector2(10f, -3f);
        var written = new Vector2(-1f, 2f);

        body.AddForce(force);
        if (velocityWrittenAfter)
        {
            // The pending force lands on top of a velocity written later in the frame.
            body.velocity = written;
        }

        var start = velocityWrittenAfter ? written : Vector2.zero;
        var expected = start + (force * Step / mass);
        host.RunFrames(1);
        AssertClose(expected, body.velocity);

        // Three more steps leave the velocity alone: the force was used up by the first one and,
        // with no gravity or drag, nothing else acts.
        host.RunFrames(3);
        AssertClose(expected, body.velocity);
    }

    /// <summary>
    /// An impulse of 4 on a mass of 2 gives a velocity of 2 before any frame has run, unlike a
    /// plain force, which waits for the step.
    /// </summary>
    [Fact]
    public void An_impulse_changes_the_velocity_at_once_and_a_static_body_ignores_both()
    {
        using var host = Host();
        var body = Body(Circle("shot", Vector2.zero, 0.1f));
        body.mass = 2f;
        body.AddForce(new Vector2(4f, 0f), ForceMode2D.Impulse);
        Assert.Equal(new Vector2(2f, 0f), body.velocity);

        // The static body is given a force, an impulse and a velocity, and none may leave a trace
        // in its velocity or position.
        var wall = Body(Box("wall", new Vector2(10f, 0f), Vector2.one), type: RigidbodyType2D.Static);
        wall.AddForce(new Vector2(100f, 0f));
        wall.AddForce(new Vector2(100f, 0f), ForceMode2D.Impulse);
        wall.velocity = new Vector2(5f, 5f);
        host.RunFrames(5);
        Assert.Equal(Vector2.zero, wall.velocity);
        Assert.Equal(new Vector3(10f, 0f, 0f), wall.transform.position);
    }

    /// <summary>
    /// Drag must not slow the movement of a body whose velocity is rewritten each frame. Frames are
    /// shorter than steps, so a fresh velocity precedes each step, and the step moves the body by
    /// it in full. Drag can only reduce what is left afterwards.
    /// </summary>
    [Fact]
    public void A_velocity_written_every_frame_with_drag_15_moves_the_body_at_that_speed()
    {
        using var host = Host(1.0 / 60.0);
        var body = Body(Circle("unit", Vector2.zero, 0.3f));
        body.drag = 15f;
        var walker = body.gameObject.AddComponent<Walker>();
        walker.speed = new Vector2(3f, 0f);
        // Two frames run first so that the measurement starts with a velocity already written.
        host.RunFrames(2);
        var x0 = body.position.x;
        var steps0 = walker.steps;

        host.RunFrames(60);
        var steps = walker.steps - steps0;
        // Sixty frames make one second, about fifty steps of 0.02 s. One more or less is allowed
        // because frames and steps don't line up, and the distance is therefore computed from the
        // counted steps.
        Assert.InRange(steps, 49, 51);
        Assert.Equal(steps * 3f * Step, body.position.x - x0, 3);
    }

    /// <summary>
    /// Zero leaves the body hanging and −1 makes it rise. The height uses the velocity after
    /// gravity was added, which pins the order of the two operations within a step.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2.5f)]
    [InlineData(-1f)]
    public void Gravity_is_scaled_per_body(float gravityScale)
    {
        using var host = Host();
        var body = Body(Circle("drop", new Vector2(0f, 3f), 0.1f), gravityScale);
        host.RunFrames(1);
        var v = -9.8f * gravityScale * Step;
        Assert.Equal(v, body.velocity.y, 5);
        Assert.Equal(3f + (v * Step), body.transform.position.y, 5);
    }

    /// <summary>
    /// Reads the starting value before writing, which pins the −9.8 that other tests here use as a
    /// constant.
    /// </summary>
    [Fact]
    public void World_gravity_is_writable_per_world()
    {
        using var host = Host();
        Assert.Equal(new Vector2(0f, -9.8f), Physics2D.gravity);
        Physics2D.gravity = new Vector2(0f, -9.8f);
        var body = Body(Circle("drop", Vector2.zero, 0.1f), 1f);
        host.RunFrames(1);
        Assert.Equal(-9.8f * Step, body.velocity.y, 5);
    }

    /// <summary>
    /// Guards against drift from writing back a position that did not change. The parent's uneven
    /// and mirrored scale makes the conversion between world and local space inexact, so even one
    /// needless write could change the last bits.
    /// </summary>
    [Fact]
    public void A_body_at_rest_stays_bit_exactly_still_over_1000_steps()
    {
        using var host = Host();
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(0.1f, 0.7f, 0.3f);
        parent.transform.localScale = new Vector3(-1.3f, 0.7f, 1f);
        var child = Box("unit", Vector2.zero, new Vector2(0.9f, 1.1f));
        // Passing false keeps the local values as they are instead of preserving the world
        // position.
        child.transform.SetParent(parent.transform, false);
        // −3.3 does not survive a world-to-local round trip bit for bit: the body must not write an unmoved position.
        child.transform.localPosition = new Vector3(-3.3f, -1.13f, 0.1f);
        child.offset = new Vector2(0.21f, 0.05f);
        var body = Body(child);
        body.drag = 15f;

        // A neighbour that moves about without touching it.
        var other = Body(Circle("other", new Vector2(20f, 20f), 0.5f));
        other.velocity = new Vector2(0.3f, 0.1f);

        var local = child.transform.localPosition;
        var world = child.transform.position;
        var position = body.position;
        // Bits are compared because a tolerance would hide a small drift, even after 1000 steps.
        host.RunFrames(1000);
        Assert.Equal(Bits(local.x), Bits(child.transform.localPosition.x));
        Assert.Equal(Bits(local.y), Bits(child.transform.localPosition.y));
        Assert.Equal(Bits(world.x), Bits(child.transform.position.x));
        Assert.Equal(Bits(world.y), Bits(child.transform.position.y));
        Assert.Equal(Bits(position.x), Bits(body.position.x));
        Assert.Equal(Bits(position.y), Bits(body.position.y));
        Assert.Equal(Vector2.zero, body.velocity);
    }

    /// <summary>
    /// Velocity, force, gravity and a pushing neighbour all act on the frozen body at once. It must
    /// stay put to the last bit and report no velocity.
    /// </summary>
    [Fact]
    public void A_frozen_body_is_moved_by_nothing_but_a_written_position()
    {
        using var host = Host();
        var frozen = Body(Box("frozen", new Vector2(0.3f, 0.45f), Vector2.one), gravityScale: 1f);
        frozen.constraints = RigidbodyConstraints2D.FreezeAll;
        frozen.velocity = new Vector2(3f, 3f);
        frozen.AddForce(new Vector2(50f, 50f));
        var pusher = Body(Box("pusher", new Vector2(-3f, 0.45f), Vector2.one));
        var walker = pusher.gameObject.AddComponent<Walker>();
        walker.speed = new Vector2(4f, 0f);

        var start = frozen.transform.position;
        // The pusher has 2.3 units to go before the faces meet and covers 4 a second, so it
        // arrives long before the end and then keeps pressing.
        host.RunFrames(100);
        Assert.Equal(Bits(start.x), Bits(frozen.transform.position.x));
        Assert.Equal(Bits(start.y), Bits(frozen.transform.position.y));
        Assert.Equal(Vector2.zero, frozen.velocity);

        // The pusher stopped at its face instead of pushing it.
        Assert.Equal(start.x - 1f, pusher.position.x, 2);

        // A written position overrides the constraint and shows in the body at once. Gravity still
        // can't move it from there.
        frozen.transform.position = new Vector3(5f, 6f, 0f);
        Assert.Equal(new Vector2(5f, 6f), frozen.position);
        host.RunFrames(3);
        Assert.Equal(new Vector3(5f, 6f, 0f), frozen.transform.position);
    }

    /// <summary>
    /// Only x is locked: the sideways velocity must have no effect, to the exact value 0, while
    /// gravity works on y as usual.
    /// </summary>
    [Fact]
    public void A_body_frozen_along_x_falls_but_keeps_its_x()
    {
        using var host = Host();
        var rail = Body(Box("rail", new Vector2(0f, 5f), Vector2.one), gravityScale: 1f);
        rail.constraints = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
        rail.velocity = new Vector2(7f, 0f);
        host.RunFrames(40);
        Assert.Equal(0f, rail.transform.position.x);
        Assert.True(rail.transform.position.y < 4f);
    }

    /// <summary>
    /// Compares three ways to place a body: writing the transform, writing the body's position, and
    /// MovePosition.
    /// </summary>
    [Fact]
    public void A_written_transform_position_moves_the_body_at_once()
    {
        using var host = Host();
        var body = Body(Circle("unit", Vector2.zero, 0.5f));
        body.velocity = new Vector2(1f, 0f);
        host.RunFrames(1);
        body.transform.position = new Vector3(-4f, 2f, 3f);
        Assert.Equal(new Vector2(-4f, 2f), body.position);
        host.RunFrames(1);
        // The step starts from the written place, so the body is one step's travel beyond −4. Its
        // depth of 3 is no part of the 2D motion and is kept.
        Assert.Equal(-4f + Step, body.transform.position.x, 5);
        Assert.Equal(3f, body.transform.position.z);

        body.position = new Vector2(1f, 1f);
        Assert.Equal(new Vector3(1f, 1f, 3f), body.transform.position);

        // MovePosition waits for the next step and lands exactly on its target. The velocity adds
        // no travel in that step, yet is still (1, 0) after it.
        body.MovePosition(new Vector2(2f, 2f));
        Assert.Equal(new Vector3(1f, 1f, 3f), body.transform.position);
        host.RunFrames(1);
        Assert.Equal(new Vector3(2f, 2f, 3f), body.transform.position);
        Assert.Equal(new Vector2(1f, 0f), body.velocity);
    }

    /// <summary>
    /// With frames of 1/60 s, checks that a stopped clock holds back steps while the force stays
    /// pending.
    /// </summary>
    [Fact]
    public void No_step_runs_at_time_scale_0_and_a_pending_force_waits_for_the_next_step()
    {
        using var host = Host(1.0 / 60.0);
        var body = Body(Circle("drop", new Vector2(0f, 2f), 0.2f), gravityScale: 1f);
        host.RunFrames(1);
        body.velocity = new Vector2(1f, 0f);
        Time.timeScale = 0f;
        body.AddForce(new Vector2(0f, 100f));
        var before = body.transform.position;
        host.RunFrames(30);
        Assert.Equal(before, body.transform.position);
        Assert.Equal(new Vector2(1f, 0f), body.velocity);

        Time.timeScale = 1f;
        // This frame is one Step long, enough for one step but not for two even with the time left
        // from the first frame. The force and gravity then act together on a mass of 1: (100 −
        // 9.8) × Step.
        host.Step(Step);
        Assert.Equal((100f - 9.8f) * Step, body.velocity.y, 4);
    }

    /// <summary>
    /// Going static drops the speed gained in ten steps at once. After the switch back, one step
    /// yields just one step's worth of gravity, so the old speed was not stored.
    /// </summary>
    [Fact]
    public void A_body_switched_static_stays_and_switched_back_falls_from_rest()
    {
        using var host = Host();
        var body = Body(Box("helper", new Vector2(0f, 5f), Vector2.one), gravityScale: 1f);
        host.RunFrames(10);
        body.bodyType = RigidbodyType2D.Static;
        Assert.Equal(Vector2.zero, body.velocity);
        var held = body.transform.position;
        host.RunFrames(10);
        Assert.Equal(held, body.transform.position);

        body.bodyType = RigidbodyType2D.Dynamic;
        host.RunFrames(1);
        Assert.Equal(-9.8f * Step, body.velocity.y, 5);
    }

    /// <summary>
    /// Destroy takes effect at the end of the frame, so the component can still be found right
    /// after the call.
    /// </summary>
    [Fact]
    public void A_body_removed_at_run_time_is_gone_after_the_frame_and_its_object_stops_moving()
    {
        using var host = Host();
        var box = Box("egg", new Vector2(0f, 5f), Vector2.one);
        var body = Body(box, gravityScale: 1f);
        host.RunFrames(5);

        Object.Destroy(body);
        Assert.NotNull(box.GetComponent<Rigidbody2D>());
        host.RunFrames(1);
        Assert.Null(box.GetComponent<Rigidbody2D>());
        // The C# reference still exists; the comparison treats a destroyed object as null. The
        // collider stays and now belongs to no body.
        Assert.True(body == null);
        Assert.Null(box.attachedRigidbody);

        // The height is read only after that frame, because the body may still fall in it.
        var y = box.transform.position.y;
        host.RunFrames(10);
        Assert.Equal(y, box.transform.position.y);
    }

    /// <summary>
    /// Ten steps with simulated off must leave no movement, and gravity takes hold in the first
    /// step after it is switched on.
    /// </summary>
    [Fact]
    public void A_body_out_of_the_simulation_does_not_move()
    {
        using var host = Host();
        var body = Body(Circle("drop", Vector2.zero, 0.2f), gravityScale: 1f);
        body.simulated = false;
        host.RunFrames(10);
        Assert.Equal(Vector3.zero, body.transform.position);
        body.simulated = true;
        host.RunFrames(1);
        Assert.True(body.transform.position.y < 0f);
    }

    /// <summary>
    /// NaN has a case of its own because it passes a plain test for values at or below 0. The last
    /// line shows that a refused value does not replace the old mass.
    /// </summary>
    [Fact]
    public void Misused_settings_are_refused()
    {
        using var host = Host();
        var body = Body(Circle("x", Vector2.zero, 0.2f));
        Assert.Throws<ArgumentOutOfRangeException>(() => body.mass = 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => body.mass = float.NaN);
        Assert.Throws<ArgumentOutOfRangeException>(() => body.drag = -1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => body.gravityScale = float.PositiveInfinity);
        Assert.Throws<ArgumentOutOfRangeException>(() => body.bodyType = (RigidbodyType2D)1);
        Assert.Throws<ArgumentOutOfRangeException>(() => body.GetComponent<CircleCollider2D>()!.radius = -0.1f);
        Assert.Equal(1f, body.mass);
    }

    /// <summary>
    /// Compares each axis to four decimals, as the expected values are computed in a different
    /// order from the simulated ones.
    /// </summary>
    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.x, actual.x, 4);
        Assert.Equal(expected.y, actual.y, 4);
    }
}
