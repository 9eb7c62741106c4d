using Kelbrin.Shell;

namespace Kelbrin.TeamBattle;

/// <summary>
/// The moves of the team-battle layer: its hub ("Z_Main"), reached from the main screen's settings panel; the team
/// battle through the loading scene; the rune screen and back; and the hub's windows. One move per component, so a
/// second press cannot queue a second load.
/// </summary>
public sealed class Z_MainSceneManager : Behaviour
{
    public const string MainScene = "Z_Main";
    public const string RuneScene = "Z_Runes";
    public const string CardScene = "Z_Cards";

    private bool _moving;

    /// <summary>The team battle, through the loading scene.</summary>
    public void GO_BATTLE()
    {
        if (!StartMove())
        {
            return;
        }

        MoveSteps.Enter();
        MoveSteps.Overlay();
        if (UsefulManager.instance is { } useful && useful)
        {
            useful.SceneLoad(SceneName.Z_BAttle);
        }
        else
        {
            Debug.Log("No scene hand-off: loading the team battle directly");
            SceneManager.LoadScene(UsefulManager.Z_BattleScene);
        }
    }

    /// <summary>The layer's hub (from the settings panel, and back from the rune screen).</summary>
    public void GO_ZMAIN() => LoadDirect(MainScene);

    public void GO_RUNES() => LoadDirect(RuneScene);

    public void GO_CARDS() => LoadDirect(CardScene);

    public void ACTIVE_TRUE_WINDOW(GameObject window)
    {
        if (window)
        {
            window.SetActive(true);
        }
    }

    public void ACTIVE_FALSE_WINDOW(GameObject window)
    {
        if (window)
        {
            window.SetActive(false);
        }
    }

    private void LoadDirect(string scene)
    {
        if (!StartMove())
        {
            return;
        }

        // After the same short delay as the hub moves, so a key held down leaves one screen, not two.
        MoveSteps.Enter();
        MoveSteps.Overlay();
        if (StartCoroutine(MoveSteps.DelayedLoad(scene, ExtraFunction.MoveDelay, null)) is null)
        {
            // A hidden panel cannot run the move; the next press may try again.
            _moving = false;
        }
    }

    private bool StartMove()
    {
        if (_moving)
        {
            return false;
        }

        _moving = true;
        return true;
    }
}
