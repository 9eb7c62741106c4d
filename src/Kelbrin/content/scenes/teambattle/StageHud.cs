using Kelbrin.Platform.UI;
using Kelbrin.TeamBattle;

namespace Kelbrin.Content.Scenes.TeamBattle;

/// <summary>The team battle's overlay: the stage headline at the top ("Stage" and the number the stage manager
/// writes) and the leave control at the top left, which Escape presses too.</summary>
internal static class StageHud
{
    public static void Build(N_StageManager manager, string? returnScene)
    {
        var canvas = SceneKit.ScreenCanvas("StageCanvas");
        var plate = UiKit.Panel(canvas, "StageHeadline", new Vector2(0f, ScreenFrame.BarY), new Vector2(300f, 72f));
        plate.raycastTarget = false;
        ScreenFrame.Body(plate, "StageLabel", new Vector2(-50f, 0f), new Vector2(170f, 60f), ScreenTexts.In(StageTexts.Stage),
            TextAnchor.MiddleRight, 30).raycastTarget = false;
        var number = ScreenFrame.Title(plate, "StageHeadline_t", new Vector2(100f, 0f), new Vector2(100f, 64f), "0");
        number.alignment = TextAnchor.MiddleLeft;
        number.raycastTarget = false;
        manager.StageHeadline_t = number;

        var leave = canvas.gameObject.AddComponent<BattleLeave>();
        leave.returnScene = returnScene;
        ScreenFrame.BackButton(canvas, leave, nameof(BattleLeave.Leave));
    }
}
