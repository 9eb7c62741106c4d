/*
 * Covers three ways of reusing objects: effect and enemy poolers that look copies up by pool name,
 * and a queue that hands out its own template before it copies it. The poolers judge a copy by
 * whether it is active, so callers switch a copy on to take it and off to give it back. The queue
 * instead needs an explicit Push for a return. Each test builds its pool in code and runs a frame
 * so that it can fill before the first request.
 */
using Kelbrin.Effects;

namespace Kelbrin.Tests.Effects;

[Collection(GameCollection.Name)]
public sealed class NamedPoolTests
{
    /// <summary>
    /// Requests go by poolName, while objectName ends up in the copy's name. Two templates can thus
    /// share a pool name and still be told apart in the checks.
    /// </summary>
    private static GameObject Named(EffectsWorld w, string objectName, string poolName) => w.Template(() =>
    {
        var go = new GameObject(objectName);
        go.AddComponent<PoolingName>().poolName = poolName;
        return go;
    });

    /// <summary>
    /// The items are added before the frame runs, because that is when the pooler makes its first
    /// copies. pooledTrnasform becomes the parent of the copies.
    /// </summary>
    private static ObjectPooler_Effect Pooler(EffectsWorld w, params ObjectPoolItem[] items)
    {
        var go = new GameObject("Pooler");
        var parent = new GameObject("Pooled").transform;
        var pooler = go.AddComponent<ObjectPooler_Effect>();
        pooler.pooledTrnasform = parent;
        pooler.itemsToPool.AddRange(items);
        w.Frames(1);
        return pooler;
    }

    [Fact]
    public void A_request_that_finds_nothing_idle_grows_the_first_growing_entry_of_that_name()
    {
        using var w = new EffectsWorld();
        var fixedOne = Named(w, "Fixed", "N_AllyFire");
        var growing = Named(w, "Growing", "N_AllyFire");
        var pooler = Pooler(w,
            new ObjectPoolItem { pooledAmount = 1, pooledObject = fixedOne, willGrow = false },
            new ObjectPoolItem { pooledAmount = 0, pooledObject = growing, willGrow = true });
        Assert.Same(pooler, ObjectPooler_Effect.instance);

        // The copy comes back inactive and counts as idle until the caller switches it on; without
        // SetActive(true) the next request would return the same one.
        var first = pooler.GetPooledObject("N_AllyFire")!;
        Assert.Equal("Fixed(Clone)", first.name);
        Assert.False(first.activeSelf);
        Assert.Same(pooler.pooledTrnasform, first.transform.parent);
        first.SetActive(true);

        // The fixed entry's only copy is busy and that entry may not grow, so the growing entry
        // makes its first copy on demand although its starting amount is 0. The pool then holds 1
        // + 1 = 2.
        var second = pooler.GetPooledObject("N_AllyFire")!;
        Assert.Equal("Growing(Clone)", second.name);
        Assert.Equal(2, pooler.pooledObjects.Count);
        // An unknown name gives null rather than an exception.
        Assert.Null(pooler.GetPooledObject("nobody"));

        // Switching a copy off gives it back.
        first.SetActive(false);
        Assert.Same(first, pooler.GetPooledObject("N_AllyFire"));
    }

    [Fact]
    public void A_copy_counts_as_idle_once_it_or_its_parent_is_inactive_and_without_a_growing_entry_there_is_none()
    {
        using var w = new EffectsWorld();
        // willGrow is left unset, so once the single copy is busy the request returns null.
        var pooler = Pooler(w, new ObjectPoolItem { pooledAmount = 1, pooledObject = Named(w, "Shot", "N_AllyFire") });
        var copy = pooler.GetPooledObject("N_AllyFire")!;
        copy.SetActive(true);
        Assert.Null(pooler.GetPooledObject("N_AllyFire"));

        // Switching off the parent leaves the copy's own activeSelf true, yet the copy is handed
        // out again: the pooler looks at the state in the hierarchy, not at the copy's own switch.
        pooler.pooledTrnasform!.gameObject.SetActive(false);
        Assert.True(copy.activeSelf);
        Assert.Same(copy, pooler.GetPooledObject("N_AllyFire"));
    }

    [Fact]
    public void Enemy_templates_registered_by_name_come_with_their_copies()
    {
        using var w = new EffectsWorld();
        // The template is registered under a folder path, but the pool is asked for the bare name
        // and finds it.
        w.Host.World.Templates.Register("EnemyPrefab/Enemy00", () =>
        {
            var go = new GameObject("Enemy00");
            go.AddComponent<PoolingName>().poolName = "Enemy00";
            return go;
        });
        var go = new GameObject("EnemyPool");
        var pool = go.AddComponent<ObjectPooler_Enemy>();
        w.Frames(1);
        pool.AddPoolObject("Enemy00", 10);
        Assert.Equal(10, pool.pooledObjects.Count);
        Assert.Same(pool.newPoolItem, pool.itemsToPool.Single());
        Assert.True(pool.newPoolItem!.willGrow);
        // Each copy is switched on before the next request, so no copy is given out twice. Ten
        // come from the starting amount and the eleventh has to be grown, which makes 11 in all.
        // ToList runs the requests once, before the counts are checked.
        var taken = Enumerable.Range(0, 11).Select(_ =>
        {
            var e = pool.GetPooledObject("Enemy00")!;
            e.SetActive(true);
            return e;
        }).ToList();
        Assert.Equal(11, taken.Distinct().Count());
        Assert.Equal(11, pool.pooledObjects.Count);
    }

    /// <summary>
    /// Carries a plain field, so a copy can show which state of the template it was made from.
    /// </summary>
    private sealed class Notice : PoolingChild
    {
        public string message = string.Empty;
    }

    [Fact]
    public void The_template_queue_hands_out_the_template_first_then_in_push_order_and_copies_the_template_as_it_is()
    {
        using var w = new EffectsWorld();
        var queue = new GameObject("Alarms").AddComponent<PoolingParent>();
        var template = new GameObject("Notice");
        template.transform.SetParent(queue.transform, false);
        template.transform.localPosition = new Vector3(0f, 3f, 0f);
        var notice = template.AddComponent<Notice>();
        // PoolParent and poolChild are linked before the first frame, in which the queue takes the
        // template as its first entry and switches it off.
        notice.PoolParent = queue;
        queue.poolChild = template;
        w.Frames(1);
        Assert.Same(template, queue.PoolList.Single());
        Assert.False(template.activeSelf);

        var first = queue.POP(new Vector3(1f, 2f, 0f))!;
        Assert.Same(template, first);
        Assert.True(first.activeSelf);
        Assert.Equal(new Vector3(1f, 2f, 0f), first.transform.position);

        // The queue is empty: the next notice is a copy of the template as it shows now.
        notice.message = "+ Lv 1";
        var second = queue.POP(new Vector3(0f, 0f, 0f))!;
        Assert.NotSame(template, second);
        Assert.Equal("+ Lv 1", second.GetComponent<Notice>()!.message);
        Assert.Same(queue.transform, second.transform.parent);
        // The copy keeps the reference to the same queue, so it can be pushed back where it came
        // from.
        Assert.Same(queue, second.GetComponent<Notice>()!.PoolParent);

        // The copy goes back before the template, and they come out in that same order; a stack
        // would return the template first.
        queue.Push(second);
        queue.Push(first);
        Assert.False(first.activeSelf);
        Assert.Same(second, queue.POP(Vector3.zero));
        Assert.Same(first, queue.POP(Vector3.zero));
    }
}
