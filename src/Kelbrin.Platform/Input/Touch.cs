using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Input;

/// <summary>One finger on a touch screen. The desktop has none: the mouse is not a touch.</summary>
public struct Touch
{
    public int fingerId;
    public Vector2 position;
    public Vector2 deltaPosition;
    public TouchPhase phase;
}
