/*
 * Clicks the save buttons of a booted MainWorld and compares the toast with what reached the disk.
 * Press opens the small save box and picks one of its buttons, while Block turns a save folder
 * into something that cannot hold files and Read decodes a save file back into a record. Blocking
 * comes after Enter and before the click, so the refusal hits the save under test. Write order is
 * not visible in the files themselves, so it is read from the error lines of the host's log.
 */
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Tests.Shell.Main;

/// <summary>The save box of the main screen: which set is written first, and that "SAVED" shows only when every file
/// is on disk.</summary>
[Collection(GameCollection.Name)]
public sealed class SaveButtonTests
{
    [Theory]
    [InlineData("SaveNowBtn", IfBtnClicked.SavedToast)]
    [InlineData("SaveBackupFirstBtn", IfBtnClicked.SavedBothToast)]
    public void A_save_that_wrote_every_file_says_so(string button, string toast)
    {
        using var w = new MainWorld().Boot(r => r.playTime = 700);
        w.Enter();
        // Set after Enter, so a file written earlier cannot hold this number and the click alone
        // accounts for it.
        w.State.coins = 9_876;

        Press(w, button);

        Assert.Equal([toast], w.Toasts);
        Assert.Equal(9_876, Read(w, SaveFiles.Main).coins);
        Assert.Equal(9_876, Read(w, SaveFiles.MainBackup).coins);
    }

    // The main folder and the backup folder are blocked, so each save leaves an error line: their order is the
    // order of the writes.
    [Theory]
    [InlineData("SaveNowBtn", SaveFiles.Main, SaveFiles.MainBackup)]
    [InlineData("SaveBackupFirstBtn", SaveFiles.MainBackup, SaveFiles.Main)]
    public void The_two_buttons_write_the_sets_in_their_own_order_and_a_refused_file_is_never_called_saved(
        string button, string first, string second)
    {
        using var w = new MainWorld().Boot(r => r.playTime = 700);
        w.Enter();
        Block(w, "/savefolder_2nd");
        Block(w, "/savefolder");

        Press(w, button);

        // Both folder names start with /savefolder, so one prefix finds the errors of both. The
        // path is what lies between the prefix and the next colon; other files of the two sets are
        // dropped, leaving the two main files in log order.
        var errors = w.Host.Log.Lines.Where(l => l.StartsWith("error: Could not write /savefolder", StringComparison.Ordinal))
            .Select(l => l["error: Could not write ".Length..l.IndexOf(':', "error: Could not write ".Length)])
            .Where(p => p is SaveFiles.Main or SaveFiles.MainBackup)
            .ToArray();
        Assert.Equal([first, second], errors);
        Assert.Equal([IfBtnClicked.NotSavedToast], w.Toasts);
    }

    [Fact]
    public void Only_the_backup_refused_is_a_failed_save_too()
    {
        using var w = new MainWorld().Boot(r => r.playTime = 700);
        w.Enter();
        // The main set can still be written here, so one refused set is enough to lose the "saved"
        // toast.
        Block(w, "/savefolder_2nd");

        Press(w, "SaveNowBtn");

        Assert.Equal([IfBtnClicked.NotSavedToast], w.Toasts);
    }

    [Theory]
    [InlineData("SaveBtn", IfBtnClicked.SavedToast)]
    [InlineData("Save2ndBtn", IfBtnClicked.SavedBothToast)]
    public void The_settings_panel_has_the_same_two_saves(string button, string toast)
    {
        using var w = new MainWorld().Boot(r => r.playTime = 700);
        w.Enter();
        w.Click(MainWorld.Find("MainCanvas/upperBtns/OptionsBtn"));

        w.Click(MainWorld.Find("MainCanvas/SettingPanel/Settings/Switches/SaveButtons/" + button));

        Assert.Equal([toast], w.Toasts);
    }

    /// <summary>
    /// The box must be open before its buttons are looked up and clicked; the check in between
    /// makes a box that stays shut fail here and not later as a missing toast.
    /// </summary>
    private static void Press(MainWorld w, string button)
    {
        w.Click(MainWorld.Find("MainCanvas/upperBtns/SaveBtn"));
        Assert.True(MainWorld.Find("MainCanvas/upperBtns/SaveBtn/Alarm").activeSelf);
        w.Click(MainWorld.Find("MainCanvas/upperBtns/SaveBtn/Alarm/" + button));
    }

    /// <summary>
    /// Puts a plain file at the folder's path, so nothing can be created below it. An existing
    /// folder is deleted with its contents first, because a file cannot take the path of a
    /// directory; earlier saves in it are lost.
    /// </summary>
    private static void Block(MainWorld w, string folder)
    {
        var path = w.OnDisk(folder);
        if (Directory.Exists(path))
        {
            Directory.Delete(path, recursive: true);
        }

        File.WriteAllText(path, "a file where the save folder should be");
    }

    private static SaveData Read(MainWorld w, string gamePath)
    {
        // The decoder's reason becomes the failure message, and the assertion throws on false, so
        // the record is not null afterwards.
        Assert.True(SaveData.Codec.TryDecode(File.ReadAllBytes(w.OnDisk(gamePath)), out var record, out var reason), reason);
        return record!;
    }
}
