using Kelbrin.Platform.Input;
using Raylib_cs;
using EngineVector2 = Kelbrin.Platform.Core.Vector2;

namespace Kelbrin.Platform.Desktop;

/// <summary>
/// Reads the window's mouse, keys and typed characters after each poll of its events and queues them on the world's
/// input as <see cref="InputEvent"/>s, which become the next frame's state in the input phase. Raylib keeps only the
/// latest button state per poll, so the host polls several times per frame and this sampler turns each change into an
/// edge; keys also use raylib's press queue, so a key tapped between two polls is still seen. Pointer positions are
/// mapped through the letterbox into logical pixels, origin bottom left.
/// </summary>
public sealed class DesktopInput
{
    private static readonly MouseButton[] s_buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly InputState _input;
    private readonly int _logicalWidth;
    private readonly int _logicalHeight;
    private readonly EdgeTracker _buttons = new(s_buttons.Length);
    private readonly EdgeTracker _keys = new(Enum.GetValues<KeyCode>().Length);
    private readonly bool[] _queuedPress = new bool[Enum.GetValues<KeyCode>().Length];
    private EngineVector2 _pointer;
    private bool _pointerKnown;
    private bool _pointerSent;

    public DesktopInput(InputState input, int logicalWidth, int logicalHeight)
    {
        _input = input ?? throw new ArgumentNullException(nameof(input));
        _logicalWidth = logicalWidth;
        _logicalHeight = logicalHeight;
    }

    /// <summary>Reads what the last poll delivered and queues it. Call after every poll of the window's events.</summary>
    public void Sample()
    {
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), _logicalWidth, _logicalHeight);
        if (box.HasArea)
        {
            var m = Raylib.GetMousePosition();
            var p = box.WindowToScreen(m.X, m.Y);
            if (!_pointerKnown || p != _pointer)
            {
                _pointer = p;
                _pointerKnown = true;
                _pointerSent = false;
            }
        }

        for (var b = 0; b < s_buttons.Length; b++)
        {
            var steps = _buttons.Sample(b, Raylib.IsMouseButtonDown(s_buttons[b]), pressQueued: false);
            if (steps != EdgeSteps.None)
            {
                // A press acts where the pointer is at that moment, so its position goes first.
                FlushPointer();
                Emit(steps, InputEvent.ButtonDown(b), InputEvent.ButtonUp(b));
            }
        }

        SampleKeys();
        SampleText();

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            _input.Enqueue(InputEvent.Wheel(wheel));
        }
    }

    /// <summary>Queues the latest pointer position if it was not sent yet. Call just before a frame runs.</summary>
    public void FlushPointer()
    {
        if (_pointerKnown && !_pointerSent)
        {
            _input.Enqueue(InputEvent.PointerMove(_pointer));
            _pointerSent = true;
        }
    }

    private void SampleKeys()
    {
        // Raylib empties its press queue at every poll: drain it now.
        Array.Clear(_queuedPress);
        var anyQueued = false;
        int raw;
        while ((raw = Raylib.GetKeyPressed()) != 0)
        {
            foreach (var code in KeyMap.Codes)
            {
                if ((int)KeyMap.ToRaylib(code) == raw)
                {
                    _queuedPress[(int)code] = true;
                    anyQueued = true;
                    break;
                }
            }
        }

        foreach (var code in KeyMap.Codes)
        {
            var i = (int)code;
            var down = Raylib.IsKeyDown(KeyMap.ToRaylib(code));
            if (!anyQueued && down == _keys.IsHeld(i))
            {
                continue;
            }

            Emit(_keys.Sample(i, down, _queuedPress[i]), InputEvent.KeyDown(code), InputEvent.KeyUp(code));
        }
    }

    private void SampleText()
    {
        int codepoint;
        while ((codepoint = Raylib.GetCharPressed()) != 0)
        {
            if (codepoint < 0x20 || (codepoint >= 0x7F && codepoint < 0xA0) || codepoint > 0x10FFFF
                || (codepoint >= 0xD800 && codepoint <= 0xDFFF))
            {
                continue;
            }

            if (codepoint <= 0xFFFF)
            {
                _input.Enqueue(InputEvent.Text((char)codepoint));
            }
            else
            {
                var pair = char.ConvertFromUtf32(codepoint);
                _input.Enqueue(InputEvent.Text(pair[0]));
                _input.Enqueue(InputEvent.Text(pair[1]));
            }
        }
    }

    private void Emit(EdgeSteps steps, InputEvent down, InputEvent up)
    {
        switch (steps)
        {
            case EdgeSteps.Down:
                _input.Enqueue(down);
                break;
            case EdgeSteps.Up:
                _input.Enqueue(up);
                break;
            case EdgeSteps.DownUp:
                _input.Enqueue(down);
                _input.Enqueue(up);
                break;
            case EdgeSteps.UpDown:
                _input.Enqueue(up);
                _input.Enqueue(down);
                break;
            case EdgeSteps.UpDownUp:
                _input.Enqueue(up);
                _input.Enqueue(down);
                _input.Enqueue(up);
                break;
        }
    }
}
