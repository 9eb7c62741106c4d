using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Scenes;

/// <summary>Loads scenes of the running world by name or build position.</summary>
public static class SceneManager
{
    private static SceneSystem Scenes => World.Current.Scenes;

    public static int sceneCountInBuildSettings => Scenes.BuildList.Count;

    /// <summary>Switches at the next frame boundary; the rest of this frame runs in the old scene.</summary>
    public static void LoadScene(string sceneName) => Scenes.Load(sceneName);

    public static void LoadScene(int sceneBuildIndex) => Scenes.Load(sceneBuildIndex);

    public static AsyncOperation LoadSceneAsync(string sceneName) => Scenes.LoadAsync(sceneName);

    public static AsyncOperation LoadSceneAsync(int sceneBuildIndex) => Scenes.LoadAsync(sceneBuildIndex);

    public static Scene GetActiveScene() => Scenes.Active;
}
