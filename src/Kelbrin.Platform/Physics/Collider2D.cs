using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Physics;

/// <summary>Base of the 2D colliders: a shape that takes part in contacts and pointer hits while its object is active
/// and it is enabled.</summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>A trigger reports overlaps without pushing anything apart.</summary>
    public bool isTrigger { get; set; }
}
