using System.Globalization;
using Kelbrin.Platform.UI;

namespace Kelbrin.TeamBattle;

/// <summary>
/// The merge panel: the selected rune (entry 0) beside the next rune (entry 1), and how many of the next rune to make
/// from five each. The last rune number has no next rune, so it shows none and merges nothing; the kind without
/// behaviour shows no texts and merges nothing.
/// </summary>
public sealed class Slot_Rune_Inventory_Merge : Behaviour
{
    public Image?[] grade_img = new Image?[2];
    public Image?[] card_img = new Image?[2];
    public Image?[] rune_img = new Image?[2];
    public Image?[] stars_img = new Image?[2];
    public Text?[] runeCount_t = new Text?[2];
    public Text?[] runeLv_t = new Text?[2];
    public Text? mergeCountText;

    /// <summary>The entry-1 card, hidden when there is no next rune.</summary>
    public GameObject? nextCard;

    /// <summary>Shown instead of the next rune when there is none.</summary>
    public GameObject? noNextNotice;

    public int mergeCount;
    public int selectedRuneType;
    public int selectedRuneNumber;

    public void Initialize()
    {
    }

    public void CallCardSetting(int _runeType, int _runeNumber)
    {
        selectedRuneType = _runeType;
        selectedRuneNumber = _runeNumber;
        RuneCardFace.Show(At(card_img, 0), At(grade_img, 0), At(rune_img, 0), At(stars_img, 0), _runeType, _runeNumber);
        if (nextCard)
        {
            nextCard!.SetActive(HasNext);
        }

        if (noNextNotice)
        {
            noNextNotice!.SetActive(!HasNext);
        }

        if (HasNext)
        {
            RuneCardFace.Show(At(card_img, 1), At(grade_img, 1), At(rune_img, 1), At(stars_img, 1), _runeType, _runeNumber + 1);
        }

        mergeCount = MinCount;
        Update_CardText_All();
    }

    public void Merge_Rune_Plus()
    {
        if (Mergeable && mergeCount < Held / RuneBook.MergeSize)
        {
            mergeCount++;
        }

        Update_CardText_All();
    }

    public void Merge_Rune_Minus()
    {
        if (Mergeable && mergeCount > 1)
        {
            mergeCount--;
        }

        Update_CardText_All();
    }

    public void Merge_Rune_Max()
    {
        if (Mergeable && Held >= 2 * RuneBook.MergeSize)
        {
            mergeCount = Held / RuneBook.MergeSize;
        }

        Update_CardText_All();
    }

    public void Merge_Rune_Min()
    {
        mergeCount = MinCount;
        Update_CardText_All();
    }

    /// <summary>Turns five of the selected rune into one of the next, <see cref="mergeCount"/> times; asking for more
    /// than are held changes nothing.</summary>
    public void MergeRune()
    {
        if (!Mergeable || Record is not { } record || RuneBook.Counts(record, selectedRuneType) is not { } counts
            || Held < RuneBook.MergeSize * mergeCount)
        {
            return;
        }

        RuneBook.AddCount(counts, selectedRuneNumber, -RuneBook.MergeSize * mergeCount);
        RuneBook.AddCount(counts, selectedRuneNumber + 1, mergeCount);
        mergeCount = 0;
        Update_CardText_All();
        if (InventoryManager_Rune.instance is { } runes && runes)
        {
            // The selected rune's card and the inventory show the new counts at once.
            if (runes.Slot_Rune_Upgrade)
            {
                runes.Slot_Rune_Upgrade!.CallCardSetting(selectedRuneType, selectedRuneNumber);
            }

            runes.Renew_Slot_Runes();
        }
    }

    public void Update_CardText_All()
    {
        if (!RuneBook.Works(selectedRuneType))
        {
            return;
        }

        var power = selectedRuneType == RuneBook.PowerKind;
        var hint = RuneBook.MergeSize * mergeCount;
        SetTexts(0, selectedRuneNumber, power ? "<color=#ff0000>(-" + Number(hint) + ")</color>" : string.Empty);
        if (HasNext)
        {
            SetTexts(1, selectedRuneNumber + 1, power ? "<color=#00ff00>(+" + Number(mergeCount) + ")</color>" : string.Empty);
        }

        if (mergeCountText)
        {
            mergeCountText!.text = Number(mergeCount);
        }
    }

    private static Z_SaveNLoad.SVData_Rune? Record => InventoryManager_Rune.instance is { } runes && runes ? runes.Runes : null;

    private bool HasNext => selectedRuneNumber >= 0 && selectedRuneNumber + 1 < Z_SaveNLoad.SVData_Rune.Capacity;

    private bool Mergeable => HasNext && RuneBook.Works(selectedRuneType);

    private int Held => RuneBook.Count(Record, selectedRuneType, selectedRuneNumber);

    private int MinCount => Mergeable && Held > 4 ? 1 : 0;

    private void SetTexts(int entry, int runeNumber, string hint)
    {
        if (At(runeLv_t, entry) is { } level)
        {
            level.text = "Lv." + Number(RuneBook.Level(Record, selectedRuneType, runeNumber));
        }

        if (At(runeCount_t, entry) is { } count)
        {
            count.text = Number(RuneBook.Count(Record, selectedRuneType, runeNumber)) + hint;
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static T? At<T>(T?[] items, int entry)
        where T : Object => entry < items.Length && items[entry] is { } item && item ? item : null;
}
