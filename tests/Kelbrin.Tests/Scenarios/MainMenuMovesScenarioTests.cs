/*
 * Checks the main screen's menu in MainWorld by clicking real screen positions and reading the
 * host's list of scene loads. That list also records the loads made on the way in, so the tests
 * that count moves clear it after Enter. A last test clicks nothing and instead inspects the
 * handlers wired to the buttons.
 */
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Scenarios;

/// <summary>A returning player on the main screen: every move button of the menu reaches its screen once, however
/// it is clicked, and that screen's back button returns to the main screen.</summary>
[Collection(GameCollection.Name)]
public sealed class MainMenuMovesScenarioTests
{
    public static TheoryData<string, string> Moves() => new()
    {
        { "NestBtn", "Nest" },
        { "BookBtn", "Book" },
        { "InventoryBtn", "Inventory" },
        { "ShopBtn", "Shop" },
        { "SettingBtn", "Setting" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_move_button_clicked_twice_in_one_frame_reaches_its_screen_once_and_back_returns(string button, string screen)
    {
        using var w = new MainWorld().Boot();
        w.Enter();
        w.Host.SceneLoads.Clear();
        // The position is worked out once, before the first click, so both clicks land on the same
        // point whatever the first one changes.
        var at = MainWorld.ScreenOf(MainWorld.Find("MainCanvas/lowerBtns/" + button));

        w.Host.Click(at);
        w.Host.Click(at);
        w.Host.Advance(2.0);

        Assert.Equal([screen], w.Host.SceneLoads.Select(s => s.name));
        Assert.Equal(screen, w.ActiveScene);

        // Cleared again so that only the way back is counted.
        w.Host.SceneLoads.Clear();
        w.Click(GameObject.Find("BackBtn")!);
        w.Host.Advance(2.0);
        Assert.Equal([MainSceneManager.SceneName], w.Host.SceneLoads.Select(s => s.name));
        Assert.NotNull(GameObject.FindWithTag("MainCanvas"));
    }

    [Fact]
    public void Clicks_on_other_buttons_while_a_screen_loads_change_nothing()
    {
        using var w = new MainWorld().Boot();
        w.Enter();
        w.Host.SceneLoads.Clear();

        // The first button clicked must win: the four clicks that follow may neither replace the
        // Nest load nor add another.
        w.Click(MainWorld.Find("MainCanvas/lowerBtns/NestBtn"));
        foreach (var other in new[] { "BookBtn", "ShopBtn", "SettingBtn", "InventoryBtn" })
        {
            w.Click(MainWorld.Find("MainCanvas/lowerBtns/" + other));
        }

        w.Host.Advance(2.0);
        Assert.Equal(["Nest"], w.Host.SceneLoads.Select(s => s.name));
    }

    [Fact]
    public void Every_button_of_the_main_screen_calls_a_method_that_exists()
    {
        using var w = new MainWorld().Boot(r => r.smashed = 1_000);
        w.Enter();

        var buttons = Object.FindObjectsOfType<Button>();
        Assert.NotEmpty(buttons);
        foreach (var b in buttons)
        {
            // Persistent handlers are stored as a target and a method name, so a button without
            // one would do nothing when clicked.
            Assert.True(b.onClick.GetPersistentEventCount() > 0, b.name + " has no handler");
            for (var i = 0; i < b.onClick.GetPersistentEventCount(); i++)
            {
                var target = b.onClick.GetPersistentTarget(i);
                Assert.True(target, b.name + " calls a missing object");
                // The name is resolved only at run time, so the compiler does not notice a renamed
                // handler. GetMethod finds public methods only and throws if the name is
                // overloaded, so handlers need to be public with a unique name.
                Assert.NotNull(target.GetType().GetMethod(b.onClick.GetPersistentMethodName(i)));
            }
        }
    }
}
