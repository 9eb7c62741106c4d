namespace Kelbrin.Effects;

/// <summary>The base of a component pooled by <see cref="Pool{T}"/>: it sets itself up in <see cref="Init"/> and gives
/// its object back with <see cref="Release"/>.</summary>
public abstract class PoolComponent<T> : DestroyInvoker, IPoolElement
    where T : Component
{
    public abstract override void Init();

    /// <summary>Gives this object back to <see cref="Pool{T}"/>.</summary>
    public void Release() => Pool<T>.Release(gameObject);
}
