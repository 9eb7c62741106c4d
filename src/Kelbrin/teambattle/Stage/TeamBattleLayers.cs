namespace Kelbrin.TeamBattle;

/// <summary>The physics layer of team-battle units: the stage's circle query looks only at it, so nothing but unit
/// colliders may sit there.</summary>
public static class TeamBattleLayers
{
    public const int Unit = 12;
    public const string UnitName = "Unit";

    /// <summary>Names the layer in the current world.</summary>
    public static void Apply() => LayerMask.Define(Unit, UnitName);
}
