namespace Kelbrin.Content.Scenes.TeamBattle;

/// <summary>
/// Where everything of a stage stands, in the camera rig's own units (the rig pans 30 to the right per stage, and
/// everything here pans with it). The team waits off the left of the view, walks to its places on the left half
/// and, once the stage is won, walks out towards a point 12 right of the centre: after the pan that point lies 18
/// left of the new centre, inside the 20-unit circle in which the next stage finds its units.
/// </summary>
internal static class StageLayout
{
    public const float CameraSize = 7f;
    public const float CameraDepth = -50f;

    public static readonly Vector2 StartPos = new(-15f, -2f);
    public static readonly Vector2 EndPos = new(12f, -2f);

    /// <summary>The places of the team's walking units, front row first, then of its towers.</summary>
    public static readonly Vector2[] AllyPlaces =
    [
        new(-4.5f, -4.2f), new(-4f, -2.6f), new(-4.5f, -1f), new(-4f, 0.6f),
        new(-7.5f, -3.6f), new(-8f, -1.8f), new(-7.5f, 0f),
        new(-6f, -5f), new(-6f, 1.6f), new(-9f, -0.9f),
    ];

    public static readonly Vector2[] TowerPlaces = [new(-10.5f, -3.2f), new(-10.5f, 0.4f), new(-11.5f, -1.4f)];

    /// <summary>The team as it stands in the scene: kind and place index.</summary>
    public static readonly (string Kind, int Place)[] Team =
    [
        ("AllyMelee", 0), ("AllyMelee", 1), ("AllyMelee", 2), ("AllyMelee", 3),
        ("AllyRanged", 4), ("AllyRanged", 5), ("AllyRanged", 6),
    ];

    public static readonly int[] Towers = [0, 1];

    /// <summary>Two layouts: short-range beetles in front, fire toads behind; small enough that the team, which is
    /// never healed, lasts some stages.</summary>
    public static readonly Vector2[][] Beetles =
    [
        [new(4.5f, -3.4f), new(5f, -1.6f), new(4.5f, 0.2f)],
        [new(5f, -2.6f), new(4.5f, -0.6f)],
    ];

    public static readonly Vector2[][] Toads =
    [
        [new(9f, -1.5f)],
        [new(8.5f, -3.2f), new(9f, 0.4f)],
    ];
}
