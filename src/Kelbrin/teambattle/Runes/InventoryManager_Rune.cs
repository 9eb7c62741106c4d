using Kelbrin.Platform.Resources;

namespace Kelbrin.TeamBattle;

/// <summary>The rune screen: the pictures every rune card draws from, the inventory cards, and the window with the
/// upgrade card and the merge panel that a selected card opens.</summary>
public sealed class InventoryManager_Rune : Behaviour
{
    public static InventoryManager_Rune? instance;

    public Z_SaveNLoad? SaveMGR;

    /// <summary>Grade badges, card frames and result-card frames by grade; stars and rune pictures by number % 5.</summary>
    public Sprite?[] grade_Spr = [];
    public Sprite?[] card_Spr = [];
    public Sprite?[] card_Spr_rect = [];
    public Sprite?[] star_Spr = [];
    public Sprite?[] powerRune_Spr = [];
    public Sprite?[] speedRune_Spr = [];

    public GameObject? RuneUpgradePanel;
    public Slot_Rune_Inventory_Upgrade? Slot_Rune_Upgrade;
    public Slot_Rune_Inventory_Merge? Slot_Merge_NextRune;
    public Slot_Rune_Inventory[] Slot_Runes = [];

    /// <summary>The inventory page of each kind (power, speed), one shown at a time.</summary>
    public GameObject?[] kindPages = [];

    /// <summary>The tab of each kind; the tab of the kind not shown is greyed.</summary>
    public Kelbrin.Platform.UI.Image?[] kindTabs = [];

    public int selectedRuneType;
    public int selectedRuneNumber;

    /// <summary>The grade of a rune number.</summary>
    public static int RuneGradeNumber(int _runeNumber) => RuneGrade.Of(_runeNumber);

    /// <summary>The rune record of the save keeper, or none before one exists.</summary>
    public Z_SaveNLoad.SVData_Rune? Runes => SaveMGR ? SaveMGR!.SV_Rune : null;

    public Sprite? Rune_Spr(int _runeType, int _runeNumber) =>
        RuneGrade.Pick(_runeType == RuneBook.PowerKind ? powerRune_Spr : speedRune_Spr, Star(_runeNumber));

    public Sprite? Grade_Spr(int _runeNumber) => RuneGrade.Pick(grade_Spr, RuneGradeNumber(_runeNumber));

    public Sprite? Card_Spr(int _runeNumber) => RuneGrade.Pick(card_Spr, RuneGradeNumber(_runeNumber));

    public Sprite? Card_Spr_rect(int _runeNumber) => RuneGrade.Pick(card_Spr_rect, RuneGradeNumber(_runeNumber));

    public Sprite? Star_Spr(int _runeNumber) => RuneGrade.Pick(star_Spr, Star(_runeNumber));

    public void RuneSelected(int _runeType, int _runeNumber)
    {
        selectedRuneNumber = _runeNumber;
        selectedRuneType = _runeType;
        if (RuneUpgradePanel)
        {
            RuneUpgradePanel!.SetActive(true);
        }

        if (Slot_Rune_Upgrade)
        {
            Slot_Rune_Upgrade!.CallCardSetting(_runeType, _runeNumber);
        }

        RuneSelected_MergePanelSetting();
    }

    public void RuneSelected_MergePanelSetting()
    {
        if (Slot_Merge_NextRune)
        {
            Slot_Merge_NextRune!.CallCardSetting(selectedRuneType, selectedRuneNumber);
        }
    }

    /// <summary>Refreshes the counts of every inventory card (after a draw batch and after a merge).</summary>
    public void Renew_Slot_Runes()
    {
        foreach (var slot in Slot_Runes)
        {
            if (slot)
            {
                slot.RuneImgSetting_renew();
            }
        }
    }

    /// <summary>Shows the inventory page of one kind and hides the others.</summary>
    public void ShowKind(int _runeType)
    {
        for (var k = 0; k < kindPages.Length; k++)
        {
            if (kindPages[k] is { } page && page)
            {
                page.SetActive(k == _runeType);
            }
        }

        for (var k = 0; k < kindTabs.Length; k++)
        {
            if (kindTabs[k] is { } tab && tab)
            {
                tab.color = k == _runeType ? Color.white : new Color(0.72f, 0.72f, 0.76f, 1f);
            }
        }
    }

    /// <summary>Closes the window of the selected rune; the cards show what the merges changed.</summary>
    public void CloseUpgradePanel()
    {
        if (RuneUpgradePanel)
        {
            RuneUpgradePanel!.SetActive(false);
        }

        Renew_Slot_Runes();
    }

    protected override void Awake()
    {
        instance = this;
        SaveMGR = Z_SaveNLoad.instance ? Z_SaveNLoad.instance : FindObjectOfType<Z_SaveNLoad>();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private static int Star(int runeNumber) => ((runeNumber % RuneGrade.PerGrade) + RuneGrade.PerGrade) % RuneGrade.PerGrade;
}
