namespace Kelbrin.TeamBattle;

/// <summary>The phase of a team-battle stage. Defeat is never entered by the stage flow.</summary>
public enum StageStae
{
    Enterance = 0,
    Battle = 1,
    Victory = 2,
    Moving = 3,
    Defeat = 4,
}
