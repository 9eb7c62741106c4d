namespace Kelbrin.Content.Scenes;

/// <summary>The scene "bbbattle_New": the team battle, with its way back to the main screen.</summary>
public static class BbbattleNewSceneBuilder
{
    public const string Name = "bbbattle_New";

    public static void Build() => ScreenFrame.BattleRouteScreen(ScreenTexts.Battle, battleCurrency: true);
}
