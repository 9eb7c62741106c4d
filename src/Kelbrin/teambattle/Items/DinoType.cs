namespace Kelbrin.TeamBattle;

/// <summary>The kinds of the bag's dinosaur record.</summary>
public enum DinoType
{
    Use = 0,
    Equip = 1,
    Quest = 2,
    ETC = 3,
}
