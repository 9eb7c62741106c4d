using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Physics;

/// <summary>2D physics settings and queries of the running world. Queries read the colliders' current transforms, so
/// they see positions written since the last fixed step.</summary>
public static class Physics2D
{
    /// <summary>A layer mask with every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>Every layer but "Ignore Raycast" (layer 2): the default of the queries.</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    private static PhysicsSystem2D System => World.Current.GetSystem<PhysicsSystem2D>();

    /// <summary>World gravity in units per second squared (default (0, −9.8)); each body scales it.</summary>
    public static Vector2 gravity
    {
        get => System.Gravity;
        set => System.Gravity = value;
    }

    /// <summary>Every collider on the layers of <paramref name="layerMask"/> within <paramref name="radius"/> of
    /// <paramref name="point"/> (touching counts), triggers included; colliders on inactive objects, disabled ones and
    /// those of bodies out of the simulation are left out. In creation order of their objects.</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = DefaultRaycastLayers)
    {
        CheckRadius(radius);
        var results = new List<Collider2D>();
        System.OverlapCircle(point, radius, layerMask, results, out _);
        return results.ToArray();
    }

    /// <summary>The first collider <see cref="OverlapCircleAll"/> would return, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = DefaultRaycastLayers)
    {
        CheckRadius(radius);
        System.OverlapCircle(point, radius, layerMask, null, out var first);
        return first;
    }

    /// <summary>Makes two layers ignore (or again meet) each other in contacts, from the next fixed step.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => System.Matrix.SetIgnore(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => System.Matrix.GetIgnore(layer1, layer2);

    private static void CheckRadius(float radius)
    {
        if (!(radius >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "The radius must be 0 or more.");
        }
    }
}
