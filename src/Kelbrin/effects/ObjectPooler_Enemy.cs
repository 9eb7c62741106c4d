using Kelbrin.Platform.Resources;

namespace Kelbrin.Effects;

/// <summary>The named-template pool of the team battles' enemies; it also registers enemy templates by resource name
/// while the battle sets up. The last one created is the one <see cref="instance"/> names.</summary>
public sealed class ObjectPooler_Enemy : NamedTemplatePool
{
    /// <summary>Folder of the enemy templates.</summary>
    public const string EnemyFolder = "EnemyPrefab/";

    public static ObjectPooler_Enemy? instance;

    /// <summary>The entry added last by <see cref="AddPoolObject"/>.</summary>
    public ObjectPoolItem? newPoolItem;

    protected override void Awake() => instance = this;

    /// <summary>Registers the template at "EnemyPrefab/" + <paramref name="enemyName"/> as a growing entry and makes
    /// <paramref name="count"/> copies of it at once.</summary>
    public void AddPoolObject(string enemyName, int count)
    {
        newPoolItem = new ObjectPoolItem
        {
            pooledAmount = count,
            pooledObject = Resources.Load<GameObject>(EnemyFolder + enemyName),
            willGrow = true,
        };
        itemsToPool.Add(newPoolItem);
        for (var i = 0; i < count; i++)
        {
            MakeCopy(newPoolItem);
        }
    }
}
