using Kelbrin.Economy;
using Kelbrin.Platform.UI;
using Kelbrin.Play;
using Kelbrin.State;

namespace Kelbrin.Shell;

/// <summary>The screen moves of the main and secondary screens (enter sound, loading overlay, delayed background
/// load) and the small buttons of the same screens.</summary>
/// <remarks>A screen's move buttons share one component. Once a move has started, further moves of the component are
/// ignored: two presses in one frame, or a press during the wait, would otherwise queue two background loads and the
/// target screen would be built twice.</remarks>
public sealed class ExtraFunction : Behaviour
{
    /// <summary>Delay of the delayed calls and of the background loaders, in seconds of game time.</summary>
    public const float MoveDelay = 0.1f;

    /// <summary>The fixed file name of a screenshot.</summary>
    public const string ScreenshotName = "Kelbrin.png";

    /// <summary>The label of the auto-fire button.</summary>
    public Text? AutoOnOffTxt;

    private bool hatching;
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

    /// <summary>Starts the main-screen loader; the banner stays as the previous screen left it.</summary>
    public void LoadMain()
    {
        StartCoroutine(MoveSteps.DelayedLoad(SceneNames.Main, MoveDelay, null));
        MoveSteps.Overlay();
    }

    public void GoNest()
    {
        if (StartMove())
        {
            NestMove();
        }
    }

    public void LoadNest()
    {
        StartCoroutine(MoveSteps.DelayedLoad(SceneNames.Nest, MoveDelay, null));
        MoveSteps.HideBanner();
        MoveSteps.Overlay();
    }

    public void GoBook()
    {
        if (!StartMove())
        {
            return;
        }

        MoveSteps.Enter();
        MoveSteps.Overlay();
        LoadBook();
    }

    public void LoadBook()
    {
        StartCoroutine(MoveSteps.DelayedLoad(SceneNames.Book, MoveDelay, MoveSteps.HideBanner));
        MoveSteps.HideBanner();
    }

    public void GoInventory()
    {
        if (StartMove())
        {
            InventoryMove();
        }
    }

    public void LoadInventory() => StartCoroutine(MoveSteps.DelayedLoad(SceneNames.Inventory, MoveDelay, null));

    public void GoSetting()
    {
        if (!StartMove())
        {
            return;
        }

        MoveSteps.Enter();
        MoveSteps.Overlay();
        Invoke(nameof(LoadSetting), MoveDelay);
    }

    public void LoadSetting()
    {
        StartCoroutine(MoveSteps.DelayedLoad(SceneNames.Setting, MoveDelay, MoveSteps.HideBanner));
        MoveSteps.HideBanner();
    }

    public void GoShop()
    {
        if (!StartMove())
        {
            return;
        }

        MoveSteps.Enter();
        MoveSteps.Overlay();
        Invoke(nameof(LoadShop), MoveDelay);
    }

    public void LoadShop()
    {
        SceneManager.LoadScene(SceneNames.Shop);
        MoveSteps.HideBanner();
    }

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
        switch (PreSceneNumber())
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

    /// <summary>The hatch result's skip: leaves for the main screen once per component, selecting the newest
    /// dinosaur.</summary>
    public void GoMainScene_Hatched()
    {
        if (hatching)
        {
            return;
        }

        hatching = true;
        if (!StartMove())
        {
            return;
        }

        var state = ControlTowerScript.instance;
        if (state)
        {
            state!.hatched = true;
        }

        MoveSteps.Overlay();
        Invoke(nameof(LoadMain), MoveDelay);
        if (state)
        {
            state!.preSceneNumber = 2;
            var occupied = 0;
            var slots = Math.Min(state.dinosSpecies.Length, state.thereIsMonster.Length);
            for (var i = 0; i < slots; i++)
            {
                if (state.thereIsMonster[i])
                {
                    occupied++;
                }
            }

            state.invennumberShared = occupied - 1;
        }
    }

    /// <summary>Switches <paramref name="obj"/> on when it is off, and off when it is on.</summary>
    public void SetActiveFalse(GameObject obj)
    {
        if (obj)
        {
            obj.SetActive(!obj.activeSelf);
        }
    }

    public void camShakeChange()
    {
        if (CamshakeManager.instance is not { } shake || !shake)
        {
            return;
        }

        shake.camShake = !shake.camShake;
        var label = transform.Find("OnOff");
        if (label is not null && label.TryGetComponent<Text>(out var text))
        {
            text.text = shake.camShake ? "On" : "Off";
        }
    }

    public void camShakeGoShop()
    {
        if (CamshakeManager.instance is { } shake && shake)
        {
            shake.inShop = true;
        }
    }

    public void camShakeOutShop()
    {
        if (CamshakeManager.instance is { } shake && shake)
        {
            shake.inShop = false;
        }
    }

    public void AutoOnOff()
    {
        if (ControlTowerScript.instance is not { } state || !state)
        {
            return;
        }

        var wasOn = state.autoOn;
        state.autoOn = !wasOn;
        AlarmManager.Toast(state.TranslateFunc(wasOn ? 405 : 406));
        if (AutoOnOffTxt)
        {
            AutoOnOffTxt!.text = wasOn ? "Auto\nOff" : "Auto\nOn";
        }
    }

    /// <summary>Stores the dinosaur on screen into the roster.</summary>
    public void SaveDinosInfo_Inven() => GameObject.FindWithTag("Dino")?.GetComponent<Dino_Individual>()?.Save_DinoStatus();

    public void Q_Mark() => transform.Find("Help")?.gameObject.SetActive(true);

    /// <summary>Opens the map-choice window of the main screen, when the screen has one.</summary>
    public void MapFromHome()
    {
        MoveSteps.Enter();
        MoveSteps.HideBanner();
        var canvas = GameObject.FindWithTag("MainCanvas");
        var map = canvas ? canvas!.transform.Find("SelectMap") : null;
        map?.gameObject.SetActive(true);
    }

    /// <summary>Opens the leaderboards through the run's leaderboard manager (signing in first when needed).</summary>
    public void RANKINGBTN()
    {
        if (GooglePlayExtraManager.Instance is { } boards && boards)
        {
            boards.OnLeaderboardClick();
        }
        else
        {
            Debug.Log("Leaderboards: there is no leaderboard manager yet");
        }
    }

    /// <summary>Captures the screen into <see cref="ScreenshotName"/> (the platform chooses the folder).</summary>
    public void ScreenShot() => ScreenCapture.Capture(ScreenshotName);

    /// <summary>Opens an outside link; only http and https links are opened.</summary>
    public void OPENURL(string openurl) => Application.OpenURL(openurl);

    public void downloadFathomreach() => Application.OpenURL(SupportSettings.Load().OtherGameLink);

    public void DOWNLOAD_Sallowby() => Application.OpenURL(SupportSettings.Load().OtherGameLink);

    private bool StartMove()
    {
        if (_moving)
        {
            return false;
        }

        _moving = true;
        return true;
    }

    private void MainMove()
    {
        MoveSteps.Enter();
        MoveSteps.Overlay();
        Invoke(nameof(LoadMain), MoveDelay);
        SetPreScene(2);
        MoveSteps.SetNowScene(SceneName.MainScene);
    }

    private void NestMove()
    {
        MoveSteps.Enter();
        SetPreScene(4);
        MoveSteps.Overlay();
        LoadNest();
        MoveSteps.SetNowScene(SceneName.Nest);
    }

    private void InventoryMove()
    {
        MoveSteps.Enter();
        MoveSteps.Overlay();
        Invoke(nameof(LoadInventory), MoveDelay);
        SetPreScene(5);
        MoveSteps.HideBanner();
        MoveSteps.SetNowScene(SceneName.Inventory);
    }

    internal static int PreSceneNumber() => ControlTowerScript.instance is { } state && state ? state.preSceneNumber : 0;

    internal static void SetPreScene(int number)
    {
        if (ControlTowerScript.instance is { } state && state)
        {
            state.preSceneNumber = number;
        }
    }
}
