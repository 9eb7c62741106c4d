using Kelbrin.Platform.Resources;

namespace Kelbrin.Collection;

/// <summary>The hatchling pictures by egg line, shown by the hatch cut-scene.</summary>
public sealed class EggSpawnSprites : Behaviour
{
    public static EggSpawnSprites? instance;

    public Sprite?[] spawningDinos = [];

    protected override void Awake() => instance = this;
}
