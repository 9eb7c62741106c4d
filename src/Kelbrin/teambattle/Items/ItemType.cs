namespace Kelbrin.TeamBattle;

/// <summary>The bag's item kinds, one tab each in this order.</summary>
public enum ItemType
{
    Dino = 0,
    Spirit = 1,
    Stone = 2,
    Use = 3,
    Equip = 4,
    Quest = 5,
    ETC = 6,
}
