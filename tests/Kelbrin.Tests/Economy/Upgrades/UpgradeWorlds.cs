using Kelbrin.Content.Scenes;
using Kelbrin.Content.Scenes.Shop;
using Kelbrin.Platform.Services;
using Kelbrin.Platform.UI.Automation;
using Kelbrin.State;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Economy.Upgrades;

/// <summary>The real game with the fairy or the jewel page built into a canvas of its own on the scene in play, at the
/// size of the main screen's shop window, and the press and hold a player would make on a card's button.</summary>
internal static class UpgradeWorlds
{
    public static readonly Vector2 WindowPage = new(840f, 300f);

    /// <summary>The game booted on "Shop" (or the main screen) with the companion state changed by <paramref name="levels"/> and
    /// <paramref name="coins"/> coins (and the player's language when given), then the page built and shown.</summary>
    public static MainWorld Open(bool fairies, double coins, Action<ExtraSaveFileManager>? levels = null, bool onMain = false,
        int? language = null)
    {
        var w = new MainWorld(withContent: true).Boot(language is { } n ? s => s.language = n : null);
        if (onMain)
        {
            w.Enter();
        }
        else
        {
            SceneManager.LoadScene("Shop");
            w.Host.RunFrames(3);
        }

        levels?.Invoke(ExtraSaveFileManager.instance!);
        ExtraSaveFileManager.instance!.startJewrlyFactor();
        w.State.coins = coins;
        var canvas = SceneKit.ScreenCanvas("UpgradeTest", 90);
        var page = SceneKit.Element(canvas, fairies ? "FairyPage" : "JewelPage", new Vector2(0f, -100f), WindowPage);
        if (fairies)
        {
            ShopFairyPage.Build(page, WindowPage);
        }
        else
        {
            ShopJewelPage.Build(page, WindowPage);
        }

        w.Host.RunFrames(2);
        return w;
    }

    public static GameObject Page(bool fairies) => MainWorld.Find("UpgradeTest/" + (fairies ? "FairyPage" : "JewelPage"));

    public static T Card<T>(string name)
        where T : Component =>
        GameObject.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException("No card " + name + ".");

    /// <summary>Scrolls the card's button into view (the window shows three rows of four) and clicks it.</summary>
    public static void Press(MainWorld w, string card)
    {
        var target = Reach(w, card);
        w.Host.Click(new Vector2(target.Rect.center.x, Screen.height - target.Rect.center.y));
        w.Host.RunFrames(1);
    }

    /// <summary>Puts the pointer down on the card's button and keeps it there; returns where it went down.</summary>
    public static Vector2 Hold(MainWorld w, string card)
    {
        var target = Reach(w, card);
        var at = new Vector2(target.Rect.center.x, Screen.height - target.Rect.center.y);
        w.Host.MovePointer(at);
        w.Host.PressPointer(at);
        return at;
    }

    // The wheel over the list until the whole button shows (cards further down first need scrolling).
    private static UiTarget Reach(MainWorld w, string card)
    {
        var path = card + "/LevelUp";
        var kind = card.StartsWith("Fairy", StringComparison.Ordinal) ? "Fairy" : "Jewel";
        var view = MainWorld.Find("UpgradeTest/" + kind + "Page/" + kind + "Scroll").transform;
        var at = MainWorld.MainCamera.WorldToScreenPoint(view.position);
        for (var i = 0; i < 40 && Target(w, path) is not { Blocked: false, Rect.height: >= 37f }; i++)
        {
            w.Host.MovePointer(new Vector2(at.x, at.y));
            w.Host.Wheel(-1f);
            w.Host.RunFrames(1);
        }

        return Target(w, path) is { Blocked: false } target ? target : throw new InvalidOperationException(path + " never came into view.");
    }

    private static UiTarget? Target(MainWorld w, string path) =>
        UiTargetCollector.Collect(w.Host.World).SingleOrDefault(t => t.Path.EndsWith(path, StringComparison.Ordinal));
}
