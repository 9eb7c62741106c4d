namespace Kelbrin.Platform.UI.Typography;

/// <summary>The measured extent of a text, pixels: the widest line, the height from the top of the first line box to
/// the bottom of the last, and the number of lines (0 for an empty text).</summary>
public readonly record struct TextSize(float Width, float Height, int LineCount);
