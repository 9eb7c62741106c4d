using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Input;

/// <summary>What a backend or a test script reports between frames. Presses are queued, so a press and release within
/// one frame are both seen.</summary>
public readonly record struct InputEvent(InputEventKind Kind, int Code = 0, Vector2 Position = default, float Amount = 0f, char Character = '\0')
{
    public static InputEvent PointerMove(Vector2 screen) => new(InputEventKind.PointerMove, Position: screen);
    public static InputEvent ButtonDown(int button) => new(InputEventKind.ButtonDown, button);
    public static InputEvent ButtonUp(int button) => new(InputEventKind.ButtonUp, button);
    public static InputEvent KeyDown(KeyCode key) => new(InputEventKind.KeyDown, (int)key);
    public static InputEvent KeyUp(KeyCode key) => new(InputEventKind.KeyUp, (int)key);
    public static InputEvent Text(char c) => new(InputEventKind.Text, Character: c);
    public static InputEvent Wheel(float delta) => new(InputEventKind.Wheel, Amount: delta);
}

public enum InputEventKind
{
    PointerMove,
    ButtonDown,
    ButtonUp,
    KeyDown,
    KeyUp,
    Text,
    Wheel,
}
