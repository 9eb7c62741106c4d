using System.Globalization;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Collection;

/// <summary>One box of the roster grid. Its slot is its place among its siblings; its first child, the icon, shows
/// the dinosaur's picture, and a box whose icon has no picture cannot be selected.</summary>
public sealed class Inven_Box : Behaviour
{
    public int inven_Number;

    /// <summary>The small level label under the picture.</summary>
    public UIText? levelText;

    /// <summary>The frame shown around the selected box.</summary>
    public GameObject? selectedFrame;

    private int _shownLevel = -1;

    protected override void Awake() => inven_Number = transform.GetSiblingIndex();

    /// <summary>Selects this box's slot (the box's button).</summary>
    public void Call_InventoryManager()
    {
        var icon = transform.childCount > 0 ? transform.GetChild(0).GetComponent<Image>() : null;
        if (icon?.sprite is null)
        {
            return;
        }

        BtnSounds.instance?.Enter();
        var grid = Grid;
        if (ControlTowerScript.instance is { } ct && ct)
        {
            ct.invennumberShared = inven_Number;
        }

        if (grid)
        {
            grid!.inven_Number = inven_Number;
            grid.CancelInvoke(nameof(InventoryManager.call_invenCoroutine));
            grid.Invoke(nameof(InventoryManager.call_invenCoroutine), 0.05f);
        }
    }

    /// <summary>Shows "Lv." and the level, or nothing for 0 (an empty box).</summary>
    public void ShowLevel(int lv)
    {
        if (!levelText || lv == _shownLevel)
        {
            return;
        }

        _shownLevel = lv;
        levelText!.text = lv > 0 ? "Lv." + lv.ToString(CultureInfo.InvariantCulture) : string.Empty;
    }

    public void ShowSelected(bool selected)
    {
        if (selectedFrame && selectedFrame!.activeSelf != selected)
        {
            selectedFrame.SetActive(selected);
        }
    }

    /// <summary>The grid this box belongs to (its parent), or the registered one.</summary>
    private InventoryManager? Grid =>
        transform.parent?.GetComponent<InventoryManager>() is { } own && own ? own : InventoryManager.instance;
}
