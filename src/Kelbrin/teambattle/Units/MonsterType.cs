namespace Kelbrin.TeamBattle;

/// <summary>How a monster unit fights: a short-range unit hits directly; long-range units and towers hurt only with
/// the shots of their attack animation, and a tower never walks.</summary>
public enum MonsterType
{
    shortRange = 0,
    longRange = 1,
    tower = 2,
}
