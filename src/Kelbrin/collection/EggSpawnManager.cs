namespace Kelbrin.Collection;

/// <summary>Persistent store (being built): its fields, file and loops come with its own issue work.</summary>
public sealed class EggSpawnManager : Behaviour
{
    public static EggSpawnManager? Instances;

    public void SaveEggSpawn()
    {
    }

    public void SaveEggSpawn_2nd()
    {
    }

    public void LoadEggSpawn()
    {
    }

    public void LoadEggSpawn_2nd()
    {
    }
}
