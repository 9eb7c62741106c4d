/*
 * Checks what a shot does from activation to contact: the power bonus, the size of a critical
 * shot, which contacts end it, its flight from a tap, and the two templates. Most tests take an
 * idle shot from Pooled, set its fields and then activate it, since activation is the step that
 * works out power and size. Contact tests park the shot on top of another collider and advance the
 * host, then read the result from the shot's active flag and the pool's idle list.
 */
using Kelbrin.Content.Templates;
using Kelbrin.Effects;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Resources;
using Kelbrin.Play;
using Kelbrin.Tests.Play.Dino;

namespace Kelbrin.Tests.Play.Shots;

[Collection(GameCollection.Name)]
public sealed class BulletScriptTests
{
    /// <summary>
    /// The rows fit (power + stone) * (1 + 0.0003 * aquamarine) with the fraction cut off. For 7, 3
    /// and 334 that is 10 * 1.1002 = 11.002, kept as 11; with no bonus at all 15.7 still becomes
    /// 15.
    /// </summary>
    [Theory]
    [InlineData(10f, 0, 0, 10f)]
    [InlineData(10f, 5, 0, 15f)]
    [InlineData(15.7f, 0, 0, 15f)]
    [InlineData(100f, 0, 1000, 130f)]
    [InlineData(99f, 1, 1, 100f)] // 100.03 truncated
    [InlineData(7f, 3, 334, 11f)] // 11.002 truncated
    [InlineData(12.7f, 0, 0, 12f)]
    [InlineData(100f, 5, 10, 105f)] // 105.315 truncated
    public void Activation_adds_the_stone_and_aquamarine_bonus_truncated(float power, int stone, int aquamarine, float expected)
    {
        using var w = new DinoWorld();
        w.Extra.stoneLv = stone;
        w.Extra.aquamarineLv = aquamarine;
        var (shot, _) = Pooled();

        // The power goes in before activation, because activation overwrites totPower with the
        // raised value.
        shot.totPower = power;
        shot.gameObject.SetActive(true);

        Assert.Equal(expected, shot.totPower);
    }

    [Fact]
    public void A_critical_shot_is_drawn_two_and_a_half_times_its_made_size_each_time()
    {
        using var w = new DinoWorld();
        var (shot, pool) = Pooled();
        var made = shot.transform.localScale;

        shot.crit = true;
        shot.gameObject.SetActive(true);
        Assert.Equal(made * BulletScript.CritScale, shot.transform.localScale);
        pool.PushToPool(shot.gameObject);

        // The same copy is used again as a plain shot. Its size must be worked out from the made
        // size and not from the current one, or the 2.5 of the critical shot would stay on it.
        shot.crit = false;
        shot.gameObject.SetActive(true);
        Assert.Equal(made, shot.transform.localScale);
    }

    /// <summary>
    /// Both tag and name count: an untagged "Wall" ends the shot, but an untagged "Left" lets it
    /// through, as do the tags Item, Egg, Dino and Bullet.
    /// </summary>
    [Theory]
    [InlineData("Untagged", "Wall", true)]
    [InlineData("Target", "Rock", true)]
    [InlineData("Item", "Herb", false)]
    [InlineData("Egg", "Egg", false)]
    [InlineData("Dino", "Other", false)]
    [InlineData("Bullet", "Shot", false)]
    [InlineData("Untagged", "Left", false)]
    public void A_contact_takes_the_shot_back_within_0_04_s_unless_it_passes_through(string tag, string name, bool returns)
    {
        using var w = new DinoWorld();
        var (shot, pool) = Pooled();
        shot.transform.position = new Vector3(0f, 3f, 0f);
        // Without gravity the shot stays on the other collider, so the overlap does not depend on
        // how far it falls.
        shot.GetComponent<Rigidbody2D>()!.gravityScale = 0f;
        shot.gameObject.SetActive(true);
        var other = new GameObject(name) { tag = tag };
        other.transform.position = new Vector3(0f, 3f, 0f);
        other.AddComponent<BoxCollider2D>().isTrigger = true;
        other.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;

        w.Host.Advance(0.1);

        Assert.Equal(!returns, shot.gameObject.activeSelf);
        // The pool's single copy is out, so the idle list holds 0 while the shot flies and 1 once
        // it is back.
        Assert.Equal(returns ? 1 : 0, pool.IdleCopies.Count);
    }

    [Fact]
    public void Two_contacts_give_the_shot_back_once()
    {
        using var w = new DinoWorld();
        var (shot, pool) = Pooled();
        shot.transform.position = new Vector3(0f, 3f, 0f);
        shot.GetComponent<Rigidbody2D>()!.gravityScale = 0f;
        shot.gameObject.SetActive(true);
        // Both walls cover the shot's position, so it meets the second one before the delayed
        // return has run. A return for each contact would list the same copy twice, and a later
        // pop could hand it out while in use.
        foreach (var name in new[] { "WallA", "WallB" })
        {
            var wall = new GameObject(name);
            wall.transform.position = new Vector3(0f, 3f, 0f);
            wall.AddComponent<BoxCollider2D>().isTrigger = true;
            wall.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;
        }

        w.Host.Advance(0.2);

        Assert.Single(pool.IdleCopies);
    }

    [Fact]
    public void A_tap_at_the_target_reaches_it_within_half_a_second_and_keeps_within_half_a_unit_of_its_height()
    {
        using var w = new DinoWorld();
        var dino = w.Spawn();
        w.ClickAt(new Vector2(4.8f, -1.5f));
        var shot = ShotPowerTests.Fired(dino).Single();
        var start = shot.transform.position;
        var lowest = start.y;
        var highest = start.y;
        var t = 0.0;
        // The one-second limit ends the loop for a shot that never gets there; t is then outside
        // the range below and the test fails instead of hanging.
        while (shot.transform.position.x < 4.8f && t < 1.0)
        {
            w.Host.RunFrames(1);
            t += w.Host.FrameTime;
            lowest = Math.Min(lowest, shot.transform.position.y);
            highest = Math.Max(highest, shot.transform.position.y);
        }

        Assert.InRange(t, 0.1, 0.5);
        Assert.InRange(lowest, start.y - 0.5f, start.y);
        Assert.InRange(highest, start.y, start.y + 0.5f);
    }

    [Theory]
    [InlineData(ShotTemplates.DinoShot)]
    [InlineData(ShotTemplates.HelperShot)]
    public void The_shot_templates_are_dynamic_triggers_tagged_bullet_with_a_trail(string path)
    {
        using var w = new DinoWorld();
        var template = Resources.Load<GameObject>(path)!;

        Assert.Equal("Bullet", template.tag);
        Assert.NotNull(template.GetComponent<BulletScript>());
        // A dynamic body lets velocity and gravity move the shot, while the trigger collider
        // reports overlaps without pushing what it hits.
        Assert.Equal(RigidbodyType2D.Dynamic, template.GetComponent<Rigidbody2D>()!.bodyType);
        Assert.True(template.GetComponent<Collider2D>()!.isTrigger);
        Assert.NotNull(template.transform.Find("Particle System")?.GetComponent<Kelbrin.Platform.Particles.ParticleSystem>());
    }

    [Fact]
    public void A_shot_made_outside_any_pool_removes_itself_on_contact()
    {
        using var w = new DinoWorld();
        // Instantiating the template directly skips the pool, so there is no list to go back to
        // and the contact has to destroy the object, not just deactivate it.
        var go = Object.Instantiate(Resources.Load<GameObject>(ShotTemplates.DinoShot)!, new Vector3(0f, 3f, 0f), Quaternion.identity);
        go.GetComponent<Rigidbody2D>()!.gravityScale = 0f;
        var wall = new GameObject("Wall");
        wall.transform.position = new Vector3(0f, 3f, 0f);
        wall.AddComponent<BoxCollider2D>().isTrigger = true;
        wall.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;

        w.Host.Advance(0.1);

        Assert.False(Object.IsAlive(go));
    }

    /// <summary>
    /// Makes a pool of one copy and pops it, leaving the idle list empty for the tests that count
    /// returns. The shot comes out inactive so that callers can set its fields first. The pool must
    /// have written itself into pooling_class, as that link is how a contact finds its way back.
    /// </summary>
    private static (BulletScript Shot, PooledObject Pool) Pooled()
    {
        var pool = new PooledObject { itemTemplate = Resources.Load<GameObject>(ShotTemplates.DinoShot), poolCount = 1 };
        pool.Initialize(null);
        var go = pool.PopFromPool();
        var shot = go.GetComponent<BulletScript>()!;
        Assert.Same(pool, shot.pooling_class);
        return (shot, pool);
    }
}
