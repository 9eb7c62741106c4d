using System.Runtime.ExceptionServices;

namespace Kelbrin.Platform.Resources.Art;

/// <summary>
/// The pixels of one atlas page, made once by whoever asks first: the background pass that goes through the pages in
/// order, or a frame that needs the page now and makes it on its own thread rather than wait its turn.
/// </summary>
internal sealed class AtlasPageWork
{
    private readonly Func<byte[]> _make;
    private readonly ManualResetEventSlim _done = new(false);
    private int _claimed;
    private byte[]? _pixels;
    private ExceptionDispatchInfo? _failure;

    public AtlasPageWork(Func<byte[]> make) => _make = make;

    public bool IsDone => _done.IsSet;

    /// <summary>True when the page was made and its making did not throw.</summary>
    public bool Succeeded => _done.IsSet && _failure is null;

    /// <summary>True once someone has started making the pixels (or handed them in).</summary>
    public bool IsClaimed => Volatile.Read(ref _claimed) != 0;

    /// <summary>Takes pixels made elsewhere (read from the cache) unless someone already started; false when they had.</summary>
    public bool TryComplete(byte[] pixels)
    {
        if (Interlocked.Exchange(ref _claimed, 1) != 0)
        {
            return false;
        }

        _pixels = pixels;
        _done.Set();
        return true;
    }

    /// <summary>Makes the pixels unless someone else already started; false when they had.</summary>
    public bool TryMake()
    {
        if (Interlocked.Exchange(ref _claimed, 1) != 0)
        {
            return false;
        }

        try
        {
            _pixels = _make();
        }
        catch (Exception ex)
        {
            // Kept for whoever reads the page: a recipe's fault surfaces where the pixels are wanted.
            _failure = ExceptionDispatchInfo.Capture(ex);
        }
        finally
        {
            _done.Set();
        }

        return true;
    }

    /// <summary>The pixels, made on this thread if nobody has started on them, else waited for.</summary>
    public byte[] Get()
    {
        TryMake();
        _done.Wait();
        _failure?.Throw();
        return _pixels!;
    }

    /// <summary>Waits for the page without throwing its failure.</summary>
    public void WaitQuietly()
    {
        TryMake();
        _done.Wait();
    }
}
