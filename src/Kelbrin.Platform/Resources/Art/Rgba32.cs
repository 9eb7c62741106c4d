namespace Kelbrin.Platform.Resources.Art;

/// <summary>One pixel as stored in textures and PNG files: red, green, blue and straight (not premultiplied) alpha,
/// 0 … 255 each.</summary>
public readonly record struct Rgba32(byte R, byte G, byte B, byte A);
