namespace Kelbrin.Playthrough;

/// <summary>How a journey ended: it reached its goal, or the player's game did not allow it yet (too few coins, no
/// dinosaur strong enough), said in a sentence. A failure of the game is a <see cref="ScriptFailure"/>, not a result.</summary>
public sealed record JourneyResult(bool Done, string? Why)
{
    public static JourneyResult Reached { get; } = new(true, null);

    public static JourneyResult NotYet(string why) => new(false, why);
}
