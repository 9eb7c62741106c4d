namespace Kelbrin.Effects;

/// <summary>The named-template pool of the team battles' ranged-attack projectiles ("N_AllyFire"). The last one created is the one
/// <see cref="instance"/> names.</summary>
public sealed class ObjectPooler_Effect : NamedTemplatePool
{
    public static ObjectPooler_Effect? instance;

    protected override void Awake() => instance = this;
}
