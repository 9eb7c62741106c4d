using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Rendering;

/// <summary>One corner of a <see cref="DrawCommandKind.Mesh"/> triangle: where it lands in logical screen pixels (origin
/// top left, y down) and the point of the atlas page it shows, in page pixels (origin top left).</summary>
public readonly record struct DrawVertex(Vector2 Position, Vector2 Uv);
