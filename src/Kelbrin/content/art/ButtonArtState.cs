namespace Kelbrin.Content.Art;

/// <summary>Which of the three UI button pictures to draw.</summary>
internal enum ButtonArtState
{
    Normal,
    Pressed,
    Disabled,
}
