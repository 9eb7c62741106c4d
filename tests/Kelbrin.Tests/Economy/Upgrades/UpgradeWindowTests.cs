/*
 * Drives the shop window that CreateManagers makes on the main screen, from opening a tab to the
 * change in the scene behind it. OpenWindow boots the game, enters the main screen, sets the coins
 * and shows the window; BookWorlds.Press then clicks buttons by their path under the window. Each
 * purchase is checked in the stored level, the coins left and the main-screen object.
 */
using Kelbrin.Play;
using Kelbrin.Shell;
using Kelbrin.State;
using Kelbrin.Tests.Collection.Book;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Economy.Upgrades;

/// <summary>The main screen's shop window: a fairy bought there flies on the main screen at once, a jewel bought
/// there shows on the ground once its tab is left.</summary>
[Collection(GameCollection.Name)]
public sealed class UpgradeWindowTests
{
    /// <summary>
    /// The main screen must be entered first, since SceneManagers and MainCanvas are looked up in
    /// it. The returned world is the caller's to dispose.
    /// </summary>
    private static MainWorld OpenWindow(double coins)
    {
        var w = new MainWorld(withContent: true).Boot(s => s.language = 0).Enter();
        w.State.coins = coins;
        MainWorld.Find("SceneManagers").GetComponent<CreateManagers>()!.createShop();
        MainWorld.Find("MainCanvas/" + CreateManagers.ShopClone).SetActive(true);
        w.Host.RunFrames(1);
        return w;
    }

    [Fact]
    public void A_fairy_bought_in_the_window_flies_on_the_main_screen_at_once()
    {
        using var w = OpenWindow(coins: 20_000);
        MainWorld.Find("SceneManagers").AddComponent<IfBtnClicked>().InvokeShop_Fairy();
        w.Host.RunFrames(1);
        var fairy = MainWorld.Find("Spirits/fireSpirit");
        Assert.False(fairy.activeSelf);

        BookWorlds.Press(w, CreateManagers.ShopClone + "/Fairy_Btn/FairyPage/FairyScroll/FairyCards/Fairy_fire/LevelUp");

        // The first fire level costs 12,600, so 20,000 coins leave 7,400.
        Assert.Equal((1, 7_400d), (ExtraSaveFileManager.instance!.fireLv, w.State.coins));
        Assert.True(fairy.activeSelf);
        Assert.Equal(1, fairy.GetComponent<Spirit_Individual>()!.level);
    }

    [Fact]
    public void A_jewel_bought_in_the_window_shows_on_the_ground_once_its_tab_is_left()
    {
        using var w = OpenWindow(coins: 1000);
        BookWorlds.Press(w, CreateManagers.ShopClone + "/Jewel_Btn");
        var ornament = MainWorld.Find("Jewelry/Jewel_stone");

        BookWorlds.Press(w, CreateManagers.ShopClone + "/Jewel_Btn/JewelPage/JewelScroll/JewelCards/Jewel_stone/LevelUp");
        // The first stone level costs 100, so 900 of 1,000 coins remain, while the ornament stays
        // hidden as long as the jewel tab is open.
        Assert.Equal((1, 900d), (ExtraSaveFileManager.instance!.stoneLv, w.State.coins));
        Assert.False(ornament.activeSelf);

        // Changing to another tab is enough to show the ornament; the window itself stays open.
        BookWorlds.Press(w, CreateManagers.ShopClone + "/Item_Btn");
        Assert.True(ornament.activeSelf);
    }
}
