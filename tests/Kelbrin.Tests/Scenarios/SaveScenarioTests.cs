/*
 * Each test builds a ControlTowerWorld, works on its State and compares that with what Read gets
 * back from the files. Boot performs the normal load, so a main record or damaged bytes must be
 * put on disk before it, while a backup can be put there later because only Load_2nd or Save_2nd
 * looks at it in these tests. Save writes the main set and Save_2nd the backup set, under separate
 * names, so the file list tells which of them ran.
 */
using Kelbrin.Platform.Services;
using Kelbrin.State;
using Kelbrin.Tests.State;

namespace Kelbrin.Tests.Scenarios;

/// <summary>Saving and loading the whole game on the real first scene: the first save, the backup rules, the
/// support restore and delete, saves on pause and quit, and damaged main files.</summary>
[Collection(GameCollection.Name)]
public sealed class SaveScenarioTests
{
    private static readonly string[] MainSet =
        [SaveFiles.Main, SaveFiles.Boss, SaveFiles.EggSpawn, SaveFiles.Jewelry, SaveFiles.Reward];

    private static readonly string[] BackupSet =
        [SaveFiles.MainBackup, SaveFiles.BossBackup, SaveFiles.EggSpawnBackup, SaveFiles.JewelryBackup, SaveFiles.RewardBackup];

    [Fact]
    public void The_first_save_of_a_new_game_writes_the_five_files_in_four_folders()
    {
        using var w = new ControlTowerWorld().Boot();
        Assert.Empty(w.Files());

        Assert.True(w.State.Save());

        Assert.Equal(MainSet.Order(StringComparer.Ordinal), w.Files());
        // Main and Boss share savefolder, which is why five files need only four folders.
        Assert.Equal(
            ["savefolder", "savefolderEgg", "savefolderExtra", "savefolderRD"],
            Directory.GetDirectories(w.Host.DataPath).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        var stored = w.Read();
        Assert.Equal("Gino", stored.dinosName![0]);
        Assert.Equal(500, stored.cristals);
        Assert.Equal(30, stored.thereIsMonster!.Length);
        Assert.Equal(0, stored.eggBoxNumber);
        Assert.Null(stored.dinosEvolved);
    }

    [Fact]
    public void Older_pickups_move_into_souls_on_every_load()
    {
        using var w = new ControlTowerWorld();
        var record = ControlTowerWorld.Progress();
        (record.potion, record.souls) = (7, 100);
        w.PutMain(record);
        w.Boot();

        // The load adds potion to souls and clears it: 100 + 7 = 107. Saving then stores the
        // cleared potion, so a load of the new file cannot add the same 7 again.
        Assert.Equal((107d, 0), (w.State.souls, w.State.potion));
        Assert.True(w.State.Save());
        Assert.Equal((107d, 0), (w.Read().souls, w.Read().potion));
    }

    [Fact]
    public void A_loaded_game_is_the_stored_game()
    {
        using var w = new ControlTowerWorld();
        w.PutMain(ControlTowerWorld.Progress());
        w.Boot();
        var s = w.State;

        Assert.Equal((1, 321d, 4_567d, 890d, 12d), (s.language, s.smashed, s.coins, s.cristals, s.souls));
        // The record holds three dinosaurs; the fourth entry shows that an unused slot loads as
        // null or zero.
        Assert.Equal(["Dino0", "Dino1", "Dino2", null], s.dinosName.Take(4));
        Assert.Equal([3f, 3f, 3f, 0f], s.powerLevel.Take(4));
        Assert.Equal([2f, 2f, 2f, 0f], s.adrenalineLv.Take(4));
        Assert.Equal([10, 4, 0], s.map.Take(3));
        Assert.Equal(3, w.Spawner.invenNumber);
        Assert.Empty(w.Toasts);
    }

    [Fact]
    public void The_backup_waits_for_600_seconds_of_play_and_never_replaces_more_progress()
    {
        using var w = new ControlTowerWorld().Boot();
        var s = w.State;

        s.playTime = 599;
        // Save_2nd returns true even when it skips the backup, so the empty file list and the
        // missing log line are the proof. The limit is inclusive: 599 skips, 600 writes.
        Assert.True(s.Save_2nd());
        Assert.Empty(w.Files());
        Assert.DoesNotContain("Temp Save", w.Host.Log.Lines);

        s.playTime = 600;
        s.smashed = 999;
        Assert.True(s.Save_2nd());
        Assert.Equal(BackupSet.Order(StringComparer.Ordinal), w.Files());
        Assert.Contains("Temp Save", w.Host.Log.Lines);

        // The stored backup is moved ahead, 1,000 smashed against the live 999. The coins only
        // mark whose record is on disk: 31 is the stored one, 42 the live one, and 31 must survive
        // the save.
        var more = w.Read(SaveFiles.MainBackup);
        more.smashed = 1_000;
        more.coins = 31;
        w.PutMain(more, SaveFiles.MainBackup);
        s.coins = 42;
        Assert.True(s.Save_2nd());
        Assert.Equal(31, w.Read(SaveFiles.MainBackup).coins);

        // Equal progress is enough to replace the backup: at 1,000 against 1,000 the live record
        // is written and 42 appears.
        s.smashed = 1_000;
        Assert.True(s.Save_2nd());
        Assert.Equal(42, w.Read(SaveFiles.MainBackup).coins);
    }

    [Fact]
    public void A_damaged_backup_is_kept_aside_and_replaced()
    {
        using var w = new ControlTowerWorld().Boot();
        // The play time must be past the 600 second wait; below it Save_2nd would return early and
        // leave the damaged file where it is.
        w.State.playTime = 700;
        w.Put(SaveFiles.MainBackup, [1, 2, 3]);

        Assert.True(w.State.Save_2nd());

        Assert.Equal(700, w.Read(SaveFiles.MainBackup).playTime);
        var aside = Assert.Single(w.Files(), f => f.StartsWith(SaveFiles.MainBackup + ".damaged-", StringComparison.Ordinal));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(w.OnDisk(aside)));
    }

    [Theory]
    [InlineData("random bytes", new byte[] { 0x47, 0x11, 0x00, 0xFF, 0x13 })]
    [InlineData("empty", new byte[0])]
    [InlineData("cut short", new byte[] { 0x00, 0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF, 0x01 })]
    public void A_damaged_main_save_is_set_aside_and_a_new_game_starts(string label, byte[] bytes)
    {
        using var w = new ControlTowerWorld();
        w.Put(SaveFiles.Main, bytes);
        w.Boot();

        Assert.Equal([ControlTowerScript.DamagedSaveToast], w.Toasts);
        Assert.Equal(500, w.State.cristals);
        Assert.Equal("Gino", w.State.dinosName[0]);
        // The kept file is the only one on disk, so starting the new game has not yet written a
        // save of its own.
        var aside = Assert.Single(w.Files());
        Assert.StartsWith(SaveFiles.Main + ".damaged-", aside, StringComparison.Ordinal);
        Assert.Equal(bytes, File.ReadAllBytes(w.OnDisk(aside)));

        // The game goes on and saves the new game beside the kept file.
        w.Host.Advance(2.0);
        // The label serves as the failure message and names the kind of damage.
        Assert.True(w.State.Save(), label);
        Assert.Equal(bytes, File.ReadAllBytes(w.OnDisk(aside)));
        Assert.Equal(500, w.Read().cristals);
    }

    [Fact]
    public void The_backup_restore_without_a_backup_keeps_the_game_and_says_so()
    {
        using var w = new ControlTowerWorld();
        w.PutMain(ControlTowerWorld.Progress());
        w.Boot();
        var s = w.State;
        // The stored record has 4,567 coins, so 1,000 marks the live state: a restore that fell
        // back to the main file would show here.
        s.coins = 1_000;

        s.Load_2nd();

        Assert.Equal([ControlTowerScript.NoBackupToast], w.Toasts);
        Assert.Equal(1_000, s.coins);
        Assert.Equal("Dino2", s.dinosName[2]);
    }

    [Fact]
    public void The_backup_restore_takes_the_backup_over_without_moving_pickups()
    {
        using var w = new ControlTowerWorld().Boot();
        var backup = ControlTowerWorld.Progress();
        (backup.potion, backup.souls, backup.coins) = (4, 10, 77);
        // These arrays are shorter than the game's, and the restore must pad them: one soul level
        // becomes 200 entries, a 6 and 199 zeros, and one map entry becomes 10.
        backup.dinoSoulLv = [6];
        backup.map = [3];
        w.PutMain(backup, SaveFiles.MainBackup);

        w.State.Load_2nd();

        var s = w.State;
        Assert.Empty(w.Toasts);
        Assert.Equal((77d, 10d, 4), (s.coins, s.souls, s.potion));
        Assert.Equal([6, .. new int[199]], s.dinoSoulLv);
        Assert.Equal(10, s.map.Length);
        Assert.Equal("Dino1", s.dinosName[1]);
    }

    [Fact]
    public void Pause_and_quit_save_the_game()
    {
        using var w = new ControlTowerWorld().Boot();
        w.State.coins = 11;

        w.Host.SetPaused(true);
        w.Host.RunFrames(1);
        Assert.Equal(11, w.Read().coins);
        Assert.True(w.State.bPaused);

        // The coins change while the game is paused. The file still holds 11 after resuming, so
        // the resume does not save, and the 12 found later must come from the quit.
        w.State.coins = 12;
        w.Host.SetPaused(false);
        w.Host.RunFrames(1);
        Assert.False(w.State.bPaused);
        Assert.Equal(11, w.Read().coins);

        Application.Quit();
        w.Host.RunFrames(1);
        Assert.Equal(12, w.Read().coins);
    }

    [Fact]
    public void Delete_erases_both_main_records_and_the_state_and_nothing_brings_them_back()
    {
        using var w = new ControlTowerWorld().Boot();
        var s = w.State;
        // This save puts the main file and its companions on disk; without it, the missing main
        // file below would prove nothing.
        Assert.True(s.Save());

        s.Delete();
        // A save after Delete has to refuse, because writing the state again would bring the
        // erased main file back.
        Assert.False(s.Save());
        w.Host.RunFrames(1);

        Assert.DoesNotContain(SaveFiles.Main, w.Files());
        Assert.Contains(SaveFiles.Boss, w.Files());
        Assert.Single(w.Host.Log.Lines, l => l == "whatareyou");
        Assert.Null(ControlTowerScript.instance);

        // The first scene again: a new state with a new game, while the companion files stay.
        SceneManager.LoadScene(0);
        w.Host.RunFrames(2);
        Assert.NotSame(s, w.State);
        Assert.Equal(500, w.State.cristals);
        Assert.Contains(SaveFiles.Boss, w.Files());
    }
}
