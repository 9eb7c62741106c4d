using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Shop;

public static class ShopJewelPage
{
    public static void Build(RectTransform page, Vector2 size)
    {
    }
}
