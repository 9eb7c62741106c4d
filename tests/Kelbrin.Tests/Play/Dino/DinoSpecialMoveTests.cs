/*
 * Tests two motion components on bare objects in an EffectsWorld, without the main screen. Hoverer
 * builds the fixture for the hover, and Jumper builds one for the jump and shake, with the kind of
 * motion and its start time as parameters. Each test advances frames and then reads world
 * positions or the body's velocity. Expected values are ranges where the motion is sampled near a
 * turning point or at frame steps.
 */
using Kelbrin.Platform.Physics;
using Kelbrin.Play;
using Kelbrin.Tests.Effects;

namespace Kelbrin.Tests.Play.Dino;

/// <summary>The show motions: the hover that leaves shadow and gauges in place, the jump rounds that a fifth start
/// ends for good, and the endless shake.</summary>
[Collection(GameCollection.Name)]
public sealed class DinoSpecialMoveTests
{
    // A dinosaur fixture: a disabled Dino_Individual holding a stat canvas that stands beside it (as the dinosaur's
    // set-up puts it), with or without a child "Shadow".
    private static (GameObject Dino, Transform Canvas, Transform? Shadow) Hoverer(bool withShadow)
    {
        var dino = new GameObject("Dino") { tag = "Dino" };
        var individual = dino.AddComponent<Dino_Individual>();
        individual.enabled = false;
        var canvas = new GameObject("Char_StatCanvas");
        canvas.transform.SetParent(dino.transform, false);
        individual.Char_StatCanvas = canvas;
        Transform? shadow = null;
        if (withShadow)
        {
            shadow = new GameObject("Shadow").transform;
            shadow.SetParent(dino.transform, false);
        }

        // Added last, so the stat canvas and the shadow are already in place whenever the
        // component looks for them.
        dino.AddComponent<Dino_SpecialMove>();
        return (dino, canvas.transform, shadow);
    }

    [Fact]
    public void The_hover_rises_and_sinks_while_shadow_and_gauges_stay()
    {
        using var w = new EffectsWorld();
        var (dino, canvas, shadow) = Hoverer(withShadow: true);
        w.Frames(1);

        // Stops 0.05 s before the turn, when the dinosaur is close to its highest point. Another
        // full TurnSeconds then ends just as far before the bottom of the sink, hence the small
        // range around 0.
        w.Seconds(Dino_SpecialMove.TurnSeconds - 0.05);
        Assert.InRange(dino.transform.position.y, 0.32f, 0.38f);
        // Shadow and canvas are children and would rise with the dinosaur, so a world height near
        // 0 means their local positions are moved the opposite way.
        Assert.InRange(shadow!.position.y, -0.01f, 0.01f);
        Assert.InRange(canvas.position.y, -0.01f, 0.01f);

        w.Seconds(Dino_SpecialMove.TurnSeconds);
        Assert.InRange(dino.transform.position.y, -0.03f, 0.03f);
        Assert.InRange(shadow.position.y, -0.01f, 0.01f);
    }

    [Fact]
    public void Without_a_shadow_nothing_is_found_and_the_gauges_move_with_the_dinosaur()
    {
        using var w = new EffectsWorld();
        var (dino, canvas, _) = Hoverer(withShadow: false);
        w.Frames(1);

        w.Seconds(Dino_SpecialMove.TurnSeconds - 0.05);

        var move = dino.GetComponent<Dino_SpecialMove>()!;
        Assert.Null(move.Shadow);
        // The canvas is set on Dino_Individual, yet it is not picked up when there is no shadow;
        // it then rides along as an ordinary child at exactly the dinosaur's height.
        Assert.Null(move.StatCanvas);
        Assert.InRange(dino.transform.position.y, 0.32f, 0.38f);
        Assert.Equal(dino.transform.position.y, canvas.position.y, 0.0001f);
    }

    private static (GameObject Go, Rigidbody2D Body) Jumper(int moveKind, float start)
    {
        var go = new GameObject("Dino");
        var body = go.AddComponent<Rigidbody2D>();
        // Without gravity the body's vertical speed comes from pushes alone, so any upward speed
        // means that a jump has happened.
        body.gravityScale = 0f;
        var move = go.AddComponent<Dino_SpecialMove2>();
        (move.moveKind, move.starttiming, move.jumpTiming) = (moveKind, start, 0.5f);
        move.jumpVector = new Vector3(0f, 50f, 0f);
        move.moveVector = new Vector3(0.1f, 0f, 0f);
        return (go, body);
    }

    // The highest upward speed over the next seconds: above 0 once a push has happened.
    private static float FastestRise(EffectsWorld w, double seconds)
    {
        // Starts at 0, so a body that is never pushed upwards returns exactly 0. Speed is sampled
        // after each frame, and the lookup by type relies on there being a single jumper in the
        // scene.
        var fastest = 0f;
        for (var t = 0.0; t < seconds; t += 1.0 / 60.0)
        {
            w.Frames(1);
            fastest = Math.Max(fastest, Object.FindObjectOfType<Dino_SpecialMove2>()!.GetComponent<Rigidbody2D>()!.velocity.y);
        }

        return fastest;
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void Presses_start_jump_rounds_and_the_fifth_in_a_row_stops_all_jumping(int presses, bool jumps)
    {
        using var w = new EffectsWorld();
        // A start time of 100 s lies far beyond the few seconds played here, so only the presses
        // can start a jump.
        var (go, _) = Jumper(moveKind: 0, start: 100f);
        w.Frames(1);
        for (var p = 0; p < presses; p++)
        {
            w.Host.Click(new Vector2(640f, 360f));
            // The frame after each click lets the presses arrive separately instead of queueing
            // up.
            w.Frames(1);
        }

        Assert.Equal(jumps, FastestRise(w, 1.0) > 0f);
        Assert.Equal(4, go.GetComponent<Dino_SpecialMove2>()!.i);

        // Once stopped, a later press starts nothing either.
        if (!jumps)
        {
            w.Host.Click(new Vector2(640f, 360f));
            // Two seconds is four times the jump timing of 0.5 s, long enough for a round to show
            // itself if the press had started one.
            Assert.Equal(0f, FastestRise(w, 2.0));
        }
    }

    [Fact]
    public void The_shake_repeats_every_tenth_of_a_second_for_good()
    {
        using var w = new EffectsWorld();
        var (go, _) = Jumper(moveKind: 2, start: 0.2f);
        // The shake begins after 0.2 s, so by the end of this second it is well under way and the
        // count does not include the wait.
        w.Seconds(1.0);

        var outs = 0;
        var wasOut = false;
        for (var f = 0; f < 600; f++)
        {
            w.Frames(1);
            // Half of the 0.1 step marks the "out" position. Counting only the change from in to
            // out gives one per period, however many frames the object stays out.
            var isOut = go.transform.position.x > 0.05f;
            if (isOut && !wasOut)
            {
                outs++;
            }

            wasOut = isOut;
            // The object must swing between 0 and 0.1 the whole time; a return step that did not
            // match the outward one would add up and leave this range.
            Assert.InRange(go.transform.position.x, -0.001f, 0.101f);
        }

        // Ten seconds at a period of 0.1 s.
        Assert.InRange(outs, 98, 101);
    }
}
