/*
 * Exercises SaveLayer over a real FileStore in a temporary folder that is unique to the test
 * instance. Game paths such as "/savefolder/SaveData.dat" go in, and the tests check both the
 * returned status and the files on disk. TextCodec decides what counts as readable: bytes without
 * its "OK:" header are refused, which drives the layer down its set-aside path.
 */
using System.Text;
using Kelbrin.Platform.Services;
using Kelbrin.Platform.Storage;

namespace Kelbrin.Platform.Tests.Storage;

public sealed class SaveLayerTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "kelbrin-save-" + Guid.NewGuid().ToString("N"));

    /// <summary>A stand-in record format: "OK:" followed by the text.</summary>
    private sealed class TextCodec : ISaveCodec<string>
    {
        public byte[] Encode(string record) => Encoding.UTF8.GetBytes("OK:" + record);

        public bool TryDecode(byte[] bytes, out string? record, out string reason)
        {
            var s = Encoding.UTF8.GetString(bytes);
            // "OK:v1" gives "v1". The bytes DE AD are not valid UTF-8, but GetString substitutes
            // replacement characters rather than throwing, so they end up here as text without the
            // header and give null.
            record = s.StartsWith("OK:", StringComparison.Ordinal) ? s[3..] : null;
            reason = record is null ? "no header" : string.Empty;
            return record is not null;
        }
    }

    public void Dispose()
    {
        // A test that fails before its first write may leave no folder, and Directory.Delete
        // throws on a missing one.
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, true);
        }
    }

    /// <summary>
    /// The fixed time is where the "20261224-093005" in the expected names comes from.
    /// </summary>
    private SaveLayer Layer() => new(new FileStore(new DataFolder(_root)), new ManualClock(new DateTime(2026, 12, 24, 9, 30, 5)));

    [Fact]
    public void Writes_make_their_folders_and_reads_give_back_the_record_or_missing()
    {
        var layer = Layer();
        Assert.Equal(SaveReadStatus.Missing, layer.Read("/savefolderEgg/EggDataSave.dat", new TextCodec()).Status);
        Assert.True(layer.Write("/savefolderEgg/EggDataSave.dat", "나의 알", new TextCodec()).Ok);
        Assert.True(File.Exists(Path.Combine(_root, "savefolderEgg", "EggDataSave.dat")));
        var read = layer.Read("/savefolderEgg/EggDataSave.dat", new TextCodec());
        Assert.True(read.Loaded);
        Assert.Equal("나의 알", read.Record);
    }

    [Fact]
    public void A_damaged_file_is_set_aside_with_its_bytes_and_then_reads_as_missing()
    {
        var layer = Layer();
        Directory.CreateDirectory(Path.Combine(_root, "savefolder"));
        File.WriteAllBytes(Path.Combine(_root, "savefolder", "SaveData.dat"), [0xDE, 0xAD]);
        var read = layer.Read("/savefolder/SaveData.dat", new TextCodec());
        Assert.Equal(SaveReadStatus.Unreadable, read.Status);
        Assert.Equal("/savefolder/SaveData.dat.damaged-20261224-093005", read.MovedAsideTo);
        Assert.Equal([0xDE, 0xAD], File.ReadAllBytes(Path.Combine(_root, "savefolder", "SaveData.dat.damaged-20261224-093005")));
        // Setting the file aside renames it, so the same path now has nothing to read.
        Assert.Equal(SaveReadStatus.Missing, layer.Read("/savefolder/SaveData.dat", new TextCodec()).Status);

        // A second damaged file in the same second keeps the first one's bytes too.
        File.WriteAllBytes(Path.Combine(_root, "savefolder", "SaveData.dat"), [1]);
        // The clock has not moved, so the plain stamped name is already taken and the suffix has
        // to follow.
        Assert.EndsWith("-2", layer.Read("/savefolder/SaveData.dat", new TextCodec()).MovedAsideTo, StringComparison.Ordinal);
    }

    [Fact]
    public void A_failed_write_is_reported_and_leaves_the_previous_file()
    {
        var layer = Layer();
        Assert.True(layer.Write("/savefolder/SaveData_Boss.dat", "v1", new TextCodec()).Ok);
        Directory.CreateDirectory(Path.Combine(_root, "blocked"));
        // The write below needs "blocked/x" to be a folder. A file of that name makes creating it
        // impossible, which forces a failure without changing permissions.
        File.WriteAllText(Path.Combine(_root, "blocked", "x"), "a file where a folder should be");
        var failed = layer.Write("/blocked/x/file.dat", "v2", new TextCodec());
        Assert.False(failed.Ok);
        Assert.Equal("v1", layer.Read("/savefolder/SaveData_Boss.dat", new TextCodec()).Record);
    }
}
