namespace Kelbrin.Platform.Physics;

/// <summary>Axes a <see cref="Rigidbody2D"/> may not move along. A frozen axis is never changed by gravity, forces or
/// contacts; a written position still moves the body.</summary>
[Flags]
public enum RigidbodyConstraints2D
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezeRotation = 4,
    FreezePosition = FreezePositionX | FreezePositionY,
    FreezeAll = FreezePosition | FreezeRotation,
}
