using System.Collections;
using Kelbrin.Economy;
using Kelbrin.State;

namespace Kelbrin.Shell;

/// <summary>The scene loaders: direct loads and the delayed background loaders every screen uses. It lives on the
/// persistent central state's object, so every scene reaches it through <see cref="subTowerScript"/>.</summary>
public sealed class SubTowerScript : Behaviour
{
    public static SubTowerScript? subTowerScript;

    /// <summary>Where the first scene's alarm panel sits, and where the camera moves to show it.</summary>
    public static readonly Vector3 AlarmCameraPosition = new(0f, -15f, -10f);

    /// <summary>The wait between the start button and the first scene change (lets the enter sound start).</summary>
    public const float StartDelay = 0.01f;

    private static readonly WaitForSeconds s_startWait = new(StartDelay);

    protected override void Awake()
    {
        if (subTowerScript && subTowerScript != this)
        {
            Destroy(gameObject);
            return;
        }

        subTowerScript = this;
    }

    public void LoadMain()
    {
        if (ControlTowerScript.instance is { } ct)
        {
            ct.SceneNumber = 1;
        }

        SceneManager.LoadScene(UsefulManager.GameMainScene);
        SetNowScene(SceneName.MainScene);
        Debug.Log("GameMainScene");
    }

    public void LoadTutorial() => SceneManager.LoadScene("Tutorial");

    public void LoadSelectCamp()
    {
        SetNowScene(SceneName.CampScene);
        SceneManager.LoadScene("SelectCamp");
    }

    public void LoadBattleStage()
    {
        AdManager.instance?.ShowBanner();
        SpawnLoadingScript.instance?.Loading();
        SetNowScene(SceneName.BattleScene);
        SceneManager.LoadScene("BattleScene");
    }

    public void LoadSelectStage()
    {
        AdManager.instance?.HideBanner();
        if (StagePanel() is { } panel)
        {
            panel.SetActive(true);
            return;
        }

        SceneManager.LoadScene("SelectStage");
    }

    public void LoadMainOnSelectStage()
    {
        StagePanel()?.SetActive(false);
        Debug.Log("GameMainScene");
        AdManager.instance?.ShowBanner();
    }

    /// <summary>Closes the stage panel and reads the main save again. What was played since the last autosave is
    /// saved first, so the reload drops nothing; when that save fails the state is kept as it is.</summary>
    public void LoadMain_OnMain()
    {
        BtnSounds.instance?.Exit();
        StagePanel()?.SetActive(false);
        if (ControlTowerScript.instance is { } ct && ct.Save())
        {
            ct.Load();
        }
    }

    public void LoadMainAlarm() => MoveCameraToAlarm();

    public void LoadMainAlarm2()
    {
        if (ControlTowerScript.instance is { sumOfPowers: > 2f })
        {
            MoveCameraToAlarm();
        }

        ControlTowerScript.instance?.Load();
    }

    /// <summary>The first scene's start: read the save but keep the language chosen on this screen, then go to the
    /// trailer (a new player) or the main screen.</summary>
    public void LoadMainName()
    {
        var ct = ControlTowerScript.instance;
        if (ct is null)
        {
            return;
        }

        var chosen = ct.language;
        ct.Load();
        ct.language = chosen;
        BtnSounds.instance?.Enter();
        StartCoroutine(StartAfterPress());
    }

    public void Load_Trailler() => StartCoroutine(LoadTraillerInBackground());

    public IEnumerator loadScene_main(float delay) => LoadInBackground(UsefulManager.GameMainScene, delay, BannerStep.Show);

    public IEnumerator loadScene_inventory(float delay) => LoadInBackground("Inventory", delay, BannerStep.None);

    public IEnumerator loadScene_book(float delay) => LoadInBackground("Book", delay, BannerStep.Hide);

    public IEnumerator loadScene_shop(float delay) => LoadInBackground("Shop", delay, BannerStep.Hide);

    public IEnumerator loadScene_battle(float delay) => LoadInBackground("BattleScene", delay, BannerStep.None);

    public IEnumerator loadScene_setting(float delay) => LoadInBackground("Setting", delay, BannerStep.Hide);

    public IEnumerator loadScene_nest(float delay) => LoadInBackground("Nest", delay, BannerStep.None);

    private enum BannerStep
    {
        None,
        Show,
        Hide,
    }

    private static IEnumerator LoadInBackground(string scene, float delay, BannerStep banner)
    {
        yield return new WaitForSeconds(delay);
        var op = SceneManager.LoadSceneAsync(scene);
        Debug.Log(op.progress.ToString(System.Globalization.CultureInfo.InvariantCulture));
        switch (banner)
        {
            case BannerStep.Show:
                AdManager.instance?.ShowBanner();
                break;
            case BannerStep.Hide:
                AdManager.instance?.HideBanner();
                break;
        }

        yield return op;
    }

    private static IEnumerator LoadTraillerInBackground()
    {
        var op = SceneManager.LoadSceneAsync(1);
        while (!op.isDone)
        {
            Debug.Log(op.progress.ToString(System.Globalization.CultureInfo.InvariantCulture));
            yield return null;
        }
    }

    private IEnumerator StartAfterPress()
    {
        yield return s_startWait;
        if (ControlTowerScript.instance is { sumOfPowers: < 2f })
        {
            SceneManager.LoadScene("Trailler");
        }
        else
        {
            LoadMain();
        }
    }

    private static void SetNowScene(SceneName scene)
    {
        if (UsefulCanvas.instance is { } canvas)
        {
            canvas.nowSceneName = scene;
        }
    }

    private static GameObject? StagePanel() =>
        GameObject.FindWithTag("MainCanvas")?.transform.Find("SelectStage")?.gameObject;

    private static void MoveCameraToAlarm()
    {
        if (GameObject.FindWithTag("MainCamera") is { } cam)
        {
            cam.transform.position = AlarmCameraPosition;
        }
    }
}
