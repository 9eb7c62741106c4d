using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Particles;

/// <summary>One live particle as the last simulation step left it: world position and velocity (units, units per
/// second), size (world units across), colour, rotation about z (degrees), age and lifetime (seconds).</summary>
public struct Particle
{
    public Vector3 position { readonly get; internal set; }
    public Vector3 velocity { readonly get; internal set; }
    public float size { readonly get; internal set; }
    public Color color { readonly get; internal set; }
    public float rotation { readonly get; internal set; }
    public float age { readonly get; internal set; }
    public float lifetime { readonly get; internal set; }

    /// <summary>Size and colour at birth, which the over-life fades start from.</summary>
    internal float StartSize { readonly get; set; }
    internal Color StartColor { readonly get; set; }

    /// <summary>The share of its life the particle has lived, 0 … 1.</summary>
    public readonly float normalizedAge => lifetime > 0f ? Mathf.Clamp01(age / lifetime) : 1f;
}
