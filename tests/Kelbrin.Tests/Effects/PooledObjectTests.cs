/*
 * Checks how a pool of effect objects hands out copies, takes them back and grows, with a new
 * EffectsWorld for each test. Pool builds a template and an initialised PooledObject; the tests
 * then pop and push copies and read CreatedCount and IdleCopies. Copies come out inactive, so a
 * test of the timed return has to call SetActive(true) itself and then advance the world's clock.
 */
using Kelbrin.Effects;

namespace Kelbrin.Tests.Effects;

[Collection(GameCollection.Name)]
public sealed class PooledObjectTests
{
    /// <summary>
    /// The default template waits 0.3 s (timem) before it goes back, and the timing test steps
    /// around that figure. Initialize comes after itemTemplate and poolCount are set; without a
    /// template it throws.
    /// </summary>
    private static PooledObject Pool(EffectsWorld w, int count, Transform? parent = null, Func<GameObject>? build = null)
    {
        var template = w.Template(build ?? (() =>
        {
            var go = new GameObject("Effect");
            go.AddComponent<HitEffectPool>().timem = 0.3f;
            return go;
        }));
        var pool = new PooledObject { itemTemplate = template, poolCount = count };
        pool.Initialize(parent);
        return pool;
    }

    /// <summary>
    /// The number made is the larger of count and outAtOnce: 26 out of a pool of 25 forces one
    /// extra copy, while 3 out of 10 still leaves 10.
    /// </summary>
    [Theory]
    [InlineData(25, 25, 25)]
    [InlineData(25, 26, 26)]
    [InlineData(25, 40, 40)]
    [InlineData(0, 1, 1)]
    [InlineData(10, 3, 10)]
    public void A_pool_grows_by_one_per_pop_that_finds_it_empty_and_never_shrinks(int count, int outAtOnce, int made)
    {
        using var w = new EffectsWorld();
        var pool = Pool(w, count);
        // ToList makes all the pops happen now. Left lazy, the query would pop inside the loop
        // below, each copy would be back before the next pop, and the pool would not run empty.
        var taken = Enumerable.Range(0, outAtOnce).Select(_ => pool.PopFromPool(null)).ToList();
        foreach (var item in taken)
        {
            pool.PushToPool(item, null);
        }

        Assert.Equal(made, pool.CreatedCount);
        Assert.Equal(made, pool.IdleCopies.Count);

        // The same load again is served from the idle copies.
        taken = Enumerable.Range(0, outAtOnce).Select(_ => pool.PopFromPool(null)).ToList();
        Assert.Equal(made, pool.CreatedCount);
        Assert.Equal(outAtOnce, taken.Distinct().Count());
    }

    [Fact]
    public void Copies_are_handed_out_first_in_first_out_inactive_under_the_pools_parent_and_told_their_pool()
    {
        using var w = new EffectsWorld();
        var owner = new GameObject("Boss").transform;
        var pool = Pool(w, 3, owner);
        Assert.All(pool.IdleCopies, c =>
        {
            Assert.False(c.activeSelf);
            Assert.Same(owner, c.transform.parent);
            Assert.Equal(string.Empty, c.name);
            Assert.Same(pool, c.GetComponent<HitEffectPool>()!.pooling_class);
        });

        var a = pool.PopFromPool(null);
        var b = pool.PopFromPool(null);
        Assert.False(a.activeSelf);
        // Moved out from under the owner, so that the parent check below proves that the push puts
        // it back.
        a.transform.SetParent(null, true);
        pool.PushToPool(b, null);
        pool.PushToPool(a, null);
        Assert.Same(owner, a.transform.parent);

        // The one left idle first comes first, then b, then a, in the order they were pushed.
        var third = pool.PopFromPool(null);
        Assert.NotSame(a, third);
        Assert.NotSame(b, third);
        Assert.Same(b, pool.PopFromPool(null));
        Assert.Same(a, pool.PopFromPool(null));
    }

    [Fact]
    public void A_hit_effect_goes_back_to_its_pool_after_its_time_however_often_it_is_shown()
    {
        using var w = new EffectsWorld();
        var pool = Pool(w, 1);
        var effect = pool.PopFromPool(null);
        effect.SetActive(true);
        // 0.25 s is short of the 0.3 s wait; the next 0.1 s passes it.
        w.Seconds(0.25);
        Assert.True(effect.activeSelf);
        w.Seconds(0.1);
        Assert.False(effect.activeSelf);
        Assert.Same(effect, pool.IdleCopies.Single());

        // Switched off early and shown again: the wait starts over from the new showing.
        effect = pool.PopFromPool(null);
        effect.SetActive(true);
        w.Seconds(0.2);
        pool.PushToPool(effect, null);
        effect = pool.PopFromPool(null);
        effect.SetActive(true);
        // A wait left over from the first showing would have ended 0.1 s into this one, so still
        // being active here proves the restart.
        w.Seconds(0.25);
        Assert.True(effect.activeSelf);
        w.Seconds(0.1);
        Assert.False(effect.activeSelf);
        Assert.Equal(1, pool.CreatedCount);
    }

    [Fact]
    public void Copies_destroyed_while_idle_are_never_handed_out_and_a_pool_whose_parent_is_gone_keeps_working()
    {
        using var w = new EffectsWorld();
        var owner = new GameObject("Dino");
        var pool = Pool(w, 2, owner.transform);
        Object.Destroy(owner);
        // The idle copies are children of the owner and go with it, so the next pop has to make a
        // new one, at the scene root.
        w.Frames(1);

        var copy = pool.PopFromPool(null);
        Assert.True(copy);
        Assert.Null(copy.transform.parent);
        copy.SetActive(true);
        w.Seconds(0.4);
        Assert.Same(copy, pool.IdleCopies.Single());
        Assert.Null(copy.transform.parent);
    }

    [Fact]
    public void A_pool_without_a_template_says_so()
    {
        using var w = new EffectsWorld();
        var pool = new PooledObject { poolCount = 1 };
        Assert.Throws<InvalidOperationException>(() => pool.Initialize(null));
    }
}
