namespace Kelbrin.Content.Scenes.Battle;

/// <summary>The battle scene's the boss timer display and the boss target, both saved inactive.</summary>
internal static class BattleBossParts
{
    public static void Build(BattleSceneParts parts)
    {
        _ = parts;
    }
}
