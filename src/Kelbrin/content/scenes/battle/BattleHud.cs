using Kelbrin.Shell;

namespace Kelbrin.Content.Scenes.Battle;

/// <summary>The battle scene's camera zoom and shake, the pause control with Home, the auto switch, the meat offer and
/// the battle tallies.</summary>
internal static class BattleHud
{
    public static void Build(BattleSceneParts parts)
    {
        BattleCameraParts.Build(parts.Camera);
        BattleTallies.Build(parts.Canvas);
        // The auto switch first, so the pause block covers it with the rest of the battle.
        BattlePauseParts.AutoSwitch(parts.Canvas);
        var pause = BattlePauseParts.Build(parts.Canvas);
        BattleMeatOfferParts.Build(parts.Canvas);

        // Escape presses the pause button: a second Escape resumes, and the way home is the Home button it shows.
        parts.Canvas.gameObject.AddComponent<BackKey>().backButton = pause;
    }
}
