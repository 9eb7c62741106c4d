using System.Globalization;
using System.Reflection;
using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Resources.Art;

/// <summary>
/// How to draw one sprite: its name, its size in pixels, its pivot (fractions of the width from the left and of the
/// height from the bottom; the centre by default), its pixels per world unit, and the drawing itself. The drawing runs
/// once, at start-up, when the atlas is built, and not at all when only sizes and pivots are wanted (headless). The
/// atlas may draw several recipes at the same time, so a drawing must use only its canvas and its own locals. Drawn
/// pages are kept in a cache between runs, keyed on the program's code and on each recipe's name, size and
/// <see cref="Parameters"/>: a drawing that reads anything besides code (values loaded from a file) names it there.
/// </summary>
public sealed class SpriteRecipe
{
    public const float DefaultPixelsPerUnit = 100f;

    private readonly Action<Canvas> _draw;

    public SpriteRecipe(string name, int width, int height, Action<Canvas> draw, Vector2? pivot = null,
        float pixelsPerUnit = DefaultPixelsPerUnit)
        : this(name, width, height, draw, pivot, pixelsPerUnit, draw?.Method.Module.Assembly)
    {
    }

    /// <param name="drawnBy">The assembly holding the drawing code, when <paramref name="draw"/> only forwards to it.</param>
    internal SpriteRecipe(string name, int width, int height, Action<Canvas> draw, Vector2? pivot, float pixelsPerUnit,
        Assembly? drawnBy)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(draw);
        if (width <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), width, "A sprite is at least one pixel wide.");
        }

        if (height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(height), height, "A sprite is at least one pixel high.");
        }

        var p = pivot ?? new Vector2(0.5f, 0.5f);
        if (!float.IsFinite(p.x) || !float.IsFinite(p.y))
        {
            throw new ArgumentOutOfRangeException(nameof(pivot), p, "A pivot needs finite coordinates.");
        }

        if (!float.IsFinite(pixelsPerUnit) || pixelsPerUnit <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "Pixels per unit must be positive.");
        }

        Name = name;
        Width = width;
        Height = height;
        Pivot = p;
        PixelsPerUnit = pixelsPerUnit;
        _draw = draw;
        DrawnBy = drawnBy ?? draw.Method.Module.Assembly;
    }

    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The pivot as fractions of the size, (0, 0) the bottom-left corner, (1, 1) the top-right.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The edges, in pixels, that a sliced image keeps at their size (the drawing is not affected).</summary>
    public SpriteBorder Border { get; init; }

    /// <summary>What the drawing depends on besides the program's code, as text: the values it was given from files
    /// (a table's colour, say). Empty for drawings made from code alone. A cached page is drawn again when this
    /// changes.</summary>
    public string Parameters { get; init; } = string.Empty;

    /// <summary>The assembly whose code draws the sprite; its version is part of the cache key.</summary>
    internal Assembly DrawnBy { get; }

    /// <summary>Draws the sprite on a new transparent canvas of its size.</summary>
    public Canvas Render()
    {
        var canvas = new Canvas(Width, Height);
        _draw(canvas);
        return canvas;
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Name} {Width}x{Height}");
}
