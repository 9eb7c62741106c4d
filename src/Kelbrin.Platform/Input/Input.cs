using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Input;

/// <summary>The running world's input for this frame (see <see cref="InputState"/>). The mouse is the primary
/// pointer; on the desktop <see cref="touchCount"/> is 0; Escape is the Back key.</summary>
public static class Input
{
    private static InputState State => World.Current.Input;

    public static Vector3 mousePosition => State.mousePosition;
    public static Vector2 mouseScrollDelta => State.mouseScrollDelta;
    public static int touchCount => State.touchCount;
    public static Touch[] touches => State.touches;
    public static string inputString => State.inputString;

    public static bool GetMouseButton(int button) => State.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);
    public static bool GetKey(KeyCode key) => State.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);
    public static Touch GetTouch(int index) => State.GetTouch(index);
}
