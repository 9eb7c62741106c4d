namespace Kelbrin.Platform.Storage;

/// <summary>
/// The one writer of a data folder's save files. The frame thread hands over encoded bytes and goes on; the writer
/// writes them one at a time on a pool thread, in the order they were handed over, each through
/// <see cref="AtomicFile"/> (temporary file, flush, rename, folder flush). Bytes handed over for a file that is still
/// waiting replace the waiting ones and take the end of the queue: the latest bytes win, and the files go down in the
/// order of their latest writes.
/// <para>Failures: a failed write is reported (logged) at once from the writer's thread and remembered per file until a
/// later write of that file succeeds or the file is deleted. A write returns the remembered failure of its file — a
/// game that saves every half minute learns of a failing disk one save late — and <see cref="Flush"/> waits for the
/// queue and lists every file whose latest write failed, for a caller that must know now (quitting, a save the player
/// asked for).</para>
/// <para>Without the background (the headless host) each write happens inside the call and returns its own result.</para>
/// </summary>
internal sealed class SaveWriter
{
    private readonly object _gate = new();
    private readonly LinkedList<PendingWrite> _queue = new();
    private readonly Dictionary<string, LinkedListNode<PendingWrite>> _waiting = new(StringComparer.Ordinal);
    private readonly Dictionary<string, FailedWrite> _failed = new(StringComparer.Ordinal);
    private readonly Func<string, byte[], StorageResult> _write;
    private readonly Action<FailedWrite> _report;
    private bool _running;
    private string? _inFlight;

    /// <param name="background">Whether writes leave the calling thread.</param>
    /// <param name="report">Told of each failed write, on the thread that wrote.</param>
    /// <param name="write">Writes one file (a test stands in for the disk); <see cref="AtomicFile"/> by default.</param>
    public SaveWriter(bool background, Action<FailedWrite> report, Func<string, byte[], StorageResult>? write = null)
    {
        Background = background;
        _report = report ?? throw new ArgumentNullException(nameof(report));
        _write = write ?? ((path, bytes) => AtomicFile.WriteAllBytes(path, bytes));
    }

    public bool Background { get; }

    /// <summary>Writes <paramref name="bytes"/> (kept, not copied) to <paramref name="fullPath"/>. In the background:
    /// the failure of this file's previous write if it is still the latest outcome, else success; otherwise this
    /// write's own result.</summary>
    public StorageResult Write(string gamePath, string fullPath, byte[] bytes)
    {
        var item = new PendingWrite(gamePath, fullPath, bytes);
        if (!Background)
        {
            return Complete(item);
        }

        lock (_gate)
        {
            if (_waiting.Remove(fullPath, out var older))
            {
                _queue.Remove(older);
            }

            _waiting[fullPath] = _queue.AddLast(item);
            if (!_running)
            {
                _running = true;
                ThreadPool.UnsafeQueueUserWorkItem(static w => w.Drain(), this, preferLocal: false);
            }

            return _failed.TryGetValue(fullPath, out var failed) ? StorageResult.Failure(failed.Error) : StorageResult.Success;
        }
    }

    /// <summary>Returns once every write handed over so far is on disk or has failed.</summary>
    public void WaitIdle()
    {
        if (!Background)
        {
            return;
        }

        lock (_gate)
        {
            while (_running)
            {
                Monitor.Wait(_gate);
            }
        }
    }

    /// <summary>Returns once no write of <paramref name="fullPath"/> is waiting or under way, so that reading the file
    /// sees the latest bytes handed over; writes of other files go on meanwhile (a read need not wait for them).</summary>
    public void WaitFor(string fullPath)
    {
        if (!Background)
        {
            return;
        }

        lock (_gate)
        {
            while (_waiting.ContainsKey(fullPath) || string.Equals(_inFlight, fullPath, StringComparison.Ordinal))
            {
                Monitor.Wait(_gate);
            }
        }
    }

    /// <summary>Waits like <see cref="WaitIdle"/>; then the files whose latest write failed, in no particular order.</summary>
    public IReadOnlyList<FailedWrite> Flush()
    {
        WaitIdle();
        lock (_gate)
        {
            return [.. _failed.Values];
        }
    }

    /// <summary>The file is gone on purpose (deleted): an older failure of it no longer counts.</summary>
    public void Forget(string fullPath)
    {
        lock (_gate)
        {
            _failed.Remove(fullPath);
        }
    }

    private void Drain()
    {
        while (true)
        {
            PendingWrite next;
            lock (_gate)
            {
                if (_queue.First is not { } first)
                {
                    _running = false;
                    Monitor.PulseAll(_gate);
                    return;
                }

                next = first.Value;
                _queue.RemoveFirst();
                _waiting.Remove(next.FullPath);
                _inFlight = next.FullPath;
            }

            Complete(next);
            lock (_gate)
            {
                _inFlight = null;
                Monitor.PulseAll(_gate);
            }
        }
    }

    private StorageResult Complete(PendingWrite item)
    {
        StorageResult result;
        try
        {
            result = _write(item.FullPath, item.Bytes);
        }
        catch (Exception ex) when (Background)
        {
            // On the writer's thread an escaped exception would end the process; it is this file's failure instead.
            result = StorageResult.Failure($"{ex.GetType().Name}: {ex.Message}");
        }

        FailedWrite? failed = result.Ok ? null : new FailedWrite(item.GamePath, result.Error ?? "the file was not written");
        lock (_gate)
        {
            if (failed is null)
            {
                _failed.Remove(item.FullPath);
            }
            else
            {
                _failed[item.FullPath] = failed;
            }
        }

        if (failed is not null)
        {
            _report(failed);
        }

        return result;
    }

    private sealed record PendingWrite(string GamePath, string FullPath, byte[] Bytes);
}
