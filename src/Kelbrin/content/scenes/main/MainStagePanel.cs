using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>The stage selector panel "SelectStage" on the main canvas, hidden until the battle button opens it.</summary>
internal static class MainStagePanel
{
    public static void Build(Canvas canvas)
    {
        _ = canvas;
    }
}
