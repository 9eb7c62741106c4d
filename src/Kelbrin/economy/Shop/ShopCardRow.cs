namespace Kelbrin.Economy;

/// <summary>How a shop card is sold.</summary>
public enum ShopCardKind
{
    /// <summary>Bought at the press (the auto-attack level, the direct egg).</summary>
    Direct,

    /// <summary>A general card whose press opens the egg confirmation.</summary>
    Confirm,

    /// <summary>An egg card with its own unlock condition, through the confirmation.</summary>
    Egg,

    /// <summary>An item for coins or crystals.</summary>
    Item,

    /// <summary>An offer of the random-egg panel.</summary>
    Offer,
}

public enum ShopCurrency
{
    None,
    Coin,
    Crystal,
}

/// <summary>One card of shop.csv: the tab it sits on, its object name, how it is sold, its price (null: unpriced
/// or worked out by the card), the egg or item it sells, its condition with the number it compares with, the name of
/// its title in the shop's texts and its picture.</summary>
public sealed record ShopCardRow(
    string Tab,
    string Name,
    ShopCardKind Kind,
    ShopCurrency Currency,
    double? Price,
    string EggSpec,
    string ItemKey,
    string Condition,
    int ConditionNumber,
    string Label,
    string Icon);
