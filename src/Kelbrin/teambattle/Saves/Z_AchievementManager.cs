namespace Kelbrin.TeamBattle;

/// <summary>A place on the card layer's scenes for its achievements, which have no behaviour yet.</summary>
public sealed class Z_AchievementManager : Behaviour
{
}
