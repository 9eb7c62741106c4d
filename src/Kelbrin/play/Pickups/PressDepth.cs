namespace Kelbrin.Play;

/// <summary>The depth of the things the player presses on the field: a press goes to the collider nearest the camera,
/// and the field's own colliders (ground, walls, the out-of-map trigger) stand at depth 0, made earlier, so they would
/// win a tie.</summary>
public static class PressDepth
{
    public const float Z = -1f;

    /// <summary>Moves <paramref name="t"/> to the pressing depth (a pickup made at depth 0 by a target, say); its
    /// place on the field stays.</summary>
    public static void BringForward(Transform t)
    {
        ArgumentNullException.ThrowIfNull(t);
        var p = t.position;
        if (p.z > Z)
        {
            t.position = new Vector3(p.x, p.y, Z);
        }
    }
}
