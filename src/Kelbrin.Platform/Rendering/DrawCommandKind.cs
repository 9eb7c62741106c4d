namespace Kelbrin.Platform.Rendering;

/// <summary>What a <see cref="DrawCommand"/> draws. See README.md in this folder for the exact contract.</summary>
public enum DrawCommandKind
{
    /// <summary>A rectangle of an atlas page (or of plain colour, page −1) drawn into a screen rectangle, turned about a
    /// pivot and optionally mirrored.</summary>
    Quad,

    /// <summary>Triangles with their own corners and atlas coordinates (radial fills), in <see cref="DrawList.Vertices"/>.</summary>
    Mesh,

    /// <summary>A laid-out text, in <see cref="DrawList.TextRuns"/>.</summary>
    Text,

    /// <summary>From here on, draw only inside <see cref="DrawCommand.Destination"/> (replaces any earlier clip).</summary>
    ClipBegin,

    /// <summary>From here on, draw without clipping.</summary>
    ClipEnd,

    /// <summary>The first draw list's name for <see cref="Quad"/>, kept while the desktop renderer still reads it.</summary>
    Rect = Quad,
}
