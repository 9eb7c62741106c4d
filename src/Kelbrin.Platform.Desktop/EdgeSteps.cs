namespace Kelbrin.Platform.Desktop;

/// <summary>The button or key transitions found between two input samples, in the order they happened.</summary>
public enum EdgeSteps
{
    None,
    Down,
    Up,

    /// <summary>Pressed and released again between the two samples (a tap).</summary>
    DownUp,

    /// <summary>Released and pressed again between the two samples.</summary>
    UpDown,

    /// <summary>Released, pressed and released again between the two samples.</summary>
    UpDownUp,
}
