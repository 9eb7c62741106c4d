namespace Kelbrin.Platform.Core;

/// <summary>
/// A rotation. The game only turns things in the screen plane, so this keeps a single angle about z (degrees);
/// <see cref="identity"/> is the rotation every instantiated copy gets unless one is given.
/// </summary>
public readonly struct Quaternion : IEquatable<Quaternion>
{
    public Quaternion(float zDegrees) => this.zDegrees = zDegrees;

    public static Quaternion identity => default;

    /// <summary>The angle about z in degrees.</summary>
    public float zDegrees { get; }

    public Vector3 eulerAngles => new(0f, 0f, zDegrees);

    /// <summary>A rotation about z; x and y angles are ignored (nothing in the game tilts out of the plane).</summary>
    public static Quaternion Euler(float x, float y, float z) => new(z);
    public static Quaternion Euler(Vector3 angles) => new(angles.z);

    public static Quaternion operator *(Quaternion a, Quaternion b) => new(a.zDegrees + b.zDegrees);
    public static bool operator ==(Quaternion a, Quaternion b) => a.Equals(b);
    public static bool operator !=(Quaternion a, Quaternion b) => !a.Equals(b);

    public bool Equals(Quaternion other) => zDegrees.Equals(other.zDegrees);
    public override bool Equals(object? obj) => obj is Quaternion q && Equals(q);
    public override int GetHashCode() => zDegrees.GetHashCode();
}
