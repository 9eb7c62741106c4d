/*
 * Creates eggs from the pickup template on the main screen, or bare EggScript objects where just
 * the roll matters, and follows them from falling to being pressed. A press settles the egg's
 * line, looks for a free nest spot and then either removes the egg and sends off an effect or
 * leaves it with a toast. Random draws are scripted, and the recorded draw bounds are checked
 * along with the results.
 */
using Kelbrin.Collection;
using Kelbrin.Content.Templates;
using Kelbrin.Platform.Physics;
using Kelbrin.Tests.Play;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Collection.Eggs;

/// <summary>The egg a special target drops, from its real template on the real main screen.</summary>
[Collection(GameCollection.Name)]
public sealed class EggScriptTests
{
    private static EggScript Egg(MainWorld w, Vector3 at, string spec)
    {
        var egg = Object.Instantiate(w.Host.World.Templates.Get(PickupTemplates.Egg)!, at, Quaternion.identity).GetComponent<EggScript>()!;
        egg.eggSpec = spec;
        egg.eggSpecNumber = 12;
        egg.GetComponent<Rigidbody2D>()!.bodyType = RigidbodyType2D.Static;
        return egg;
    }

    // nest spots → the spot the egg goes to (−1: the nest is full, the egg stays)
    [Theory]
    [InlineData(new[] { true, false, true, false, false }, 1)]
    [InlineData(new[] { true, true, true, true, false }, 4)]
    [InlineData(new[] { true, true, true, true, true }, -1)]
    public void A_pressed_egg_goes_into_the_first_free_nest_spot_or_stays_with_the_nest_full_toast(bool[] spots, int spot)
    {
        using var w = new MainWorld(withContent: true).Boot(r => (r.eggSpot, r.eggSpecies, r.eggExp) = (spots, [7, 7, 7, 7, 7], new float[5]));
        w.Enter();
        var egg = Egg(w, PlayFixtures.PressPoint, "12");
        w.Host.RunFrames(1);
        // Counted after the egg has had its first frame, so the later comparison covers the press
        // alone.
        var toasts = w.Toasts.Count;

        w.Click(egg.gameObject);

        if (spot < 0)
        {
            Assert.True(egg);
            Assert.Equal(w.State.TranslateFunc(NestSpots.NestFullText), w.Toasts[^1]);
            Assert.All(w.State.eggSpecies, s => Assert.Equal(7, s));
            // The request has already turned random although the egg was refused, yet the egg
            // itself remains and can be pressed again.
            Assert.Equal(EggScript.RandomSpec, egg.eggSpec);
            return;
        }

        // The egg's truth value is false once it is destroyed, which shows that the press used it
        // up.
        Assert.False(egg);
        Assert.Equal(toasts, w.Toasts.Count);
        Assert.Equal((true, 12, 0f), (w.State.eggSpot[spot], w.State.eggSpecies[spot], w.State.eggExp[spot]));
        Assert.Equal(1, w.State.eggSpot.Count(s => s) - spots.Count(s => s));
    }

    [Fact]
    public void The_egg_get_effect_flies_toward_the_world_origin_at_the_egg_speed()
    {
        using var w = new MainWorld(withContent: true).Boot(r => r.eggSpot = new bool[5]);
        w.Enter();
        var egg = Egg(w, PlayFixtures.PressPoint, "12");
        w.Host.RunFrames(1);
        // Read before the click, since the press destroys the egg.
        var from = egg.transform.position;

        w.Click(egg.gameObject);

        var effect = GameObject.Find("EggGetParticle(Clone)")!;
        var v = effect.GetComponent<Rigidbody2D>()!.velocity;
        // The direction is the negated position at unit length, times a speed of 30. From (3, 4)
        // that would give (-18, -24).
        var way = new Vector2(-from.x, -from.y).normalized * 30f;
        Assert.Equal(way.x, v.x, 3);
        Assert.Equal(way.y, v.y, 3);
        w.Host.Advance(1.0);
        // The effect removes itself within a second and does not pile up on the screen.
        Assert.Null(GameObject.Find("EggGetParticle(Clone)"));
    }

    [Fact]
    public void A_random_egg_is_rolled_behind_the_map_gate_and_a_god_legend_egg_from_its_three_ranges()
    {
        using var w = new MainWorld(withContent: true).Boot();
        var egg = new GameObject("Egg").AddComponent<EggScript>();

        // Map 0: a god roll of 99 still gives the first unique line.
        w.State.mapImg = 0;
        w.Host.Random.ScriptInts(99, 0);
        egg.ResolveSpec();
        Assert.Equal(("uniq", 0), (egg.classss, egg.eggSpecNumber));

        // draw of 0 to 4, then the line: 0 → 13 to 14, 1 → 6 to 8, 2 to 4 → 1 to 4
        foreach (var (a, line, expected, low, high) in new[] { (0, 99, 14, 13, 15), (1, 0, 6, 6, 9), (1, 99, 8, 6, 9), (4, 99, 4, 1, 5), (2, 0, 1, 1, 5) })
        {
            // Has to be set again on each pass, because resolving turns the request random.
            egg.eggSpec = EggScript.GodLegendSpec;
            // A scripted 99 is cut to the top of the range asked for. The upper bound is
            // exclusive, so 13 to 15 gives 14 and 6 to 9 gives 8.
            w.Host.Random.ScriptInts(a, line);
            egg.ResolveSpec();
            Assert.Equal((expected, EggScript.RandomSpec), (egg.eggSpecNumber, egg.eggSpec));
            // The last two recorded draws belong to this call: first the choice of range, then the
            // line within it.
            Assert.Equal((0d, 5d), (w.Host.Random.Draws[^2].Min, w.Host.Random.Draws[^2].Max));
            Assert.Equal((low, high), ((int)w.Host.Random.Draws[^1].Min, (int)w.Host.Random.Draws[^1].Max));
        }

        // Any other request keeps the line it holds, and the request turns random.
        egg.eggSpec = "ska";
        egg.ResolveSpec();
        Assert.Equal((1, EggScript.RandomSpec), (egg.eggSpecNumber, egg.eggSpec));
    }

    [Fact]
    public void A_falling_egg_loses_its_body_below_the_ground_line_and_rests_there()
    {
        using var w = new MainWorld(withContent: true).Boot();
        w.Enter();
        var egg = Object.Instantiate(w.Host.World.Templates.Get(PickupTemplates.Egg)!, new Vector3(-60f, 0f, 0f), Quaternion.identity);

        w.Host.Advance(2.0);
        var y = egg.transform.position.y;
        Assert.True(y < EggScript.RestBelowY);
        // Losing the rigid body is what stops the fall, so the height must stay exactly equal
        // through the next two seconds.
        Assert.Null(egg.GetComponent<Rigidbody2D>());
        w.Host.Advance(2.0);
        Assert.Equal(y, egg.transform.position.y);
    }
}
