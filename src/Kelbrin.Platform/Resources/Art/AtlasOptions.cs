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

    /// <summary>The resource paths of the sprites the first screen draws. They get the first page(s) to themselves,
    /// which the background makes first.</summary>
    public IReadOnlyCollection<string> FirstPaths { get; init; } = [];

    /// <summary>When the background may go on to the pages after <see cref="FirstPaths"/>' own (a window passes "its
    /// first frame is drawn", so that the drawing does not slow the start); it goes on after
    /// <see cref="MaxHold"/> at the latest. Null draws every page at once. A page wanted earlier is still made by the
    /// thread that wants it.</summary>
    public Task? DrawRestAfter { get; init; }

    /// <summary>The longest the background waits for <see cref="DrawRestAfter"/>.</summary>
    public TimeSpan MaxHold { get; init; } = TimeSpan.FromSeconds(3);

    /// <summary>Where drawn pages are kept between runs; null to draw every page every time. Not used without
    /// <see cref="DrawPixels"/>.</summary>
    public AtlasCache? Cache { get; init; }
}
