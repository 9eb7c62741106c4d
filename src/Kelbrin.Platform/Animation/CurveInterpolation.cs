namespace Kelbrin.Platform.Animation;

/// <summary>How a curve's value goes from one key to the next.</summary>
public enum CurveInterpolation
{
    /// <summary>A straight line between keys (floats, vectors and colours).</summary>
    Linear,

    /// <summary>Each key's value holds until the next key (any value type; the only choice for flags and sprites).</summary>
    Step,
}
