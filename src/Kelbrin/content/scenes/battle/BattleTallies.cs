using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Battle;

/// <summary>The coins and crystals this battle has earned so far, on a cream plate at the top right.</summary>
internal static class BattleTallies
{
    public static void Build(Canvas canvas)
    {
        UiKit.Panel(canvas, "TallyPlate", new Vector2(385f, ScreenFrame.BarY), new Vector2(340f, 64f)).raycastTarget = false;
        ScreenFrame.Currency(canvas, battle: true);
    }
}
