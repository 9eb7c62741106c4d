using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.UI;

/// <summary>
/// The listeners of a button's click: listeners bound in scene or template data (<see cref="AddPersistentListener(Object, string)"/>,
/// copied with the object) and listeners added by code at run time (<see cref="AddListener"/>, not copied). Bound
/// listeners run first, in the order added, then the run-time ones. Fired in the pointer phase.
/// </summary>
public sealed class ButtonClickedEvent : IDeepCopyable
{
    private readonly List<PersistentListener> _persistent = new();
    private readonly List<Action> _runtime = new();
    private Action[] _snapshot = [];
    private bool _snapshotStale;

    /// <summary>Adds a run-time listener (the same delegate may be added more than once).</summary>
    public void AddListener(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        _runtime.Add(call);
        _snapshotStale = true;
    }

    /// <summary>Removes one run-time registration of <paramref name="call"/>.</summary>
    public void RemoveListener(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        if (_runtime.Remove(call))
        {
            _snapshotStale = true;
        }
    }

    /// <summary>Removes every run-time listener; bound listeners stay.</summary>
    public void RemoveAllListeners()
    {
        _runtime.Clear();
        _snapshotStale = true;
    }

    /// <summary>Binds <paramref name="methodName"/> of <paramref name="target"/>, taking no argument.</summary>
    /// <exception cref="ArgumentException">The target has no such method.</exception>
    public void AddPersistentListener(Object target, string methodName) =>
        Bind(target, methodName, PersistentListenerMode.Void, 0, null, null);

    /// <summary>Binds a method taking an int, called with <paramref name="argument"/>.</summary>
    public void AddPersistentListener(Object target, string methodName, int argument) =>
        Bind(target, methodName, PersistentListenerMode.Int, argument, null, null);

    /// <summary>Binds a method taking a string, called with <paramref name="argument"/>.</summary>
    public void AddPersistentListener(Object target, string methodName, string? argument) =>
        Bind(target, methodName, PersistentListenerMode.String, 0, argument, null);

    /// <summary>Binds a method taking an engine object, called with <paramref name="argument"/> (a reference into the
    /// copied hierarchy follows the copy).</summary>
    public void AddPersistentListener(Object target, string methodName, Object? argument) =>
        Bind(target, methodName, PersistentListenerMode.Object, 0, null, argument);

    /// <summary>The run-time listeners, in the order added (for tools that name what a click calls).</summary>
    internal IReadOnlyList<Action> RuntimeListeners => _runtime;

    public int GetPersistentEventCount() => _persistent.Count;

    public PersistentListener GetPersistentListener(int index) => _persistent[index];

    public Object GetPersistentTarget(int index) => _persistent[index].target;

    public string GetPersistentMethodName(int index) => _persistent[index].methodName;

    /// <summary>Calls the bound listeners, then the run-time ones (those added or removed meanwhile take effect at the
    /// next call).</summary>
    public void Invoke()
    {
        for (var i = 0; i < _persistent.Count; i++)
        {
            _persistent[i].Invoke();
        }

        if (_snapshotStale)
        {
            _snapshot = _runtime.ToArray();
            _snapshotStale = false;
        }

        foreach (var call in _snapshot)
        {
            call();
        }
    }

    object IDeepCopyable.DeepCopy(Func<object?, object?> remap)
    {
        var copy = new ButtonClickedEvent();
        foreach (var l in _persistent)
        {
            copy._persistent.Add(l.CopyWith(remap));
        }

        return copy;
    }

    private void Bind(Object target, string methodName, PersistentListenerMode mode, int i, string? s, Object? o)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        if (PersistentListener.Find(target.GetType(), methodName, mode, o) is null)
        {
            throw new ArgumentException(
                $"{target.GetType().Name} has no method {methodName}({Describe(mode, o)}) to bind to a click.", nameof(methodName));
        }

        _persistent.Add(new PersistentListener(target, methodName, mode, i, s, o));
    }

    private static string Describe(PersistentListenerMode mode, Object? o) => mode switch
    {
        PersistentListenerMode.Void => string.Empty,
        PersistentListenerMode.Int => "int",
        PersistentListenerMode.String => "string",
        _ => o?.GetType().Name ?? "Object",
    };
}
