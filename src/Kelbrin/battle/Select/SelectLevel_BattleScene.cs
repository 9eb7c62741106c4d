using System.Collections;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Battle;

/// <summary>
/// A button of the stage selector. Under "ScrollBar_Map" it is a map button, under "ScrollBar_Stage" a stage button of
/// the chosen map; anywhere else it only switches the lists. Its lock is worked out each time it is shown: a map opens
/// once it has progress, a stage once the map's progress reaches it.
/// </summary>
public sealed class SelectLevel_BattleScene : Behaviour
{
    public const string MapList = "ScrollBar_Map";
    public const string StageList = "ScrollBar_Stage";
    public const string ClickedTrigger = "clicked";

    private static readonly Color s_dimText = new(1f, 1f, 1f, 0.5f);
    private static readonly Color s_greyMark = new(150f / 255f, 150f / 255f, 150f / 255f, 1f);

    public int mapNumber;
    public int stageLevel;
    public bool locked = true;
    public float waitingTime = 0.1f;

    public Button? btnOfThis;
    public UIText? MainText;
    public UIText? Text_Achiv;

    /// <summary>The picture that shows the chosen map above the stages.</summary>
    public Image? SelectedMapImg;

    public MainSceneManager? theMainSceneManager;

    private bool _sending;

    public bool IsMapButton => transform.parent?.name == MapList;

    public bool IsStageButton => transform.parent?.name == StageList;

    protected override void OnEnable()
    {
        _sending = false;
        btnOfThis = GetComponent<Button>();
        Text_Achiv = transform.Find("Text_Achiv")?.GetComponent<UIText>();
        var ct = ControlTowerScript.instance;
        if (!ct)
        {
            return;
        }

        if (IsMapButton)
        {
            locked = Progress(ct!, mapNumber) <= 0;
            transform.Find("opacity")?.gameObject.SetActive(locked);
        }
        else if (IsStageButton)
        {
            mapNumber = ct!.mapImg;
            locked = Progress(ct, mapNumber) < stageLevel;
        }
        else
        {
            return;
        }

        ShowLock();
    }

    /// <summary>Chooses this map, then shows its stages.</summary>
    public void Send_BattleLevel()
    {
        if (locked || _sending || ControlTowerScript.instance is not { } ct || !ct)
        {
            return;
        }

        _sending = true;
        BtnSounds.instance?.Enter();
        if (SelectedMapImg && GetComponent<Image>() is { } own)
        {
            SelectedMapImg!.sprite = own.sprite;
            SelectedMapImg.color = own.color;
        }

        StartCoroutine(ChooseMap(ct));
        ct.battleType = BattleType.Defence;
    }

    /// <summary>Chooses this stage, then opens the team screen.</summary>
    public void Send_StageLevel()
    {
        if (locked || _sending || ControlTowerScript.instance is not { } ct || !ct)
        {
            return;
        }

        _sending = true;
        BtnSounds.instance?.Enter();
        StartCoroutine(ChooseStage(ct));
    }

    /// <summary>Makes this button's map the main screen's map: its backdrop and its music.</summary>
    public void selectMap()
    {
        if (ControlTowerScript.instance is not { } ct || !ct || Progress(ct, mapNumber) <= 0)
        {
            return;
        }

        ct.mapImg = mapNumber;
        if (theMainSceneManager)
        {
            theMainSceneManager!.selectMap(mapNumber);
        }

        AudioManager.audioManager?.BGON();
    }

    public void StagePanel() => SelectSceneManager.instance?.SelectStage();

    public void ToMap() => SelectSceneManager.instance?.SelectMap();

    /// <summary>Map <paramref name="map"/>'s progress; a map the save has no entry for is locked.</summary>
    public static int Progress(ControlTowerScript ct, int map) => map >= 0 && map < ct.map.Length ? ct.map[map] : 0;

    private IEnumerator ChooseMap(ControlTowerScript ct)
    {
        ct.mapImg = mapNumber;
        yield return new WaitForSeconds(waitingTime);
        _sending = false;
        StagePanel();
    }

    private IEnumerator ChooseStage(ControlTowerScript ct)
    {
        GetComponent<Animator>()?.SetTrigger(ClickedTrigger);
        ct.battleStageLevel = stageLevel;
        yield return new WaitForSeconds(waitingTime);
        SpawnLoadingScript.instance?.Loading();
        SubTowerScript.subTowerScript?.LoadSelectCamp();
    }

    private void ShowLock()
    {
        if (!btnOfThis)
        {
            return;
        }

        btnOfThis!.interactable = !locked;
        var label = transform.Find("Text");
        var mark = label?.Find("Opa")?.GetComponent<Image>();
        var text = locked ? s_dimText : Color.white;
        if (label?.GetComponent<UIText>() is { } t)
        {
            t.color = text;
        }

        if (MainText)
        {
            MainText!.color = text;
        }

        if (Text_Achiv)
        {
            Text_Achiv!.color = text;
        }

        if (mark)
        {
            mark!.color = locked ? s_greyMark : Color.white;
        }
    }
}
