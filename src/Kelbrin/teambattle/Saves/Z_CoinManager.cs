namespace Kelbrin.TeamBattle;

/// <summary>A place on the card layer's scenes for its coin handling, which has no behaviour yet.</summary>
public sealed class Z_CoinManager : Behaviour
{
}
