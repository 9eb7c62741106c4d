namespace Kelbrin.Content.Scenes.Battle;

/// <summary>The battle scene's the backdrops, the scroll points, the formations under "Player", the parent "Nest" of the team and the walls that catch missed shots.</summary>
internal static class BattleField
{
    public static void Build(BattleSceneParts parts)
    {
        _ = parts;
    }
}
