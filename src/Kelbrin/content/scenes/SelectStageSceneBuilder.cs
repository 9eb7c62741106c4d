using Kelbrin.Battle;
using Kelbrin.Content.Scenes.Select;

namespace Kelbrin.Content.Scenes;

/// <summary>The scene "SelectStage": the stage selector as a screen of its own (the main screen shows the same
/// selector as a panel). Back leads to the main screen.</summary>
public static class SelectStageSceneBuilder
{
    public const string Name = "SelectStage";

    public static void Build()
    {
        var canvas = ScreenFrame.Build(ScreenTexts.In(ScreenTexts.SelectStage));
        var manager = canvas.gameObject.AddComponent<SelectSceneManager>();
        ScreenFrame.BackButton(canvas, manager, nameof(SelectSceneManager.LoadMain));
        StageSelector.Build(canvas.rectTransform, manager, null);
    }
}
