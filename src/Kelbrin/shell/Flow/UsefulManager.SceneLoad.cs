using Kelbrin.State;

namespace Kelbrin.Shell;

public sealed partial class UsefulManager
{
    /// <summary>Moves to a screen through the loading scene. Only the main screen and the team battle have a target;
    /// any other value leaves the target the loading scene already held.</summary>
    public void SceneLoad(SceneName _sceneName)
    {
        var target = _sceneName switch
        {
            SceneName.Z_BAttle => Z_BattleScene,
            SceneName.MainScene => GameMainScene,
            _ => null,
        };
        if (target is not null && UsefulCanvas.instance is { } canvas)
        {
            canvas.nextSceneName = target;
        }

        if (_sceneName == SceneName.MainScene && ControlTowerScript.instance is { } ct)
        {
            ct.SceneNumber = 1;
        }

        SceneManager.LoadScene(LoadingScene);
    }
}
