namespace Kelbrin.Content.Scenes.Battle;

/// <summary>The battle scene's the damage counter, the banners, the start banner, the reward panel and the battle egg.</summary>
internal static class BattleRewardParts
{
    public static void Build(BattleSceneParts parts)
    {
        _ = parts;
    }
}
