namespace Kelbrin.Collection;

/// <summary>The roster grid: 30 boxes in slot order with the selected dinosaur's details beside them. The roster
/// screen and the battle team screen each build one; the newest live grid is <see cref="instance"/>.</summary>
public sealed class InventoryManager : Behaviour
{
    public static InventoryManager? instance;

    /// <summary>Paints the boxes and the details of the selected slot.</summary>
    public void invenInit()
    {
    }

    /// <summary>Restarts the refresh poll; its first pass runs at once.</summary>
    public void call_invenCoroutine()
    {
    }

    /// <summary>Copies the shown slot into the grid's mirror.</summary>
    public void Update_DinoStatus()
    {
    }

    public void Update_BoxImage(int i) => _ = i;

    /// <summary>Enables the boxes of occupied slots (dimming those on the battle team on the team screen).</summary>
    public void boxColActiveSelf()
    {
    }
}
