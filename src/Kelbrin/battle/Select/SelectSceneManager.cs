namespace Kelbrin.Battle;

/// <summary>The stage selector's lists: the maps, the stages of the chosen map and the boss cards; one is shown at a
/// time. The selector is a panel "SelectStage" of the main screen or a scene of its own.</summary>
public sealed class SelectSceneManager : Behaviour
{
    /// <summary>The main screen's panel name, which <see cref="LoadMain"/> looks for under the main canvas.</summary>
    public const string PanelName = "SelectStage";

    public static SelectSceneManager? instance;

    public GameObject? ScrollView_StageLv;
    public GameObject? ScrollView_Map;

    /// <summary>The boss cards' list.</summary>
    public GameObject? ScrollView_Boss;

    protected override void Start() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    /// <summary>Shows the stages of the chosen map.</summary>
    public void SelectStage() => Show(ScrollView_StageLv);

    /// <summary>Shows the maps.</summary>
    public void SelectMap() => Show(ScrollView_Map);

    /// <summary>Shows the boss cards.</summary>
    public void SelectBoss() => Show(ScrollView_Boss);

    /// <summary>Leaves the selector: hides the main screen's panel, or loads the main screen from the scene.</summary>
    public void LoadMain()
    {
        if (GameObject.FindWithTag("MainCanvas")?.transform.Find(PanelName) is { } panel)
        {
            panel.gameObject.SetActive(false);
            return;
        }

        SceneManager.LoadScene(2);
        Debug.Log("sceneLoadMain");
    }

    private void Show(GameObject? list)
    {
        foreach (var each in new[] { ScrollView_Map, ScrollView_StageLv, ScrollView_Boss })
        {
            if (each)
            {
                each!.SetActive(ReferenceEquals(each, list));
            }
        }
    }
}
