/*
 * Exercises two effect scripts on a headless EffectsWorld whose time moves only through Frames and
 * Seconds. CloudsSpawner sits both on the spawning object and on the cloud it copies, and the
 * object's name decides which part it plays. ParticleScript removes its object when the particles
 * are done, when a set time is up, or on touching a button.
 */
using Kelbrin.Effects;
using Kelbrin.Platform.Particles;
using Kelbrin.Platform.Physics;

namespace Kelbrin.Tests.Effects;

/// <summary>
/// The tests find objects by name across the whole scene, and xUnit doesn't run tests of one
/// collection in parallel with each other.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class CloudsAndParticlesTests
{
    /// <summary>
    /// The template carries the script too, because a cloud moves itself: velocity is 0.5 units a
    /// second.
    /// </summary>
    private static GameObject CloudTemplate(EffectsWorld w, string name = "cloud") => w.Template(() =>
    {
        var go = new GameObject(name);
        go.AddComponent<CloudsSpawner>().velocity = 0.5f;
        return go;
    });

    /// <summary>
    /// Clouds appear at the child named Start, here x -12 and y 3; the object's own name decides
    /// whether it spawns at all.
    /// </summary>
    private static CloudsSpawner Spawner(GameObject cloud, string name = CloudsSpawner.SpawnerName)
    {
        var go = new GameObject(name);
        var marker = new GameObject("Start");
        marker.transform.SetParent(go.transform, false);
        marker.transform.position = new Vector3(-12f, 3f, 0f);
        var spawner = go.AddComponent<CloudsSpawner>();
        spawner.Cloud = cloud;
        return spawner;
    }

    private static List<Transform> Clouds() => Object.FindObjectsOfType<Transform>().Where(t => t.name == CloudsSpawner.CloudName).ToList();

    /// <summary>
    /// The height added is the roll divided by 6 in whole numbers: 5 gives 0, 6 to 11 give 1, and
    /// 12 to 17 give 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    [InlineData(11, 1)]
    [InlineData(12, 2)]
    [InlineData(17, 2)]
    public void A_cloud_appears_at_once_above_the_marker_by_a_sixth_of_the_roll(int roll, int height)
    {
        using var w = new EffectsWorld();
        w.Host.Random.ScriptInts(roll);
        Spawner(CloudTemplate(w));
        w.Frames(1);
        var cloud = Clouds().Single();
        Assert.Equal(3f + height, cloud.position.y, 4);
    }

    [Fact]
    public void Clouds_come_every_twenty_seconds_drift_right_and_are_gone_past_the_edge()
    {
        using var w = new EffectsWorld();
        Spawner(CloudTemplate(w));
        w.Frames(1);
        var first = Clouds().Single();
        w.Seconds(10);
        // Ten seconds at 0.5 a second is 5 units, from -12 to -7.
        Assert.Equal(-12f + 5f, first.position.x, 1);
        Assert.Single(Clouds());
        // This brings the time to 20.1 s, just past the second spawn.
        w.Seconds(10.1);
        Assert.Equal(2, Clouds().Count);

        // 24.5 units at 0.5 a second: the first is gone after 49 s.
        w.Seconds(29);
        // After 49.1 s the cloud has passed x 12.5 and been destroyed; a destroyed object converts
        // to false.
        Assert.False(first);
    }

    [Fact]
    public void Only_the_object_named_Clouds_spawns_and_only_copies_named_cloud_Clone_drift()
    {
        using var w = new EffectsWorld();
        Spawner(CloudTemplate(w), "Clouds 1");
        // This spawner has the right name and does spawn, but its copy is called puff(Clone) and
        // so must stand still.
        var renamed = Spawner(CloudTemplate(w, "puff"));
        w.Seconds(1);
        Assert.Empty(Clouds());
        var puff = Object.FindObjectsOfType<Transform>().Single(t => t.name == "puff(Clone)");
        var x = puff.position.x;
        w.Seconds(2);
        Assert.Equal(x, puff.position.x);
        GC.KeepAlive(renamed);
    }

    /// <summary>
    /// With no steady emission, the single burst of five at time 0 is all there is, so the system
    /// is done after life seconds.
    /// </summary>
    private static ParticleSystem Burst(GameObject go, float life)
    {
        var p = go.AddComponent<ParticleSystem>();
        p.looping = false;
        p.duration = life;
        p.rateOverTime = 0f;
        p.startLifetime = life;
        p.bursts.Add(new ParticleBurst(0f, 5));
        return p;
    }

    /// <summary>
    /// When both ways apply, the earlier one wins: the particles end at 0.5 s, long before the 3 s
    /// timer.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0.5, 0.6)]
    [InlineData(false, true, 3.0, 3.1)]
    [InlineData(true, true, 0.5, 0.6)]
    public void An_effect_is_removed_when_its_particles_are_done_or_at_its_time(bool particles, bool timed, double alive, double gone)
    {
        using var w = new EffectsWorld();
        var go = new GameObject("Effect");
        if (particles)
        {
            Burst(go, 0.5f);
        }

        var script = go.AddComponent<ParticleScript>();
        script.itWillBeDestroyed = timed;
        script.timeToDestroy = 3f;
        // The first check falls 0.1 s before alive and the second exactly at gone: 0.4 s and 0.6 s
        // in the first row.
        w.Seconds(alive - 0.1);
        Assert.True(go);
        w.Seconds(gone - alive + 0.1);
        Assert.False(go);
    }

    [Fact]
    public void An_effect_without_particles_and_not_timed_stays_and_one_touching_a_button_leaves_its_end_effect()
    {
        using var w = new EffectsWorld();
        var stays = new GameObject("Stays");
        stays.AddComponent<ParticleScript>();
        w.Seconds(30);
        Assert.True(stays);

        var end = w.Template(() => new GameObject("Pop"));
        // The tag is what marks this as a button; the effect reaches it within the second, moving
        // at 4 units a second from 2 units away.
        var button = new GameObject("Btn") { tag = "Button" };
        button.transform.position = new Vector3(2f, 0f, 0f);
        button.AddComponent<BoxCollider2D>().isTrigger = true;
        var flying = new GameObject("Flying");
        flying.transform.position = new Vector3(0f, 0f, 0f);
        var body = flying.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        body.velocity = new Vector2(4f, 0f);
        flying.AddComponent<CircleCollider2D>();
        flying.AddComponent<ParticleScript>().EndParticle = end;
        w.Seconds(1);
        Assert.False(flying);
        var pop = Object.FindObjectsOfType<Transform>().Single(t => t.name == "Pop(Clone)");
        // The end effect appears at the button's exact x, not where the flying effect was when the
        // colliders met.
        Assert.Equal(2f, pop.position.x);
    }
}
