using Kelbrin.Platform.Core;
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Platform.Resources;

/// <summary>
/// A picture on an atlas page: its page, its rectangle there in pixels (rows counted from the top), its pivot and its
/// pixels per world unit. Made once at start-up when the atlas is built (headless too, without pixels); renderers read
/// it every frame to draw.
/// </summary>
public sealed class Sprite : Object
{
    public Sprite(string name, int texturePage, PixelRect rect, Vector2 pivot, float pixelsPerUnit, SpriteBorder border = default)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfNegative(texturePage);
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(rect), rect, "A sprite covers at least one pixel.");
        }

        if (!float.IsFinite(pixelsPerUnit) || pixelsPerUnit <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "Pixels per unit must be positive.");
        }

        this.name = name;
        this.texturePage = texturePage;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
    }

    /// <summary>The id of the atlas page (texture) that holds the pixels.</summary>
    public int texturePage { get; }

    /// <summary>Where the sprite lies on its page, in pixels, rows counted from the top.</summary>
    public PixelRect rect { get; }

    /// <summary>The point the sprite is placed and scaled about, as fractions of its size: (0, 0) is the bottom-left
    /// corner, (0.5, 0.5) the centre.</summary>
    public Vector2 pivot { get; }

    public float pixelsPerUnit { get; }

    /// <summary>The edges a sliced image keeps at their size, in the sprite's pixels.</summary>
    public SpriteBorder border { get; }

    /// <summary>The size in world units: the pixel size divided by <see cref="pixelsPerUnit"/>.</summary>
    public Vector2 size => new(rect.Width / pixelsPerUnit, rect.Height / pixelsPerUnit);
}
