using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Collection.Nest;

/// <summary>The main screen's nest button: its highlight waits for an egg in the nest.</summary>
[Collection(GameCollection.Name)]
public sealed class MainNestHintsTests
{
    private const string Highlight = "MainCanvas/lowerBtns/NestBtn/EggBtn";

    [Fact]
    public void The_highlight_shows_while_an_egg_waits_and_comes_on_as_soon_as_one_arrives()
    {
        using var w = new MainWorld(withContent: true).Boot(s => s.eggSpot = [false, false, false, false, false]);
        w.Enter();
        Assert.False(MainWorld.Find(Highlight).activeSelf);

        w.State.eggSpot[3] = true;
        w.Host.RunFrames(1);
        Assert.True(MainWorld.Find(Highlight).activeSelf);

        // It stays while the button is shown, even once the nest is empty again.
        w.State.eggSpot[3] = false;
        w.Host.RunFrames(5);
        Assert.True(MainWorld.Find(Highlight).activeSelf);
    }

    [Fact]
    public void With_eggs_in_the_nest_the_highlight_shows_at_once()
    {
        using var w = new MainWorld(withContent: true).Boot();
        w.Enter();
        Assert.True(MainWorld.Find(Highlight).activeSelf);
        Assert.False(MainWorld.Find("MainCanvas/lowerBtns/NestBtn/NestText").activeSelf);
    }
}
