using Kelbrin.Platform.Services;
using Kelbrin.Platform.UI.Automation;
using Kelbrin.State;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Collection.Book;

/// <summary>Opening the book and shop screens on the real game, and pressing what the UI dump reports, where a
/// player would.</summary>
internal static class BookWorlds
{
    /// <summary>The game with its content, booted on a save changed by <paramref name="edit"/>, on <paramref name="scene"/>.</summary>
    public static MainWorld Open(string scene, Action<SaveData>? edit = null)
    {
        var w = new MainWorld(withContent: true).Boot(edit);
        SceneManager.LoadScene(scene);
        w.Host.RunFrames(3);
        Assert.Equal(scene, w.ActiveScene);
        return w;
    }

    /// <summary>Turns the wheel over the scroll view <paramref name="view"/> until the dump reports
    /// <paramref name="path"/> (at most <paramref name="steps"/> steps); returns the steps taken.</summary>
    public static int ScrollTo(MainWorld w, string view, string path, int steps = 200)
    {
        var viewport = MainWorld.Find(view).transform;
        var at = MainWorld.MainCamera.WorldToScreenPoint(viewport.position);
        w.Host.MovePointer(new Vector2(at.x, at.y));
        for (var i = 0; i < steps; i++)
        {
            if (UiTargetCollector.Collect(w.Host.World).Any(t => t.Path.EndsWith(path, StringComparison.Ordinal) && !t.Blocked))
            {
                return i;
            }

            w.Host.Wheel(-1f);
            w.Host.RunFrames(1);
        }

        throw new InvalidOperationException(path + " never came into view.");
    }

    /// <summary>Presses and releases at the centre of the dump's target whose path ends in <paramref name="path"/>.</summary>
    public static void Press(MainWorld w, string path)
    {
        var target = Assert.Single(UiTargetCollector.Collect(w.Host.World), t => t.Path.EndsWith(path, StringComparison.Ordinal));
        Assert.False(target.Blocked, path + " is covered");
        w.Host.Click(new Vector2(target.Rect.center.x, Screen.height - target.Rect.center.y));
        w.Host.RunFrames(1);
    }
}
