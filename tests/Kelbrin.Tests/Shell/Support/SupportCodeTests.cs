/*
 * Plays the support code screen from typing to its outcome, on a game that starts with known
 * progress on disk. WithProgress lays out the save, its backup, a sentinel file and optionally a
 * settings file, and only then boots; Enter opens the screen, types and clicks the button. A wrong
 * code must leave files and state untouched, while the right one must erase both saves and lead
 * back to the first scene with a new central state.
 */
using System.Text;
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;
using Kelbrin.Tests.State;

namespace Kelbrin.Tests.Shell.Support;

/// <summary>The support code screen: only the exact code from the settings file resets the game; neither the typed
/// text nor the code is ever written to the log.</summary>
[Collection(GameCollection.Name)]
public sealed class SupportCodeTests
{
    private const string Code = "abcd1234";

    // A file beside the main save that the reset must leave alone.
    private const string Sentinel = "/savefolder/keep.bin";

    /// <summary>
    /// The world is created unbooted because booting reads the save, so the files must be in place
    /// first. Null for settings means that no settings file exists. The 4,567 coins confirm that
    /// the prepared save was really loaded; without that, the later checks on coins would prove
    /// nothing.
    /// </summary>
    private static ScreenWorld WithProgress(byte[]? settings)
    {
        var w = new ScreenWorld(boot: false);
        Put(w, SaveFiles.Main, SaveData.Codec.Encode(ControlTowerWorld.Progress()));
        Put(w, SaveFiles.MainBackup, SaveData.Codec.Encode(ControlTowerWorld.Progress()));
        Put(w, Sentinel, [1, 2, 3]);
        if (settings is not null)
        {
            Put(w, "/" + SupportSettings.FileName, settings);
        }

        w.Host.Boot();
        Assert.Equal(4_567, w.State.coins);
        return w;
    }

    private static void Put(ScreenWorld w, string gamePath, byte[] bytes)
    {
        var path = w.Host.World.Files.FullPath(gamePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Returns the alarm's text and panel after a single frame, when the answer is already showing
    /// but a reset has not yet been waited for.
    /// </summary>
    private static (Text Alarm, GameObject Panel) Enter(ScreenWorld w, string typed)
    {
        w.Open(ErrorTestSceneBuilder.Name);
        var support = Object.FindObjectOfType<TestCodeInput_ErrorTest>()!;
        GameObject.Find("InputField")!.GetComponent<InputField>()!.text = typed;
        // The field must pass the text on unchanged, outer blanks included, or the rows with a
        // blank before or after the code would test the wrong thing.
        Assert.Equal(typed, support.coponinputText!.text);
        Assert.False(support.AlarmPanel!.activeSelf);
        var at = Camera.main!.WorldToScreenPoint(GameObject.Find("EnterBtn")!.transform.position);
        w.Host.Click(new Vector2(at.x, at.y));
        w.Host.RunFrames(1);
        return (support.alarmText!, support.AlarmPanel);
    }

    /// <summary>
    /// Pairs of the code that is set and the text typed: one digit off, other case, a blank before,
    /// a blank after, nothing, and 32 letters. In the last pair no code is set, so even the usual
    /// one must fail.
    /// </summary>
    public static TheoryData<string, string> WrongCodes() => new()
    {
        { Code, "abcd1235" },
        { Code, "ABCD1234" },
        { Code, " abcd1234" },
        { Code, "abcd1234 " },
        { Code, "" },
        { Code, new string('a', 32) },
        { "", Code },
    };

    [Theory]
    [MemberData(nameof(WrongCodes))]
    public void A_wrong_code_only_answers_code_error(string setCode, string typed)
    {
        using var w = WithProgress(setCode.Length == 0 ? Encoding.UTF8.GetBytes("{\"otherGameLink\": \"\"}") : SupportSettings.FileWithCode(setCode, iterations: 1_000));
        var (alarm, panel) = Enter(w, typed);
        // As many frames as the successful reset is given, so a reset that starts late would show
        // here too.
        w.Host.RunFrames(3);

        Assert.Equal(("code error", true), (alarm.text, panel.activeSelf));
        Assert.Equal(ErrorTestSceneBuilder.Name, w.ActiveScene);
        Assert.True(File.Exists(w.Host.World.Files.FullPath(SaveFiles.Main)));
        Assert.True(File.Exists(w.Host.World.Files.FullPath(SaveFiles.MainBackup)));
        Assert.Equal(4_567, w.State.coins);
        AssertNotLogged(w, typed, Code);
    }

    /// <summary>
    /// In turn: no JSON, a salt and hash that are not base64, valid base64 with an iteration count
    /// of 1, and a root that is not an object.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"supportCode\": {\"salt\": \"%%%\", \"hash\": \"***\"}}")]
    [InlineData("{\"supportCode\": {\"salt\": \"AAAAAAAAAAAAAAAAAAAAAA==\", \"hash\": \"AAAAAAAAAAAAAAAAAAAAAA==\", \"iterations\": 1}}")]
    [InlineData("[1, 2, 3]")]
    public void A_settings_file_that_cannot_be_read_means_no_code_and_is_left_as_it_is(string content)
    {
        using var w = WithProgress(Encoding.UTF8.GetBytes(content));
        var (alarm, _) = Enter(w, Code);
        Assert.Equal("code error", alarm.text);
        // Unlike a missing file, an unreadable one is not replaced, so whatever its owner typed
        // into it is still there to correct.
        Assert.Equal(content, File.ReadAllText(Path.Combine(w.Host.DataPath, SupportSettings.FileName)));
        Assert.True(File.Exists(w.Host.World.Files.FullPath(SaveFiles.Main)));
    }

    [Fact]
    public void Without_a_settings_file_the_shipped_code_is_written_as_a_salted_hash_only()
    {
        using var w = WithProgress(null);
        var (alarm, _) = Enter(w, Code);
        Assert.Equal("code error", alarm.text);
        var written = File.ReadAllText(Path.Combine(w.Host.DataPath, SupportSettings.FileName));
        Assert.Contains("\"salt\"", written, StringComparison.Ordinal);
        Assert.Contains("\"hash\"", written, StringComparison.Ordinal);
        // The typed code is not the shipped one, hence the error above; this shows that the file
        // just written holds a code that can be loaded.
        Assert.True(SupportSettings.Load().HasSupportCode);
    }

    [Fact]
    public void The_right_code_erases_the_main_save_and_its_backup_and_starts_a_new_game_from_the_first_scene()
    {
        using var w = WithProgress(SupportSettings.FileWithCode(Code, iterations: 1_000));
        var old = w.State;
        var (alarm, _) = Enter(w, Code);
        Assert.Equal(TestCodeInput_ErrorTest.CodeEntered, alarm.text);
        Assert.Matches("^Code Entered : [0-9]{3}$", alarm.text);

        // The answer appears first and the reset follows within these frames, so the alarm had to
        // be read before them.
        w.Host.RunFrames(3);
        Assert.Equal(GameScenes.Boot, w.ActiveScene);
        Assert.False(File.Exists(w.Host.World.Files.FullPath(SaveFiles.Main)));
        Assert.False(File.Exists(w.Host.World.Files.FullPath(SaveFiles.MainBackup)));
        // Only the save and its backup go; the folder and other files in it stay.
        Assert.True(File.Exists(w.Host.World.Files.FullPath(Sentinel)));
        var state = ControlTowerScript.instance;
        Assert.NotNull(state);
        // A different object, other coins and the second monster gone together show that the state
        // was built anew and not carried over from the old game.
        Assert.NotSame(old, state);
        Assert.NotEqual(4_567, state!.coins);
        Assert.True(state.thereIsMonster[0]);
        Assert.False(state.thereIsMonster[1]);
        AssertNotLogged(w, Code);
    }

    private static void AssertNotLogged(ScreenWorld w, params string[] secrets)
    {
        // Empty strings are left out because every line contains the empty string, so the check
        // would fail on any log.
        foreach (var secret in secrets.Where(s => s.Length > 0))
        {
            Assert.DoesNotContain(w.Host.Log.Lines, l => l.Contains(secret, StringComparison.Ordinal));
        }
    }
}
