namespace Kelbrin.Battle;

/// <summary>
/// The team's formations: for each formation the six places, in world units of the battle field once it has scrolled
/// in. The team stands left of the tower's line of fire and faces right, toward the enemies. The camp screen draws
/// its formation previews from the same table.
/// </summary>
public static class BattleFormations
{
    public static readonly Vector2[][] Spots =
    [
        // Two rows of three.
        [new(13f, -4.5f), new(10f, -4.5f), new(7f, -4.5f), new(13f, -1f), new(10f, -1f), new(7f, -1f)],

        // A wedge, its point forward.
        [new(14f, -2.8f), new(11.5f, -4.8f), new(11.5f, -0.8f), new(9f, -6.3f), new(9f, -2.8f), new(9f, 0.7f)],

        // A long line, staggered.
        [new(15f, -3f), new(13f, -5f), new(11f, -3f), new(9f, -5f), new(7f, -3f), new(5f, -5f)],
    ];

    public static int Count => Spots.Length;
}
