using System.Globalization;
using Kelbrin.Platform.UI;

namespace Kelbrin.TeamBattle;

/// <summary>One inventory card: one rune number of one kind, its number given by its place among its siblings.</summary>
public sealed class Slot_Rune_Inventory : Behaviour
{
    public int runeType;
    public int runeNumber;
    public Image? grade_img;
    public Image? card_img;
    public Image? rune_img;
    public Image? stars_img;
    public Image? countFill_img;
    public Text? runeCount_t;
    public Text? runeLv_t;

    public void Initialize()
    {
    }

    /// <summary>The card's button.</summary>
    public void SelectRune()
    {
        if (InventoryManager_Rune.instance is { } runes && runes)
        {
            runes.RuneSelected(runeType, runeNumber);
        }
    }

    public void RuneImgSetting(int _runeNumber)
    {
        runeNumber = _runeNumber;
        RuneCardFace.Show(card_img, grade_img, rune_img, stars_img, runeType, runeNumber);
        RuneImgSetting_renew();
    }

    /// <summary>The count against the five a merge needs, and the level; a kind without behaviour shows none.</summary>
    public void RuneImgSetting_renew()
    {
        if (!RuneBook.Works(runeType))
        {
            return;
        }

        var record = InventoryManager_Rune.instance is { } runes && runes ? runes.Runes : null;
        var count = RuneBook.Count(record, runeType, runeNumber);
        if (countFill_img)
        {
            countFill_img!.fillAmount = count / (float)RuneBook.MergeSize;
        }

        if (runeCount_t)
        {
            runeCount_t!.text = count.ToString(CultureInfo.InvariantCulture) + "/5";
        }

        if (runeLv_t)
        {
            runeLv_t!.text = RuneBook.Level(record, runeType, runeNumber).ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Start() => RuneImgSetting(transform.GetSiblingIndex());
}
