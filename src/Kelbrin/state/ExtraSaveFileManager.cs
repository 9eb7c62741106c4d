namespace Kelbrin.State;

/// <summary>Persistent store (being built): its fields, file and loops come with its own issue work.</summary>
public sealed class ExtraSaveFileManager : Behaviour
{
    public static ExtraSaveFileManager? instance;

    public void SaveJewelry()
    {
    }

    public void SaveJewelry_2nd()
    {
    }

    public void LoadJewelry()
    {
    }

    public void LoadJewelry_2nd()
    {
    }
}
