namespace Kelbrin.Platform.UI;

/// <summary>
/// Draws four copies of the image or text on the same object underneath it, at (±x, ±y) of
/// <see cref="Shadow.effectDistance"/> (local units), in <see cref="Shadow.effectColor"/>: an outline. Read in the
/// render phase.
/// </summary>
public sealed class Outline : Shadow
{
}
