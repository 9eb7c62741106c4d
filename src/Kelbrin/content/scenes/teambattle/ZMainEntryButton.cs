using Kelbrin.Content.Scenes.Main;
using Kelbrin.Platform.UI;
using Kelbrin.TeamBattle;

namespace Kelbrin.Content.Scenes.TeamBattle;

/// <summary>The way into the team-battle layer: a button on the settings panel's top bar, between the title and the
/// coupon button, that opens the team-battle hub.</summary>
internal static class ZMainEntryButton
{
    public static Button Build(Image settingsPanel)
    {
        var moves = settingsPanel.gameObject.AddComponent<Z_MainSceneManager>();
        var button = ScreenFrame.TextButton(settingsPanel, "TeamBattleBtn", new Vector2(352f, ScreenFrame.BarY), new Vector2(130f, 64f),
            MainUi.In(ZMainTexts.Title), moves, nameof(Z_MainSceneManager.GO_ZMAIN));
        MainUi.FitOneLine(ScreenFrame.LabelOf(button), 11);
        return button;
    }
}
