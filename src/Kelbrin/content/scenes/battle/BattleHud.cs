using Kelbrin.Shell;

namespace Kelbrin.Content.Scenes.Battle;

/// <summary>The battle scene's camera zoom and shake, the pause control with Home, the auto switch, the meat offer and
/// the battle tallies.</summary>
internal static class BattleHud
{
    public static void Build(BattleSceneParts parts)
    {
        var exits = parts.Canvas.gameObject.AddComponent<ScreenExits>();
        ScreenFrame.BackButton(parts.Canvas, exits, nameof(ScreenExits.ToMain));
        ScreenFrame.Currency(parts.Canvas, battle: true);
    }
}
