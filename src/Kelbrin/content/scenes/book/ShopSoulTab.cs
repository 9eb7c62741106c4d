using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.Content.Scenes.Book;

/// <summary>The shop's "Soul" tab beside the four tabs the menu hub knows: when one of those is chosen, it hides the
/// soul page and marks its own tab as not chosen, as they do with each other.</summary>
public sealed class ShopSoulTab : Behaviour
{
    public GameObject? page;

    public Image? tab;

    public void Hide()
    {
        page?.SetActive(false);
        if (tab)
        {
            tab!.color = new Color(1f, 1f, 1f, BtnToggle_shop.OtherTabAlpha / 255f);
        }
    }
}
