namespace Kelbrin.TeamBattle;

/// <summary>The state of a team-battle unit; each selects the routine of that name.</summary>
public enum CharacterState
{
    Stop = 0,
    Idle = 1,
    Move = 2,
    Attack = 3,
    Hit = 4,
    KnockBack = 5,
    Dead = 6,
    Stuned = 7,
}
