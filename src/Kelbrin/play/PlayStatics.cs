namespace Kelbrin.Play;

/// <summary>The static instances of the main screen's play, put back for a new world.</summary>
internal static class PlayStatics
{
    public static void Reset()
    {
        ItemManagerMain.instance = null;
        ItemDropper.instance = null;
        spiritManager.instance = null;
        JewerlyManager.instance = null;
        MainTargetSpawnManager.instance = null;
        MainTarget.ResetStatics();
    }
}
