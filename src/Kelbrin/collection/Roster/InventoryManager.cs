using System.Collections;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Collection;

/// <summary>The roster grid: 30 boxes in slot order with the selected dinosaur's details beside them. The roster
/// screen and the battle team screen each build one; the newest live grid is <see cref="instance"/>.</summary>
/// <remarks>
/// The grid belongs to the screen that built it: it registers itself when no other live grid is registered and lets
/// go of the registration when its object goes, so a grid never follows the player into another screen. Its children
/// are the boxes (child i shows slot i); the object carries the tag <see cref="BoxesTag"/>, by which the central state
/// finds the boxes after a load.
/// </remarks>
public sealed class InventoryManager : Behaviour
{
    public const string BoxesTag = "InventoryBoxes";

    /// <summary>The box's first child, which shows the dinosaur's picture.</summary>
    public const string IconName = "Inven_Image";

    /// <summary>Boxes of dinosaurs already on a battle place are dimmed to this alpha on the team screen.</summary>
    public const float PlacedAlpha = 0.6f;

    /// <summary>Seconds of game time between two passes of the refresh poll.</summary>
    public const float PollSeconds = 10f;

    private static readonly WaitForSeconds s_poll = new(PollSeconds);
    private static readonly WaitForSeconds s_boxDelay = new(0.04f);
    private static readonly Color s_emptyIcon = new(0f, 0f, 0f, 0f);

    public static InventoryManager? instance;

    public ControlTowerScript? theCT;
    public StatCalculator? theSC;

    /// <summary>The icon image of each box (its first child).</summary>
    public Image?[] ImageOfChildBox = new Image?[ControlTowerScript.RosterSize];

    /// <summary>The slot the grid shows.</summary>
    public int inven_Number;

    /// <summary>The slot the refresh poll showed last.</summary>
    public int invenNumberPre = -1;

    public int dinosSpecies;
    public string? dinosName;
    public int dinosLevel;
    public float dinosMaxExp;
    public float dinosHp;
    public float dinosTotalExp;
    public float dinosExp;
    public float totalPower;
    public float powerLevel;
    public float adrenalineLv;
    public float criticalRateLv;
    public float critPowerLv;
    public float evolutionNumb;

    /// <summary>Set after a release; the next poll pass repaints the grid.</summary>
    public bool released;

    public GameObject? SideImg;

    public Image? img_type;
    public UIText? dinoname;
    public UIText? level;
    public UIText? hp;
    public UIText? atk;
    public UIText? exp;
    public UIText? speed;
    public UIText? species;
    public UIText? StageLv;
    public UIText? MapName;
    public UIText? dinoPower;

    private Coroutine? _poll;
    private bool _painted;

    /// <summary>The picture of a species in the boxes: the book's open icon, or the icon catalogue's while the book
    /// has none.</summary>
    public static Sprite? BoxPicture(int species)
    {
        var book = CharacterBook.instance;
        if (book && species >= 0 && species < book!.BookIcon_open.Length && book.BookIcon_open[species] is { } open)
        {
            return open;
        }

        var icons = Z_SpeciesManager.instance;
        return icons && species >= 0 && species < icons!.BookIcon_open.Length ? icons.BookIcon_open[species] : null;
    }

    protected override void Awake()
    {
        if (!instance)
        {
            instance = this;
        }

        theCT = ControlTowerScript.instance;
        theSC = StatCalculator.instance;
        Debug.Log("this is inventory : " + name);
        for (var i = 0; i < ImageOfChildBox.Length && i < transform.childCount; i++)
        {
            ImageOfChildBox[i] = transform.GetChild(i).Find(IconName)?.GetComponent<Image>();
        }
    }

    protected override void OnEnable()
    {
        // A hidden grid (a closed window) stops its poll with its routines; showing it again repaints it.
        if (!instance)
        {
            instance = this;
        }

        if (_painted)
        {
            invenInit();
            call_invenCoroutine();
        }
    }

    protected override void Start()
    {
        call_invenCoroutine();
        invenInit();
        _painted = true;
        if (theCT)
        {
            inven_Number = theCT!.invennumberShared;
        }

        Update_DinoStatus();
        RegenChar(0);
        dinosMaxExp = dinosLevel * 100;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    /// <summary>Paints the boxes and the details of the selected slot.</summary>
    public void invenInit()
    {
        var ct = theCT;
        if (!ct)
        {
            return;
        }

        inven_Number = ct!.invennumberShared;
        var boxes = Math.Min(transform.childCount, ImageOfChildBox.Length);
        for (var i = 0; i < boxes; i++)
        {
            ImageOfChildBox[i] = transform.GetChild(i).Find(IconName)?.GetComponent<Image>();
        }

        for (var i = 0; i < boxes; i++)
        {
            var occupied = i < ct.thereIsMonster.Length && ct.thereIsMonster[i];
            if (ImageOfChildBox[i] is { } icon)
            {
                icon.sprite = occupied ? BoxPicture(ct.dinosSpecies[i]) : null;
                icon.color = occupied ? Color.white : s_emptyIcon;
            }

            var box = transform.GetChild(i).GetComponent<Inven_Box>();
            if (box)
            {
                box!.ShowLevel(occupied ? ct.dinosLevel[i] : 0);
                if (box.GetComponent<Button>() is { } button)
                {
                    button.interactable = occupied && ImageOfChildBox[i]?.sprite is not null;
                }
            }
        }

        Update_ToLeftImage();
        CancelInvoke(nameof(Update_ToLeftImage));
        Invoke(nameof(Update_ToLeftImage), 0.05f);
    }

    /// <summary>Restarts the refresh poll; its first pass runs at once.</summary>
    public void call_invenCoroutine()
    {
        if (_poll is not null)
        {
            StopCoroutine(_poll);
            _poll = null;
        }

        if (isActiveAndEnabled)
        {
            _poll = StartCoroutine(Poll());
        }
    }

    /// <summary>Copies the shown slot into the grid's mirror.</summary>
    public void Update_DinoStatus()
    {
        var ct = theCT;
        if (!ct || inven_Number < 0 || inven_Number >= ct!.childCount || inven_Number >= ControlTowerScript.RosterSize)
        {
            return;
        }

        var s = inven_Number;
        dinosSpecies = ct.dinosSpecies[s];
        dinosName = ct.dinosName[s];
        dinosLevel = ct.dinosLevel[s];
        dinosMaxExp = ct.dinosLevel[s] * 100;
        dinosHp = ct.dinosHp[s];
        dinosTotalExp = ct.dinosTotalExp[s];
        dinosExp = ct.dinosExp[s];
        totalPower = ct.totalPower[s];
        powerLevel = ct.powerLevel[s];
        adrenalineLv = ct.adrenalineLv[s];
        criticalRateLv = ct.criticalRateLv[s];
        critPowerLv = ct.critPowerLv[s];
        evolutionNumb = ct.evolutionNumb[s];
    }

    /// <summary>Makes the grid's slot the selected one and shows it.</summary>
    public void RegenChar(int unused)
    {
        _ = unused;
        if (theCT)
        {
            theCT!.invennumberShared = inven_Number;
        }

        Update_ToLeftImage();
    }

    /// <summary>Shows the selected slot in the side picture and the detail panel.</summary>
    public void Update_ToLeftImage()
    {
        var ct = theCT;
        if (!ct)
        {
            return;
        }

        Update_DinoStatus();
        inven_Number = Math.Clamp(ct!.invennumberShared, 0, ControlTowerScript.RosterSize - 1);
        var side = SideImg ? SideImg!.GetComponent<InvenSideImg>() : null;
        if (side)
        {
            side!.invenNumber = inven_Number;
        }

        if (SideImg && SideImg!.GetComponent<Image>() is { } picture)
        {
            picture.sprite = BoxIcon(inven_Number)?.sprite;
            picture.enabled = picture.sprite is not null;
        }

        ShowSelection();
        GiveNumbersInCampSelect();
    }

    /// <summary>Writes the detail panel from the mirror and enables the boxes.</summary>
    public void GiveNumbersInCampSelect()
    {
        var ct = theCT;
        var s = inven_Number;
        if (ct && s < ct!.thereIsMonster.Length && ct.thereIsMonster[s])
        {
            var row = HasSpeciesRow(dinosSpecies);
            if (img_type && row && Z_SpeciesManager.instance is { } icons && icons)
            {
                var type = Z_DataBase.instance!.DinoSpec(dinosSpecies).type_i;
                img_type!.sprite = type >= 0 && type < icons.TypeIconSprite.Length ? icons.TypeIconSprite[type] : null;
                img_type.enabled = img_type.sprite is not null;
            }

            WriteName(dinoname, dinosName);
            GaugeText.Write(level, "Lv." + dinosLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (theSC && row)
            {
                GaugeText.Write(hp, GaugeText.Number(theSC!.Inventory_DinoMaxHP(s)));
                GaugeText.Write(atk, GaugeText.Number(theSC.Inventory_DinoPower(s)));
            }

            GaugeText.Write(exp, GaugeText.Number(dinosExp) + "/" + GaugeText.Number(dinosLevel * 100f));
        }

        boxColActiveSelf();
    }

    /// <summary>Enables the boxes of occupied slots (dimming those on the battle team on the team screen).</summary>
    public void boxColActiveSelf()
    {
        if (isActiveAndEnabled)
        {
            StartCoroutine(boxColActive());
        }
    }

    /// <summary>Shows the slot's new name in the detail panel.</summary>
    public void Rename()
    {
        if (theCT && inven_Number >= 0 && inven_Number < ControlTowerScript.RosterSize)
        {
            dinosName = theCT!.dinosName[inven_Number];
            WriteName(dinoname, dinosName);
        }
    }

    public void Update_BoxImage(int i) => _ = i;

    /// <summary>Shows a player's name as typed: markup in it is text, not formatting.</summary>
    internal static void WriteName(UIText? text, string? name)
    {
        if (text)
        {
            text!.supportRichText = false;
            text.text = name ?? string.Empty;
        }
    }

    /// <summary>The species table is loaded and has a row for <paramref name="species"/>.</summary>
    internal static bool HasSpeciesRow(int species) =>
        Z_DataBase.instance is { } db && db && db.DinoSpecBase is { } table && species >= 0 && species < table.param.Count;

    /// <summary>The icon image of box <paramref name="slot"/>, when there is such a box.</summary>
    public Image? BoxIcon(int slot) => slot >= 0 && slot < ImageOfChildBox.Length ? ImageOfChildBox[slot] : null;

    /// <summary>Enables every occupied box; on the team screen, dims and disables the boxes of placed dinosaurs.</summary>
    internal void EnableBoxes()
    {
        var ct = theCT;
        if (!ct)
        {
            return;
        }

        var boxes = Math.Min(transform.childCount, ControlTowerScript.RosterSize);
        for (var i = 0; i < boxes && i < ct!.thereIsMonster.Length; i++)
        {
            if (ct.thereIsMonster[i])
            {
                SetBox(i, true, 1f);
            }
        }

        if (UsefulCanvas.instance is { } canvas && canvas && canvas.nowSceneName == SceneName.CampScene)
        {
            foreach (var entry in ct!.battleInv)
            {
                // Only roster slots have boxes; the empty-place marker and any other value name none.
                if (entry >= 0 && entry < boxes)
                {
                    SetBox(entry, false, PlacedAlpha);
                }
            }
        }
    }

    private void SetBox(int i, bool interactable, float alpha)
    {
        if (transform.GetChild(i).GetComponent<Button>() is { } button)
        {
            button.interactable = interactable;
        }

        if (ImageOfChildBox[i] is { } icon)
        {
            icon.color = new Color(1f, 1f, 1f, alpha);
        }
    }

    private void ShowSelection()
    {
        var boxes = Math.Min(transform.childCount, ControlTowerScript.RosterSize);
        for (var i = 0; i < boxes; i++)
        {
            var box = transform.GetChild(i).GetComponent<Inven_Box>();
            if (box)
            {
                box!.ShowSelected(i == inven_Number);

                // Herbs and training change the selected dinosaur only; its box shows the new level at once.
                if (i == inven_Number && theCT && theCT!.thereIsMonster[i])
                {
                    box.ShowLevel(theCT.dinosLevel[i]);
                }
            }
        }
    }

    private IEnumerator Poll()
    {
        if (theCT)
        {
            inven_Number = theCT!.invennumberShared;
        }

        while (true)
        {
            if (inven_Number != invenNumberPre)
            {
                Update_DinoStatus();
                RegenChar(0);
                invenNumberPre = inven_Number;
            }

            if (released)
            {
                invenInit();
                released = false;
            }

            yield return s_poll;
        }
    }

    private IEnumerator boxColActive()
    {
        yield return s_boxDelay;
        EnableBoxes();
    }
}
