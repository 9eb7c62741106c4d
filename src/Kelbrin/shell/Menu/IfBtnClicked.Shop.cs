using Kelbrin.Economy;

namespace Kelbrin.Shell;

/// <summary>The menu hub's way into the shop window's tabs: the window's own tab switch shows the chosen one.</summary>
public sealed partial class IfBtnClicked
{
    /// <summary>The tab buttons of the shop window the hub knows; each has its page as first child.</summary>
    public static readonly string[] ShopTabs = ["Item_Btn", "Egg_Btn", "Fairy_Btn", "Crist_Btn"];

    public const float DimmedTabAlpha = ShopBtnManager.DimmedAlpha;

    public void InvokeShop_Item() => ShowShopTab(0);

    public void InvokeShop_Egg() => ShowShopTab(1);

    public void InvokeShop_Fairy() => ShowShopTab(2);

    public void InvokeShop_Crist() => ShowShopTab(3);

    private static void ShowShopTab(int chosen)
    {
        var shop = GameObject.FindWithTag(CreateManagers.MainCanvasTag)?.transform.Find(CreateManagers.ShopClone);
        if (shop?.GetComponent<ShopBtnManager>() is not { } tabs)
        {
            BtnSounds.instance?.ShopBtns();
            return;
        }

        // The manager's tabs follow the hub's order, so the hub's index is the manager's.
        tabs.TabPressed(chosen);
    }
}
