/*
 * Tests what happens when colliders meet: solids stop and separate, triggers report entering and
 * leaving, and layers or missing dynamic bodies prevent contacts. Tests place shapes with the
 * helpers of PhysicsFixture, attach a ContactLog with Log, run frames and compare its events list.
 * An event names the other collider; for collisions, the log's own collider follows after a slash.
 * Contacts are found in a physics step, so moving or activating an object shows in the logs only
 * after the next frame.
 */
using Kelbrin.Platform.Physics;
using static Kelbrin.Platform.Tests.Physics.PhysicsFixture;

namespace Kelbrin.Platform.Tests.Physics;

public sealed class ContactTests
{
    /// <summary>
    /// Stands for a game script that fails inside a contact hook.
    /// </summary>
    private sealed class Thrower : Behaviour
    {
        protected internal override void OnTriggerEnter2D(Collider2D other) => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// Crosses both shapes with a floor that has a static body or none, since the two kinds of
    /// floor must behave alike. The floor's top is at y = 0 and both shapes reach 0.5 below their
    /// centre, so they rest at 0.5.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_falling_body_lands_on_a_static_floor_stops_and_both_see_one_collision(bool circle, bool floorHasStaticBody)
    {
        using var host = Host();
        var floor = Box("Floor", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        if (floorHasStaticBody)
        {
            Body(floor, type: RigidbodyType2D.Static);
        }

        Collider2D drop = circle ? Circle("Drop", new Vector2(0.3f, 6f), 0.5f) : Box("Drop", new Vector2(0.3f, 6f), Vector2.one);
        var body = Body(drop, gravityScale: 1f);
        var floorLog = Log(floor);
        var dropLog = Log(drop);

        host.RunFrames(150);
        Assert.Equal(0.5f, drop.transform.position.y, 1);
        Assert.InRange(drop.transform.position.y, 0.49f, 0.51f);
        Assert.Equal(0f, body.velocity.y, 3);
        // The two sides get the same collision with the names swapped, once each.
        Assert.Equal(["CollisionEnter:Drop/Floor"], floorLog.events);
        Assert.Equal(["CollisionEnter:Floor/Drop"], dropLog.events);

        // A hundred more steps at rest must neither sink the body nor report the lasting contact
        // as a new one.
        var rested = drop.transform.position;
        host.RunFrames(100);
        Assert.Equal(rested.y, drop.transform.position.y, 4);
        Assert.Single(dropLog.events);
    }

    /// <summary>
    /// The boxes overlap by 0.6 along x and 0.9 along y, so they part along x, the shorter way.
    /// Their midpoint stays at 0.2, which shows that equal masses share the correction equally.
    /// </summary>
    [Fact]
    public void Solids_that_overlap_are_pushed_apart()
    {
        using var host = Host();
        var a = Body(Box("A", new Vector2(0f, 0f), Vector2.one));
        var b = Body(Box("B", new Vector2(0.4f, 0.1f), Vector2.one));
        host.RunFrames(60);
        Assert.True(b.position.x - a.position.x >= 1f - 0.01f, $"still overlapping: {a.position} {b.position}");
        Assert.Equal(0.2f, (a.position.x + b.position.x) / 2f, 3);
    }

    /// <summary>
    /// The boxes start 0.1 apart and drop onto each other. Ten unit boxes on a floor at 0 put the
    /// top centre at 9.5, and the lower limit allows 0.05 of sinking over the whole stack.
    /// </summary>
    [Fact]
    public void A_stack_of_ten_boxes_settles_and_holds_its_height()
    {
        using var host = Host();
        Box("Floor", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        var top = Box("Top", Vector2.zero, Vector2.one);
        for (var i = 0; i < 10; i++)
        {
            var box = i == 9 ? top : Box("Box", Vector2.zero, Vector2.one);
            box.transform.position = new Vector3(0f, 0.6f + (i * 1.1f), 0f);
            Body(box, gravityScale: 1f);
        }

        host.RunFrames(300);
        Assert.InRange(top.transform.position.y, 9.45f, 9.5f);
        // All boxes start at x = 0, so any sideways push from the solver would show here.
        Assert.Equal(0f, top.transform.position.x);
        Assert.Equal(0f, top.attachedRigidbody!.velocity.magnitude, 2);
    }

    /// <summary>
    /// The zone's edges are at ±1 and the shot has a radius of 0.25, so they overlap while the
    /// shot's centre lies within 1.25 of the zone's centre.
    /// </summary>
    [Fact]
    public void A_trigger_enters_once_on_both_sides_stays_quiet_while_overlapping_and_exits_when_it_leaves()
    {
        using var host = Host();
        var zone = Box("Zone", Vector2.zero, new Vector2(2f, 2f), trigger: true);
        var shot = Circle("Shot", new Vector2(-3f, 0f), 0.25f);
        var body = Body(shot);
        var zoneLog = Log(zone);
        // A second log on the same object is switched off, and must hear nothing while the first
        // one does.
        var muted = Log(zone);
        muted.enabled = false;
        var shotLog = Log(shot);

        // Forty steps at speed 5 cover 4 units: from −3 to 1, still inside, then on to 5, outside.
        // The way back ends at 1 again and brings a second enter.
        body.velocity = new Vector2(5f, 0f);
        host.RunFrames(40);
        Assert.Equal(["TriggerEnter:Shot"], zoneLog.events);
        Assert.Equal(["TriggerEnter:Zone"], shotLog.events);

        host.RunFrames(40);
        Assert.Equal(["TriggerEnter:Shot", "TriggerExit:Shot"], zoneLog.events);
        Assert.Equal(["TriggerEnter:Zone", "TriggerExit:Zone"], shotLog.events);

        body.velocity = new Vector2(-5f, 0f);
        host.RunFrames(40);
        Assert.Equal(["TriggerEnter:Shot", "TriggerExit:Shot", "TriggerEnter:Shot"], zoneLog.events);
        Assert.Empty(muted.events);
    }

    /// <summary>
    /// The targets leave a gap of 0.2 between them, and the shot is tall enough to reach both. Its
    /// right edge starts at 0.25, short of their faces at 0.5.
    /// </summary>
    [Fact]
    public void A_shot_touching_two_targets_in_one_step_enters_both()
    {
        using var host = Host();
        var upper = Box("Upper", new Vector2(1f, 0.6f), Vector2.one);
        var lower = Box("Lower", new Vector2(1f, -0.6f), Vector2.one);
        Body(upper);
        Body(lower);
        var shot = Box("Shot", new Vector2(0f, 0f), new Vector2(0.5f, 2f), trigger: true);
        var body = Body(shot);
        var shotLog = Log(shot);
        var upperLog = Log(upper);
        var lowerLog = Log(lower);
        host.RunFrames(1);
        Assert.Empty(shotLog.events);

        // One step at speed 20 carries the edge about 0.4 further, past both faces at once. Both
        // contacts must be reported in that step, not just the first one found.
        body.velocity = new Vector2(20f, 0f);
        host.RunFrames(1);
        Assert.Equal(["TriggerEnter:Upper", "TriggerEnter:Lower"], shotLog.events);
        Assert.Equal(["TriggerEnter:Shot"], upperLog.events);
        Assert.Equal(["TriggerEnter:Shot"], lowerLog.events);
    }

    /// <summary>
    /// Neither object crosses the zone's edge by moving at a velocity. The contact has to come from
    /// the overlap at the step.
    /// </summary>
    [Fact]
    public void An_object_teleported_or_activated_into_overlap_enters_at_the_next_step()
    {
        using var host = Host();
        var zone = Box("Zone", Vector2.zero, new Vector2(2f, 2f), trigger: true);
        var zoneLog = Log(zone);
        var shot = Circle("Shot", new Vector2(10f, 0f), 0.25f);
        Body(shot);
        host.RunFrames(2);

        shot.transform.position = new Vector3(0.5f, 0f, 0f);
        // Writing the position raises no event by itself.
        Assert.Empty(zoneLog.events);
        host.RunFrames(1);
        Assert.Equal(["TriggerEnter:Shot"], zoneLog.events);

        // The object is switched off before a frame has run, so its first contact can only come
        // from the later activation, as with objects taken from a pool.
        var pooled = Circle("Pooled", new Vector2(-0.5f, 0f), 0.25f);
        Body(pooled);
        pooled.gameObject.SetActive(false);
        host.RunFrames(2);
        pooled.gameObject.SetActive(true);
        host.RunFrames(1);
        Assert.Equal(["TriggerEnter:Shot", "TriggerEnter:Pooled"], zoneLog.events);

        // Switching an object off inside the zone counts as leaving it. The other shot is still
        // inside and gets no event.
        pooled.gameObject.SetActive(false);
        host.RunFrames(1);
        Assert.Equal(["TriggerEnter:Shot", "TriggerEnter:Pooled", "TriggerExit:Pooled"], zoneLog.events);
    }

    /// <summary>
    /// Both colliders are triggers and overlap from the start, and the zone has no body. Null
    /// stands for a visitor without one.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(RigidbodyType2D.Static, false)]
    [InlineData(RigidbodyType2D.Dynamic, true)]
    public void A_trigger_contact_needs_a_dynamic_body_on_one_side(RigidbodyType2D? visitorBody, bool fires)
    {
        using var host = Host();
        var zone = Box("Zone", Vector2.zero, new Vector2(2f, 2f), trigger: true);
        var zoneLog = Log(zone);
        var visitor = Box("Visitor", new Vector2(0.5f, 0f), Vector2.one, trigger: true);
        if (visitorBody is { } type)
        {
            Body(visitor, type: type);
        }

        host.RunFrames(3);
        string[] expected = fires ? ["TriggerEnter:Visitor"] : [];
        Assert.Equal(expected, zoneLog.events);
    }

    /// <summary>
    /// The helper has landed and rests on the floor when it becomes a trigger. The floor no longer
    /// holds it, so it sinks below its resting height of 0.5, and the same pair now reports a
    /// trigger enter.
    /// </summary>
    [Fact]
    public void A_collider_switched_to_a_trigger_after_landing_passes_into_the_floor_with_a_trigger_enter()
    {
        using var host = Host();
        Box("Floor", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        var helper = Box("Helper", new Vector2(0f, 2f), Vector2.one);
        var body = Body(helper, gravityScale: 1f);
        var log = Log(helper);
        host.RunFrames(80);
        Assert.Equal(["CollisionEnter:Floor/Helper"], log.events);

        helper.isTrigger = true;
        host.RunFrames(3);
        Assert.Equal(["CollisionEnter:Floor/Helper", "TriggerEnter:Floor"], log.events);
        Assert.True(body.position.y < 0.5f);
    }

    /// <summary>
    /// The setting holds for a pair of layers in either order, and does not affect a layer's
    /// contact with itself. Layer numbers run from 0 to 31, so 32 is refused.
    /// </summary>
    [Fact]
    public void Layers_set_to_ignore_each_other_pass_through_without_contacts()
    {
        using var host = Host();
        Physics2D.IgnoreLayerCollision(8, 9);
        Assert.True(Physics2D.GetIgnoreLayerCollision(9, 8));
        Assert.False(Physics2D.GetIgnoreLayerCollision(8, 8));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.IgnoreLayerCollision(32, 0));

        var floor = Box("Floor", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        floor.gameObject.layer = 9;
        var zone = Box("Zone", new Vector2(0f, 3f), new Vector2(2f, 2f), trigger: true);
        zone.gameObject.layer = 9;
        var text = Box("Text", new Vector2(0f, 5f), Vector2.one);
        text.gameObject.layer = 8;
        var body = Body(text, gravityScale: 1f);
        var log = Log(text);
        host.RunFrames(100);
        // The floor's underside is at −1, so a height below −2 means the body went right through,
        // and through the zone above it on the way.
        Assert.True(body.position.y < -2f);
        Assert.Empty(log.events);

        // The third argument lifts the ban. The body is then put back inside the zone and has to
        // enter it in the next step.
        Physics2D.IgnoreLayerCollision(8, 9, false);
        body.position = new Vector2(0f, 3f);
        body.velocity = Vector2.zero;
        host.RunFrames(1);
        Assert.Equal(["TriggerEnter:Zone"], log.events);
    }

    /// <summary>
    /// One moving body falls through twenty overlapping triggers, which checks that none is lost or
    /// reported twice in a crowd.
    /// </summary>
    [Fact]
    public void A_body_falling_through_a_heap_of_resting_triggers_meets_each_and_a_layer_that_meets_nothing_is_left_out()
    {
        using var host = Host();
        // Layer 10 is set to ignore all 32 layers, itself included.
        for (var layer = 0; layer < 32; layer++)
        {
            Physics2D.IgnoreLayerCollision(10, layer);
        }

        // Twenty resting triggers stacked at one spot, overlapping each other; five of them on the layer that meets
        // nothing. Resting shapes never pair with each other, whatever their order in the sweep.
        var heap = new List<ContactLog>();
        for (var i = 0; i < 20; i++)
        {
            var zone = Box("Zone" + i, new Vector2(0.01f * i, 0.1f * i), new Vector2(1f, 1f), trigger: true);
            zone.gameObject.layer = i % 4 == 0 ? 10 : 0;
            heap.Add(Log(zone));
        }

        var faller = Box("Faller", new Vector2(0f, 6f), new Vector2(0.5f, 0.5f));
        Body(faller, gravityScale: 1f);
        var fallerLog = Log(faller);
        host.RunFrames(120);

        // Zones 0, 4, 8, 12 and 16 are on layer 10, which leaves 15 to enter. The number at the
        // end of a zone's name tells which kind it was.
        var entered = fallerLog.events.Where(e => e.StartsWith("TriggerEnter:", StringComparison.Ordinal)).ToList();
        Assert.Equal(15, entered.Count);
        Assert.DoesNotContain(entered, e => int.Parse(e["TriggerEnter:Zone".Length..], System.Globalization.CultureInfo.InvariantCulture) % 4 == 0);
        for (var i = 0; i < heap.Count; i++)
        {
            // A name other than Faller would mean that two resting zones had met. The zones that
            // take part hear an enter and an exit, the others nothing.
            Assert.All(heap[i].events, e => Assert.EndsWith(":Faller", e, StringComparison.Ordinal));
            Assert.Equal(i % 4 == 0 ? 0 : 2, heap[i].events.Count);
        }
    }

    /// <summary>
    /// The body sits on the parent and the colliders on its child, which must find that body
    /// through the hierarchy.
    /// </summary>
    [Fact]
    public void Colliders_on_children_belong_to_the_body_and_scale_with_the_transform()
    {
        using var host = Host();
        var zone = Box("Zone", new Vector2(2.9f, 0f), new Vector2(1f, 1f), trigger: true);
        var zoneLog = Log(zone);
        var unit = new GameObject("Unit");
        var body = unit.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        var part = Circle("Part", Vector2.zero, 0.5f);
        part.transform.SetParent(unit.transform, false);
        var second = part.gameObject.AddComponent<BoxCollider2D>();
        var partLog = Log(part);
        Assert.Same(body, part.attachedRigidbody);
        host.RunFrames(2);

        // The two colliders of one body never meet each other; at scale 1 the part ends 1.9 short of the zone, at an
        // absolute scale of 5 it reaches 0.1 into it.
        Assert.Empty(partLog.events);
        // With the box off, only the circle can meet the zone. The scale is negative in x and
        // smaller in y, so reaching 2.5 shows that the factor for the radius is 5: neither −5 nor
        // 2.
        second.enabled = false;
        unit.transform.localScale = new Vector3(-5f, 2f, 1f);
        host.RunFrames(1);
        Assert.Equal(["TriggerEnter:Zone"], partLog.events);
        Assert.Equal(["TriggerEnter:Part"], zoneLog.events);

        // Moving the body carries its child's collider.
        body.velocity = new Vector2(0f, 10f);
        // The body rises about 6 units in 30 steps, which lifts the scaled circle clear of the
        // zone.
        host.RunFrames(30);
        Assert.Equal(["TriggerEnter:Zone", "TriggerExit:Zone"], partLog.events);
        Assert.Equal(part.transform.position.y, unit.transform.position.y);
    }

    /// <summary>
    /// Thrower is added to the zone before its log, so a failure that ended the delivery would
    /// leave the zone's log, and perhaps the shot's, empty.
    /// </summary>
    [Fact]
    public void A_failing_contact_hook_is_reported_and_the_other_side_still_hears_of_it()
    {
        using var host = Host(policy: ExceptionPolicy.LogAndContinue);
        var zone = Box("Zone", Vector2.zero, new Vector2(2f, 2f), trigger: true);
        zone.gameObject.AddComponent<Thrower>();
        var zoneLog = Log(zone);
        var shot = Circle("Shot", new Vector2(0.5f, 0f), 0.25f);
        Body(shot);
        var shotLog = Log(shot);
        var caught = new List<string>();
        // Collects only the text saying where the failure happened: type, method and object name.
        // One entry after two frames shows that the hook was not called again.
        host.World.ExceptionCaught += (ex, where) => caught.Add(where);

        host.RunFrames(2);
        Assert.Equal(["TriggerEnter:Shot"], zoneLog.events);
        Assert.Equal(["TriggerEnter:Zone"], shotLog.events);
        Assert.Equal(["Thrower.OnTriggerEnter2D on 'Zone'"], caught);
    }
}
