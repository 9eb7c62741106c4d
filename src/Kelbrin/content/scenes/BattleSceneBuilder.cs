namespace Kelbrin.Content.Scenes;

/// <summary>The scene "BattleScene": the battle, with its way back to the main screen.</summary>
public static class BattleSceneBuilder
{
    public const string Name = "BattleScene";

    public static void Build() => ScreenFrame.BattleRouteScreen(ScreenTexts.Battle, battleCurrency: true);
}
