namespace Kelbrin.Shell;

/// <summary>The second set of screen moves: it runs the shared scene loaders of <see cref="SubTowerScript"/> on
/// itself, and its main-screen move shows the banner again. It never writes the navigation state's screen name.</summary>
/// <remarks>As on <see cref="ExtraFunction"/>, one move per component: a second press cannot queue a second load.</remarks>
public sealed class Z_SceneMoveManager : Behaviour
{
    private bool _moving;

    /// <summary>True once a move of this component has started.</summary>
    public bool Moving => _moving;

    public void GoMainScene()
    {
        if (StartMove())
        {
            MainMove();
        }
    }

    public void GoNest()
    {
        if (StartMove())
        {
            NestMove();
        }
    }

    public void GoBook()
    {
        if (!StartMove())
        {
            return;
        }

        MoveSteps.Enter();
        MoveSteps.Overlay();
        RunLoader(static s => s.loadScene_book(ExtraFunction.MoveDelay));
    }

    public void GoInventory()
    {
        if (StartMove())
        {
            InventoryMove();
        }
    }

    public void GoSetting()
    {
        if (!StartMove())
        {
            return;
        }

        MoveSteps.Enter();
        MoveSteps.Overlay();
        RunLoader(static s => s.loadScene_setting(ExtraFunction.MoveDelay));
    }

    public void GoShop()
    {
        if (!StartMove())
        {
            return;
        }

        MoveSteps.Enter();
        MoveSteps.Overlay();
        RunLoader(static s => s.loadScene_shop(ExtraFunction.MoveDelay));
    }

    public void LoadMain()
    {
        SceneManager.LoadScene(SceneNames.Main);
        MoveSteps.ShowBanner();
    }

    public void LoadNest() => LoadHidingBanner(SceneNames.Nest);

    public void LoadBook() => LoadHidingBanner(SceneNames.Book);

    public void LoadSetting() => LoadHidingBanner(SceneNames.Setting);

    public void LoadShop() => LoadHidingBanner(SceneNames.Shop);

    public void LoadInventory() => SceneManager.LoadScene(SceneNames.Inventory);

    /// <summary>The back button: returns to the hub the player came from (the nest, the roster, else the main
    /// screen).</summary>
    public void Xbtn()
    {
        if (!StartMove())
        {
            return;
        }

        MoveSteps.Enter();
        MoveSteps.Overlay();
        switch (ExtraFunction.PreSceneNumber())
        {
            case 4:
                NestMove();
                break;
            case 5:
                InventoryMove();
                break;
            default:
                MainMove();
                break;
        }
    }

    /// <summary>Switches <paramref name="activeFalse"/> on when it is off, and off when it is on.</summary>
    public void SetActiveFalse(GameObject activeFalse)
    {
        if (activeFalse)
        {
            activeFalse.SetActive(!activeFalse.activeSelf);
        }
    }

    private void MainMove()
    {
        MoveSteps.Enter();
        MoveSteps.Overlay();
        RunLoader(static s => s.loadScene_main(ExtraFunction.MoveDelay));
        ExtraFunction.SetPreScene(2);
    }

    private void NestMove()
    {
        MoveSteps.Enter();
        ExtraFunction.SetPreScene(4);
        MoveSteps.Overlay();
        RunLoader(static s => s.loadScene_nest(ExtraFunction.MoveDelay));
    }

    private void InventoryMove()
    {
        MoveSteps.Enter();
        MoveSteps.Overlay();
        RunLoader(static s => s.loadScene_inventory(ExtraFunction.MoveDelay));
        ExtraFunction.SetPreScene(5);
        MoveSteps.HideBanner();
    }

    private void LoadHidingBanner(string scene)
    {
        SceneManager.LoadScene(scene);
        MoveSteps.HideBanner();
    }

    // The loaders belong to the persistent scene loader; the routine runs here, so it ends with this screen.
    private void RunLoader(Func<SubTowerScript, System.Collections.IEnumerator> loader)
    {
        if (SubTowerScript.subTowerScript is { } loaders && loaders)
        {
            StartCoroutine(loader(loaders));
        }
        else
        {
            Debug.Log("No scene loader: the move cannot start");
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
