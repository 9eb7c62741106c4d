namespace Kelbrin.Shell;

/// <summary>Tells the navigation state which screen this is, whenever it is switched on.</summary>
public sealed class SceneChecker : Behaviour
{
    public SceneName sceneName;

    protected override void OnEnable()
    {
        if (UsefulCanvas.instance is { } canvas)
        {
            canvas.nowSceneName = sceneName;
        }
    }
}
