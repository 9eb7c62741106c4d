using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Shop;

public static class ShopFairyPage
{
    public static void Build(RectTransform page, Vector2 size)
    {
    }
}
