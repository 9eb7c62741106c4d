using Kelbrin.Platform.UI;

namespace Kelbrin.Shell;

/// <summary>The shop window's tabs: the chosen tab shows at full strength with its page, the others dimmed without.</summary>
public sealed partial class IfBtnClicked
{
    /// <summary>The tab buttons of the shop window; each has its page as first child.</summary>
    public static readonly string[] ShopTabs = ["Item_Btn", "Egg_Btn", "Fairy_Btn", "Crist_Btn"];

    public const float DimmedTabAlpha = 130f / 255f;

    public void InvokeShop_Item() => ShowShopTab(0);

    public void InvokeShop_Egg() => ShowShopTab(1);

    public void InvokeShop_Fairy() => ShowShopTab(2);

    public void InvokeShop_Crist() => ShowShopTab(3);

    private static void ShowShopTab(int chosen)
    {
        BtnSounds.instance?.ShopBtns();
        var shop = GameObject.FindWithTag(CreateManagers.MainCanvasTag)?.transform.Find(CreateManagers.ShopClone);
        if (shop is null)
        {
            return;
        }

        for (var i = 0; i < ShopTabs.Length; i++)
        {
            var tab = FindDeep(shop, ShopTabs[i]);
            if (tab is null)
            {
                continue;
            }

            if (tab.GetComponent<Image>() is { } image)
            {
                image.color = new Color(1f, 1f, 1f, i == chosen ? 1f : DimmedTabAlpha);
            }

            if (tab.childCount > 0)
            {
                tab.GetChild(0).gameObject.SetActive(i == chosen);
            }
        }
    }

    private static Transform? FindDeep(Transform root, string name)
    {
        if (root.Find(name) is { } direct)
        {
            return direct;
        }

        for (var i = 0; i < root.childCount; i++)
        {
            if (FindDeep(root.GetChild(i), name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
