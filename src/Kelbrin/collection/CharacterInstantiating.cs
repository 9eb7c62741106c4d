namespace Kelbrin.Collection;

/// <summary>The roster spawner (being built): registered before the central state runs its repairs.</summary>
public sealed class CharacterInstantiating : Behaviour
{
    public static CharacterInstantiating? instance;
}
