using Kelbrin.Battle;
using Kelbrin.Content.Scenes.Battle;

namespace Kelbrin.Content.Scenes;

/// <summary>
/// The scene "BattleScene", both kinds of battle. The controller's object comes first, so the controller is created
/// before every other battle component (the battle egg writes to it while being created). The field that slides in
/// carries everything of the world; its coordinates are the world's once it has scrolled in.
/// </summary>
public static class BattleSceneBuilder
{
    public const string Name = "BattleScene";

    public static void Build()
    {
        var controllerObject = new GameObject("SceneManager") { tag = "SceneManager" };
        var controller = controllerObject.AddComponent<BattleScnee_CT>();

        var camera = SceneKit.MainCamera(BattleSceneParts.Sky);
        var field = new GameObject("MovingScalerObject").transform;
        var canvas = SceneKit.ScreenCanvas("CanvasTrans");
        controller.MovingScalerObject = field;
        controller.CanvasTrans = canvas.transform;

        var parts = new BattleSceneParts(controller, camera, field, canvas);
        BattleField.Build(parts);
        BattleDefenceParts.Build(parts);
        BattleBossParts.Build(parts);
        BattleHud.Build(parts);
        BattleRewardParts.Build(parts);
    }
}
