namespace Kelbrin.Platform.Resources;

/// <summary>The edges of a sprite, in its own pixels, that a sliced image keeps at their size while it stretches the
/// rest (rounded corners stay round on a panel of any size). All zero means no slicing.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    /// <summary>The same border on every edge.</summary>
    public static SpriteBorder All(float pixels) => new(pixels, pixels, pixels, pixels);

    public bool IsEmpty => Left <= 0f && Bottom <= 0f && Right <= 0f && Top <= 0f;
}
