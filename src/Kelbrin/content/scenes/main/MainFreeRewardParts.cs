using Kelbrin.Economy;
using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>The main screen's free extras: the "FreeBtn" opens the free-rewards panel (videos, social gifts, links,
/// the share panel and the promotion), the "RankingBtn" the leaderboards; and the one leaderboard manager.</summary>
internal static class MainFreeRewardParts
{
    public const float ColumnX = 578f;
    public const float FreeY = 140f;
    public const float RankingY = -190f;

    public static void Build(Canvas canvas, MainParts parts)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(parts);
        new GameObject("GooglePlayExtraManager").AddComponent<GooglePlayExtraManager>();

        var panel = MainFreePanel.Build(canvas, parts.GoldBombPanel);
        var open = canvas.gameObject.AddComponent<FreePanelSwitch>();
        open.panel = panel.gameObject;
        MainUi.IconButton(canvas, "FreeBtn", new Vector2(ColumnX, FreeY), MainUi.In(FreeTexts.Free), MainUi.MenuIcon("gift"), open,
            nameof(FreePanelSwitch.Open));

        // The manager may be an earlier scene's (this one removes itself then); the button asks whichever serves.
        var ranking = canvas.gameObject.AddComponent<RankingButton>();
        MainUi.IconButton(canvas, "RankingBtn", new Vector2(ColumnX, RankingY), MainUi.In(FreeTexts.Ranking), MainUi.MenuIcon("ranking"),
            ranking, nameof(RankingButton.Press));

        panel.transform.SetAsLastSibling();
        panel.gameObject.SetActive(false);
    }
}
