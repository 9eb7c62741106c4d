/*
 * Exercises two generic helpers that remember objects between calls: Singleton, which looks a
 * component up and keeps it, and Pool, which recycles copies of a template through InactiveList
 * and ActiveList. Both must notice when a remembered object has been destroyed, so the tests
 * destroy objects directly and run a frame before looking again.
 */
using Kelbrin.Effects;

namespace Kelbrin.Tests.Effects;

[Collection(GameCollection.Name)]
public sealed class SingletonAndPoolTests
{
    private sealed class Catalogue : Behaviour
    {
    }

    /// <summary>
    /// Counts the calls of Init, which tells a copy handed out twice (2) from one handed out once
    /// (1).
    /// </summary>
    private sealed class Reusable : PoolComponent<Reusable>
    {
        public int inits;

        public override void Init() => inits++;
    }

    /// <summary>
    /// Contains the class name Catalogue, so renaming that class means changing this text too.
    /// </summary>
    private const string Missing = "An instance of Catalogue is needed in the scene, but there is none.";

    [Fact]
    public void Singleton_finds_the_component_once_keeps_it_and_looks_again_after_it_is_destroyed()
    {
        using var w = new EffectsWorld();
        Assert.Null(Singleton<Catalogue>.Instance);
        Assert.True(w.Host.Log.Contains(Missing));

        var first = new GameObject("A").AddComponent<Catalogue>();
        var second = new GameObject("B").AddComponent<Catalogue>();
        Assert.Same(first, Singleton<Catalogue>.Instance);
        // A search that skips inactive objects would now give second; getting first shows that the
        // remembered one is used.
        first.gameObject.SetActive(false);
        Assert.Same(first, Singleton<Catalogue>.Instance);

        Object.Destroy(first.gameObject);
        w.Frames(1);
        Assert.Same(second, Singleton<Catalogue>.Instance);

        // A new world starts with nothing remembered.
        GameStatics.Reset();
        Object.Destroy(second.gameObject);
        w.Frames(1);
        // The message from the first lookup may still be in the log and would satisfy the last
        // check by itself.
        w.Host.Log.Clear();
        Assert.Null(Singleton<Catalogue>.Instance);
        Assert.True(w.Host.Log.Contains(Missing));
    }

    [Fact]
    public void The_generic_pool_names_its_copies_recycles_them_with_init_and_adopts_foreign_objects()
    {
        using var w = new EffectsWorld();
        var template = w.Template(() => new GameObject("Spark", typeof(Reusable))).GetComponent<Reusable>()!;

        var made = Pool.Instantiate(template);
        Assert.Equal("Spark(Clone)[Pool]", made.name);
        Assert.True(made.gameObject.activeSelf);
        Assert.Equal(1, made.inits);

        made.Release();
        Assert.False(made.gameObject.activeSelf);
        // Made through Pool and fetched through Pool<Reusable>: both lead to the same lists.
        var again = Pool<Reusable>.Instantiate(template);
        Assert.Same(made, again);
        Assert.True(again.gameObject.activeSelf);
        Assert.Equal(2, again.inits);

        var foreign = new GameObject("Found", typeof(Reusable)).GetComponent<Reusable>()!;
        // The pool did not make this object. Release marks its name and keeps it as idle, so the
        // next Instantiate returns it instead of a new clone.
        Pool<Reusable>.Release(foreign);
        Assert.Equal("Found[Pool]", foreign.name);
        Assert.Same(foreign, Pool<Reusable>.Instantiate(template));

        Pool.Release<Reusable>(null);
        Pool<Reusable>.Release((GameObject?)null);
        // The two are again and foreign; releasing null changed nothing.
        Assert.Equal(2, Pool<Reusable>.ActiveList.Count);
    }

    [Fact]
    public void Clear_destroys_idle_copies_and_with_force_the_handed_out_ones_too_and_destroyed_copies_are_forgotten()
    {
        using var w = new EffectsWorld();
        var template = w.Template(() => new GameObject("Spark", typeof(Reusable))).GetComponent<Reusable>()!;
        var a = Pool.Instantiate(template);
        var b = Pool.Instantiate(template);
        var c = Pool.Instantiate(template);
        Pool.Release(a);

        // Only a is idle here, so b and c survive an unforced clear.
        Pool<Reusable>.Clear(false);
        w.Frames(1);
        Assert.False(a);
        Assert.True(b);
        Assert.Empty(Pool<Reusable>.InactiveList);

        // Destroyed without Release, yet ActiveList must drop it.
        Object.Destroy(c.gameObject);
        w.Frames(1);
        Assert.Equal([b], Pool<Reusable>.ActiveList);

        Pool<Reusable>.Clear(true);
        w.Frames(1);
        Assert.False(b);
        Assert.Empty(Pool<Reusable>.ActiveList);
    }
}
