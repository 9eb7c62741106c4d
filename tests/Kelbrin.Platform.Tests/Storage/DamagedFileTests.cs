/*
 * Checks how an unreadable file is renamed out of the way, first on the naming rule alone and then
 * through the two classes that apply it. The first tests pass delegates for the existence check
 * and the move, so they touch no disk. The last one damages a save and a preferences file in a
 * real temporary folder, lets SaveLayer and FilePreferences find them, and compares the names and
 * log lines left behind. A fixed clock makes the time stamp in those names predictable.
 */
using System.Text;
using Kelbrin.Platform.Services;
using Kelbrin.Platform.Storage;

namespace Kelbrin.Platform.Tests.Storage;

/// <summary>Saves and preferences set a damaged file aside by the one rule: the same name shape, the clash suffix, and
/// the same warning line.</summary>
public sealed class DamagedFileTests : IDisposable
{
    private static readonly DateTime s_now = new(2026, 12, 24, 9, 30, 5);

    private readonly string _root = Path.Combine(Path.GetTempPath(), "kelbrin-damaged-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The last test writes its files straight into this folder before any store could make it, and
    /// Dispose deletes it without checking that it exists.
    /// </summary>
    public DamagedFileTests() => Directory.CreateDirectory(_root);

    public void Dispose() => Directory.Delete(_root, true);

    [Theory]
    [InlineData(0, ".damaged-20261224-093005")]
    [InlineData(1, ".damaged-20261224-093005-2")]
    [InlineData(2, ".damaged-20261224-093005-3")]
    public void The_first_free_name_is_taken(int taken, string suffix)
    {
        // With taken = 2 both names count as present, so the search must pass the plain stamp and
        // "-2" and end at "-3".
        var names = new HashSet<string> { "x.damaged-20261224-093005", "x.damaged-20261224-093005-2" }.Take(taken).ToHashSet();
        string? movedTo = null;
        // The move delegate records its target and returns true, which reports the move as done.
        var aside = DamagedFile.SetAside("x", s_now, names.Contains, (_, to) => (movedTo = to) is not null);
        Assert.Equal("x" + suffix, aside);
        Assert.Equal(aside, movedTo);
    }

    [Fact]
    public void A_file_that_cannot_be_moved_says_so_instead_of_naming_a_file_that_is_not_there()
    {
        Assert.Null(DamagedFile.SetAside("x", s_now, static _ => false, static (_, _) => false));
        Assert.Equal("Save file /x is unreadable (bad); kept as (could not move it).", DamagedFile.Describe("Save file", "/x", "bad", null));
    }

    [Fact]
    public void Saves_and_preferences_are_set_aside_by_the_same_rule_and_warned_about_in_the_same_words()
    {
        var log = new LogRecorder();
        var layer = new SaveLayer(new FileStore(new DataFolder(_root), log), new ManualClock(s_now));
        var prefs = Path.Combine(_root, "preferences.json");
        // The clock stands still, so round 2 meets the names from round 1 and has to take "-2".
        foreach (var round in new[] { 1, 2 })
        {
            File.WriteAllBytes(Path.Combine(_root, "SaveData.dat"), [0xDE, 0xAD]);
            File.WriteAllText(prefs, "{ not json");
            Assert.Equal(SaveReadStatus.Unreadable, layer.Read("/SaveData.dat", new RefusingCodec()).Status);
            Assert.False(new FilePreferences(prefs, log, new ManualClock(s_now)).HasKey("today"));
        }

        Assert.Equal(
            ["SaveData.dat.damaged-20261224-093005", "SaveData.dat.damaged-20261224-093005-2",
                "preferences.json.damaged-20261224-093005", "preferences.json.damaged-20261224-093005-2"],
            Directory.GetFiles(_root).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(4, log.Lines.Count);
        Assert.Equal("warning: Save file /SaveData.dat is unreadable (not a record); kept as /SaveData.dat.damaged-20261224-093005.", log.Lines[0]);
        // Only the start and end are compared, because the text in the parentheses is not fixed by
        // this test.
        Assert.StartsWith($"warning: Preferences file {prefs} is unreadable (", log.Lines[1], StringComparison.Ordinal);
        Assert.EndsWith($"); kept as {prefs}.damaged-20261224-093005.", log.Lines[1], StringComparison.Ordinal);
        Assert.EndsWith("-2.", log.Lines[3], StringComparison.Ordinal);
    }

    private sealed class RefusingCodec : ISaveCodec<string>
    {
        public byte[] Encode(string record) => Encoding.UTF8.GetBytes(record);

        public bool TryDecode(byte[] bytes, out string? record, out string reason)
        {
            record = null;
            reason = "not a record";
            return false;
        }
    }
}
