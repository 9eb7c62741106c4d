using System.Text;
using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Input;

/// <summary>
/// Input of one world for the current frame, built in the input phase from the queued events: pointer position in
/// screen pixels (origin bottom left), button and key edges that hold for the whole frame, the wheel, typed text.
/// Each press and each release is seen in a frame of its own kind: a press and its release may share a frame, but a
/// second press of the same button or key is kept for the next frame.
/// </summary>
public sealed class InputState
{
    private const int ButtonCount = 3;
    private static readonly int s_keyCount = Enum.GetValues<KeyCode>().Length;
    private readonly object _gate = new();
    private readonly List<InputEvent> _queue = new(16);
    private readonly List<InputEvent> _frameEvents = new(16);
    private readonly bool[] _held = new bool[ButtonCount];
    private readonly bool[] _down = new bool[ButtonCount];
    private readonly bool[] _up = new bool[ButtonCount];
    private readonly bool[] _keyHeld = new bool[s_keyCount];
    private readonly bool[] _keyDown = new bool[s_keyCount];
    private readonly bool[] _keyUp = new bool[s_keyCount];
    private readonly StringBuilder _text = new();
    private Touch[] _touches = [];

    public Vector3 mousePosition { get; private set; }
    public Vector2 mouseScrollDelta { get; private set; }
    public int touchCount => _touches.Length;
    public Touch[] touches => _touches;

    /// <summary>Characters typed this frame ("\b" for backspace is not included; use the key).</summary>
    public string inputString { get; private set; } = string.Empty;

    /// <summary>Adds an event for the next frame (thread-safe).</summary>
    public void Enqueue(InputEvent e)
    {
        lock (_gate)
        {
            _queue.Add(e);
        }
    }

    /// <summary>Sets the touches seen from the next frame on (touch backends and tests).</summary>
    public void SetTouches(Touch[] touches) => _touches = touches ?? [];

    /// <summary>Input phase: applies the events queued since the last frame and makes this frame's edges.</summary>
    internal void BeginFrame()
    {
        Array.Clear(_down);
        Array.Clear(_up);
        Array.Clear(_keyDown);
        Array.Clear(_keyUp);
        mouseScrollDelta = Vector2.zero;
        _text.Clear();
        lock (_gate)
        {
            _frameEvents.AddRange(_queue);
            _queue.Clear();
        }

        // Events left over from the last frame come first. A second press (or release) of one button or key waits for
        // the next frame with everything after it, so two clicks queued during one long frame are two presses.
        // The pointer moves just before a held-back press are where that press happens: they wait with it.
        var end = 0;
        while (end < _frameEvents.Count && !IsSecondEdge(end))
        {
            end++;
        }

        if (end < _frameEvents.Count)
        {
            while (end > 0 && _frameEvents[end - 1].Kind == InputEventKind.PointerMove)
            {
                end--;
            }
        }

        for (var i = 0; i < end; i++)
        {
            Apply(_frameEvents[i]);
        }

        _frameEvents.RemoveRange(0, end);
        inputString = _text.Length == 0 ? string.Empty : _text.ToString();
    }

    /// <summary>
    /// At a scene switch, before the frame's input is applied: a press of a pointer button queued until now was aimed at
    /// the scene that was on screen (the second click of a quick double click, a click while the next scene was asked
    /// for), so it must not land on whatever the new scene has in that place. Such presses are dropped with the
    /// releases that end them; a button still held stays held, without a press. Keys are kept (Escape is Back wherever
    /// it lands).
    /// </summary>
    internal void DropPointerPresses()
    {
        lock (_gate)
        {
            _frameEvents.AddRange(_queue);
            _queue.Clear();
        }

        for (var i = 0; i < _frameEvents.Count; i++)
        {
            var e = _frameEvents[i];
            if (e.Kind != InputEventKind.ButtonDown || (uint)e.Code >= ButtonCount)
            {
                continue;
            }

            var up = i + 1;
            while (up < _frameEvents.Count && !(_frameEvents[up].Kind == InputEventKind.ButtonUp && _frameEvents[up].Code == e.Code))
            {
                up++;
            }

            if (up < _frameEvents.Count)
            {
                _frameEvents.RemoveAt(up);
                _frameEvents.RemoveAt(i);
                i--;
                continue;
            }

            // Held from here on: a release queued before it would leave the button up, so it goes too.
            _frameEvents.RemoveAt(i);
            for (var j = i - 1; j >= 0; j--)
            {
                if (_frameEvents[j].Kind == InputEventKind.ButtonUp && _frameEvents[j].Code == e.Code)
                {
                    _frameEvents.RemoveAt(j);
                    i--;
                }
            }

            _held[e.Code] = true;
            i--;
        }
    }

    /// <summary>Whether event <paramref name="index"/> of this frame would repeat an edge an earlier event made.</summary>
    private bool IsSecondEdge(int index)
    {
        var e = _frameEvents[index];
        if (e.Kind is not (InputEventKind.ButtonDown or InputEventKind.ButtonUp or InputEventKind.KeyDown or InputEventKind.KeyUp))
        {
            return false;
        }

        for (var i = 0; i < index; i++)
        {
            if (_frameEvents[i].Kind == e.Kind && _frameEvents[i].Code == e.Code)
            {
                return true;
            }
        }

        return false;
    }

    private void Apply(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerMove:
                mousePosition = new Vector3(e.Position.x, e.Position.y, 0f);
                break;
            case InputEventKind.ButtonDown when (uint)e.Code < ButtonCount:
                _down[e.Code] = true;
                _held[e.Code] = true;
                break;
            case InputEventKind.ButtonUp when (uint)e.Code < ButtonCount:
                _up[e.Code] = true;
                _held[e.Code] = false;
                break;
            case InputEventKind.KeyDown when (uint)e.Code < s_keyCount:
                _keyDown[e.Code] = true;
                _keyHeld[e.Code] = true;
                break;
            case InputEventKind.KeyUp when (uint)e.Code < s_keyCount:
                _keyUp[e.Code] = true;
                _keyHeld[e.Code] = false;
                break;
            case InputEventKind.Text:
                _text.Append(e.Character);
                break;
            case InputEventKind.Wheel:
                mouseScrollDelta = new Vector2(0f, mouseScrollDelta.y + e.Amount);
                break;
        }
    }

    public bool GetMouseButton(int button) => (uint)button < ButtonCount && _held[button];
    public bool GetMouseButtonDown(int button) => (uint)button < ButtonCount && _down[button];
    public bool GetMouseButtonUp(int button) => (uint)button < ButtonCount && _up[button];
    public bool GetKey(KeyCode key) => (uint)key < (uint)s_keyCount && _keyHeld[(int)key];
    public bool GetKeyDown(KeyCode key) => (uint)key < (uint)s_keyCount && _keyDown[(int)key];
    public bool GetKeyUp(KeyCode key) => (uint)key < (uint)s_keyCount && _keyUp[(int)key];

    public Touch GetTouch(int index) => (uint)index < (uint)_touches.Length
        ? _touches[index]
        : throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {_touches.Length} touches.");
}
