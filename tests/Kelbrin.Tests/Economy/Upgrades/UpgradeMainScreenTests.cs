/*
 * Buys a first level on an upgrade page that lies over the running main screen, then looks at the
 * matching scene object. UpgradeWorlds.Open with onMain set enters the main screen before building
 * the page, so the fairy and the ornament already exist, inactive, when the button is pressed.
 */
using Kelbrin.Play;
using Kelbrin.State;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Economy.Upgrades;

/// <summary>Upgrades bought over the main screen show there: a new fairy at once, a new jewel once the tab closes.</summary>
[Collection(GameCollection.Name)]
public sealed class UpgradeMainScreenTests
{
    [Fact]
    public void A_first_fairy_level_shows_the_fairy_on_the_main_screen_at_once()
    {
        using var w = UpgradeWorlds.Open(fairies: true, coins: 20_000, onMain: true);
        var fairy = MainWorld.Find("Spirits/fireSpirit");
        Assert.False(fairy.activeSelf);

        UpgradeWorlds.Press(w, "Fairy_fire");

        Assert.True(fairy.activeSelf);
        Assert.Equal(1, fairy.GetComponent<Spirit_Individual>()!.level);
    }

    [Fact]
    public void A_bought_jewel_shows_on_the_main_screen_when_the_tab_closes()
    {
        using var w = UpgradeWorlds.Open(fairies: false, coins: 1000, onMain: true);
        var ornament = MainWorld.Find("Jewelry/Jewel_stone");
        Assert.False(ornament.activeSelf);

        UpgradeWorlds.Press(w, "Jewel_stone");
        Assert.Equal(1, ExtraSaveFileManager.instance!.stoneLv);

        // Hiding the page stands for closing the tab; the level was stored at the press, but the
        // ornament is checked only after this.
        UpgradeWorlds.Page(fairies: false).SetActive(false);
        Assert.True(ornament.activeSelf);
    }
}
