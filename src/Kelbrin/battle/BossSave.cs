namespace Kelbrin.Battle;

/// <summary>Persistent store (being built): its fields, file and loops come with its own issue work.</summary>
public sealed class BossSave : Behaviour
{
    public static BossSave? instance;

    public void SaveBoss()
    {
    }

    public void SaveBoss_2nd()
    {
    }

    public void LoadBoss()
    {
    }

    public void LoadBoss_2nd()
    {
    }
}
