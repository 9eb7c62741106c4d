namespace Kelbrin.Shell;

/// <summary>The ways out of the screens the hub moves do not serve: the battle route back to the main screen, the
/// support screens, and a reload of the screen showing now (which applies a new language to every label). One move
/// per component, as on <see cref="ExtraFunction"/>.</summary>
public sealed class ScreenExits : Behaviour
{
    private bool _moving;

    /// <summary>Back to the main screen through the shared loader, behind the loading overlay.</summary>
    public void ToMain()
    {
        if (!StartMove())
        {
            return;
        }

        MoveSteps.Enter();
        MoveSteps.Overlay();
        if (SubTowerScript.subTowerScript is { } loaders && loaders)
        {
            loaders.LoadMain();
        }
        else
        {
            // A screen opened without the first scene's managers still has a way back.
            Debug.Log("No scene loader: loading the main screen directly");
            SceneManager.LoadScene(SceneNames.Main);
        }
    }

    /// <summary>Opens the save diagnostics screen.</summary>
    public void ToSaveDiagnostics() => LoadDirect(SceneNames.SaveDiagnostics);

    /// <summary>Opens the support code screen.</summary>
    public void ToSupportCode() => LoadDirect(SceneNames.ErrorTest);

    private void LoadDirect(string scene)
    {
        if (!StartMove())
        {
            return;
        }

        MoveSteps.Enter();
        MoveSteps.Overlay();
        SceneManager.LoadScene(scene);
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
