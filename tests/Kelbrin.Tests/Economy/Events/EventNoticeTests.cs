using Kelbrin.Economy;
using Kelbrin.Shell;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Economy.Events;

/// <summary>The event panel's notices and seasonal cards: the "new" badge shown once per save, the notice dismissed for
/// the run, and each seasonal card gone within half a second of its egg being owned.</summary>
[Collection(GameCollection.Name)]
public sealed class EventNoticeTests
{
    private const string Badge = "MainCanvas/EventsBtn/EventNew";
    private const string Notice = "MainCanvas/EventPanelCover/EventWindow/NoticePanel";

    private static hiddenRewardsManager Rewards => hiddenRewardsManager.instance!;

    [Fact]
    public void The_new_badge_shows_until_a_save_has_recorded_it()
    {
        var w = new EventWorld();
        try
        {
            Assert.NotNull(MainWorld.Seek(Badge));
            Assert.True(Rewards.christmasEvent[3]);

            // Not saved yet: the next run shows it again.
            w = w.Restart();
            Assert.NotNull(MainWorld.Seek(Badge));
            w.State.Save();

            w = w.Restart();
            w.Main.Host.RunFrames(1);
            Assert.Null(MainWorld.Seek(Badge));
        }
        finally
        {
            w.Dispose();
        }
    }

    [Theory]
    [InlineData("CloseBtn")]
    [InlineData("NoticedBtn")]
    public void The_notice_closes_from_either_button_and_stays_closed_for_the_run(string button)
    {
        var w = new EventWorld();
        try
        {
            w.OpenEvents();
            Assert.True(MainWorld.Find(Notice).activeSelf);
            MainWorld.Button(Notice + "/" + button).onClick.Invoke();
            Assert.False(MainWorld.Find(Notice).activeSelf);

            // Back on the main screen later in the run: still closed.
            SceneManager.LoadScene(MainSceneManager.SceneName);
            w.Main.Host.RunFrames(3);
            w.OpenEvents();
            Assert.False(MainWorld.Find(Notice).activeSelf);

            // Neither choice is kept in a save: a new run shows it again.
            w.State.Save();
            w = w.Restart();
            w.OpenEvents();
            Assert.True(MainWorld.Find(Notice).activeSelf);
        }
        finally
        {
            w.Dispose();
        }
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void A_seasonal_card_goes_within_half_a_second_once_its_egg_is_granted_or_in_the_book(int card, bool byBook)
    {
        using var w = new EventWorld();
        w.OpenEvents();
        string Path(int i) => "MainCanvas/EventPanelCover/EventWindow/SeasonalCard" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.All(Enumerable.Range(0, 3), i => Assert.NotNull(MainWorld.Seek(Path(i))));

        if (byBook)
        {
            w.State.bookChar[new[] { 120, 125, 115 }[card]] = true;
        }
        else
        {
            Rewards.christmasEvent[card] = true;
        }

        w.Main.Host.RunFrames(6);
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(i == card, MainWorld.Seek(Path(i)) is null));
    }

    [Fact]
    public void A_seasonal_card_whose_egg_came_from_the_god_egg_is_gone_on_the_next_visit()
    {
        using var w = new EventWorld(s => s.bookChar![125] = true);
        w.OpenEvents();
        w.Main.Host.RunFrames(6);
        Assert.Null(MainWorld.Seek("MainCanvas/EventPanelCover/EventWindow/SeasonalCard1"));
        Assert.NotNull(MainWorld.Seek("MainCanvas/EventPanelCover/EventWindow/SeasonalCard0"));
    }
}
