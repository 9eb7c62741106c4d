namespace Kelbrin.Platform.Core;

/// <summary>
/// Base of every engine object (game objects and components). Once its destruction has taken effect (at the end of the
/// frame it was requested in) an object compares equal to null and converts to false, so every cached reference —
/// static instance fields included — reads as missing.
/// </summary>
public abstract class Object
{
    private static int s_nextId;
    private readonly int _instanceId = Interlocked.Increment(ref s_nextId);
    private string _name = string.Empty;

    /// <summary>Set when destruction took effect; the object is then missing for every test.</summary>
    internal bool IsDestroyed { get; set; }

    /// <summary>Set when destruction was asked for; the object stays live until the end of the frame.</summary>
    internal bool DestroyRequested { get; set; }

    public virtual string name
    {
        get => _name;
        set => _name = value ?? string.Empty;
    }

    public int GetInstanceID() => _instanceId;

    /// <summary>True while the object has not been destroyed.</summary>
    public static bool IsAlive(Object? o) => o is not null && !o.IsDestroyed;

    public static implicit operator bool(Object? o) => IsAlive(o);

    public static bool operator ==(Object? a, Object? b)
    {
        if (ReferenceEquals(a, b))
        {
            return true;
        }

        var aMissing = !IsAlive(a);
        var bMissing = !IsAlive(b);
        return aMissing && bMissing;
    }

    public static bool operator !=(Object? a, Object? b) => !(a == b);

    public override bool Equals(object? obj) => obj is Object o ? this == o : obj is null && IsDestroyed;
    public override int GetHashCode() => _instanceId;
    public override string ToString() => name;

    /// <summary>Destroys a game object (with its children) or a component at the end of this frame, or after
    /// <paramref name="t"/> seconds of game time. Asking twice is harmless.</summary>
    public static void Destroy(Object? obj, float t = 0f)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        var world = World.Current;
        if (t > 0f)
        {
            world.Routines.ScheduleDestroy(obj, t);
        }
        else
        {
            world.Lifecycle.RequestDestroy(obj);
        }
    }

    /// <summary>Keeps the object's root hierarchy alive across scene loads.</summary>
    public static void DontDestroyOnLoad(Object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var go = target as GameObject ?? (target as Component)?.gameObject;
        if (go is not null)
        {
            go.transform.root.gameObject.IsPersistent = true;
        }
    }

    /// <summary>A deep copy of a template or live object, named "&lt;name&gt;(Clone)"; active copies run their
    /// created and enabled hooks inside this call.</summary>
    public static T Instantiate<T>(T original)
        where T : Object => ObjectCloner.Instantiate(original, null, null, null, false);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation)
        where T : Object => ObjectCloner.Instantiate(original, position, rotation, null, false);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent)
        where T : Object => ObjectCloner.Instantiate(original, position, rotation, parent, true);

    /// <summary>A copy under <paramref name="parent"/>; with <paramref name="worldPositionStays"/> false (the default) it
    /// keeps the original's local placement.</summary>
    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays = false)
        where T : Object => ObjectCloner.Instantiate(original, null, null, parent, worldPositionStays);

    /// <summary>The first component of type <typeparamref name="T"/> on an active object, in creation order
    /// (persistent objects included).</summary>
    public static T? FindObjectOfType<T>()
        where T : class => World.Current.Objects.FindFirstComponent<T>();

    public static T[] FindObjectsOfType<T>()
        where T : class => World.Current.Objects.FindAllComponents<T>();
}
