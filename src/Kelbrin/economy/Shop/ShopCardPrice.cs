namespace Kelbrin.Economy;

/// <summary>Prices handed on as whole numbers.</summary>
internal static class ShopCardPrice
{
    /// <summary>The price truncated toward zero, held inside the whole-number range.</summary>
    public static int Whole(double price) =>
        double.IsNaN(price) ? 0 : price >= int.MaxValue ? int.MaxValue : price <= int.MinValue ? int.MinValue : (int)price;
}
