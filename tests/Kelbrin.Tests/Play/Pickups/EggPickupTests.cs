/*
 * Presses, rolls and drops egg pickups and checks the nest arrays in the saved state. The press
 * test pins an egg through the Egg helper, clicks it and reads the nest back, while the falling
 * test leaves the template's body free so physics can move it. The random-line test needs no
 * template and asks a bare EggPickup for its line directly.
 */
using Kelbrin.Content.Templates;
using Kelbrin.Platform.Physics;
using Kelbrin.Play;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Play.Pickups;

/// <summary>The egg a special target drops, from its real template on the real main screen.</summary>
[Collection(GameCollection.Name)]
public sealed class EggPickupTests
{
    /// <summary>
    /// The static body keeps the egg exactly at the given point, so a later click there still finds
    /// it after frames have run.
    /// </summary>
    private static EggPickup Egg(MainWorld w, Vector3 at, string spec)
    {
        var egg = Object.Instantiate(w.Host.World.Templates.Get(PickupTemplates.Egg)!, at, Quaternion.identity).GetComponent<EggPickup>()!;
        egg.eggSpec = spec;
        egg.GetComponent<Rigidbody2D>()!.bodyType = RigidbodyType2D.Static;
        return egg;
    }

    // nest spots → the spot the egg goes to (−1: the nest is full, the egg stays)
    [Theory]
    [InlineData(new[] { true, false, true, false, false }, 1)]
    [InlineData(new[] { false, true, true, true, true }, 0)]
    [InlineData(new[] { true, true, true, true, true }, -1)]
    public void A_pressed_egg_goes_into_the_first_free_nest_spot(bool[] spots, int spot)
    {
        // Species 7 fills all five spots, so a write of the pressed egg's 12 stands out wherever
        // it lands.
        using var w = new MainWorld(withContent: true).Boot(r => (r.eggSpot, r.eggSpecies, r.eggExp) = (spots, [7, 7, 7, 7, 7], new float[5]));
        w.Enter();
        var egg = Egg(w, PlayFixtures.PressPoint, "12");
        w.Host.RunFrames(1);

        w.Click(egg.gameObject);

        // For a full nest the egg object must survive the press, and no stored species may be
        // replaced.
        if (spot < 0)
        {
            Assert.True(egg);
            Assert.Equal(w.State.TranslateFunc(NestGrant.NestFullText), w.Toasts[^1]);
            Assert.All(w.State.eggSpecies, s => Assert.Equal(7, s));
            return;
        }

        Assert.False(egg);
        Assert.Equal((true, 12, 0f), (w.State.eggSpot[spot], w.State.eggSpecies[spot], w.State.eggExp[spot]));
    }

    [Fact]
    public void A_random_egg_is_one_of_the_lines_a_dropped_egg_knows()
    {
        using var w = new MainWorld(withContent: true).Boot();
        var egg = new GameObject("Egg").AddComponent<EggPickup>();
        for (var i = 0; i < 200; i++)
        {
            Assert.InRange(egg.Line(), 0, NestGrant.RandomLineLast);
        }

        // A numeric spec of 40 must still give a line inside the same range.
        egg.eggSpec = "40";
        Assert.InRange(egg.Line(), 0, NestGrant.RandomLineLast);
    }

    [Fact]
    public void A_falling_egg_is_held_once_it_is_below_the_ground_line()
    {
        using var w = new MainWorld(withContent: true).Boot();
        w.Enter();
        var egg = Object.Instantiate(w.Host.World.Templates.Get(PickupTemplates.Egg)!, new Vector3(-60f, 0f, 0f), Quaternion.identity);

        w.Host.Advance(2.0);
        var y = egg.transform.position.y;
        Assert.True(y < EggPickup.RestBelowY);
        // A second stretch of time with an exactly equal height shows the egg is held, not just
        // falling slowly.
        w.Host.Advance(2.0);
        Assert.Equal(y, egg.transform.position.y);
    }
}
