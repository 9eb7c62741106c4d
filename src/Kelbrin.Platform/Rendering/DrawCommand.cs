using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Rendering;

/// <summary>One thing to draw, in logical screen pixels (origin top left, y down). Commands are drawn in list order.</summary>
public readonly record struct DrawCommand(DrawCommandKind Kind, float X, float Y, float Width, float Height, Color Color, string? Text = null, float FontSize = 0f);
