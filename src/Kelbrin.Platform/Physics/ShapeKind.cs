namespace Kelbrin.Platform.Physics;

/// <summary>The two collider shapes: axis-aligned boxes and circles (nothing in the game rotates a collider).</summary>
internal enum ShapeKind
{
    Box,
    Circle,
}
