/*
 * Keeps two lists that change independently: objects in creation order, and the transforms that
 * have no parent. An object enters both through Register, and Transform moves it in and out of the
 * root list as its parent changes. Destruction takes the root entry out at once but leaves the
 * object's slot in place until Compact, so the loops here test IsDestroyed themselves. The queries
 * scan linearly and skip objects that are inactive in the hierarchy; a name containing a slash is
 * resolved from the roots instead.
 */
namespace Kelbrin.Platform.Core;

/// <summary>Every live object of a world in creation order, and the root list; answers the find queries.</summary>
internal sealed class ObjectRegistry
{
    private readonly List<GameObject?> _objects = new(256);
    private readonly List<Transform> _roots = new(64);
    private long _nextCreationIndex;
    /// <summary>
    /// Count of Unregister calls since the last sweep; it only lets Compact return early when there
    /// is nothing to drop.
    /// </summary>
    private int _dead;

    public IReadOnlyList<Transform> Roots => _roots;

    public void Register(GameObject go)
    {
        // Templates get no creation index and enter neither list, which keeps them out of the
        // queries.
        if (go.IsTemplate)
        {
            return;
        }

        go.CreationIndex = _nextCreationIndex++;
        _objects.Add(go);
        // A registered object starts as a root; parenting it later removes this entry through
        // RemoveRoot.
        _roots.Add(go.transform);
    }

    /// <summary>Counts a destroyed object; its slot is dropped at the next <see cref="Compact"/>.</summary>
    public void Unregister(GameObject go)
    {
        _dead++;
        _roots.RemoveSame(go.transform);
    }

    public void AddRoot(Transform t)
    {
        // Detaching a template or a destroyed object must not bring it into path look-ups, so both
        // are refused here.
        if (!t.gameObject.IsTemplate && !t.IsDestroyed)
        {
            _roots.Add(t);
        }
    }

    public void RemoveRoot(Transform t) => _roots.RemoveSame(t);

    public int RootIndexOf(Transform t) => _roots.IndexOfSame(t);

    /// <summary>Removes the slots of destroyed objects, keeping creation order.</summary>
    public void Compact()
    {
        if (_dead == 0)
        {
            return;
        }

        // RemoveAll shifts survivors down without reordering them, so the list stays sorted by
        // CreationIndex.
        _objects.RemoveAll(static o => o is null || o.IsDestroyed);
        _dead = 0;
    }

    /// <summary>Snapshot of the live objects in creation order.</summary>
    public List<GameObject> Snapshot()
    {
        // A separate list lets the caller create or compact objects while walking it; changing
        // _objects during its own enumeration would throw.
        var list = new List<GameObject>(_objects.Count);
        foreach (var o in _objects)
        {
            if (o is not null && !o.IsDestroyed)
            {
                list.Add(o);
            }
        }

        return list;
    }

    public GameObject? FindByName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.Contains('/', StringComparison.Ordinal))
        {
            return FindByPath(name);
        }

        foreach (var o in _objects)
        {
            if (o is not null && !o.IsDestroyed && o.activeInHierarchy && string.Equals(o.name, name, StringComparison.Ordinal))
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>
    /// Resolves "/A/B/C" by trimming to "A/B/C", matching a root named "A" and asking it to Find
    /// "B/C". Roots are tried in root-list order, which reparenting changes, so it can differ from
    /// creation order.
    /// </summary>
    private GameObject? FindByPath(string path)
    {
        var trimmed = path.TrimStart('/');
        var slash = trimmed.IndexOf('/', StringComparison.Ordinal);
        var rootName = slash < 0 ? trimmed : trimmed[..slash];
        foreach (var r in _roots)
        {
            if (r.IsDestroyed || !string.Equals(r.gameObject.name, rootName, StringComparison.Ordinal))
            {
                continue;
            }

            var t = slash < 0 ? r : r.Find(trimmed[(slash + 1)..]);
            // A missing or inactive result does not end the search, since another root may carry
            // the same name.
            if (t is not null && t.gameObject.activeInHierarchy)
            {
                return t.gameObject;
            }
        }

        return null;
    }

    public GameObject? FindByTag(string tag)
    {
        foreach (var o in _objects)
        {
            if (o is not null && !o.IsDestroyed && o.activeInHierarchy && o.CompareTag(tag))
            {
                return o;
            }
        }

        return null;
    }

    public GameObject[] FindAllByTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var o in _objects)
        {
            if (o is not null && !o.IsDestroyed && o.activeInHierarchy && o.CompareTag(tag))
            {
                list.Add(o);
            }
        }

        return list.ToArray();
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with every active object with this tag, in creation
    /// order, without making a new array.</summary>
    public void FindAllByTag(string tag, List<GameObject> into)
    {
        into.Clear();
        foreach (var o in _objects)
        {
            if (o is not null && !o.IsDestroyed && o.activeInHierarchy && o.CompareTag(tag))
            {
                into.Add(o);
            }
        }
    }

    public T? FindFirstComponent<T>()
        where T : class
    {
        foreach (var o in _objects)
        {
            if (o is not null && !o.IsDestroyed && o.activeInHierarchy)
            {
                var c = o.GetComponent<T>();
                if (c is not null)
                {
                    return c;
                }
            }
        }

        return null;
    }

    public T[] FindAllComponents<T>()
        where T : class
    {
        var list = new List<T>();
        foreach (var o in _objects)
        {
            if (o is not null && !o.IsDestroyed && o.activeInHierarchy)
            {
                // Reads the component list directly because one object can contribute several
                // matches; T may also be an interface.
                foreach (var c in o.ComponentList)
                {
                    if (c is T t && !c.IsDestroyed)
                    {
                        list.Add(t);
                    }
                }
            }
        }

        return list.ToArray();
    }
}
