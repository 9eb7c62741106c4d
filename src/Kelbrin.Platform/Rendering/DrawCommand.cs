using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Rendering;

/// <summary>
/// One step of a frame's drawing, in logical screen pixels (1280×720, origin top left, y down). Which members mean
/// something depends on <see cref="Kind"/>; README.md in this folder gives the whole contract. Made in the render phase;
/// the backend reads the list in order.
/// </summary>
public readonly struct DrawCommand
{
    public DrawCommandKind Kind { get; init; }

    /// <summary>Quad and Mesh: the atlas page id; −1 for plain colour (no texture).</summary>
    public int Page { get; init; }

    /// <summary>Quad: the part of the page to show, page pixels (origin top left, positive size). Zero for plain colour.</summary>
    public Rect Source { get; init; }

    /// <summary>Quad: the screen rectangle before turning (positive size). Text: the text's box. ClipBegin: the clip
    /// rectangle (already the intersection with any enclosing clip; may be empty).</summary>
    public Rect Destination { get; init; }

    /// <summary>Quad: the screen point the rectangle turns about (the object's position).</summary>
    public Vector2 Pivot { get; init; }

    /// <summary>Quad: the turn about <see cref="Pivot"/> in degrees, clockwise as seen on the screen.</summary>
    public float Rotation { get; init; }

    /// <summary>Quad: the source is mirrored left to right inside the destination.</summary>
    public bool FlipX { get; init; }

    /// <summary>Quad: the source is mirrored top to bottom inside the destination.</summary>
    public bool FlipY { get; init; }

    /// <summary>Quad and Mesh: the tint (texture colour × tint, straight alpha), or the fill of a plain-colour quad.</summary>
    public Color Color { get; init; }

    /// <summary>Mesh: the first vertex in <see cref="DrawList.Vertices"/>. Text: the index in <see cref="DrawList.TextRuns"/>.</summary>
    public int First { get; init; }

    /// <summary>Mesh: the number of vertices, three per triangle.</summary>
    public int Count { get; init; }

    /// <summary>The screen area the command can touch (turning and effects included); empty for clip commands.</summary>
    public Rect Bounds { get; init; }

    /// <summary>Text: the string shown (as written, tags included), for recorders and tests.</summary>
    public string? Text { get; init; }

    /// <summary>Text: the screen size in pixels per em.</summary>
    public float FontSize { get; init; }

    public float X => Destination.x;

    public float Y => Destination.y;

    public float Width => Destination.width;

    public float Height => Destination.height;
}
