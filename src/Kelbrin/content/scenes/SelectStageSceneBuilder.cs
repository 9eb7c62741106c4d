namespace Kelbrin.Content.Scenes;

/// <summary>The scene "SelectStage": the stage choice, with its way back to the main screen.</summary>
public static class SelectStageSceneBuilder
{
    public const string Name = "SelectStage";

    public static void Build() => ScreenFrame.BattleRouteScreen(ScreenTexts.SelectStage, battleCurrency: false);
}
