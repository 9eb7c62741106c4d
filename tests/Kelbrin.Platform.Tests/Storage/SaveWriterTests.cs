using Kelbrin.Platform.Services;
using Kelbrin.Platform.Storage;

namespace Kelbrin.Platform.Tests.Storage;

/// <summary>
/// The data folder's background writer, through the store the game uses. The disk is stood in for by a function that
/// records what it was asked and can be held, so every order here is made by the test, not by timing; where a test needs
/// the writer to still be busy when the frame thread acts, the writer is released a moment later, so a store that did
/// not wait could only ever fail the test, never pass it by luck.
/// </summary>
public sealed class SaveWriterTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "kelbrin-writer-" + Guid.NewGuid().ToString("N"));
    private readonly List<(string Name, byte Value)> _written = new();
    private readonly ManualResetEventSlim _started = new();
    private readonly ManualResetEventSlim _release = new(initialState: true);
    private readonly LogRecorder _log = new();
    private Func<string, string?> _fail = static _ => null;

    public void Dispose()
    {
        _release.Set();
        _started.Dispose();
        _release.Dispose();
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, true);
        }
    }

    private FileStore Store() => new(new DataFolder(_root), _log, backgroundSaves: true, Disk);

    // Writes for real (so reads see the file) after recording the call, unless the test's failure rule says otherwise.
    private StorageResult Disk(string path, byte[] bytes)
    {
        _started.Set();
        _release.Wait();
        lock (_written)
        {
            _written.Add((Path.GetFileName(path), bytes[0]));
        }

        if (_fail(Path.GetFileName(path)) is { } reason)
        {
            return reason == "throw" ? throw new InvalidOperationException("the disk stand-in broke") : StorageResult.Failure(reason);
        }

        return AtomicFile.WriteAllBytes(path, bytes);
    }

    /// <summary>Holds the writer inside its next write until <see cref="ReleaseSoon"/> or <see cref="_release"/>.</summary>
    private void Hold()
    {
        _release.Reset();
        _started.Reset();
    }

    private void ReleaseSoon() => _ = Task.Run(async () =>
    {
        await Task.Delay(50);
        _release.Set();
    });

    [Fact]
    public void A_write_returns_before_the_disk_and_the_latest_bytes_of_each_file_go_down_in_the_order_they_were_last_asked()
    {
        var store = Store();
        Hold();
        Assert.True(store.WriteAllBytes("/savefolder/a.dat", [1]).Ok);
        _started.Wait();
        Assert.False(File.Exists(store.FullPath("/savefolder/a.dat")));

        // While the writer is busy with a: b, a again, c, a a third time.
        store.WriteAllBytes("/savefolder/b.dat", [1]);
        store.WriteAllBytes("/savefolder/a.dat", [2]);
        store.WriteAllBytes("/savefolder/c.dat", [1]);
        store.WriteAllBytes("/savefolder/a.dat", [3]);
        _release.Set();

        Assert.Empty(store.Flush());
        Assert.Equal([("a.dat", 1), ("b.dat", 1), ("c.dat", 1), ("a.dat", 3)], _written);
        Assert.Equal([3], File.ReadAllBytes(store.FullPath("/savefolder/a.dat")));
    }

    // Each operation runs while the writer is still inside the second write of a.dat, with a first write of b.dat behind
    // it; the store must wait for both.
    public static TheoryData<string> WaitingOperations() => new() { "exists", "read", "save layer read", "delete", "move" };

    [Theory]
    [MemberData(nameof(WaitingOperations))]
    public void Reads_deletes_and_renames_wait_for_the_writer(string operation)
    {
        var store = Store();
        var a = store.FullPath("/savefolder/a.dat");
        Assert.True(store.WriteAllBytes("/savefolder/a.dat", [1]).Ok);
        Assert.Empty(store.Flush());
        Hold();
        store.WriteAllBytes("/savefolder/a.dat", [2]);
        _started.Wait();
        store.WriteAllBytes("/savefolder/b.dat", [1]);
        ReleaseSoon();

        switch (operation)
        {
            case "exists":
                Assert.True(store.FileExists("/savefolder/b.dat"));
                break;
            case "read":
                Assert.Equal([2], store.ReadAllBytes("/savefolder/a.dat", out _));
                break;
            case "save layer read":
                var layer = new SaveLayer(store, new ManualClock(new DateTime(2026, 12, 24)));
                Assert.Equal("2", layer.Read("/savefolder/a.dat", new ByteCodec()).Record);
                break;
            case "delete":
                Assert.True(store.Delete("/savefolder/a.dat").Ok);
                store.Flush();
                Assert.False(File.Exists(a));
                break;
            default:
                Assert.True(store.Move("/savefolder/a.dat", "/savefolder/a.dat.old").Ok);
                store.Flush();
                Assert.False(File.Exists(a));
                Assert.Equal([2], File.ReadAllBytes(a + ".old"));
                break;
        }

        // A read waits only for its own file, so the other file may still be going down.
        Assert.Empty(store.Flush());
    }

    [Fact]
    public async Task A_read_of_one_file_does_not_wait_for_the_writes_of_others()
    {
        var store = Store();
        Assert.True(store.WriteAllBytes("/savefolder/backup.dat", [7]).Ok);
        Assert.Empty(store.Flush());
        Hold();
        store.WriteAllBytes("/savefolder/main.dat", [1]);
        _started.Wait();

        // The writer stays stuck inside main.dat until the reads are back; a read that waited for it would never end.
        var reads = Task.Run(() => (store.ReadAllBytes("/savefolder/backup.dat", out _), store.FileExists("/savefolder/none.dat")));
        var first = await Task.WhenAny(reads, Task.Delay(TimeSpan.FromSeconds(30)));
        _release.Set();

        Assert.Same(reads, first);
        var (backup, exists) = await reads;
        Assert.Equal([7], backup);
        Assert.False(exists);
        Assert.Empty(store.Flush());
        Assert.Equal([1], File.ReadAllBytes(store.FullPath("/savefolder/main.dat")));
    }

    [Fact]
    public void A_failed_write_is_logged_at_once_returned_by_flush_and_by_the_next_write_of_that_file_until_one_succeeds()
    {
        var store = Store();
        _fail = name => name == "SaveData.dat" ? "No space left on device" : null;

        Assert.True(store.WriteAllBytes("/savefolder/SaveData.dat", [1]).Ok);
        Assert.True(store.WriteAllBytes("/savefolder/SaveData_Boss.dat", [1]).Ok);
        Assert.Equal([new FailedWrite("/savefolder/SaveData.dat", "No space left on device")], store.Flush());
        Assert.Equal(["error: Could not write /savefolder/SaveData.dat: No space left on device"], _log.Lines);

        // The next save learns of it; the other file is not affected.
        Assert.Equal(StorageResult.Failure("No space left on device"), store.WriteAllBytes("/savefolder/SaveData.dat", [2]));
        Assert.True(store.WriteAllBytes("/savefolder/SaveData_Boss.dat", [2]).Ok);
        store.Flush();

        // Once the disk has room the failure lasts until a write of that file has gone through.
        _fail = static _ => null;
        Assert.False(store.WriteAllBytes("/savefolder/SaveData.dat", [3]).Ok);
        Assert.Empty(store.Flush());
        Assert.True(store.WriteAllBytes("/savefolder/SaveData.dat", [4]).Ok);
        Assert.Empty(store.Flush());
        Assert.Equal([4], File.ReadAllBytes(store.FullPath("/savefolder/SaveData.dat")));
    }

    [Fact]
    public void An_exception_in_the_writer_is_that_files_failure_and_the_writer_goes_on()
    {
        var store = Store();
        _fail = name => name == "a.dat" ? "throw" : null;
        store.WriteAllBytes("/savefolder/a.dat", [1]);
        store.WriteAllBytes("/savefolder/b.dat", [1]);

        var failed = Assert.Single(store.Flush());
        Assert.Equal("/savefolder/a.dat", failed.GamePath);
        Assert.Contains("the disk stand-in broke", failed.Error, StringComparison.Ordinal);
        Assert.True(File.Exists(store.FullPath("/savefolder/b.dat")));
    }

    [Fact]
    public void Deleting_a_file_whose_write_failed_clears_the_failure()
    {
        var store = Store();
        store.WriteAllBytes("/savefolder/a.dat", [1]);
        Assert.Empty(store.Flush());
        _fail = static _ => "read-only file system";
        store.WriteAllBytes("/savefolder/a.dat", [2]);
        Assert.Single(store.Flush());

        Assert.True(store.Delete("/savefolder/a.dat").Ok);
        Assert.Empty(store.Flush());
    }

    [Fact]
    public void Without_the_background_each_write_finishes_in_its_call_with_its_own_result()
    {
        var store = new FileStore(new DataFolder(_root), _log, backgroundSaves: false, Disk);
        _fail = name => name == "b.dat" ? "disk full" : null;

        Assert.True(store.WriteAllBytes("/savefolder/a.dat", [1]).Ok);
        Assert.True(File.Exists(store.FullPath("/savefolder/a.dat")));
        Assert.Equal(StorageResult.Failure("disk full"), store.WriteAllBytes("/savefolder/b.dat", [1]));
        Assert.Equal([new FailedWrite("/savefolder/b.dat", "disk full")], store.Flush());
    }

    /// <summary>A record that is one byte, read as its number.</summary>
    private sealed class ByteCodec : ISaveCodec<string>
    {
        public byte[] Encode(string record) => [byte.Parse(record, System.Globalization.CultureInfo.InvariantCulture)];

        public bool TryDecode(byte[] bytes, out string? record, out string reason)
        {
            record = bytes[0].ToString(System.Globalization.CultureInfo.InvariantCulture);
            reason = string.Empty;
            return true;
        }
    }
}
