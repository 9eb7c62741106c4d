namespace Kelbrin.Effects;

/// <summary>
/// One pool per component type for the whole run: it hands out idle copies (the oldest first, whichever template
/// they were made from), adopts released objects it never made, and forgets copies it made once they are destroyed
/// (a released object it did not make keeps its entry after it is destroyed).
/// </summary>
public static class Pool<T>
    where T : Component
{
    private static List<T> _activeList = new();
    private static List<T> _inactiveList = new();
    private static Action<GameObject>? _destroyHandler;

    static Pool() => GenericStatics.Register(static () =>
    {
        _activeList = new List<T>();
        _inactiveList = new List<T>();
        _destroyHandler = null;
    });

    /// <summary>Handed out, oldest first.</summary>
    public static IReadOnlyList<T> ActiveList => _activeList;

    /// <summary>Idle, oldest first.</summary>
    public static IReadOnlyList<T> InactiveList => _inactiveList;

    /// <summary>An active component of type T: the oldest idle one, or a new copy of <paramref name="target"/>
    /// named with "[Pool]" appended. Its <see cref="IPoolElement.Init"/> runs every time.</summary>
    public static T Instantiate(T target)
    {
        ArgumentNullException.ThrowIfNull(target);
        T item;
        if (_inactiveList.Count == 0)
        {
            item = Object.Instantiate(target);
            item.gameObject.name += "[Pool]";
            var invoker = item.GetComponent<DestroyInvoker>() ?? item.gameObject.AddComponent<DestroyInvoker>();
            invoker._eventDestroy += _destroyHandler ??= OnDestroyed;
            _activeList.Add(item);
        }
        else
        {
            item = _inactiveList[0];
            _activeList.Add(item);
            _inactiveList.RemoveAt(0);
        }

        item.gameObject.SetActive(true);
        (item as IPoolElement)?.Init();
        return item;
    }

    /// <summary>Switches the component's object off and keeps it as idle; one the pool did not hand out is renamed
    /// with "[Pool]" appended and adopted.</summary>
    public static void Release(T? target)
    {
        if (target is null)
        {
            return;
        }

        if (!_activeList.Remove(target))
        {
            target.gameObject.name += "[Pool]";
        }

        _inactiveList.Add(target);
        target.gameObject.SetActive(false);
    }

    /// <summary>Releases the object's T component; nothing happens for no object or an object without one.</summary>
    public static void Release(GameObject? target)
    {
        if (target is null)
        {
            return;
        }

        var component = target.GetComponent<T>();
        if (component is not null)
        {
            Release(component);
        }
    }

    /// <summary>Destroys the idle copies, and the handed-out ones too when <paramref name="bForceAll"/> is set.</summary>
    public static void Clear(bool bForceAll)
    {
        DestroyAll(_inactiveList);
        if (bForceAll)
        {
            DestroyAll(_activeList);
        }
    }

    private static void DestroyAll(List<T> list)
    {
        foreach (var item in list)
        {
            if (item)
            {
                Object.Destroy(item.gameObject);
            }
        }

        list.Clear();
    }

    private static void OnDestroyed(GameObject go)
    {
        var component = go.GetComponent<T>();
        if (component is not null)
        {
            _activeList.Remove(component);
            _inactiveList.Remove(component);
        }
    }
}
