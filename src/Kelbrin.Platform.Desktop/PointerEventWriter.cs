using Kelbrin.Platform.Input;
using EngineVector2 = Kelbrin.Platform.Core.Vector2;

namespace Kelbrin.Platform.Desktop;

/// <summary>
/// Queues the pointer and its buttons as input events in the order they happened. Button changes come either one
/// by one as the window processed them (<see cref="Drain"/>, with where the pointer was at that moment) or as the
/// polled state after a poll (<see cref="Polled"/>, which also puts right anything the captured changes missed). The
/// pointer's position is queued before each press or release, and otherwise once per frame (<see cref="FlushPointer"/>).
/// Never allocates.
/// </summary>
public sealed class PointerEventWriter
{
    private readonly Action<InputEvent> _enqueue;
    private readonly int _logicalWidth;
    private readonly int _logicalHeight;
    private readonly bool[] _held;
    private EngineVector2 _pointer;
    private EngineVector2 _sent;
    private bool _pointerKnown;
    private bool _anySent;

    /// <param name="enqueue">Where the events go (the world input's queue).</param>
    public PointerEventWriter(Action<InputEvent> enqueue, int buttonCount, int logicalWidth, int logicalHeight)
    {
        _enqueue = enqueue ?? throw new ArgumentNullException(nameof(enqueue));
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(buttonCount);
        _held = new bool[buttonCount];
        _logicalWidth = logicalWidth;
        _logicalHeight = logicalHeight;
    }

    /// <summary>Whether the game was last told that <paramref name="button"/> is held.</summary>
    public bool IsHeld(int button) => _held[button];

    /// <summary>Notes where the pointer is now (window pixels, through the letterbox of the window's size).</summary>
    public void MoveTo(float windowX, float windowY, int windowWidth, int windowHeight)
    {
        var box = Letterbox.Fit(windowWidth, windowHeight, _logicalWidth, _logicalHeight);
        if (box.HasArea)
        {
            _pointer = box.WindowToScreen(windowX, windowY);
            _pointerKnown = true;
        }
    }

    /// <summary>Queues every captured change, oldest first, each after the pointer position it happened at.</summary>
    public void Drain(ButtonEventRing ring)
    {
        ArgumentNullException.ThrowIfNull(ring);
        while (ring.TryTake(out var change))
        {
            if ((uint)change.Button >= (uint)_held.Length || _held[change.Button] == change.Pressed)
            {
                // A button we do not report, or a change already known (the state was put right after changes were
                // dropped).
                continue;
            }

            MoveTo(change.X, change.Y, change.WindowWidth, change.WindowHeight);
            Set(change.Button, change.Pressed);
        }

        ring.ClearOverflow();
    }

    /// <summary>Takes the button's state as a poll reports it: a difference from what the game was told is queued as
    /// the press or release it must have been, at the pointer's latest position.</summary>
    public void Polled(int button, bool downNow)
    {
        if (_held[button] != downNow)
        {
            Set(button, downNow);
        }
    }

    /// <summary>Queues the latest pointer position if it was not queued yet. Call just before a frame runs.</summary>
    public void FlushPointer()
    {
        if (_pointerKnown && (!_anySent || _pointer != _sent))
        {
            _enqueue(InputEvent.PointerMove(_pointer));
            _sent = _pointer;
            _anySent = true;
        }
    }

    private void Set(int button, bool pressed)
    {
        // A press acts where the pointer is at that moment, so its position goes first.
        FlushPointer();
        _held[button] = pressed;
        _enqueue(pressed ? InputEvent.ButtonDown(button) : InputEvent.ButtonUp(button));
    }
}
