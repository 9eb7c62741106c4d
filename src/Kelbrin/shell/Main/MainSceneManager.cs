using System.Collections;
using System.Globalization;
using Kelbrin.Collection;
using Kelbrin.Economy;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using Kelbrin.State;

namespace Kelbrin.Shell;

/// <summary>
/// Sets up the main screen every time it is loaded: battle chain off, music restart, the selected dinosaur, the
/// autosave, the backdrop of the chosen map, the naming panel after a hatch, and a reload after a long stay. It sits on
/// the scene's "SceneManagers" object, whose children "BackGround", "Clouds" and "Stars" are the backdrop.
/// </summary>
public sealed class MainSceneManager : Behaviour
{
    public const string SceneName = "GameMainScene";

    /// <summary>Game seconds on the main screen before it is loaded afresh.</summary>
    public const float LongStaySeconds = 3000f;

    public const string BackGroundName = "BackGround";
    public const string CloudsName = "Clouds";
    public const string StarsName = "Stars";

    private static readonly WaitForSeconds s_longStay = new(LongStaySeconds);

    /// <summary>One backdrop sprite per map image number.</summary>
    public List<Sprite?> BG = new();

    public SpriteRenderer? BackGround;
    public GameObject? Clouds;
    public GameObject? Stars;

    /// <summary>Where the player names a newly hatched dinosaur.</summary>
    public GameObject? NameInputPanel;

    protected override void Start()
    {
        var state = ControlTowerScript.instance;
        if (!state)
        {
            Debug.Log("The main screen was not set up: the central state is missing.");
            return;
        }

        state!.continuousBattle = false;
        if (AudioManager.audioManager)
        {
            AudioManager.audioManager!.mapChange = true;
        }

        SpawnSelectedDino(state);
        state.startToSave();
        state.SceneNumber = 1;
        ShowMapBackdrop(state);
        if (state.hatched)
        {
            GiveCharacterName();
        }

        StartCoroutine(loadScene_main(0f));
        ReportScore((int)state.sumOfPowers);
    }

    /// <summary>Shows map <paramref name="i"/>'s backdrop and switches the clouds and stars by the map.</summary>
    public void selectMap(int i)
    {
        if (i < 0 || i >= BG.Count)
        {
            // A card with a number this scene has no backdrop for keeps the backdrop shown.
            Debug.Log("No backdrop for map " + i.ToString(CultureInfo.InvariantCulture) + ".");
            return;
        }

        if (transform.Find(BackGroundName)?.GetComponent<SpriteRenderer>() is { } renderer && BG[i] is { } sprite)
        {
            renderer.sprite = sprite;
        }

        var clouds = transform.Find(CloudsName)?.gameObject;
        var stars = transform.Find(StarsName)?.gameObject;
        switch (i)
        {
            case 0:
                clouds?.SetActive(true);
                break;
            case 1:
                clouds?.SetActive(true);
                stars?.SetActive(true);
                break;
            case 2:
                clouds?.SetActive(false);
                stars?.SetActive(false);
                break;
            case 3:
                clouds?.SetActive(false);
                stars?.SetActive(true);
                break;
        }

        // The landscape layers follow the backdrop.
        foreach (var layers in GetComponentsInChildren<MapManager>(true))
        {
            layers.mapName = MapManager.StemOf(i);
            layers.ApplyLayers();
        }
    }

    /// <summary>Opens the naming panel for the dinosaur that has just hatched.</summary>
    public void GiveCharacterName()
    {
        NameInputPanel?.SetActive(true);
        if (ControlTowerScript.instance)
        {
            ControlTowerScript.instance!.hatched = false;
        }
    }

    /// <summary>After a long stay the main screen is loaded afresh; the game is saved first, since the new screen
    /// starts from the saved state's files only when the state itself is reloaded.</summary>
    public IEnumerator loadScene_main(float _delay)
    {
        yield return s_longStay;
        if (ControlTowerScript.instance)
        {
            ControlTowerScript.instance!.Save();
        }

        Resources.UnloadUnusedAssets();
        GC.Collect();
        var load = SceneManager.LoadSceneAsync(SceneName);
        while (!load.isDone)
        {
            Debug.Log(load.progress.ToString(CultureInfo.InvariantCulture));
            yield return null;
        }
    }

    public void GotEgg()
    {
        if (AdManager.instance)
        {
            AdManager.instance!.GetEgg(4);
        }
    }

    /// <summary>There is no online leaderboard in this build: the press is logged.</summary>
    public void ShowLeaderBoard()
    {
        if (GooglePlayExtraManager.Instance is { } boards && boards)
        {
            boards.OnLeaderboardClick();
        }
    }

    public void createOthers() => GetComponent<CreateManagers>()?.createAll();

    public void LoadMain() => SubTowerScript.subTowerScript?.LoadMain();

    public void LoadTutorial() => SubTowerScript.subTowerScript?.LoadTutorial();

    public void Loading() => SpawnLoadingScript.instance?.Loading();

    private static void SpawnSelectedDino(ControlTowerScript state)
    {
        var spawner = state.GetComponent<CharacterInstantiating>();
        var slot = state.invennumberShared;
        if (!spawner || slot < 0 || slot >= state.dinosSpecies.Length)
        {
            Debug.Log("No dinosaur spawned for roster slot " + slot.ToString(CultureInfo.InvariantCulture) + ".");
            return;
        }

        spawner!.InstantiateCharacter(slot, state.dinosSpecies[slot]);
    }

    private void ShowMapBackdrop(ControlTowerScript state)
    {
        var map = state.mapImg;
        if (map < 0 || map >= state.map.Length || map >= BG.Count)
        {
            return;
        }

        if (BackGround && BG[map] is { } sprite)
        {
            BackGround!.sprite = sprite;
        }

        if (map == 0)
        {
            Clouds?.SetActive(true);
        }
        else if (map == 1)
        {
            Clouds?.SetActive(true);
            Stars?.SetActive(true);
        }
    }

    /// <summary>Scores go to the leaderboards through the run's leaderboard manager.</summary>
    private static void ReportScore(int score)
    {
        if (GooglePlayExtraManager.Instance is { } boards && boards)
        {
            boards.reportScore(score);
        }
        else
        {
            Debug.Log("Score report (no leaderboard manager): " + score.ToString(CultureInfo.InvariantCulture));
        }
    }
}
