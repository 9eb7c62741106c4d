using System.Globalization;
using Kelbrin.Platform.UI;

namespace Kelbrin.TeamBattle;

/// <summary>The upgrade card of the selected rune: its pictures, count and level, and the equip and holding ability
/// rows. Runes have no upgrade action yet.</summary>
public sealed class Slot_Rune_Inventory_Upgrade : Behaviour
{
    public Image? grade_img;
    public Image? card_img;
    public Image? rune_img;
    public Image? stars_img;
    public Text? runeCount_t;
    public Text? runeLv_t;
    public Slot_Rune_Abillity_Number[] EquipEffect = [];
    public Slot_Rune_Abillity_Number[] HoldingEffect = [];

    public void CallCardSetting(int _runeType, int _runeNumber)
    {
        RuneCardFace.Show(card_img, grade_img, rune_img, stars_img, _runeType, _runeNumber);
        var record = InventoryManager_Rune.instance is { } runes && runes ? runes.Runes : null;
        if (runeCount_t)
        {
            runeCount_t!.text = RuneBook.Count(record, _runeType, _runeNumber).ToString(CultureInfo.InvariantCulture);
        }

        if (runeLv_t)
        {
            runeLv_t!.text = RuneBook.Level(record, _runeType, _runeNumber).ToString(CultureInfo.InvariantCulture);
        }
    }
}
