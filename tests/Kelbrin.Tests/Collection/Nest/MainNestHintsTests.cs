using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.UI.Typography;
using Kelbrin.Tests.Shell.Main;
using UIText = Kelbrin.Platform.UI.Text;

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

    // The hint shows only while the nest is empty; its text must fit in every language for when it does.
    [Theory]
    [MemberData(nameof(Shell.Main.MainLayoutTests.Languages), MemberType = typeof(Shell.Main.MainLayoutTests))]
    public void The_empty_nest_hint_fits_its_bubble(int language)
    {
        using var w = new MainWorld(withContent: true).Boot(r => r.language = language);
        w.Enter();
        var text = MainWorld.Find("MainCanvas/lowerBtns/NestBtn/NestText/Text").GetComponent<UIText>()!;
        var font = text.font ?? World.Current.FindSystem<RenderSystem>()!.DefaultFont!;
        var size = text.rectTransform.sizeDelta;
        var laid = TextLayout.Measure(text.text, font.metrics, new TextLayoutSettings(text.fontSize, size.x) { LineSpacing = text.lineSpacing });
        Assert.True(laid.Width <= size.x + 0.5f && laid.Height <= size.y + 0.5f, $"\"{text.text}\" needs {laid.Width:F0} x {laid.Height:F0}");
    }
}
