namespace Kelbrin.Effects;

/// <summary>The named-template pool that no code uses. The last one created is the one
/// <see cref="instance"/> names.</summary>
public sealed class ObjectPooler : NamedTemplatePool
{
    public static ObjectPooler? instance;

    protected override void Awake() => instance = this;
}
