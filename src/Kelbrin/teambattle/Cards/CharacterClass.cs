namespace Kelbrin.TeamBattle.Cards;

/// <summary>The rarity of a card line, one row of the card screen each.</summary>
public enum CharacterClass
{
    normal,
    rare,
    epic,
    legend,
    god,
}
