namespace Kelbrin.Effects;

/// <summary>
/// The design shared by the named-template pools: copies of several templates under <see cref="pooledTrnasform"/>,
/// each carrying a <see cref="PoolingName"/>, handed out by name. A copy is idle while it is not active in the
/// hierarchy; a user gives it back simply by switching it off. The pool grows by one copy per request that finds no
/// idle copy of a growing entry and never shrinks.
/// </summary>
public abstract class NamedTemplatePool : Behaviour
{
    /// <summary>The parent of every copy.</summary>
    public Transform? pooledTrnasform;

    /// <summary>Every copy made, in creation order, idle or not.</summary>
    public List<GameObject> pooledObjects = new();

    public List<ObjectPoolItem> itemsToPool = new();

    protected override void Start()
    {
        pooledObjects = new List<GameObject>();
        foreach (var item in itemsToPool)
        {
            for (var i = 0; i < item.pooledAmount; i++)
            {
                MakeCopy(item);
            }
        }
    }

    /// <summary>An idle copy whose pool name is <paramref name="name"/>, still inactive (the caller activates and
    /// places it); when none is idle, one new copy of the first growing entry of that name; otherwise null.</summary>
    public GameObject? GetPooledObject(string name)
    {
        foreach (var copy in pooledObjects)
        {
            if (copy && !copy.activeInHierarchy && NameOf(copy) == name)
            {
                return copy;
            }
        }

        foreach (var item in itemsToPool)
        {
            if (item.pooledObject && item.willGrow && NameOf(item.pooledObject!) == name)
            {
                return MakeCopy(item);
            }
        }

        return null;
    }

    /// <summary>Makes one copy of the entry's template under <see cref="pooledTrnasform"/>, inactive, and lists it.</summary>
    protected GameObject? MakeCopy(ObjectPoolItem item)
    {
        if (!item.pooledObject)
        {
            return null;
        }

        var copy = Instantiate(item.pooledObject!);
        copy.transform.SetParent(pooledTrnasform ? pooledTrnasform : null, true);
        copy.SetActive(false);
        pooledObjects.Add(copy);
        return copy;
    }

    private static string? NameOf(GameObject go) => go.GetComponent<PoolingName>()?.poolName;
}
