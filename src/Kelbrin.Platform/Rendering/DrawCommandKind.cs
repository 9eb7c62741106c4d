namespace Kelbrin.Platform.Rendering;

public enum DrawCommandKind
{
    /// <summary>A filled rectangle.</summary>
    Rect,

    /// <summary>A line of text in the default font.</summary>
    Text,
}
