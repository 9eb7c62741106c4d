namespace Kelbrin.Platform.Resources.Art;

/// <summary>How <see cref="AtlasBuilder"/> lays sprites out on texture pages.</summary>
public sealed class AtlasOptions
{
    /// <summary>The largest page side, in pixels; a page is trimmed to the next power of two that holds its sprites.</summary>
    public int PageSize { get; init; } = 2048;

    /// <summary>Transparent pixels kept between the extruded borders of neighbouring sprites.</summary>
    public int Padding { get; init; } = 2;

    /// <summary>How many pixels each sprite's edge pixels are repeated outward, so bilinear sampling at a sprite's
    /// border reads its own colours and not a neighbour's.</summary>
    public int Extrude { get; init; } = 1;

    /// <summary>False for headless hosts: sprites get their pages, rectangles, sizes and pivots exactly as when drawn,
    /// but no recipe is drawn and the pages have no pixels.</summary>
    public bool DrawPixels { get; init; } = true;

    /// <summary>Draws sprites on several threads at once (the result is the same). Recipes must then not share
    /// mutable state between their drawings; switch this off to draw one after another.</summary>
    public bool DrawInParallel { get; init; } = true;

    /// <summary>Where drawn pages are kept between runs; null to draw every page every time. Not used without
    /// <see cref="DrawPixels"/>.</summary>
    public AtlasCache? Cache { get; init; }
}
