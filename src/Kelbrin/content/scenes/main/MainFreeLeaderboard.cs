/*
 * Builds the leaderboard overlay from scratch on every call to Show and keeps no state between
 * calls. The scores come in from the caller as a dictionary from leaderboard id to best score,
 * while the ids come from ServiceSettings. Ids, names and icons are parallel lists matched by
 * index, so their order must agree. The finished canvas is returned already closable through a
 * FreePanelSwitch placed on it.
 */
using Kelbrin.Economy;
using Kelbrin.Shell;
using Kelbrin.Platform.UI;
using System.Globalization;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>The local profile's leaderboard screen, "LeaderboardOverlay": a dimmed cover over whatever screen is open
/// with the three boards and this computer's best on each, and a close button. A second opening replaces the first.</summary>
internal static class MainFreeLeaderboard
{
    public const string ObjectName = "LeaderboardOverlay";
    public const int SortingOrder = 60;

    private static readonly Vector2 s_windowSize = new(720f, 500f);

    public static Canvas Show(IReadOnlyDictionary<string, int> bests)
    {
        ArgumentNullException.ThrowIfNull(bests);
        if (GameObject.Find(ObjectName) is { } old && old)
        {
            Object.Destroy(old);
            // Deactivating hides the old overlay at once, whenever the destruction itself takes
            // effect, so two are not seen together.
            old.SetActive(false);
        }

        var canvas = SceneKit.ScreenCanvas(ObjectName, SortingOrder);
        var cover = SceneKit.Box(canvas, "Cover", Vector2.zero, new Vector2(1280f, 720f), new Color(0f, 0f, 0f, 0.6f));
        cover.gameObject.AddComponent<CoverFadeIn>();
        var window = UiKit.Panel(cover, "Boards", Vector2.zero, s_windowSize);
        MainUi.FitOneLine(ScreenFrame.Title(window, "Title", new Vector2(0f, 190f), new Vector2(600f, 56f), MainUi.In(FreeTexts.Leaderboards)), 20);
        MainUi.FitOneLine(MainUi.Text(window, "Profile", new Vector2(0f, 142f), new Vector2(620f, 32f), MainUi.In(FreeTexts.LocalProfile), 22), 14);

        var ids = ServiceSettings.Load().LeaderboardIds;
        string[][] names = [FreeTexts.DinoPower, FreeTexts.StonesSmashed, FreeTexts.PowerRecord];
        string[] icons = ["battle", "map", "ranking"];
        // The shorter list ends the loop: two configured ids give two rows, and ids past the third
        // are ignored. Icons are not checked, so a new name needs an icon too.
        for (var i = 0; i < names.Length && i < ids.Count; i++)
        {
            // Rows are 80 high and 92 apart, at y 70, −22 and −114, which leaves 12 units between
            // them.
            var row = MainUi.DarkPanel(window, "Board" + (i + 1).ToString(CultureInfo.InvariantCulture), new Vector2(0f, 70f - (i * 92f)),
                new Vector2(640f, 80f));
            SceneKit.Picture(row, "Icon", new Vector2(-280f, 0f), new Vector2(52f, 52f), MainUi.MenuIcon(icons[i])).preserveAspect = true;
            var label = MainUi.Text(row, "Name", new Vector2(-90f, 0f), new Vector2(300f, 60f), MainUi.In(names[i]), 26, TextAnchor.MiddleLeft);
            label.color = UiKit.LightInk;
            MainUi.FitOneLine(label, 14);
            // A board without an entry shows the "no score" words, but a stored 0 shows "0"; 12345
            // becomes "12,345" in any system language.
            var best = bests.TryGetValue(ids[i], out var b)
                ? b.ToString("#,0", CultureInfo.InvariantCulture)
                : MainUi.In(FreeTexts.NoScore);
            var value = MainUi.Text(row, "Best", new Vector2(185f, 0f), new Vector2(220f, 60f), best, 28, TextAnchor.MiddleRight);
            value.color = ArtGold;
            MainUi.FitOneLine(value, 14);
        }

        var close = canvas.gameObject.AddComponent<FreePanelSwitch>();
        close.panel = canvas.gameObject;
        MainUi.FitOneLine(ScreenFrame.LabelOf(ScreenFrame.TextButton(window, "CloseBtn", new Vector2(0f, -200f), new Vector2(240f, 64f),
            MainUi.In(FreeTexts.Close), close, nameof(FreePanelSwitch.Close))), 14);
        return canvas;
    }

    private static readonly Color ArtGold = new(1f, 0.79f, 0.24f, 1f);
}
