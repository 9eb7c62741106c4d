namespace Kelbrin.Effects;

/// <summary>The key by which a named-template pool hands out copies of the template that carries it.</summary>
public sealed class PoolingName : Behaviour
{
    public string poolName = string.Empty;
}
