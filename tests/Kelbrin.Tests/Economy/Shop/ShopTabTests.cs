/*
 * Checks the tabs by pressing them and reading which page is active, then compares the shop screen
 * with the window that CreateManagers makes in the main scene. Both rely on the same layout: a
 * tab's first child is its page, and the page's direct children are its cards. The order of s_tabs
 * matters, because the manager's Chosen value is compared with a position in it.
 */
using Kelbrin.Economy;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Economy.Shop;

/// <summary>The shop's six tabs, the same in the "Shop" screen and the main screen's window: one page shown, its tab
/// at full strength and the others dimmed.</summary>
[Collection(GameCollection.Name)]
public sealed class ShopTabTests
{
    private static readonly string[] s_tabs = ["Item_Btn", "Egg_Btn", "Fairy_Btn", "Crist_Btn", "Jewel_Btn", "Soul_Btn"];

    [Fact]
    public void Each_tab_of_the_screen_shows_its_own_page_and_dims_the_others()
    {
        using var w = new ShopWorld();
        // Goes from Soul_Btn back to Item_Btn and looks at all six tabs after each press, so a
        // page left open by the previous press is caught.
        foreach (var chosen in s_tabs.Reverse())
        {
            w.Main.Click(w.Card(chosen));
            foreach (var tab in s_tabs)
            {
                var t = w.Card(tab).transform;
                Assert.Equal(tab == chosen, t.GetChild(0).gameObject.activeSelf);
                // Alpha is stored from 0 to 1; scaling and rounding compares it in steps of 255,
                // so 130 / 255 needs no float tolerance.
                Assert.Equal(tab == chosen ? 255f : 130f, MathF.Round(t.GetComponent<Image>()!.color.a * 255f));
            }
        }
    }

    [Fact]
    public void The_window_and_the_screen_hold_the_same_pages_and_the_hub_opens_the_egg_tab()
    {
        using var w = new ShopWorld();
        // Names are copied into an array now, because the next scene load replaces the screen they
        // are read from.
        var screen = Cards(w.Root.transform);

        SceneManager.LoadScene(MainSceneManager.SceneName);
        w.Frames(3);
        MainWorld.Find("SceneManagers").GetComponent<CreateManagers>()!.createShop();
        var window = MainWorld.Find("MainCanvas/" + CreateManagers.ShopClone);
        window.SetActive(true);
        w.Frames(1);
        Assert.Equal(screen, Cards(window.transform));

        MainWorld.Find("SceneManagers").AddComponent<IfBtnClicked>().InvokeShop_Egg();
        // Position 1 in s_tabs is Egg_Btn.
        Assert.Equal(1, window.GetComponent<ShopBtnManager>()!.Chosen);
        Assert.True(window.transform.Find("Egg_Btn")!.GetChild(0).gameObject.activeSelf);
        Assert.False(window.transform.Find("Item_Btn")!.GetChild(0).gameObject.activeSelf);
        Assert.False(window.transform.Find("Soul_Btn")!.GetChild(0).gameObject.activeSelf);

        // A card of the window sells as the screen's do.
        w.Frames(5);
        // Searches below the window, since w.Card looks in the screen opened at the start.
        w.Main.Click(ShopWorld.Deep(window.transform, "EggCoin")!.gameObject);
        w.Main.Click(ShopWorld.Deep(window.transform, "yes")!.gameObject);
        Assert.Equal(1, w.EggsInNest);
        Assert.Equal(ShopWorld.Coins - 50_000, w.State.coins);
    }

    /// <summary>
    /// Builds entries such as "Egg_Btn/EggCoin" in tab and child order, so a card that is missing,
    /// moved or reordered makes the lists differ.
    /// </summary>
    private static string[] Cards(Transform shop) => s_tabs
        .SelectMany(tab => Children(shop.Find(tab)!.GetChild(0)).Select(c => tab + "/" + c))
        .ToArray();

    private static IEnumerable<string> Children(Transform page)
    {
        for (var i = 0; i < page.childCount; i++)
        {
            yield return page.GetChild(i).name;
        }
    }
}
