namespace Kelbrin.Content.Scenes.Shop;

/// <summary>Where the shop's pieces sit inside their root: the row of tabs (its centre height and the size of one
/// tab) and the pages below it (centre and size), in the root's coordinates.</summary>
internal readonly record struct ShopLayout(float TabY, Vector2 TabSize, Vector2 PageCentre, Vector2 PageSize, int TabFontSize);
