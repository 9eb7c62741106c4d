namespace Kelbrin.Effects.PoolSample;

/// <summary>A sample holder of named queue pools; nothing else in the game refers to it. It builds every pool under
/// its own object when it is created.</summary>
public sealed class ObjectPool : Singleton<ObjectPool>
{
    public const string NoSuchPool = "There's no matched pool list.";

    public List<PooledObject> objectPool = new();

    protected override void Awake()
    {
        foreach (var pool in objectPool)
        {
            pool.Initialize(transform);
        }
    }

    /// <summary>The first pool whose item name is <paramref name="itemName"/>, or null after a warning.</summary>
    public PooledObject? GetPoolItem(string itemName)
    {
        foreach (var pool in objectPool)
        {
            if (pool.poolItemName == itemName)
            {
                return pool;
            }
        }

        Debug.LogWarning(NoSuchPool);
        return null;
    }

    public GameObject? PopFromPool(string itemName, Transform? parent = null) => GetPoolItem(itemName)?.PopFromPool(parent);

    public bool PushToPool(string itemName, GameObject item, Transform? parent = null)
    {
        var pool = GetPoolItem(itemName);
        if (pool is null)
        {
            return false;
        }

        pool.PushToPool(item, parent);
        return true;
    }
}
