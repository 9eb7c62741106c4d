namespace Kelbrin.Effects;

/// <summary>The base of objects that return to a <see cref="PoolingParent"/>.</summary>
public class PoolingChild : Behaviour
{
    /// <summary>The queue this object returns to.</summary>
    public PoolingParent? PoolParent;
}
