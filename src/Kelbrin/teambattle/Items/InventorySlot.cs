/*
 * Draws one bag entry into widgets that may each be absent; Inventory blanks the slots with
 * RemoveItem, then fills the ones it needs through AddItem.
 */
using System.Globalization;
using Kelbrin.Platform.UI;

namespace Kelbrin.TeamBattle;

/// <summary>One slot of the bag: icon, name, and the stack size of usable items.</summary>
public sealed class InventorySlot : Behaviour
{
    public Image? icon;
    public Text? itemName_t;
    public Text? itemCount_t;
    public GameObject? selected_item;

    public void AddItem(Item _item)
    {
        ArgumentNullException.ThrowIfNull(_item);
        if (itemName_t)
        {
            itemName_t!.text = _item.itemName;
        }

        if (icon)
        {
            icon!.sprite = _item.itemIcon;
            icon.enabled = _item.itemIcon is not null;
        }

        // Other kinds leave the count text untouched, so a slot refilled without RemoveItem first
        // would keep the previous item's stack size.
        if (_item.itemType == ItemType.Use && itemCount_t)
        {
            // A count of 3 reads " x 3"; zero or less blanks the text.
            itemCount_t!.text = _item.itemCount > 0 ? " x " + _item.itemCount.ToString(CultureInfo.InvariantCulture) : string.Empty;
        }
    }

    public void RemoveItem()
    {
        if (itemName_t)
        {
            itemName_t!.text = string.Empty;
        }

        if (itemCount_t)
        {
            itemCount_t!.text = string.Empty;
        }

        if (icon)
        {
            icon!.sprite = null;
            icon.enabled = false;
        }
    }
}
