using Kelbrin.Platform.Nrbf;

namespace Kelbrin.Tests.Collection;

/// <summary>
/// What every companion store does with its files and its object, checked on the headless host for all four: values
/// go to disk and come back, the backup never takes anything away when it is missing or damaged, a damaged primary file
/// is kept aside and counts as missing with a message, an unreadable one is never saved over, and a second copy in a
/// later scene removes itself while the first goes on.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class CompanionStoreRulesTests
{
    public static TheoryData<string> Stores => CompanionStore.Names;

    [Theory]
    [MemberData(nameof(Stores))]
    public void Saved_values_come_back_from_the_primary_file_and_from_the_backup(string name)
    {
        var store = CompanionStore.Named(name);
        using var first = new StoreWorld(store.Build).Boot();
        var fresh = store.Values();
        store.Change();
        var changed = store.Values();
        Assert.NotEqual(fresh, changed);
        Assert.True(store.Save());
        Assert.True(store.SaveBackup());

        using var again = first.Restart().Boot();
        store.Load();
        Assert.Equal(changed, store.Values());

        // Without the primary file the store starts fresh; the backup brings the saved values back.
        File.Delete(again.OnDisk(store.Primary));
        using var restored = again.Restart().Boot();
        Assert.NotEqual(changed, store.Values());
        store.LoadBackup();
        Assert.Equal(changed, store.Values());
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Without_a_readable_backup_the_values_stay_as_they_are(string name)
    {
        var store = CompanionStore.Named(name);
        using var w = new StoreWorld(store.Build).Boot();
        store.Change();
        var changed = store.Values();

        store.LoadBackup();
        Assert.Equal(changed, store.Values());

        w.PutBytes(store.Backup, [0x00, 0x01, 0x02]);
        store.LoadBackup();
        Assert.Equal(changed, store.Values());
        Assert.Single(w.SetAside(store.Backup));
        Assert.Empty(w.Toasts);
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_damaged_primary_file_is_kept_aside_the_store_starts_fresh_and_the_player_is_told(string name)
    {
        var store = CompanionStore.Named(name);
        string fresh;
        using (new StoreWorld(store.Build).Boot())
        {
            fresh = store.Values();
        }

        // Another record's file in this store's place, then plain garbage.
        byte[] wrong = NrbfWriter.Write(new NrbfRecord("SaveData").Add("language", 1));
        foreach (var bytes in new byte[][] { wrong, [0xFF, 0x00, 0x13, 0x37] })
        {
            using var w = new StoreWorld(store.Build);
            w.PutBytes(store.Primary, bytes);
            w.Boot();

            Assert.Equal(fresh, store.Values());
            var aside = Assert.Single(w.SetAside(store.Primary));
            Assert.Equal(bytes, File.ReadAllBytes(aside));
            Assert.Equal([store.Label + " DAMAGED: IT WAS KEPT ASIDE"], w.Toasts);

            // The next save writes a good file again; the damaged copy stays.
            Assert.True(store.Save());
            Assert.True(w.Exists(store.Primary));
            Assert.Single(w.SetAside(store.Primary));
        }
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_primary_file_that_cannot_be_read_is_never_saved_over(string name)
    {
        var store = CompanionStore.Named(name);
        using var w = new StoreWorld(store.Build);
        w.PutBytes(store.Primary, [0x01, 0x02, 0x03]);
        using (new FileStream(w.OnDisk(store.Primary), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            w.Boot();
        }

        Assert.Equal([store.Label + " COULD NOT BE READ: THIS GAME WILL NOT BE SAVED OVER IT"], w.Toasts);
        Assert.Empty(w.SetAside(store.Primary));
        store.Change();
        var changed = store.Values();

        // Reading it again while it still cannot be read changes nothing either.
        using (new FileStream(w.OnDisk(store.Primary), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            store.Load();
        }

        Assert.Equal(changed, store.Values());
        Assert.False(store.Save());
        Assert.Equal([0x01, 0x02, 0x03], File.ReadAllBytes(w.OnDisk(store.Primary)));

        // The backup is a copy of its own and is still written.
        Assert.True(store.SaveBackup());
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_copy_in_a_later_scene_removes_itself_and_the_first_store_goes_on(string name)
    {
        var store = CompanionStore.Named(name);
        using var w = new StoreWorld(store.Build, second: store.Build).Boot();
        var first = store.Instance();
        store.Change();
        var changed = store.Values();

        SceneManager.LoadScene(StoreWorld.SecondScene);
        w.Host.RunFrames(2);
        SceneManager.LoadScene(0);
        w.Host.RunFrames(2);

        Assert.Same(first, store.Instance());
        Assert.True(first);
        Assert.Equal(1, Object.FindObjectsOfType<Behaviour>().Count(b => b.GetType() == first!.GetType()));
        Assert.Equal(changed, store.Values());
    }
}
