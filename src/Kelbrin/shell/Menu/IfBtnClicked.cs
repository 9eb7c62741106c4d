using Kelbrin.Economy;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.UI;
using Kelbrin.Platform.UI.EventSystems;
using Kelbrin.State;

namespace Kelbrin.Shell;

/// <summary>
/// The button component of the main screen (and of a few buttons of the first run): camera moves between the main and
/// settings panels, the book window, saves, the menu rows, naming, shop tabs and the consumables. Presses and releases
/// act by the name of the object it sits on ("BackBtn", "Help", "SkipTrailer", "Tut_x").
/// </summary>
public sealed partial class IfBtnClicked : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Where the camera shows the main panel.</summary>
    public static readonly Vector3 MainPanel = new(0f, 0f, -20f);

    /// <summary>Where the camera shows the settings panel.</summary>
    public static readonly Vector3 SettingsPanel = new(0f, -30f, -20f);

    public static readonly Color PressedTint = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The central state's object, looked up when enabled.</summary>
    public GameObject? ControlTower;

    /// <summary>The effect made by the meat and herb buttons.</summary>
    public GameObject? thisParticle;

    /// <summary>The book window the book button found.</summary>
    public GameObject? Books;

    /// <summary>Whether the two rows of main-screen buttons are shown.</summary>
    public bool main_Btn = true;

    public GameObject? upperBtns;
    public GameObject? lowerBtns;

    protected override void OnEnable()
    {
        if (ControlTowerScript.instance)
        {
            ControlTower = ControlTowerScript.instance!.gameObject;
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        switch (gameObject.name)
        {
            case "BackBtn":
                Tint(PressedTint);
                break;
            case "Help":
                gameObject.SetActive(false);
                break;
            case "SkipTrailer":
                GameObject.FindWithTag("OtherManager")?.GetComponent<SpawnLoadingScript>()?.Loading();
                SubTowerScript.subTowerScript?.LoadTutorial();
                break;
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        switch (gameObject.name)
        {
            case "BackBtn":
                GoMain();
                Tint(Color.white);
                break;
            case "Tut_x":
                transform.parent?.gameObject.SetActive(false);
                break;
        }
    }

    public void GoMain()
    {
        BtnSounds.instance?.Exit();
        HideBanner();
        MoveCamera(MainPanel);
    }

    public void GoSetting()
    {
        BtnSounds.instance?.Enter();
        HideBanner();
        MoveCamera(SettingsPanel);
    }

    public void GoBook()
    {
        GetComponent<CreateManagers>()?.createBook();
        BtnSounds.instance?.Enter();
        Books = GameObject.FindWithTag(CreateManagers.ActiveTag)?.transform.Find(CreateManagers.BookClone)?.gameObject;
        Books?.SetActive(true);
        var camera = GameObject.FindWithTag("MainCamera");
        if (camera?.GetComponent<Animator>() is { } animator)
        {
            animator.enabled = false;
        }

        HideBanner();
        if (camera && GameObject.FindWithTag("BookAll") is { } holder)
        {
            holder.transform.position = camera!.transform.position + new Vector3(0f, 0f, 1f);
        }
    }

    public void GoStatus() => BtnSounds.instance?.Enter();

    public void SaveAlarm() => transform.Find("Alarm")?.gameObject.SetActive(true);

    public void setactiveFalse() => transform.parent?.gameObject.SetActive(false);

    public void BelowTextSetFalse()
    {
        var hints = GameObject.FindWithTag("BGText");
        if (hints && hints!.transform.childCount > 0)
        {
            hints.transform.GetChild(0).gameObject.SetActive(false);
        }
    }

    public void Alarm_X() => GameObject.FindWithTag("AlarmText")?.transform.parent?.gameObject.SetActive(false);

    public void homeFromMapSelect()
    {
        BtnSounds.instance?.Exit();
        Ancestor(3)?.gameObject.SetActive(false);
    }

    public void startY_N()
    {
        transform.Find("Start_YN")?.gameObject.SetActive(true);
        if (transform.parent?.Find("Btn_Continue")?.GetComponent<Button>() is { } next)
        {
            next.interactable = false;
        }
    }

    public void startY_N_NO()
    {
        transform.parent?.gameObject.SetActive(false);
        if (Ancestor(3)?.Find("Btn_Continue")?.GetComponent<Button>() is { } next)
        {
            next.interactable = true;
        }
    }

    /// <summary>Hides both rows of buttons, or shows them again.</summary>
    public void Btn_Menu_Main()
    {
        upperBtns?.SetActive(!main_Btn);
        lowerBtns?.SetActive(!main_Btn);
        main_Btn = !main_Btn;
    }

    private static void HideBanner() => AdManager.instance?.HideBanner();

    private static void MoveCamera(Vector3 to)
    {
        if (GameObject.FindWithTag("MainCamera") is { } camera)
        {
            camera.transform.position = to;
        }
    }

    private Transform? Ancestor(int levels)
    {
        var t = transform;
        for (var i = 0; i < levels && t is not null; i++)
        {
            t = t.parent;
        }

        return t;
    }

    private void Tint(Color color)
    {
        if (GetComponent<Image>() is { } image)
        {
            image.color = color;
        }
        else if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.color = color;
        }
    }
}
