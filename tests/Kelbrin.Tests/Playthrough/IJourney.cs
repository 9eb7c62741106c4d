namespace Kelbrin.Playthrough;

/// <summary>One thing a player does in the game, from the main screen back to the main screen, through the screens'
/// buttons only.</summary>
public interface IJourney
{
    string Name { get; }

    /// <summary>Plays it; starts and ends on the main screen and leaves the game fit for any journey after it. Throws
    /// <see cref="ScriptFailure"/> when the game does not answer the way a player would expect.</summary>
    JourneyResult Play(ScriptedPlayer player);
}
