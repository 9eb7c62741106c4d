namespace Kelbrin.Content.Scenes.Camp;

/// <summary>
/// Where the team screen's parts stand. The canvas is 1280 × 720 units over a camera of half height 5, so 72 canvas
/// units make one world unit. The roster lies at the left up to canvas x <see cref="RosterRight"/>; the camera stands
/// so that canvas x <see cref="Boundary"/>, just right of the roster, is world x 4.58 — the line left of which a press
/// is a press on a roster box. The team field and the side panel lie right of it.
/// </summary>
internal static class CampLayout
{
    public const float UnitsPerWorld = 72f;

    /// <summary>The roster panel's right edge, canvas x.</summary>
    public const float RosterRight = -254f;

    /// <summary>Canvas x of world x 4.58.</summary>
    public const float Boundary = -244f;

    /// <summary>The camera's world x.</summary>
    public const float CameraX = global::Kelbrin.Battle.Inven_Box_Camp.PressLimit - (Boundary / UnitsPerWorld);

    /// <summary>The world point in front of canvas point <paramref name="canvas"/>.</summary>
    public static Vector3 World(Vector2 canvas) => new(CameraX + (canvas.x / UnitsPerWorld), canvas.y / UnitsPerWorld, 0f);
}
