namespace Kelbrin.TeamBattle;

/// <summary>What kind of unit a template holds; nothing behaves differently by it.</summary>
public enum CharacterType
{
    Ally_Dino = 0,
    Ally_Summoned = 1,
    Enemy_Monster = 10,
}
