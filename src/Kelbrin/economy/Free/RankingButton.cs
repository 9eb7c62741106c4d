namespace Kelbrin.Economy;

/// <summary>A leaderboard button: asks the run's one leaderboard manager, whichever scene made it.</summary>
public sealed class RankingButton : Behaviour
{
    public void Press()
    {
        if (GooglePlayExtraManager.Instance is { } manager && manager)
        {
            manager.OnLeaderboardClick();
        }
        else
        {
            Debug.Log("Leaderboards: there is no leaderboard manager yet");
        }
    }
}
