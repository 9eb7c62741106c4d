using Kelbrin.Platform.UI;

namespace Kelbrin.Economy;

/// <summary>The shop's tabs: tab k and its panel show at full strength, every other tab is dimmed and its panel
/// hidden. Tab images and panels pair by index.</summary>
public sealed class ShopBtnManager : Behaviour
{
    public const float DimmedAlpha = 130f / 255f;

    public GameObject? ShopUI;
    public Image?[] ShopBtnImgs = [];
    public GameObject?[] ShopPanels = [];

    /// <summary>The tab shown last.</summary>
    public int Chosen { get; private set; }

    public void ShopPanelOpen(int k)
    {
        if (ShopUI)
        {
            ShopUI!.SetActive(true);
        }

        for (var i = 0; i < ShopPanels.Length; i++)
        {
            Tint(i, DimmedAlpha);
            if (ShopPanels[i])
            {
                ShopPanels[i]!.SetActive(false);
            }
        }

        if (k < 0 || k >= ShopPanels.Length)
        {
            return;
        }

        Chosen = k;
        Tint(k, 1f);
        if (ShopPanels[k])
        {
            ShopPanels[k]!.SetActive(true);
        }
    }

    /// <summary>A press on tab <paramref name="k"/>: the shop sound, then the tab.</summary>
    public void TabPressed(int k)
    {
        ShopCards.Sound();
        ShopPanelOpen(k);
    }

    private void Tint(int i, float alpha)
    {
        if (i < ShopBtnImgs.Length && ShopBtnImgs[i])
        {
            ShopBtnImgs[i]!.color = new Color(1f, 1f, 1f, alpha);
        }
    }
}
