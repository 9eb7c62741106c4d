/*
 * Exercises helpers through firing, landing and leaving. Most tests build a floor and then a
 * helper above it, advance the simulated clock and inspect the body, the collider and the shot
 * pool. Hand-built helpers with a test shot give exact counts, while the template tests use the
 * content's own helpers and shots. The power total in the state must be set before a helper is
 * created, as the tests read the derived power soon after.
 */
using Kelbrin.Content.Templates;
using Kelbrin.Platform.Physics;
using Kelbrin.Play;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Play.Pickups;

/// <summary>Helper dinosaurs, away from the field of the real main screen (far to the left, over a floor of their
/// own), with a plain shot that never goes back to its pool, so every shot fired can be counted.</summary>
[Collection(GameCollection.Name)]
public sealed class HelperScriptTests
{
    private const float Away = -60f;

    /// <summary>
    /// The shot is built detached so it serves as a template for the helper's pool. Its Trail child
    /// is there to be removed: fired shots are later expected to have no children.
    /// </summary>
    private static GameObject Shot(MainWorld w) => w.Host.World.Templates.BuildDetached(() =>
    {
        var go = new GameObject("TestShot") { tag = "Bullet" };
        go.AddComponent<Rigidbody2D>().mass = 0.05f;
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = 0.1f;
        c.isTrigger = true;
        new GameObject("Trail").transform.SetParent(go.transform, false);
        return go;
    });

    /// <summary>
    /// The mouth sits at x 0.85 while the body's box reaches only 0.45 from the centre, so shots
    /// start outside the helper. The firing values are set before any frame runs.
    /// </summary>
    private static HelperScript Helper(MainWorld w, Vector3 at, float fireTerm = 1f)
    {
        var go = new GameObject("TestHelper") { tag = "Item" };
        go.transform.position = at;
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<BoxCollider2D>().size = new Vector2(0.9f, 0.9f);
        var mouth = new GameObject(HelperScript.MouthChild);
        mouth.transform.SetParent(go.transform, false);
        mouth.transform.localPosition = new Vector3(0.85f, 0.6f, 0f);
        var helper = go.AddComponent<HelperScript>();
        helper.Fire = Shot(w);
        helper.fireMaxSpeed = 2f;
        helper.fireTerm = fireTerm;
        return helper;
    }

    /// <summary>
    /// The box is one unit high and centred on y, so its top surface lies at y + 0.5.
    /// </summary>
    private static void Floor(float y)
    {
        var floor = new GameObject("TestFloor");
        floor.transform.position = new Vector3(Away, y, 0f);
        floor.AddComponent<BoxCollider2D>().size = new Vector2(6f, 1f);
    }

    // sum of powers → power base, the shots' power (rounded, halves to even)
    [Theory]
    [InlineData(25f, 2.5f, 2f)]
    [InlineData(35f, 3.5f, 4f)]
    [InlineData(0f, 0f, 0f)]
    public void A_helper_fires_every_term_from_its_own_fifteen_shots_at_a_tenth_of_the_power(float sum, float powerBase, float power)
    {
        using var w = new MainWorld().Boot();
        w.Enter();
        Floor(-3f);
        w.State.sumOfPowers = sum;
        // The floor's top is at -2.5 and the helper's lower edge at -2.45, so it starts almost on
        // the ground.
        var helper = Helper(w, new Vector3(Away, -2f, 0f));
        w.Host.RunFrames(1);

        // A sum of 25 gives a base of 2.5, which rounds to the even 2, while 35 gives 3.5 and
        // rounds to 4.
        Assert.Equal((powerBase, power), (helper.PowerBase, helper.totalPower));
        w.Host.Advance(3.5);
        // Inactive children are included so that unfired shots count too. The search also returns
        // the helper's own body, which the name filter drops.
        var shots = helper.GetComponentsInChildren<Rigidbody2D>(true).Where(b => b.name == "TestShot(Clone)" || b.name.Length == 0).ToList();
        Assert.Equal(HelperScript.ShotPoolSize, helper.pooling_class!.CreatedCount);
        Assert.Equal(HelperScript.ShotPoolSize, shots.Count);
        var fired = shots.Where(s => s.gameObject.activeSelf).ToList();
        // Four shots in about 3.5 seconds at a term of 1 means the first leaves near the start and
        // the rest one second apart.
        Assert.Equal(4, fired.Count);
        Assert.All(fired, s => Assert.Equal((0, 0f), (s.transform.childCount, s.gravityScale)));
        Assert.All(fired, s => Assert.True(s.GetComponent<Rigidbody2D>()!.velocity.x > 0f));
    }

    // floor height → the helper settles (static body, trigger collider) where it touched down
    [Theory]
    [InlineData(-3f, true)]
    [InlineData(1.5f, false)]
    public void A_helper_settles_where_it_touches_down_below_the_middle_of_the_screen(float floorY, bool settles)
    {
        using var w = new MainWorld().Boot();
        w.Enter();
        Floor(floorY);
        var helper = Helper(w, new Vector3(Away, floorY + 3f, 0f));

        w.Host.Advance(2.0);

        // The touch is noted at both floor heights. Only the lower landing turns the body static
        // and the collider into a trigger; on the high floor both stay as they were.
        Assert.True(helper.colTag);
        var body = helper.GetComponent<Rigidbody2D>()!;
        Assert.Equal((settles ? RigidbodyType2D.Static : RigidbodyType2D.Dynamic, settles),
            (body.bodyType, helper.GetComponent<Collider2D>()!.isTrigger));
    }

    [Theory]
    [InlineData(PickupTemplates.HelperSuper, 20.0)]
    [InlineData(PickupTemplates.HelperTeam, 30.0)]
    public void The_helper_templates_leave_after_their_life(string template, double life)
    {
        using var w = new MainWorld(withContent: true).Boot();
        w.Enter();
        Floor(-3f);
        var helper = Object.Instantiate(w.Host.World.Templates.Get(template)!, new Vector3(Away, 0f, 0f), Quaternion.identity);
        Assert.NotNull(helper.transform.Find(HelperScript.MouthChild));

        // The checks sit half a second either side of the life, for example at 19.5 and 20.5
        // seconds for a life of 20.
        w.Host.Advance(life - 0.5);
        Assert.True(helper);
        w.Host.Advance(1.0);
        Assert.False(helper);
    }

    [Fact]
    public void A_helper_on_the_field_fires_real_shots_that_come_back_so_its_pool_never_grows()
    {
        using var w = new MainWorld(withContent: true).Boot();
        w.Enter();
        w.State.sumOfPowers = 100f;
        var helper = Object.Instantiate(w.Host.World.Templates.Get(PickupTemplates.HelperSuper)!, new Vector3(1f, 1f, 0f), Quaternion.identity)
            .GetComponent<HelperScript>()!;

        // Fifteen seconds is less than this helper's life of 20, so it must still exist. At a term
        // of 0.3 it fires around 50 times, more than its pool holds, so an unchanged CreatedCount
        // proves that shots are reused.
        w.Host.Advance(15.0);

        Assert.True(helper);
        Assert.Equal(10f, helper.totalPower);
        Assert.Equal(HelperScript.ShotPoolSize, helper.pooling_class!.CreatedCount);
        Assert.Equal(RigidbodyType2D.Static, helper.GetComponent<Rigidbody2D>()!.bodyType);
        Assert.InRange(helper.transform.position.y, -3f, -2f);
    }
}
