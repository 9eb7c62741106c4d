namespace Kelbrin.Platform.Physics;

/// <summary>3D physics queries. The game is 2D and has no 3D colliders: a ray cast never hits.</summary>
public static class Physics
{
    /// <summary>Always false, with an empty hit: there is nothing in 3D to hit.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity)
    {
        hitInfo = default;
        return false;
    }
}
