/*
 * Exercises the item bag on a small catalogue of its own. OpenBag opens the hub, swaps in three
 * items, one usable and two to wear, and presses the bag's button; it returns the world, which the
 * caller disposes, and passes the bag out. Items then go in through GetAnItem, and the tab buttons
 * filter the bag's list into the slots, whose texts the tests read.
 */
using Kelbrin.Content.Scenes.TeamBattle;
using Kelbrin.Platform.UI;
using Kelbrin.State;
using Kelbrin.TeamBattle;
using Kelbrin.Tests.Shell;

namespace Kelbrin.Tests.TeamBattle.Items;

/// <summary>The item bag: catalogue items put in by id (usable ones stack, others take an entry each, copies of the
/// catalogue's records), listed by tab.</summary>
[Collection(GameCollection.Name)]
public sealed class InventoryTests
{
    [Fact]
    public void Usable_items_stack_and_others_take_an_entry_each_while_the_catalogue_stays_as_it_was()
    {
        using var w = OpenBag(out var bag);
        // Item 1 is usable, so 2 and 3 add up to one entry of 5. Item 2 is worn, so its two calls
        // make two entries.
        bag.GetAnItem(1, 2);
        bag.GetAnItem(1, 3);
        bag.GetAnItem(2, 1);
        bag.GetAnItem(2, 4);

        // A second helmet is another copy of the catalogue's helmet: its count is not used.
        Assert.Equal([(1, 5), (2, 1), (2, 0)], bag.inventoryItemList.Select(i => (i.itemID, i.itemCount)));
        Assert.NotSame(bag.inventoryItemList[1], bag.inventoryItemList[2]);
        // If the bag stacked on the catalogue's own record, the herb would show 5 here.
        Assert.All(Z_DataBase.instance!.itemList, i => Assert.Equal(0, i.itemCount));
        // SaveItem hands out the live list, so later changes to the bag show in it.
        Assert.Same(bag.inventoryItemList, bag.SaveItem());
    }

    [Fact]
    public void An_id_the_catalogue_lacks_changes_nothing_and_says_so()
    {
        using var w = OpenBag(out var bag);
        // Emptied first, so that the message found below can only come from this call.
        w.Host.Log.Clear();
        bag.GetAnItem(99, 1);
        Assert.Empty(bag.inventoryItemList);
        Assert.True(w.Host.Log.Contains("아템이업성요"));
    }

    [Fact]
    public void Tabs_list_their_kind_in_bag_order_and_an_empty_tab_says_empty()
    {
        using var w = OpenBag(out var bag);
        Assert.Equal(Inventory.EmptyText, bag.Description_t!.text);
        bag.GetAnItem(2, 1);
        bag.GetAnItem(1, 3);
        bag.GetAnItem(3, 1);
        bag.GetAnItem(2, 1);

        // The herb put in between is filtered out, and the rest keep the order of arrival instead
        // of being sorted by id.
        Press("Tab_4");
        Assert.Equal(["Helmet", "Shield", "Helmet"], bag.slots.Take(3).Select(s => s.itemName_t!.text));
        Assert.All(bag.slots.Skip(3), s => Assert.Equal(string.Empty, s.itemName_t!.text));
        // The description is that of the first item listed, the helmet.
        Assert.Equal("Keeps a head whole", bag.Description_t.text);
        Assert.Equal(1f, bag.selectedTabImage[4].color.a);

        Press("Tab_3");
        Assert.Equal(("Herb", " x 3"), (bag.slots[0].itemName_t!.text, bag.slots[0].itemCount_t!.text));

        Press("Tab_0");
        // Joining name and count makes one check cover both, so nothing from the herb tab may
        // linger.
        Assert.All(bag.slots, s => Assert.Equal(string.Empty, s.itemName_t!.text + s.itemCount_t!.text));
        Assert.Equal(Inventory.EmptyText, bag.Description_t.text);
        Assert.Equal(0f, bag.selectedTabImage[4].color.a);

        // An index that matches no item has to give an empty list.
        bag.SelectTab(9);
        Assert.Empty(bag.inventoryTabList);
    }

    private static ScreenWorld OpenBag(out Inventory bag)
    {
        var w = new ScreenWorld().Open(ZMainSceneBuilder.Name);
        // Replaced before the bag is opened, so the tests know the ids, names and kinds.
        Z_DataBase.instance!.itemList =
        [
            new Item(1, "Herb", "Heals a little", ItemType.Use, 0, 0, 10, 0, 0),
            new Item(2, "Helmet", "Keeps a head whole", ItemType.Equip, 0, 3, 0, 0, 0),
            new Item(3, "Shield", "Stops arrows", ItemType.Equip, 0, 5, 0, 0, 0),
        ];
        Press("ItemsBtn");
        bag = Object.FindObjectOfType<Inventory>()!;
        Assert.True(bag.gameObject.activeSelf);
        Assert.Equal(ItemBagWindow.SlotCount, bag.slots.Count);
        return w;
    }

    private static void Press(string name) => GameObject.Find(name)!.GetComponent<Button>()!.onClick.Invoke();
}
