namespace Kelbrin.Content.Scenes;

/// <summary>The scene "SelectCamp": the team set-up before a battle, with its way back to the main screen.</summary>
public static class SelectCampSceneBuilder
{
    public const string Name = "SelectCamp";

    public static void Build() => ScreenFrame.BattleRouteScreen(ScreenTexts.SelectCamp, battleCurrency: false);
}
