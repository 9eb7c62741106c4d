namespace Kelbrin.Platform.Core;

/// <summary>
/// An object in a scene: a name, a tag, a physics layer, an own active flag, a transform with parent and ordered
/// children, and ordered components. Created objects join the running world; objects made while a scene or template
/// is being authored wait for the creation pass.
/// </summary>
public sealed class GameObject : Object
{
    private readonly List<Component> _components = new(4);
    private string _tag = "Untagged";
    private bool _activeSelf = true;

    public GameObject()
        : this("New Game Object")
    {
    }

    public GameObject(string name, params Type[] components)
    {
        World = World.Current;
        IsTemplate = World.Templates.IsBuilding;
        base.name = name;
        transform = new Transform();
        transform.Attach(this);
        _components.Add(transform);
        World.Objects.Register(this);
        World.Lifecycle.OnCreated(this);
        foreach (var type in components)
        {
            AddComponent(type);
        }
    }

    internal World World { get; }

    /// <summary>Template objects are kept apart from every scene: never woken, never found, only copied.</summary>
    internal bool IsTemplate { get; set; }

    /// <summary>Marked on a root: the hierarchy survives scene loads.</summary>
    internal bool IsPersistent { get; set; }

    /// <summary>Destruction was asked for while the object was being created: it gets no further hooks.</summary>
    internal bool DestroyedDuringCreation { get; set; }

    /// <summary>Made while a scene or copy was being authored; hooks wait for the creation pass.</summary>
    internal bool IsPendingCreation { get; set; }

    /// <summary>The first activation (the object's creation) has run.</summary>
    internal bool HasBeenActivated { get; set; }

    /// <summary>Cached active-in-hierarchy state, kept by the lifecycle passes.</summary>
    internal bool ActiveInHierarchyCache { get; set; }

    /// <summary>Position in the world's creation order (for finds in creation order).</summary>
    internal long CreationIndex { get; set; }

    internal List<Component> ComponentList => _components;

    public Transform transform { get; }

    public GameObject gameObject => this;

    public string tag
    {
        get => _tag;
        set => _tag = value ?? "Untagged";
    }

    /// <summary>Physics layer number; names are in <see cref="LayerMask"/>.</summary>
    public int layer { get; set; }

    /// <summary>The object's own active flag (ancestors not considered).</summary>
    public bool activeSelf => _activeSelf;

    /// <summary>Active with every ancestor active.</summary>
    public bool activeInHierarchy => ActiveInHierarchyCache;

    /// <summary>True when the whole root hierarchy survives scene loads.</summary>
    public bool isPersistent => transform.root.gameObject.IsPersistent;

    public void SetActive(bool value)
    {
        if (IsDestroyed || _activeSelf == value)
        {
            return;
        }

        _activeSelf = value;
        World.Lifecycle.OnActiveSelfChanged(this);
    }

    public bool CompareTag(string t) => string.Equals(_tag, t, StringComparison.Ordinal);

    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(typeof(T));

    /// <summary>Adds a component; on an active object its created and enabled hooks run at once.</summary>
    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type == typeof(Transform))
        {
            throw new ArgumentException($"{type.Name} is not a component type that can be added.", nameof(type));
        }

        var c = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        AttachComponent(c);
        World.Lifecycle.OnComponentAdded(this, c);
        return c;
    }

    /// <summary>Attaches without running hooks (used by the cloner and by <see cref="AddComponent(Type)"/>).</summary>
    internal void AttachComponent(Component c)
    {
        c.Attach(this);
        _components.Add(c);
    }

    internal void DetachComponent(Component c) => _components.RemoveSame(c);

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
            {
                return c;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T? component)
        where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                list.Add(t);
            }
        }

        return list.ToArray();
    }

    /// <summary>The first component of type T on this object or its descendants, depth first; inactive objects are
    /// skipped unless <paramref name="includeInactive"/>.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy && !IsTemplate)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        for (var i = 0; i < transform.childCount; i++)
        {
            var found = transform.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy && !IsTemplate)
        {
            return;
        }

        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                list.Add(t);
            }
        }

        for (var i = 0; i < transform.childCount; i++)
        {
            transform.GetChild(i).gameObject.CollectInChildren(list, includeInactive);
        }
    }

    /// <summary>The first component of type T on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>The first active object with this name in creation order; a name with "/" is a path of child names
    /// below a root.</summary>
    public static GameObject? Find(string name) => World.Current.Objects.FindByName(name);

    /// <summary>The first active object with this tag in creation order, or null.</summary>
    public static GameObject? FindWithTag(string tag) => World.Current.Objects.FindByTag(tag);

    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    /// <summary>Every active object with this tag, in creation order.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.Objects.FindAllByTag(tag);

    /// <summary>Every active object with this tag, in creation order, into a list the caller keeps (cleared first).</summary>
    public static void FindGameObjectsWithTag(string tag, List<GameObject> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        World.Current.Objects.FindAllByTag(tag, results);
    }
}
