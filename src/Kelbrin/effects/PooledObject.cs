namespace Kelbrin.Effects;

/// <summary>
/// A first-in-first-out queue of inactive copies of one template, built in code by its owner (a shooter, the boss,
/// the floating-text manager) and kept in a field. The owner sets <see cref="itemTemplate"/>, <see cref="poolCount"/>
/// and <see cref="parant_transform"/> and calls <see cref="Initialize"/> once. A copy that is out of the pool belongs to
/// whoever popped it until its own component pushes it back. The pool grows by one copy whenever a pop finds it
/// empty and never shrinks, so it holds as many copies as were ever in use at once.
/// </summary>
[Serializable]
public sealed class PooledObject
{
    /// <summary>The name given to every copy; the game's owners leave it empty.</summary>
    public string poolItemName = string.Empty;

    /// <summary>The template copied.</summary>
    public GameObject? itemTemplate;

    /// <summary>How many copies <see cref="Initialize"/> makes.</summary>
    public int poolCount;

    /// <summary>The parent of idle copies; none keeps them at the scene root.</summary>
    public Transform? parant_transform;

    /// <summary>The idle copies, oldest first.</summary>
    [SerializeField]
    private readonly List<GameObject> poolList = new();

    /// <summary>Idle copies waiting, oldest first.</summary>
    public IReadOnlyList<GameObject> IdleCopies => poolList;

    /// <summary>Every copy this pool has made.</summary>
    public int CreatedCount { get; private set; }

    /// <summary>Remembers <paramref name="parent"/> as the parent of idle copies and makes <see cref="poolCount"/>
    /// copies.</summary>
    public void Initialize(Transform? parent)
    {
        parant_transform = parent;
        for (var i = 0; i < poolCount; i++)
        {
            poolList.Add(CreateItem(parent));
        }
    }

    /// <summary>The oldest idle copy, still inactive and under the pool's parent; an empty pool first makes one more.
    /// The caller places, re-parents and activates it. <paramref name="parent"/> is not used.</summary>
    public GameObject PopFromPool(Transform? parent = null)
    {
        // A copy destroyed while idle (with a parent the owner removed) is dropped instead of handed out dead.
        while (poolList.Count > 0 && !poolList[0])
        {
            poolList.RemoveAt(0);
        }

        if (poolList.Count == 0)
        {
            poolList.Add(CreateItem(parent));
        }

        var item = poolList[0];
        poolList.RemoveAt(0);
        return item;
    }

    /// <summary>Re-parents <paramref name="item"/> under the pool's parent (keeping its world position), deactivates it
    /// and appends it to the idle list. No duplicate check and no limit; <paramref name="parent"/> is not used.</summary>
    public void PushToPool(GameObject item, Transform? parent = null)
    {
        if (!item)
        {
            return;
        }

        item.transform.SetParent(LiveParent(), true);
        item.SetActive(false);
        poolList.Add(item);
    }

    private GameObject CreateItem(Transform? parent)
    {
        if (!itemTemplate)
        {
            throw new InvalidOperationException("The pool has no template to copy.");
        }

        var copy = Object.Instantiate(itemTemplate!);
        copy.name = poolItemName;
        CreatedCount++;

        // First match wins: a shot or a hit effect is told its pool, otherwise the floating text.
        if (copy.GetComponent<IPoolingClass>() is { } member)
        {
            member.pooling_class = this;
        }
        else if (copy.GetComponent<CombatText>() is { } text)
        {
            text.Master = this;
        }

        copy.transform.SetParent(LiveParent(), true);
        copy.SetActive(false);
        return copy;
    }

    /// <summary>The idle parent, or the scene root once the owner's parent object is gone.</summary>
    private Transform? LiveParent() => parant_transform ? parant_transform : null;
}
