using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>Shapes that both the book pictures and the play pictures of the dinosaurs draw onto a body.</summary>
internal static class DinoShapes
{
    /// <summary>A cone standing at <paramref name="point"/> on an outline (outward <paramref name="normal"/>,
    /// <paramref name="tangent"/> towards the head) with a rounded tip, leaning back by `lean` of its height.</summary>
    public static ShapePath Cone(Vector2 point, Vector2 normal, Vector2 tangent, float height, float halfBase, float lean)
    {
        var b = point - (normal * 4f);
        var tip = point + (normal * height) - (tangent * (height * lean));
        var left = b - (tangent * halfBase);
        var right = b + (tangent * halfBase);
        return new ShapePath()
            .MoveTo(left)
            .LineTo(Vector2.Lerp(left, tip, 0.78f))
            .QuadTo(tip, Vector2.Lerp(right, tip, 0.78f))
            .LineTo(right)
            .Close();
    }

    /// <summary>A curved horn from a base point in a direction; `curl` bends it sideways (positive: forwards).</summary>
    public static ShapePath Horn(Vector2 basePoint, Vector2 direction, float length, float halfBase, float curl)
    {
        var d = direction.normalized;
        var side = new Vector2(-d.y, d.x);
        var tip = basePoint + (d * length) + (new Vector2(1f, 0f) * (curl * length * 0.5f));
        var left = basePoint - (side * halfBase);
        var right = basePoint + (side * halfBase);
        var bend = new Vector2(curl * length * 0.35f, 0f);
        return new ShapePath()
            .MoveTo(left)
            .QuadTo(left + (d * (length * 0.6f)) + bend, Vector2.Lerp(left, tip, 0.92f))
            .QuadTo(tip, Vector2.Lerp(right, tip, 0.92f))
            .QuadTo(right + (d * (length * 0.5f)) + bend, right)
            .Close();
    }

    public static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
