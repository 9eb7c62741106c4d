namespace Kelbrin.Content.Scenes.Battle;

/// <summary>The battle scene's the defended tower and the enemy spawner with its spawn points.</summary>
internal static class BattleDefenceParts
{
    public static void Build(BattleSceneParts parts)
    {
        _ = parts;
    }
}
