using Kelbrin.Platform.Physics;

namespace Kelbrin.Content.Templates;

/// <summary>
/// The physics layers of the main screen's field. A target lands on the ground by a small solid foot on a layer that
/// meets only the ground, so shots (triggers), pickups and helpers never touch the foot: the target's own trigger is
/// the one collider a shot meets, and nothing lying on the ground pushes a falling target around.
/// </summary>
public static class FieldLayers
{
    public const int TargetFoot = 8;
    public const int Ground = 9;

    /// <summary>Pickups lying still, waiting for a press: they meet nothing, so a heap of them costs the physics
    /// nothing, and new pickups come down through them to the ground.</summary>
    public const int RestingPickup = 10;

    /// <summary>Names the layers, lets the target foot meet only the ground and resting pickups meet nothing (for the
    /// current world).</summary>
    public static void Apply()
    {
        LayerMask.Define(TargetFoot, "TargetFoot");
        LayerMask.Define(Ground, "Ground");
        LayerMask.Define(RestingPickup, "RestingPickup");
        for (var layer = 0; layer < 32; layer++)
        {
            Physics2D.IgnoreLayerCollision(TargetFoot, layer, layer != Ground);
            Physics2D.IgnoreLayerCollision(RestingPickup, layer, true);
        }
    }
}
