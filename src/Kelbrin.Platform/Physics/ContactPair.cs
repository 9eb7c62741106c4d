using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Physics;

/// <summary>Two colliders whose search boxes meet in the current fixed step; A comes before B in collider order.</summary>
internal struct ContactPair
{
    public int A;
    public int B;
    public bool Trigger;

    /// <summary>Unit normal from A to B and the signed separation (negative: penetration), from the step start.</summary>
    public Vector2 Normal;

    public float Separation;
    public float NormalImpulse;
    public float TangentImpulse;
}
