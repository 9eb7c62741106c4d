/*
 * Checks that the promotion pop-up picks its product from the language at the moment it is opened,
 * not when the panel or the world was made. The tests therefore open the panel first and change
 * the language afterwards. The choice shows in two places that must agree: which product object is
 * active and which link the download button opens.
 */
using Kelbrin.Economy;
using Kelbrin.Shell;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Economy.Free;

/// <summary>The promotion pop-up: Glarrow for Korean players, Drennick for every other language, opened by the
/// download button.</summary>
[Collection(GameCollection.Name)]
public sealed class PopupCrossTests
{
    /// <summary>
    /// Only language 1 selects Glarrow; the other rows sample the rest of the range, including its
    /// last number, 9.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(5, false)]
    [InlineData(9, false)]
    public void The_pop_up_shows_and_opens_the_product_of_the_language(int language, bool glarrow)
    {
        using var w = new FreeWorld().Open();
        w.State.language = language;
        w.Press("MoreGamesBtn");
        var popup = MainWorld.Find("MainCanvas/FreeRewardsPanel/PopupCross");
        Assert.True(popup.activeSelf);
        var box = "MainCanvas/FreeRewardsPanel/PopupCross/PromoBox/";
        Assert.Equal(glarrow, MainWorld.Find(box + "GlarrowObj").activeSelf);
        Assert.Equal(!glarrow, MainWorld.Find(box + "DrennickObj").activeSelf);

        MainWorld.Button(box + "DownloadBtn").onClick.Invoke();
        var link = glarrow ? ServiceSettings.Defaults.GlarrowLink : ServiceSettings.Defaults.DrennickLink;
        Assert.Equal([new Uri(link).AbsoluteUri], w.Main.Host.Links.Opened);

        MainWorld.Button(box + "CloseBtn").onClick.Invoke();
        Assert.False(popup.activeSelf);
        // Closing the pop-up must leave the panel beneath it open.
        Assert.True(w.Panel.activeSelf);
    }

    [Fact]
    public void Each_opening_follows_the_language_of_that_moment()
    {
        using var w = new FreeWorld().Open();
        var popup = MainWorld.Find("MainCanvas/FreeRewardsPanel/PopupCross").GetComponent<PopupCross>()!;
        w.State.language = 1;
        w.Press("MoreGamesBtn");
        popup.Close();
        // The first opening left Glarrow's link and object in place, so the second must replace
        // the link and switch both objects.
        w.State.language = 0;
        w.Press("MoreGamesBtn");
        Assert.Equal(ServiceSettings.Defaults.DrennickLink, popup.openingUrl);
        Assert.True(popup.DrennickObj!.activeSelf);
        Assert.False(popup.GlarrowObj!.activeSelf);
    }
}
