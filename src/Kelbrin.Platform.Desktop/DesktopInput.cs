using Kelbrin.Platform.Core;
using Kelbrin.Platform.Input;
using Raylib_cs;

namespace Kelbrin.Platform.Desktop;

/// <summary>
/// Reads the window's mouse, keys and typed characters after each poll of its events and queues them on the world's
/// input as <see cref="InputEvent"/>s, which become the next frame's state in the input phase. Mouse button changes are
/// captured one by one as the window processes them (<see cref="MouseButtonCapture"/>), each with where it happened, so
/// no click is lost however long a frame takes; where that cannot be installed, the polled button state is turned into
/// edges instead (the host polls about once a millisecond while it waits; a click whose press and release fall between
/// two polls, as during a long frame, is lost then). Keys use raylib's press queue as well as the held state, so a key
/// tapped between two polls is still seen. Pointer positions are mapped through the letterbox into logical pixels,
/// origin bottom left.
/// </summary>
public sealed class DesktopInput : IDisposable
{
    private static readonly MouseButton[] s_buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private static readonly KeyCode[] s_codes = [.. KeyMap.Codes];

    private readonly InputState _input;
    private readonly PointerEventWriter _pointer;
    private readonly ButtonEventRing? _captured;
    private readonly EdgeTracker _keys = new(Enum.GetValues<KeyCode>().Length);
    private readonly bool[] _queuedPress = new bool[Enum.GetValues<KeyCode>().Length];

    /// <param name="log">Told once when button changes cannot be captured and the polled state is used.</param>
    public DesktopInput(InputState input, int logicalWidth, int logicalHeight, ILogSink log)
    {
        _input = input ?? throw new ArgumentNullException(nameof(input));
        ArgumentNullException.ThrowIfNull(log);
        _pointer = new PointerEventWriter(input.Enqueue, s_buttons.Length, logicalWidth, logicalHeight);
        _captured = MouseButtonCapture.TryInstall(out var failure);
        if (_captured is null)
        {
            log.Line($"Mouse buttons are read from the polled state (a click within one poll, as in a long frame, can be lost): {failure}.");
        }
    }

    /// <summary>Reads what the last poll delivered and queues it. Call after every poll of the window's events.</summary>
    public void Sample()
    {
        if (_captured is not null)
        {
            _pointer.Drain(_captured);
        }

        var m = Raylib.GetMousePosition();
        _pointer.MoveTo(m.X, m.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

        // With capture on this changes nothing unless changes were dropped; without it, it finds the edges between polls.
        for (var b = 0; b < s_buttons.Length; b++)
        {
            _pointer.Polled(b, Raylib.IsMouseButtonDown(s_buttons[b]));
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
    public void FlushPointer() => _pointer.FlushPointer();

    /// <summary>Gives the window back its own button handling. Call before the window closes.</summary>
    public void Dispose()
    {
        if (_captured is not null)
        {
            MouseButtonCapture.Uninstall();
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
            foreach (var code in s_codes)
            {
                if ((int)KeyMap.ToRaylib(code) == raw)
                {
                    _queuedPress[(int)code] = true;
                    anyQueued = true;
                    break;
                }
            }
        }

        foreach (var code in s_codes)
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
        Span<char> pair = stackalloc char[2];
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
                _ = new System.Text.Rune(codepoint).EncodeToUtf16(pair);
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
