/*
 * Checks the windows that CreateManagers and IfBtnClicked make below MainCanvas by calling the
 * making methods directly and then inspecting the object tree. The tests boot a MainWorld and
 * enter the main screen first, because the SceneManagers object and the tagged parents are looked
 * up there. Count tells how many copies of a window sit under a parent, which is how a repeated
 * request is shown to add nothing. The shop and book tests also click controls inside the new
 * windows.
 */
using Kelbrin.Shell;

namespace Kelbrin.Tests.Shell.Main;

/// <summary>The windows the main screen copies from templates, at most one of each per scene.</summary>
[Collection(GameCollection.Name)]
public sealed class WindowTests
{
    [Fact]
    public void Making_all_windows_twice_makes_each_once()
    {
        using var w = new MainWorld().Boot();
        w.Enter();
        var managers = MainWorld.Find("SceneManagers").GetComponent<MainSceneManager>()!;

        managers.createOthers();
        managers.createOthers();
        // One frame runs between the second request and the counting, so the result is that of a
        // settled scene.
        w.Host.RunFrames(1);

        Assert.Equal(1, Count("BookAll/active", CreateManagers.InventoryClone));
        Assert.Equal(1, Count("BookAll/active", CreateManagers.BookClone));
        Assert.Equal(1, Count(string.Empty, CreateManagers.ShopClone));
        Assert.Equal(new Vector3(1f, 1f, 0f), MainWorld.Find("MainCanvas/" + CreateManagers.ShopClone).transform.localScale);
        // The log lines count the making itself: a second copy that was made and removed again
        // would leave one child but two lines.
        Assert.Equal(1, w.Host.Log.Lines.Count(l => l == "invve"));
        Assert.Equal(1, w.Host.Log.Lines.Count(l => l == "book"));
    }

    [Fact]
    public void The_book_window_is_made_when_it_is_asked_for_and_shown_in_front_of_the_camera()
    {
        using var w = new MainWorld().Boot();
        w.Enter();
        var hub = MainWorld.Find("SceneManagers");
        var book = hub.AddComponent<IfBtnClicked>();

        // The second call must find the window of the first and leave it shown; it neither adds a
        // copy nor toggles it off.
        book.GoBook();
        book.GoBook();

        Assert.Equal(1, Count("BookAll/active", CreateManagers.BookClone));
        Assert.True(book.Books!.activeSelf);
        // The parent of the windows is moved, not the book alone: it ends one unit further along z
        // than MainPanel.
        Assert.Equal(IfBtnClicked.MainPanel + new Vector3(0f, 0f, 1f), GameObject.FindWithTag("BookAll")!.transform.position);

        // Its close button hides it again.
        w.Click(book.Books.transform.Find("CloseBtn")!.gameObject);
        Assert.False(book.Books.activeSelf);
    }

    [Fact]
    public void The_shop_tabs_show_one_page_and_dim_the_other_tabs()
    {
        using var w = new MainWorld().Boot();
        w.Enter();
        MainWorld.Find("SceneManagers").GetComponent<CreateManagers>()!.createShop();
        var shop = MainWorld.Find("MainCanvas/" + CreateManagers.ShopClone);
        shop.SetActive(true);
        w.Host.RunFrames(1);

        w.Click(shop.transform.Find("Fairy_Btn")!.gameObject);

        // Walks the whole tab list, so the tabs not chosen are checked too. With Fairy_Btn
        // clicked, its first child is active and its alpha is 1; another tab has that child
        // inactive and DimmedTabAlpha, compared to three decimals.
        foreach (var tab in IfBtnClicked.ShopTabs)
        {
            var t = shop.transform.Find(tab)!;
            var chosen = tab == "Fairy_Btn";
            Assert.Equal(chosen, t.GetChild(0).gameObject.activeSelf);
            Assert.Equal(chosen ? 1f : IfBtnClicked.DimmedTabAlpha, t.GetComponent<Kelbrin.Platform.UI.Image>()!.color.a, 3);
            // ShopPanels runs parallel to ShopTabs: the panel at a tab's index must be a child of
            // the object with that tab's name, so reordering one list alone breaks this.
            Assert.Equal(tab, shop.GetComponent<Kelbrin.Economy.ShopBtnManager>()!.ShopPanels[Array.IndexOf(IfBtnClicked.ShopTabs, tab)]!.transform.parent!.name);
        }
    }

    [Fact]
    public void A_roster_window_already_in_place_is_not_made_again()
    {
        using var w = new MainWorld().Boot();
        w.Enter();
        // Stands in place under the active parent with the plain name "inventory", which differs
        // from the clone's name. A count of zero clones therefore means createInven recognised it
        // and made nothing.
        var placed = new GameObject("inventory");
        placed.transform.SetParent(GameObject.FindWithTag(CreateManagers.ActiveTag)!.transform, false);

        MainWorld.Find("SceneManagers").GetComponent<CreateManagers>()!.createInven();

        Assert.Equal(0, Count("BookAll/active", CreateManagers.InventoryClone));
    }

    /// <summary>
    /// Looks at direct children only and compares whole names; hidden children count as well. An
    /// empty path means MainCanvas itself.
    /// </summary>
    private static int Count(string under, string name)
    {
        var parent = MainWorld.Find(under.Length == 0 ? "MainCanvas" : "MainCanvas/" + under).transform;
        var n = 0;
        for (var i = 0; i < parent.childCount; i++)
        {
            n += parent.GetChild(i).name == name ? 1 : 0;
        }

        return n;
    }
}
