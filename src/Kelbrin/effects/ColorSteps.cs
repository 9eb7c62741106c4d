namespace Kelbrin.Effects;

/// <summary>Alpha steps in 1/255 as the blinkers and fades take them: each step lands on a whole 1/255, so a fade that
/// is meant to reach an exact colour (opaque or transparent white, black at 15/255) does reach it instead of missing
/// it by float error. No clamping: a colour that never meets its turning point keeps going.</summary>
internal static class ColorSteps
{
    /// <summary>The step of an 8-bit colour value stored as a float (10/255 → 10).</summary>
    public static int Bytes(float channel) => (int)MathF.Round(channel * 255f);

    public static Color AddAlpha(Color c, int bytes) => new(c.r, c.g, c.b, (Bytes(c.a) + bytes) / 255f);

    /// <summary>A colour of 8-bit values (what the fades' fields hold).</summary>
    public static Color Of(int r, int g, int b, int a) => new(r / 255f, g / 255f, b / 255f, a / 255f);
}
