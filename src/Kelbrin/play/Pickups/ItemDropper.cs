using Kelbrin.Economy;

namespace Kelbrin.Play;

/// <summary>The main screen's flying herb with its herb panel, and the missing-item panel.</summary>
public sealed class ItemDropper : Behaviour
{
    public static ItemDropper? instance;

    /// <summary>Releases the flying herb.</summary>
    public void DropItem()
    {
    }

    /// <summary>Fills and opens the missing-item panel for <paramref name="type"/>.</summary>
    public void GetInfo_deficitItem(rewardType type)
    {
    }

    /// <summary>The herb panel's video reward: five times the herbs offered.</summary>
    public void GetItemx5()
    {
    }

    /// <summary>The missing-item panel's reward: the item on offer.</summary>
    public void GetItem_deficitItem()
    {
    }
}
