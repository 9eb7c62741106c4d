/*
 * Covers the lower storage pieces against a real temporary folder: path resolving and folder
 * checks in DataFolder, crash behaviour of writes through FileStore and AtomicFile,
 * FilePreferences, and FolderFlush. Most tests act through the public call and then look at the
 * directory itself, since leftover or missing files are part of what is promised. The crash test
 * sets the static hook AtomicFile.BeforeRename, which outlives the test unless it is cleared. The
 * root is not made up front, so tests that write files directly create it first.
 */
using Kelbrin.Platform.Storage;

namespace Kelbrin.Platform.Tests.Storage;

public sealed class StorageTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "kelbrin-storage-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, true);
        }
    }

    /// <summary>
    /// Path.Combine drops its first part when the second is rooted, so a leading slash left in
    /// place would lose the data folder. The third case shows that a double slash is stripped as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("/savefolder/SaveData.dat", "savefolder/SaveData.dat")]
    [InlineData("savefolder/SaveData.dat", "savefolder/SaveData.dat")]
    [InlineData("//SVData_Basic.dat", "SVData_Basic.dat")]
    public void Game_paths_join_the_data_folder_without_their_leading_slash(string gamePath, string expected)
    {
        var folder = new DataFolder(_root);
        Assert.Equal(Path.Combine(folder.Root, expected), folder.Resolve(gamePath));
    }

    /// <summary>
    /// In the second case the first ".." only cancels "savefolder"; the second one climbs above the
    /// root, so looking at the start of the path would not be enough to catch it.
    /// </summary>
    [Theory]
    [InlineData("/../escape.dat")]
    [InlineData("/savefolder/../../etc/passwd")]
    public void A_path_that_leaves_the_data_folder_is_refused(string gamePath) =>
        Assert.Throws<ArgumentException>(() => new DataFolder(_root).Resolve(gamePath));

    [Fact]
    public void A_data_folder_is_made_when_missing_and_a_file_in_its_way_is_named()
    {
        Assert.Null(new DataFolder(Path.Combine(_root, "new", "data")).EnsureWritable());
        Assert.True(Directory.Exists(Path.Combine(_root, "new", "data")));

        var file = Path.Combine(_root, "notes");
        // The root exists by now because the first EnsureWritable call made "new/data" beneath it.
        File.WriteAllText(file, "x");
        Assert.Equal("it is a file, not a folder", new DataFolder(file).EnsureWritable());
        // The blocking file is two levels above the requested folder, and the message must name
        // that file rather than the path asked for.
        Assert.Equal($"{file} is a file, not a folder", new DataFolder(Path.Combine(file, "a", "b")).EnsureWritable());
    }

    // What the runtime throws (Unix keeps the error number as the HResult) → the reason the player reads; the
    // runtime's own texts ("Access to the path … is denied", "Read-only file system : '…'") are not used.
    [Theory]
    [InlineData("access", 13, "permission denied")]
    [InlineData("access", 1, "operation not permitted")]
    [InlineData("access", 0, "permission denied")]
    [InlineData("io", 30, "read-only file system")]
    [InlineData("io", 28, "no space left on device")]
    [InlineData("io", 0, "Something odd happened")]
    [InlineData("long", 0, "the path is too long")]
    public void The_reason_an_unusable_data_folder_gives(string thrown, int errno, string reason)
    {
        // The guarded arms must come before the plain ones of the same kind, or the error number
        // would be ignored. For "access" the number sits in the inner IOException, while for "io"
        // it is the HResult of the exception itself.
        Exception ex = thrown switch
        {
            "access" when errno > 0 => new UnauthorizedAccessException("Access to the path is denied.", new IOException("x", errno)),
            "access" => new UnauthorizedAccessException("Access to the path is denied."),
            "long" => new PathTooLongException("The path is too long."),
            _ when errno > 0 => new IOException("Some text : '/x'", errno),
            _ => new IOException("Something odd happened."),
        };

        // With no error number, "Something odd happened." comes back as its own message without
        // the final full stop.
        Assert.Equal(reason, DataFolder.Reason(ex, Path.Combine(_root, "missing")));
    }

    [Fact]
    public void A_crash_between_the_temporary_write_and_the_rename_leaves_the_old_file_intact()
    {
        var store = new FileStore(new DataFolder(_root));
        Assert.True(store.WriteAllBytes("/savefolder/a.dat", [1, 2, 3]).Ok);
        // The hook runs once the temporary file is written but before it replaces a.dat, so
        // throwing here stops the write at its most delicate point. The store turns the exception
        // into a failed result.
        AtomicFile.BeforeRename = _ => throw new IOException("power cut");
        try
        {
            var result = store.WriteAllBytes("/savefolder/a.dat", [9, 9]);
            Assert.False(result.Ok);
            Assert.Contains("power cut", result.Error, StringComparison.Ordinal);
        }
        finally
        {
            // The hook is static, so leaving it set would make later writes in the same process
            // fail too.
            AtomicFile.BeforeRename = null;
        }

        Assert.Equal([1, 2, 3], store.ReadAllBytes("/savefolder/a.dat", out _));
        // A single file means the temporary copy was removed as well as the old bytes kept.
        Assert.Single(Directory.GetFiles(Path.Combine(_root, "savefolder")));
    }

    /// <summary>A process killed between the temporary write and the rename leaves the temporary file behind; the next
    /// process's first write of that file removes it, and touches nothing that is not that file's own leftover.</summary>
    [Fact]
    public void The_first_write_of_a_file_removes_the_temporary_copies_a_killed_process_left_of_it()
    {
        var folder = Path.Combine(_root, "savefolder");
        Directory.CreateDirectory(folder);
        // A leftover is a dot, the file's name, a dot, 32 hex digits and ".tmp".
        string[] leftovers = [".a.dat." + Guid.NewGuid().ToString("N") + ".tmp", ".a.dat." + Guid.NewGuid().ToString("N") + ".tmp"];
        // Each of these misses that shape for a.dat in one way: another file's name, "notes" in
        // place of the hex digits, or no leading dot and no digits.
        string[] others = [".b.dat." + Guid.NewGuid().ToString("N") + ".tmp", ".a.dat.notes.tmp", "a.dat.tmp"];
        foreach (var name in leftovers.Concat(others))
        {
            File.WriteAllBytes(Path.Combine(folder, name), [7]);
        }

        // The store is created after the leftovers exist, as it would be in a newly started
        // process.
        var store = new FileStore(new DataFolder(_root));
        Assert.True(store.WriteAllBytes("/savefolder/a.dat", [1, 2, 3]).Ok);

        var left = Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(others.Append("a.dat").Order(StringComparer.Ordinal).ToArray(), left);
    }

    [Fact]
    public void Preferences_survive_a_restart_and_a_damaged_file_is_set_aside()
    {
        var path = Path.Combine(_root, "preferences.json");
        Directory.CreateDirectory(_root);
        var prefs = new FilePreferences(path);
        prefs.SetString("today", "12/24");
        prefs.SetInt("share_number", 3);
        prefs.SetFloat("volume", 0.25f);
        Assert.True(prefs.Save());

        var again = new FilePreferences(path);
        Assert.Equal("12/24", again.GetString("today"));
        Assert.Equal(3, again.GetInt("share_number"));
        Assert.Equal(0.25f, again.GetFloat("volume"));
        // "today" holds the string "12/24", so reading it as an integer gives the caller's default
        // of 7.
        Assert.Equal(7, again.GetInt("today", 7));

        File.WriteAllText(path, "{ not json");
        var damaged = new FilePreferences(path);
        Assert.False(damaged.HasKey("today"));
        // No clock is passed here, so the time stamp is unknown and only the prefix can be
        // matched.
        Assert.Single(Directory.GetFiles(_root, "preferences.json.damaged-*"));
    }

    [Fact]
    public void A_folder_is_flushed_and_one_that_cannot_be_opened_is_named_in_the_reason()
    {
        Directory.CreateDirectory(_root);
        Assert.Null(FolderFlush.Flush(_root));

        var missing = FolderFlush.Flush(Path.Combine(_root, "missing"));
        Assert.NotNull(missing);
        // Error number 2 is the Unix code for no such file or directory.
        Assert.Contains("errno 2", missing, StringComparison.Ordinal);
    }
}
