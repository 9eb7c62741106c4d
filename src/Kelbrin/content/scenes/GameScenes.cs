namespace Kelbrin.Content.Scenes;

/// <summary>The game's build list. Position 0 is the first scene, which holds the persistent managers; the trailer
/// stands at 1 and the main screen at 2, where the loaders that go by position expect them.</summary>
public static class GameScenes
{
    /// <summary>Name of the first scene.</summary>
    public const string Boot = "Boot";

    public static SceneBuildList Create() => new SceneBuildList()
        .Add(Boot, BootScene.Build)
        .Add(TraillerSceneBuilder.Name, TraillerSceneBuilder.Build)
        .Add(GameMainSceneBuilder.Name, GameMainSceneBuilder.Build)
        .Add(TutorialSceneBuilder.Name, TutorialSceneBuilder.Build)
        .Add(LoadingSceneBuilder.Name, LoadingSceneBuilder.Build)
        .Add(NestSceneBuilder.Name, NestSceneBuilder.Build)
        .Add(BookSceneBuilder.Name, BookSceneBuilder.Build)
        .Add(InventorySceneBuilder.Name, InventorySceneBuilder.Build)
        .Add(SettingSceneBuilder.Name, SettingSceneBuilder.Build)
        .Add(ShopSceneBuilder.Name, ShopSceneBuilder.Build)
        .Add(SelectStageSceneBuilder.Name, SelectStageSceneBuilder.Build)
        .Add(SelectCampSceneBuilder.Name, SelectCampSceneBuilder.Build)
        .Add(BattleSceneBuilder.Name, BattleSceneBuilder.Build)
        .Add(BbbattleNewSceneBuilder.Name, BbbattleNewSceneBuilder.Build)
        .Add(TeamBattle.ZMainSceneBuilder.Name, TeamBattle.ZMainSceneBuilder.Build)
        .Add(TeamBattle.RuneSceneBuilder.Name, TeamBattle.RuneSceneBuilder.Build)
        .Add(ErrorTestSceneBuilder.Name, ErrorTestSceneBuilder.Build)
        .Add(EngineGalleryScene.Name, EngineGalleryScene.Build)
        .Add(SaveDiagnosticsScene.Name, SaveDiagnosticsScene.Build);
}
