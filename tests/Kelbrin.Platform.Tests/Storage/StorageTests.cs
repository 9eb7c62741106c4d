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

    [Theory]
    [InlineData("/savefolder/SaveData.dat", "savefolder/SaveData.dat")]
    [InlineData("savefolder/SaveData.dat", "savefolder/SaveData.dat")]
    [InlineData("//SVData_Basic.dat", "SVData_Basic.dat")]
    public void Game_paths_join_the_data_folder_without_their_leading_slash(string gamePath, string expected)
    {
        var folder = new DataFolder(_root);
        Assert.Equal(Path.Combine(folder.Root, expected), folder.Resolve(gamePath));
    }

    [Theory]
    [InlineData("/../escape.dat")]
    [InlineData("/savefolder/../../etc/passwd")]
    public void A_path_that_leaves_the_data_folder_is_refused(string gamePath) =>
        Assert.Throws<ArgumentException>(() => new DataFolder(_root).Resolve(gamePath));

    [Fact]
    public void A_crash_between_the_temporary_write_and_the_rename_leaves_the_old_file_intact()
    {
        var store = new FileStore(new DataFolder(_root));
        Assert.True(store.WriteAllBytes("/savefolder/a.dat", [1, 2, 3]).Ok);
        AtomicFile.BeforeRename = _ => throw new IOException("power cut");
        try
        {
            var result = store.WriteAllBytes("/savefolder/a.dat", [9, 9]);
            Assert.False(result.Ok);
            Assert.Contains("power cut", result.Error, StringComparison.Ordinal);
        }
        finally
        {
            AtomicFile.BeforeRename = null;
        }

        Assert.Equal([1, 2, 3], store.ReadAllBytes("/savefolder/a.dat", out _));
        Assert.Single(Directory.GetFiles(Path.Combine(_root, "savefolder")));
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
        Assert.Equal(7, again.GetInt("today", 7));

        File.WriteAllText(path, "{ not json");
        var damaged = new FilePreferences(path);
        Assert.False(damaged.HasKey("today"));
        Assert.Single(Directory.GetFiles(_root, "preferences.json.damaged-*"));
    }

    [Fact]
    public void A_folder_is_flushed_and_one_that_cannot_be_opened_is_named_in_the_reason()
    {
        Directory.CreateDirectory(_root);
        Assert.Null(FolderFlush.Flush(_root));

        var missing = FolderFlush.Flush(Path.Combine(_root, "missing"));
        Assert.NotNull(missing);
        Assert.Contains("errno 2", missing, StringComparison.Ordinal);
    }
}
