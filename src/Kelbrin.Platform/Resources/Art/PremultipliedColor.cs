using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Resources.Art;

/// <summary>A colour with its channels already multiplied by alpha, each 0 … 1: the form compositing works in.</summary>
internal readonly record struct PremultipliedColor(float R, float G, float B, float A)
{
    public static PremultipliedColor From(Color c)
    {
        var a = Math.Clamp(c.a, 0f, 1f);
        return new PremultipliedColor(Math.Clamp(c.r, 0f, 1f) * a, Math.Clamp(c.g, 0f, 1f) * a, Math.Clamp(c.b, 0f, 1f) * a, a);
    }

    public static PremultipliedColor Lerp(PremultipliedColor x, PremultipliedColor y, float t) => new(
        x.R + ((y.R - x.R) * t),
        x.G + ((y.G - x.G) * t),
        x.B + ((y.B - x.B) * t),
        x.A + ((y.A - x.A) * t));
}
