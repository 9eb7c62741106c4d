/*
 * Forwards to the pool of the argument's compile-time type, so a base-typed variable reaches a
 * different pool.
 */
namespace Kelbrin.Effects;

/// <summary>Shorthands for <see cref="Pool{T}"/>.</summary>
public static class Pool
{
    public static T Instantiate<T>(T target)
        where T : Component => Pool<T>.Instantiate(target);

    public static void Release<T>(T? target)
        where T : Component => Pool<T>.Release(target);
}
