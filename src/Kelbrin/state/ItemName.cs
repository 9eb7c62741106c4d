namespace Kelbrin.State;

/// <summary>Which potion a potion button and its effect timer are about.</summary>
public enum ItemName
{
    RedPotion = 0,
    BluePotion = 1,
    GreenPotion = 2,
    GoldPotion = 3,
}
