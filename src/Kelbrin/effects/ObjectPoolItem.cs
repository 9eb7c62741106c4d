namespace Kelbrin.Effects;

/// <summary>One template of a named-template pool: how many copies to make at set-up and whether more may be made on
/// demand.</summary>
[Serializable]
public sealed class ObjectPoolItem
{
    public int pooledAmount;
    public GameObject? pooledObject;
    public bool willGrow;
}
