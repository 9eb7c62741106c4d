using System.Collections;
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.TeamBattle;

/// <summary>
/// The item bag: items listed by tab (one tab per <see cref="ItemType"/>) in a column of slots, with a description
/// line. Items come from the catalogue <see cref="Z_DataBase.itemList"/>; the bag keeps copies, so adding to a stack
/// in the bag leaves the catalogue as it was. Nothing fills or saves the bag yet; opening its window shows tab 0.
/// </summary>
public sealed class Inventory : Behaviour
{
    /// <summary>What the description line says on a tab without items.</summary>
    public const string EmptyText = "EMPTY";

    public const int TabCount = 7;

    public List<Item> inventoryItemList = [];
    public List<Item> inventoryTabList = [];
    public List<InventorySlot> slots = [];
    public Transform? slotParentTf;
    public GameObject? go;
    public Image[] selectedTabImage = [];
    public Text? Description_t;
    public string tabDescription = string.Empty;
    public int selectedTab;
    public int selectedItem;
    public bool activated;
    public bool tabActivated;
    public bool itemActivated;

    private bool _gathered;

    public void Init()
    {
        Gather();
        if (activated)
        {
            if (go)
            {
                go!.SetActive(true);
            }

            selectedTab = 0;
            tabActivated = true;
            itemActivated = false;
            ClearSlots();
            SelectedTab();
        }
        else
        {
            StopAllCoroutines();
            if (go)
            {
                go!.SetActive(false);
            }

            selectedTab = 0;
            tabActivated = false;
            itemActivated = false;
        }
    }

    public void ShowTab()
    {
        Gather();
        ClearSlots();
        SelectedTab();
    }

    public void SelectedTab()
    {
        StopAllCoroutines();
        if (selectedTab >= 0 && selectedTab < selectedTabImage.Length && selectedTabImage[selectedTab] is { } picked && picked)
        {
            var c = picked.color;
            foreach (var tab in selectedTabImage)
            {
                if (tab)
                {
                    tab.color = new Color(c.r, c.g, c.b, 0f);
                }
            }
        }

        if (Description_t)
        {
            Description_t!.text = selectedTab >= 0 && selectedTab < tabDescription.Length ? tabDescription[selectedTab].ToString() : string.Empty;
        }

        StartCoroutine(TabPause());
    }

    public void ShowItem()
    {
        Gather();
        inventoryTabList.Clear();
        ClearSlots();
        selectedItem = 0;
        foreach (var item in inventoryItemList)
        {
            if ((int)item.itemType == selectedTab)
            {
                inventoryTabList.Add(item);
            }
        }

        // A tab longer than the column shows what fits.
        for (var k = 0; k < inventoryTabList.Count && k < slots.Count; k++)
        {
            slots[k].gameObject.SetActive(true);
            slots[k].AddItem(inventoryTabList[k]);
        }
    }

    public void SelectdItem()
    {
        StopAllCoroutines();
        if (inventoryTabList.Count == 0)
        {
            if (Description_t)
            {
                Description_t!.text = EmptyText;
            }

            return;
        }

        var first = slots.Count > 0 && slots[0].selected_item is { } m && m ? m.GetComponent<Image>() : null;
        if (first)
        {
            var c = first!.color;
            for (var k = 0; k < inventoryTabList.Count && k < slots.Count; k++)
            {
                if (slots[k].selected_item is { } marker && marker && marker.GetComponent<Image>() is { } image)
                {
                    image.color = new Color(c.r, c.g, c.b, 0f);
                }
            }
        }

        if (Description_t && selectedItem >= 0 && selectedItem < inventoryTabList.Count)
        {
            Description_t!.text = inventoryTabList[selectedItem].itemDescription;
        }
    }

    /// <summary>Puts <paramref name="_count"/> of a catalogue item into the bag: usable items stack, any other kind
    /// takes one more entry. An id the catalogue lacks changes nothing.</summary>
    public void GetAnItem(int _itemID, int _count)
    {
        var catalogue = Z_DataBase.instance ? Z_DataBase.instance!.itemList : null;
        var entry = catalogue?.Find(i => i.itemID == _itemID);
        if (entry is null)
        {
            Debug.LogError("아템이업성요");
            return;
        }

        var held = inventoryItemList.Find(i => i.itemID == _itemID);
        if (held is not null && held.itemType == ItemType.Use)
        {
            held.itemCount += _count;
        }
        else if (held is not null)
        {
            inventoryItemList.Add(entry.Copy());
        }
        else
        {
            var added = entry.Copy();
            added.itemCount += _count;
            inventoryItemList.Add(added);
        }
    }

    public List<Item> SaveItem() => inventoryItemList;

    /// <summary>A tab button: lists that tab and marks its picture.</summary>
    public void SelectTab(int _tab)
    {
        selectedTab = _tab;
        ShowTab();
        ShowItem();
        SelectdItem();
        if (_tab >= 0 && _tab < selectedTabImage.Length && selectedTabImage[_tab] is { } picked && picked)
        {
            var c = picked.color;
            picked.color = new Color(c.r, c.g, c.b, 1f);
        }
    }

    protected override void OnEnable()
    {
        activated = true;
        Init();
        SelectTab(0);
    }

    protected override void Update() => Gather();

    private void Gather()
    {
        inventoryItemList ??= [];
        inventoryTabList ??= [];
        if (_gathered || !slotParentTf)
        {
            return;
        }

        _gathered = true;
        slots.Clear();
        foreach (var slot in slotParentTf!.GetComponentsInChildren<InventorySlot>(includeInactive: true))
        {
            if (slot.gameObject.activeSelf)
            {
                slots.Add(slot);
            }
        }
    }

    private void ClearSlots()
    {
        foreach (var slot in slots)
        {
            slot.RemoveItem();
        }
    }

    // The tab change waits a moment before items may be picked.
    private static IEnumerator TabPause()
    {
        yield return new WaitForSeconds(0.1f);
    }
}
