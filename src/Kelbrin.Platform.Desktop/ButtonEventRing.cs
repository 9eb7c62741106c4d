namespace Kelbrin.Platform.Desktop;

/// <summary>One mouse button change as the window's event processing saw it, with the pointer where it was then
/// (window pixels) and the window's size at that moment.</summary>
public readonly record struct CapturedButton(int Button, bool Pressed, float X, float Y, int WindowWidth, int WindowHeight);

/// <summary>
/// A fixed-size queue of captured button changes, filled while the window's events are processed and emptied after each
/// poll. It never allocates after construction. When more changes arrive than it holds between two emptyings, the
/// newest are dropped and <see cref="Overflowed"/> is set, so the reader can fall back to the polled button state.
/// Used on one thread only (the window's).
/// </summary>
public sealed class ButtonEventRing
{
    private readonly CapturedButton[] _items;
    private int _head;
    private int _count;

    public ButtonEventRing(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        _items = new CapturedButton[capacity];
    }

    public int Count => _count;

    /// <summary>Changes were dropped since the last <see cref="ClearOverflow"/>.</summary>
    public bool Overflowed { get; private set; }

    public void Add(in CapturedButton item)
    {
        if (_count == _items.Length)
        {
            Overflowed = true;
            return;
        }

        _items[(_head + _count) % _items.Length] = item;
        _count++;
    }

    /// <summary>The oldest change, removed; false when empty.</summary>
    public bool TryTake(out CapturedButton item)
    {
        if (_count == 0)
        {
            item = default;
            return false;
        }

        item = _items[_head];
        _head = (_head + 1) % _items.Length;
        _count--;
        return true;
    }

    public void ClearOverflow() => Overflowed = false;

    public void Clear()
    {
        _head = 0;
        _count = 0;
        Overflowed = false;
    }
}
