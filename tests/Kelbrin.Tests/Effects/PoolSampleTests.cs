/*
 * Follows the sample pool from start to finish: Instance is null and logs a message without a
 * pool, unknown names are refused, and a click makes Player take a bullet that later returns by
 * itself.
 */
using Kelbrin.Effects;
using Kelbrin.Effects.PoolSample;

namespace Kelbrin.Tests.Effects;

[Collection(GameCollection.Name)]
public sealed class PoolSampleTests
{
    [Fact]
    public void The_sample_pools_by_name_warns_about_unknown_names_and_its_bullets_come_back_after_their_life()
    {
        using var w = new EffectsWorld();
        Assert.Null(ObjectPool.Instance);
        Assert.True(w.Host.Log.Contains("There's no active ObjectPool in this scene."));

        var bullet = w.Template(() => new GameObject("bullet", typeof(BulletMove)));
        var holder = new GameObject("Pools");
        // Held inactive until the list is filled, because the pool makes its two copies on
        // activation.
        holder.SetActive(false);
        var pools = holder.AddComponent<ObjectPool>();
        pools.objectPool.Add(new PooledObject { poolItemName = "bullet", itemTemplate = bullet, poolCount = 2 });
        holder.SetActive(true);
        Assert.Same(pools, ObjectPool.Instance);
        Assert.Equal(2, holder.transform.childCount);

        // Clearing the log first makes the count exact: one line for the failed pop and one for
        // the failed push.
        w.Host.Log.Clear();
        Assert.Null(pools.PopFromPool("arrow"));
        Assert.False(pools.PushToPool("arrow", holder));
        Assert.Equal(2, w.Host.Log.Lines.Count(l => l == ObjectPool.NoSuchPool));

        var player = new GameObject("Player");
        player.AddComponent<Player>();
        w.Frames(1);
        w.Host.Click(new Vector2(10f, 10f));
        w.Frames(1);
        // Either copy may have been popped, so the active one is picked.
        var flying = holder.transform.GetChild(0).gameObject.activeSelf ? holder.transform.GetChild(0) : holder.transform.GetChild(1);
        Assert.True(flying.gameObject.activeSelf);
        Assert.Single(pools.GetPoolItem("bullet")!.IdleCopies);
        // Just over three seconds outlasts the bullet, and both copies are idle again.
        w.Seconds(3.1);
        Assert.False(flying.gameObject.activeSelf);
        Assert.Equal(2, pools.GetPoolItem("bullet")!.IdleCopies.Count);
    }
}
