using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Physics;

/// <summary>What a 3D ray cast hit. The world has no 3D colliders, so no cast ever fills one.</summary>
public struct RaycastHit
{
    public Vector3 point { get; set; }
    public float distance { get; set; }
    public Transform? transform { get; set; }
}
