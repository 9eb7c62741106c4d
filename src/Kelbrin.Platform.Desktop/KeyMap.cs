using Kelbrin.Platform.Input;
using Raylib_cs;

namespace Kelbrin.Platform.Desktop;

/// <summary>The raylib key behind each of the engine's key codes; the input sampler walks this table after every
/// poll.</summary>
public static class KeyMap
{
    private static readonly KeyboardKey[] s_keys = Build();

    /// <summary>Every engine key code but <see cref="KeyCode.None"/>, in enum order.</summary>
    public static IReadOnlyList<KeyCode> Codes { get; } =
        Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None).ToArray();

    public static KeyboardKey ToRaylib(KeyCode key) =>
        (uint)key < (uint)s_keys.Length ? s_keys[(int)key] : KeyboardKey.Null;

    private static KeyboardKey[] Build()
    {
        var keys = new KeyboardKey[Enum.GetValues<KeyCode>().Length];
        keys[(int)KeyCode.Backspace] = KeyboardKey.Backspace;
        keys[(int)KeyCode.Tab] = KeyboardKey.Tab;
        keys[(int)KeyCode.Return] = KeyboardKey.Enter;
        keys[(int)KeyCode.Escape] = KeyboardKey.Escape;
        keys[(int)KeyCode.Space] = KeyboardKey.Space;
        keys[(int)KeyCode.Delete] = KeyboardKey.Delete;
        keys[(int)KeyCode.LeftArrow] = KeyboardKey.Left;
        keys[(int)KeyCode.RightArrow] = KeyboardKey.Right;
        keys[(int)KeyCode.UpArrow] = KeyboardKey.Up;
        keys[(int)KeyCode.DownArrow] = KeyboardKey.Down;
        keys[(int)KeyCode.Home] = KeyboardKey.Home;
        keys[(int)KeyCode.End] = KeyboardKey.End;
        keys[(int)KeyCode.LeftShift] = KeyboardKey.LeftShift;
        keys[(int)KeyCode.RightShift] = KeyboardKey.RightShift;
        keys[(int)KeyCode.LeftControl] = KeyboardKey.LeftControl;
        keys[(int)KeyCode.RightControl] = KeyboardKey.RightControl;

        // Letters, digits and function keys run in the same order in both enums.
        for (var i = 0; i < 26; i++)
        {
            keys[(int)KeyCode.A + i] = KeyboardKey.A + i;
        }

        for (var i = 0; i < 10; i++)
        {
            keys[(int)KeyCode.Alpha0 + i] = KeyboardKey.Zero + i;
        }

        for (var i = 0; i < 12; i++)
        {
            keys[(int)KeyCode.F1 + i] = KeyboardKey.F1 + i;
        }

        return keys;
    }
}
