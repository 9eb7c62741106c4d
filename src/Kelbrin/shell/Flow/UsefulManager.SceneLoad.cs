namespace Kelbrin.Shell;

public sealed partial class UsefulManager
{
    /// <summary>Moves to a screen through the loading scene.</summary>
    public void SceneLoad(SceneName _sceneName)
    {
    }
}
