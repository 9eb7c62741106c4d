/*
 * Opens the roster window inside the main screen and checks that the same grid code fills it from
 * the state. The grid's static instance must be null before the window exists, set while it is
 * shown, and null again after it is destroyed.
 */
using Kelbrin.Collection;
using Kelbrin.Shell;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Collection.Roster;

[Collection(GameCollection.Name)]
public class RosterWindowTests
{
    [Fact]
    public void The_main_screens_roster_window_shows_the_grid_of_the_roster()
    {
        using var w = new MainWorld(withContent: true).Boot();
        w.Enter();
        Assert.Null(InventoryManager.instance);

        Object.FindObjectOfType<CreateManagers>()!.createInven();
        var window = GameObject.FindWithTag(CreateManagers.ActiveTag)!.transform.Find(CreateManagers.InventoryClone)!.gameObject;
        window.SetActive(true);
        w.Host.RunFrames(3);

        var grid = InventoryManager.instance!;
        // Proves that the live instance is the one inside this window.
        Assert.True(grid.transform.IsChildOf(window.transform));
        for (var i = 0; i < 30; i++)
        {
            Assert.Equal(w.State.thereIsMonster[i], grid.BoxIcon(i)!.sprite is not null);
        }

        Assert.Equal(w.State.dinosName[w.State.invennumberShared] ?? string.Empty, grid.dinoname!.text);

        Object.Destroy(window);
        // The check waits one frame so that the destruction has taken effect.
        w.Host.RunFrames(1);
        Assert.Null(InventoryManager.instance);
    }
}
