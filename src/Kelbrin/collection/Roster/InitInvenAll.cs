namespace Kelbrin.Collection;

/// <summary>A button that repaints the roster grid.</summary>
public sealed class InitInvenAll : Behaviour
{
    public void InitInvenAllAgain()
    {
        if (InventoryManager.instance is { } grid && grid)
        {
            grid.invenInit();
        }
    }
}
