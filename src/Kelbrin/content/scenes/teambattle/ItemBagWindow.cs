/*
 * Builds the item bag as a hidden tree of UI objects and wires it to an Inventory component placed
 * on the cover. Build makes the tabs first, then the slot column, then the description line and
 * the close button, and finally gives Inventory its references to them. After that, control runs
 * through listeners: a tab calls SelectTab on the bag, and the close button passes the cover to
 * the scene manager. The returned cover is the object to switch on and off.
 */
using Kelbrin.Platform.UI;
using Kelbrin.TeamBattle;

namespace Kelbrin.Content.Scenes.TeamBattle;

/// <summary>The item bag window over a dimmed cover: seven tab buttons with a marker under each, a column of slots,
/// the description line and a close button. Opening it shows tab 0.</summary>
internal static class ItemBagWindow
{
    /// <summary>
    /// Sets both the number of rows built and the column's height, at 58 units a row. Six rows take
    /// 348 units; more would run into the description line below.
    /// </summary>
    public const int SlotCount = 6;

    /// <summary>One character per tab for the description line: the tab's number.</summary>
    public const string TabDescription = "1234567";

    /// <summary>
    /// The caller must supply the manager, because the close button's listener is bound to it here.
    /// The returned object is inactive.
    /// </summary>
    public static GameObject Build(Canvas canvas, Z_MainSceneManager moves)
    {
        var cover = SceneKit.Box(canvas, "ItemBag", Vector2.zero, new Vector2(1280f, 720f), new Color(0f, 0f, 0f, 0.55f));
        var window = UiKit.Panel(cover, "Inventory", new Vector2(0f, -10f), new Vector2(1000f, 640f));
        ScreenFrame.Title(window, "Title", new Vector2(0f, 278f), new Vector2(600f, 60f), ScreenTexts.In(ZMainTexts.Bag));

        // Indexed by tab number, so tabs[t] is the marker under the button that selects tab t.
        var tabs = new Image[global::Kelbrin.TeamBattle.Inventory.TabCount];
        var bag = cover.gameObject.AddComponent<global::Kelbrin.TeamBattle.Inventory>();
        for (var t = 0; t < global::Kelbrin.TeamBattle.Inventory.TabCount; t++)
        {
            // Subtracting 3 centres a row of seven: tab 0 lands at -408, tab 3 at 0 and tab 6 at
            // 408. Another tab count would need another middle value here.
            var x = (t - 3) * 136f;
            // The marker starts with alpha 0, so no tab looks selected until its colour is
            // changed.
            var marker = SceneKit.Box(window, "TabMark_" + t, new Vector2(x, 172f), new Vector2(120f, 8f), new Color(0.3f, 0.72f, 0.94f, 0f));
            marker.raycastTarget = false;
            tabs[t] = marker;
            var button = UiKit.PlainButton(window, "Tab_" + t, new Vector2(x, 212f), new Vector2(128f, 62f), ScreenTexts.In(ZMainTexts.Tabs[t]));
            // The tab number travels as the listener's argument and counts from 0, while the
            // description characters count from 1.
            button.onClick.AddPersistentListener(bag, nameof(global::Kelbrin.TeamBattle.Inventory.SelectTab), t);
            var label = ScreenFrame.LabelOf(button);
            ScreenFrame.UseBodyFont(label);
            Main.MainUi.FitOneLine(label, 12);
        }

        var column = SceneKit.Element(window, "Slots", new Vector2(0f, -20f), new Vector2(760f, SlotCount * 58f));
        // Rows run downwards from the top: with six slots, y goes 145, 87, 29, -29, -87, -145,
        // which is symmetric about the column's centre. Each face is 52 high, leaving a gap of 6.
        for (var i = 0; i < SlotCount; i++)
        {
            Slot(column, i, ((SlotCount - 1) / 2f * 58f) - (i * 58f));
        }

        var line = SceneKit.Box(window, "DescriptionLine", new Vector2(0f, -222f), new Vector2(760f, 50f), new Color(0.9f, 0.86f, 0.8f, 1f));
        line.raycastTarget = false;
        bag.Description_t = ScreenFrame.Body(line, "Description", Vector2.zero, new Vector2(740f, 44f), string.Empty);
        var close = UiKit.PlainButton(window, "CloseBtn", new Vector2(0f, -282f), new Vector2(220f, 60f), ScreenTexts.In(ZMainTexts.Close));
        close.onClick.AddPersistentListener(moves, nameof(Z_MainSceneManager.ACTIVE_FALSE_WINDOW), cover.gameObject);
        ScreenFrame.UseBodyFont(ScreenFrame.LabelOf(close));

        (bag.go, bag.slotParentTf, bag.selectedTabImage, bag.tabDescription) = (cover.gameObject, column.transform, tabs, TabDescription);
        // Hidden only after the references are handed over, so the bag is fully wired before
        // anything opens it.
        cover.gameObject.SetActive(false);
        return cover.gameObject;
    }

    /// <summary>
    /// Builds one empty row: the name and count are blank, the icon is disabled and the selection
    /// marker is transparent. The InventorySlot on the face receives references to these parts, so
    /// filling a row means changing them, not building new ones.
    /// </summary>
    private static void Slot(Component column, int i, float y)
    {
        var face = SceneKit.Box(column, "InventorySlot_" + i, new Vector2(0f, y), new Vector2(760f, 52f), new Color(1f, 1f, 1f, 0.7f));
        face.raycastTarget = false;
        var slot = face.gameObject.AddComponent<InventorySlot>();
        var marker = SceneKit.Box(face, "Selected", Vector2.zero, new Vector2(760f, 52f), new Color(0.3f, 0.72f, 0.94f, 0f));
        marker.raycastTarget = false;
        slot.selected_item = marker.gameObject;
        slot.icon = SceneKit.Box(face, "Icon", new Vector2(-350f, 0f), new Vector2(44f, 44f), Color.white);
        slot.icon.raycastTarget = false;
        // Disabled because an image without a sprite would otherwise show as a plain white square.
        slot.icon.enabled = false;
        slot.itemName_t = ScreenFrame.Body(face, "ItemName", new Vector2(-40f, 0f), new Vector2(560f, 44f), string.Empty, TextAnchor.MiddleLeft);
        slot.itemCount_t = ScreenFrame.Body(face, "ItemCount", new Vector2(310f, 0f), new Vector2(120f, 44f), string.Empty, TextAnchor.MiddleRight);
    }
}
