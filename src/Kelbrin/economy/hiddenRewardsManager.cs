namespace Kelbrin.Economy;

/// <summary>Persistent store (being built): its fields, file and loops come with its own issue work.</summary>
public sealed class hiddenRewardsManager : Behaviour
{
    public static hiddenRewardsManager? instance;

    public void SaveRD()
    {
    }

    public void SaveRD_2nd()
    {
    }

    public void LoadRD()
    {
    }

    public void LoadRD_2nd()
    {
    }
}
