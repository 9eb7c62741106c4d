using Kelbrin.Economy;
using Kelbrin.Platform.Rendering;
using Kelbrin.Shell;

namespace Kelbrin.Battle;

/// <summary>The team screen's manager: no banner while the team is chosen; the start control opens the battle.</summary>
public sealed class SelectCampManager : Behaviour
{
    /// <summary>The camera's world x on this screen (the roster boxes lie left of world x 4.58).</summary>
    public float cameraX;

    private bool _starting;

    protected override void Awake()
    {
        // Opened straight (not through the loader), the screen still is the team screen for the roster grid.
        if (UsefulCanvas.instance is { } canvas && canvas)
        {
            canvas.nowSceneName = SceneName.CampScene;
        }
    }

    protected override void Start()
    {
        if (Camera.main is { } camera && camera)
        {
            var p = camera.transform.position;
            camera.transform.position = new Vector3(cameraX, p.y, p.z);
        }

        AdManager.instance?.HideBanner();
    }

    public void LoadBattleScene()
    {
        if (_starting)
        {
            return;
        }

        _starting = true;
        SubTowerScript.subTowerScript?.LoadBattleStage();
    }
}
