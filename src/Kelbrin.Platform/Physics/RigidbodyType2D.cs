namespace Kelbrin.Platform.Physics;

/// <summary>How a <see cref="Rigidbody2D"/> moves: a dynamic body is moved by gravity, forces and contacts; a static
/// body never moves by itself (only a written position moves it).</summary>
public enum RigidbodyType2D
{
    Dynamic = 0,
    Static = 2,
}
