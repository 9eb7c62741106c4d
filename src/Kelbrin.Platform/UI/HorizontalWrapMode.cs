namespace Kelbrin.Platform.UI;

/// <summary>Whether a text's lines wrap at the width of its rectangle or run on past it.</summary>
public enum HorizontalWrapMode
{
    Wrap,
    Overflow,
}
